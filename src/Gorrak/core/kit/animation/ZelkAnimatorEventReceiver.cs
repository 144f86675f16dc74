/*
 * Connects entries set up on a component to the state behaviours of an animator. Start makes the
 * first binding, disabling or destroying undoes it, and enabling again renews it. For each entry
 * the animator is searched for behaviours that have an event of that name, and the entry's own
 * method is attached as the handler. When the state fires, that method logs if asked to and raises
 * the entry's signal.
 */
namespace Zelk.vEventSystems;

/// <summary>Binds the named events of an animator's states to signals that content can use.</summary>
public class ZelkAnimatorEventReceiver : ZelkBehaviour
{
    public class StateEvent : Signal<string>;

    /// <summary>An event's name and what happens on it.</summary>
    public class ZelkAnimatorEvent
    {
        public string eventName = "";
        public bool debug;
        public readonly StateEvent onTriggerEvent = new();

        public virtual void OnTriggerEvent(string name)
        {
            if (debug)
            {
                Log.Info("<color=green><b>Event " + name + " was called</b></color>");
            }
            onTriggerEvent.Raise(name);
        }
    }

    public bool getAnimatorInParent;
    public List<ZelkAnimatorEvent> animatorEvents = [];

    /// <summary>
    /// Set once a behaviour has accepted a handler, and not cleared by removal, so that enabling
    /// again knows there is something to renew.
    /// </summary>
    private bool hasValidBehaviours;
    private bool hasAnimator;

    private bool HasRegistered => hasAnimator && hasValidBehaviours;

    protected override void Start() => RegisterEvents();

    protected override void WhenEnabled()
    {
        // Until a registration has succeeded this does nothing and leaves the first one to Start.
        if (HasRegistered)
        {
            RemoveEvents();
            RegisterEvents();
        }
    }

    protected override void WhenDisabled() => RemoveEvents();

    protected override void WhenDestroyed() => RemoveEvents();

    public virtual void RegisterEvents()
    {
        // Leaving before the search spares a component without entries the warning about a missing
        // animator.
        if (animatorEvents.Count == 0)
        {
            return;
        }
        if (FindAnimator() is not { } animator)
        {
            Log.Warning("Can't Find Animator to register Events in " + Name + (getAnimatorInParent ? " Parent" : ""));
            return;
        }
        hasAnimator = true;
        foreach (var entry in animatorEvents)
        {
            var behaviours = BehavioursFiring(animator, entry);
            foreach (var behaviour in behaviours)
            {
                behaviour.RegisterEvents(entry.eventName, entry.OnTriggerEvent);
                hasValidBehaviours = true;
                if (entry.debug)
                {
                    Log.Info($"<color=green>{Name} Register event : {entry.eventName}</color> in the {animator.Name}");
                }
            }
            // A name that no state fires is reported only for entries being debugged; otherwise it
            // is passed over in silence.
            if (behaviours.Length == 0 && entry.debug)
            {
                Log.Warning(animator.Name + " Animator doesn't have Event with name: " + entry.eventName);
            }
        }
    }

    public virtual void RemoveEvents()
    {
        // The animator is looked up again here, and its absence is accepted quietly. A second
        // removal, as when disabling is followed by destruction, finds no handler left and changes
        // nothing.
        if (!HasRegistered || FindAnimator() is not { } animator)
        {
            return;
        }
        foreach (var entry in animatorEvents)
        {
            foreach (var behaviour in BehavioursFiring(animator, entry))
            {
                // This delegate is a new object, yet it equals the one registered because target
                // and method are the same. Entries that share a name therefore detach just their
                // own handler.
                behaviour.RemoveEvents(entry.eventName, entry.OnTriggerEvent);
                if (entry.debug)
                {
                    Log.Info($"<color=red>{Name} Remove event : {entry.eventName}</color> Of the {animator.Name}");
                }
            }
        }
    }

    private Animator? FindAnimator() => getAnimatorInParent ? GetInParent<Animator>() : Get<Animator>();

    /// <summary>
    /// The namespace prefix is needed: within this class the bare name means the nested entry type,
    /// not the state behaviour.
    /// </summary>
    private static vEventSystems.ZelkAnimatorEvent[] BehavioursFiring(Animator animator, ZelkAnimatorEvent entry) =>
        [.. animator.GetBehaviours<vEventSystems.ZelkAnimatorEvent>().Where(state => state.HasEvent(entry.eventName))];
}
