namespace Gorrak.Content;

/// <summary>Reflection through a figure's middle, left for right.</summary>
public static class Mirror
{
    public static Vector3 Mirrored(this Vector3 point) => point with { X = -point.X };

    public static Quaternion Mirrored(this Quaternion rotation) => rotation with { Y = -rotation.Y, Z = -rotation.Z };

    /// <summary>The same bone on the other side; a bone of the trunk is its own opposite.</summary>
    public static Bone Opposite(this Bone bone)
    {
        const int ArmBones = Bone.RightShoulder - Bone.LeftShoulder;
        const int LegBones = Bone.RightThigh - Bone.LeftThigh;
        return bone switch
        {
            < Bone.LeftShoulder => bone,
            < Bone.RightShoulder => bone + ArmBones,
            < Bone.LeftThigh => bone - ArmBones,
            < Bone.RightThigh => bone + LegBones,
            _ => bone - LegBones,
        };
    }
}
