namespace Gorrak.Engine;

/// <summary>One figure's bones: scene objects, named after <see cref="Bone"/>, that colliders and props can hang on.</summary>
public sealed class Rig
{
    /// <summary>Grows the bones under <paramref name="owner"/>, at rest and on its layer.</summary>
    public Rig(SceneObject owner, Skeleton skeleton)
    {
        Skeleton = skeleton;
        for (var bone = Bone.Hips; (int)bone < Skeleton.BoneCount; bone++)
        {
            var parent = bone == Bone.Hips ? owner : this[Skeleton.ParentOf(bone)].Object;
            var joint = parent.Child(bone.ToString(), skeleton.Offset(bone));
            joint.Layer = owner.Layer;
            Bones[(int)bone] = joint.Transform;
        }
    }

    public Skeleton Skeleton { get; }

    /// <summary>In the order of <see cref="Bone"/>, which is also how skinned meshes number them.</summary>
    public Transform[] Bones { get; } = new Transform[Skeleton.BoneCount];

    public Transform this[Bone bone] => Bones[(int)bone];

    /// <summary>Puts each bone back on its parent's end, from which physics may have pulled it a little.</summary>
    public void CloseJoints()
    {
        for (var bone = Bone.Spine; (int)bone < Bones.Length; bone++)
        {
            this[bone].LocalPosition = Skeleton.Offset(bone);
        }
    }

    /// <summary>Moves the bones into a pose. Bones already there are left alone, so they stay clean.</summary>
    public void Take(BonePose pose)
    {
        var hips = Skeleton.Joint(Bone.Hips) + pose.HipsShift * Skeleton.LegLength;
        if (Bones[0].LocalPosition != hips)
        {
            Bones[0].LocalPosition = hips;
        }
        for (int i = 0; i < Bones.Length; i++)
        {
            if (Bones[i].LocalRotation != pose.Rotations[i])
            {
                Bones[i].LocalRotation = pose.Rotations[i];
            }
        }
    }
}
