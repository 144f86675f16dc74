using System.Runtime.InteropServices;

namespace Gorrak.Engine;

/// <summary>A local rotation for every bone, and the hips' shift from rest in leg lengths.</summary>
public sealed class BonePose
{
    public BonePose() => Rest();

    public Quaternion[] Rotations { get; } = new Quaternion[Skeleton.BoneCount];
    public Vector3 HipsShift { get; set; }

    public ref Quaternion this[Bone bone] => ref Rotations[(int)bone];

    public void Rest()
    {
        Array.Fill(Rotations, Quaternion.Identity);
        HipsShift = default;
    }

    /// <summary>Starts a weighted sum of poses, to be ended by <see cref="Normalize"/>.</summary>
    internal void Clear()
    {
        Array.Clear(Rotations);
        HipsShift = default;
    }

    /// <summary>Adds the pose that lies <paramref name="between"/> two neighbouring frames of a clip.</summary>
    internal void Accumulate(BonePose from, BonePose to, float between, float weight)
    {
        var sum = MemoryMarshal.Cast<Quaternion, Vector4>(Rotations.AsSpan());
        var first = MemoryMarshal.Cast<Quaternion, Vector4>(from.Rotations.AsSpan());
        var second = MemoryMarshal.Cast<Quaternion, Vector4>(to.Rotations.AsSpan());
        for (int i = 0; i < sum.Length; i++)
        {
            var rotation = Vector4.Lerp(first[i], second[i], between);
            // q and -q are one rotation: take the one on the near side of the sum.
            sum[i] += rotation * (Vector4.Dot(sum[i], rotation) < 0 ? -weight : weight);
        }
        HipsShift += Vector3.Lerp(from.HipsShift, to.HipsShift, between) * weight;
    }

    internal void Normalize(float totalWeight)
    {
        for (int i = 0; i < Rotations.Length; i++)
        {
            Rotations[i] = Quaternion.Normalize(Rotations[i]);
        }
        HipsShift /= totalWeight;
    }

    /// <summary>Lays another pose over this one: in its place, or added to it.</summary>
    internal void Overlay(BonePose top, float weight, BoneMask mask, bool additive)
    {
        for (int i = 0; i < Rotations.Length; i++)
        {
            if (mask.Contains((Bone)i))
            {
                var goal = additive ? Rotations[i] * top.Rotations[i] : top.Rotations[i];
                Rotations[i] = weight >= 1 ? goal : Quaternion.Lerp(Rotations[i], goal, weight);
            }
        }
        if (mask.Contains(Bone.Hips))
        {
            HipsShift = Vector3.Lerp(HipsShift, additive ? HipsShift + top.HipsShift : top.HipsShift, weight);
        }
    }
}
