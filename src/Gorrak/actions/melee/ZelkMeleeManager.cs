/*
 * Stands between attack animations and the hits they cause. Init links each body member to its
 * attack object, finds the weapons held in the arms and switches their damage off. SetActiveAttack
 * then stores the attack's settings and turns body parts or weapons on and off. When a hit box
 * meets something, its attack object calls back OnDamageHit or OnRecoilHit, which use those stored
 * settings, so they must be set before contact.
 */
using Zelk.vEventSystems;

namespace Zelk.vMelee;

/// <summary>Turns a fighter's attack animations into hits, through its body members and the weapons in its hands.</summary>
public partial class ZelkMeleeManager : ZelkBehaviour
{
    /// <summary>Seconds after a recoil in which no other can start.</summary>
    private const float RecoilTime = 1f;

    public List<vBodyMember> Members = [];
    public ZelkDamage defaultDamage = new(10);
    public HitProperties hitProperties = new();
    public readonly vOnHitEvent onDamageHit = new();
    public readonly vOnHitEvent onRecoilHit = new();

    public ZelkIMeleeFighter? fighter;

    // The settings of the running attack.
    private int damageMultiplier;
    private int currentRecoilID;
    private int currentReactionID;
    private bool ignoreDefense;
    private bool activeRagdoll;
    private float senselessTime;
    private string? attackName;
    private bool inRecoil;

    protected override void Start() => Init();

    public virtual void Init()
    {
        fighter = Object.GetMeleeFighter();
        foreach (var member in Members)
        {
            // An attack object assigned beforehand is kept; otherwise the first child whose name
            // matches the body part is taken.
            member.attackObject ??= Array.Find(
                GetAllInChildren<ZelkMeleeAttackObject>(),
                candidate => candidate.attackObjectName == member.bodyPart
            );
            if (member.attackObject is not { } attackObject)
            {
                Log.Warning("Can't find the attack Object " + member.bodyPart);
                continue;
            }
            // Overwrites the damage value set on the member's own object, so bare blows start from
            // defaultDamage.
            attackObject.damage.damageValue = defaultDamage.damageValue;
            var held = attackObject.GetInChildren<ZelkMeleeWeapon>(true);
            // A weapon found under the arm replaces the one already assigned; if none is found,
            // the assigned one stays.
            leftWeapon = member.bodyPart == vBodyMember.LeftArm ? held ?? leftWeapon : leftWeapon;
            rightWeapon = member.bodyPart == vBodyMember.RightArm ? held ?? rightWeapon : rightWeapon;
            Adopt(attackObject);
        }
        // Weapons assigned by hand, not found under a member, are adopted here.
        Adopt(leftWeapon);
        Adopt(rightWeapon);
    }

    public virtual void SetActiveAttack(
        List<string> bodyParts,
        vAttackType type,
        bool active = true,
        int damageMultiplier = 0,
        int recoilID = 0,
        int reactionID = 0,
        bool ignoreDefense = false,
        bool activeRagdoll = false,
        float senselessTime = 0f,
        string? attackName = null
    )
    {
        foreach (var part in bodyParts)
        {
            SetActiveAttack(
                part,
                type,
                active,
                damageMultiplier,
                recoilID,
                reactionID,
                ignoreDefense,
                activeRagdoll,
                senselessTime,
                attackName
            );
        }
    }

    public virtual void SetActiveAttack(
        string bodyPart,
        vAttackType type,
        bool active = true,
        int damageMultiplier = 0,
        int recoilID = 0,
        int reactionID = 0,
        bool ignoreDefense = false,
        bool activeRagdoll = false,
        float senselessTime = 0f,
        string? attackName = null
    )
    {
        // Hits come later, from the physics, and carry none of this, so it is kept for OnDamageHit
        // and OnRecoilHit. Each call replaces it for the whole fighter.
        this.attackName = attackName;
        this.damageMultiplier = damageMultiplier;
        this.ignoreDefense = ignoreDefense;
        this.activeRagdoll = activeRagdoll;
        this.senselessTime = senselessTime;
        currentRecoilID = recoilID;
        currentReactionID = reactionID;
        if (type == vAttackType.Unarmed)
        {
            Members.Find(member => member.bodyPart == bodyPart)?.SetActiveDamage(active);
        }
        else if (WeaponAt(bodyPart) is { } weapon)
        {
            // A weapon put straight into the public field never went through Adopt, and its hits
            // are ignored without a manager.
            weapon.meleeManager = this;
            weapon.SetActiveDamage(active);
        }
    }

    public virtual void OnDamageHit(vHitInfo hitInfo)
    {
        // Built anew for each hit, so the changes below don't pile up on the attack object's own
        // damage.
        var damage = new ZelkDamage(hitInfo.attackObject.damage)
        {
            sender = Transform,
            reaction_id = currentReactionID,
            recoil_id = currentRecoilID,
        };
        // Either side can turn these on: the attack object's damage or the running attack.
        damage.activeRagdoll |= activeRagdoll;
        damage.ignoreDefense |= ignoreDefense;
        damage.damageType = string.IsNullOrEmpty(attackName) ? damage.damageType : attackName;
        // Zero means that the attack names no time of its own, so the object's stays.
        damage.senselessTime = senselessTime == 0f ? damage.senselessTime : senselessTime;
        // A multiplier of 0 counts as 1. A base of 10 with a multiplier of 3 gives 30; ApplyDamage
        // then adds the object's modifier, say 4, and takes the box's share: 50 percent of 34 is
        // 17.
        damage.damageValue *= Math.Max(1, damageMultiplier);
        // Must be filled in before the event below, and the attack object reads it afterwards to
        // decide whether to raise its own onDamageHit.
        hitInfo.targetIsBlocking = !hitInfo.attackObject.ApplyDamage(hitInfo.hitBox, hitInfo.targetCollider, damage);
        onDamageHit.Raise(hitInfo);
    }

    public virtual void OnRecoilHit(vHitInfo hitInfo)
    {
        if (!hitProperties.useRecoil || inRecoil || !InRecoilRange(hitInfo))
        {
            return;
        }
        // One swing can touch a wall with several boxes; the flag lets the first through and holds
        // off the others until ResetRecoil.
        inRecoil = true;
        fighter?.OnRecoil(currentRecoilID);
        onRecoilHit.Raise(hitInfo);
        CallAfter(nameof(ResetRecoil), RecoilTime);
    }

    protected virtual void ResetRecoil() => inRecoil = false;

    /// <summary>The range bounds the right side only: every hit on the left counts.</summary>
    protected virtual bool InRecoilRange(vHitInfo hitInfo)
    {
        var towardsHit = Rot.Look(hitInfo.hitPoint - Transform.Position, Vec.Up).ToEuler();
        // With a range of 90, a hit 120 degrees to the right is refused, while one 120 to the left
        // comes out as -120 and passes.
        return (towardsHit - Transform.Euler).NormalizeAngle().Y <= hitProperties.recoilRange;
    }

    private void Adopt(ZelkMeleeAttackObject? attackObject)
    {
        attackObject?.meleeManager = this;
        // Switching off also clears the list of targets already hit, so the object starts its
        // first attack fresh.
        attackObject?.SetActiveDamage(false);
    }
}
