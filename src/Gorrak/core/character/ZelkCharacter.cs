/*
 * Gives a character its animated answer to damage and its signals for crouching, ragdolls and
 * touched triggers. Init finds the animator and its parameters, and has to run before a hit can
 * play a reaction. TakeDamage lets the health base class work first, then either raises the
 * ragdoll signal or writes the hit's numbers and pulses the matching animator triggers. Those
 * pulses go through SetTrigger, which keeps a pool of small routines that set a trigger and take
 * it back.
 */
namespace Zelk.ZelkCharacterController;

/// <summary>The base of the player and of every AI character: health, plus an animator that reacts to hits.</summary>
public class ZelkCharacter : ZelkHealthController, ZelkICharacter
{
    public enum DeathBy
    {
        Animation,
        AnimationWithRagdoll,
        Ragdoll,
    }

    /// <summary>Seconds after which a trigger that no state consumed is taken back.</summary>
    private const float TriggerLife = 0.1f;

    public DeathBy deathBy;
    public bool removeComponentsAfterDie;
    public bool debugActionListener;
    public readonly Signal OnCrouch = new();
    public readonly Signal OnStandUp = new();
    public readonly Signal onDisableRagdoll = new();
    public readonly OnActionHandle onActionEnter = new();
    public readonly OnActionHandle onActionStay = new();
    public readonly OnActionHandle onActionExit = new();

    protected ZelkAnimatorParameter? hitDirectionHash;
    protected ZelkAnimatorParameter? reactionIDHash;
    protected ZelkAnimatorParameter? triggerReactionHash;
    protected ZelkAnimatorParameter? triggerResetStateHash;
    protected ZelkAnimatorParameter? recoilIDHash;
    protected ZelkAnimatorParameter? triggerRecoilHash;
    protected bool isInit;
    private bool crouching;

    public OnActiveRagdoll onActiveRagdoll { get; } = new();

    /// <summary>Set by <see cref="Init"/>.</summary>
    public Animator animator { get; set; } = null!;
    public bool ragdolled { get; set; }

    public virtual bool isCrouching
    {
        get => crouching;
        set
        {
            // The signal goes out before the field changes, so a listener that reads isCrouching
            // still gets the old value. Setting the same value again raises nothing.
            if (value != crouching)
            {
                (value ? OnCrouch : OnStandUp).Raise();
            }
            crouching = value;
        }
    }

    public virtual void Init()
    {
        FindAnimator();
        this.LoadActionControllers(debugActionListener);
    }

    /// <summary>Takes the object's animator and looks up the parameters of the hit reaction.</summary>
    protected void FindAnimator()
    {
        animator = Get<Animator>()!;
        hitDirectionHash = ZelkAnimatorParameter.Of(animator, "HitDirection");
        reactionIDHash = ZelkAnimatorParameter.Of(animator, "ReactionID");
        triggerReactionHash = ZelkAnimatorParameter.Of(animator, "TriggerReaction");
        triggerResetStateHash = ZelkAnimatorParameter.Of(animator, "ResetState");
        recoilIDHash = ZelkAnimatorParameter.Of(animator, "RecoilID");
        triggerRecoilHash = ZelkAnimatorParameter.Of(animator, "TriggerRecoil");
    }

    public virtual void EnableRagdoll() { }

    public virtual void ResetRagdoll() { }

    protected override void TriggerEnter(Collider other) => onActionEnter.Raise(other);

    protected override void TriggerStay(Collider other) => onActionStay.Raise(other);

    protected override void TriggerExit(Collider other) => onActionExit.Raise(other);

    public override void TakeDamage(ZelkDamage? damage)
    {
        // The base class goes first because the reaction below reads currentHealth and must see it
        // as the hit left it.
        base.TakeDamage(damage);
        if (damage != null)
        {
            TriggerDamageReaction(damage);
        }
    }

    protected virtual void TriggerDamageReaction(ZelkDamage damage)
    {
        // A flooring hit is passed on before the animator and health are looked at, so it reaches
        // the ragdoll listeners even at zero health, and no animated reaction follows.
        if (damage.activeRagdoll)
        {
            onActiveRagdoll.Raise(damage);
            return;
        }
        if (!animator.Exists() || !animator.Enabled || currentHealth <= 0f)
        {
            return;
        }
        if (hitDirectionHash is { isValid: true } && damage.sender.OrNone() is { } sender)
        {
            // The cast drops the fraction of the angle: 37.9 is sent as 37. A hit without a living
            // sender leaves the last direction standing.
            animator.SetInt(hitDirectionHash, (int)Transform.HitAngle(sender.Position));
        }
        // One flag picks the whole set, so that the id and the trigger belong to the same kind of
        // reaction. The id is written before the trigger is set, to be in place when the
        // controller takes the transition.
        var (idParameter, id, trigger) = damage.hitReaction
            ? (reactionIDHash, damage.reaction_id, triggerReactionHash)
            : (recoilIDHash, damage.recoil_id, triggerRecoilHash);
        if (idParameter is { isValid: true })
        {
            animator.SetInt(idParameter, id);
        }
        if (trigger is { isValid: true })
        {
            SetTrigger(trigger);
        }
        if (triggerResetStateHash is { isValid: true })
        {
            SetTrigger(triggerResetStateHash);
        }
    }

    /// <summary>
    /// Sets an animator trigger for a moment only, so that it cannot fire long after its cause. Every hit pulses two,
    /// and a firefight's bullets hit him many times a second: the pulses that are over are used again.
    /// </summary>
    public virtual void SetTrigger(int hash)
    {
        // A pulse still running holds the hash it must take back, so only a finished one may be
        // reused. If a hit starts two pulses and another comes 0.05 s later, both are busy and two
        // more are added; a hit after all four have ended adds none. The list thus grows only to
        // the largest number that ran at once.
        TriggerPulse? free = null;
        foreach (var pulse in pulses)
        {
            if (pulse.IsOver)
            {
                free = pulse;
                break;
            }
        }
        if (free is null)
        {
            pulses.Add(free = new TriggerPulse(this));
        }
        // Arguments are evaluated from left to right: Begin stores the hash and rewinds the step
        // before StartRoutine receives the pulse, together with the routine that last ran it.
        free.Routine = StartRoutine(free.Begin(hash), free.Routine);
    }

    private readonly List<TriggerPulse> pulses = [];

    /// <summary>The trigger set now and taken back a moment later, with the routine that last ran it.</summary>
    private sealed class TriggerPulse(ZelkCharacter character) : IEnumerator<Wait>
    {
        private int hash;
        private int step;

        public Routine? Routine { get; set; }

        public bool IsOver => Routine is null || Routine.IsSpent;

        public Wait Current { get; private set; }

        object System.Collections.IEnumerator.Current => Current;

        public TriggerPulse Begin(int hash)
        {
            (this.hash, step) = (hash, 0);
            return this;
        }

        /// <summary>
        /// The first call sets the trigger and yields a wait of 0.1 s; the second resets it and
        /// ends the routine. Since step++ moves on at each call, a finished pulse does nothing more
        /// until Begin puts step back to 0.
        /// </summary>
        public bool MoveNext()
        {
            switch (step++)
            {
                case 0:
                    character.animator.SetTrigger(hash);
                    Current = Wait.Seconds(TriggerLife);
                    return true;
                case 1:
                    character.animator.ResetTrigger(hash);
                    return false;
                default:
                    return false;
            }
        }

        public void Reset() => step = 0;

        public void Dispose() { }
    }
}
