/*
 * Charges the player for his own attacks and settles what happens when he is hit. The attack
 * animation state calls OnEnableAttack and OnDisableAttack, while hits from others arrive in
 * OnReceiveAttack. There a block may first reduce the damage and throw the attacker back, and the
 * character then takes what is left.
 */
using Zelk.vEventSystems;
using Zelk.vMelee;

namespace Zelk.ZelkCharacterController;

// The player as a melee fighter: paying for his attacks and taking others'.
public partial class ZelkMeleeCombatInput
{
    private bool _isAttacking;

    public bool isAttacking
    {
        // The flag falls when the damage window closes, but the animation's tag keeps this true
        // until the state is over.
        get => _isAttacking || (cc.Exists() && cc.IsAnimatorTag("Attack"));
        protected set => _isAttacking = value;
    }

    public bool isBlocking { get; set; }
    public virtual ZelkICharacter character => cc;

    /// <summary>
    /// Any weapon in the right hand counts, but one in the left hand must be able to attack: a
    /// shield alone leaves him unarmed.
    /// </summary>
    public bool isArmed =>
        meleeManager is { } manager
        && (manager.rightWeapon.Exists() || manager.leftWeapon.OrNone() is { meleeType: not vMeleeType.OnlyDefense });

    public virtual void OnEnableAttack()
    {
        if (meleeManager is { } manager)
        {
            cc.currentStaminaRecoveryDelay = manager.GetAttackStaminaRecoveryDelay();
            cc.currentStamina -= manager.GetAttackStaminaCost();
            isAttacking = true;
            cc.isSprinting = false;
        }
    }

    public virtual void OnDisableAttack() => isAttacking = false;

    public virtual void ResetAttackTriggers()
    {
        animator.ResetTrigger(ZelkAnimatorParameters.WeakAttack);
        animator.ResetTrigger(ZelkAnimatorParameters.StrongAttack);
    }

    /// <summary>
    /// Called by a defender whose guard breaks attacks.
    /// </summary>
    public virtual void BreakAttack(int breakAtkID)
    {
        ResetAttackTriggers();
        OnRecoil(breakAtkID);
    }

    public virtual void OnRecoil(int recoilID)
    {
        animator.SetInt(ZelkAnimatorParameters.RecoilID, recoilID);
        animator.SetTrigger(ZelkAnimatorParameters.TriggerRecoil);
        animator.SetTrigger(ZelkAnimatorParameters.ResetState);
        ResetAttackTriggers();
    }

    public virtual void OnReceiveAttack(ZelkDamage damage, ZelkIMeleeFighter? attacker)
    {
        // An attack that ignores defence is treated as if he had no guard up.
        bool guarded = isBlocking && !damage.ignoreDefense;
        if (
            guarded
            && meleeManager is { } manager
            && damage.sender.Exists()
            && manager.CanBlockAttack(damage.sender.Position)
        )
        {
            Block(manager, damage, attacker);
        }

        // ApplyDamage on the attack object returns this flag, and the attacker's manager reads
        // false as a block. It must be set before TakeDamage, which also has to come after Block
        // to receive the reduced damage.
        damage.hitReaction = !guarded;
        cc.TakeDamage(damage);
    }

    private void Block(ZelkMeleeManager manager, ZelkDamage damage, ZelkIMeleeFighter? attacker)
    {
        if (manager.GetDefenseRate() is > 0 and var rate)
        {
            damage.ReduceDamage(rate);
        }

        // A hit may come without a fighter behind it, and then there is nobody to throw back.
        if (attacker.Exists() && manager.CanBreakAttack())
        {
            attacker.BreakAttack(manager.GetDefenseRecoilID());
        }

        manager.OnDefense();
        cc.currentStaminaRecoveryDelay = damage.staminaRecoveryDelay;
        cc.currentStamina -= damage.staminaBlockCost;
    }
}
