namespace Zelk.ZelkCharacterController.vActions;

// Playing an action's animation, and putting everything back when it ends.
public partial class ZelkGenericAction
{
    /// <summary>Seconds beyond the cross-fade that a state may take to show before the action is given up.</summary>
    private const float StartGrace = 0.1f;

    public bool actionStarted;
    protected bool _playingAnimation;
    protected float animationBehaviourDelay;
    private Routine? pressEvents;

    public virtual bool inActionAnimation =>
        triggerAction is { playAnimation: not "" } volume
        && tpInput.cc.animatorStateInfos.stateInfos[volume.animatorLayer].shortPathHash
            == NameId.Of(volume.playAnimation);

    /// <summary>The read that first finds the state playing also raises the start event and frees the body.</summary>
    public virtual bool playingAnimation
    {
        get
        {
            bool wasPlaying = _playingAnimation;
            _playingAnimation = doingAction && inActionAnimation;
            if (_playingAnimation && !wasPlaying)
            {
                triggerAction!.OnStartAnimation.Raise();
                DisablePlayerGravityAndCollision();
            }

            return _playingAnimation;
        }
        protected set => _playingAnimation = value;
    }

    public virtual void TriggerAnimation()
    {
        if (playingAnimation || actionStarted || triggerAction is not { } volume)
        {
            return;
        }

        Trace("<b>GenericAction: </b>TriggerAnimation ");
        if (volume.animatorActionState != 0)
        {
            Trace($"<b>GenericAction: </b>Applied ActionState: {volume.animatorActionState} ");
            tpInput.cc.SetActionState(volume.animatorActionState);
        }

        actionStarted = true;
        if (volume.playAnimation == "")
        {
            return;
        }

        Trace($"<b>GenericAction: </b>PlayAnimation: {volume.playAnimation} ");
        playingAnimation = true;
        tpInput.animator.CrossFade(volume.playAnimation, volume.crossFadeTransition);
        if (volume.customCameraState != "")
        {
            tpInput.ChangeCameraState(volume.customCameraState, useLerp: true);
        }

        animationBehaviourDelay = volume.crossFadeTransition + StartGrace;
    }

    /// <summary>For clip events and scene events: ends an action that waits to be ended.</summary>
    public virtual void FinishAction()
    {
        if (actionStarted && triggerAction is { endActionManualy: true })
        {
            EndAction();
        }
    }

    public virtual void ResetActionState()
    {
        if (triggerAction is { resetAnimatorActionState: true })
        {
            tpInput.cc.SetActionState(0);
        }
    }

    /// <param name="removeTrigger">The volume is not offered again until the player has left it and come back.</param>
    public virtual void ResetTriggerSettings(bool removeTrigger = true)
    {
        Trace("<b>GenericAction: </b>Reset Trigger Settings ");
        EnablePlayerGravityAndCollision();
        ResetActionState();
        if (triggerAction is { customCameraState: not "" })
        {
            tpInput.ResetCameraState();
        }

        if (removeTrigger && triggerAction?._collider is { } collider)
        {
            actions.Remove(collider);
        }

        triggerAction = null;
        doingAction = actionStarted = _playingAnimation = false;
    }

    public virtual IEnumerator<Wait> DestroyActionDelay(ZelkTriggerGenericAction volume)
    {
        yield return Wait.Seconds(volume.destroyDelay);
        if (volume.Exists())
        {
            OnExitTriggerAction.Raise(volume);
            volume.Object.Destroy();
        }

        Trace("<b>GenericAction: </b>Destroy Trigger ");
    }

    protected virtual void AnimationBehaviour()
    {
        if (doingAction && IsCutOff)
        {
            BreakOff();
        }
        else if (playingAnimation)
        {
            FollowAnimation(triggerAction!);
        }
        else if (animationBehaviourDelay > 0f)
        {
            animationBehaviourDelay -= Clock.Delta;
        }
        else if (doingAction && EndsByItself)
        {
            Trace("<b>GenericAction: </b>Force ResetTriggerSettings ");
            EndAction();
        }
    }

    protected virtual void EndAction()
    {
        ZelkTriggerGenericAction? volume = triggerAction;
        OnEndAction.Raise(volume);
        volume?.OnEndAnimation.Raise();
        OnExitTriggerAction.Raise(volume);
        ResetTriggerSettings(removeTrigger: true);
        if (volume is { destroyAfter: true })
        {
            StartRoutine(DestroyActionDelay(volume));
        }

        Trace("<b>GenericAction: </b>End Action ");
    }

    private bool EndsByItself =>
        actionStarted && triggerAction is not ({ endActionManualy: true } or { PlaysWhileHeld: true });

    /// <summary>Nothing would end the action any more: he has been floored, or the volume whose hold he is in has gone.</summary>
    private bool IsCutOff =>
        tpInput.cc.IsDown || (!EndsByItself && triggerAction.OrNone() is not { Object.ActiveInHierarchy: true });

    private void BreakOff()
    {
        if (pressEvents is not null)
        {
            StopRoutine(pressEvents);
        }

        triggerAction?.actionInput.inButtomTimer = false;
        CancelButtonTimer();

        // He may have been knocked out of the volume, whose exit went unheard while its action ran.
        timeInTrigger = 0f;
    }

    private void FollowAnimation(ZelkTriggerGenericAction volume)
    {
        if (volume.matchTarget.Exists())
        {
            Trace("<b>GenericAction: </b><color=blue>Match Target...</color> ");
            EvaluateToTargetPosition();
        }

        if (volume.useTriggerRotation && volume.Exists())
        {
            Trace("<b>GenericAction: </b><color=blue>Rotate to Target...</color> ");
            EvaluateToTargetRotation();
        }

        if (EndsByItself && AnimationTime >= volume.endExitTimeAnimation)
        {
            Trace("<b>GenericAction: </b>Finish Animation ");
            EndAction();
        }
    }
}
