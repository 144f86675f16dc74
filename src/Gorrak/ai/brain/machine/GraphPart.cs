namespace Zelk.ZelkCharacterController.AI.FSMBehaviour;

/// <summary>
/// What actions and decisions have in common. One instance serves every character on its graph, so whatever it must
/// remember goes into the runner's timers.
/// </summary>
public abstract class GraphPart
{
    public vFSMBehaviour? parentFSM;

    /// <summary>Also the key of its timer: two timed parts of one kind in a graph need different names.</summary>
    public string Name
    {
        get => field ?? defaultName;
        set;
    }

    public abstract string categoryName { get; }
    public abstract string defaultName { get; }

    /// <summary>The contract that the character's controller must meet for this part to be of use.</summary>
    public virtual Type requiredType => typeof(ZelkIControlAI);

    /// <summary>True once every <paramref name="compareTimer"/> seconds of being asked.</summary>
    public virtual bool InTimer(vIFSMBehaviourController fsmBehaviour, float compareTimer = 1, string timerTag = "")
    {
        string key = timerTag.Length > 0 ? timerTag : Name;
        float elapsed = fsmBehaviour.GetTimer(key);
        bool due = elapsed > compareTimer;
        fsmBehaviour.SetTimer(key, due ? 0 : elapsed + Clock.Delta);
        return due;
    }

    /// <summary>True once after each random interval of game time.</summary>
    public virtual bool InRandomTimer(
        vIFSMBehaviourController fsmBehaviour,
        float minTimer,
        float maxTimer,
        string timerTag = ""
    )
    {
        string key = timerTag.Length > 0 ? timerTag : Name;
        bool started = fsmBehaviour.HasTimer(key);
        bool due = started && fsmBehaviour.GetTimer(key) < Clock.Time;
        if (due || !started)
        {
            fsmBehaviour.SetTimer(key, Clock.Time + Chance.Range(minTimer, maxTimer));
        }
        return due;
    }

    public override string ToString() => categoryName + Name;
}
