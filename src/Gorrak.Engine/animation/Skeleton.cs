namespace Gorrak.Engine;

/// <summary>
/// The proportions of a humanoid: where each joint rests. At rest the figure faces +z with arms and legs hanging
/// straight down and every bone's axes along the figure's own, so all skeletons can share rotations.
/// </summary>
public sealed class Skeleton
{
    public const int BoneCount = (int)Bone.RightToes + 1;

    private readonly Vector3[] joints = new Vector3[BoneCount];
    private readonly Vector3[] offsets = new Vector3[BoneCount];

    /// <param name="jointOf">The resting place of each joint, in the figure's space.</param>
    public Skeleton(Func<Bone, Vector3> jointOf)
    {
        for (var bone = Bone.Hips; (int)bone < BoneCount; bone++)
        {
            joints[(int)bone] = jointOf(bone);
            offsets[(int)bone] = bone == Bone.Hips ? Joint(bone) : Joint(bone) - Joint(ParentOf(bone));
        }
        LegLength = Offset(Bone.LeftShin).Length() + Offset(Bone.LeftFoot).Length();
    }

    /// <summary>Hip joint to ankle. Clips measure travel in this unit, which keeps feet planted on any build.</summary>
    public float LegLength { get; }

    /// <summary>Where the joint rests, in the figure's space.</summary>
    public Vector3 Joint(Bone bone) => joints[(int)bone];

    /// <summary>Where the joint rests, seen from its parent.</summary>
    public Vector3 Offset(Bone bone) => offsets[(int)bone];

    /// <summary>The bone that another hangs on. The hips, which hang on none, answer with themselves.</summary>
    public static Bone ParentOf(Bone bone) =>
        bone switch
        {
            Bone.Hips or Bone.LeftThigh or Bone.RightThigh => Bone.Hips,
            Bone.LeftShoulder or Bone.RightShoulder => Bone.Chest,
            _ => bone - 1,
        };

    /// <summary>Where a bone lies and how it is turned in a pose, in the figure's space.</summary>
    public (Vector3 Position, Quaternion Rotation) Locate(Bone bone, BonePose pose)
    {
        if (bone == Bone.Hips)
        {
            return (Joint(bone) + pose.HipsShift * LegLength, pose[bone]);
        }
        var (position, rotation) = Locate(ParentOf(bone), pose);
        return (position + Vector3.Transform(Offset(bone), rotation), rotation * pose[bone]);
    }
}
