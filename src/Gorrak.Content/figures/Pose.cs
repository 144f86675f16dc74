namespace Gorrak.Content;

/// <summary>
/// A key pose; derive one from another with <c>with</c>. Lengths are metres on the skeleton that the clip is written
/// for. Turns are degrees: x bows forward, y turns to the right, z leans to the left.
/// </summary>
public sealed record Pose
{
    /// <summary>The hips, moved from where they rest. Planted feet stay put, so lowering them bends the knees.</summary>
    public Vector3 Shift { get; init; }

    /// <summary>The turn of the hips, and of all that they carry.</summary>
    public Vector3 Hips { get; init; }

    /// <summary>The chest against the hips, shared along the spine.</summary>
    public Vector3 Spine { get; init; }

    /// <summary>The head against the chest, shared with the neck.</summary>
    public Vector3 Head { get; init; }

    /// <summary>How far the mouth is open.</summary>
    public float Jaw { get; init; }

    public Arm LeftArm { get; init; }
    public Arm RightArm { get; init; }
    public Leg LeftLeg { get; init; }
    public Leg RightLeg { get; init; }

    /// <summary>Root motion: how far the figure has come since the clip began. The rest of the pose goes along.</summary>
    public Vector3 Travel { get; init; }

    /// <summary>Root motion: how far the figure has turned to the right since the clip began.</summary>
    public float Turn { get; init; }

    /// <summary>Sets both arms alike.</summary>
    public Arm Arms
    {
        init => LeftArm = RightArm = value;
    }

    /// <summary>Sets both legs alike.</summary>
    public Leg Legs
    {
        init => LeftLeg = RightLeg = value;
    }

    public Pose Mirrored() =>
        this with
        {
            Shift = Shift.Mirrored(),
            Hips = -Hips.Mirrored(),
            Spine = -Spine.Mirrored(),
            Head = -Head.Mirrored(),
            LeftArm = RightArm,
            RightArm = LeftArm,
            LeftLeg = RightLeg,
            RightLeg = LeftLeg,
            Travel = Travel.Mirrored(),
            Turn = -Turn,
        };

    /// <summary>Moves the root on while planted feet and hands on targets stay where they are in the world.</summary>
    public Pose Advanced(Vector3 by) =>
        this with
        {
            Travel = Travel + by,
            LeftArm = LeftArm with { Target = LeftArm.Target - by.Mirrored() },
            RightArm = RightArm with { Target = RightArm.Target - by },
            LeftLeg = LeftLeg with { Step = LeftLeg.Step - by.Mirrored() },
            RightLeg = RightLeg with { Step = RightLeg.Step - by },
        };
}
