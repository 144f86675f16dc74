namespace Zelk.ZelkCharacterController;

// Finding the ground, and deciding whether the character stands on it.
public partial class ZelkThirdPersonMotor
{
    public enum GroundCheckMethod
    {
        /// <summary>A ray under the centre.</summary>
        Low,

        /// <summary>The ray, then a sphere that also finds edges under the rim.</summary>
        High,
    }

    public LayerMask groundLayer = LayerMask.Of(Layers.Default);
    public GroundCheckMethod groundCheckMethod = GroundCheckMethod.High;
    public float groundDetectionDistance = 10f;

    /// <summary>Grounded at or below the first, airborne at or above the second, unchanged between them.</summary>
    public float groundMinDistance = 0.1f,
        groundMaxDistance = 0.5f;
    public float extraGravity = -10f;

    public readonly Signal OnGrounded = new();
    public readonly Signal OnExitGround = new();

    public readonly FrictionMaterial frictionPhysics = new("frictionPhysics", 0.25f, 0.25f, FrictionRule.Multiply);
    public readonly FrictionMaterial maxFrictionPhysics = new("maxFrictionPhysics", 1f, 1f, FrictionRule.Maximum);
    public readonly FrictionMaterial slippyPhysics = new("slippyPhysics", 0f, 0f, FrictionRule.Minimum);

    public float groundDistance;
    public Hit groundHit;
    public float verticalVelocity;

    private bool _isGrounded;

    public bool disableCheckGround { get; set; }
    public FrictionMaterial? currentMaterialPhysics { get; set; }

    public bool isGrounded
    {
        get => _isGrounded;
        set
        {
            if (_isGrounded != value)
            {
                _isGrounded = value;
                (value ? OnGrounded : OnExitGround).Raise();
            }
        }
    }

    public virtual void CheckGround()
    {
        CheckGroundDistance();
        SlideOnSteepSlope();
        ControlMaterialPhysics();

        bool wasAirborne = !isGrounded;
        if (isDead || customAction || disableCheckGround || isSliding)
        {
            isGrounded = true;
            heightReached = Transform.Position.Y;
        }
        else if (groundDistance <= groundMinDistance || applyingStepOffset)
        {
            CheckFallDamage();
            isGrounded = true;
            if (!useSnapGround && groundDistance > 0.05f && !applyingStepOffset)
            {
                PressDown(2f);
            }

            heightReached = Transform.Position.Y;
        }
        else if (groundDistance >= groundMaxDistance)
        {
            isGrounded = false;
            verticalVelocity = _rigidbody.Velocity.Y;
            PressDown(1f);
        }
        else
        {
            PressDown(2f);
        }

        if (wasAirborne)
        {
            // A long fall covers half a metre a step, and would end knee-deep in the ground.
            float touchDown = -MathF.Max(0f, groundDistance) / Clock.FixedDelta;
            _rigidbody.Velocity = _rigidbody.Velocity.WithY(MathF.Max(_rigidbody.Velocity.Y, touchDown));
        }
    }

    public virtual void CheckGroundDistance()
    {
        // One who died in the air keeps measuring until he lands: his death waits for that.
        if (!_capsuleCollider.Exists() || (isDead && groundDistance <= groundMinDistance))
        {
            return;
        }

        Vector3 feet = Transform.Position;
        float distance = groundDetectionDistance;
        float waist = colliderHeight * 0.5f;
        if (
            Physics.Raycast(
                feet + Vec.Up * waist,
                Vec.Down,
                out groundHit,
                distance + waist,
                groundLayer,
                triggers: false
            )
        )
        {
            distance = feet.Y - groundHit.Point.Y;
        }

        if (groundCheckMethod == GroundCheckMethod.High && distance >= groundMinDistance && ProbeGroundUnderRim())
        {
            distance = MathF.Min(distance, feet.Y - groundHit.Point.Y);
        }

        groundDistance = RoundToHundredths(distance);
    }

    public void ControlMaterialPhysics()
    {
        // Grip holds a standing character on a slope; in the air it would hang him on walls.
        FrictionMaterial wanted =
            !isGrounded || isSliding ? slippyPhysics
            : input.Length() < 0.1f ? maxFrictionPhysics
            : frictionPhysics;
        if (wanted != currentMaterialPhysics)
        {
            _capsuleCollider.Material = wanted;
            currentMaterialPhysics = wanted;
        }
    }

    public virtual float GroundAngle() => Vec.Angle(groundHit.Normal, Vec.Up);

    /// <summary>Degrees by which the ground rises ahead; negative where it falls.</summary>
    public virtual float GroundAngleFromDirection()
    {
        Vector3 ahead = isStrafing && input != Vector3.Zero ? Transform.ToWorldDirection(input) : Transform.Forward;
        return groundHit.Collider.Exists() ? Vec.Angle(ahead, groundHit.Normal) - 90f : 0f;
    }

    private bool ProbeGroundUnderRim()
    {
        float radius = _capsuleCollider.Radius;
        Vector3 from = Transform.Position + Vec.Up * radius;
        if (
            !Physics.SphereCast(
                from,
                radius * 0.9f,
                Vec.Down,
                out groundHit,
                radius + groundMaxDistance,
                groundLayer,
                triggers: false
            )
        )
        {
            return false;
        }

        // On an edge the sphere's normal leans; a short line finds the surface's own. If it slips past, the sphere's hit stands.
        Vector3 point = groundHit.Point;
        if (
            Physics.Linecast(
                point + Vec.Up * 0.1f,
                point + Vec.Down * 0.15f,
                out Hit exact,
                groundLayer,
                triggers: false
            )
        )
        {
            groundHit = exact;
        }

        return true;
    }

    private void PressDown(float strength)
    {
        if (!isJumping && extraGravity != 0f)
        {
            _rigidbody.AddForce(Transform.Up * (strength * extraGravity * Clock.FixedDelta), ForceKind.VelocityChange);
        }
    }
}
