using Zelk.vCamera;

namespace Zelk.ZelkCharacterController;

/// <summary>
/// The player's lock-on: a button keeps the camera on an enemy while he strafes round it, two more switch enemies, and
/// when one dies the lock goes on to the next.
/// </summary>
public partial class ZelkLockOn : ZelkLockOnBehaviour
{
    public class LockOnEvent : Signal<Transform?>;

    public bool strafeWhileLockOn = true;
    public float cameraHeightOffset;

    /// <summary>How fast the camera swings to a new target, in swings a second.</summary>
    public float lockSpeed = 0.5f;
    public GenericInput lockOnInput = new("Tab", "RightStickClick", "RightStickClick");
    public GenericInput nexTargetInput = new(
        "X",
        false,
        false,
        "RightAnalogHorizontal",
        true,
        false,
        "X",
        false,
        false
    );
    public GenericInput previousTargetInput = new(
        "Z",
        false,
        false,
        "RightAnalogHorizontal",
        true,
        true,
        "Z",
        false,
        false
    );
    public readonly LockOnEvent onLockOnTarget = new();
    public readonly LockOnEvent onUnLockOnTarget = new();

    /// <summary>The player has asked for a lock.</summary>
    public bool isLockingOn;

    /// <summary>The camera has been given a target.</summary>
    protected bool inTarget;
    protected ZelkMeleeCombatInput? tpInput;

    private ZelkThirdPersonCamera? View => tpInput?.tpCamera.OrNone();
    private bool IsViewLocked => View is { } view && view.lockTarget.Exists();

    protected override void Start()
    {
        Init();
        aimImageContainer ??= GetInChildren<Canvas>(includeInactive: true);
        tpInput = Get<ZelkMeleeCombatInput>();
        if (tpInput is not null)
        {
            tpInput.onUpdate -= UpdateLockOn;
            tpInput.onUpdate += UpdateLockOn;
            Get<ZelkIHealthController>()?.onDead.Add(_ => Release());
        }
    }

    public virtual void NextTarget() => ChangeTarget(1);

    public virtual void PreviousTarget() => ChangeTarget(-1);

    /// <summary>Ends the lock, the strafing and the marker at once.</summary>
    public void Release()
    {
        LockOn(isLockingOn = false);
        UpdateLockOn();
    }

    public virtual void StopLockOn()
    {
        if (currentTarget is null && View is { } view)
        {
            onUnLockOnTarget.Raise(view.lockTarget.OrNone());
            view.RemoveLockTarget();
            isLockingOn = inTarget = false;

            // A search that found nobody leaves the lock open, and the next request would then not search at all.
            ResetLockOn();
        }
    }

    protected virtual void UpdateLockOn()
    {
        // A target that has been destroyed must be replaced before the input takes the empty camera for a lost lock.
        if (currentTarget is null)
        {
            CheckForCharacterAlive();
        }

        LockOnInput();
        SwitchTargetsInput();
        CheckForCharacterAlive();
        UpdateAimImage();
    }

    protected virtual void LockOnInput()
    {
        if (View is null || tpInput!.cc.OrNone() is not { } cc)
        {
            return;
        }

        if (lockOnInput.GetButtonDown() && !cc.customAction && !cc.isDead)
        {
            LockOn(isLockingOn = !isLockingOn);
        }
        else if (isLockingOn && !IsViewLocked)
        {
            LockOn(isLockingOn = false);
        }

        if (strafeWhileLockOn && cc.locomotionType != ZelkThirdPersonMotor.LocomotionType.OnlyStrafe)
        {
            cc.lockInStrafe = cc.isStrafing = isLockingOn && IsViewLocked;
        }
    }

    protected virtual void SwitchTargetsInput()
    {
        if (!IsViewLocked)
        {
            return;
        }

        if (previousTargetInput.GetButtonDown())
        {
            PreviousTarget();
        }
        else if (nexTargetInput.GetButtonDown())
        {
            NextTarget();
        }
    }

    protected virtual void CheckForCharacterAlive()
    {
        if (inTarget && !isCharacterAlive())
        {
            ResetLockOn();
            inTarget = false;
            LockOn(true);
            StopLockOn();
        }
    }

    protected virtual void LockOn(bool value)
    {
        UpdateLockOn(value);
        if (!inTarget && currentTarget is not null)
        {
            inTarget = true;
            SetTarget();
        }
        else if (inTarget && currentTarget is null)
        {
            inTarget = false;
            StopLockOn();
        }
    }

    protected override void SetTarget()
    {
        if (View is { } view)
        {
            view.SetLockTarget(currentTarget, cameraHeightOffset, lockSpeed);
            onLockOnTarget.Raise(currentTarget);
        }
    }
}
