/*
 * Turns the movement input into a heading for the body and into the speed factors that the
 * animation and the root-motion code read. SetMovementInput stores the input and the way to face;
 * ControlLocomotion then runs from UpdateLocomotion and picks strafing or free movement. Strafing
 * keeps facing targetDirection and moves along the input on both axes, whereas free movement turns
 * towards targetDirection and goes forward. Velocity is not set here: RootMotion derives it from
 * speed, strafeMagnitude and input.
 */
namespace Zelk.ZelkCharacterController.AI;

public abstract partial class ZelkAIMotor
{
    /// <summary>One set of speeds. A pace's factor times its input (0.5 walking, 1 running, 1.5 sprinting) gives metres a second.</summary>
    public class vMovementSpeed
    {
        /// <summary>
        /// A rate of easing, not degrees a second: at 10, a frame of 0.02 seconds covers 0.2 of the
        /// turn that remains.
        /// </summary>
        public float rotationSpeed = 10;
        public float walkSpeed = 2;
        public float runningSpeed = 3;
        public float sprintSpeed = 4;
        public float crouchSpeed = 2;
    }

    public const float WalkInput = 0.5f;
    public const float RunInput = 1;
    public const float SprintInput = 1.5f;

    /// <summary>An input or direction shorter than this counts as none.</summary>
    protected const float DeadZone = 0.1f;

    public vAIMovementSpeed currentSpeed;
    public vMovementSpeed freeSpeed = new();
    public vMovementSpeed strafeSpeed = new();

    /// <summary>The way to face, in world space.</summary>
    public Vector3 targetDirection;

    /// <summary>The smoothed movement, in the character's own frame.</summary>
    public Vector3 input;
    public bool lockMovement;
    public bool lockRotation;
    public bool stopMove;

    protected float direction;
    protected float speed;
    protected float strafeMagnitude;
    protected float rotationMagnitude;
    protected Quaternion freeRotation;
    protected Vector3 lastCharacterAngle;

    /// <summary>A way to face for some seconds while no movement turns the character.</summary>
    protected Vector3 temporaryDirection;
    protected float temporaryDirectionTime;

    public virtual bool isStrafing { get; set; }
    public bool useCustomRotationSpeed { get; set; }
    public float customRotationSpeed { get; set; }
    public virtual vAIMovementSpeed movementSpeed => currentSpeed;
    public virtual bool isSprinting => currentSpeed == vAIMovementSpeed.Sprinting;

    /// <summary>
    /// Caps the speed factors, so an idle pace brings them to 0 however strong the input is.
    /// </summary>
    public virtual float maxSpeed =>
        currentSpeed switch
        {
            vAIMovementSpeed.Walking => WalkInput,
            vAIMovementSpeed.Running => RunInput,
            vAIMovementSpeed.Sprinting => SprintInput,
            _ => 0,
        };

    /// <summary>
    /// The lock wins over a custom speed, and its 0 makes even a direct call to Rotate leave the
    /// heading as it is.
    /// </summary>
    public virtual float rotationSpeed =>
        lockRotation ? 0
        : useCustomRotationSpeed ? customRotationSpeed
        : ActiveSpeeds.rotationSpeed;

    private vMovementSpeed ActiveSpeeds => isStrafing ? strafeSpeed : freeSpeed;

    public virtual void SetMovementInput(Vector3 input)
    {
        targetDirection = Transform.ToWorldDirection(input).Normalized();
        this.input = input;
    }

    public virtual void SetMovementInput(Vector3 input, float smooth) =>
        SetMovementInput(input, Transform.ToWorldDirection(input), smooth);

    /// <summary>
    /// Only the input is eased; the way to face changes at once. With a smooth of 10 and frames of
    /// 0.02 seconds, an input going from 0 to 1 reads 0.2, then 0.36.
    /// </summary>
    public virtual void SetMovementInput(Vector3 input, Vector3 targetDirection, float smooth)
    {
        this.targetDirection = targetDirection.Normalized();
        this.input = Vec.Lerp(this.input, input, Clock.Delta * smooth);
    }

