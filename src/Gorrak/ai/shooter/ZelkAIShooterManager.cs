/*
 * Start looks for a weapon under each hand bone, and Equip gives it the character's hit layer,
 * ignored tags and root. From then on everything works on CurrentWeapon, which is looked up afresh
 * on each use, so drawing or holstering a weapon takes effect without a call here. Shoot hands the
 * weapon a callback that sets off the kick a moment later. ReloadWeapon fills the clip first and
 * then plays the animation and effect.
 */
using Zelk.vShooter;

namespace Zelk.ZelkCharacterController.AI;

/// <summary>Holds an AI character's firearms, and fires and reloads them with the animations that go with it.</summary>
public class ZelkAIShooterManager : ZelkBehaviour
{
    /// <summary>Raised with the weapon as a reload starts.</summary>
    public class OnReloadWeapon : Signal<vShooterWeapon>;

    /// <summary>Seconds from the shot to its kick, so that the kick does not spoil the shot's aim.</summary>
    private const float RecoilDelay = 0.02f;

    public float minDistanceToAim = 1;
    public float checkAimRadius = 0.1f;
    public float smoothHandRotation = 30;

    /// <summary>Degrees off the line of sight beyond which the arms give up following the aim.</summary>
    public float maxHandAngle = 60;
    public bool raycastAimTarget = true;
    public LayerMask damageLayer = LayerMask.Of(Layers.Default);

    /// <summary>Shots pass through things with these tags, and with the character's own.</summary>
    public List<string> ignoreTags = [];
    public bool useLeftIK = true;
    public bool useRightIK = true;
    public vWeaponIKAdjustList? weaponIKAdjustList;
    public vShooterWeapon? rWeapon;
    public vShooterWeapon? lWeapon;
    public readonly OnReloadWeapon onReloadWeapon = [];

    private readonly Action<bool> afterShot;
    private Animator? animator;
    private vWeaponIKAdjust? currentWeaponIKAdjust;

    /// <summary>
    /// Set here because a field initializer cannot refer to an instance method. The one delegate is
    /// handed over with every shot.
    /// </summary>
    public ZelkAIShooterManager() => afterShot = StartRecoil;

    /// <summary>
    /// The right hand wins when both weapons are drawn; null when neither is.
    /// </summary>
    public virtual vShooterWeapon? CurrentWeapon =>
        IsDrawn(rWeapon) ? rWeapon
        : IsDrawn(lWeapon) ? lWeapon
        : null;

    public virtual vWeaponIKAdjust? CurrentWeaponIK => currentWeaponIKAdjust;
    public virtual bool weaponHasAmmo => CurrentWeapon is { ammoCount: > 0 };
    /// <summary>
    /// Goes by which weapons exist, not by which is drawn: a holstered weapon on the right makes it
    /// false.
    /// </summary>
    public bool IsLeftWeapon => !rWeapon.Exists() && lWeapon.Exists();
    /// <summary>
    /// True while the drawn weapon is not ready for another shot, and false with no weapon drawn.
    /// </summary>
    public bool isShooting => CurrentWeapon is { CanDoShot: false };

    public static bool IsDrawn(vShooterWeapon? weapon) => weapon.Exists() && weapon.Object.ActiveInHierarchy;

    /// <summary>
    /// This ID and those below are 0 when no weapon is drawn.
    /// </summary>
    public int GetMoveSetID() => (int)(CurrentWeapon?.moveSetID ?? 0);

    public int GetUpperBodyID() => (int)(CurrentWeapon?.upperBodyID ?? 0);

    public int GetShotID() => (int)(CurrentWeapon?.shotID ?? 0);

    public int GetAttackID() => GetShotID();

    public int GetEquipID() => CurrentWeapon?.equipID ?? 0;

    public int GetReloadID() => CurrentWeapon?.reloadID ?? 0;

    public void SetRightWeapon(SceneObject? weaponObject) => Equip(ref rWeapon, weaponObject);

    public void SetLeftWeapon(SceneObject? weaponObject) => Equip(ref lWeapon, weaponObject);

