using Zelk.vEventSystems;
using Zelk.ZelkCharacterController;

namespace Zelk.vMelee;

/// <summary>A fist, foot or weapon: while switched on, each of its hit boxes hits each target once.</summary>
public class ZelkMeleeAttackObject : ZelkBehaviour
{
    /// <summary>The body part it stands for.</summary>
    public string attackObjectName = "";
    public ZelkDamage damage = new();
    public Transform? overrideDamageSender;
    public List<ZelkHitBox> hitBoxes = [];

    /// <summary>Added to every hit.</summary>
    public int damageModifier;
    public readonly OnHitEnter onDamageHit = new();
    public readonly OnHitEnter onRecoilHit = new();
    public readonly OnReceiveDamage onPassDamage = new();
    public readonly Signal onEnableDamage = new();
    public readonly Signal onDisableDamage = new();

    public bool canApplyDamage;
    public ZelkMeleeManager? meleeManager;

    /// <summary>Who has been hit by which box since damage was switched on.</summary>
    private readonly HashSet<(ZelkHitBox, SceneObject)> targetColliders = [];

    protected override void Start()
    {
        foreach (var hitBox in hitBoxes)
        {
            hitBox.attackObject = this;
        }
        if (hitBoxes.Count == 0)
        {
            Enabled = false;
        }
    }

    public virtual void SetActiveDamage(bool value)
    {
        canApplyDamage = value;
        foreach (var hitBox in hitBoxes)
        {
            hitBox.trigger.Enabled = value;
        }
        if (!value)
        {
            targetColliders.Clear();
        }
        (value ? onEnableDamage : onDisableDamage).Raise();
    }

    public virtual void OnHit(ZelkHitBox hitBox, Collider other)
    {
        // A blow that floors someone goes on to meet each of his bones as they come loose.
        var target = vDamageReceiver.OwnerOf(other.Object);
        if (!canApplyDamage || meleeManager.OrNone() is not { } manager || target == manager.Object)
        {
            return;
        }
        var rules = manager.hitProperties;
        var hurts =
            rules.hitDamageTags is []
            || (hitBox.triggerType.Contains(vHitBoxType.Damage) && rules.hitDamageTags?.Contains(other.Tag) != false);
        var recoils =
            hitBox.triggerType.Contains(vHitBoxType.Recoil) && rules.hitRecoilLayer.ContainsLayer(other.Object.Layer);
        if (!(hurts || recoils) || !targetColliders.Add((hitBox, target)))
        {
            return;
        }
        var hitInfo = new vHitInfo(this, hitBox, other, hitBox.Transform.Position);
        if (!hurts)
        {
            manager.OnRecoilHit(hitInfo);
            onRecoilHit.Raise(hitInfo);
            return;
        }
        manager.OnDamageHit(hitInfo);
        if (!hitInfo.targetIsBlocking)
        {
            onDamageHit.Raise(hitInfo);
        }
    }

    /// <summary>Scales a hit for the box that landed it and delivers it. False when the target blocked.</summary>
    public bool ApplyDamage(ZelkHitBox hitBox, Collider other, ZelkDamage hit)
    {
        hit.receiver = other.Transform;
        hit.damageValue = MathF.Round((hit.damageValue + damageModifier) * hitBox.damagePercentage / 100f);
        hit.hitPosition = hitBox.Transform.Position;
        other.Object.ApplyDamage(hit, meleeManager?.fighter);
        if (hit.hitReaction && hit.damageValue > 0f)
        {
            onPassDamage.Raise(hit);
        }
        return hit.hitReaction;
    }
}
