/*
 * Listens to the action signals of the ZelkGenericAction on its object or above, and raises
 * matching signals without an argument. Start fills bindings with pairs of source and handler and
 * subscribes them, and WhenDestroyed walks the same pairs to unsubscribe. Each handler passes
 * through Relay, which lets only accepted actions on.
 */
namespace Zelk.ZelkCharacterController.vActions;

/// <summary>On or under the player: passes on the events of actions with certain names, as plain events.</summary>
public class ZelkGenericActionReceiver : ZelkBehaviour
{
    public List<string> supportedActionNames = ["Action"];
    public readonly Signal onEnterTriggerAction = new();
    public readonly Signal onExitTriggerAction = new();
    public readonly Signal onStartAction = new();
    public readonly Signal onCancelAction = new();
    public readonly Signal onEndAction = new();

    /// <summary>
    /// Keeps the very delegates that were added, for removal later. It stays empty when no runner
    /// is found, and WhenDestroyed then has nothing to do.
    /// </summary>
    private (vOnActionHandle Source, Action<ZelkTriggerGenericAction?> Handler)[] bindings = [];

    protected override void Start()
    {
        if (GetInParent<ZelkGenericAction>() is not { } runner)
        {
            return;
        }

        bindings =
        [
            (runner.OnEnterTriggerAction, OnEnterTriggerAction),
            (runner.OnExitTriggerAction, OnExitTriggerAction),
            (runner.OnStartAction, OnStartAction),
            (runner.OnCancelAction, OnCancelAction),
            (runner.OnEndAction, OnEndAction),
        ];
        foreach (var (source, handler) in bindings)
        {
            source.Add(handler);
        }
    }

    protected override void WhenDestroyed()
    {
        foreach (var (source, handler) in bindings)
        {
            source.Remove(handler);
        }
    }

    /// <summary>
    /// A null or destroyed volume is stopped before its name is read. A disabled receiver stays
    /// subscribed but silent. Names must match exactly, including case: "action" doesn't pass for
    /// "Action".
    /// </summary>
    protected virtual bool IsValidAction(ZelkTriggerGenericAction? actionInfo) =>
        IsActiveAndEnabled && actionInfo.Exists() && supportedActionNames.Contains(actionInfo.actionName);

    public virtual void OnEnterTriggerAction(ZelkTriggerGenericAction? actionInfo) =>
        Relay(actionInfo, onEnterTriggerAction);

    public virtual void OnExitTriggerAction(ZelkTriggerGenericAction? actionInfo) =>
        Relay(actionInfo, onExitTriggerAction);

    public virtual void OnStartAction(ZelkTriggerGenericAction? actionInfo) => Relay(actionInfo, onStartAction);

    public virtual void OnCancelAction(ZelkTriggerGenericAction? actionInfo) => Relay(actionInfo, onCancelAction);

    public virtual void OnEndAction(ZelkTriggerGenericAction? actionInfo) => Relay(actionInfo, onEndAction);

    private void Relay(ZelkTriggerGenericAction? actionInfo, Signal plain)
    {
        if (IsValidAction(actionInfo))
        {
            plain.Raise();
        }
    }
}
