/*
 * Picks the volume to offer, then passes on to the input reading. CheckForTriggerAction asks
 * GetNearAction for the nearest candidate, announces it if it differs from triggerAction, and
 * calls TriggerActionInput. Losing volumes are told so through Withdraw, which relies on the
 * isValid flag in ActionStorage.
 */
namespace Zelk.ZelkCharacterController.vActions;

// Which of the volumes is offered.
public partial class ZelkGenericAction
{
    protected Vector3 _screenCenter;

    public virtual Vector3 screenCenter => _screenCenter = new Vector3(Screen.Width * 0.5f, Screen.Height * 0.5f, 0f);

    protected virtual void CheckForTriggerAction()
    {
        // With no volumes stored, the work still goes on while triggerAction is set: a running
        // hold must be read, and an idle offer must be cleared.
        if (isLockTriggerEvents || (actions.Count == 0 && triggerAction is null))
        {
            return;
        }

        ZelkTriggerGenericAction? near = GetNearAction();
        // GetNearAction returns null during an action, and this test keeps that null from
        // replacing the running volume.
        if (!doingAction && near != triggerAction)
        {
            triggerAction = near;
            if (near is not null)
            {
                near.OnValidate.Raise(Object);
                OnEnterTriggerAction.Raise(near);
            }
        }

        TriggerActionInput();
    }

    /// <summary>
    /// Compares headings, not the direction to the target: at a limit of 45, a player turned 30
    /// degrees from the volume's forward passes wherever he stands.
    /// </summary>
    protected virtual bool IsInForward(Transform target, float angleToCompare) =>
        Vec.Angle(Transform.Forward, target.Forward) <= angleToCompare;

    protected ZelkTriggerGenericAction? GetNearAction()
    {
        if (isLockTriggerEvents || doingAction || playingAnimation)
        {
            return null;
        }

        ActionStorage? best = null;
        float bestDistance = float.PositiveInfinity;
        try
        {
            for (int i = 0; i < actions.Count; i++)
            {
                var (collider, stored) = actions.GetAt(i);
                if (!collider.Exists())
                {
                    // Removal shifts the later indexes, so the pass stops here and the next call
                    // starts over.
                    actions.RemoveAt(i);
                    return null;
                }

                float distance = DistanceFromSight(stored);
                // Strictly less, so infinity never wins and a tie keeps the earlier entry: 120,
                // 80, 80 chooses the second.
                if (distance < bestDistance)
                {
                    Withdraw(best);
                    (best, bestDistance) = (stored, distance);
                }
                else
                {
                    Withdraw(stored);
                    OnExitTriggerAction.Raise(triggerAction);
                }
            }
        }
        catch (Exception exception)
        {
            // A faulty handler on one volume must not cost the player the rest of the frame's input.
            Log.Warning($"{Name} stopped choosing an action: {exception.Message}");
        }

        return best?.action;
    }

    /// <summary>Pixels from the middle of the screen, with the depth mixed in; infinite for a volume that can't be offered.</summary>
    private float DistanceFromSight(ZelkTriggerGenericAction volume)
    {
        if (!mainCamera.Exists())
        {
            return 0f;
        }

        bool candidate =
            volume.IsActiveAndEnabled
            && (!volume.activeFromForward || IsInForward(volume.Transform, volume.forwardAngle));
        return candidate
            ? Vector3.Distance(mainCamera.WorldToScreen(volume.Transform.Position), screenCenter)
            : float.PositiveInfinity;
    }

    private void Withdraw(ActionStorage? stored)
    {
        if (stored is { isValid: true })
        {
            stored.action.OnInvalidate.Raise(Object);
        }
    }
}
