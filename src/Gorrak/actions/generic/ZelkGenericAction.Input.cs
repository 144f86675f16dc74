/*
 * Turns the input for the offered volume into an action that starts, completes or is cancelled.
 * TriggerActionInput sends a timed hold to ReadHold and starts the other kinds at once. A hold
 * spans many frames, so its progress lives in fields: _currentInputDelay is the pause after a
 * cancel, doingAction marks the press, and actionStarted marks the animation.
 */
using static Zelk.ZelkCharacterController.vActions.ZelkTriggerGenericAction;

namespace Zelk.ZelkCharacterController.vActions;

// The four ways to start an action: a press, a double press, a hold, or just being there.
public partial class ZelkGenericAction
{
    protected float _currentInputDelay;

    public virtual bool actionConditions =>
        !doingAction && !playingAnimation && tpInput.cc is { isJumping: false, customAction: false };

    public virtual void TriggerActionInput()
    {
        if (triggerAction.OrNone() is not { Object.ActiveInHierarchy: true } volume || tpInput.cc.IsDown)
        {
            return;
        }

        if (volume.inputType == InputType.GetButtonTimer)
        {
            ReadHold(volume);
        }
        else if (actionConditions && IsAskedFor(volume))
        {
            // The events come first because they set doingAction, without which playingAnimation
            // can't report true.
            TriggerActionEvents();
            TriggerAnimation();
        }
    }

    public virtual void TriggerActionEvents()
    {
        if (triggerAction is not { } volume)
        {
            return;
        }

        Trace("<b>GenericAction: </b>TriggerAction Events ");
        // Set before the signals, so that their handlers already find an action in progress and no
        // other volume can take its place.
        doingAction = true;
        OnStartAction.Raise(volume);
        OnDoAction.Raise(volume);
        pressEvents = StartRoutine(volume.OnPressActionDelay(Object));
    }

    protected void CancelButtonTimer()
    {
        if (triggerAction is not { } volume)
        {
            return;
        }

        Trace("<b>GenericAction: </b>Cancel Action ");
        volume.OnCancelActionInput.Raise();
        // The pause before a hold is read again: with an inputDelay of 0.5, ReadHold returns early
        // for about half a second.
        _currentInputDelay = volume.inputDelay;
        volume.UpdateButtonTimer(0f);
        OnCancelAction.Raise(volume);
        ResetActionState();
        // Sets triggerAction to null but leaves the volume in actions, so it can be offered again
        // without the player leaving it.
        ResetTriggerSettings(removeTrigger: false);
    }

    /// <summary>
    /// An input type that names no button press is granted at once, so such an action starts as
    /// soon as actionConditions allows.
    /// </summary>
    private static bool IsAskedFor(ZelkTriggerGenericAction volume) =>
        volume.inputType switch
        {
            InputType.GetButtonDown => volume.actionInput.GetButtonDown(),
            InputType.GetDoubleButton => volume.actionInput.GetDoubleButtonDown(volume.doubleButtomTime),
            _ => true,
        };

    private void ReadHold(ZelkTriggerGenericAction volume)
    {
        if (_currentInputDelay > 0f)
        {
            _currentInputDelay -= Clock.Delta;
            return;
        }

        // The hold is complete and its animation plays: another press must not start or cancel it again.
        if (actionStarted && !volume.PlaysWhileHeld)
        {
            return;
        }

        GenericInput button = volume.actionInput;
        // The press raises the start events at once, while the animation waits for the hold to
        // complete unless it plays during the hold.
        if (button.GetButtonDown())
        {
            TriggerActionEvents();
        }

        (float progress, bool givenUp) = (0f, false);
        if (button.GetButtonTimer(ref progress, ref givenUp, volume.buttonTimer))
        {
            CompleteHold(volume);
        }
        else if (givenUp)
        {
            CancelButtonTimer();
        }
        else if (button.inButtomTimer)
        {
            Trace("<b>GenericAction: </b><color=blue>Holding Input</color>", volume.PlaysWhileHeld ? "  " : "");
            volume.UpdateButtonTimer(progress);
            if (volume.PlaysWhileHeld)
            {
                // Reached on each frame of the hold, but after the first start actionStarted makes
                // it return at once.
                TriggerAnimation();
            }
        }
    }

    private void CompleteHold(ZelkTriggerGenericAction volume)
    {
        Trace("<b>GenericAction: </b>Finish Action Input ");
        volume.UpdateButtonTimer(0f);
        volume.OnFinishActionInput.Raise();
        // An animation that plays during the hold ends with it; otherwise the completed hold is
        // what starts the animation, and AnimationBehaviour ends it later.
        if (volume.PlaysWhileHeld)
        {
            ResetActionState();
            EndAction();
        }
        else
        {
            TriggerAnimation();
        }
    }
}
