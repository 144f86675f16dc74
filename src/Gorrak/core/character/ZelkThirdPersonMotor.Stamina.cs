namespace Zelk.ZelkCharacterController;

// Stamina, and the sprint that spends most of it.
public partial class ZelkThirdPersonMotor
{
    private const float RestAfterSprint = 0.25f;

    /// <summary>Seconds that momentum carries the character on after a sprint.</summary>
    private const float RunOutTime = 0.7f;

    public float maxStamina = 200f;

    /// <summary>Regained on each physics step.</summary>
    public float staminaRecovery = 1.2f;

    /// <summary>A sprint's cost each second.</summary>
    public float sprintStamina = 30f;
    public float jumpStamina = 30f;
    public float rollStamina = 25f;

    /// <summary>The sprint button toggles instead of being held.</summary>
    public bool useContinuousSprint = true;

    /// <summary>A sprint always turns the body, even while strafing.</summary>
    public bool sprintOnlyFree = true;

    public readonly Signal OnStaminaEnd = new();
    public readonly Signal OnStartSprinting = new();
    public readonly Signal OnFinishSprinting = new();
    public readonly Signal OnFinishSprintingByStamina = new();

    public float currentStamina;
    public float currentStaminaRecoveryDelay;
    public bool finishStaminaOnSprint;
    public float sprintWeight;

    public bool isSprinting { get; set; }

    /// <summary>Moving at sprint speed: true through a sprint and through its run-out.</summary>
    public bool isSprintingFake { get; set; }

    public bool IsRunningOut => isSprintingFake && !isSprinting;

    /// <param name="accumulative">The value is a cost per second, charged for one physics step.</param>
    public virtual void ReduceStamina(float value, bool accumulative)
    {
        if (customAction)
        {
            return;
        }

        currentStamina -= accumulative ? value * Clock.FixedDelta : value;
        if (currentStamina < 0f)
        {
            currentStamina = 0f;
            OnStaminaEnd.Raise();
        }
    }

    public virtual void ChangeStamina(int value) =>
        currentStamina = Maths.Clamp(currentStamina + value, 0f, maxStamina);

    public virtual void ChangeMaxStamina(int value) => maxStamina = MathF.Max(0f, maxStamina + value);

    public void CheckStamina()
    {
        if (isSprinting)
        {
            currentStaminaRecoveryDelay = RestAfterSprint;
            ReduceStamina(sprintStamina, accumulative: true);
        }
    }

    public void StaminaRecovery()
    {
        if (currentStaminaRecoveryDelay > 0f)
        {
            currentStaminaRecoveryDelay -= Clock.FixedDelta;
        }
        else
        {
            currentStamina = MathF.Min(currentStamina + staminaRecovery, maxStamina);
        }
    }

    /// <summary>Ends the run-out with a dead stop. In the air there is nothing to stop against, and he flies on.</summary>
    public void FalseSprint()
    {
        isSprinting = isSprintingFake = false;
        if (!isGrounded)
        {
            return;
        }

        sprintWeight = verticalSpeed = horizontalSpeed = inputMagnitude = moveSpeed = 0f;
        moveDirection = input = inputSmooth = Vector3.Zero;
        _rigidbody.OrNone()?.Velocity = Vector3.Zero;
    }

    private void RunOutSprint()
    {
        isSprintingFake |= isSprinting;
        if (!IsRunningOut)
        {
            return;
        }

        input = Vec.Forward;
        CallOnce(nameof(FalseSprint), RunOutTime);
    }
}
