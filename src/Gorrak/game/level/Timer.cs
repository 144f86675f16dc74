/*
 * Runs a level's clock down frame by frame in a routine that StartTimer begins and PauseTimer or
 * StopTimer ends. Each pass lowers currentTime, shows it, checks for an ad break and reports
 * through onTimerUpdated. The ad break runs in a second routine, which shares currentTime and the
 * timeroncecallAd flag with the countdown.
 */
using Zelk;

/// <summary>The level's countdown. From the second level on it calls an ad break every minute and a half.</summary>
public class Timer : SimpleSingleton<Timer>
{
    private const int SecondsBetweenAdBreaks = 90;
    private const float WarningSeconds = 60;

    private static readonly Colour warningColour = new(1, 0.22f, 0.18f);
    private static readonly string[] adCountdown = ["3", "2", "1"];

    public float targetTime;

    /// <summary>Reports the fraction of the time that is left, not the seconds.</summary>
    public bool normalizeResult;
    public bool startTimerOnStart;
    public Label timeText = null!;

    public readonly Signal onStart = new();
    public readonly Signal onPause = new();
    public readonly Signal onStop = new();
    public readonly Signal onFinish = new();
    public readonly Signal<float> onTimerUpdated = new();

    public float timerResult;
    public float currentTime;

    /// <summary>The ad break is armed.</summary>
    public bool timeroncecallAd;

    private Routine? timerRoutine;
    private bool levelHasAdBreaks;

    protected override void Start()
    {
        if (startTimerOnStart)
        {
            StartTimer(targetTime);
        }
        timeroncecallAd = true;
    }

    /// <summary>
    /// Stops a running countdown first, or two would both take time off currentTime. The seconds
    /// given also become the whole that fractions are measured against.
    /// </summary>
    public virtual void StartTimer(float seconds)
    {
        targetTime = currentTime = seconds;
        levelHasAdBreaks = SavedGame.CurrentLevel > 0;
        StopRoutine(timerRoutine);
        timerRoutine = StartRoutine(CountDown());
    }

    public void PauseTimer()
    {
        StopRoutine(timerRoutine);
        timerRoutine = null;
        onPause.Raise();
    }

    /// <summary>
    /// Listeners hear onPause, then onStop, then a result of 0; onFinish stays silent.
    /// </summary>
    public void StopTimer()
    {
        PauseTimer();
        currentTime = 0;
        onStop.Raise();
        Report(0);
    }

    private IEnumerator<Wait> CountDown()
    {
        onStart.Raise();
        while (currentTime > 0)
        {
            // Held at 0, so the last pass shows and reports exactly 0 before the loop ends.
            currentTime = MathF.Max(0, currentTime - Clock.Delta);
            Display(currentTime);
            CallAdBreakWhenDue();
            Report(normalizeResult ? currentTime / targetTime : currentTime);
            yield return Wait.NextFrame;
        }
        // Cleared before the signals, so that a listener that starts the timer anew keeps its new
        // routine here.
        timerRoutine = null;
        Report(normalizeResult ? 1 : targetTime);
        onFinish.Raise();
    }

    private void Report(float result)
    {
        timerResult = result;
        onTimerUpdated.Raise(result);
    }

    private void Display(float time)
    {
        // Rounding can reach 1000: 59.9996 seconds would give it, and the cap shows 00:59:999.
        var thousandths = Math.Min(999, (int)MathF.Round(time % 1 * 1000));
        Span<char> text = stackalloc char[24];
        text.TryWrite($"{(int)time / 60:00}:{(int)time % 60:00}:{thousandths:00}", out var length);
        timeText.SetText(text[..length]);
        if (time < WarningSeconds)
        {
            timeText.Colour = warningColour;
        }
    }

    private void CallAdBreakWhenDue()
    {
        // True for a whole second of frames, so the flag lets only the first through. From 200
        // seconds, breaks fall due just below 181, 91 and 1.
        if (levelHasAdBreaks && timeroncecallAd && (int)currentTime % SecondsBetweenAdBreaks == 0)
        {
            timeroncecallAd = false;
            Log.Info("Timer" + currentTime);
            UiManager.Instance.Timertext.SetActive(true);
            StartRoutine(OffAdTime());
        }
    }

    private IEnumerator<Wait> OffAdTime()
    {
        foreach (var digit in adCountdown)
        {
            UiManager.Instance.timerCount.Text = digit;
            // Real seconds, so the digits go on at full speed while the game's clock is slowed.
            yield return Wait.RealSeconds(1);
        }
        UiManager.Instance.Timertext.SetActive(false);
        Adscaller.instance?.on_levelselection();

        // In a paused game the break's own second has not passed yet, and would call one break after another.
        while ((int)currentTime % SecondsBetweenAdBreaks == 0)
        {
            yield return Wait.NextFrame;
        }
        timeroncecallAd = true;
    }
}
