namespace Zelk.ZelkCharacterController.vActions;

// Keeping his body turned onto the surface.
public partial class ZelkFreeClimb
{
    /// <summary>The share of a turn that one step makes at the end of a stride; it grows from nothing through each.</summary>
    private const float TurnShare = 0.2f;

    private Vector3 Knees => Transform.Position + Up * (Radius + offsetBase);

    protected void CalculateMovementRotation()
    {
        Vector3 along = Up * (lastInput.Z * lastPointDistanceVUp);
        Vector3 ahead = Knees + Right * (lastInput.X * lastPointDistanceH) + along;
        Vector3 inWall = ahead + Forward * climbEnterMaxDistance;
        Vector3 behindCorner = inWall - Right * (input.X * (Radius + lastPointDistanceH)) - along + Forward * Radius;
        bool hasBase = CheckBasePoint(out Hit baseHit);
        if (Touches(Knees, ahead) || Touches(ahead, inWall) || Touches(ahead + Forward * (0.5f * Radius), behindCorner))
        {
            RotateTo(-hit.Normal, hasBase ? baseHit.Point : hit.Point);
        }
    }

    /// <summary>Finds the wall before his feet.</summary>
    protected bool CheckBasePoint(out Hit baseHit)
    {
        Vector3 level = Forward.Flat();
        Vector3 toes = Transform.Position + level * (Radius + bodyScale);
        bool found =
            Touches(Knees - level * (2f * Radius), toes)
            || Touches(toes, toes + (level + Vec.Up) * bodyScale)
            || Touches(toes, toes + (level + Vec.Down) * bodyScale);
        baseHit = hit;
        return found;
    }

    /// <summary>Heads him into the wall, and pitches him to its slope between his hands and a point at his feet.</summary>
    protected void RotateTo(Vector3 direction, Vector3 point)
    {
        if (input.Length() < LeastPush)
        {
            return;
        }

        float pitch = Rot.Look(Rot.AngleAxis(-90f, Right) * (point - dragInfo.position)).ToEuler().X;
        float roll = Transform.Euler.Z;
        Quaternion onWall = Rot.Euler(pitch, Rot.Look(direction).ToEuler().Y, roll);
        float share = Maths.Repeat(animator.CurrentState(0).NormalizedTime, 1f) * TurnShare;

        // A blend of pitch and heading brings a little roll with it, which would add up from corner to corner.
        Transform.Euler = Rot.Lerp(Transform.Rotation, onWall, share).ToEuler().WithZ(roll);
    }

    /// <summary>One who steps onto a wall askew would otherwise hang with a shoulder in it until he moves.</summary>
    private void SquareUp()
    {
        if (climbEnterGrounded && !inClimbUp)
        {
            Quaternion facing = Rot.Look(-dragInfo.normal.Flat());
            Transform.Rotation = Rot.Lerp(Transform.Rotation, facing, 2f * climbEnterSpeed * Clock.Delta);
        }
    }

    /// <summary>A "ClimbDirection" volume rolls him to its own slant as he moves through it.</summary>
    private void FollowClimbDirection(Collider other)
    {
        if (other.Tag == "ClimbDirection" && !inClimbJump && dragInfo.inDrag && input.Length() > LeastPush)
        {
            Vector3 angles = Transform.Euler;
            Transform.Euler = angles.WithZ(Maths.LerpAngle(angles.Z, other.Transform.Euler.Z, 2f * Clock.FixedDelta));
        }
    }

    private bool Touches(Vector3 from, Vector3 to) =>
        Probe(from, to, draggableWall, debugBaseRotation) && IsClimbable(hit);
}
