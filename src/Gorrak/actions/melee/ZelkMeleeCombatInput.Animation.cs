/*
 * Copies the state of the fight into animator parameters once per late frame, ahead of the base
 * class's own late work. Attack, defence and move set numbers come from the melee manager, which
 * reads them off the weapons in hand. An attack requested elsewhere in the class keeps its own
 * number until the animator has taken the trigger.
 */
namespace Zelk.ZelkCharacterController;

// What the animation controller is told of the fight.
public partial class ZelkMeleeCombatInput
{
    private const float MoveSetDampTime = 0.2f;

    private int requestedAttackID;

    public virtual int defaultMoveSetID { get; set; }
    public virtual bool overrideWeaponMoveSetID { get; set; }
    public virtual int AttackID => meleeManager?.GetAttackID() ?? 0;
    public virtual int DefenseID => meleeManager?.GetDefenseID() ?? 0;

    /// <summary>
    /// A weapon's move set wins unless it is 0 or the override is on; then the default applies.
    /// </summary>
    public virtual int meleeMoveSetID =>
        !overrideWeaponMoveSetID && meleeManager?.GetMoveSetID() is int id and not 0 ? id : defaultMoveSetID;

    protected override void LateFrame()
    {
        UpdateMeleeAnimations();
        base.LateFrame();
    }

    public virtual void UpdateMeleeAnimations()
    {
        if (!cc.Exists() || !meleeManager.Exists())
        {
            return;
        }

        // The animator runs with the physics, after this: a kick that is still waiting must not turn into a punch.
        bool attackWaits = animator.GetBool(ZelkAnimatorParameters.WeakAttack);
        // A waiting kick keeps its 1 here even if the weapon's AttackID is 0.
        animator.SetInt(ZelkAnimatorParameters.AttackID, attackWaits ? requestedAttackID : AttackID);
        animator.SetInt(ZelkAnimatorParameters.DefenseID, DefenseID);
        animator.SetBool(ZelkAnimatorParameters.IsBlocking, isBlocking);
        animator.SetFloat(ZelkAnimatorParameters.MoveSet_ID, meleeMoveSetID, MoveSetDampTime, vTime.deltaTime);
        // MeleeAttackConditions reads this, so attacks stay barred while the equip animation
        // plays.
        isEquipping = cc.IsAnimatorTag("IsEquipping");
    }

    public virtual void ResetMeleeAnimations()
    {
        if (meleeManager.Exists())
        {
            animator.SetBool(ZelkAnimatorParameters.IsBlocking, false);
        }
    }
}
