/*
 * Ends a climb and gives the player back his controls. ExitLadderInput picks the way off on each
 * update: by the volume he is in, or midway if he is in none. BeginExit fades the clip in, and
 * TriggerExitLadder follows it on the animator's move until ResetPlayerSettings undoes what
 * getting on has set. That reset also comes from a timer after a quick exit, and from
 * UpdateLadderBehavior when he has lost his hold.
 */
namespace Zelk.ZelkCharacterController.vActions;

// Getting off: at either end, by a slide, or by letting go.
public partial class ZelkLadderAction
{
    private const string ExitTop = "ExitLadderTop",
        ExitBottom = "ExitLadderBottom",
        QuickExit = "QuickExitLadder";

    private const float ExitFade = 0.1f,
        SlideFade = 0.2f;

    /// <summary>The normalized time of an exit animation at which he is his own master again.</summary>
    private const float ExitEnd = 0.8f;
    private const float QuickExitSeconds = 0.5f;

    public bool inExitingLadderAnimation,
        triggerExitOnce;

    private bool IsInExitState =>
        cc.baseLayerInfo.IsName(ExitTop) || cc.baseLayerInfo.IsName(ExitBottom) || cc.baseLayerInfo.IsName(QuickExit);

    public virtual void ResetPlayerSettings()
    {
        Trace("Reset Player Settings");
        // The exit clip may end before the quick exit's timer does; left pending, the timer would
        // cut short a climb begun in the meantime.
        CancelCall(nameof(ResetPlayerSettings));
        // UpdateLadderBehavior tries to enter right after a reset, and without a target CanEnter
        // refuses until OnActionStay supplies one again.
        targetLadderAction = null;
        speed = 0f;
        isUsingLadder = false;
        OnExitLadder.Raise();
        enterLadderStarted = inEnterLadderAnimation = triggerEnterOnce = false;
        inExitingLadderAnimation = triggerExitOnce = false;

        tpInput.animator.Speed = 1f;
        cc.SetActionState(0);
        cc.LetGo();
        tpInput.SetLockAllInput(false);
        cc.StopCharacter();
        cc.disableAnimations = cc.disableCheckGround = false;
        Transform.SetParent(null);
    }

    protected virtual void ExitLadderInput()
    {
        // The enter state is tested as well because enterLadderStarted already drops while the
        // bottom clip fades out.
        if (!isUsingLadder || enterLadderStarted || IsInEnterState || triggerExitOnce)
        {
            return;
        }

        if (targetLadderAction.OrNone() is { } end)
        {
            // From here on the match target and curves of this end steer the exit, not those of
            // the end where he got on.
            currentLadderAction = end;
            LeaveAt(end);
        }
        else if (IsOnRungs)
        {
            LeaveMidway();
        }
    }

    protected virtual void TriggerExitLadder()
    {
        inExitingLadderAnimation = IsInExitState;
        if (!inExitingLadderAnimation)
        {
            return;
        }

        Animator animator = tpInput.animator;
        // UsingLadder has just eased the speed toward the climbing pace, so it is set back on each
        // pass.
        animator.Speed = 1f;
        ZelkTriggerLadderAction volume = currentLadderAction!;
        float time = cc.baseLayerInfo.NormalizedTime;
        if (volume.exitMatchTarget.OrNone() is { } mark && !cc.baseLayerInfo.IsName(QuickExit))
        {
            Trace("Match Target to exit...");
            EvaluateToPosition(volume.exitPositionXZCurve, volume.exitPositionYCurve, mark.Position, time);
        }

        // Keeps the heading and eases pitch and roll to zero, so that he ends upright.
        EvaluateToRotation(volume.exitRotationCurve, Rot.Euler(0f, animator.RootRotation.ToEuler().Y, 0f), time);
        if (time >= ExitEnd)
        {
            ResetPlayerSettings();
        }
    }

    private void LeaveAt(ZelkTriggerLadderAction end)
    {
        // A slide needs no button here: reaching the bottom volume is enough.
        if (end.exitAnimation == ExitBottom && (exitInput.GetButtonDown() || speed <= -LeastPush || IsSliding))
        {
            BeginExit(ExitBottom, "Exit Bottom...");
        }
        else if (end.exitAnimation == ExitTop && IsOnRungs && speed >= LeastPush && !tpInput.animator.IsInTransition(0))
        {
            BeginExit(ExitTop, "Exit Top...");
        }
    }

    private void LeaveMidway()
    {
        // Leaves triggerExitOnce unset, so that the bottom volume can still end the slide.
        if (slideDownInput.GetButtonDown() && !inExitingLadderAnimation)
        {
            tpInput.animator.CrossFade("Ladder_SlideDown", SlideFade);
        }

        if (exitInput.GetButtonDown())
        {
            tpInput.animator.Speed = 1f;
            BeginExit(QuickExit, "Quick Exit...");
            CallAfter(nameof(ResetPlayerSettings), QuickExitSeconds);
        }
    }

    private void BeginExit(string state, string report)
    {
        Trace(report);
        // Stops ExitLadderInput from starting a second exit before the reset.
        triggerExitOnce = true;
        tpInput.animator.CrossFade(state, ExitFade);
    }
}
