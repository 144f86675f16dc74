/*
 * Chooses, replaces or drops the character's current target. The two find actions leave the search
 * to the controller, one with the settings the character already has, the other with layers and
 * tags passed along. vAIClearTarget and vSetDamageSenderAsTarget change the target outright,
 * without a search. The target itself is kept in the controller, not in these actions.
 */
namespace Zelk.ZelkCharacterController.AI.FSMBehaviour;

/// <summary>Looks for a target with the character's own detection settings.</summary>
public class vAIFindTargetAction : vStateAction
{
    public bool checkForObstacles = true;

    public override string categoryName => "Detection/";
    public override string defaultName => "Find Target";

    public override void DoAction(vIFSMBehaviourController fsmBehaviour, vFSMComponentExecutionType executionType) =>
        FindTarget(fsmBehaviour.aiController);

    protected virtual void FindTarget(ZelkIControlAI ai) => ai.FindTarget(checkForObstacles);
}

/// <summary>Looks for a target on layers and with tags of its own choosing.</summary>
public class vFindSpecificTarget : vStateAction
{
    public LayerMask _detectLayer;
    public vTagMask _detectTags = [];
    public bool checkForObstacles = true;

    public override string categoryName => "Detection/";
    public override string defaultName => "Find Specific Target";

    public override void DoAction(vIFSMBehaviourController fsmBehaviour, vFSMComponentExecutionType executionType) =>
        FindTarget(fsmBehaviour.aiController);

    /// <summary>
    /// Layers and tags go with the call instead of through SetDetectionLayer and SetDetectionTags,
    /// so this action doesn't set the character's own.
    /// </summary>
    protected virtual void FindTarget(ZelkIControlAI ai) =>
        ai.FindSpecificTarget(_detectTags, _detectLayer, checkForObstacles);
}

/// <summary>Forgets the target.</summary>
public class vAIClearTarget : EnterAction
{
    public override string categoryName => "Detection/";
    public override string defaultName => "Clear Target";

    protected override void Apply(ZelkIControlAI ai) => ai.RemoveCurrentTarget();
}

/// <summary>Turns on whoever last hurt the character.</summary>
public class vSetDamageSenderAsTarget() : vStateAction(vFSMComponentExecutionType.OnStateEnter)
{
    public override string categoryName => "Detection/";
    public override string defaultName => "Set DamageSender as Target";

    public override void DoAction(vIFSMBehaviourController fsmBehaviour, vFSMComponentExecutionType executionType)
    {
        // Without a known sender the present target is kept. A known one is taken with no check of
        // sight, layer or tag here.
        if (fsmBehaviour.aiController.receivedDamage.lastSender is { } sender)
        {
            fsmBehaviour.aiController.SetCurrentTarget(sender);
        }
    }
}
