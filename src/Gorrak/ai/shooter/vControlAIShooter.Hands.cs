/*
 * Works out how strongly inverse kinematics pulls each hand of a soldier with a drawn weapon, and
 * where to. HandleShots drives it through PoseArms: UpdateIKAdjust places the grip and shifts the
 * weapon hand, the arm and hand then turn towards the aim, and UpdateSupportHandIK comes last
 * because it reads where the grip has ended up. Both steps take their solvers from Solvers, which
 * replaces unusable ones, and both ease a weight kept between frames, so that a hand takes hold
 * and lets go gradually.
 */
using Zelk.IK;
using Zelk.vShooter;

namespace Zelk.ZelkCharacterController.AI;

// The weapon hand is moved by the stance's offsets; the support hand is put on the weapon.
public partial class vControlAIShooter
{
    // How quickly, per second, each follows its goal.
    private const float WeaponHandResponse = 25;
    private const float SupportHandResponse = 10;
    private const float OffsetResponse = 10;

    /// <summary>
    /// Shared by both sides. PoseArms places a support hand only when the other hand has no drawn
    /// weapon of its own, so at most one side changes this in a frame.
    /// </summary>
    protected float handIKWeight;
    private bool hasHandsInLife;
    protected float weaponIKWeight;

    public virtual event IKUpdateEvent? onStartUpdateIK;
    public virtual event IKUpdateEvent? onFinishUpdateIK;

    public virtual vIKSolver? LeftIK { get; protected set; }
    public virtual vIKSolver? RightIK { get; protected set; }

    /// <summary>Leaves the support hand's own offsets out, to judge the list's offset alone.</summary>
    public virtual bool EditingIKGlobalOffset { get; set; }
    /// <summary>
    /// Tells whether the weapon wants the support hand, even if that hand is not free to come. It
    /// keeps its last value when UpdateSupportHandIK returns before asking.
    /// </summary>
    public virtual bool IsSupportHandIKEnabled { get; protected set; }
    public virtual bool IsIgnoreIK => IsAnimatorTag("IgnoreIK");

    protected virtual void UpdateIKAdjust(bool isUsingLeftHand)
    {
        var (weaponHand, supportHand) = Solvers(isUsingLeftHand);
        if (WeaponIKAdjustList is not { } list)
        {
            return;
        }
        // This must be set before UpdateSupportHandIK reads the grip's world position. It is done
        // even for a weapon that has no adjustments of its own.
        if (CurrentActiveWeapon?.handIKTargetOffset is { } grip)
        {
            grip.LocalPosition = isUsingLeftHand ? list.ikTargetPositionOffsetL : list.ikTargetPositionOffsetR;
            grip.LocalEuler = isUsingLeftHand ? list.ikTargetRotationOffsetL : list.ikTargetRotationOffsetR;
        }
        // With nothing to blend towards, the weights drop to zero at once, and the next valid
        // stance eases in from there.
        if (CurrentWeaponIK is null || IsIgnoreIK)
        {
            weaponHand.UpdateIK();
            supportHand.UpdateIK();
            weaponHand.SetIKWeight(0);
            supportHand.SetIKWeight(0);
            weaponIKWeight = 0;
            return;
        }
        bool isValid = !customAction && !IsReloading && !IsEquipping && CurrentIKAdjust is not null;
        // Each call covers a share of what is left: at 0.02 seconds a frame the share is 0.5, so
        // the weight goes 0, 0.5, 0.75. On the way down it stays above zero for a while, which
        // keeps ApplyOffsets running to ease the offsets out as well.
        weaponIKWeight = Maths.Lerp(weaponIKWeight, isValid ? 1 : 0, WeaponHandResponse * vTime.deltaTime);
        if (weaponIKWeight > 0)
        {
            ApplyOffsets(weaponHand, supportHand, isValid);
        }
    }

    protected virtual void ApplyOffsets(vIKSolver weaponHand, vIKSolver supportHand, bool isValidIK = true)
    {
        // The offset objects below are taken as present on the strength of this check.
        if (!weaponHand.isValidBones || !supportHand.isValidBones)
        {
            return;
        }
        IKAdjust? adjust = CurrentIKAdjust;
        weaponHand.SetIKWeight(weaponIKWeight);
        ApplyOffsetToTargetBone(adjust?.weaponHandOffset, weaponHand.endBoneOffset!, isValidIK);
        ApplyOffsetToTargetBone(adjust?.weaponHintOffset, weaponHand.middleBoneOffset!, isValidIK);
        weaponHand.AnimationToIK();

        // Only the support hand's offsets move here. The hand itself is placed in
        // UpdateSupportHandIK, after the aim has turned the weapon.
        bool movesSupport = isValidIK && !EditingIKGlobalOffset;
        ApplyOffsetToTargetBone(adjust?.supportHandOffset, supportHand.endBoneOffset!, movesSupport);
        ApplyOffsetToTargetBone(adjust?.supportHintOffset, supportHand.middleBoneOffset!, movesSupport);
    }

