/*
 * Keeps the handling settings of a weapon and turns its charge into extra damage and speed.
 * Setting powerCharge stores the charge and tells listeners; the two multipliers overridden here
 * read it when the base class launches a projectile. The charge must therefore be set before the
 * shot, as a bullet already launched keeps its values.
 */
namespace Zelk.vShooter;

// Charging, recoil and scopes are for a shooter that a player steers. Only the charge changes an AI character's shots.
public partial class vShooterWeapon
{
    public bool chargeWeapon;
    public bool autoShotOnFinishCharge;
    public float chargeSpeed;
    public float chargeDamageMultiplier;
    public bool changeVelocityByCharge = true;
    public float chargeVelocityMultiplier = 2;
    public readonly Signal onFullPower = [];
    public readonly Signal<float> onPowerChargerChanged = [];

    public bool automaticWeapon;
    public float reloadTime = 1;
    public bool reloadOneByOne;
    public bool autoReload;
    public int ammoID;
    public bool inHolder;
    public readonly Signal onCancelReload = [];
    public readonly Signal onFinishAmmo = [];

    public bool raycastAimTarget = true;
    public float cameraStability;
    public float recoilRight;
    public float recoilLeft;
    public float recoilUp;

    public bool onlyUseScopeUIView;
    public bool useUI;
    public int scopeID;
    public float scopeShootAnimationWeight;
    public float scopeZoom;
    public float backGroundScopeZoom;
    public string? customAimCameraState;
    public string? customScopeCameraState;
    public Transform? scopeTarget;
    public Camera? zoomScopeCamera;
    public bool keepScopeCameraRotationZ;
    public bool isAiming;
    public bool usingScope;
    public readonly Signal onEnableScope = [];
    public readonly Signal onDisableScope = [];

    private float _charge;

    /// <summary>From 0 to 1.</summary>
    public virtual float powerCharge
    {
        get => _charge;
        set
        {
            // An unchanged value raises nothing, so holding a full charge does not announce full
            // power again.
            if (value == _charge)
            {
                return;
            }
            _charge = value;
            onPowerChargerChanged.Raise(value);
            if (value >= 1)
            {
                onFullPower.Raise();
            }
        }
    }

    public override float damageMultiplier => base.damageMultiplier + ChargeShare(chargeDamageMultiplier);

    /// <summary>
    /// With a charge multiplier of 2, half a charge adds 1 to the base of 1, which doubles the
    /// speed.
    /// </summary>
    public override float velocityMultiplier =>
        base.velocityMultiplier + (changeVelocityByCharge ? ChargeShare(chargeVelocityMultiplier) : 0);

    public virtual void SetScopeLookTarget(Vector3 point) => zoomScopeCamera.OrNone()?.Transform.LookAt(point);

    /// <summary>
    /// Grows evenly with the charge, in steps of a tenth: a full value of 2 at charge 0.33 gives
    /// 0.66, rounded to 0.7.
    /// </summary>
    private float ChargeShare(float full) => chargeWeapon ? MathF.Round(Maths.Lerp(0, full, _charge), 1) : 0;
}
