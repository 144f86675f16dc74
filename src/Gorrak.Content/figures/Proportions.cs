namespace Gorrak.Content;

/// <summary>A humanoid's build, in metres. The defaults are those of a person 1.8 m tall.</summary>
public sealed record Proportions
{
    /// <summary>The skeleton that people's clips are written for. They play on any other build too.</summary>
    public static readonly Skeleton Person = new Proportions().ToSkeleton();

    public float AnkleHeight { get; init; } = 0.08f;

    /// <summary>Hip joint to ankle, with the knee halfway.</summary>
    public float Leg { get; init; } = 0.82f;

    /// <summary>From the ankle forward to the ball of the foot.</summary>
    public float Foot { get; init; } = 0.13f;

    /// <summary>Between the two hip joints.</summary>
    public float HipWidth { get; init; } = 0.2f;

    /// <summary>From the hip joints up to the shoulder joints.</summary>
    public float Torso { get; init; } = 0.52f;

    /// <summary>Between the two shoulder joints.</summary>
    public float ShoulderWidth { get; init; } = 0.46f;

    /// <summary>Where the head pivots, seen from the middle of the shoulders.</summary>
    public Vector3 Neck { get; init; } = new(0, 0.12f, 0);

    /// <summary>Where the jaw hinges, seen from the head's pivot.</summary>
    public Vector3 Jaw { get; init; } = new(0, 0.05f, 0.02f);

    public float UpperArm { get; init; } = 0.29f;
    public float Forearm { get; init; } = 0.26f;

    /// <summary>Wrist to knuckles.</summary>
    public float Palm { get; init; } = 0.09f;

    public Skeleton ToSkeleton() => new(JointOf);

    private Vector3 JointOf(Bone bone)
    {
        float hips = AnkleHeight + Leg;
        var shoulders = new Vector3(0, hips + Torso, 0);
        var shoulder = shoulders.WithX(ShoulderWidth / 2);
        var wrist = shoulder + Vec.Down * (UpperArm + Forearm);
        return bone switch
        {
            Bone.Hips => new(0, hips, 0),
            Bone.Spine => new(0, hips + Torso * 0.2f, 0),
            Bone.Chest => new(0, hips + Torso * 0.5f, 0),
            Bone.Neck => shoulders + Neck * 0.4f,
            Bone.Head => shoulders + Neck,
            Bone.Jaw => shoulders + Neck + Jaw,
            Bone.RightShoulder => shoulders.WithX(ShoulderWidth * 0.15f),
            Bone.RightUpperArm => shoulder,
            Bone.RightForearm => shoulder + Vec.Down * UpperArm,
            Bone.RightHand => wrist,
            Bone.RightFingers => wrist + Vec.Down * Palm,
            Bone.RightFingertips => wrist + Vec.Down * Palm * 1.55f,
            Bone.RightThigh => new(HipWidth / 2, hips, 0),
            Bone.RightShin => new(HipWidth / 2, AnkleHeight + Leg / 2, 0),
            Bone.RightFoot => new(HipWidth / 2, AnkleHeight, 0),
            Bone.RightToes => new(HipWidth / 2, AnkleHeight * 0.25f, Foot),
            _ => JointOf(bone.Opposite()).Mirrored(),
        };
    }
}
