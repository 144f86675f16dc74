namespace Gorrak.Engine;

/// <summary>The bones of the one humanoid skeleton. A parent always comes before its children.</summary>
public enum Bone
{
    Hips,
    Spine,
    Chest,
    Neck,
    Head,
    Jaw,
    LeftShoulder,
    LeftUpperArm,
    LeftForearm,
    LeftHand,
    LeftFingers,
    LeftFingertips,
    RightShoulder,
    RightUpperArm,
    RightForearm,
    RightHand,
    RightFingers,
    RightFingertips,
    LeftThigh,
    LeftShin,
    LeftFoot,
    LeftToes,
    RightThigh,
    RightShin,
    RightFoot,
    RightToes,
}

/// <summary>A limb whose end can be drawn to a goal.</summary>
public enum Limb
{
    LeftFoot,
    RightFoot,
    LeftHand,
    RightHand,
}

/// <summary>The part of a figure that target matching brings to its target.</summary>
public enum BodyTarget
{
    Root,
    Body,
    LeftFoot,
    RightFoot,
    LeftHand,
    RightHand,
}

/// <summary>The bones that a layer moves. A mask with the hips also carries the layer's root motion.</summary>
public readonly record struct BoneMask(uint Bits)
{
    public static readonly BoneMask All = Range(Bone.Hips, Bone.RightToes);
    public static readonly BoneMask LeftArm = Range(Bone.LeftShoulder, Bone.LeftFingertips);
    public static readonly BoneMask RightArm = Range(Bone.RightShoulder, Bone.RightFingertips);
    public static readonly BoneMask Arms = Range(Bone.LeftShoulder, Bone.RightFingertips);
    public static readonly BoneMask UpperBody = Range(Bone.Spine, Bone.RightFingertips);

    public bool Contains(Bone bone) => (Bits >> (int)bone & 1) != 0;

    private static BoneMask Range(Bone first, Bone last) => new((2u << (int)last) - (1u << (int)first));
}
