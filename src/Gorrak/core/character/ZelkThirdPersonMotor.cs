using Zelk.vEventSystems;

namespace Zelk.ZelkCharacterController;

/// <summary>
/// The physical side of the player: every physics step it finds the ground and turns the wanted direction into the
/// body's velocity. The input driver calls <see cref="Init"/> once and <see cref="UpdateMotor"/> on each step.
/// </summary>
public partial class ZelkThirdPersonMotor : ZelkCharacter, vIAnimatorStateInfoController
{
    public enum CustomFixedTimeStep
    {
        Default,
        FPS30,
        FPS60,
        FPS75,
        FPS90,
        FPS120,
        FPS144,
    }

    /// <summary>The physics rate of the whole game, set when the motor wakes.</summary>
    public CustomFixedTimeStep customFixedTimeStep = CustomFixedTimeStep.FPS60;

    public Body _rigidbody = null!;
    public CapsuleCollider _capsuleCollider = null!;

    /// <summary>What the playing animation states say, by their tags; refreshed every physics step.</summary>
    public bool isRolling,
        isInAirborne,
        isTurningOnSpot,
        customAction,
        lockAnimMovement,
        lockAnimRotation;

    public vAnimatorStateInfos animatorStateInfos { get; set; } = null!;

    /// <summary>The roar and the clap smash: each shuts the other out while it lasts.</summary>
    public bool isRoaring { get; set; }
    public bool isSmash { get; set; }

    public int baseLayer => animator.LayerIndex("Base Layer");
    public int underBodyLayer => animator.LayerIndex("UnderBody");
    public int rightArmLayer => animator.LayerIndex("RightArm");
    public int leftArmLayer => animator.LayerIndex("LeftArm");
    public int upperBodyLayer => animator.LayerIndex("UpperBody");
    public int fullbodyLayer => animator.LayerIndex("FullBody");

    protected override void Wake() => SetCustomFixedTimeStep();

    protected override void Start()
    {
        base.Start();
        heightReached = Transform.Position.Y;
    }

    public virtual void SetCustomFixedTimeStep() =>
        Clock.FixedDelta = customFixedTimeStep switch
        {
            CustomFixedTimeStep.FPS30 => 1f / 30f,
            CustomFixedTimeStep.FPS60 => 1f / 60f,
            CustomFixedTimeStep.FPS75 => 1f / 75f,
            CustomFixedTimeStep.FPS90 => 1f / 90f,
            CustomFixedTimeStep.FPS120 => 1f / 120f,
            CustomFixedTimeStep.FPS144 => 1f / 144f,
            _ => Clock.FixedDelta,
        };

    public override void Init()
    {
        base.Init();
        animator.Timing = AnimatorTiming.PhysicsStep;

        _rigidbody = Require<Body>();
        _capsuleCollider = Require<CapsuleCollider>();
        colliderCenterDefault = _capsuleCollider.Centre;
        colliderRadiusDefault = _capsuleCollider.Radius;
        colliderHeightDefault = _capsuleCollider.Height;
        ResetCapsule();
        foreach (Collider own in GetAllInChildren<Collider>())
        {
            Physics.IgnoreCollision(_capsuleCollider, own);
        }

        if (fillHealthOnStart)
        {
            currentHealth = maxHealth;
        }

        currentHealthRecoveryDelay = healthRecoveryDelay;
        currentStamina = maxStamina;
        ResetJumpMultiplier();
        isGrounded = true;
        ResetControllerSpeedMultiplier();
    }

    public virtual void UpdateMotor()
    {
        CheckStamina();
        CheckGround();
        SlideMovementBehavior();
        CheckRagdoll();
        ControlCapsuleHeight();
        ControlJumpBehaviour();
        AirControl();
        SnapGroundMove();
        StaminaRecovery();
        CalculateRotationMagnitude();
        RunOutSprint();
    }

    private static float RoundToHundredths(float value) => MathF.Round(value, 2);
}
