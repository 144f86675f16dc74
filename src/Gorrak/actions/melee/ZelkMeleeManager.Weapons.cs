/*
 * Holds the weapons in both hands and answers what the current attack or defence is worth. Each
 * query filters the hands by whether the weapon is active in the scene and whether its type suits
 * the purpose, then falls back to the bare-hand defaults or to 0. Attacks look at the right hand
 * alone, and guards at the left before the right. Equipping goes through one method that announces
 * the weapon, stores it and adopts it with damage switched off.
 */
namespace Zelk.vMelee;

public partial class ZelkMeleeManager
{
    public ZelkMeleeWeapon? leftWeapon;
    public ZelkMeleeWeapon? rightWeapon;
    public readonly OnEquipWeaponEvent onEquipWeapon = new();

    // What bare hands use in place of a weapon's numbers.
    public float defaultAttackDistance = 1f;
    public float defaultStaminaCost = 20f;
    public float defaultStaminaRecoveryDelay = 1f;
    public int defaultDefenseRate = 100;
    public float defaultDefenseRange = 90f;

    /// <summary>
    /// Counts a weapon whose object is inactive too, unlike the Active pair below.
    /// </summary>
    public virtual ZelkMeleeWeapon? CurrentAttackWeapon => Attacking(rightWeapon) ?? Attacking(leftWeapon);
    public virtual ZelkMeleeWeapon? CurrentDefenseWeapon => Defending(rightWeapon) ?? Defending(leftWeapon);
    public virtual ZelkMeleeWeapon? CurrentActiveAttackWeapon => Striker ?? Attacking(Drawn(leftWeapon));
    public virtual ZelkMeleeWeapon? CurrentActiveDefenseWeapon =>
        Defending(Drawn(rightWeapon)) ?? Defending(Drawn(leftWeapon));

    /// <summary>Attacks take their numbers from the right hand.</summary>
    private ZelkMeleeWeapon? Striker => Attacking(Drawn(rightWeapon));

    /// <summary>Blocks take theirs from the left hand first.</summary>
    private ZelkMeleeWeapon? Guard => Defending(Drawn(leftWeapon)) ?? Defending(Drawn(rightWeapon));

    /// <summary>
    /// A sword in the left hand alone isn't asked: its attack gets 0 here and the default stamina
    /// cost of 20.
    /// </summary>
    public virtual int GetAttackID() => Striker?.attackID ?? 0;

    public virtual float GetAttackStaminaCost() => Striker?.staminaCost ?? defaultStaminaCost;

    public virtual float GetAttackStaminaRecoveryDelay() =>
        Striker?.staminaRecoveryDelay ?? defaultStaminaRecoveryDelay;

    public virtual float GetAttackDistance() => Striker?.distanceToAttack ?? defaultAttackDistance;

    /// <summary>
    /// No type filter here, so even a right-hand weapon that only defends sets the stance.
    /// </summary>
    public virtual int GetMoveSetID() => Drawn(rightWeapon)?.movesetID ?? 0;

    /// <summary>Also mirrors the block animation to the side that holds the guard.</summary>
    public virtual int GetDefenseID()
    {
        if (Guard is not { } guard)
        {
            return 0;
        }
        // True when the guard is in the right hand. This is a side effect of a getter that
        // UpdateMeleeAnimations calls each late frame, which keeps the mirroring current.
        Get<Animator>()?.SetBool("FlipAnimation", guard != leftWeapon);
        return guard.defenseID;
    }

    public int GetDefenseRate() => Guard?.defenseRate ?? defaultDefenseRate;

    public virtual int GetDefenseRecoilID() => Guard?.recoilID ?? 0;

    public virtual bool CanBreakAttack() => Guard?.breakAttack ?? false;

    /// <summary>
    /// The range reaches to either side: with 90, an angle of -80 is blocked and one of 100 is not.
    /// </summary>
    public virtual bool CanBlockAttack(Vector3 attackPoint) =>
        MathF.Abs(Transform.HitAngle(attackPoint)) <= (Guard?.defenseRange ?? defaultDefenseRange);

    /// <summary>
    /// Both hands are told, although the block's numbers come from a single guard.
    /// </summary>
    public virtual void OnDefense()
    {
        Defending(Drawn(leftWeapon))?.OnDefense();
        Defending(Drawn(rightWeapon))?.OnDefense();
    }

    public virtual void SetLeftWeapon(SceneObject? weaponObject) =>
        SetLeftWeapon(weaponObject.OrNone()?.Get<ZelkMeleeWeapon>());

    public virtual void SetRightWeapon(SceneObject? weaponObject) =>
        SetRightWeapon(weaponObject.OrNone()?.Get<ZelkMeleeWeapon>());

    public virtual void SetLeftWeapon(ZelkMeleeWeapon? weapon) => Equip(ref leftWeapon, weapon.OrNone(), true);

    public virtual void SetRightWeapon(ZelkMeleeWeapon? weapon) => Equip(ref rightWeapon, weapon.OrNone(), false);

    private void Equip(ref ZelkMeleeWeapon? hand, ZelkMeleeWeapon? weapon, bool isLeft)
    {
        // Null empties the hand without raising the event.
        if (weapon != null)
        {
            // Raised before the field changes, so a listener that reads the hand still finds the
            // former weapon.
            onEquipWeapon.Raise(weapon.Object, isLeft);
        }
        hand = weapon;
        Adopt(weapon);
    }

    /// <summary>
    /// Only the two lower arms hold weapons; for another body part SetActiveAttack finds none and
    /// switches nothing on.
    /// </summary>
    private ZelkMeleeWeapon? WeaponAt(string bodyPart) =>
        bodyPart switch
        {
            vBodyMember.RightArm => rightWeapon.OrNone(),
            vBodyMember.LeftArm => leftWeapon.OrNone(),
            _ => null,
        };

    /// <summary>
    /// A weapon whose object is inactive, itself or through a parent, counts as absent.
    /// </summary>
    private static ZelkMeleeWeapon? Drawn(ZelkMeleeWeapon? weapon) =>
        weapon.OrNone() is { Object.ActiveInHierarchy: true } ? weapon : null;

    private static ZelkMeleeWeapon? Attacking(ZelkMeleeWeapon? weapon) =>
        weapon.OrNone() is { meleeType: not vMeleeType.OnlyDefense } ? weapon : null;

    private static ZelkMeleeWeapon? Defending(ZelkMeleeWeapon? weapon) =>
        weapon.OrNone() is { meleeType: not vMeleeType.OnlyAttack } ? weapon : null;
}