    public virtual void Rotate(Vector3 targetDirection)
    {
        // A direction that is almost vertical has no usable heading once flattened, so the
        // character keeps the one it has.
        if (targetDirection.Flat().Length() > DeadZone)
        {
            Rotate(Rot.Look(targetDirection.Flat()));
        }
    }

    public virtual void Rotate(Quaternion targetRotation) =>
        Transform.Rotation = Rot.Lerp(Transform.Rotation, targetRotation, rotationSpeed * Clock.Delta);

    protected virtual void ControlLocomotion()
    {
        // Returning here keeps the last speed factors and also halts the countdown of the
        // temporary direction.
        if (isDead || isJumping || !isGrounded)
        {
            return;
        }
        CalculateRotationMagnitude();
        if (isStrafing)
        {
            StrafeMovement();
        }
        else
        {
            FreeMovement();
        }
        if (temporaryDirectionTime > 0)
        {
            temporaryDirectionTime -= Clock.Delta;
        }
    }

    /// <summary>
    /// Measures the turn since the previous call, not a rate per second: 5 degrees at a rotation
    /// speed of 10 gives 0.5. After a jump or a fall, the first value spans the whole turn made
    /// meanwhile.
    /// </summary>
    protected virtual void CalculateRotationMagnitude()
    {
        Vector3 angles = Transform.Euler;
        rotationMagnitude = (angles - lastCharacterAngle).NormalizeAngle().Y / ActiveSpeeds.rotationSpeed;
        lastCharacterAngle = angles;
    }

    /// <summary>
    /// Each axis is clamped by itself, so a diagonal can exceed the cap and the length is limited
    /// again. At a cap of 1, an input of 1 on both axes has a length of 1.41 and a magnitude of 1.
    /// </summary>
    protected virtual void StrafeLimitSpeed(float value)
    {
        speed = Maths.Clamp(input.Z, -value, value);
        direction = Maths.Clamp(input.X, -value, value);
        strafeMagnitude = MathF.Min(new Vector2(speed, direction).Length(), value);
    }

    protected virtual void StrafeMovement()
    {
        StrafeLimitSpeed(maxSpeed);
        if (stopMove)
        {
            // The facing below does not depend on the magnitude, so a stopped character can still
            // turn.
            strafeMagnitude = 0;
        }
        Vector3 facing = targetDirection.Normalized().Flat();
        if (facing.Length() <= DeadZone || input.Length() <= DeadZone || isRolling || ragdolled)
        {
            FaceTemporaryDirection();
        }
        else if (!lockRotation)
        {
            Rotate(facing);
        }
        AnimateMagnitude(strafeMagnitude);
    }

    protected virtual void FreeMovement()
    {
        if (!animator.Exists())
        {
            return;
        }
        // The axes are added, not measured as a length: 0.5 on both gives 1 before the cap. Their
        // signs do not matter, because the heading comes from targetDirection.
        speed = stopMove ? 0 : MathF.Min(MathF.Abs(input.X) + MathF.Abs(input.Z), maxSpeed);
        AnimateMagnitude(speed);
        if (input.Length() <= DeadZone || targetDirection.Length() <= 2 * DeadZone || actions)
        {
            FaceTemporaryDirection();
            return;
        }
        freeRotation = Rot.Look(targetDirection.Normalized(), Transform.Up);
        // With an idle pace speed is 0, so free movement does not turn on the spot, though
        // strafing does.
        if (!lockRotation && speed > DeadZone && !ragdolled)
        {
            // Only the yaw is taken from the goal; the present pitch and roll stay.
            Rotate(Rot.Euler(Transform.Euler.WithY(freeRotation.ToEuler().Y)));
        }
    }

    private void FaceTemporaryDirection()
    {
        // Turning a limp character would drag its bones across the ground.
        if (temporaryDirectionTime > 0 && !ragdolled)
        {
            Rotate(temporaryDirection);
        }
    }
}
