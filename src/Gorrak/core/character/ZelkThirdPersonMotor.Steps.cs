/*
 * Keeps a walking character in contact with uneven ground by redirecting the velocity
 * MoveCharacter has planned. SnapToGround runs first and CalculateStepOffset later in the same
 * call, so the snap sees applyingStepOffset from an earlier step. Both clear useVerticalVelocity
 * when they act, or their vertical part would be overwritten.
 */
namespace Zelk.ZelkCharacterController;

// What bends the planned velocity: down onto falling ground, and up over low steps.
public partial class ZelkThirdPersonMotor
{
    public bool useSnapGround = true;
    public float snapPower = 0.5f;

    public bool useStepOffset = true;
    public LayerMask stepOffsetLayer = LayerMask.Of(Layers.Default);
    public float stepOffsetMaxHeight = 0.5f;
    public float stepOffsetMinHeight;

    /// <summary>Reach of the step probe beyond the capsule.</summary>
    public float stepOffsetDistance = 0.1f;

    public bool applyingStepOffset;
    public Hit stepOffsetHit;

    private bool IsOnFoot => isGrounded && !isJumping && !isInAirborne && !customAction;
    private bool FollowsGround => IsOnFoot && !disableCheckGround && !isSliding;

    public virtual void SnapToGround(ref Vector3 velocity, ref bool useVerticalVelocity)
    {
        bool walking = FollowsGround && !isRolling && !applyingStepOffset && input.Length() > 0.1f;
        bool hovering = groundHit.Collider.Exists() && groundDistance >= 0.2f * groundMinDistance;
        if (!useSnapGround || !walking || !hovering || GroundAngle() > slopeLimit)
        {
            return;
        }

        // A gap of 0.05 with snapPower 0.5 at 60 steps a second pulls at 1.5 m/s, closing half the
        // gap in a step. Restoring the length afterwards means that snapping changes the direction
        // but not the speed.
        Vector3 pull = -Transform.Up * (MathF.Max(0f, groundDistance) * snapPower / Clock.FixedDelta);
        velocity = (velocity + pull).Normalized() * velocity.Length();
        useVerticalVelocity = false;
    }

    public void CalculateStepOffset(Vector3 direction, ref Vector3 velocity, ref bool useVerticalVelocity)
    {
        // ObstacleWeight reads this flag later in the same move, so the riser being climbed does
        // not count as a wall.
        applyingStepOffset = useStepOffset && FollowsGround && ProbeStep(direction);
        if (applyingStepOffset)
        {
            // Projection slows the climb: at 4 m/s toward a tread 0.4 ahead and 0.3 up, 3.2 m/s
            // remains, 1.92 of it upward.
            velocity = Vec.Project(velocity, (stepOffsetHit.Point - Transform.Position).Normalized());
            useVerticalVelocity = false;
        }
    }

    /// <summary>Feels ahead at ankle height for a riser, then drops a sphere just beyond it to find the tread.</summary>
    private bool ProbeStep(Vector3 direction)
    {
        Vector3 feet = Transform.Position;
        Vector3 ahead = Vec.Lerp(Transform.Forward, direction, inputSmooth.Length()).Normalized();
        Vector3 ankle = feet + Transform.Up * (stepOffsetMinHeight + 0.05f);
        float reach = _capsuleCollider.Radius + stepOffsetDistance;
        if (Physics.Linecast(ankle, ankle + ahead * reach, out Hit riser, stepOffsetLayer, triggers: false))
        {
            DrawProbe(ankle, riser.Point, Colour.White);
            reach = riser.Distance + 0.1f;
        }

        float radius = _capsuleCollider.Radius * 0.5f;
        // With the default heights the sphere's underside sweeps from 0.51 down to 0.01 above the
        // feet, so level ground is not taken for a step.
        Vector3 above = feet + Transform.Up * (stepOffsetMaxHeight + 0.01f + radius) + ahead * reach;
        float drop = stepOffsetMaxHeight - stepOffsetMinHeight;
        return Physics.SphereCast(above, radius, Vec.Down, out stepOffsetHit, drop, stepOffsetLayer, triggers: false)
            && stepOffsetHit.Point.Y > feet.Y;
    }
}
