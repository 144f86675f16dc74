/*
 * Brings a combat character within reach of its target and makes it strike. DoAction ignores a
 * character that isn't a vIControlAICombat; Attack then holds the fixed order of preparing,
 * closing in, turning and striking, and subclasses fill in the steps. vAIAttack strikes through
 * the fighter's own Attack, while TriggerSimpleAttack plays an animator state and restarts the
 * attack time itself. Pacing is kept in the fighter, so these actions hold only settings.
 */
namespace Zelk.ZelkCharacterController.AI.FSMBehaviour;

/// <summary>Walks up to the target and attacks whenever the fighter's pacing allows.</summary>
public abstract class ApproachAndAttack() : vStateAction(vFSMComponentExecutionType.All)
{
    public vAIMovementSpeed attackSpeed = vAIMovementSpeed.Walking;

    public override string categoryName => "Combat/";

    public override void DoAction(vIFSMBehaviourController fsmBehaviour, vFSMComponentExecutionType executionType)
    {
        if (fsmBehaviour.aiController is vIControlAICombat aICombat)
        {
            Attack(aICombat, executionType);
        }
    }

    protected virtual void Attack(vIControlAICombat aICombat, vFSMComponentExecutionType executionType)
    {
        // Begin comes first because canAttack is read further down in the same call.
        if (executionType == vFSMComponentExecutionType.OnStateEnter)
        {
            Begin(aICombat);
        }
        if (aICombat.currentTarget.transform is { } target)
        {
            // Only a distance above the reach counts as too far: with a reach of 1, a target at
            // 1.5 is walked up to and one at exactly 1 is attacked.
            if (aICombat.targetDistance > Reach(aICombat))
            {
                aICombat.MoveTo(target.Position, attackSpeed);
                return;
            }
            Face(aICombat, aICombat.OffsetTo(target.Position));
            // Until the last attack is over and the fighter's pacing allows another, calls only
            // keep it facing the target.
            if (!aICombat.isAttacking && aICombat.canAttack)
            {
                Strike(aICombat);
            }
        }
        if (executionType == vFSMComponentExecutionType.OnStateExit)
        {
            aICombat.ResetAttackTime();
        }
    }

    protected virtual void Begin(vIControlAICombat fighter) => fighter.InitAttackTime();

    protected virtual void Face(vIControlAICombat fighter, Vector3 direction) => fighter.RotateTo(direction);

    protected abstract float Reach(vIControlAICombat fighter);

    protected abstract void Strike(vIControlAICombat fighter);
}

/// <summary>Attacks through the controller, optionally with a reach, move or strength of its own.</summary>
public class vAIAttack : ApproachAndAttack
{
    public bool overrideAttackDistance;
    public float attackDistance;
    public bool overrideAttackID;
    public int attackID;
    public bool overrideStrongAttack;
    public bool strongAttack;
    public bool forceFirstAttack;

    public override string defaultName => "Trigger MeleeAttack";

    /// <summary>
    /// False unless overridden, so a ticked strongAttack has no effect by itself.
    /// </summary>
    private bool Strong => overrideStrongAttack && strongAttack;
    private int Move => overrideAttackID ? attackID : vIControlAICombat.OwnAttack;

    protected override void Begin(vIControlAICombat fighter)
    {
        base.Begin(fighter);
        // This runs on entry before the distance is checked, so the first attack may start out of
        // reach.
        if (forceFirstAttack)
        {
            fighter.Attack(Strong, Move, forceCanAttack: true);
        }
    }

    protected override float Reach(vIControlAICombat fighter) =>
        overrideAttackDistance ? attackDistance : fighter.attackDistance;

    protected override void Strike(vIControlAICombat fighter) => fighter.Attack(Strong, Move);
}

/// <summary>Attacks by playing an animator state directly.</summary>
public class TriggerSimpleAttack : ApproachAndAttack
{
    public string animatorStateName = "";
    public float attackDistance = 1;
    public float rotateToTargetSmooth = 5;

    public override string defaultName => "Trigger Generic Attack";

    protected override float Reach(vIControlAICombat fighter) => attackDistance;

    protected override void Face(vIControlAICombat fighter, Vector3 direction)
    {
        if (fighter.isMoving)
        {
            fighter.Stop();
        }
        base.Face(fighter, direction);
        // Covers a share of the remaining turn: a frame of 0.02 seconds at 5 gives 0.1, a tenth of
        // what is left.
        fighter.Transform.Rotation = Rot.Lerp(
            fighter.Transform.Rotation,
            Rot.Look(direction.Flat()),
            Clock.Delta * rotateToTargetSmooth
        );
    }

    protected override void Strike(vIControlAICombat fighter)
    {
        fighter.animator.Play(animatorStateName);
        // Play bypasses the fighter's Attack, so the time to the next strike is started here.
        fighter.InitAttackTime();
    }
}
