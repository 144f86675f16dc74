namespace Zelk.ZelkCharacterController.vActions;

/// <summary>
/// Lets the player climb ladders. From the moment he gets on until he is off again his input is locked, his body is
/// weightless, and the clips move him.
/// </summary>
public partial class ZelkLadderAction : ZelkActionListener
{
    /// <summary>Two directions this far apart, some 47 degrees, still count as the same way.</summary>
    private const float SameWay = 0.8f;

    public string actionTag = "LadderTrigger";

    /// <summary>Speeds of the animation.</summary>
    public float climbSpeed = 1.5f,
        fastClimbSpeed = 3f;

    /// <summary>A fast climb's cost each second.</summary>
    public float fastClimbStamina = 30f;
    public GenericInput verticallInput = new("Vertical", "LeftAnalogVertical", "Vertical");
    public GenericInput enterInput = new("E", "A", "A");
    public GenericInput exitInput = new("Space", "B", "B");
    public GenericInput fastClimbInput = new("LeftShift", "LeftStickClick", "LeftStickClick");
    public GenericInput slideDownInput = new("Q", "X", "X");
    public bool debugMode;

    public readonly Signal OnEnterLadder = new();
    public readonly Signal OnExitLadder = new();
    public readonly Signal OnEnterTriggerLadder = new();
    public readonly Signal OnExitTriggerLadder = new();

    /// <summary>The volume that he is in.</summary>
    public ZelkTriggerLadderAction? targetLadderAction;

    /// <summary>The volume by which he got on, and later the one by which he gets off.</summary>
    public ZelkTriggerLadderAction? currentLadderAction;
    public readonly List<ZelkTriggerLadderAction> actionTriggers = [];
    public ZelkThirdPersonInput tpInput = null!;

    private ZelkThirdPersonController cc => tpInput.cc;

    protected override void SetUpListener() => (actionEnter, actionStay, actionExit) = (false, true, true);

    protected override void Start()
    {
        base.Start();
        if (Get<ZelkThirdPersonInput>() is { } driver)
        {
            tpInput = driver;
            driver.onUpdate -= UpdateLadderBehavior;
            driver.onUpdate += UpdateLadderBehavior;
            driver.onAnimatorMove -= UsingLadder;
            driver.onAnimatorMove += UsingLadder;
        }
    }

    public override void OnActionStay(Collider other)
    {
        if (other.Tag == actionTag && !enterLadderStarted)
        {
            CheckForTriggerAction(other);
        }
    }

    public override void OnActionExit(Collider other)
    {
        if (other.Tag == actionTag && other.TryGet<ZelkTriggerLadderAction>(out var volume))
        {
            RemoveLadderTrigger(volume);
            Trace("TriggerExit ", other);
            OnExitTriggerLadder.Raise();
        }
    }

    protected virtual void UpdateLadderBehavior()
    {
        if (isUsingLadder && HasLostHold)
        {
            ResetPlayerSettings();
        }

        AutoEnterLadder();
        EnterLadderInput();
        ExitLadderInput();
    }

    protected virtual void CheckForTriggerAction(Collider other)
    {
        if (!other.TryGet<ZelkTriggerLadderAction>(out var volume))
        {
            return;
        }

        if (isUsingLadder)
        {
            Remember(volume);
        }
        else if (volume.activeFromForward && Vector3.Distance(Transform.Forward, volume.Transform.Forward) > SameWay)
        {
            RemoveLadderTrigger(volume);
        }
        else
        {
            AddLadderTrigger(volume);
            OnEnterTriggerLadder.Raise();
        }
    }

    protected virtual void AddLadderTrigger(ZelkTriggerLadderAction volume)
    {
        Trace("TriggerStay ", volume);
        if (Remember(volume))
        {
            volume.OnPlayerEnter.Raise();
        }
    }

    protected virtual void RemoveLadderTrigger(ZelkTriggerLadderAction volume)
    {
        if (targetLadderAction == volume)
        {
            targetLadderAction = null;
        }

        if (actionTriggers.Remove(volume))
        {
            volume.OnPlayerExit.Raise();
        }
    }

    /// <summary>Makes the volume the target. True when he has only just entered it.</summary>
    private bool Remember(ZelkTriggerLadderAction volume)
    {
        targetLadderAction = volume;
        bool isNew = !actionTriggers.Contains(volume);
        if (isNew)
        {
            actionTriggers.Add(volume);
        }

        return isNew;
    }

    private void Trace(string text, Component? subject = null)
    {
        if (debugMode)
        {
            Log.Info(subject is null ? text : $"{text}{subject.Name}_{subject.Transform.Parent?.Name}");
        }
    }
}
