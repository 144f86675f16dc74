namespace Zelk.ZelkCharacterController.AI.FSMBehaviour;

/// <summary>The shooter's loop: get within range, keep the distance, aim all the time and fire when the pacing allows.</summary>
public class vShooterCombatAction : vSimpleCombatAction
{
    public override string defaultName => "Shooter Combat";

    /// <summary>A lost target is still fought, where it was last known to be.</summary>
    protected override void OnUpdateCombat(vIControlAICombat controller)
    {
        if (controller.currentTarget.transform is null)
        {
            return;
        }
        if (controller.targetDistance <= controller.attackDistance)
        {
            CombatMovement(controller);
        }
        else
        {
            EngageTarget(controller);
        }
        ControlLookPoint(controller);
        HandleShotAttack(controller);
    }

    protected override void EngageTarget(vIControlAICombat controller)
    {
        if (!IsBusy(controller))
        {
            controller.StrafeMoveTo(
                controller.lastTargetPosition,
                controller.OffsetTo(controller.lastTargetPosition),
                engageSpeed
            );
        }
    }

    protected override void CombatMovement(vIControlAICombat controller) => Manoeuvre(controller);

    protected override void SimpleCombatMovement(vIControlAICombat controller) =>
        KeepDistance(controller, controller.lastTargetPosition);

    protected virtual void HandleShotAttack(vIControlAICombat controller)
    {
        controller.AimToTarget(stayLookTime: 1);
        if (controller.canAttack)
        {
            controller.Attack();
        }
    }
}
