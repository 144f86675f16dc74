/*
 * Lets a graph ask whether its character is a fighter in combat, or has its target in combat
 * range. Both decisions first match the controller against vIControlAICombat, so any other
 * controller gets a no.
 */
namespace Zelk.ZelkCharacterController.AI.FSMBehaviour;

/// <summary>Is the target within a fighter's combat range?</summary>
public class AICheckTargetIsInCombatRange : vStateDecision
{
    public override string categoryName => "Combat/";
    public override string defaultName => "Check Target Combat Range";

    public override bool Decide(vIFSMBehaviourController fsmBehaviour) =>
        fsmBehaviour.aiController is vIControlAICombat fighter && TargetIsInCombatRange(fighter);

    /// <summary>
    /// A missing target, or one whose object is inactive, fails the pattern before the distance is
    /// compared. The limit is inclusive: at a range of 2, a distance of exactly 2 is a yes.
    /// </summary>
    protected virtual bool TargetIsInCombatRange(vIControlAICombat fighter) =>
        fighter.currentTarget.transform is { Object.ActiveInHierarchy: true }
        && fighter.targetDistance <= fighter.combatRange;
}

/// <summary>Is the character a fighter in a combat state?</summary>
public class AICombatting : vStateDecision
{
    public override string categoryName => "Combat/";
    public override string defaultName => "Is in Combat";

    public override bool Decide(vIFSMBehaviourController fsmBehaviour) =>
        fsmBehaviour.aiController is vIControlAICombat { isInCombat: true };
}
