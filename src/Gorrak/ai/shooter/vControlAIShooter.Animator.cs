using Zelk.vShooter;

namespace Zelk.ZelkCharacterController.AI;

public partial class vControlAIShooter
{
    private const string ReloadingTag = "IsReloading";
    private const string AimPoseTag = "Upperbody Pose";

    /// <summary>Seconds over which one weapon's way of walking gives way to another's.</summary>
    private const float MoveSetDamping = 0.25f;

    /// <summary>How quickly, per second, the arms go to and from carrying the weapon.</summary>
    private const float CarryResponse = 6;

    private int onlyArmsLayer;
    private float _onlyArmsLayerWeight;
    private int _moveSetID;
    private int _attackID;
    private float _upperBodyID;
    private float _shotID;

    /// <summary>The weapon has been told that it is aimed.</summary>
    private bool aimEnable;

    public bool IsReloading { get; protected set; }
    public bool IsEquipping { get; protected set; }

    protected virtual int MoveSetID
    {
        get => _moveSetID;
        set => animator.SetFloat("MoveSet_ID", _moveSetID = value, MoveSetDamping, Clock.Delta);
    }

    protected virtual int AttackID
    {
        get => _attackID;
        set => animator.SetInt("AttackID", _attackID = value);
    }

    protected virtual float UpperBodyID
    {
        get => _upperBodyID;
        set => animator.SetFloat("UpperBody_ID", _upperBodyID = value);
    }

    protected virtual float ShotID
    {
        get => _shotID;
        set => animator.SetFloat("Shot_ID", _shotID = value);
    }

    /// <summary>The arms are more than half way into the aim, and its pose is more than half played.</summary>
    private bool IsAimSettled =>
        armAlignmentWeight > 0.5f
        && IsAnimatorTag(AimPoseTag)
        && !animator.IsInTransition(upperBodyLayer)
        && animatorStateInfos.GetCurrentNormalizedTime(upperBodyLayer) > 0.5f;

    /// <summary>The combat step runs twice a frame; the blends here are tuned to that.</summary>
    protected override void UpdateAnimator()
    {
        base.UpdateAnimator();
        UpdateCombatAnimator();
    }

    protected override void UpdateCombatAnimator()
    {
        base.UpdateCombatAnimator();
        UpdateShooterAnimator();
    }

    protected virtual void UpdateShooterAnimator()
    {
        vShooterWeapon? weapon = CurrentActiveWeapon;
        IsReloading = weapon is not null && IsAnimatorTag(ReloadingTag);
        bool aims = weapon is not null && IsAiming && !IsReloading;
        if (weapon is null)
        {
            aimEnable = false;
        }
        else
        {
            IsEquipping = IsAnimatorTag("IsEquipping");
            if (aims != aimEnable && (!aims || IsAimSettled))
            {
                aimEnable = aims;
                (aims ? weapon.onEnableAim : weapon.onDisableAim).Raise();
            }
            ShotID = shooterManager!.GetShotID();
            UpperBodyID = shooterManager.GetUpperBodyID();
            MoveSetID = shooterManager.GetMoveSetID();
        }
        animator.SetBool("CanAim", aims && _canAiming);
        animator.SetBool("IsAiming", aims);

        bool carries = weapon is not null && !isAiming && !isRolling;
        _onlyArmsLayerWeight = Maths.Lerp(_onlyArmsLayerWeight, carries ? 1 : 0, CarryResponse * Clock.Delta);
        animator.SetLayerWeight(onlyArmsLayer, _onlyArmsLayerWeight);
    }
}
