namespace Gorrak.Content;

/// <summary>
/// How a leg stands. Both legs are described as the right one is: x counts outward. Angles are degrees.
/// The default is planted flat where it rests, wherever the hips go.
/// </summary>
public readonly record struct Leg
{
    /// <summary>The sole's place, measured from where it rests.</summary>
    public Vector3 Step { get; init; }

    /// <summary>Above zero the heel lifts and the foot rolls on its ball; below zero the toes lift.</summary>
    public float Heel { get; init; }

    /// <summary>Toes, and the knee with them, turned outward.</summary>
    public float Splay { get; init; }

    /// <summary>Raised forward, raised outward, and the knee's bend. When set, the leg follows the hips instead.</summary>
    public Vector3? Angles { get; init; }

    /// <summary>A foot at a place on the ground, or <paramref name="up"/> above it.</summary>
    public static Leg At(float outward, float forward, float up = 0, float heel = 0, float splay = 8) =>
        new()
        {
            Step = new(outward, up, forward),
            Heel = heel,
            Splay = splay,
        };

    /// <summary>A leg given by angles, for the air and for lying down.</summary>
    public static Leg Swing(float forward, float outward = 0, float knee = 0, float heel = 0) =>
        new() { Angles = new(forward, outward, knee), Heel = heel };
}
