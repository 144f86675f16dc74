/*
 * Turns a wanted direction into the body's velocity on the ground, and brings the character to
 * rest again. MoveCharacter smooths the input, scales the direction by moveSpeed, and lets the
 * snap, slope, step and obstacle checks bend the result in that order before the rigidbody gets
 * it. SetControllerMoveSpeed eases moveSpeed toward the speed for the current stance, so it has to
 * be called repeatedly to arrive. Both stop methods end the sprint and damp the animation, but of
 * the two only StopCharacterWithLerp brakes the body.
 */
namespace Zelk.ZelkCharacterController;

// From input to velocity, on the ground.
public partial class ZelkThirdPersonMotor
{
    public enum LocomotionType
    {
        FreeWithStrafe,
        OnlyStrafe,
        OnlyFree,
    }

    /// <summary>The speeds of one way of moving, in metres a second.</summary>
    public class vMovementSpeed
    {
        /// <summary>How fast the speed and the smoothed input follow their targets, per second.</summary>
        public float movementSmooth = 6f;

        /// <summary>Damping time of the animation's movement parameters.</summary>
        public float animationSmooth = 0.2f;
        /// <summary>
        /// Share of the remaining angle turned per second, not degrees: 20 at 60 steps a second
        /// closes a third of the gap each step.
        /// </summary>
        public float rotationSpeed = 20f;
        public bool walkByDefault;
        public bool rotateWithCamera;
        public float walkSpeed = 2f;
        public float runningSpeed = 4f;
        public float sprintSpeed = 6f;
        public float crouchSpeed = 2f;
    }

    public LocomotionType locomotionType;
    public vMovementSpeed freeSpeed = new();
    public vMovementSpeed strafeSpeed = new();
    /// <summary>
    /// Init overwrites this with defaultSpeedMultiplier, so a lasting change belongs there.
    /// </summary>
    public float speedMultiplier = 1f;
    public float defaultSpeedMultiplier = 1f;

    /// <summary>Move along the world's axes instead of the camera's.</summary>
    public bool rotateByWorld;
    public bool useRootMotion;

    /// <summary>The move input: x sideways, z forward.</summary>
    public Vector3 input,
        inputSmooth,
        oldInput;

    /// <summary>Where the character wants to go, in the world; its length follows the smoothed input.</summary>
    public Vector3 moveDirection;
    public float moveSpeed;

    /// <summary>What the animation is told of the movement, in the body's frame.</summary>
    public float inputMagnitude,
        verticalSpeed,
        horizontalSpeed;
    public bool lockMovement,
        lockSetMoveSpeed,
        lockInStrafe,
        keepDirection;
    public bool _isStrafing;

    public bool alwaysWalkByDefault { get; set; }

    /// <summary>
    /// While a sprint forces free movement this reads false but leaves the stored flag alone, so
    /// strafing resumes when the sprint ends.
    /// </summary>
    public bool isStrafing
    {
        get => _isStrafing && !(sprintOnlyFree && isSprinting);
        set => _isStrafing = value;
    }

    /// <summary>
    /// The second test catches a reversal: input 0.2 against a smoothed -0.2 sums to just 0.08, but
    /// the squared difference is 0.16.
    /// </summary>
    public bool hasMovementInput =>
        inputSmooth.LengthSquared() + input.LengthSquared() > 0.1f || (input - inputSmooth).LengthSquared() > 0.1f;

    protected vMovementSpeed ActiveSpeed => isStrafing ? strafeSpeed : freeSpeed;

    public virtual void SetControllerSpeedMultiplier(float speed) => speedMultiplier = speed;

    public virtual void ResetControllerSpeedMultiplier() => speedMultiplier = defaultSpeedMultiplier;

