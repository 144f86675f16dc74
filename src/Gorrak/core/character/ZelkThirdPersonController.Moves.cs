/*
 * Starts and ends the sprint, crouch, jump and roll by setting flags that the motor's steps act on
 * later. ControlJumpBehaviour lifts the body while isJumping holds, and ControlCapsuleHeight picks
 * the capsule from isRolling and isCrouching. Sprint depends on stamina: a run that drains it
 * leaves finishStaminaOnSprint set, which raises the bar for the next start.
 */
namespace Zelk.ZelkCharacterController;

// Sprint, crouch, jump and roll.
public partial class ZelkThirdPersonController
{
    /// <summary>Seconds before stamina grows back.</summary>
    private const float RestAfterJump = 1f,
        RestAfterRoll = 2f;

    private bool CanSprint
    {
        get
        {
            bool canStand = !isCrouching || (!inCrouchArea && CanExitCrouch());
            // Under strafing, unless sprintOnlyFree is set, a sprint needs forward motion with
            // little sideways: 0.3 across and 0.8 ahead passes, 0.6 across doesn't.
            bool headsForward = MathF.Abs(horizontalSpeed) < 0.5f && verticalSpeed > 0.1f;
            return canStand
                && currentStamina > 0f
                && hasMovementInput
                && (!_isStrafing || sprintOnlyFree || headsForward);
        }
    }

    /// <param name="pressed">The button went down, where it toggles the sprint; otherwise, the button is held.</param>
    public virtual void Sprint(bool pressed)
    {
        bool allowed = CanSprint;
        // After exhaustion, stamina must climb above sprintStamina, or the sprint would flicker on
        // and off near zero.
        bool rested = currentStamina > (finishStaminaOnSprint ? sprintStamina : 0f);
        if (pressed && allowed && rested)
        {
            finishStaminaOnSprint = false;
            bool toggles = isGrounded && useContinuousSprint;
            if (toggles)
            {
                isCrouching = false;
            }

            if (!isSprinting)
            {
                isSprinting = true;
                alwaysWalkByDefault = false;
                OnStartSprinting.Raise();
            }
            else if (toggles)
            {
                StopSprinting();
            }
        }
        else if (isSprinting && !(useContinuousSprint && allowed))
        {
            // A held sprint ends here when the button is let go; a toggled one ignores that and
            // ends here only once CanSprint fails.
            StopSprinting();
        }
    }

    public virtual void Crouch()
    {
        if (!isGrounded || customAction)
        {
            return;
        }

        AutoCrouch();
        // Under a low ceiling CanExitCrouch is false, so a second press leaves him crouched.
        isCrouching = !(isCrouching && CanExitCrouch());
        isSprinting &= !isCrouching;
    }

    public virtual void Jump(bool consumeStamina = false)
    {
        // The counter runs down only while isJumping is set, so the wait of a standing jump takes
        // nothing off its lift.
        jumpCounter = jumpTimer;
        OnJump.Raise();
        if (input.LengthSquared() < 0.1f)
        {
            StartRoutine(DelayToJump());
            animator.CrossFade("Jump", 0.1f);
        }
        else
        {
            isJumping = true;
            animator.CrossFade("JumpMove", 0.2f);
        }

        animator.SetBool("Jump", true);
        if (consumeStamina)
        {
            ReduceStamina(jumpStamina, accumulative: false);
            currentStaminaRecoveryDelay = RestAfterJump;
        }
    }

    public virtual void Roll()
    {
        OnRoll.Raise();
        isRolling = true;
        animator.CrossFade("Roll", rollTransition, baseLayer);
        ReduceStamina(rollStamina, accumulative: false);
        currentStaminaRecoveryDelay = RestAfterRoll;
    }

    public void Skid() => animator.Play("TTB_brake");

    /// <summary>A clip event that is safe to raise; the skid has no sound of its own.</summary>
    public void SkidSound() { }

    private IEnumerator<Wait> DelayToJump()
    {
        inJumpStarted = true;
        yield return Wait.Seconds(jumpStandingDelay);
        isJumping = true;
        inJumpStarted = false;
    }

    /// <summary>
    /// The exhaustion flag is set before the events go out, so listeners already see it.
    /// </summary>
    private void StopSprinting()
    {
        if (currentStamina <= 0f)
        {
            finishStaminaOnSprint = true;
            OnFinishSprintingByStamina.Raise();
        }

        isSprinting = false;
        OnFinishSprinting.Raise();
    }
}
