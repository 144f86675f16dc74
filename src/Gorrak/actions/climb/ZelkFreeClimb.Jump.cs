namespace Zelk.ZelkCharacterController.vActions;

// Leaping from one hold to another.
public partial class ZelkFreeClimb
{
    /// <summary>The normalized times of the leap at which he leaves his hold and has the new one.</summary>
    private const float TakeOff = 0.25f,
        Landing = 0.8f;

    /// <summary>Turned from the camera by more degrees than this, he leaps to its right instead of his own.</summary>
    private const float CameraSideAngle = 60f;

    private const int PathRows = 10,
        PathColumns = 5;

    public bool inClimbJump;

    /// <summary>Where the leap ends. It counts as held, so that it goes along with a moving wall.</summary>
    protected readonly vDragInfo jumDragInfo = new() { inDrag = true };
    protected Quaternion jumpRotation = Quaternion.Identity;

    protected virtual void ClimbJumpHandle()
    {
        bool hanging = dragInfo.inDrag && !inClimbUp && !inClimbEnter && !inClimbJump;
        if (!hanging || input == Vector3.Zero || !climbJumpInput.GetButton() || IsPlaying(jumpState))
        {
            return;
        }

        Vector3 side =
            Camera.Main?.Transform.Right is { } seen && Vec.Angle(Right, seen) > CameraSideAngle ? seen : Right;
        Vector3 from = handTargetPosition + Backoff;
        Vector3 aim = from + (side * horizontal + Vec.Up * vertical) * climbJumpDistance;
        if (
            IsPathClear(side)
            && (
                Probe(from, aim, draggableWall, debugClimbJump)
                || Probe(aim, aim + Forward * climbJumpDepth, draggableWall, debugClimbJump)
            )
            && IsValidPoint(hit.Normal, hit.Object.Tag)
            && HasLegRoomAt(hit)
        )
        {
            jumpRotation = Rot.Look(-hit.Normal);
            jumDragInfo.Take(hit);
            (dragInfo.collider, dragInfo.position) = (hit.Collider, hit.Point);
            ClimbJump();
        }
    }

    protected virtual void ClimbJump()
    {
        inClimbJump = true;
        animator.SetFloat(ZelkAnimatorParameters.InputHorizontal, input.X);
        animator.SetFloat(ZelkAnimatorParameters.InputVertical, input.Z);
        animator.CrossFade("ClimbJump", StateFade);
        if (jumpClimbStaminaCost > 0f)
        {
            cc.ReduceStamina(jumpClimbStaminaCost, accumulative: false);
        }
    }

    protected void ApplyClimbJump()
    {
        if (IsPlaying(jumpState))
        {
            float time = animator.CurrentState(0).NormalizedTime;
            inClimbJump = time <= Landing;
            float pull =
                !inClimbJump ? 1f
                : animator.IsInTransition(0) ? 0f
                : (time - TakeOff) / Landing;
            Transform.Rotation = Rot.Lerp(Transform.Rotation, jumpRotation, pull);
            Transform.Position = Vec.Lerp(Transform.Position, StanceAt(jumDragInfo.position), pull);
        }

        Vector3 from = handTargetPosition + Backoff;
        if (FindsHold(from, from + Forward * bodyScale, debugClimbJump))
        {
            dragInfo.canGo = true;
            dragInfo.Take(hit);
        }
    }

    /// <summary>A hold just above a narrow ledge would leave his legs inside the wall below.</summary>
    private bool HasLegRoomAt(in Hit hold)
    {
        Vector3 feet = hold.Point - Rot.Look(-hold.Normal) * handTarget.LocalPosition;
        return !Physics.CheckSphere(feet + Vec.Up * Radius, Radius * 0.25f, obstacle, triggers: false);
    }

    /// <summary>Sends a grid of rays the size of his body along the leap. Only climbable things may be in the way.</summary>
    private bool IsPathClear(Vector3 side)
    {
        Vector3 leap = (side * input.X + Up * input.Z).Normalized() * climbJumpDistance;
        for (int row = 0; row < PathRows; row++)
        {
            for (int column = 0; column < PathColumns; column++)
            {
                float aside = Radius * (column / (0.45f * PathColumns) - 1f);
                Vector3 from = Transform.Position + Up * (Height * row / PathRows) + side * aside;
                if (
                    Probe(from, from + leap, obstacle, debugClimbJump)
                    && !(IsInLayerMask(hit.Object.Layer, draggableWall) && IsClimbable(hit))
                )
                {
                    return false;
                }
            }
        }

        return true;
    }
}
