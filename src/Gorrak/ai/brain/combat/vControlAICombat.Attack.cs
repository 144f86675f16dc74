namespace Zelk.ZelkCharacterController.AI;

public partial class vControlAICombat
{
    /// <summary>Seconds of pause between two bursts.</summary>
    public float _minAttackTime = 0.5f;
    public float _maxAttackTime = 2;

    /// <summary>Attacks in a burst; the maximum itself is never drawn.</summary>
    public int _minAttackCount = 1;
    public int _maxAttackCount = 3;
    public float _attackDistance = 1;

    protected float _attackTime;

    // Seeded from the game's chance, so that a seed replays the same fight.
    private readonly Dice random = new(NewSeed());

    public virtual float attackDistance => _attackDistance;

    /// <summary>Attacks left in the current burst.</summary>
    public virtual int attackCount { get; set; }
    public virtual bool canAttack => _attackTime < Clock.Time && !ragdolled && attackCount > 0;
    public virtual bool isAttacking => animatorStateInfos.HasTag("Attack");

    public virtual void Attack(
        bool strongAttack = false,
        int attackID = vIControlAICombat.OwnAttack,
        bool forceCanAttack = false
    )
    {
        if (canAttack || forceCanAttack)
        {
            animator.SetTrigger(strongAttack ? "StrongAttack" : "WeakAttack");
        }
    }

    /// <summary>Starts a pause and plans the burst that follows it.</summary>
    public virtual void InitAttackTime()
    {
        _tryBlockTime = Clock.Time + BetterRandomThenEngine(_minTimeToTryBlock, _maxTimeToTryBlock);
        _attackTime = Clock.Time + BetterRandomThenEngine(_minAttackTime, _maxAttackTime);
        attackCount = (int)BetterRandomThenEngine(_minAttackCount, _maxAttackCount);
    }

    /// <summary>Calls the burst off.</summary>
    public virtual void ResetAttackTime()
    {
        attackCount = 0;
        _attackTime = Clock.Time + Chance.Range(_minAttackTime, _maxAttackTime);
    }

    public virtual void ResetAttackTriggers()
    {
        animator.ResetTrigger("WeakAttack");
        animator.ResetTrigger("StrongAttack");
    }

    public virtual void OnEnableAttack()
    {
        attackCount--;
        lockRotation = true;
    }

    public virtual void OnDisableAttack()
    {
        if (attackCount <= 0)
        {
            InitAttackTime();
        }
        lockRotation = false;
    }

    protected override void Reborn()
    {
        base.Reborn();
        // His dice are seeded again in place: a new man's would give the same numbers, and cost a new table.
        random.Reseed(NewSeed());
    }

    /// <summary>Each fighter's own dice, so that how one fights takes no luck from the others.</summary>
    private static int NewSeed() => Chance.Range(0, int.MaxValue);

    protected virtual float BetterRandomThenEngine(float minimum, float maximum) => random.Range(minimum, maximum);

    protected override void UpdateLockMovement()
    {
        base.UpdateLockMovement();
        lockMovement |= isAttacking && lockRotation;
    }
}
