/*
 * Solves a three-bone limb by trigonometry, blended with the animation by a weight that starts at
 * 0, where nothing moves. AnimationToIK is the usual way in: it brings the references to the
 * animated limb, then hands the poses of the offset objects under them to the hint, position and
 * rotation setters. The setters can also be called directly with a goal, in that same order, since
 * the position solve uses up the hint and turns the bones that carry the end bone.
 */
namespace Zelk.IK;

/// <summary>
/// Bends one arm or leg so that its end reaches a goal. Two reference objects copy the animated hand and elbow (or foot
/// and knee); moving the offset object under each moves the limb away from its animation.
/// </summary>
public class vIKSolver
{
    // A limb is never quite straight nor quite folded, since it would then have no side to bend to.
    private const float LongestReach = 0.999f;
    private const float ShortestReach = 1.001f;

    public Transform? rootTransform;
    public Transform? rootBone;
    public Transform? middleBone;
    public Transform? endBone;
    public Transform? endBoneRef;
    public Transform? middleBoneRef;
    public Transform? endBoneOffset;
    public Transform? middleBoneOffset;

    private readonly string middleTag = "";
    private readonly string endTag = "";
    private float _weight;
    private Vector3? hintPosition;

    public vIKSolver(Transform rootTransform, Transform rootBone, Transform middleBone, Transform endBone) =>
        (this.rootTransform, this.rootBone, this.middleBone, this.endBone) = (
            rootTransform,
            rootBone,
            middleBone,
            endBone
        );

    /// <summary>
    /// Without an animator, a humanoid rig or a defined limb the bones stay null, and the solver
    /// then does nothing. The lookup by root + 1 and root + 2 relies on Bone listing the three
    /// bones of a limb in a row, from the body outwards.
    /// </summary>
    public vIKSolver(Animator? animator, Limb goal)
    {
        if (!animator.Exists())
        {
            return;
        }
        rootTransform = animator.Transform;
        if (animator.IsHumanoid && Enum.IsDefined(goal))
        {
            (Bone root, middleTag) = goal switch
            {
                Limb.LeftFoot => (Bone.LeftThigh, "LeftHint"),
                Limb.RightFoot => (Bone.RightThigh, "RightHint"),
                Limb.LeftHand => (Bone.LeftUpperArm, "LeftHint"),
                _ => (Bone.RightUpperArm, "RightHint"),
            };
            endTag = goal.ToString();
            (rootBone, middleBone, endBone) = (
                animator.GetBone(root),
                animator.GetBone(root + 1),
                animator.GetBone(root + 2)
            );
        }
        CreateBones();
    }

    public virtual float ikWeight => _weight;

    public bool isValidBones =>
        HasLimb && endBoneRef.Exists() && middleBoneRef.Exists() && endBoneOffset.Exists() && middleBoneOffset.Exists();

    private bool HasLimb => rootBone.Exists() && middleBone.Exists() && endBone.Exists();

    public void CreateBones()
    {
        if (!rootTransform.Exists() || !HasLimb)
        {
            return;
        }
        // References that still exist are kept, so this may be called again to replace lost ones.
        // The offsets hang under the references and so move with them.
        endBoneRef = endBoneRef.OrNone() ?? rootTransform.Object.Child(endTag + "Ref").Transform;
        middleBoneRef = middleBoneRef.OrNone() ?? rootTransform.Object.Child(middleTag + "Ref").Transform;
        endBoneOffset = endBoneOffset.OrNone() ?? endBoneRef.Object.Child(endTag + "Offset").Transform;
        middleBoneOffset = middleBoneOffset.OrNone() ?? middleBoneRef.Object.Child(middleTag + "Offset").Transform;
    }

    /// <summary>Brings the references to where the limb is now.</summary>
    public void UpdateIK()
    {
        if (HasLimb)
        {
            endBoneRef.OrNone()?.SetPose(endBone!.Position, endBone.Rotation);
            middleBoneRef.OrNone()?.SetPose(middleBone!.Position, middleBone.Rotation);
        }
    }

