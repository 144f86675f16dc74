namespace Zelk.ZelkCharacterController.vActions;

/// <summary>
/// A volume in which the player can do something: pull a lever, vault a wall, pick a thing up. It holds the whole
/// description of the action, which the player's <see cref="ZelkGenericAction"/> carries out.
/// </summary>
public class ZelkTriggerGenericAction : ZelkBehaviour
{
    public enum InputType
    {
        GetButtonDown,
        GetDoubleButton,
        GetButtonTimer,
        AutoAction,
    }

    /// <summary>Raised with the share of a hold that has passed.</summary>
    public class OnUpdateValue : Signal<float>;

    public InputType inputType;
    public GenericInput actionInput = new("E", "A", "A");

    /// <summary>Seconds that a hold takes, and seconds after one was given up before the next may begin.</summary>
    public float buttonTimer = 3f,
        inputDelay = 0.1f;

    /// <summary>Otherwise the animation plays once the hold is complete.</summary>
    public bool playAnimationWhileHoldingButton = true;

    /// <summary>Seconds within which the second press must come.</summary>
    public float doubleButtomTime = 0.25f;

    public string actionName = "Action";
    public string actionTag = "Action";
    public bool disableOnStart;

    /// <summary>What the player does without while the animation plays.</summary>
    public bool disableCollision,
        disableGravity;

    /// <summary>Offered only to a player who faces the volume's way, within <see cref="forwardAngle"/> degrees.</summary>
    public bool activeFromForward;
    public float forwardAngle = 55f;

    /// <summary>Turns the player to the volume's heading.</summary>
    public bool useTriggerRotation;
    public bool destroyAfter;
    public float destroyDelay;
    public string customCameraState = "";

    /// <summary>The state to play, if any. It needs a tag behaviour, through which its progress is watched.</summary>
    public string playAnimation = "";
    public float crossFadeTransition = 0.25f;
    public int animatorLayer;

    /// <summary>Only <see cref="ZelkGenericAction.FinishAction"/> ends the action.</summary>
    public bool endActionManualy;

    /// <summary>The normalized time at which the action is over.</summary>
    public float endExitTimeAnimation = 0.8f;

    /// <summary>For the "ActionState" parameter; 0 leaves it alone.</summary>
    public int animatorActionState;
    public bool resetAnimatorActionState = true;

    /// <summary>Where <see cref="avatarTarget"/> is drawn to: in height, and along the chosen axes of the target.</summary>
    public Transform? matchTarget;
    public BodyTarget avatarTarget;
    public bool useLocalX,
        useLocalZ = true;
    public Curve matchPositionXZCurve = ByHalfway(),
        matchPositionYCurve = ByHalfway(),
        matchRotationCurve = ByHalfway();

    /// <summary>Seconds from the start of the action to its two press events.</summary>
    public float onPressActionDelay;

    public readonly Signal OnPressActionInput = new();
    public readonly OnDoActionWithTarget onPressActionInputWithTarget = new();
    public readonly Signal OnCancelActionInput = new();
    public readonly Signal OnFinishActionInput = new();
    public readonly OnUpdateValue OnUpdateButtonTimer = new();
    public readonly Signal OnStartAnimation = new();
    public readonly Signal OnEndAnimation = new();
    public readonly OnDoActionWithTarget OnPlayerEnter = new();
    public readonly OnDoActionWithTarget OnPlayerStay = new();
    public readonly OnDoActionWithTarget OnPlayerExit = new();

    /// <summary>The volume has become, or has ceased to be, the one that is offered.</summary>
    public readonly OnDoActionWithTarget OnValidate = new(),
        OnInvalidate = new();

    public float currentButtonTimer;
    public Collider _collider = null!;

    /// <summary>The animation lasts for as long as the button is held.</summary>
    public bool PlaysWhileHeld => inputType == InputType.GetButtonTimer && playAnimationWhileHoldingButton;

    protected override void Start()
    {
        Object.Tag = actionTag;
        Object.Layer = Layers.Triggers;
        _collider = Require<Collider>();
        _collider.IsTrigger = true;
        if (disableOnStart)
        {
            Enabled = false;
        }
    }

    public virtual IEnumerator<Wait> OnPressActionDelay(SceneObject obj)
    {
        yield return Wait.Seconds(onPressActionDelay);
        OnPressActionInput.Raise();
        if (obj.Exists())
        {
            onPressActionInputWithTarget.Raise(obj);
        }
    }

    public void UpdateButtonTimer(float value)
    {
        if (value != currentButtonTimer)
        {
            currentButtonTimer = value;
            OnUpdateButtonTimer.Raise(value);
        }
    }

    private static Curve ByHalfway() => new(new Curve.Key(0f, 0f), new Curve.Key(0.5f, 1f), new Curve.Key(1f, 1f));
}
