/*
 * Translates the motor's movement into the numbers and switches that the animation controller
 * reads. SetAnimatorMoveSpeed works out the local direction and the gait's magnitude, and
 * UpdateAnimatorParameters later sends them with the motor's flags, so the first should run before
 * the second for a step to show its own speed. ResetInputAnimatorParameters writes a standing,
 * grounded pose directly, without damping and even while disableAnimations is set.
 */
using Parameters = Zelk.ZelkCharacterController.ZelkAnimatorParameters;

namespace Zelk.ZelkCharacterController;

// What the animation controller is told of the movement.
public partial class ZelkThirdPersonAnimator
{
    /// <summary>The values of "InputMagnitude" at which the controller plays each gait.</summary>
    public const float walkSpeed = 0.5f,
        runningSpeed = 1f,
        sprintSpeed = 1.5f;

    public bool disableAnimations;
    public bool useLeanMovementAnim = true;
    public float leanSmooth = 0.05f;
    public bool useTurnOnSpotAnim = true;

    public virtual void SetAnimatorMoveSpeed(vMovementSpeed speed)
    {
        Vector3 local = Transform.ToLocalDirection(moveDirection);
        (horizontalSpeed, verticalSpeed) = (local.X, local.Z);
        float pace = local.Flat().Length();
        if (speed.walkByDefault || alwaysWalkByDefault)
        {
            // Walking is the default here, so sprinting only lifts the cap from 0.5 to 1.
            // sprintWeight is left untouched on this path.
            inputMagnitude = MathF.Min(pace, isSprinting ? runningSpeed : walkSpeed);
            return;
        }

        sprintWeight = Maths.Lerp(sprintWeight, isSprinting ? 1f : 0f, ActiveSpeed.movementSmooth * Clock.FixedDelta);
        // At full pace 1, a sprintWeight of 0.5 gives 1 + 0.5 * 0.5 = 1.25, on the way to 1.5.
        // When the sprint ends the cap falls to 1 at once, while the weight is still easing out.
        pace += (sprintSpeed - runningSpeed) * sprintWeight;
        inputMagnitude = MathF.Min(pace, isSprinting ? sprintSpeed : runningSpeed);
    }

    public virtual void UpdateAnimatorParameters()
    {
        if (disableAnimations)
        {
            return;
        }

        animator.SetBool(Parameters.IsStrafing, isStrafing);
        animator.SetBool(Parameters.IsSprinting, isSprinting);
        animator.SetBool(Parameters.IsSliding, isSliding && !isRolling);
        animator.SetBool(Parameters.IsCrouching, isCrouching);
        animator.SetBool(Parameters.IsGrounded, isGrounded);
        animator.SetBool(Parameters.IsDead, isDead);
        animator.SetFloat(Parameters.GroundDistance, groundDistance);
        animator.SetFloat(Parameters.GroundAngle, GroundAngleFromDirection());
        // On the ground the parameter keeps its last airborne value, so a landing can still be
        // judged by the speed of the fall.
        if (!isGrounded)
        {
            animator.SetFloat(Parameters.VerticalVelocity, verticalVelocity);
        }

        float dampTime = ActiveSpeed.animationSmooth;
        Damp(Parameters.InputHorizontal, isStrafing ? horizontalSpeed : 0f, dampTime);
        Damp(Parameters.InputVertical, verticalSpeed, dampTime);
        Damp(Parameters.InputMagnitude, inputMagnitude * stopMoveKept, dampTime);

        // Tested on the magnitude before stopMoveKept scales it. If the switch for the current
        // case is off, RotationMagnitude keeps its last value.
        bool moving = inputMagnitude >= 0.1f;
        if (moving && useLeanMovementAnim)
        {
            Damp(Parameters.RotationMagnitude, rotationMagnitude, leanSmooth);
        }
        else if (!moving && useTurnOnSpotAnim)
        {
            // A turn on the spot starts at once and settles slowly.
            Damp(Parameters.RotationMagnitude, rotationMagnitude, rotationMagnitude == 0f ? 0.1f : 0.01f);
        }
    }

    public virtual void ResetInputAnimatorParameters()
    {
        animator.SetBool(Parameters.IsSprinting, false);
        animator.SetBool(Parameters.IsSliding, false);
        animator.SetBool(Parameters.IsCrouching, false);
        animator.SetBool(Parameters.IsGrounded, true);
        animator.SetFloat(Parameters.GroundDistance, 0f);
        animator.SetFloat(Parameters.InputHorizontal, 0f);
        animator.SetFloat(Parameters.InputVertical, 0f);
        animator.SetFloat(Parameters.InputMagnitude, 0f);
    }

    /// <summary>
    /// Damping moves the parameter gradually towards the target, so it needs a call on every step
    /// to get there.
    /// </summary>
    private void Damp(int parameter, float target, float dampTime) =>
        animator.SetFloat(parameter, target, dampTime, Clock.FixedDelta);
}
