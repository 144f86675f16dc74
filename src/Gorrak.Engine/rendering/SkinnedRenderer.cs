namespace Gorrak.Engine;

/// <summary>
/// Shows a mesh whose vertices ride on bones. The mesh is written in the space of the first bone's parent (the
/// figure), round the bones as they stand when <see cref="Bones"/> is assigned.
/// </summary>
public sealed class SkinnedRenderer : Renderer
{
    public const int MaxBones = 64;

    private Transform[] bones = [];
    private Matrix4x4[] meshToBone = [];

    public Mesh Mesh { get; set; } = null!;

    /// <summary>The skeleton, its root first.</summary>
    public Transform[] Bones
    {
        get => bones;
        set
        {
            ArgumentOutOfRangeException.ThrowIfZero(value.Length);
            ArgumentOutOfRangeException.ThrowIfGreaterThan(value.Length, MaxBones);
            bones = value;
            meshToBone = new Matrix4x4[value.Length];
            Matrix4x4 meshToWorld = value[0].Parent?.Matrix ?? Matrix4x4.Identity;
            for (int i = 0; i < value.Length; i++)
            {
                Matrix4x4.Invert(value[i].Matrix, out Matrix4x4 worldToBone);
                meshToBone[i] = meshToWorld * worldToBone;
            }
        }
    }

    /// <summary>Follows the bones, since a ragdoll leaves its object behind.</summary>
    public override Bounds Bounds
    {
        get
        {
            Vector3 min = bones[0].Position;
            Vector3 max = min;
            foreach (Transform bone in bones)
            {
                min = Vector3.Min(min, bone.Position);
                max = Vector3.Max(max, bone.Position);
            }
            float flesh = (Mesh.Bounds.Size * Transform.WorldScale).Length() / 4;
            return new Bounds((min + max) / 2, max - min + new Vector3(2 * flesh));
        }
    }

    /// <summary>Writes each bone's matrix from the mesh's space into the world.</summary>
    public void GetPose(Span<Matrix4x4> pose)
    {
        for (int i = 0; i < bones.Length; i++)
        {
            pose[i] = meshToBone[i] * bones[i].Matrix;
        }
    }
}
