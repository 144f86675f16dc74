/*
 * Runs a fight through one FSM state: entering plans the first burst, leaving ends the combat
 * flag, and other calls go to OnUpdateCombat. That method switches on canAttack between
 * EngageTarget, which closes in and strikes, and CombatMovement, which moves and may block, then
 * turns the look to the target. KeepDistance, Manoeuvre and IsBusy are shared with subclasses;
 * vShooterCombatAction builds on them and replaces the update, engage and movement steps. Timing
 * and burst count live in the controller, so a change to either side shifts the rhythm of both.
 */
namespace Zelk.ZelkCharacterController.AI.FSMBehaviour;

/// <summary>The melee loop: close in and strike while attacks are due, circle and block in between.</summary>
public class vSimpleCombatAction() : vStateAction(vFSMComponentExecutionType.All)
{
    /// <summary>The share of the combat range beyond which a waiting fighter steps closer.</summary>
    private const float OuterBand = 0.8f;

    private static readonly string[] BusyTags = ["Attack", "LockMovement", "CustomAction"];

    public bool engageInStrafe;
    public vAIMovementSpeed engageSpeed = vAIMovementSpeed.Running;
    public vAIMovementSpeed combatSpeed = vAIMovementSpeed.Walking;

    public override string categoryName => "Combat/";
    public override string defaultName => "Melee Combat";

    public override void DoAction(vIFSMBehaviourController fsmBehaviour, vFSMComponentExecutionType executionType)
    {
        if (fsmBehaviour.aiController is not vIControlAICombat controller)
        {
            return;
        }
        switch (executionType)
        {
            case vFSMComponentExecutionType.OnStateEnter:
                OnEnterCombat(controller);
                break;
            case vFSMComponentExecutionType.OnStateExit:
                OnExitCombat(controller);
                break;
            default:
                OnUpdateCombat(controller);
                break;
        }
    }

    /// <summary>Whether the animation being played keeps the fighter from walking.</summary>
    protected static bool IsBusy(vIControlAICombat controller) => controller.animatorStateInfos.HasAnyTag(BusyTags);

    /// <summary>Faces a point and keeps within the distance band around it, stepping to one side if asked.</summary>
    protected void KeepDistance(vIControlAICombat controller, Vector3 point, int side = 0)
    {
        // With a combatRange of 4 and a minimum distance of 2, the fighter steps in beyond 3.2,
        // back below 2, and in between only sideways. With side 0 inside the band the step is
        // zero, so the order merely turns it towards the point. The band is measured by
        // targetDistance, even when the point is an older position.
        Vector3 facing = controller.OffsetTo(point).Normalized();
        Vector3 step = controller.Transform.Right * side;
        if (controller.targetDistance > OuterBand * controller.combatRange)
        {
            step += facing;
        }
        else if (controller.targetDistance < controller.minDistanceOfTheTarget)
        {
            step -= facing;
        }
        // The extra 1 puts the goal beyond the stopping distance; a shorter step could count as
        // reached before the fighter moves.
        controller.StrafeMoveTo(
            controller.Transform.Position + step * (controller.stopingDistance + 1),
            facing,
            combatSpeed
        );
    }

    protected virtual void OnEnterCombat(vIControlAICombat controller)
    {
        // The burst begins after a pause, so a fight opens with footwork rather than a blow.
        controller.InitAttackTime();
        controller.isInCombat = true;
    }

    protected virtual void OnExitCombat(vIControlAICombat controller)
    {
        // If the target is alive and in sight, the rest of the burst is left standing for the
        // state that follows.
        if (controller.currentTarget.isDead || !controller.targetInLineOfSight)
        {
            controller.ResetAttackTime();
        }
        controller.isInCombat = false;
    }

    protected virtual void OnUpdateCombat(vIControlAICombat controller)
    {
        // Without a target, or with a lost one, no new orders are given. The shooter's override
        // drops the second test.
        if (controller.currentTarget.transform is null || controller.currentTarget.isLost)
        {
            return;
        }
        if (controller.canAttack)
        {
            EngageTarget(controller);
        }
        else
        {
            CombatMovement(controller);
        }
        ControlLookPoint(controller);
    }

    protected virtual void EngageTarget(vIControlAICombat controller)
    {
        if (controller.currentTarget.transform is not { } target)
        {
            return;
        }
        if (controller.targetDistance <= controller.attackDistance)
        {
            // Attack may be called on many updates in a row: in vControlAICombat the count falls
            // in OnEnableAttack, not here, so canAttack can stay true until then.
            controller.Stop();
            controller.Attack();
        }
        else if (IsBusy(controller))
        {
            controller.Stop();
        }
        else if (engageInStrafe)
        {
            controller.StrafeMoveTo(target.Position, controller.OffsetTo(target.Position).Normalized(), engageSpeed);
        }
        else
        {
            controller.MoveTo(target.Position, engageSpeed);
        }
    }

    protected virtual void CombatMovement(vIControlAICombat controller)
    {
        // Movement comes first and the guard is optional on top; the shooter overrides this method
        // to keep the footwork without the block.
        Manoeuvre(controller);
        if (controller.canBlockInCombat)
        {
            controller.Blocking();
        }
    }

    /// <summary>The footwork between attacks, in the style that the fighter is set to.</summary>
    protected void Manoeuvre(vIControlAICombat controller)
    {
        if (controller.strafeCombatMovement)
        {
            StrafeCombatMovement(controller);
        }
        else
        {
            SimpleCombatMovement(controller);
        }
    }

    protected virtual void ControlLookPoint(vIControlAICombat controller)
    {
        // The look goes to the last known position, so it doesn't follow a target that moves
        // unseen.
        if (controller.currentTarget is { transform: not null, hasCollider: true })
        {
            controller.LookTo(controller.lastTargetPosition, stayLookTime: 1);
        }
    }

    /// <summary>
    /// No side is passed, so this style moves straight in and out without circling.
    /// </summary>
    protected virtual void SimpleCombatMovement(vIControlAICombat controller) =>
        KeepDistance(controller, controller.currentTarget.transform?.Position ?? controller.lastTargetPosition);

    /// <summary>
    /// The side is -1, 0 or 1 and is redrawn by the controller over time, which makes the circling
    /// change direction.
    /// </summary>
    protected virtual void StrafeCombatMovement(vIControlAICombat controller) =>
        KeepDistance(controller, controller.lastTargetPosition, controller.strafeCombatSide);
}
