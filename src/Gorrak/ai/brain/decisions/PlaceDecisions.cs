namespace Zelk.ZelkCharacterController.AI.FSMBehaviour;

/// <summary>Has the character arrived where it was sent?</summary>
public class vAIIsInDestination : vStateDecision
{
    public override string categoryName => "Movement/";
    public override string defaultName => "Is In Destination";

    public override bool Decide(vIFSMBehaviourController fsmBehaviour) => fsmBehaviour.aiController.isInDestination;
}

/// <summary>Does the character have a round to patrol?</summary>
public class vHasWayPointArea : vStateDecision
{
    public override string categoryName => "Movement/";
    public override string defaultName => "Has WayPointArea?";

    public override bool Decide(vIFSMBehaviourController fsmBehaviour) =>
        fsmBehaviour.aiController.waypointArea.Exists();
}

/// <summary>Does the character stand in a trigger of this tag, or of this name?</summary>
public class vIsInTrigger : vStateDecision
{
    public bool useName;
    public string compareTrigger = "";

    public override string categoryName => "Trigger/";
    public override string defaultName => "vIsInTrigger";

    public override bool Decide(vIFSMBehaviourController fsmBehaviour) =>
        useName
            ? fsmBehaviour.aiController.IsInTriggerWithName(compareTrigger)
            : fsmBehaviour.aiController.IsInTriggerWithTag(compareTrigger);
}
