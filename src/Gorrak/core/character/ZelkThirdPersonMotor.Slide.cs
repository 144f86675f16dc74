/*
 * Decides when ground is too steep to stand on and carries the body down it. SlideOnSteepSlope
 * runs the entry timer and sets isSliding; SlideMovementBehavior then pulls the velocity downhill,
 * and after a second delay turns the body and allows sideways steering. While isSliding holds,
 * MoveCharacter and RotateToDirection return early, so the slide alone steers.
 */
namespace Zelk.ZelkCharacterController;

// Sliding down ground that is too steep to stand on.
public partial class ZelkThirdPersonMotor
{
    public bool useSlide = true;
    public float slideDownVelocity = 10f;
    public float slideDownSmooth = 2f;
    public float slideSidewaysVelocity = 0.5f;

    /// <summary>Seconds on steep ground before the slide starts, and then before the body turns downhill.</summary>
    public float slidingEnterTime = 0.2f,
        rotateSlopeEnterTime = 0.1f;

    /// <summary>Radians a second.</summary>
    public float rotateDownSlopeSmooth = 8f;

    public float _slidingEnterTime,
        _rotateSlopeEnterTime;

    public bool isSliding { get; set; }

    /// <summary>
    /// For a 60 degree slope facing +X the normal is (0.87, 0.5, 0), and this gives (0.5, -0.87,
    /// 0).
    /// </summary>
    private Vector3 Downhill => Vec.ProjectOnPlane(groundHit.Normal.Flat().Normalized(), groundHit.Normal).Normalized();

    public virtual void SlideOnSteepSlope()
    {
        if (!useSlide || !isGrounded || disableCheckGround || GroundAngle() <= slopeLimit)
        {
            _rotateSlopeEnterTime = rotateSlopeEnterTime;
            // Zero in the air means that landing on a steep slope skips the wait.
            _slidingEnterTime = isGrounded ? slidingEnterTime : 0f;
            isSliding = false;
        }
        else if (_slidingEnterTime > 0f && !isSliding)
        {
            _slidingEnterTime -= Clock.FixedDelta;
        }
        else
        {
            Vector3 feet = Transform.Position + Vec.Up * groundMinDistance;
            // The slide starts only if nothing blocks the way just downhill; once started, it
            // lasts until the first branch clears it.
            isSliding |= !Physics.Raycast(feet, Downhill, out _, groundMaxDistance, groundLayer, triggers: false);
        }
    }

    public virtual void SlideMovementBehavior()
    {
        if (!isSliding)
        {
            return;
        }

        Vector3 downhill = Downhill;
        DrawProbe(Transform.Position, Transform.Position + downhill, Colour.White);
        _rigidbody.Velocity = Vec.Lerp(
            _rigidbody.Velocity,
            downhill * slideDownVelocity,
            slideDownSmooth * Clock.FixedDelta
        );
        if (_rotateSlopeEnterTime > 0f)
        {
            _rotateSlopeEnterTime -= Clock.FixedDelta;
            return;
        }

        float turn = Maths.ToDegrees(rotateDownSlopeSmooth * Clock.FixedDelta);
        Transform.Rotation = Rot.RotateTowards(Transform.Rotation, Rot.Look(downhill.Flat(), Vec.Up), turn);
        // The body has been turning downhill, so its right lies across the slope and the input's
        // downhill part is dropped.
        _rigidbody.AddForce(
            Vec.Project(moveDirection, Transform.Right) * slideSidewaysVelocity,
            ForceKind.VelocityChange
        );
    }

    /// <summary>Tilts the body toward the ground's normal, for characters that crawl rather than stand.</summary>
    public virtual void AlignWithSurface()
    {
        const float TiltRate = 10f;
        Vector3 normal = groundHit.Collider.Exists() ? groundHit.Normal : Vec.Up;
        // Multiplying on the left applies the tilt in world space, on top of the present heading.
        Quaternion aligned = Rot.FromTo(Transform.Up, normal) * Transform.Rotation;
        Transform.Rotation = Rot.Lerp(Transform.Rotation, aligned, TiltRate * Clock.FixedDelta);
    }
}