    protected virtual void ApplyOffsetToTargetBone(IKOffsetTransform? offset, Transform target, bool isValid)
    {
        // A missing or invalid offset counts as zero, so the bone glides back instead of jumping:
        // at 0.02 seconds a frame, 0.1 becomes 0.08, then 0.064.
        var (position, angles) = isValid && offset is not null ? (offset.position, offset.eulerAngles) : default;
        target.LocalPosition = Vec.Lerp(target.LocalPosition, position, OffsetResponse * Clock.Delta);
        target.LocalRotation = Rot.Lerp(target.LocalRotation, Rot.Euler(angles), OffsetResponse * Clock.Delta);
    }

    protected virtual void UpdateSupportHandIK(bool isUsingLeftHand)
    {
        if (ragdolled || shooterManager is not { } manager)
        {
            return;
        }
        vShooterWeapon? weapon = isUsingLeftHand ? manager.lWeapon : manager.rWeapon;
        vIKSolver hand = Solvers(isUsingLeftHand).Support;
        if (
            !ZelkAIShooterManager.IsDrawn(weapon)
            || !(manager.rWeapon.Exists() ? manager.useLeftIK : manager.useRightIK)
        )
        {
            return;
        }
        if (weapon!.disableIkOnShot && IsAnimatorTag("Shot"))
        {
            // The hand lets go at once for the shot, then eases back from zero when the animation
            // is over.
            handIKWeight = 0;
            return;
        }
        IsSupportHandIKEnabled = WantsSupportHand(weapon, manager.isShooting);
        bool isFree =
            Clock.Scale > 0 && !IsReloading && !actions && !IsEquipping && (isGrounded || isAiming) && !lockMovement;
        Transform? grip = weapon.handIKTargetOffset;
        bool holds = IsSupportHandIKEnabled && isFree && grip is not null;
        handIKWeight = Maths.Lerp(handIKWeight, holds ? 1 : 0, SupportHandResponse * Clock.Delta);
        // While the weight is still falling the hand keeps following the grip, ever more weakly.
        if (handIKWeight <= 0 || grip is null)
        {
            return;
        }
        hand.SetIKWeight(handIKWeight);
        hand.SetIKPosition(grip.Position);
        hand.SetIKRotation(grip.Rotation);
        if (CurrentWeaponIK is not null)
        {
            hand.AnimationToIK();
        }
    }

    private bool WantsSupportHand(vShooterWeapon weapon, bool isShooting)
    {
        // Read before anything else because asking also turns strafing on, which has to happen
        // even when the attack branch returns first.
        bool aims = IsAiming;
        if (isAttacking)
        {
            return weapon.useIkAttacking;
        }
        if (aims)
        {
            return isShooting ? !weapon.disableIkOnShot : weapon.useIKOnAiming;
        }
        vShooterWeapon.IKLocomotionOptions options = isStrafing ? weapon.strafeIKOptions : weapon.freeIKOptions;
        // The input is rounded to tenths before it meets the limits, so 0.52 is compared as 0.5.
        // The first limit that is not exceeded decides, so they must stay in rising order.
        return options.use
            && MathF.Round(animator.GetFloat("InputMagnitude"), 1) switch
            {
                <= DeadZone => options.useOnIdle,
                <= WalkInput => options.useOnWalk,
                <= RunInput => options.useOnRun,
                <= SprintInput => options.useOnSprint,
                _ => false,
            };
    }

    /// <summary>
    /// Makes the hands' solvers, and the objects they aim with, as part of the soldier: each life of a pooled one then
    /// finds them again instead of hanging new ones on him.
    /// </summary>
    public void PrepareHands(Animator figure)
    {
        LeftIK = new vIKSolver(figure, Limb.LeftHand);
        RightIK = new vIKSolver(figure, Limb.RightHand);
        aimAngleReference = AimAngleReferenceOn(figure);
    }

    /// <summary>
    /// Without a head bone it hangs on the body, so that Align still has a gaze to measure from.
    /// </summary>
    private SceneObject AimAngleReferenceOn(Animator figure) =>
        (figure.GetBone(Bone.Head) ?? Transform).Object.Child("aimAngleReference");

    private (vIKSolver Weapon, vIKSolver Support) Solvers(bool isUsingLeftHand)
    {
        // The aiming objects start each life where the hands are, as on the day they were made.
        if (!hasHandsInLife)
        {
            hasHandsInLife = true;
            LeftIK?.UpdateIK();
            RightIK?.UpdateIK();
        }
        LeftIK = Sound(LeftIK, Limb.LeftHand);
        RightIK = Sound(RightIK, Limb.RightHand);
        return isUsingLeftHand ? (LeftIK, RightIK) : (RightIK, LeftIK);

        vIKSolver Sound(vIKSolver? solver, Limb hand)
        {
            // Checked on every call, so callers get two solvers that are not null even if
            // PrepareHands never ran.
            if (solver is not { isValidBones: true })
            {
                solver = new vIKSolver(animator, hand);
                solver.UpdateIK();
            }
            return solver;
        }
    }
}
