/*
 * Sets the pace and starts jumps and rolls. The pace methods only store values, which the
 * locomotion code reads when it next runs. A jump or a roll begins only on the ground, with
 * movement unlocked and no other action under way; otherwise the request is dropped, not queued. A
 * jump is then moved frame by frame by its own routine, while a roll is left to the animator once
 * the body has been turned.
 */
namespace Zelk.ZelkCharacterController.AI;

public abstract partial class ZelkAIMotor
{
    private const string RollState = "Roll";

    // Seconds of cross-fade.
    private const float JumpFade = 0.1f;
    private const float RollFade = 0.01f;

    /// <summary>Despite its name, the seconds that any jump takes, long or short.</summary>
    public float jumpSpeedPerMeter = 0.15f;
    public float jumpHeight = 0.75f;

    public bool isJumping;

    public virtual bool isRolling { get; protected set; }

    /// <summary>Something other than locomotion is moving the character.</summary>
    public virtual bool actions => customAction || isRolling || isJumping;

    private bool CanStartAction => isGrounded && !lockMovement && !actions;

    public virtual void Stop()
    {
        input = Vector3.Zero;
        currentSpeed = vAIMovementSpeed.Idle;
    }

    public virtual void Walk() => currentSpeed = vAIMovementSpeed.Walking;

    public virtual void Run() => currentSpeed = vAIMovementSpeed.Running;

    public virtual void Sprint() => currentSpeed = vAIMovementSpeed.Sprinting;

    public virtual void SetStrafeLocomotion() => isStrafing = true;

    public virtual void SetFreeLocomotion() => isStrafing = false;

    public virtual void JumpTo(Vector3 jumpTarget)
    {
        if (CanStartAction)
        {
            StartRoutine(JumpParabole(jumpTarget, jumpHeight, jumpSpeedPerMeter));
        }
    }

    public virtual IEnumerator<Wait> JumpParabole(Vector3 targetPos, float height, float duration)
    {
        animator.OrNone()?.CrossFade("JumpMove", JumpFade);
        // While this is set, ControlLocomotion, StepOffset and ControlSpeed return early, so that
        // they do not fight the poses set below.
        isJumping = true;
        Vector3 start = Transform.Position;
        Quaternion facing = Rot.Look((targetPos - start).Flat());

        // Knocked out of the air, the ragdoll owns the body.
        for (float t = 0; t < 1 && !ragdolled; t += Clock.Delta / duration)
        {
            // The arc lies on top of the straight line from start to target. With a height of 0.75
            // it adds 0 at t = 0, 0.5625 at t = 0.25 and the full 0.75 at t = 0.5.
            Transform.SetPose(
                Vec.Lerp(start, targetPos, t) + Vec.Up * (4 * height * (t - t * t)),
                Rot.Lerp(Transform.Rotation, facing, freeSpeed.rotationSpeed * Clock.Delta)
            );
            yield return Wait.NextFrame;
        }
        isJumping = false;
    }

    public virtual void RollTo(Vector3 direction)
    {
        if (!CanStartAction)
        {
            return;
        }
        targetDirection = direction.Normalized().Flat();
        animator.SetTrigger("ResetState");
        animator.CrossFade(RollState, RollFade);
        // The turn is immediate, unlike the eased turns of Rotate.
        Transform.Rotation = Rot.Look(targetDirection);
    }
}
