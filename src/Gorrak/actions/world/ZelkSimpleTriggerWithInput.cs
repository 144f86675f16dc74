/*
 * Reads a button each frame while the base trigger has an occupant, and raises OnPressButton when
 * the press, double press or hold chosen by inputType is complete. Holds go through ReadHold,
 * which adds a pause between attempts, a cancel signal and progress reports.
 */
using Zelk;
using Zelk.ZelkCharacterController;

/// <summary>A trigger in which a button can be pressed, pressed twice or held.</summary>
public class ZelkSimpleTriggerWithInput : ZelkSimpleTrigger
{
    public enum InputType
    {
        GetButtonDown,
        GetDoubleButton,
        GetButtonTimer,
    }

    /// <summary>Raised with the share of a hold that has passed.</summary>
    public class OnUpdateValue : Signal<float>;

    public InputType inputType;
    public GenericInput actionInput = new("E", "A", "A");

    /// <summary>Seconds that a hold takes, and seconds before the next may begin.</summary>
    public float buttonTimer = 3f,
        inputDelay = 0.1f;

    /// <summary>Seconds within which the second press must come.</summary>
    public float doubleButtomTime = 0.25f;
    public readonly Signal OnPressButton = new();
    public readonly Signal OnCancelButtonTimer = new();
    public readonly OnUpdateValue OnUpdateButtonTimer = new();

    /// <summary>
    /// Seconds left before a hold is read; the other input types ignore it.
    /// </summary>
    private float _currentInputDelay;
    private float currentButtonTimer;

    protected override void Frame()
    {
        if (!other.Exists())
        {
            // Refilled while nobody is inside, so a hold can't begin until inputDelay has passed
            // after entry.
            _currentInputDelay = inputDelay;
        }
        else if (inputType == InputType.GetButtonTimer)
        {
            ReadHold();
        }
        else if (
            inputType == InputType.GetButtonDown
                ? actionInput.GetButtonDown()
                : actionInput.GetDoubleButtonDown(doubleButtomTime)
        )
        {
            OnPressButton.Raise();
        }
    }

    private void ReadHold()
    {
        // The frame that uses up the delay still returns, so the button is read from the next one
        // on.
        if (_currentInputDelay > 0f)
        {
            _currentInputDelay -= Clock.Delta;
            return;
        }

        (float progress, bool givenUp) = (0f, false);
        // A completed hold reports no progress of its own; it raises OnPressButton and starts the
        // delay again.
        if (actionInput.GetButtonTimer(ref progress, ref givenUp, buttonTimer))
        {
            _currentInputDelay = inputDelay;
            OnPressButton.Raise();
        }
        else if (givenUp)
        {
            OnCancelButtonTimer.Raise();
            _currentInputDelay = inputDelay;
            // Takes listeners back to zero, after they have heard of the cancel.
            ReportProgress(0f);
        }
        else if (actionInput.inButtomTimer)
        {
            ReportProgress(progress);
        }
    }

    private void ReportProgress(float progress)
    {
        // Raises changes only, so giving up a hold before any progress was reported stays silent.
        if (progress != currentButtonTimer)
        {
            currentButtonTimer = progress;
            OnUpdateButtonTimer.Raise(progress);
        }
    }
}
