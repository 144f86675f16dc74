namespace Zelk.vMelee;

/// <summary>What strikes in an attack: a body member or the weapon in that hand.</summary>
public enum vAttackType
{
    Unarmed,
    MeleeWeapon,
}

/// <summary>What a weapon is good for.</summary>
public enum vMeleeType
{
    OnlyDefense,
    OnlyAttack,
    AttackAndDefense,
}

/// <summary>What a hit box does: hurts targets, bounces off walls, or both.</summary>
[Flags]
public enum vHitBoxType
{
    Damage = 1,
    Recoil = 2,
}

/// <summary>Raised by an attack object with one of its hits.</summary>
public class OnHitEnter : Signal<vHitInfo>;

/// <summary>Raised by a melee manager with one of its fighter's hits.</summary>
public class vOnHitEvent : Signal<vHitInfo>;

/// <summary>Raised with a weapon's object, and true for the left hand.</summary>
public class OnEquipWeaponEvent : Signal<SceneObject, bool>;

/// <summary>A named part of a fighter that can strike.</summary>
public class vBodyMember
{
    public const string LeftArm = "LeftLowerArm";
    public const string RightArm = "RightLowerArm";

    public Transform? transform;
    public string bodyPart = "";

    /// <summary>Found by the body part's name when left empty.</summary>
    public ZelkMeleeAttackObject? attackObject;
    public bool isHuman;

    public void SetActiveDamage(bool active) => attackObject.OrNone()?.SetActiveDamage(active);
}

/// <summary>What a fighter's blows hurt and what they bounce off.</summary>
public class HitProperties
{
    /// <summary>Empty means that everything is hurt, by every hit box.</summary>
    public List<string>? hitDamageTags = ["Enemy"];
    public bool useRecoil = true;

    /// <summary>Degrees from straight ahead.</summary>
    public float recoilRange = 90f;
    public LayerMask hitRecoilLayer = LayerMask.Of(Layers.Default);
}

/// <summary>One contact between a hit box and a target.</summary>
public class vHitInfo(ZelkMeleeAttackObject attackObject, ZelkHitBox hitBox, Collider targetCollider, Vector3 hitPoint)
{
    public readonly ZelkMeleeAttackObject attackObject = attackObject;
    public readonly ZelkHitBox hitBox = hitBox;
    public readonly Collider targetCollider = targetCollider;
    public readonly Vector3 hitPoint = hitPoint;
    public bool targetIsBlocking;
}
