namespace Zelk.ZelkCharacterController.AI;

public partial class vControlAIShooter
{
    /// <summary>Seconds after a knock-down before it can aim again.</summary>
    private const float DazedTime = 2;
    private const float DebugAimTime = 0.5f;

    // Metres ahead: of the aim at rest, and of the nearest point that head and arms will follow.
    private const float RestingAimDistance = 10;
    private const float NearestAim = 0.5f;

    /// <summary>Metres above the target's middle to aim at.</summary>
    public float aimTargetHeight = 0.35f;

    /// <summary>Frames over which the aim follows its target.</summary>
    public float aimSmoothDamp = 10;

    /// <summary>Degrees to the side beyond which the whole body turns.</summary>
    public float aimTurnAngle = 60;

    /// <summary>Degrees that the weapon may be off its target and still be fired.</summary>
    public float maxAngleToShot = 60;

    // For posing a weapon by eye: show the aim, hold it on a fixed point, keep firing.
    public bool debugAim;
    public bool lockAimDebug;
    public Transform? aimDebugTarget;
    public bool debugShoots;
    public Vector3 _debugAimPosition;

    /// <summary>Seconds of aiming left.</summary>
    protected float aimTime;
    protected Vector3 aimTarget;
    protected bool _canAiming;
    private float delayEnableAimAfterRagdolled;
    private Vector3 aimVelocity;
    private Vector3 _lastaValidAimLocal;

    /// <summary>The point aimed at now, which trails the one asked for.</summary>
    public virtual Vector3 AimPosition { get; protected set; }
    public virtual bool IsInShotAngle { get; protected set; }
    public virtual bool LockHipFireAiming { get; set; }

    public virtual bool LockAiming
    {
        get => lockAimDebug;
        set => lockAimDebug = value;
    }

    /// <summary>Asking also makes an aiming character strafe.</summary>
    public virtual bool IsAiming
    {
        get
        {
            isStrafing |= isAiming || lockAimDebug;
            return isAiming || lockAimDebug;
        }
    }

    protected virtual Vector3 defaultValidAimLocal =>
        new(0, _capsuleCollider.Height / 2 + aimTargetHeight, RestingAimDistance);

    protected virtual Vector3 DebugAimPosition =>
        aimDebugTarget.OrNone()?.Position
        ?? Transform.Position + Transform.Rotation * (_debugAimPosition + new Vector3(0, 1.5f, 2));

    public override void AimTo(Vector3 point, float stayLookTime = 1, object? sender = null)
    {
        aimTime = stayLookTime;
        isAiming = true;
        aimTarget = point;
    }

    public override void AimToTarget(float stayLookTime = 1, object? sender = null)
    {
        float middle = currentTarget is { transform: not null, collider: { } body } ? body.Bounds.Size.Y / 2 : 0;
        AimTo(lastTargetPosition + Vec.Up * (middle + aimTargetHeight), stayLookTime, sender);
        isStrafing |= input.Length() > DeadZone;
    }

    /// <summary>The head tracker, and with it the aiming, rests while the character is limp: the daze must start here.</summary>
    public override void EnableRagdoll()
    {
        base.EnableRagdoll();
        HandleAim();
        IsInShotAngle = false;
    }

    protected virtual void HandleAim()
    {
        if (ragdolled || delayEnableAimAfterRagdolled > 0)
        {
            aimTime = 0;
            isAiming = false;
            delayEnableAimAfterRagdolled = ragdolled ? DazedTime : delayEnableAimAfterRagdolled - Clock.Delta;
            return;
        }
        ControlAimTime();
        if (isAiming)
        {
            _headtrack?.LookAtPoint(AimPositionClamped(), timeToExitLookPoint: 1, offsetLookHeight: 0);
        }
    }

    protected virtual void ControlAimTime()
    {
        if (aimTime > 0)
        {
            aimTime -= Clock.Delta;
        }
        else
        {
            isAiming = false;
        }
    }

    protected virtual void CheckCanAiming()
    {
        _canAiming = !ragdolled && (isStrafing || lockAimDebug) && !customAction && !IsReloading;
        Vector3 toTarget = aimTarget - Transform.Position;
        if (_canAiming && isAiming && Vec.Angle(Transform.Forward, toTarget.Flat()) > aimTurnAngle)
        {
            RotateTo(toTarget);
        }
    }

    protected virtual void UpdateValidAim()
    {
        if (isAiming && _canAiming)
        {
            AimPosition = Vec.SmoothDamp(
                AimPosition,
                aimTarget,
                ref aimVelocity,
                aimSmoothDamp * Clock.Delta,
                Clock.Delta
            );
            _lastaValidAimLocal = Transform.ToLocalPoint(AimPosition);
            return;
        }
        if (!isAiming)
        {
            _lastaValidAimLocal = defaultValidAimLocal;
        }
        AimPosition = Transform.ToWorldPoint(_lastaValidAimLocal);
    }

    /// <summary>The aim point, kept in front of the body.</summary>
    protected virtual Vector3 AimPositionClamped()
    {
        Vector3 local = _canAiming ? Transform.ToLocalPoint(AimPosition) : defaultValidAimLocal;
        return Transform.ToWorldPoint(local.WithZ(MathF.Max(local.Z, NearestAim)));
    }

    protected virtual void ValidateShotAngle()
    {
        if (
            !isAiming
            || !_canAiming
            || IsReloading
            || customAction
            || isJumping
            || CurrentActiveWeapon is not { } weapon
        )
        {
            IsInShotAngle = false;
            return;
        }
        Transform sight = weapon.aimReference;
        IsInShotAngle = Vec.Angle(sight.Forward, aimTarget - sight.Position) <= maxAngleToShot;
        if (debugAim)
        {
            DebugLines.DrawRay(
                sight.Position,
                sight.Forward * vShooter.vShooterWeaponBase.StraightAhead,
                IsInShotAngle ? Colour.Green : Colour.Red
            );
        }
    }
}