    /// <summary>Moves the limb from where it is by the two offsets.</summary>
    public virtual void AnimationToIK()
    {
        if (!isValidBones)
        {
            // The limb keeps its animated pose in this call; the new references are first used in
            // the next one.
            CreateBones();
            return;
        }
        // The references must move first, as they carry the offset objects read below. Each call
        // starts from the limb's present pose, so a second call on the same pose would add the
        // offsets again.
        UpdateIK();
        SetIKHintPosition(middleBoneOffset!.Position);
        SetIKPosition(endBoneOffset!.Position);
        SetIKRotation(endBoneOffset.Rotation);
    }

    public virtual void SetIKWeight(float weight) => _weight = weight;

    /// <summary>Where the elbow should point in the next solve only.</summary>
    public virtual void SetIKHintPosition(Vector3 position) => hintPosition = position;

    public virtual void SetIKPosition(Vector3 position)
    {
        if (ikWeight <= 0 || !HasLimb)
        {
            return;
        }
        Vector3 root = rootBone!.Position;
        Vector3 upper = middleBone!.Position - root;
        Vector3 lower = endBone!.Position - middleBone.Position;
        // With no hint the limb keeps bending to the side it bends to now: for upper (1, 1, 0) and
        // lower (1, -1, 0) the double product is (0, 4, 0), which points from the root-to-end line
        // towards the elbow.
        Vector3 bend = hintPosition - root ?? Vector3.Cross(upper + lower, Vector3.Cross(upper + lower, lower));
        hintPosition = null;

        Vector3 middle = GetHintPosition(root, position, upper.Length(), lower.Length(), bend);
        // A goal right at the root of a limb with two equal bones gives 0 / 0 in the solve; the
        // limb is then left as it is rather than given a broken rotation.
        if (middle.IsFinite())
        {
            Turn(rootBone, upper, middle - root);
            // The lower bone's direction is read afresh, because turning the root bone has just
            // swung it and the earlier value no longer holds.
            Turn(middleBone, endBone.Position - middleBone.Position, position - middle);
        }
    }

    public virtual void SetIKRotation(Quaternion rotation)
    {
        if (ikWeight > 0 && HasLimb)
        {
            endBone!.Rotation = Rot.Slerp(endBone.Rotation, rotation, ikWeight);
        }
    }

    /// <summary>Where the middle joint lies when the limb spans two points and bends the given way.</summary>
    protected virtual Vector3 GetHintPosition(
        Vector3 rootPos,
        Vector3 endPos,
        float rootBoneLength,
        float middleBoneLength,
        Vector3 middleBoneDirection
    )
    {
        // The span is kept within what the two bones can form. With lengths 5 and 5 a goal 20 away
        // is solved as 9.99, so the limb stretches towards it and falls short.
        float span = MathF.Max(
            MathF.Min(Vector3.Distance(rootPos, endPos), LongestReach * (rootBoneLength + middleBoneLength)),
            ShortestReach * MathF.Abs(rootBoneLength - middleBoneLength)
        );
        // The law of cosines gives how far along the line to the goal the joint lies, and
        // Pythagoras how far off it: lengths 5 and 5 with a span of 6 put it 3 along and 4 aside.
        float along =
            (span * span + rootBoneLength * rootBoneLength - middleBoneLength * middleBoneLength) / (2 * span);
        float aside = MathF.Sqrt(MathF.Max(0, rootBoneLength * rootBoneLength - along * along));
        Vector3 line = (endPos - rootPos).Normalized();
        return rootPos + line * along + Vec.ProjectOnPlane(middleBoneDirection, line).Normalized() * aside;
    }

    private void Turn(Transform bone, Vector3 from, Vector3 to) =>
        bone.Rotation = Rot.Slerp(bone.Rotation, Rot.FromTo(from, to) * bone.Rotation, ikWeight);
}
