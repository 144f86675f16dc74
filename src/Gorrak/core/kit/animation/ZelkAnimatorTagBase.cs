/*
 * Passes tags and playing progress from an animator state to a shared list of listeners. Derived
 * classes choose the moments and call SetTags, while Update sends on the progress. The enter and
 * exit events are raised only when a derived class calls their helper methods.
 */
namespace Zelk.vEventSystems;

/// <summary>A state behaviour that reports tags, and the state's progress, to the records listening to it.</summary>
public abstract class ZelkAnimatorTagBase : StateBehaviour
{
    public delegate void OnStateTrigger(List<string> tags);

    public readonly List<vAnimatorStateInfos> stateInfos = [];

    public event OnStateTrigger? onStateEnter;
    public event OnStateTrigger? onStateExit;

    public virtual void AddStateInfoListener(vAnimatorStateInfos listener)
    {
        // A listener entered twice would be given every tag and update twice.
        if (!stateInfos.Contains(listener))
        {
            stateInfos.Add(listener);
        }
    }

    public virtual void RemoveStateInfoListener(vAnimatorStateInfos listener) => stateInfos.Remove(listener);

    public override void Update(Animator animator, StateInfo state, int layer)
    {
        // Listeners must not join or leave during this loop, since changing a list while it is
        // enumerated makes the loop throw.
        foreach (var listener in stateInfos)
        {
            listener.UpdateStateInfo(layer, state.NormalizedTime, state.NameHash);
        }
    }

    /// <summary>
    /// Subscribers get a new list, so changing it does not touch the state's own array.
    /// </summary>
    protected virtual void OnStateEnterEvent(string[] tags) => onStateEnter?.Invoke(tags.vToList());

    protected virtual void OnStateExitEvent(string[] tags) => onStateExit?.Invoke(tags.vToList());

    /// <summary>Adds tags to, or removes them from, every listener.</summary>
    protected void SetTags(bool present, int layer, params ReadOnlySpan<string> tags)
    {
        foreach (var tag in tags)
        {
            foreach (var listener in stateInfos)
            {
                if (present)
                {
                    listener.AddStateInfo(tag, layer);
                }
                else
                {
                    listener.RemoveStateInfo(tag, layer);
                }
            }
        }
    }
}
