/*
 * Adds a melee manager to the shared combat logic. For an attack it supplies the move id before
 * the base class fires the trigger; for a hit it decides whether the guard covers the attacker's
 * side, softens the damage and may throw the attacker into recoil. Each combat animator update
 * copies the manager's stance and defence ids to the animator. Most steps tolerate a missing
 * manager and then fall back on the base behaviour.
 */
using Zelk.vEventSystems;
using Zelk.vMelee;

namespace Zelk.ZelkCharacterController.AI;

/// <summary>Fights through the melee manager: its weapon picks the moves, and its guard soaks up and throws back blows.</summary>
public class vControlAIMelee : vControlAICombat, vIControlAIMelee, ZelkIMeleeFighter
{
    /// <summary>Seconds over which the stance follows a change of weapon.</summary>
    private const float MoveSetDamping = 0.25f;

    public bool isEquipping;

    public virtual ZelkMeleeManager? MeleeManager { get; set; }
    public virtual ZelkICharacter character => this;
    /// <summary>
    /// A weapon in the right hand is what counts; without a manager the fighter is unarmed.
    /// </summary>
    public override bool isArmed => MeleeManager.Exists() && MeleeManager.rightWeapon.Exists();

    public virtual int moveSetID
    {
        get;
        // Sent on every set, even when unchanged, because a damped float nears its value only
        // through repeated calls.
        set => animator.SetFloat("MoveSet_ID", field = value, MoveSetDamping, Clock.Delta);
    }

    public virtual int attackID
    {
        get;
        set => SendChoice("AttackID", ref field, value);
    }

    public virtual int defenceID
    {
        get;
        set => SendChoice("DefenseID", ref field, value);
    }

    public override void CreateSecondaryComponents() =>
        MeleeManager = Get<ZelkMeleeManager>() ?? Object.Add<ZelkMeleeManager>();

    public virtual void SetMeleeHitTags(List<string> tags) => MeleeManager?.hitProperties.hitDamageTags = tags;

    public override void Attack(
        bool strongAttack = false,
        int attackID = vIControlAICombat.OwnAttack,
        bool forceCanAttack = false
    )
    {
        // The id reaches the animator before the base call sets the trigger, so the transition
        // finds the right move. OwnAttack, -1, takes the manager's choice; an id of 3 is used as
        // it is.
        if (MeleeManager.Exists())
        {
            this.attackID = attackID == vIControlAICombat.OwnAttack ? MeleeManager.GetAttackID() : attackID;
        }
        base.Attack(strongAttack, attackID, forceCanAttack);
    }

    public virtual void BreakAttack(int breakAtkID)
    {
        ResetAttackTime();
        // OnRecoil clears the triggers too, but not while rolling or without an enabled animator,
        // so they are cleared here in any case.
        ResetAttackTriggers();
        OnRecoil(breakAtkID);
    }

    public virtual void OnRecoil(int recoilID)
    {
        if (animator.Exists() && animator.Enabled && !isRolling)
        {
            animator.SetInt("RecoilID", recoilID);
            SetTrigger(NameId.Of("TriggerRecoil"));
            SetTrigger(NameId.Of("ResetState"));
            // An attack still waiting in the animator would otherwise start after the recoil.
            ResetAttackTriggers();
        }
    }

    public virtual void OnReceiveAttack(ZelkDamage damage, ZelkIMeleeFighter? attacker)
    {
        // Damage comes first because it may raise the guard, and the attacker recoils only from a
        // raised one.
        TakeDamage(damage);
        TryApplyRecoil(attacker);
    }

    protected override void Wake()
    {
        base.Wake();

        // A spawner sets the hit tags before the fighter has started.
        MeleeManager = Get<ZelkMeleeManager>();
    }

    protected override void UpdateCombatAnimator()
    {
        base.UpdateCombatAnimator();
        isEquipping = IsAnimatorTag("IsEquipping");
        if (MeleeManager.Exists())
        {
            moveSetID = MeleeManager.GetMoveSetID();
            defenceID = MeleeManager.GetDefenseID();
        }
    }

    protected override void TryBlockAttack(ZelkDamage damage)
    {
        base.TryBlockAttack(damage);
        // Without a manager or a sender there is no direction to judge, so the base result stands.
        if (!MeleeManager.Exists() || !damage.sender.Exists())
        {
            return;
        }
        // A raised guard doesn't help against a blow from a side it can't cover. A covered hit of
        // an ignored type still staggers, since the base call has set hitReaction, yet its damage
        // can be reduced below.
        if (!isBlocking || !MeleeManager.CanBlockAttack(damage.sender.Position))
        {
            damage.hitReaction = true;
            return;
        }
        // A rate below 1 leaves the damage whole.
        if (MeleeManager.GetDefenseRate() is >= 1 and var rate)
        {
            damage.ReduceDamage(rate);
        }
        TryApplyRecoil(damage.sender.Object.GetMeleeFighter());
        MeleeManager.OnDefense();
    }

    protected virtual void TryApplyRecoil(ZelkIMeleeFighter? fighter)
    {
        if (
            isBlocking
            && fighter.Exists()
            && MeleeManager.Exists()
            && MeleeManager.CanBlockAttack(fighter.Transform.Position)
            && MeleeManager.CanBreakAttack()
        )
        {
            fighter.OnRecoil(MeleeManager.GetDefenseRecoilID());
        }
    }

    private void SendChoice(string parameter, ref int last, int value)
    {
        // The field starts at 0, so setting 0, 2, 2 writes to the animator once, for the first 2.
        if (last != value)
        {
            animator.SetInt(parameter, last = value);
        }
    }
}
