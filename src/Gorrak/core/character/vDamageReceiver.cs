using Zelk.vEventSystems;

namespace Zelk.ZelkCharacterController;

/// <summary>Sits on a bone: weighs the hits on it and passes them to the character, and reports its impacts.</summary>
public class vDamageReceiver : ZelkBehaviour, ZelkIDamageReceiver, ZelkAttackReceiver
{
    /// <summary>Only its whole part counts.</summary>
    public float damageMultiplier = 1;
    public bool overrideReactionID;
    public int reactionID;
    public bool useRandomValues;

    /// <summary>Draws either the minimum or the maximum, never a value between.</summary>
    public bool fixedValues;
    public float minDamageMultiplier;
    public float maxDamageMultiplier;
    public int minReactionID;
    public int maxReactionID;

    /// <summary>The percent chance of the maximum, with <see cref="fixedValues"/>.</summary>
    public float changeToMaxValue;

    /// <summary>Takes the hits instead of the character.</summary>
    public SceneObject? targetReceiver;
    public readonly Signal OnGetMaxValue = new();

    public vRagdoll? ragdoll;
    private ZelkIHealthController? healthController;

    public OnReceiveDamage onStartReceiveDamage { get; } = new();
    public OnReceiveDamage onReceiveDamage { get; } = new();

    protected virtual bool randomChange => Chance.Range(0f, 100f) < changeToMaxValue;

    /// <summary>The character whose bone this is; anything else stands for itself. One blow counts once against each.</summary>
    public static SceneObject OwnerOf(SceneObject part) =>
        part.Get<vDamageReceiver>()?.ragdoll.OrNone()?.Object ?? part;

    protected override void Start() => ragdoll = GetInParent<vRagdoll>();

    protected override void CollisionEnter(in Collision collision)
    {
        if (ragdoll.OrNone() is { isActive: true } falling)
        {
            falling.OnRagdollCollisionEnter(new vRagdollCollision(Object, collision));
        }
    }

    public virtual void OnReceiveAttack(ZelkDamage damage, ZelkIMeleeFighter? attacker)
    {
        var target = ragdoll.OrNone() is { iChar.isDead: false } living ? living.Object : targetReceiver.OrNone();
        if (target is null)
        {
            TakeDamage(damage);
            return;
        }
        var weighed = ApplyDamageModifiers(damage);
        target.ApplyDamage(weighed, attacker);
        onReceiveDamage.Raise(weighed);
    }

    public virtual void TakeDamage(ZelkDamage? damage)
    {
        healthController = healthController.OrNone() ?? FindHealthController();
        if (damage is null || healthController is null)
        {
            return;
        }
        onStartReceiveDamage.Raise(damage);
        healthController.TakeDamage(ApplyDamageModifiers(damage));
        onReceiveDamage.Raise(damage);
    }

    public virtual ZelkDamage ApplyDamageModifiers(ZelkDamage damage)
    {
        float multiplier =
            !useRandomValues ? damageMultiplier
            : !fixedValues ? Chance.Range(minDamageMultiplier, maxDamageMultiplier)
            : randomChange ? maxDamageMultiplier
            : minDamageMultiplier;
        var weighed = new ZelkDamage(damage);
        weighed.damageValue *= MathF.Truncate(multiplier);
        if (multiplier == maxDamageMultiplier)
        {
            OnGetMaxValue.Raise();
        }
        OverrideReaction(weighed);
        return weighed;
    }

    public virtual void OverrideReaction(ZelkDamage damage)
    {
        if (overrideReactionID)
        {
            damage.reaction_id =
                !useRandomValues ? reactionID
                : !fixedValues ? Chance.Range(minReactionID, maxReactionID)
                : randomChange ? maxReactionID
                : minReactionID;
        }
    }

    // The bones of a lying character hang outside it, where only the ragdoll still knows whose they are.
    private ZelkIHealthController? FindHealthController() =>
        targetReceiver.OrNone() is { } target
            ? target.Get<ZelkIHealthController>()
            : GetInParent<ZelkIHealthController>() ?? ragdoll.OrNone()?.iChar.OrNone();
}
