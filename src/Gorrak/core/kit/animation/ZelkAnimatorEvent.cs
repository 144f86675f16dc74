/*
 * Raises named events from the moments an animation state passes through. Handlers are attached by
 * name to the triggers that carry it, and several triggers may share one. Enter, Update and Exit
 * then walk the trigger list and fire those of the matching type. Enter has to come before Update,
 * because it resets the loop counts and notes whether there are timed triggers to check.
 */
namespace Zelk.vEventSystems;

/// <summary>Fires named events when its state is entered or left, or once a loop at a normalized time.</summary>
public class ZelkAnimatorEvent : StateBehaviour
{
    public enum vAnimatorEventTriggerType
    {
        NormalizedTime,
        EnterState,
        ExitState,
    }

    public delegate void OnTriggerEvent(string eventName);

    /// <summary>One named event and its moment.</summary>
    public class vAnimatorEventTrigger
    {
        public string eventName = "New Event";
        public vAnimatorEventTriggerType eventTriggerType;
        /// <summary>
        /// A fraction of one loop. A value above 1 is never due, because the time is capped at the
        /// end of the loop being counted.
        /// </summary>
        public float normalizedTime;

        /// <summary>
        /// Firings since the state was entered, which is also the index of the loop whose firing is
        /// awaited.
        /// </summary>
        internal int loopCount;

        public event OnTriggerEvent? onTriggerEvent;

        internal void Fire() => onTriggerEvent?.Invoke(eventName);

        /// <summary>Fires at most once, so a leap in time is caught up over the following updates.</summary>
        internal void FireIfDue(float stateTime)
        {
            // The cap admits one loop per call. With a trigger at 0.3 and the state already at
            // 2.5, the time counts as 1, then 2, then 2.5 against 0.3, 1.3 and 2.3, so three calls
            // fire once each and a fourth does not.
            if (Maths.Clamp(stateTime, 0f, loopCount + 1) >= normalizedTime + loopCount)
            {
                Fire();
                loopCount++;
            }
        }
    }

    public List<vAnimatorEventTrigger> eventTriggers = [];

    private bool hasNormalizedEvents;

    public bool HasEvent(string name) => eventTriggers.Exists(trigger => trigger.eventName == name);

    public void RegisterEvents(string name, OnTriggerEvent handler)
    {
        // Removing first means that registering the same handler twice still calls it once per
        // firing.
        RemoveEvents(name, handler);
        foreach (var trigger in Named(name))
        {
            trigger.onTriggerEvent += handler;
        }
    }

    public void RemoveEvents(string name, OnTriggerEvent handler)
    {
        foreach (var trigger in Named(name))
        {
            trigger.onTriggerEvent -= handler;
        }
    }

    public override void Enter(Animator animator, StateInfo state, int layer)
    {
        foreach (var trigger in eventTriggers)
        {
            if (trigger.eventTriggerType == vAnimatorEventTriggerType.EnterState)
            {
                trigger.Fire();
            }
            else if (trigger.eventTriggerType == vAnimatorEventTriggerType.NormalizedTime)
            {
                hasNormalizedEvents = true;
                trigger.loopCount = 0;
                // Checked at once, so that a trigger at time 0, or a state entered part-way, need
                // not wait for an update.
                trigger.FireIfDue(state.NormalizedTime);
            }
        }
    }

    public override void Update(Animator animator, StateInfo state, int layer)
    {
        // A state that does not loop can run on past 1, where a trigger at 0.3 would otherwise
        // fire again at 1.3.
        if (!hasNormalizedEvents || (!state.Loops && state.NormalizedTime > 1f))
        {
            return;
        }
        foreach (var trigger in eventTriggers)
        {
            if (trigger.eventTriggerType == vAnimatorEventTriggerType.NormalizedTime)
            {
                trigger.FireIfDue(state.NormalizedTime);
            }
        }
    }

    public override void Exit(Animator animator, StateInfo state, int layer)
    {
        foreach (var trigger in eventTriggers)
        {
            if (trigger.eventTriggerType == vAnimatorEventTriggerType.ExitState)
            {
                trigger.Fire();
            }
        }
    }

    private List<vAnimatorEventTrigger> Named(string name) =>
        eventTriggers.FindAll(trigger => trigger.eventName == name);
}
