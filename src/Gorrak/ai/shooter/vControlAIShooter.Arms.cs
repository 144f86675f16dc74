using Zelk.vShooter;

namespace Zelk.ZelkCharacterController.AI;

// The spine turns most of the way to the aim point; the upper arm and the hand line the weapon up with it exactly.
public partial class vControlAIShooter
{
    /// <summary>Below this weight the arms are left to the animation.</summary>
    private const float LeastAlignment = 0.1f;

    /// <summary>How quickly, per second, the arms take up the aim.</summary>
    public float smoothArmAlignmentWeight = 4;

    protected float armAlignmentWeight;
    private Transform? leftUpperArm;
    private Transform? rightUpperArm;
    private Transform? leftHand;
    private Transform? rightHand;

    /// <summary>On the head, looking where it looks.</summary>
    private SceneObject aimAngleReference = null!;

    // The turn that would line each bone up, and the smoothed turn that it gets.
    private Quaternion upperArmRotationAlignment = Quaternion.Identity;
    private Quaternion handRotationAlignment = Quaternion.Identity;
    private Quaternion upperArmRotation = Quaternion.Identity;
    private Quaternion handRotation = Quaternion.Identity;

    protected virtual bool CanRotateAimArm() => IsAnimatorTag(AimPoseTag);

    protected virtual void RotateAimArm(bool isUsingLeftHand = false)
    {
        bool aligns = isAiming && !IsReloading && CanRotateAimArm() && _canAiming;
        armAlignmentWeight = aligns ? Maths.Lerp(armAlignmentWeight, 1, smoothArmAlignmentWeight * Clock.Delta) : 0;
        if (armAlignmentWeight <= LeastAlignment || CurrentActiveWeapon is not { alignRightUpperArmToAim: true } weapon)
        {
            upperArmRotation = Quaternion.Identity;
            return;
        }
        float weight = weapon.alignRightHandToAim ? armAlignmentWeight / 2 : armAlignmentWeight;
        Align(
            isUsingLeftHand ? leftUpperArm : rightUpperArm,
            weapon,
            weight,
            ref upperArmRotationAlignment,
            ref upperArmRotation
        );
    }

    protected virtual void RotateAimHand(bool isUsingLeftHand = false)
    {
        if (armAlignmentWeight <= LeastAlignment || CurrentActiveWeapon is not { alignRightHandToAim: true } weapon)
        {
            handRotation = Quaternion.Identity;
            return;
        }
        Align(
            isUsingLeftHand ? leftHand : rightHand,
            weapon,
            armAlignmentWeight,
            ref handRotationAlignment,
            ref handRotation
        );
        weapon.SetScopeLookTarget(AimPositionClamped());
    }

    private void Align(
        Transform? bone,
        vShooterWeapon weapon,
        float weight,
        ref Quaternion alignment,
        ref Quaternion turn
    )
    {
        if (bone is null || shooterManager is not { } manager)
        {
            return;
        }
        Vector3 aim = AimPositionClamped();
        Transform sight = weapon.aimReference;
        Quaternion exact = Rot.FromTo(
            bone.ToLocalDirection(sight.Forward),
            bone.ToLocalDirection(aim - sight.Position)
        );

        // Correcting the aim during a shot would cancel its kick.
        alignment =
            manager.isShooting ? turn
            : exact.IsFinite() ? exact
            : alignment;

        Transform gaze = aimAngleReference.Transform;
        turn =
            Vec.Angle(aim - gaze.Position, gaze.Forward) > manager.maxHandAngle
                ? Quaternion.Identity
                : Rot.Lerp(turn, alignment, manager.smoothHandRotation * Clock.Delta);
        if (turn.IsFinite())
        {
            bone.LocalRotation *= Rot.Euler(turn.ToEuler().NormalizeAngle() * weight);
        }
    }
}
