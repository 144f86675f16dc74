namespace Zelk.ZelkCharacterController.vActions;

/// <summary>Raised with the action volume concerned, which is none where nothing was chosen.</summary>
public class vOnActionHandle : Signal<ZelkTriggerGenericAction?>;

/// <summary>Raised with the player's object.</summary>
public class OnDoActionWithTarget : Signal<SceneObject>;

/// <summary>The base of the add-ons that act on the volumes which the character stands in.</summary>
public abstract class ZelkActionListener : ZelkBehaviour, IActionListener
{
    public readonly vOnActionHandle OnDoAction = new();

    public virtual bool actionEnter { get; set; }
    public virtual bool actionExit { get; set; }
    public virtual bool actionStay { get; set; }
    public virtual bool doingAction { get; set; }

    bool IActionController.enabled
    {
        get => Enabled;
        set => Enabled = value;
    }

    protected override void Wake() => SetUpListener();

    protected virtual void SetUpListener() => actionEnter = actionExit = actionStay = true;

    protected override void Start()
    {
        foreach (IActionReceiver receiver in GetAll<IActionReceiver>())
        {
            OnDoAction.Add(volume => receiver.OrNone()?.OnReceiveAction(volume!));
        }
    }

    public virtual void OnActionEnter(Collider other) { }

    public virtual void OnActionStay(Collider other) { }

    public virtual void OnActionExit(Collider other) { }
}
