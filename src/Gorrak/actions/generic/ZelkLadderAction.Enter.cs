/*
 * Puts the player on a ladder and draws him to its match target while the enter clip plays. Each
 * update offers two ways on, walking at the ladder or pressing the button, and both end in
 * TriggerEnterLadder, which locks his input and fades the clip in. FollowEnterAnimation is then
 * called from UsingLadder, on the animator's move. enterLadderStarted spans the gap before the
 * animator reports the enter state.
 */
namespace Zelk.ZelkCharacterController.vActions;

// Getting onto a ladder.
public partial class ZelkLadderAction
{
    private const float EnterFade = 0.25f;

    public bool isUsingLadder,
        enterLadderStarted,
        inEnterLadderAnimation,
        triggerEnterOnce;

    /// <summary>Without an enter animation nothing would ever end the climb, so such a volume starts none.</summary>
    public bool CanEnter =>
        targetLadderAction.OrNone() is { playAnimation: not "", IsActiveAndEnabled: true }
        && !isUsingLadder
        && !enterLadderStarted
        && tpInput.IsFreeToClimb;

    private bool IsInEnterState =>
        cc.baseLayerInfo.IsName("EnterLadderTop") || cc.baseLayerInfo.IsName("EnterLadderBottom");

    /// <summary>
    /// Turns the push of the stick by the camera's heading, flattens it and compares it with the
    /// volume's forward. For a level volume, straight ahead gives a distance of 0 and starts the
    /// climb, while a right angle gives about 1.41 and does not.
    /// </summary>
    protected virtual void AutoEnterLadder()
    {
        if (targetLadderAction is not { autoAction: true } volume || !CanEnter || tpInput.animator.IsInTransition(0))
        {
            return;
        }

        if (cc.input != Vector3.Zero && tpInput.cameraMain is { } camera)
        {
            Vector3 heading = camera.Transform.ToWorldDirection(cc.input.Flat()).Flat().Normalized();
            if (Vector3.Distance(heading, volume.Transform.Forward) < SameWay)
            {
                TriggerEnterLadder();
            }
        }
    }

    protected virtual void EnterLadderInput()
    {
        if (
            targetLadderAction is { autoAction: false }
            && cc is { isJumping: false, inJumpStarted: false, isGrounded: true }
            && enterInput.GetButtonDown()
        )
        {
            TriggerEnterLadder();
        }
    }

    protected virtual void TriggerEnterLadder()
    {
        if (!CanEnter)
        {
            return;
        }

        // CanEnter has just matched a target, so this cannot be null.
        ZelkTriggerLadderAction volume = targetLadderAction!;
        Trace("Enter Ladder");
        OnExitTriggerLadder.Raise();
        RideOn(volume);
        cc.isCrouching = false;
        cc.ControlCapsuleHeight();
        tpInput.UpdateCameraStates();
        cc.UpdateAnimator();

        OnEnterLadder.Raise();
        // Until the enter state shows, enterLadderStarted keeps HasLostHold from ending the climb
        // and OnActionStay from changing the target.
        triggerEnterOnce = enterLadderStarted = true;
        cc.SetActionState(1);
        tpInput.SetLockAllInput(true);
        cc.ResetInputAnimatorParameters();
        volume.OnDoAction.Raise();
        // Has to be set before UsingLadder next runs, as the enter and exit steps use it without a
        // null check.
        currentLadderAction = volume;

        Trace("TriggerAnimation ", volume);
        tpInput.animator.CrossFade(volume.playAnimation, EnterFade);
        isUsingLadder = cc.disableAnimations = cc.disableCheckGround = true;
        cc.StopCharacter();

        // The lock freezes the stick where it was, which would walk him off the roof while the clip fades in.
        cc.FalseSprint();
    }

    private void FollowEnterAnimation()
    {
        bool fadingOut = cc.baseLayerInfo.IsName("EnterLadderBottom") && tpInput.animator.IsInTransition(0);
        if (!IsInEnterState || fadingOut)
        {
            // Before the clip has been seen, inEnterLadderAnimation is false and
            // enterLadderStarted stays true. On the first pass after it, enterLadderStarted drops,
            // which ExitLadderInput waits for.
            enterLadderStarted &= !inEnterLadderAnimation;
            inEnterLadderAnimation = false;
            return;
        }

        inEnterLadderAnimation = true;
        cc.DisableGravityAndCollision();
        ZelkTriggerLadderAction volume = currentLadderAction!;
        volume.OnPlayerExit.Raise();
        if (volume.matchTarget.OrNone() is not { } mark)
        {
            return;
        }

        float time = cc.baseLayerInfo.NormalizedTime;
        if (volume.useTriggerRotation)
        {
            Trace("Rotating to target...");
            EvaluateToRotation(volume.enterRotationCurve, mark.Rotation, time);
        }

        Trace("Match Target to Enter...");
        RideOn(volume);
        // With the default linear curves, a time of 0.5 puts him midway between the clip's root
        // position and the mark.
        EvaluateToPosition(volume.enterPositionXZCurve, volume.enterPositionYCurve, mark.Position, time);
    }

    private void RideOn(ZelkTriggerLadderAction volume)
    {
        if (volume.targetCharacterParent.OrNone() is { } carrier && Transform.Parent != carrier)
        {
            Transform.SetParent(carrier);
        }
    }
}
