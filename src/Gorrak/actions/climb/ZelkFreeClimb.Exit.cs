namespace Zelk.ZelkCharacterController.vActions;

// Letting go, and being carried by a wall that moves.
public partial class ZelkFreeClimb
{
    /// <summary>Facing nearer to straight up than this many degrees, he hangs under an overhang.</summary>
    private const float OverhangAngle = 80f;

    private Transform? carrier;

    protected virtual void ExitClimb()
    {
        if (inClimbUp)
        {
            animator.SetFloat(ZelkAnimatorParameters.GroundDistance, 0f);
        }
        else
        {
            Vector3 ankles = Transform.Position + Vec.Up * (0.1f * bodyScale);
            bool grounded = Probe(ankles, ankles + Vec.Down * (0.5f * bodyScale), cc.groundLayer, debugClimbMovement);
            if (Vec.Angle(Vec.Up, Forward) < OverhangAngle)
            {
                Transform.Position = dragInfo.position - Forward.Flat().Normalized() * Radius + Vec.Down * Height;
            }

            animator.CrossFade(grounded ? "ExitGrounded" : "ExitAir", StateFade);
        }

        Release();
        onExitClimb.Raise();
    }

    /// <summary>Also where the wall ends and he can go no farther; not halfway over an edge, where he is inside it.</summary>
    private void ReadExitRequest()
    {
        bool asked = enterExitInput.GetButtonDown() && input == Vector3.Zero && Clock.Time > oldInput + ExitPause;
        if (!inClimbUp && (asked || dragInfo.collider.OrNone() is not { IsActiveAndEnabled: true }))
        {
            ExitClimb();
        }
    }

    /// <summary>Stands him upright and gives him back to his controller.</summary>
    private void Release()
    {
        StopAllRoutines();
        cc.onActionStay.Remove(FollowClimbDirection);
        oldInput = Clock.Time;
        dragInfo.inDrag = dragInfo.canGo = canMoveClimb = false;
        inClimbEnter = inClimbJump = inClimbUp = inAlingClimb = false;
        RideOn(null);
        Transform.Rotation = Rot.Euler(0f, Transform.Euler.Y, 0f);

        // The leap or the fall that brought him to the wall is long over.
        (cc.isJumping, cc.jumpTimeCounter, cc.verticalVelocity) = (false, 0f, 0f);
        cc.LetGo();
        cc.Enabled = TP_Input!.Enabled = true;
    }

    private void RideOnWall() =>
        RideOn(dragInfo.collider?.Transform.Parent is { Object.IsStatic: false } mover ? mover : null);

    private void RideOn(Transform? mover)
    {
        if (mover is not null ? Transform.Parent != mover : carrier is not null && Transform.Parent == carrier)
        {
            Transform.SetParent(mover);
        }

        carrier = mover;
    }
}
