/*
 * Keeps a list of the trigger colliders the character stands in, so that decisions can ask for one
 * by tag or by name. TriggerEnter and TriggerExit maintain the list, while TriggerStay sweeps out
 * colliders that were destroyed. Queries go through FindTrigger, which returns the earliest
 * entered match.
 */
namespace Zelk.ZelkCharacterController.AI;

public partial class vControlAI
{
    /// <summary>Seconds between sweeps for triggers that were destroyed, since those raise no exit.</summary>
    private const float TriggerPurgePeriod = 2;

    protected readonly List<Collider> triggers = [];
    /// <summary>
    /// Holds the game time after which the next sweep may run, not a rate: a sweep at 10 s sets it
    /// to 12.
    /// </summary>
    private float checkTriggerFrequency;

    public bool IsInTriggerWithTag(string tag) => IsInTriggerWithTag(tag, out _);

    public bool IsInTriggerWithName(string name) => IsInTriggerWithName(name, out _);

    public bool IsInTriggerWithTag(string tag, out Collider? result) =>
        FindTrigger(static trigger => trigger.Tag, tag, out result);

    public bool IsInTriggerWithName(string name, out Collider? result) =>
        FindTrigger(static trigger => trigger.Name, name, out result);

    protected override void TriggerEnter(Collider other)
    {
        base.TriggerEnter(other);
        // Remove takes out a single entry, so a collider listed twice would still count as entered
        // after its exit.
        if (!triggers.Contains(other))
        {
            triggers.Add(other);
        }
    }

    protected override void TriggerStay(Collider other)
    {
        base.TriggerStay(other);
        if (checkTriggerFrequency < Clock.Time)
        {
            triggers.RemoveAll(static trigger => !trigger.Exists());
            checkTriggerFrequency = Clock.Time + TriggerPurgePeriod;
        }
    }

    protected override void TriggerExit(Collider other) => triggers.Remove(other);

    private bool FindTrigger(Func<Collider, string> label, string wanted, out Collider? result)
    {
        foreach (Collider trigger in triggers)
        {
            // A destroyed collider can stay listed until the next sweep, so existence is tested
            // before the label is read.
            if (trigger.Exists() && label(trigger) == wanted)
            {
                result = trigger;
                return true;
            }
        }
        result = null;
        return false;
    }
}
