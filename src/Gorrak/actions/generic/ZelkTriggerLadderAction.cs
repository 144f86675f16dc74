namespace Zelk.ZelkCharacterController.vActions;

/// <summary>The volume at one end of a ladder: how the player gets onto the ladder there, and off it.</summary>
public class ZelkTriggerLadderAction : ZelkBehaviour
{
    /// <summary>Walking at the ladder starts the climb, instead of the button.</summary>
    public bool autoAction;
    public string playAnimation = "";

    /// <summary>"ExitLadderBottom" or "ExitLadderTop", which also tells the two ends apart.</summary>
    public string exitAnimation = "";

    /// <summary>Counts only for a player who faces roughly the volume's way.</summary>
    public bool activeFromForward;

    /// <summary>Turns the player to <see cref="matchTarget"/> as he gets on.</summary>
    public bool useTriggerRotation;

    /// <summary>Carries the player while he climbs, for a ladder that moves.</summary>
    public Transform? targetCharacterParent;
    public Transform? matchTarget,
        exitMatchTarget;

    /// <summary>Each step's pull toward the target, by normalized time. From 1 on, the clip alone moves him.</summary>
    public Curve enterPositionXZCurve = Rising(),
        enterPositionYCurve = Rising(),
        exitPositionXZCurve = Rising(),
        exitPositionYCurve = Rising(),
        enterRotationCurve = Rising(),
        exitRotationCurve = Rising();

    public readonly Signal OnDoAction = new();
    public readonly Signal OnPlayerEnter = new();
    public readonly Signal OnPlayerStay = new();
    public readonly Signal OnPlayerExit = new();

    private static Curve Rising() => Curve.Linear(0f, 0f, 1f, 1f);
}
