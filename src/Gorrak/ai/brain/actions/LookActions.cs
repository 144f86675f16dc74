/*
 * Turns a character's body or head without sending it anywhere. Only vRotateToTargetAction turns
 * the body; the others drive the head through the controller's look calls. Both target actions aim
 * at the last known target position and do nothing without a current target. The actions remember
 * nothing between calls, so each call makes its request anew.
 */
namespace Zelk.ZelkCharacterController.AI.FSMBehaviour;

/// <summary>Turns the body towards the target.</summary>
public class vRotateToTargetAction : vStateAction
{
    public bool onlyIfIsInLineOfSight = true;

    public override string categoryName => "Movement/";
    public override string defaultName => "Rotate To Target";

    public override void DoAction(vIFSMBehaviourController fsmBehaviour, vFSMComponentExecutionType executionType)
    {
        ZelkIControlAI ai = fsmBehaviour.aiController;
        // With onlyIfIsInLineOfSight off, a target out of sight still turns the body, towards
        // where it was last known to be.
        if (ai.currentTarget.transform is not null && (ai.targetInLineOfSight || !onlyIfIsInLineOfSight))
        {
            ai.RotateTo(ai.OffsetTo(ai.lastTargetPosition));
        }
    }
}

/// <summary>Sweeps the head from side to side.</summary>
public class vLookAroundAction : vStateAction
{
    public override string categoryName => "Controller/";
    public override string defaultName => "Look Around (Headtrack)";

    public override void DoAction(vIFSMBehaviourController fsmBehaviour, vFSMComponentExecutionType executionType) =>
        fsmBehaviour.aiController.LookAround();
}

/// <summary>Turns the head towards a target in sight.</summary>
public class vLookToTargetAction : vStateAction
{
    public override string categoryName => "Controller/";
    public override string defaultName => "Look To Target (Headtrack)";

    public override void DoAction(vIFSMBehaviourController fsmBehaviour, vFSMComponentExecutionType executionType)
    {
        ZelkIControlAI ai = fsmBehaviour.aiController;
        if (ai.currentTarget.transform is not null && ai.targetInLineOfSight)
        {
            // The look is asked to stay for three seconds, so it can outlast a short loss of
            // sight, during which this line isn't reached.
            ai.LookTo(ai.lastTargetPosition, stayLookTime: 3);
        }
    }
}

/// <summary>Turns the head towards whoever last hurt the character.</summary>
public class vLookToDamageSender : vStateAction
{
    public override string categoryName => "Controller/";
    public override string defaultName => "Look To Damage Sender (Headtrack)";

    public override void DoAction(vIFSMBehaviourController fsmBehaviour, vFSMComponentExecutionType executionType)
    {
        if (fsmBehaviour.aiController.receivedDamage.lastSender is { } sender)
        {
            // Hands over the sender itself instead of a position, so the controller can follow it
            // as it moves.
            fsmBehaviour.aiController.LookToTarget(sender, stayLookTime: 1);
        }
    }
}
