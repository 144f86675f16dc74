/*
 * Handles the two ways in which a character is struck. A graded blow enters through AiUnderAttack,
 * whose Hit state leads by way of ChangeState and HitState to TakeGradedHit, where health is lost.
 * A throw or a power enters through GetHit, which takes no health but lets the body go limp and
 * switches the character off soon after. Death goes from DecalareDead through DeadState to
 * SetFalseNow, which also ends in switching it off. The crowd manager later switches its own
 * people on again, and WhenEnabled then resets them.
 */
namespace Zelk.AI;

// Being struck, knocked away and killed.
public partial class AICharacterController
{
    private const string Floored = "Boss_Fatality04_victim_hit";
    private const int HitsBeforeFinisher = 3;
    private const float SecondsStunned = 1;
    private const float SecondsLimp = 1.5f;
    private const float SecondsLyingDead = 3;
    private const float KnockFactor = 100;

    /// <summary>Light hits taken since the last one that floored it.</summary>
    public int hitCount;
    public int hitstrength;

    /// <summary>A graded hit: 1 and 2 are light, 3 floors after three light ones, 4 always floors.</summary>
    public void AiUnderAttack(int strength)
    {
        hitstrength = strength;
        // This flag makes a runner flee and an attack runner fight back in the following frames.
        underAttack = true;
        Enter(BehaviorState.Hit);
        // Each new hit starts the stunned second again.
        CancelCall(nameof(AngerCheck));
        CallAfter(nameof(AngerCheck), SecondsStunned);
    }

    /// <summary>
    /// Hunt does nothing while the state is Hit, so without this call a fighter would stay frozen
    /// after the first blow.
    /// </summary>
    public void AngerCheck()
    {
        if (IsThug || IsAttackRunner)
        {
            Enter(BehaviorState.Idle);
        }
    }

    public void HitState() => TakeGradedHit(strongest: 4, showsEffect: true);

    public void HitDandaState() => TakeGradedHit(strongest: 3, showsEffect: false);

    public void DecalareDead()
    {
        underAttack = inZone = false;
        isDead = true;
        State = BehaviorState.Dead;
        // Called directly, because ChangeState does nothing once isDead is set.
        DeadState();
    }

    public void DeadState()
    {
        EnemyHitBoxManager.Existing?.RemoveCompFromList(this);
        // Its own position as the goal keeps the agent from walking on with a dying body.
        DestinationPlayer(Transform.Position);
        anim.Play("Enemy1_Death");
        anim.SetBool("IsDead", true);
        CallOnce(nameof(SetFalseNow), SecondsLyingDead);
    }

    public void SetFalseNow()
    {
        Object.SetActive(false);
        // WhenEnabled clears only the field isDead, so the animator's flag has to be taken back
        // here.
        anim.SetBool("IsDead", false);
        if (!IsThug)
        {
            NPCManager.Existing?.ADDCompToList(Transform);
        }
    }

    /// <summary>Sent flying by one of the hero's powers or by something he threw.</summary>
    public void GetHit()
    {
        Vector3 away = (Transform.Position - playerRef.Transform.Position).WithZ(0);
        // The bone must be freed first, since a kinematic body ignores the impulse.
        rbForcePoint.IsKinematic = false;
        rbForcePoint.AddForce(away * (rb.Mass * KnockFactor), ForceKind.Impulse);
        // Besides letting the body fall limp, this stops Frame from steering it.
        anim.Enabled = false;
        Scoring.CountStrike();
        scream?.Play();
        CallOnce(nameof(RestoreAI), SecondsLimp);
    }

    public void RestoreAI()
    {
        Stiffen();
        Object.SetActive(false);
    }

    protected override void CollisionEnter(in Collision collision)
    {
        var other = collision.Object;
        if (other.Tag is "Stone" or "Pickable")
        {
            GetHit();
        }
        // Ordinary traffic that touches somebody has no effect here; the vehicle must have been
        // thrown.
        if (other.Tag != "Enemy" && other.Get<VehicleComponent>() is { isThrown: true })
        {
            GetHit();
        }
    }

    /// <summary>
    /// Undoes the limpness of GetHit. WhenEnabled calls it too, for those who were switched off
    /// before RestoreAI was due.
    /// </summary>
    private void Stiffen()
    {
        rbForcePoint.IsKinematic = true;
        anim.Enabled = true;
    }

    private void TakeGradedHit(int strongest, bool showsEffect)
    {
        // A hit of strength 3 that comes too early is dropped whole, damage included. After hits
        // of 1, 2 and 1 the count is 3, so a 3 now floors the character; the four together cost 5
        // + 10 + 5 + 20 = 40, and the count returns to 0.
        bool tooEarly = hitstrength == 3 && hitCount < HitsBeforeFinisher;
        // Nobody can be hit again while the floored clip is playing.
        if (isDead || anim.CurrentState(0).IsName(Floored) || hitstrength < 1 || hitstrength > strongest || tooEarly)
        {
            return;
        }
        var (effect, state, damage) = hitstrength switch
        {
            1 => (hitEffect1, "Hit1", 5),
            2 => (hitEffect2, "Hit2", 10),
            3 => (hitEffect3, Floored, 20),
            _ => (hitEffect3, Floored, 50),
        };
        if (showsEffect)
        {
            effect?.Play();
        }
        hitCount = state == Floored ? 0 : hitCount + 1;
        anim.Play(state);
        healthManager.TakeDamage(damage);
    }
}
