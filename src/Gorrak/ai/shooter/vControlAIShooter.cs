using Zelk.vShooter;

namespace Zelk.ZelkCharacterController.AI;

/// <summary>
/// An AI character with a firearm. It aims and fires from inside the head tracker's turn of the spine, once the animation
/// has posed it: without a head tracker it does neither.
/// </summary>
public partial class vControlAIShooter : vControlAICombat, vIControlAIShooter, vIShooterIKController
{
    /// <summary>Seconds for which a facing asked for on the move holds while aiming.</summary>
    private const float AimedFacingTime = 1;

    public virtual ZelkAIShooterManager? shooterManager
    {
        get => field.OrNone();
        set;
    }

    public virtual vShooterWeapon? CurrentActiveWeapon => shooterManager?.CurrentWeapon;
    public virtual bool IsLeftWeapon => shooterManager is { IsLeftWeapon: true };

    public virtual bool IsCrouching
    {
        get => isCrouching;
        set => isCrouching = value;
    }

    public virtual void SetShooterHitLayer(LayerMask mask) => shooterManager?.SetDamageLayer(mask);

    public override void CreateSecondaryComponents()
    {
        _ = Get<ZelkAIShooterManager>() ?? Object.Add<ZelkAIShooterManager>();
        _ = Get<ZelkAIHeadtrack>() ?? Object.Add<ZelkAIHeadtrack>();
    }

    /// <summary>Aiming on the spot, the spine does the turning and the feet stay as they are.</summary>
    public override void StrafeMoveTo(
        Vector3 destination,
        Vector3 forwardDirection,
        vAIMovementSpeed speed = vAIMovementSpeed.Walking
    )
    {
        if (!isAiming)
        {
            base.StrafeMoveTo(destination, forwardDirection, speed);
            return;
        }
        StrafeMoveTo(destination, speed);
        if (input.Length() > DeadZone)
        {
            Face(forwardDirection, AimedFacingTime);
        }
    }

    public override void Blocking()
    {
        if (MayBlock())
        {
            base.Blocking();
        }
    }

    protected override void TryBlockAttack(ZelkDamage damage)
    {
        if (MayBlock())
        {
            base.TryBlockAttack(damage);
        }
    }

    // Made with him, as the hooks he lends his head tracker at every call-out, so that a call-out makes no new ones.
    private readonly Action handleAim;
    private readonly Action ikBehaviour;

    public vControlAIShooter() => (handleAim, ikBehaviour) = (HandleAim, IKBehaviour);

    protected override void Start()
    {
        base.Start();
        _lastaValidAimLocal = defaultValidAimLocal;
        _waitingReload = false;
        InitShooter();
    }

    protected virtual void InitShooter()
    {
        _headtrack?.onPreUpdateSpineIK.Add(handleAim);
        _headtrack?.onPosUpdateSpineIK.Add(ikBehaviour);
        shooterManager = Get<ZelkAIShooterManager>();
        leftHand = animator.GetBone(Bone.LeftHand);
        rightHand = animator.GetBone(Bone.RightHand);
        leftUpperArm = animator.GetBone(Bone.LeftUpperArm);
        rightUpperArm = animator.GetBone(Bone.RightUpperArm);
        onlyArmsLayer = animator.LayerIndex("OnlyArms");
        // One made with him is set up again at each call-out, facing his way, as a new one would be.
        aimAngleReference = aimAngleReference.OrNone() ?? AimAngleReferenceOn(animator);
        aimAngleReference.Transform.LocalPosition = Vector3.Zero;
        aimAngleReference.Transform.Rotation = Transform.Rotation;
        AimPosition = DebugAimPosition;
    }

    protected virtual void IKBehaviour()
    {
        if (lockAimDebug)
        {
            IsStrafingAnim = isStrafing = true;
            AimTo(DebugAimPosition, DebugAimTime);
        }
        UpdateAimBehaviour();
        if (lockAimDebug && debugShoots)
        {
            Attack();
        }
    }

    /// <summary>The shot angle comes last, so a shot goes by the angle of the frame before.</summary>
    protected virtual void UpdateAimBehaviour()
    {
        if (isDead)
        {
            return;
        }
        UpdateHeadTrack();
        CheckCanAiming();
        CheckCanShot();
        HandleShots();
        UpdateValidAim();
        ValidateShotAngle();
    }

    /// <summary>Hands that hold a weapon drop their guard.</summary>
    private bool MayBlock()
    {
        if (CurrentActiveWeapon is not null)
        {
            isBlocking = false;
        }
        return CurrentActiveWeapon is null;
    }
}
