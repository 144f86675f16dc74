/*
 * Blends two key poses into the bone rotations of one frame. Solve writes the trunk into a new
 * BonePose, then PoseArm and PoseLeg add the limbs, reading joint places back through
 * Skeleton.Locate, so a parent bone has to be written before anything below it is solved. Limbs
 * with a target or a planted foot go through Hinge; those given by angles go through Swung. Baker
 * calls Solve from parallel loops, so nothing here may keep state between calls.
 */
namespace Gorrak.Content;

/// <summary>
/// Turns key poses into bone rotations. The trunk is interpolated first and the limbs are solved against it,
/// so a foot or hand that two keys put in one place stays exactly there between them.
/// </summary>
public static class Poser
{
    /// <summary>
    /// Degrees of bend at a grip of 1; a grip of 0.3 bends the knuckles 25.5 and the fingertips 30.
    /// </summary>
    private const float FistKnuckles = 85;
    private const float FistFingertips = 100;

    /// <summary>
    /// The share t arrives already eased by the caller. Travel and Turn are left out here, since
    /// Baker writes them to the clip's root path.
    /// </summary>
    public static BonePose Solve(Skeleton skeleton, Pose from, Pose to, float t)
    {
        // Stored in leg lengths, not metres: 0.09 on a 0.9 leg becomes 0.1.
        var pose = new BonePose { HipsShift = Vector3.Lerp(from.Shift, to.Shift, t) / skeleton.LegLength };
        var head = Vector3.Lerp(from.Head, to.Head, t);
        pose[Bone.Hips] = Rot.Euler(Vector3.Lerp(from.Hips, to.Hips, t));
        // Spine and chest turn by half each, so a bow of 30 is 15 and 15; neck and head split
        // theirs 0.3 to 0.7.
        pose[Bone.Spine] = pose[Bone.Chest] = Rot.Euler(Vector3.Lerp(from.Spine, to.Spine, t) / 2);
        pose[Bone.Neck] = Rot.Euler(head * 0.3f);
        pose[Bone.Head] = Rot.Euler(head * 0.7f);
        pose[Bone.Jaw] = Rot.Euler(float.Lerp(from.Jaw, to.Jaw, t), 0, 0);

        // The left limbs are solved as right ones on the reflected trunk, and reflected back with it.
        Reflect(pose);
        PoseArm(skeleton, pose, from.LeftArm, to.LeftArm, t);
        PoseLeg(skeleton, pose, from.LeftLeg, to.LeftLeg, t);
        // Restores the trunk and carries the solved limbs over to the left bones, leaving the
        // right ones to be overwritten below.
        Reflect(pose);
        PoseArm(skeleton, pose, from.RightArm, to.RightArm, t);
        PoseLeg(skeleton, pose, from.RightLeg, to.RightLeg, t);
        return pose;
    }

    /// <summary>Where a planted right leg's ankle is, as the foot rolls on its ball or its heel.</summary>
    internal static Vector3 Ankle(Skeleton skeleton, Leg leg)
    {
        var rest = skeleton.Joint(Bone.RightFoot);
        var ball = skeleton.Offset(Bone.RightToes);
        // The pivot is measured from the ankle and stays put while the foot tilts about it. At a
        // heel of 0 both rotations agree, the pivot cancels out and the ankle is simply at rest
        // plus step.
        var pivot = leg.Heel > 0 ? ball : new Vector3(0, -rest.Y, -ball.Z * 0.45f);
        return rest + leg.Step + Rot.Euler(0, leg.Splay, 0) * pivot - Rot.Euler(leg.Heel, leg.Splay, 0) * pivot;
    }

    private static void Reflect(BonePose pose)
    {
        // Copied first, because each write lands on a bone whose own rotation may not have been
        // read yet.
        Quaternion[] before = [.. pose.Rotations];
        for (int bone = 0; bone < before.Length; bone++)
        {
            pose[((Bone)bone).Opposite()] = before[bone].Mirrored();
        }
        pose.HipsShift = pose.HipsShift.Mirrored();
    }

