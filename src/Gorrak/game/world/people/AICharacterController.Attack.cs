/*
 * Times a character's blows at the hero and carries their effect over to him. While the hero is
 * within reach, Hunt calls WaitToStrike every frame, which plans AttackPlayer; the Attack state
 * then leads through ChangeState to PlayNextAttack. The damage comes separately, when Action is
 * called as the clip lands its blow, so a hero who has left the zone by then is spared.
 * FindHeroReaction must have run in Wake before that, since it looks up the hero's animator and
 * the parameters used here.
 */
namespace Zelk.AI;

// The character's own blows at the hero.
public partial class AICharacterController
{
    private const float SecondsToWorkUp = 3;
    private const float SecondsToStrike = 3;
    private const float TriggerLife = 0.1f;
    private const int BlowDamage = 3;

    private static readonly string[] Kicks = ["Enemy_FootShoot", "Enemy_Kick_Attack03", "Enemy_Kick_Skill04"];
    private static readonly string[] BatonBlows = ["Baton_Attack_L", "Baton_Attack_R", "Baton_AttackHard_v2"];

    /// <summary>Seconds spent within reach of the hero since the last blow was planned.</summary>
    public float attackTimer;
    public int attackIndex;

    /// <summary>The hero's animator.</summary>
    private Animator? animator;
    private ZelkAnimatorParameter hitDirectionHash = null!;
    private ZelkAnimatorParameter reactionIDHash = null!;
    private ZelkAnimatorParameter triggerReactionHash = null!;

    /// <summary>
    /// On a dead character this changes State but plays nothing, because ChangeState returns early.
    /// </summary>
    public void AttackPlayer() => Enter(BehaviorState.Attack);

    /// <summary>The moment an attack clip lands its blow.</summary>
    public void Action(string text)
    {
        if (!inZone || PlayerHealthManager.Instance.isDead)
        {
            return;
        }
        // The hero's heading as seen from the attacker, in degrees from 0 to 360. Face to face it
        // is 180, which gives direction 0; if both look the same way it is 0, which gives 180. The
        // limits themselves, such as 45 or 135, also give 180.
        float yaw = (Transform.Rotation.Inverse() * playerRef.Transform.Rotation).ToEuler().Y;
        HitDamagePlay(
            yaw switch
            {
                > 45 and < 135 => 90,
                > 135 and < 225 => 0,
                > 225 and < 315 => 270,
                _ => 180,
            }
        );
    }

    /// <summary>Sets a trigger of the hero's animator for a moment.</summary>
    public virtual void SetTrigger(int parameter)
    {
        // The hero's animator runs the routine, so the trigger is taken back even if this character is gone by then.
        animator?.StartRoutine(Pulse(animator, parameter));
    }

    private static IEnumerator<Wait> Pulse(Animator animator, int trigger)
    {
        animator.SetTrigger(trigger);
        yield return Wait.Seconds(TriggerLife);
        animator.ResetTrigger(trigger);
    }

    private void FindHeroReaction()
    {
        animator = playerRef.Get<Animator>();
        hitDirectionHash = ZelkAnimatorParameter.Of(animator, "HitDirection");
        reactionIDHash = ZelkAnimatorParameter.Of(animator, "ReactionID");
        triggerReactionHash = ZelkAnimatorParameter.Of(animator, "TriggerReaction");
    }

    private void WaitToStrike()
    {
        // The timer starts again as soon as a blow is planned, so it runs while that blow is still
        // pending. The first blow comes after about six seconds within reach, later ones about
        // every three. Stepping out of reach neither resets the timer nor cancels the planned
        // blow.
        if (attackTimer <= SecondsToWorkUp)
        {
            Enter(BehaviorState.Idle);
            attackTimer += Clock.Delta;
        }
        else if (!IsCallPending(nameof(AttackPlayer)))
        {
            CallAfter(nameof(AttackPlayer), SecondsToStrike);
            attackTimer = 0;
        }
    }

    private void PlayNextAttack()
    {
        // Both lists hold three clips, so attackIndex, which runs 0, 1, 2, 0, fits either of them.
        string[] combo = gangsterDanda && !gangster ? BatonBlows : Kicks;
        if (IsThug || IsAttackRunner)
        {
            anim.Play(combo[attackIndex]);
            attackIndex = (attackIndex + 1) % combo.Length;
        }
    }

    private void HitDamagePlay(int direction)
    {
        // The values are set before the trigger, so that the reaction starts with those of this
        // blow. The damage below is dealt even if the animator has none of these parameters.
        if (reactionIDHash.isValid)
        {
            animator!.SetInt(reactionIDHash, 1);
            if (hitDirectionHash.isValid)
            {
                animator.SetInt(hitDirectionHash, direction);
            }
        }
        if (triggerReactionHash.isValid)
        {
            SetTrigger(triggerReactionHash);
        }
        PlayerHealthManager.Instance.TakeDamage(BlowDamage);
    }
}
