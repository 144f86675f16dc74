namespace Zelk;

/// <summary>A component that wants the animator's root motion, by way of a <see cref="vAnimatorMoveSender"/>.</summary>
public interface vIAnimatorMoveReceiver
{
    bool enabled { get; set; }

    void OnAnimatorMoveEvent();
}

/// <summary>
/// Passes the root-motion hook on to the receivers that its object had when it woke. Having the hook takes root motion
/// away from the animator, so adding and destroying this relay is how that is switched.
/// </summary>
public class vAnimatorMoveSender : Component
{
    public readonly List<Action> animatorMoveEvent = [];

    protected override void Wake()
    {
        foreach (vIAnimatorMoveReceiver receiver in GetAll<vIAnimatorMoveReceiver>())
        {
            animatorMoveEvent.Add(() =>
            {
                if (receiver.Exists() && receiver.enabled)
                {
                    receiver.OnAnimatorMoveEvent();
                }
            });
        }
    }

    protected override void RootMotion()
    {
        foreach (Action relay in animatorMoveEvent)
        {
            relay();
        }
    }
}
