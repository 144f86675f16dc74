/*
 * Drives a shooter's attack over the life of an FSM state. DoAction lets through controllers that
 * are vIControlAIShooter and does nothing for others; ControlAttack then picks the step by
 * execution type. Entering plans a burst, leaving calls it off, and any other type aims and may
 * fire. Apart from its settings the action keeps nothing between calls: burst, pause and aim live
 * in the controller.
 */
namespace Zelk.ZelkCharacterController.AI.FSMBehaviour;

/// <summary>Aims, and fires once the weapon is fully raised. The legs are left to other actions.</summary>
public class vAIShooterAttack() : vStateAction(vFSMComponentExecutionType.All)
{
    /// <summary>Seconds that the aim outlasts this action.</summary>
    private const float AimTime = 0.2f;

    /// <summary>How much of the aiming pose must have played.</summary>
    private const float Raised = 0.9f;

    /// <summary>
    /// In vControlAICombat.Attack this overrides canAttack, so neither the pause, a spent burst nor
    /// a ragdoll holds the attack back.
    /// </summary>
    public bool forceCanAttack;

    /// <summary>The animator layer of the aiming pose.</summary>
    public int aimLayer = 4;
    public bool onlyShotWhenInAngle;
    public bool debug;

    public override string categoryName => "Combat/";
    public override string defaultName => "Trigger ShooterAttack";

    public override void DoAction(vIFSMBehaviourController fsmBehaviour, vFSMComponentExecutionType executionType)
    {
        if (fsmBehaviour.aiController is vIControlAIShooter shooter)
        {
            ControlAttack(fsmBehaviour, shooter, executionType);
        }
    }

    protected virtual void ControlAttack(
        vIFSMBehaviourController fsmBehaviour,
        vIControlAIShooter combat,
        vFSMComponentExecutionType executionType
    )
    {
        switch (executionType)
        {
            case vFSMComponentExecutionType.OnStateEnter:
                InitAttack(combat);
                break;
            case vFSMComponentExecutionType.OnStateExit:
                FinishAttack(combat);
                break;
            default:
                HandleAttack(fsmBehaviour, combat);
                break;
        }
    }

    protected virtual void InitAttack(vIControlAIShooter combat)
    {
        combat.isInCombat = true;
        combat.InitAttackTime();
    }

    protected virtual void HandleAttack(vIFSMBehaviourController fsmBehaviour, vIControlAIShooter combat)
    {
        // Renewed ahead of the checks, so that the aim goes on through calls that return without a
        // shot.
        combat.AimToTarget(AimTime);
        // During a transition the current state can still be the one being left, so its time is
        // trusted only once the blend is over. At 0.5 of the pose the call ends here; at 0.9 it
        // goes on.
        bool isRaised =
            combat.isAiming
            && combat.animatorStateInfos.HasTag("Upperbody Pose")
            && !combat.animator.IsInTransition(aimLayer)
            && combat.animator.CurrentState(aimLayer).NormalizedTime >= Raised;
        if (!isRaised || (onlyShotWhenInAngle && !combat.IsInShotAngle))
        {
            return;
        }
        if (debug)
        {
            Log.Info("Trigger Shooter Attack");
            fsmBehaviour.SendDebug("Trigger Shooter Attack", this);
        }
        combat.Attack(forceCanAttack: forceCanAttack);
    }

    protected virtual void FinishAttack(vIControlAIShooter combat)
    {
        combat.isInCombat = false;
        combat.ResetAttackTime();
    }
}
