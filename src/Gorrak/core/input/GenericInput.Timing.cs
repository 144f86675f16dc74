namespace Zelk.ZelkCharacterController;

// Double presses and holds, in game time.
public partial class GenericInput
{
    /// <summary>A hold that goes unread for longer than this many seconds is over.</summary>
    private const float LongestGap = 0.1f;

    public float timeButtonWasPressed;

    /// <summary>The time by which the hold must be read again.</summary>
    public float lastTimeTheButtonWasPressed;
    public bool inButtomTimer;
    public float multTapTimer;
    public int multTapCounter;

    public bool GetDoubleButtonDown(float inputTime = 1f)
    {
        bool pressed = GetButtonDown();
        if (multTapCounter == 0)
        {
            if (pressed)
            {
                (multTapCounter, multTapTimer) = (1, Clock.Time);
            }

            return false;
        }

        float deadline = multTapTimer + inputTime;
        if (pressed || Clock.Time > deadline)
        {
            (multTapCounter, multTapTimer) = (0, 0f);
        }

        return pressed && Clock.Time < deadline;
    }

    /// <summary>True once, when the button has been held for <paramref name="inputTime"/> seconds.</summary>
    public bool GetButtonTimer(float inputTime = 2f)
    {
        float unused = 0f;
        return GetButtonTimer(ref unused, inputTime);
    }

    /// <param name="currentTimer">Receives the seconds still missing.</param>
    public bool GetButtonTimer(ref float currentTimer, float inputTime = 2f)
    {
        if (GetButtonDown() && !inButtomTimer)
        {
            BeginHold();
        }

        if (!inButtomTimer)
        {
            return false;
        }

        currentTimer = timeButtonWasPressed + inputTime - Clock.Time;
        return KeepHolding() && FinishHold(inputTime);
    }

    /// <param name="currentTimer">Receives the fraction of the hold that has passed.</param>
    /// <param name="upAfterPressed">Receives whether the hold was given up.</param>
    public bool GetButtonTimer(ref float currentTimer, ref bool upAfterPressed, float inputTime = 2f)
    {
        if (GetButtonDown())
        {
            BeginHold();
        }

        if (!inButtomTimer)
        {
            return false;
        }

        currentTimer = inputTime > 0f ? (Clock.Time - timeButtonWasPressed) / inputTime : 1f;
        upAfterPressed = !KeepHolding();
        return !upAfterPressed && FinishHold(inputTime);
    }

    private void BeginHold()
    {
        inButtomTimer = true;
        timeButtonWasPressed = Clock.Time;
        lastTimeTheButtonWasPressed = Clock.Time + LongestGap;
    }

    private bool KeepHolding()
    {
        inButtomTimer = GetButton() && Clock.Time <= lastTimeTheButtonWasPressed;
        lastTimeTheButtonWasPressed = Clock.Time + LongestGap;
        return inButtomTimer;
    }

    private bool FinishHold(float inputTime)
    {
        inButtomTimer = timeButtonWasPressed + inputTime > Clock.Time;
        return !inButtomTimer;
    }
}
