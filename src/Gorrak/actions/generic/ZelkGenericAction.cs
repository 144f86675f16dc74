/*
 * Holds the state of the action runner and feeds it from two sides. Trigger contacts fill and
 * empty actions, while the input driver sets the pace: onUpdate chooses a volume and reads its
 * input, and onLateUpdate follows the animation and forgets stale volumes. Once an action runs,
 * its volume stays in triggerAction until ResetTriggerSettings clears it. The signals report each
 * stage to other components.
 */
namespace Zelk.ZelkCharacterController.vActions;

/// <summary>
/// Runs the player's actions: keeps the action volumes that he stands in, offers the one nearest the middle of the
/// screen, reads its input and plays it.
/// </summary>
public partial class ZelkGenericAction : ZelkActionListener
{
    /// <summary>A volume that the player stands in, and whether it believes itself offered.</summary>
    public class ActionStorage
    {
        public readonly ZelkTriggerGenericAction action;
        public bool isValid;

        public ActionStorage(ZelkTriggerGenericAction action)
        {
            this.action = action;
            // The volume's own signals keep the flag, so whoever raises them, here or in the
            // choice, needs no access to the storage.
            action.OnValidate.Add(_ => isValid = true);
            action.OnInvalidate.Add(_ => isValid = false);
        }

        public static implicit operator ZelkTriggerGenericAction(ActionStorage storage) => storage.action;

        /// <summary>
        /// Lets OnActionEnter add a volume directly; each conversion makes a new storage that
        /// starts out as not offered.
        /// </summary>
        public static implicit operator ActionStorage(ZelkTriggerGenericAction action) => new(action);
    }

    /// <summary>Seconds without a contact after which the volumes are forgotten: one switched off reports no exit.</summary>
    private const float StayTime = 0.5f;

    public string actionTag = "Action";
    public bool debugMode;
    public Camera? mainCamera;

    public readonly vOnActionHandle OnEnterTriggerAction = new();
    public readonly vOnActionHandle OnExitTriggerAction = new();
    public readonly vOnActionHandle OnStartAction = new();
    public readonly vOnActionHandle OnCancelAction = new();
    public readonly vOnActionHandle OnEndAction = new();

    public ZelkThirdPersonInput tpInput = null!;
    /// <summary>
    /// The order of entry matters: GetNearAction walks by index and settles ties for the earlier
    /// volume. The collider is the key because contacts report nothing else.
    /// </summary>
    public readonly OrderedDictionary<Collider, ActionStorage> actions = [];

    /// <summary>The volume that is offered, or whose action runs.</summary>
    public ZelkTriggerGenericAction? triggerAction;
    public bool isLockTriggerEvents;
    /// <summary>
    /// Seconds left before the volumes are forgotten. Entering and staying refill it, and it runs
    /// down only while a volume is offered and no action runs.
    /// </summary>
    public float timeInTrigger;

    protected override void Start()
    {
        base.Start();
        mainCamera = mainCamera.OrNone() ?? Camera.Main;
        // Without a driver nothing is subscribed, so no volume is offered and no input is read.
        if (Get<ZelkThirdPersonInput>() is { } driver)
        {
            tpInput = driver;
            driver.onUpdate -= CheckForTriggerAction;
            driver.onUpdate += CheckForTriggerAction;
            driver.onLateUpdate -= UpdateGenericAction;
            driver.onLateUpdate += UpdateGenericAction;
        }
    }

    public override void OnActionEnter(Collider other)
    {
        // The ContainsKey test is needed because Add throws on a key that is already present.
        if (
            !isLockTriggerEvents
            && other.Exists()
            && other.Tag == actionTag
            && !actions.ContainsKey(other)
            && other.Get<ZelkTriggerGenericAction>() is { Enabled: true } volume
        )
        {
            actions.Add(other, volume);
            timeInTrigger = StayTime;
            volume.OnPlayerEnter.Raise(Object);
            Trace("<color=green>Enter in Trigger </color>", other.Object);
        }
    }

    public override void OnActionStay(Collider other)
    {
        if (!isLockTriggerEvents && other.Exists() && actions.TryGetValue(other, out ActionStorage? stored))
        {
            stored.action.OnPlayerStay.Raise(Object);
            timeInTrigger = StayTime;
            Trace("<color=yellow>Stay in Trigger </color>", other.Object);
        }
    }

    public override void OnActionExit(Collider other)
    {
        // The animation may carry him out of the volume that it belongs to. That exit is ignored
        // so the action can finish, and EndAction then removes the collider itself.
        bool running = doingAction && other == triggerAction?._collider;
        if (!isLockTriggerEvents && other.Tag == actionTag && !running && actions.Remove(other, out var stored))
        {
            Leave(stored);
            OnExitTriggerAction.Raise(stored);
            Trace("<color=red>Exit of Trigger </color> ", other.Object);
        }
    }

    /// <summary>Either way the volumes are forgotten: one is offered again only after he has left it and come back.</summary>
    public virtual void SetLockTriggerEvents(bool value)
    {
        // Walks a copy, because a handler raised by Leave may change actions, which would break
        // the enumeration.
        foreach (var (collider, stored) in actions.ToArray())
        {
            if (collider.Exists())
            {
                Leave(stored);
            }
        }

        actions.Clear();
        isLockTriggerEvents = value;
    }

    protected virtual void UpdateGenericAction()
    {
        // Looked up again whenever the camera is gone, since it may be destroyed or appear only
        // after Start.
        mainCamera = mainCamera.OrNone() ?? Camera.Main;
        if (mainCamera is null)
        {
            return;
        }

        // Comes first because it may end the action, and the checks below must see the state that
        // it leaves.
        AnimationBehaviour();
        if (doingAction || triggerAction is null || isLockTriggerEvents)
        {
            return;
        }

        // At 0.02 seconds a frame, StayTime lasts about 25 frames without a contact before the
        // volumes are dropped.
        if (timeInTrigger > 0f)
        {
            timeInTrigger -= Clock.Delta;
        }
        else
        {
            actions.Clear();
            triggerAction = null;
        }
    }

    private void Leave(ZelkTriggerGenericAction volume)
    {
        volume.OnPlayerExit.Raise(Object);
        volume.OnInvalidate.Raise(Object);
    }

    private void Trace(string text, object? subject = null)
    {
        if (debugMode)
        {
            Log.Info(text + subject);
        }
    }
}
