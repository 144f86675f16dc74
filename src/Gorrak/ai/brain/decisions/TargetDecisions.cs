/*
 * Answers questions about the target that the character's controller currently holds. Most
 * decisions here only read the controller's state; vFindTargetDecision first makes it search, so
 * asking it can change what the others answer afterwards. With no target held, the answers differ
 * by decision: vHasTarget says no, while vTargetLost and vAICheckTargetTag say yes, which matters
 * when they are combined or negated in a graph.
 */
namespace Zelk.ZelkCharacterController.AI.FSMBehaviour;

/// <summary>Did the last sight test see the target?</summary>
public class AICanSeeTargetDecision : vStateDecision
{
    public override string categoryName => "Detection/";
    public override string defaultName => "Can See Target";

    public override bool Decide(vIFSMBehaviourController fsmBehaviour) => CanSeeTarget(fsmBehaviour);

    /// <summary>
    /// Reads the stored result and starts no sight test itself, so the answer is as old as the
    /// controller's last one.
    /// </summary>
    protected virtual bool CanSeeTarget(vIFSMBehaviourController fsmBehaviour) =>
        fsmBehaviour.aiController.targetInLineOfSight;
}

/// <summary>Is a target held, lost or not?</summary>
public class vHasTarget : vStateDecision
{
    public override string categoryName => "Detection/";
    public override string defaultName => "Has a CurrentTarget?";

    /// <summary>
    /// Looks at the transform alone and not at isLost, so a lost target still counts; vTargetLost
    /// tells the two apart.
    /// </summary>
    public override bool Decide(vIFSMBehaviourController fsmBehaviour) =>
        fsmBehaviour.aiController.currentTarget.transform is not null;
}

/// <summary>Searches, then tells whether a target is held.</summary>
public class vFindTargetDecision : vStateDecision
{
    public override string categoryName => "Detection/";
    public override string defaultName => "FindTarget Decision";

    public override bool Decide(vIFSMBehaviourController fsmBehaviour)
    {
        // Without a controller there is nothing to search with, and the answer is yes although no
        // target was found.
        if (!fsmBehaviour.aiController.Exists())
        {
            return true;
        }
        // The search must come before the read below, which would otherwise report the target from
        // before it. It runs each time the decision is asked, with no timer to space it out.
        fsmBehaviour.aiController.FindTarget();
        return fsmBehaviour.aiController.currentTarget.transform is not null;
    }
}

/// <summary>Is the target lost, or is there none?</summary>
public class vTargetLost : vStateDecision
{
    public override string categoryName => "Detection/";
    public override string defaultName => "Lost the Target?";

    /// <summary>
    /// The two patterns are alternatives: a null transform is enough for a yes, whatever isLost
    /// says.
    /// </summary>
    public override bool Decide(vIFSMBehaviourController fsmBehaviour) =>
        fsmBehaviour.aiController.currentTarget is { transform: null } or { isLost: true };
}

/// <summary>Is the target dead, or is there none?</summary>
public class AICheckTargetDead : vStateDecision
{
    public override string categoryName => "Detection/";
    public override string defaultName => "Check if Target is Dead";

    public override bool Decide(vIFSMBehaviourController fsmBehaviour) => TargetIsDead(fsmBehaviour);

    protected virtual bool TargetIsDead(vIFSMBehaviourController fsmBehaviour) =>
        fsmBehaviour.aiController.currentTarget.isDead;
}

/// <summary>Does the target carry one of these tags? Yes without a target.</summary>
public class vAICheckTargetTag : vStateDecision
{
    public vTagMask targetTags = [];

    public override string categoryName => "Detection/";
    public override string defaultName => "Check Target Tag";

    /// <summary>
    /// The tag is looked up only once a transform is at hand. With an empty mask, a held target
    /// gives a no and a missing one still a yes.
    /// </summary>
    public override bool Decide(vIFSMBehaviourController fsmBehaviour) =>
        fsmBehaviour.aiController.currentTarget.transform is not { } target || targetTags.Contains(target.Tag);
}

/// <summary>Is the target in the middle of an attack?</summary>
public class vTargetIsAttacking : vStateDecision
{
    public override string categoryName => "Detection/";
    public override string defaultName => "Target Is Attacking?";

    /// <summary>
    /// Both flags must hold, so a target that is no fighter gives a no whatever its isAttacking
    /// says.
    /// </summary>
    public override bool Decide(vIFSMBehaviourController fsmBehaviour) =>
        fsmBehaviour.aiController.currentTarget is { isFighter: true, isAttacking: true };
}

/// <summary>Is the target crouching?</summary>
public class vTargetIsCrouching : vStateDecision
{
    public override string categoryName => "Detection/";
    public override string defaultName => "Target Is Crouching?";

    /// <summary>
    /// The nested pattern also checks character for null, so a target without one gives a no
    /// instead of throwing.
    /// </summary>
    public override bool Decide(vIFSMBehaviourController fsmBehaviour) =>
        fsmBehaviour.aiController.currentTarget is { isCharacter: true, character.isCrouching: true };
}
