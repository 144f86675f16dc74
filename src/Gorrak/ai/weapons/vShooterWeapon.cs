namespace Zelk.vShooter;

/// <summary>A firearm that a character holds: its clip, its animations and where the hands go.</summary>
public partial class vShooterWeapon : vShooterWeaponBase
{
    /// <summary>At which paces the support hand stays on the weapon while it is not aimed.</summary>
    public class IKLocomotionOptions
    {
        public bool use = true;
        public bool useOnIdle = true;
        public bool useOnWalk = true;
        public bool useOnRun = true;
        public bool useOnSprint = true;
    }

    public bool isLeftWeapon;
    public int clipSize;

    /// <summary>The clip refills by itself, without an animation.</summary>
    public bool dontUseReload;

    // What the holder's animator is told.
    public float moveSetID;
    public float upperBodyID;
    public float shotID;
    public int reloadID;
    public int equipID;

    public bool alignRightHandToAim = true;
    public bool alignRightUpperArmToAim = true;
    public IKLocomotionOptions freeIKOptions = new();
    public IKLocomotionOptions strafeIKOptions = new();
    public bool useIkAttacking;
    public bool disableIkOnShot;
    public bool useIKOnAiming = true;

    /// <summary>Where the support hand grips.</summary>
    public Transform? handIKTarget;

    /// <summary>Its forward is what the arms line up with the aim point.</summary>
    public Transform aimReference = null!;

    public SoundSource? reloadSource;
    public SoundClip? reloadClip;
    public SoundClip? finishReloadClip;

    public readonly Signal onReload = [];
    public readonly Signal onFinishReload = [];
    public readonly Signal onEnableAim = [];
    public readonly Signal onDisableAim = [];
    public readonly Signal onDisable = [];

    /// <summary>The owner.</summary>
    public Transform? root;
    public bool isSecundaryWeapon;

    /// <summary>An owner with a shared store of ammunition counts and changes it through these.</summary>
    public Func<int>? checkAmmoHandle;
    public Action<int>? changeAmmoHandle;

    private Transform? _handIKTargetOffset;

    public virtual int ammoCount => checkAmmoHandle?.Invoke() ?? ammo;

    /// <summary>The grip point as adjusted to the character who holds the weapon.</summary>
    public virtual Transform? handIKTargetOffset =>
        _handIKTargetOffset = _handIKTargetOffset.OrNone() ?? handIKTarget.OrNone()?.Object.Child("Offset").Transform;

    public override bool HasAmmo() => ammoCount > 0;

    public override void UseAmmo(int count = 1) => AddAmmo(-count);

    public virtual void AddAmmo(int count)
    {
        if (changeAmmoHandle is null)
        {
            ammo += count;
        }
        else
        {
            changeAmmoHandle(count);
        }
    }

    public virtual void ReloadEffect() => Announce(reloadClip, onReload);

    public virtual void FinishReloadEffect() => Announce(finishReloadClip, onFinishReload);

    protected override void Start() => reloadSource ??= source;

    protected override void WhenDisabled() => onDisable.Raise();

    private void Announce(SoundClip? clip, Signal signal)
    {
        if (reloadSource.Exists() && clip is not null)
        {
            reloadSource.Stop();
            reloadSource.PlayOneShot(clip);
        }
        signal.Raise();
    }
}