    private static void PoseArm(Skeleton skeleton, BonePose pose, Arm from, Arm to, float t)
    {
        var shrug = Vector2.Lerp(from.Shrug, to.Shrug, t);
        // Set before the joint is located, since a shrug moves the place that the arm reaches
        // from.
        pose[Bone.RightShoulder] = Rot.Euler(0, -shrug.X, shrug.Y);
        var (joint, parent) = (
            skeleton.Locate(Bone.RightUpperArm, pose).Position,
            skeleton.Locate(Bone.RightShoulder, pose).Rotation
        );

        if (from.Target.HasValue == to.Target.HasValue)
        {
            // Keys of one kind are blended first and solved once, so a wrist moves in a straight
            // line between targets. Without targets the null carries through the sum.
            var between = new Arm
            {
                Angles = Vector3.Lerp(from.Angles, to.Angles, t),
                Elbow = float.Lerp(from.Elbow, to.Elbow, t),
                Target = from.Target + (to.Target - from.Target) * t,
                ElbowToward = Vector3.Lerp(from.ElbowToward, to.ElbowToward, t),
            };
            (pose[Bone.RightUpperArm], pose[Bone.RightForearm]) = Bend(between);
        }
        else
        {
            // Angles and a target have no common terms to blend, so each is solved on this frame's
            // trunk and the rotations are blended.
            var (first, second) = (Bend(from), Bend(to));
            pose[Bone.RightUpperArm] = Quaternion.Slerp(first.Upper, second.Upper, t);
            pose[Bone.RightForearm] = Quaternion.Slerp(first.Lower, second.Lower, t);
        }

        var forearm = skeleton.Locate(Bone.RightForearm, pose).Rotation;
        float grip = float.Lerp(from.Grip, to.Grip, t);
        pose[Bone.RightHand] = Quaternion.Slerp(Wrist(from), Wrist(to), t);
        pose[Bone.RightFingers] = Rot.Euler(0, 0, -grip * FistKnuckles);
        pose[Bone.RightFingertips] = Rot.Euler(0, 0, -grip * FistFingertips);

        (Quaternion Upper, Quaternion Lower) Bend(Arm arm) =>
            arm.Target is { } target
                ? Hinge(skeleton, Bone.RightUpperArm, parent.Inverse() * (target - joint), arm.ElbowToward, -1)
                : (Swung(arm.Angles) * Rot.Euler(0, arm.Angles.Z, 0), Rot.Euler(-arm.Elbow, 0, 0));

        // The product is null when Hand is, which selects the Wrist angles. Otherwise the
        // forearm's turn is undone, so the hand keeps its rotation in the figure's space.
        Quaternion Wrist(Arm arm) => forearm.Inverse() * arm.Hand ?? Rot.Euler(0, -arm.Wrist.Y, -arm.Wrist.X);
    }

    private static void PoseLeg(Skeleton skeleton, BonePose pose, Leg from, Leg to, float t)
    {
        if (from.Angles.HasValue == to.Angles.HasValue)
        {
            // With both ends equal, the Slerp below changes nothing.
            from = to = new Leg
            {
                Step = Vector3.Lerp(from.Step, to.Step, t),
                Heel = float.Lerp(from.Heel, to.Heel, t),
                Splay = float.Lerp(from.Splay, to.Splay, t),
                Angles = from.Angles + (to.Angles - from.Angles) * t,
            };
        }
        var (first, second) = (SolveLeg(skeleton, pose, from), SolveLeg(skeleton, pose, to));
        for (int i = 0; i < first.Length; i++)
        {
            pose[Bone.RightThigh + i] = Quaternion.Slerp(first[i], second[i], t);
        }
    }

    /// <summary>Thigh, shin, foot and toes.</summary>
    private static Quaternion[] SolveLeg(Skeleton skeleton, BonePose pose, Leg leg)
    {
        if (leg.Angles is { } angles)
        {
            return [Swung(angles), Rot.Euler(angles.Z, 0, 0), Rot.Euler(leg.Heel, 0, 0), Quaternion.Identity];
        }
        var hips = pose[Bone.Hips];
        var flat = Rot.Euler(0, leg.Splay, 0);
        var foot = Rot.Euler(leg.Heel, leg.Splay, 0);
        var reach = Ankle(skeleton, leg) - skeleton.Locate(Bone.RightThigh, pose).Position;
        // Square to the leg, so that the knee keeps its side however high the foot is raised.
        var knee = Vector3.Cross(reach, flat * Vec.Right);
        // For a leg straight down with no splay, the cross product points along +z, so the knee
        // goes forward.
        var (thigh, shin) = Hinge(skeleton, Bone.RightThigh, hips.Inverse() * reach, hips.Inverse() * knee, 1);

        // The toes lie flat while they bear weight and straighten as the foot leaves the ground.
        float bearing = 1 - Maths.Clamp01(leg.Step.Y / skeleton.Offset(Bone.RightToes).Z);
        // The foot sheds the turns of hips, thigh and shin to keep its own tilt. With a heel of 30
        // on the ground the toes turn back by 30; once the step is as high as the toe joint is
        // forward, they turn by 0.
        return [thigh, shin, (hips * thigh * shin).Inverse() * foot, Rot.Euler(-Math.Max(leg.Heel, 0) * bearing, 0, 0)];
    }

    /// <summary>
    /// The outward raise applies first, then the forward one. A limb raised 90 outward lies along
    /// the x axis, so raising it forward only rolls it.
    /// </summary>
    private static Quaternion Swung(Vector3 angles) => Rot.Euler(-angles.X, 0, 0) * Rot.Euler(0, 0, angles.Y);

    /// <param name="fold">1 for a knee, which folds the limb backward; -1 for an elbow.</param>
    private static (Quaternion Upper, Quaternion Lower) Hinge(
        Skeleton skeleton,
        Bone root,
        Vector3 reach,
        Vector3 bendToward,
        int fold
    )
    {
        // The reach starts at the root joint and is in its parent's space. Both lengths rely on
        // the limb's bones being consecutive in the enum.
        var middle = TwoBone.Middle(
            reach,
            skeleton.Offset(root + 1).Length(),
            skeleton.Offset(root + 2).Length(),
            bendToward
        );
        var lower = reach - middle;
        // A shin folds behind the thigh and a forearm in front of the upper arm, so the sign makes
        // both fronts face forward.
        var front = Vec.ProjectOnPlane(lower, middle.Normalized()).Normalized() * -fold;
        return (Rot.Look(front, -middle), Rot.Euler(Vec.Angle(middle, lower) * fold, 0, 0));
    }
}
