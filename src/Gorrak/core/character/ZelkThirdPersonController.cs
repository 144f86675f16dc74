/*
 * Turns the input, or a point to walk to, into a world direction, and that into speed, rotation
 * and displacement. UpdateMoveDirection and MoveToPosition write moveDirection, which the
 * locomotion, rotation and root motion steps read, so it has to be settled before they run. The
 * lock flags, customAction and isRolling decide which of these steps act. The trigger callbacks
 * feed the crouch areas.
 */
namespace Zelk.ZelkCharacterController;

/// <summary>The player's character, as the input driver commands it: where to go, which way to face, and its moves.</summary>
public partial class ZelkThirdPersonController : ZelkThirdPersonAnimator
{
    public virtual void MoveToPosition(Transform target) => MoveToPosition(target.Position);

    public virtual void MoveToPosition(Vector3 point)
    {
        // Height is dropped, so a point straight above or below counts as reached; within 0.1 of
        // it, direction and input both become zero.
        Vector3 way = (point - Transform.Position).Flat();
        moveDirection = way.Length() < 0.1f ? Vector3.Zero : way.Normalized();
        input = Transform.ToLocalDirection(moveDirection);
    }

    /// <summary>While the direction is kept, a cut of the camera doesn't turn the character; a new push of the stick does.</summary>
    public virtual void ControlKeepDirection()
    {
        if (!keepDirection)
        {
            // Until the direction is kept, this follows the input, so it holds the last push from
            // before the keeping began. From full forward, a push 45 degrees aside differs by 0.77
            // and keeps the direction; one 90 degrees aside differs by 1.41 and frees it.
            oldInput = input;
        }
        else if (input.Length() < 0.01f || Vector3.Distance(oldInput, input) > 0.9f)
        {
            keepDirection = false;
        }
    }

    public virtual void UpdateMoveDirection(Transform? reference = null)
    {
        if (isRolling && !rollControl)
        {
            moveDirection = Vec.Lerp(moveDirection, Vector3.Zero, ActiveSpeed.movementSmooth * Clock.Delta);
        }
        else if (IsRunningOut)
        {
            // Momentum goes the way he was running, wherever the camera looks.
            moveDirection = Transform.Forward * inputSmooth.Length();
        }
        else if (reference is null || rotateByWorld)
        {
            moveDirection = inputSmooth.Flat();
        }
        else
        {
            // Forward is built from the level right axis, because the camera's own forward would
            // shrink when flattened as it looks steeply down.
            Vector3 right = reference.Right.Flat();
            Vector3 forward = Rot.AngleAxis(-90f, Vec.Up) * right;
            moveDirection = right * inputSmooth.X + forward * inputSmooth.Z;
        }
    }

    public virtual void ControlLocomotionType()
    {
        if (lockAnimMovement || lockMovement || customAction)
        {
            return;
        }

        if (!lockSetMoveSpeed)
        {
            bool strafes =
                locomotionType == LocomotionType.OnlyStrafe
                || (locomotionType == LocomotionType.FreeWithStrafe && isStrafing);
            // The flag is only raised here; a free gait doesn't lower it.
            _isStrafing |= strafes;
            vMovementSpeed speed = strafes ? strafeSpeed : freeSpeed;
            SetControllerMoveSpeed(speed);
            SetAnimatorMoveSpeed(speed);
        }

        if (!useRootMotion)
        {
            // With root motion on, ControlAnimatorRootMotion makes this call instead, so the two
            // steps don't both move him.
            MoveCharacter(moveDirection);
        }
    }

    public virtual void ControlRotationType()
    {
        bool idle = input == Vector3.Zero;
        if (lockAnimRotation || lockRotation || customAction || isRolling || (idle && !ActiveSpeed.rotateWithCamera))
        {
            return;
        }

        if (lockAnimMovement)
        {
            // ControlLocomotionType returns early under this lock, so the input is smoothed here
            // for the turn.
            SmoothInput(ActiveSpeed.movementSmooth * Clock.Delta);
        }

        bool facesCamera = (isStrafing && isGrounded) || (freeSpeed.rotateWithCamera && idle);
        RotateToDirection(facesCamera && rotateTarget.Exists() ? rotateTarget.Forward : moveDirection);
    }

    public virtual void ControlAnimatorRootMotion()
    {
        if (!Enabled)
        {
            return;
        }

        if (isRolling)
        {
            // A roll takes over the whole step: neither the animator's pose nor MoveCharacter is
            // applied below.
            RollBehavior();
            return;
        }

        if (customAction || lockAnimMovement)
        {
            StopCharacterWithLerp();
            Transform.SetPose(animator.RootPosition, animator.RootRotation);
        }

        if (useRootMotion)
        {
            MoveCharacter(moveDirection);
        }
    }

    protected override void TriggerStay(Collider other)
    {
        // Runs for as long as he stays inside, so the area is marked again on each call.
        CheckForAutoCrouch(other);
        base.TriggerStay(other);
    }

    protected override void TriggerExit(Collider other)
    {
        AutoCrouchExit(other);
        base.TriggerExit(other);
    }
}
