namespace Gorrak.Content;

/// <summary>
/// How an arm is held. Both arms are described as the right one is: x counts outward from the body's middle.
/// Angles are degrees. The default hangs straight down, palm inward, hand open.
/// </summary>
public readonly record struct Arm
{
    /// <summary>Raised forward, raised outward, and twisted so that the forearm points outward.</summary>
    public Vector3 Angles { get; init; }
    public float Elbow { get; init; }

    /// <summary>Where the wrist goes, in the figure's space. When set, it replaces the angles.</summary>
    public Vector3? Target { get; init; }

    /// <summary>The way the elbow points while the wrist is on a target, in the chest's space.</summary>
    public Vector3 ElbowToward { get; init; }

    /// <summary>Bent toward the palm, and rolled so that the palm turns to the back.</summary>
    public Vector2 Wrist { get; init; }

    /// <summary>The hand's rotation in the figure's space. When set, it replaces <see cref="Wrist"/>.</summary>
    public Quaternion? Hand { get; init; }

    /// <summary>0 is an open hand, 1 a fist.</summary>
    public float Grip { get; init; }

    /// <summary>The shoulder, pushed forward and raised.</summary>
    public Vector2 Shrug { get; init; }

    /// <summary>An arm given by angles, which follows the chest.</summary>
    public static Arm Swing(float forward, float outward = 0, float elbow = 0, float twist = 0) =>
        new() { Angles = new(forward, outward, twist), Elbow = elbow };

    /// <summary>An arm whose wrist is at a point, and stays there while the body moves.</summary>
    public static Arm To(float outward, float up, float forward, Vector3? elbowToward = null) =>
        new() { Target = new(outward, up, forward), ElbowToward = elbowToward ?? new(0.6f, -0.6f, -0.5f) };

    public Arm Fist(float grip = 1) => this with { Grip = grip };

    public Arm Wrung(float roll, float bend = 0) => this with { Wrist = new(bend, roll) };

    public Arm Shrugged(float forward, float up = 0) => this with { Shrug = new(forward, up) };

    /// <summary>Turns the hand so that its fingers and its palm face these ways, in the figure's space.</summary>
    public Arm Facing(Vector3 fingers, Vector3 palm) =>
        this with
        {
            Hand = Rot.Look(Vector3.Cross(fingers, palm) * -1, -fingers),
        };
}