    public void SetDamageLayer(LayerMask mask)
    {
        damageLayer = mask;
        // The stored mask serves weapons equipped later; the drawn one has to be told now.
        CurrentWeapon?.hitLayer = mask;
    }

    public virtual void SetIKAdjustList(vWeaponIKAdjustList? list)
    {
        weaponIKAdjustList = list;
        UpdateWeaponIK();
    }

    public virtual void UpdateWeaponIK()
    {
        // Without a list or a drawn weapon, the last adjustment stays in use.
        if (weaponIKAdjustList is not null && CurrentWeapon is { } weapon)
        {
            currentWeaponIKAdjust = weaponIKAdjustList.GetWeaponIK(weapon.weaponCategory);
        }
    }

    public virtual void Shoot(Vector3 aimPosition)
    {
        if (CurrentWeapon is { } weapon)
        {
            // Equip cannot fill a weapon that is holstered, since ReloadWeaponAuto passes over it,
            // so one that needs no reloading may get its first rounds here. The second call makes
            // up for what the shot used.
            KeepFull(weapon);
            weapon.Shoot(aimPosition, Transform, afterShot);
            KeepFull(weapon);
        }
    }

    public void ReloadWeapon()
    {
        // Nothing happens with no weapon drawn, with one that needs no reloading, or with a full
        // clip.
        if (CurrentWeapon is not { dontUseReload: false } weapon || weapon.ammoCount >= weapon.clipSize)
        {
            return;
        }
        // Handlers run before the clip is filled and still see the old ammo count.
        onReloadWeapon.Raise(weapon);
        ReloadWeaponAuto(weapon);
        animator.OrNone()?.SetInt("ReloadID", GetReloadID());
        animator.OrNone()?.SetTrigger("Reload");
        weapon.ReloadEffect();
    }

    /// <summary>Fills the clip at once, unseen and unheard.</summary>
    public void ReloadWeaponAuto(vShooterWeapon? weapon)
    {
        if (IsDrawn(weapon) && weapon!.ammoCount < weapon.clipSize)
        {
            // With 12 rounds in a clip of 30, 18 are added.
            weapon.AddAmmo(weapon.clipSize - weapon.ammoCount);
        }
    }

    protected override void Start()
    {
        animator = Get<Animator>();
        SetRightWeapon(WeaponOn(Bone.RightHand));
        SetLeftWeapon(WeaponOn(Bone.LeftHand));
        if (!ignoreTags.Contains(Tag))
        {
            ignoreTags.Add(Tag);
        }

        // Inactive objects count too, so a holstered weapon is found. A missing bone or weapon
        // gives null, which Equip ignores.
        SceneObject? WeaponOn(Bone hand) =>
            animator?.GetBone(hand)?.Object.GetInChildren<vShooterWeapon>(includeInactive: true)?.Object;
    }

    private void Equip(ref vShooterWeapon? hand, SceneObject? weaponObject)
    {
        // Null does not disarm: the hand keeps the weapon it has. An object that holds no weapon,
        // however, empties the hand below.
        if (!weaponObject.Exists())
        {
            return;
        }
        hand = weaponObject.GetInChildren<vShooterWeapon>(includeInactive: true);
        if (hand is null)
        {
            return;
        }
        hand.ignoreTags = ignoreTags;
        hand.hitLayer = damageLayer;
        hand.root = Transform;
        hand.isSecundaryWeapon = false;
        KeepFull(hand);
        // The hand is assigned by now, so CurrentWeapon can already choose the new weapon.
        UpdateWeaponIK();
    }

    private void KeepFull(vShooterWeapon weapon)
    {
        if (weapon.dontUseReload)
        {
            ReloadWeaponAuto(weapon);
        }
    }

    private void StartRecoil(bool hasFired)
    {
        // A call of the trigger that let off no shot gives no kick.
        if (hasFired)
        {
            CallAfter(nameof(Recoil), RecoilDelay);
        }
    }

    private void Recoil() => animator.OrNone()?.SetTrigger("Shoot");
}