    public virtual void SetControllerMoveSpeed(vMovementSpeed speed)
    {
        bool walks = speed.walkByDefault || alwaysWalkByDefault;
        // Crouching wins over everything. A character who walks by default sprints at
        // runningSpeed, not sprintSpeed, and isSprintingFake keeps the sprint's target through the
        // run-out.
        float target = (isCrouching, walks, isSprintingFake) switch
        {
            (true, _, _) => speed.crouchSpeed,
            (_, true, false) => speed.walkSpeed,
            (_, false, true) => speed.sprintSpeed,
            _ => speed.runningSpeed,
        };
        moveSpeed = Maths.Lerp(moveSpeed, target, speed.movementSmooth * Clock.FixedDelta);
    }

    public virtual void MoveCharacter(Vector3 direction)
    {
        float delta = useRootMotion ? vTime.deltaTime : vTime.fixedDeltaTime;
        // Smoothing comes before the early return, so inputSmooth keeps following the input in the
        // air or during a slide.
        SmoothInput(ActiveSpeed.movementSmooth * delta);
        if (isSliding || ragdolled || !isGrounded || isJumping || delta <= 0f)
        {
            return;
        }

        // Clamping stops diagonals from being faster, as (1, 0, 1) shrinks to length 1, while a
        // half-pushed stick still moves at half speed.
        direction = Vec.ClampLength(direction.Flat(), 1f);
        Vector3 velocity = direction * moveSpeed * speedMultiplier;
        if (useRootMotion)
        {
            velocity += (animator.RootPosition - Transform.Position) / delta;
        }

        // True keeps the body's own vertical speed, such as that of a fall. The snap and the step
        // set it to false because their velocity carries a vertical part that must survive the
        // final write.
        bool useVerticalVelocity = true;
        SnapToGround(ref velocity, ref useVerticalVelocity);
        steepSlopeAhead = CheckForSlope(ref velocity);
        if (!steepSlopeAhead)
        {
            CalculateStepOffset(direction.Normalized(), ref velocity, ref useVerticalVelocity);
        }

        CheckStopMove(ref velocity);
        _rigidbody.Velocity = useVerticalVelocity ? velocity.WithY(_rigidbody.Velocity.Y) : velocity;
    }

    public virtual void StopCharacter()
    {
        // isSprintingFake stays as it was, so after a real sprint RunOutSprint takes over on the
        // next motor update.
        isSprinting = false;
        DampMovementParameters(0.25f);
    }

    public virtual void StopCharacterWithLerp()
    {
        // At 60 steps a second this removes about 3% per call, and twice that from the velocity,
        // so the stop needs repeated calls.
        float fade = 2f * Clock.FixedDelta;
        isSprinting = false;
        sprintWeight = verticalSpeed = horizontalSpeed = 0f;
        moveDirection = Vector3.Zero;
        input = Vec.Lerp(input, Vector3.Zero, fade);
        inputSmooth = Vec.Lerp(inputSmooth, Vector3.Zero, fade);

        // The dead drop like stones; braking them too would float them down.
        Vector3 rest = isDead ? Vec.Up * _rigidbody.Velocity.Y : Vector3.Zero;
        _rigidbody.Velocity = Vec.Lerp(_rigidbody.Velocity, rest, 2f * fade);
        inputMagnitude = Maths.Lerp(inputMagnitude, 0f, fade);
        moveSpeed = Maths.Lerp(moveSpeed, 0f, fade);
        DampMovementParameters(0.2f);
    }

    protected void SmoothInput(float factor) => inputSmooth = Vec.Lerp(inputSmooth, input, factor);

    private void DampMovementParameters(float dampTime)
    {
        animator.SetFloat(ZelkAnimatorParameters.InputMagnitude, 0f, dampTime, Clock.FixedDelta);
        animator.SetFloat(ZelkAnimatorParameters.InputVertical, 0f, dampTime, Clock.FixedDelta);
        animator.SetFloat(ZelkAnimatorParameters.InputHorizontal, 0f, dampTime, Clock.FixedDelta);
        animator.SetFloat(ZelkAnimatorParameters.RotationMagnitude, 0f, dampTime, Clock.FixedDelta);
    }
}
