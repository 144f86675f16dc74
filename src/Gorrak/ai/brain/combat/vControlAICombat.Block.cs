/*
 * Handles the guard of a fighter. It goes up through Blocking, which combat actions call between
 * attacks, or through TakeDamage when a hit prompts a block; both draw a chance and end in
 * RaiseGuard. EndBlockWhenDue, run with each combat animator update, lowers it and sets the
 * earliest next try.
 */
namespace Zelk.ZelkCharacterController.AI;

public partial class vControlAICombat
{
    /// <summary>The chances, in percent, to raise the guard between attacks and when hit.</summary>
    public float _combatBlockingChance = 50;
    public float _onDamageBlockingChance = 25;

    /// <summary>Seconds that a block lasts.</summary>
    public float _minStayBlockingTime = 4;
    public float _maxStayBlockingTime = 6;

    /// <summary>Seconds before the next try at a block.</summary>
    public float _minTimeToTryBlock = 4;
    public float _maxTimeToTryBlock = 6;

    /// <summary>Hits of these types stagger the fighter even through its guard.</summary>
    public List<string> ignoreDefenseDamageTypes = ["unarmed", "melee"];

    private float _blockingTime;
    private float _tryBlockTime;

    public virtual bool isBlocking
    {
        get;
        protected set
        {
            // Sent at once, ahead of the regular animator update.
            SendFlag(isBlockingHash, value);
            field = value;
        }
    }

    public virtual bool canBlockInCombat =>
        _combatBlockingChance > 0 && Clock.Time > _tryBlockTime && Clock.Time > _blockingTime && !customAction;

    /// <summary>
    /// A guard still up then falls at the next EndBlockWhenDue.
    /// </summary>
    public virtual void ResetBlockTime() => _blockingTime = 0;

    public virtual void Blocking()
    {
        if (!isBlocking && canBlockInCombat && CheckChanceToBlock(_combatBlockingChance))
        {
            RaiseGuard();
        }
    }

    public override void TakeDamage(ZelkDamage? damage)
    {
        if (damage is not null)
        {
            // Comes before the base call because it settles hitReaction, and in vControlAIMelee
            // may also reduce the damage.
            TryBlockAttack(damage);
        }
        base.TakeDamage(damage);
    }

    protected virtual void ImmediateBlocking()
    {
        if (CheckChanceToBlock(_onDamageBlockingChance))
        {
            RaiseGuard();
        }
    }

    protected virtual bool CheckChanceToBlock(float chance) => Chance.Range(0f, 100f) <= chance;

    /// <summary>A blocked hit makes the fighter recoil instead of stagger.</summary>
    protected virtual void TryBlockAttack(ZelkDamage damage)
    {
        bool blockable = !damage.ignoreDefense && !ignoreDefenseDamageTypes.Contains(damage.damageType ?? "");
        // Only a hit without a type can raise the guard on the spot. An "arrow" hit, say, is
        // blocked if the guard is already up and staggers otherwise.
        if (blockable && string.IsNullOrEmpty(damage.damageType))
        {
            ImmediateBlocking();
        }
        damage.hitReaction = !isBlocking || !blockable;
    }

    private void RaiseGuard()
    {
        _blockingTime = Clock.Time + Chance.Range(_minStayBlockingTime, _maxStayBlockingTime);
        isBlocking = true;
    }

    private void EndBlockWhenDue()
    {
        // A custom action drops the guard and pushes the next try back on every update, so the
        // full 4 to 6 seconds run from its end.
        if ((isBlocking && Clock.Time > _blockingTime) || customAction)
        {
            isBlocking = false;
            _tryBlockTime = Clock.Time + Chance.Range(_minTimeToTryBlock, _maxTimeToTryBlock);
        }
    }
}
