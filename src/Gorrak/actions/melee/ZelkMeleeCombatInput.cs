/*
 * Reads the player's fight buttons and turns them into animator triggers, a roar or a raised
 * guard. InputHandle runs the base input first, then either reads the attack and block buttons or,
 * when he can't fight, clears what was pending. A weak attack stores its number and sets a
 * trigger; the animation state it leads to later calls back to charge stamina and mark him as
 * attacking. Kick enters from the HUD instead, outside that path.
 */
using Zelk.vEventSystems;
using Zelk.vMelee;

namespace Zelk.ZelkCharacterController;

/// <summary>The player's input with fists: punch, kick, roar, block, and the dive out of a leap.</summary>
public partial class ZelkMeleeCombatInput : ZelkThirdPersonInput, ZelkIMeleeFighter
{
    private const int KickAttackID = 1;

    public GenericInput weakAttackInput = new("Mouse0", "RB", "RB");

    /// <summary>The roar.</summary>
    public GenericInput strongAttackInput = new("Alpha1", false, "RT", true, "RT", false);
    public GenericInput blockInput = new("Mouse1", "LB", "LB");

    public bool lockMeleeInput;

    public bool isEquipping { get; set; }
    public virtual bool lockInventory => isAttacking || cc.isDead || cc.customAction || cc.isRolling;
    public override bool IsFreeToClimb => base.IsFreeToClimb && !isAttacking && !isBlocking;

    public void SetLockMeleeInput(bool value)
    {
        lockMeleeInput = value;
        if (value)
        {
            // Input is no longer read for the guard while locked, so a raised one must be dropped
            // here.
            isAttacking = isBlocking = false;
        }
    }

    public override void SetLockAllInput(bool value)
    {
        base.SetLockAllInput(value);
        SetLockMeleeInput(value);
    }

    public override void InputHandle()
    {
        if (!cc.Exists() || cc.isDead)
        {
            return;
        }

        base.InputHandle();
        // Fails in the air, in a ragdoll, while equipping and during a transition of the base
        // layer.
        if (MeleeAttackConditions() && !lockMeleeInput)
        {
            MeleeWeakAttackInput();
            MeleeStrongAttackInput();
            BlockingInput();
        }
        else
        {
            MeleeWeakAirAttackInput();
            // A press still waiting in the animator would otherwise fire as soon as he could fight
            // again.
            ResetAttackTriggers();
            isBlocking = false;
        }
    }

    public virtual void MeleeWeakAttackInput()
    {
        if (weakAttackInput.GetButtonDown() && MeleeAttackStaminaConditions() && !IsUsingPower)
        {
            Log.Info("Punch");
            TriggerWeakAttack();
        }
    }

    /// <summary>The HUD's kick button, which is refused whenever a punch would be.</summary>
    public void Kick()
    {
        // InputHandle's checks don't cover a call from the HUD, so they are repeated here.
        bool inControl = Enabled && cc.Exists() && !cc.isDead && !lockMeleeInput && !IsUsingPower;
        if (inControl && MeleeAttackConditions() && MeleeAttackStaminaConditions())
        {
            TriggerWeakAttackLeg();
        }
    }

    public virtual void MeleeWeakAirAttackInput()
    {
        if (weakAttackInput.GetButtonDown() && !JumpConditions())
        {
            Log.Info("Snap");
            cc.GroundSnap();
        }
    }

    public virtual void MeleeStrongAttackInput()
    {
        // Bare hands have no weapon to forbid it, so the roar is allowed.
        bool weaponAllows = meleeManager?.CurrentActiveAttackWeapon?.useStrongAttack ?? true;

        // Only a roar that really plays may freeze him and cost the refill.
        if (strongAttackInput.GetButtonDown() && weaponAllows && MeleeAttackStaminaConditions() && cc.CanRoar)
        {
            isRoaring = true;
            UiManager.Existing?.RoarButtonSet();
            TriggerStrongAttack();
        }
    }

    /// <summary>Each press raises or drops the guard; a vehicle shields only for as long as the button is held.</summary>
    public virtual void BlockingInput()
    {
        if (blockInput.GetButtonDown() && !IsUsingPower)
        {
            isBlocking = !isBlocking;
            Log.Info($"isblocking{isBlocking}");
        }

        // Overrides the toggle above on each frame: holding the button shields, and releasing it,
        // running out of stamina or attacking drops the guard. Holding a stone keeps the toggle.
        if (cc.HoldsVehicle && !cc.HoldsStone)
        {
            isBlocking = blockInput.GetButton() && cc.currentStamina > 0f && !cc.customAction && !isAttacking;
        }
    }

    public virtual void TriggerWeakAttack() => TriggerWeakAttack(AttackID);

    public virtual void TriggerWeakAttackLeg() => TriggerWeakAttack(KickAttackID);

    /// <summary>
    /// The character plays the roar itself, so no trigger is set here.
    /// </summary>
    public virtual void TriggerStrongAttack() => cc.RoarAttack(AttackID);

    public override void SprintInput()
    {
        if (sprintInput.useInput)
        {
            cc.Sprint(ReadSprintButton() && !isAttacking);
        }
    }

    /// <summary>
    /// Exactly enough stamina will do: a cost of 20 is met by 20. This only checks; OnEnableAttack
    /// takes the cost once the animation begins.
    /// </summary>
    public virtual bool MeleeAttackStaminaConditions() =>
        cc.currentStamina >= (meleeManager?.GetAttackStaminaCost() ?? 0f);

    // Lying limp he still counts as grounded, but no clip can play: a roar would be spent on nothing.
    public virtual bool MeleeAttackConditions() =>
        meleeManager.Exists() && IsOnHisFeet && !cc.ragdolled && !isEquipping && !animator.IsInTransition(cc.baseLayer);

    public override bool JumpConditions() => !isAttacking && base.JumpConditions();

    public override bool RollConditions() =>
        base.RollConditions()
        && !isAttacking
        && !animator.IsInTransition(cc.upperBodyLayer)
        && !animator.IsInTransition(cc.fullbodyLayer);

    private void TriggerWeakAttack(int attackID)
    {
        // UpdateMeleeAnimations writes AttackID again before the animator runs, and uses this
        // number while the trigger waits.
        requestedAttackID = attackID;
        // The number is set along with the trigger because it tells the animator which weak attack
        // is meant.
        animator.SetInt(ZelkAnimatorParameters.AttackID, attackID);
        animator.SetTrigger(ZelkAnimatorParameters.WeakAttack);
    }
}
