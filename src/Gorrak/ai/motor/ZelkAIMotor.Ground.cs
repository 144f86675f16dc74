namespace Zelk.ZelkCharacterController.AI;

public abstract partial class ZelkAIMotor
{
    /// <summary>Metres beyond the capsule at which a step is felt for.</summary>
    private const float StepProbeLead = 0.05f;

    /// <summary>Metres a second of rise or fall below which the character counts as standing.</summary>
    private const float StillSpeed = 0.1f;

    /// <summary>The share of the airborne distance at which it has landed again; the gap prevents flicker.</summary>
    private const float LandingShare = 0.9f;
    private const float NoGroundDistance = 10;
    private const float CrouchShrink = 1.8f;

    public bool _useStepOffSet = true;

    /// <summary>The highest and the lowest step, in metres above the feet.</summary>
    public float stepOffsetEnd = 0.45f;
    public float stepOffsetStart = 0.05f;
    public float stepSmooth = 4;

    /// <summary>Metres above the ground from which the character is airborne.</summary>
    public float checkGroundDistance = 0.3f;
    public LayerMask groundLayer = LayerMask.Of(Layers.Default);

    public bool useAutoCrouch;

    /// <summary>Where the head-room probe starts, as a share of the standing height.</summary>
    public float headDetectStart = 0.4f;
    public float headDetectHeight = 0.4f;
    public float headDetectMargin = 0.02f;
    public LayerMask autoCrouchLayer = LayerMask.Of(Layers.Default);

    public readonly FrictionMaterial frictionPhysics = new("frictionPhysics", 0.25f, 0.25f, FrictionRule.Multiply);
    public readonly FrictionMaterial maxFrictionPhysics = new("maxFrictionPhysics", 1, 1, FrictionRule.Maximum);
    public readonly FrictionMaterial slippyPhysics = new("slippyPhysics", 0, 0, FrictionRule.Minimum);

    protected float verticalVelocity;
    protected Hit groundHit;
    protected bool _isCrouchingFromCast;

    public bool isGrounded { get; protected set; }

    /// <summary>Asking for a crouch changes the pose and pace; only a low ceiling shrinks the capsule.</summary>
    public override bool isCrouching
    {
        get => base.isCrouching || _isCrouchingFromCast;
        set => base.isCrouching = value;
    }

    protected virtual void StepOffset()
    {
        if (input.LengthSquared() < DeadZone || !isGrounded || !_useStepOffSet || isJumping)
        {
            return;
        }
        Vector3 ahead = isStrafing ? Transform.ToWorldDirection(input.Flat()).Normalized() : Transform.Forward;
        Vector3 feet = Transform.Position;
        Vector3 origin = feet + Vec.Up * stepOffsetEnd + ahead * (_capsuleCollider.Radius + StepProbeLead);
        if (
            Physics.Raycast(
                origin,
                Vec.Down,
                out Hit step,
                stepOffsetEnd - stepOffsetStart,
                groundLayer,
                triggers: false
            )
        )
        {
            float pace = (isStrafing ? Maths.Clamp01(input.Length()) : speed) * MathF.Max(velocity, 1);
            _rigidbody.Velocity = _rigidbody.Velocity.WithY((step.Point.Y - feet.Y) * stepSmooth * pace);
        }
    }

    protected virtual void PhysicsBehaviour() =>
        _capsuleCollider.Material =
            !isGrounded ? slippyPhysics
            : input == Vector3.Zero ? maxFrictionPhysics
            : frictionPhysics;

    protected virtual void CheckGroundDistance()
    {
        if (MathF.Abs(_rigidbody.Velocity.Y) <= StillSpeed && !isJumping)
        {
            GroundDistanceAnim = 0;
            isGrounded = true;
            return;
        }
        float distance = GroundDistanceAnim = MeasureGroundDistance();
        if (distance >= checkGroundDistance)
        {
            isGrounded = false;
            verticalVelocity = _rigidbody.Velocity.Y;
        }
        else if (distance < checkGroundDistance * LandingShare && !customAction && !isRolling)
        {
            isGrounded = true;
        }
    }

    protected virtual void CheckAutoCrouch()
    {
        if (!useAutoCrouch)
        {
            return;
        }
        float radius = _capsuleCollider.Radius;
        Vector3 origin = Transform.Position + Vec.Up * (colliderHeight * headDetectStart);
        bool cramped = Physics.SphereCast(
            origin,
            radius + headDetectMargin,
            Vec.Up,
            out _,
            headDetectHeight + radius,
            autoCrouchLayer,
            triggers: false
        );
        if (cramped != _isCrouchingFromCast)
        {
            _isCrouchingFromCast = cramped;
            _capsuleCollider.Centre = cramped ? colliderCenter / CrouchShrink : colliderCenter;
            _capsuleCollider.Height = cramped ? colliderHeight / CrouchShrink : colliderHeight;
        }
    }

    /// <summary>A ray first; the sphere catches the edge that the character stands half over.</summary>
    private float MeasureGroundDistance()
    {
        Vector3 feet = Transform.Position;
        float height = _capsuleCollider.Height;
        float radius = _capsuleCollider.Radius;
        bool found =
            Physics.Raycast(feet + Vec.Up * (height / 2), Vec.Down, out groundHit, height, groundLayer, triggers: false)
            || Physics.SphereCast(
                feet + Vec.Up * radius,
                radius / 2,
                Vec.Down,
                out groundHit,
                checkGroundDistance,
                groundLayer,
                triggers: false
            );
        return found ? feet.Y - groundHit.Point.Y : NoGroundDistance;
    }
}
