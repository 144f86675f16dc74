/*
 * Gives the body its velocity from the factors that the locomotion code has left. RootMotion first
 * lets the animation lead when there is a custom action or next to no input; otherwise it picks a
 * speed for the current pace and passes it to ControlSpeed. That method follows the animation's
 * travel, holds the character in place, strafes or goes forward, in that order of choice.
 */
namespace Zelk.ZelkCharacterController.AI;

public abstract partial class ZelkAIMotor
{
    /// <summary>How quickly, per second, the body's velocity follows its goal.</summary>
    private const float VelocityResponse = 20;

    /// <summary>Moves by the animation's own travel instead of by the speed sets.</summary>
    public bool useRootMotion;

    /// <summary>The speed factor last applied by root motion or while held in place.</summary>
    protected float velocity;

    private bool MayMove => !stopMove && !lockMovement && !animatorStateInfos.HasTag(LockMovementTag);

    protected override void RootMotion()
    {
        if (!animator.Exists() || !isGrounded || ragdolled)
        {
            return;
        }
        bool ledByAnimation = customAction || input.Length() < DeadZone;
        if (ledByAnimation || lockRotation)
        {
            Transform.Rotation = animator.RootRotation;
        }
        if (ledByAnimation || lockMovement)
        {
            _rigidbody.Velocity = Vector3.Zero;
            _rigidbody.Position = animator.RootPosition;
            return;
        }
        // The band chooses the set speed, and the factor still scales it in free movement: a
        // factor of 0.8 falls in the running band and gives 0.8 * 3 = 2.4 metres a second.
        ControlSpeed(
            (isStrafing ? strafeMagnitude : speed) switch
            {
                <= WalkInput => ActiveSpeeds.walkSpeed,
                <= RunInput => ActiveSpeeds.runningSpeed,
                _ => ActiveSpeeds.sprintSpeed,
            }
        );
        if (isCrouching)
        {
            ControlSpeed(ActiveSpeeds.crouchSpeed);
        }
    }

    protected virtual void ControlSpeed(float velocity)
    {
        // A frame without elapsed time would make the division by Clock.Delta below meaningless.
        if (Clock.Delta == 0 || isJumping)
        {
            return;
        }
        float factor = velocity > 0 ? velocity : 1;
        if (MayMove && useRootMotion && !actions)
        {
            this.velocity = velocity;
            EaseVelocity(animator.DeltaPosition / Clock.Delta * factor);
        }
        else if (actions || isDead || !MayMove)
        {
            this.velocity = MayMove ? velocity : 0;
            // Multiplying by the up vector clears the horizontal velocity and keeps the vertical,
            // so a fall goes on.
            _rigidbody.Velocity *= Vec.Up;
            Transform.Position = animator.RootPosition;
        }
        else if (isStrafing)
        {
            EaseVelocity(Transform.ToWorldDirection(input.Flat()) * factor);
        }
        else
        {
            _rigidbody.Velocity = (Transform.Forward * velocity * speed).WithY(_rigidbody.Velocity.Y);
        }
    }

    /// <summary>
    /// The goal takes over the present vertical velocity, so easing does not disturb falling or the
    /// lift from StepOffset.
    /// </summary>
    private void EaseVelocity(Vector3 goal) =>
        _rigidbody.Velocity = Vec.Lerp(
            _rigidbody.Velocity,
            goal.WithY(_rigidbody.Velocity.Y),
            Clock.Delta * VelocityResponse
        );
}
