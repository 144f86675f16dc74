namespace Zelk.ZelkCharacterController.vActions;

// Moving over the wall, round its corners too.
public partial class ZelkFreeClimb
{
    private const float AxisDampTime = 0.2f;

    /// <summary>How fast, per second, he is drawn back to the held point after a clip has moved him freely.</summary>
    private const float AnchorRate = 5f;

    /// <summary>How fast, per second, he is eased out of an inner corner.</summary>
    private const float CornerRate = 12f;

    /// <summary>
    /// Of his capsule's radius, how much must fit at a new hold: as he hangs his body stands off the wall by a little
    /// more than the radius.
    /// </summary>
    private const float SnugFit = 0.75f;

    private readonly List<Collider> atNewHold = [];

    /// <summary>The wall goes on in the way that he was last pushed.</summary>
    public bool canMoveClimb;
    protected bool climbEnterGrounded,
        climbEnterAir;
    protected float horizontal,
        vertical;
    protected float posTransition;
    protected Vector3 lastInput;

    protected override void RootMotion()
    {
        if (!dragInfo.inDrag)
        {
            return;
        }

        climbEnterGrounded = IsPlaying(enterGroundedState);
        climbEnterAir = IsPlaying(enterAirState);
        if (canMoveClimb && !inClimbUp && !inClimbJump && !climbEnterGrounded)
        {
            ApplyClimbMovement();
        }
        else if (inClimbJump)
        {
            ApplyClimbJump();
        }
        else if (inClimbUp)
        {
            ApplyRootMotion();
        }
        else if (climbEnterGrounded || climbEnterAir)
        {
            CheckClimbUp(ignoreInput: true);
            ApplyRootMotion();
            SquareUp();
        }
    }

    protected virtual void ClimbMovement()
    {
        if (!dragInfo.inDrag)
        {
            return;
        }

        RideOnWall();
        (horizontal, vertical) = (input.X, input.Z);
        canMoveClimb = dragInfo.canGo = CheckCanMoveClimb();
        if (canMoveClimb || !(inAlingClimb || inClimbJump))
        {
            Vector3 shown = canMoveClimb ? input : Vector3.Zero;
            animator.SetFloat(ZelkAnimatorParameters.InputHorizontal, shown.X, AxisDampTime, Clock.Delta);
            animator.SetFloat(ZelkAnimatorParameters.InputVertical, shown.Z, AxisDampTime, Clock.Delta);
        }

        // Halfway over an edge, the ground under him is the roof that he is still inside of.
        Vector3 waist = Transform.Position + Up * (Height * 0.5f);
        if (input.Z < 0f && !inClimbUp && Probe(waist, waist - Up * Height, cc.groundLayer, debugClimbMovement))
        {
            ExitClimb();
        }
    }

    protected virtual bool CheckCanMoveClimb()
    {
        if (input.Length() > LeastPush)
        {
            lastInput = input;
        }

        Vector3 across = Right * (MathF.Sign(lastInput.X) * lastPointDistanceH);
        Vector3 along =
            Up * (MathF.Sign(lastInput.Z) * (lastInput.Z > 0f ? lastPointDistanceVUp : lastPointDistanceVDown));
        Vector3 grip = handTargetPosition + Up * offsetHandTarget;
        Vector3 ahead = grip + across + along;

        Vector3 way = Up * offsetHandTarget + (Right * lastInput.X + Up * lastInput.Z) * bodyScale + Backoff;
        bool blocked = cc._capsuleCollider.CheckCapsule(way.Normalized(), out hit, obstacle) && !IsClimbable(hit);
        if (blocked || inClimbJump || inClimbUp)
        {
            return false;
        }

        // An inner corner, more of the same wall, or the far side of an outer corner.
        Vector3 behindCorner =
            ahead + Forward * (3f * Radius) - Right * ((Radius + lastPointDistanceH) * input.X) - along;
        bool goesOn =
            FindsHold(grip, ahead, debugClimbMovement)
            || FindsHold(ahead, ahead + Forward * (2f * Radius), debugClimbMovement)
            || FindsHold(ahead + Forward * (0.5f * Radius), behindCorner, debugClimbMovement);
        if (!goesOn || lastInput.Z > 0f && StandsOnAFloor(hit) && !FitsAt(hit))
        {
            return false;
        }

        (dragInfo.collider, dragInfo.normal) = (hit.Collider, hit.Normal);
        return true;
    }

    /// <summary>
    /// A hold on a wall that stands on something below it, within the height that he hangs from his hands: a storey
    /// standing back behind the top of this wall. Round an inner or an outer corner nothing stands just in front of the
    /// new wall below his hands; on his way down, the ground below him is for letting go.
    /// </summary>
    private bool StandsOnAFloor(in Hit found)
    {
        Vector3 before = found.Point + found.Normal * Margin;
        return Physics.Linecast(
            before,
            before + Vec.Down * (handTarget.LocalPosition.Y - Radius),
            obstacle,
            triggers: false
        );
    }

    /// <summary>
    /// Whether his body has room where a new wall would hang him. Feeling on up past the top of a wall, the probes reach
    /// the face of an upper storey that stands back behind its ledge, and hanging from that by his hands would leave
    /// his legs inside the wall below; so the top of this wall is as far as he goes, and he stays on it.
    /// </summary>
    private bool FitsAt(in Hit found)
    {
        Quaternion facing = Rot.Look(-found.Normal);
        Vector3 feet = found.Point - facing * handTarget.LocalPosition;
        Vector3 up = facing * Vec.Up;
        Physics.OverlapCapsule(
            feet + up * Radius,
            feet + up * (Height - Radius),
            Radius * SnugFit,
            atNewHold,
            obstacle,
            triggers: false
        );
        return !atNewHold.Exists(collider => collider.Transform.Root != Transform.Root);
    }

    protected void ApplyClimbMovement()
    {
        Vector3 stride = moveUsingRootMotion
            ? Transform.ToLocalPoint(animator.RootPosition)
            : new Vector3(input.X, input.Z, 0f) * Clock.Delta;
        CalculateMovementRotation();
        posTransition = Maths.Lerp(posTransition, 1f, Clock.Delta * AnchorRate);

        // Two keys at once are no harder a push than one: his hands would skid.
        float push = MathF.Min(input.Length(), 1f);
        if (push > LeastPush)
        {
            Vector3 step = (Right * stride.X + Up * stride.Y) * (climbSpeed * push) + PushOffCorner();
            Transform.Position = Vec.Lerp(Transform.Position, StanceAt(dragInfo.position) + step, posTransition);

            // A slow frame has several steps before the wall is felt again, and each must go on from the last.
            dragInfo.position += step * posTransition;
        }
    }

    /// <summary>Turning in an inner corner swings his trailing shoulder into the wall that he leaves. This step frees it.</summary>
    private Vector3 PushOffCorner()
    {
        Vector3 onward = Right * MathF.Sign(lastInput.X);
        Vector3 hands = handTargetPosition;
        return lastInput.X != 0f && Probe(hands, hands - onward * lastPointDistanceH, draggableWall, debugClimbMovement)
            ? hit.Normal * ((lastPointDistanceH - hit.Distance) * Maths.Clamp01(CornerRate * Clock.Delta))
            : Vector3.Zero;
    }

    protected void ApplyRootMotion()
    {
        Transform.SetPose(animator.RootPosition, animator.RootRotation);
        posTransition = 0f;
    }
}
