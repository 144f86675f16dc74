/*
 * Renews a short aim on each call for controllers that are vIControlAICombat, and leaves burst,
 * pause and combat flag alone.
 */
namespace Zelk.ZelkCharacterController.AI.FSMBehaviour;

/// <summary>Keeps the weapon on the target without firing.</summary>
public class vAimToTargetAction : vStateAction
{
    /// <summary>Seconds that the aim outlasts this action.</summary>
    private const float AimTime = 0.1f;

    public bool onlyIfCanSeeTarget;

    public override string categoryName => "Combat/";
    public override string defaultName => "Aim To Target";

    public override void DoAction(vIFSMBehaviourController fsmBehaviour, vFSMComponentExecutionType executionType)
    {
        if (fsmBehaviour.aiController is vIControlAICombat combat)
        {
            ControlAttack(fsmBehaviour, combat, executionType);
        }
    }

    protected virtual void ControlAttack(
        vIFSMBehaviourController fsmBehaviour,
        vIControlAICombat combat,
        vFSMComponentExecutionType executionType
    )
    {
        // With onlyIfCanSeeTarget off, the aim is renewed through cover too. With it on, a hidden
        // target ends the renewal and the last aim runs out after AimTime.
        if (combat.targetInLineOfSight || !onlyIfCanSeeTarget)
        {
            combat.AimToTarget(AimTime);
        }
    }
}
