/*
 * Ties a melee attack to the course of an animation state. Enter tells the fighter that the attack
 * has begun, Update opens and closes the damage window through the ZelkMeleeManager on the
 * animator's object, and Exit closes whatever is still open. Two flags are tracked apart: isActive
 * for the damage window, and isAttacking for whether the fighter still has to be told of the end.
 */
using Zelk.vEventSystems;

namespace Zelk.vMelee;

/// <summary>Makes an animation state an attack: the named body parts deal damage during a window of it.</summary>
public class ZelkMeleeAttackControl : StateBehaviour
{
    /// <summary>The window, in normalized time.</summary>
    public float startDamage = 0.05f;
    public float endDamage = 0.9f;
    public int damageMultiplier;
    public int recoilID;
    public int reactionID;
    public vAttackType meleeAttackType;
    public string damageType = "";
    public List<string> bodyParts = [vBodyMember.RightArm];
    public bool ignoreDefense;
    public bool activeRagdoll;
    public float senselessTime;

    /// <summary>Forgets attack presses made during the state, as the last blow of a combo should.</summary>
    public bool resetAttackTrigger;
    public bool debug;

    private bool isActive;
    private bool isAttacking;
    private ZelkIAttackListener? mFighter;

    public override void Enter(Animator animator, StateInfo state, int layer)
    {
        // Kept for Update and Exit, which report the end of the attack to this same listener.
        mFighter = animator.Get<ZelkIAttackListener>();
        isAttacking = true;
        mFighter?.OnEnableAttack();
        if (debug)
        {
            Log.Info("Enter " + damageType);
        }
    }

    public override void Update(Animator animator, StateInfo state, int layer)
    {
        // A state that doesn't loop rests on its last pose, and must not strike again while it does.
        var time = state.Loops ? state.NormalizedTime % 1f : state.NormalizedTime;
        var isOver = time > endDamage;
        // Acts on the frames where the window opens or closes. With 0.05 and 0.9, damage goes on
        // at the first time from 0.05 up to 0.9 and off at the first time above 0.9. A looping
        // state wraps to 0 and opens it again each round.
        if (isActive ? isOver : time >= startDamage && !isOver)
        {
            ActiveDamage(animator, !isActive);
            if (debug)
            {
                var change = isActive ? " enable damage in " : " disable damage in ";
                Log.Info(animator.Name + " attack " + damageType + change + Math.Round(time, 2));
            }
        }
        if (isOver)
        {
            EndAttack();
        }
    }

    public override void Exit(Animator animator, StateInfo state, int layer)
    {
        if (debug)
        {
            Log.Info("Exit " + damageType);
        }
        // A state can be left inside its window, for example by a recoil, and the hit boxes would
        // then stay on.
        if (isActive)
        {
            ActiveDamage(animator, false);
        }
        EndAttack();
        if (resetAttackTrigger)
        {
            mFighter?.ResetAttackTriggers();
        }
        if (debug)
        {
            Log.Info(animator.Name + " attack " + damageType + " stateExit");
        }
    }

    private void EndAttack()
    {
        // Update calls this on each frame past the window and Exit calls it again, so the flag
        // makes sure the fighter hears of the end once per Enter.
        if (isAttacking)
        {
            isAttacking = false;
            mFighter?.OnDisableAttack();
        }
    }

    /// <summary>
    /// Sends the attack's settings along when switching off too, so the manager's stored settings
    /// stay those of this attack.
    /// </summary>
    private void ActiveDamage(Animator animator, bool value)
    {
        isActive = value;
        animator
            .Get<ZelkMeleeManager>()
            ?.SetActiveAttack(
                bodyParts,
                meleeAttackType,
                value,
                damageMultiplier,
                recoilID,
                reactionID,
                ignoreDefense,
                activeRagdoll,
                senselessTime,
                damageType
            );
    }
}
