namespace Zelk.Utils;

/// <summary>Raises events, each after its own delay. Switching it off calls off those that still wait.</summary>
public class ZelkEventWithDelay : ZelkBehaviour
{
    public class vEventWithDelayObject
    {
        public string name = "EventName";

        /// <summary>Seconds of game time.</summary>
        public float delay;
        public readonly Signal onDoEvent = new();
    }

    public bool triggerOnStart;
    public bool triggerOnEnable;

    /// <summary>Those two run every event, instead of the one at <see cref="eventIndex"/>.</summary>
    public bool all;
    public int eventIndex;
    public vEventWithDelayObject[] events = [];

    protected override void Start() => RunIf(triggerOnStart);

    protected override void WhenEnabled() => RunIf(triggerOnEnable);

    protected override void WhenDisabled() => StopAllRoutines();

    public void DoEvents()
    {
        for (int i = 0; i < events.Length; i++)
        {
            DoEvent(i);
        }
    }

    public void DoEvent(int index)
    {
        if (index >= 0 && index < events.Length)
        {
            StartRoutine(RaiseLater(events[index]));
        }
    }

    public void DoEvent(string name) => DoEvent(Array.FindIndex(events, entry => entry.name == name));

    private void RunIf(bool wanted)
    {
        if (wanted && all)
        {
            DoEvents();
        }
        else if (wanted)
        {
            DoEvent(eventIndex);
        }
    }

    private static IEnumerator<Wait> RaiseLater(vEventWithDelayObject entry)
    {
        yield return Wait.Seconds(entry.delay);
        entry.onDoEvent.Raise();
    }
}
