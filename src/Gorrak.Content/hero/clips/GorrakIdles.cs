/*
 * Builds one-shot idles by chaining timed keys between poses. They start from Stand, the default
 * of From, and return to it at the end, so they join the standing pose without a jump.
 */
using static Gorrak.Content.GorrakPoses;

namespace Gorrak.Content;

/// <summary>What Gorrak does when left standing.</summary>
internal static class GorrakIdles
{
    public static Clip LookAround()
    {
        var right = Stand with
        {
            Shift = new(0.1f, -0.12f, -0.04f),
            Hips = new(3, 8, 0),
            Spine = new(8, 20, 0),
            Head = new(-12, 38, 0),
        };
        // The crossing from right to left gets 0.9 seconds against 0.6 for the others, as it
        // swings through both sides.
        return From()
            .To(right, 0.6f)
            .Hold(0.6f)
            .To(right.Mirrored(), 0.9f)
            .Hold(0.6f)
            .To(Stand, 0.6f)
            .Once("LookAround");
    }

    /// <summary>Seconds into the fist-pounding idle at which his fist meets his palm.</summary>
    public static readonly float[] Pounds = [0.64f, 1.28f];

    public static Clip PoundFist()
    {
        var ready = Stand with
        {
            Head = new(8, 0, 0),
            Spine = new(10, 10, 0),
            LeftArm = Arm.To(0.5f, 2.25f, 1.3f).Facing(new(-0.2f, 0.2f, 1), Vec.Left).Fist(0.15f),
            RightArm = Arm.To(1.25f, 2.6f, 1.1f, new(1, -0.4f, -0.4f)).Fist(),
        };
        // The left arm is kept from the ready pose, so the open palm waits while the right fist is
        // sent to a new target.
        var hit = ready with
        {
            Shift = new(0, -0.15f, -0.04f),
            Spine = new(14, -6, 0),
            RightArm = ready.RightArm with { Target = new(0.32f, 2.3f, 1.4f) },
        };
        // Key times are worked back from Pounds: 0.5 + 0.14 reaches 0.64, then 0.15 held, 0.35
        // back and 0.14 down reach 1.28. The 0.29 is that hold plus the second strike, so the two
        // moments must stay more than 0.29 apart.
        return From()
            .To(ready, Pounds[0] - 0.14f)
            .To(hit, 0.14f, Pace.Strike)
            .Hold(0.15f)
            .To(ready, Pounds[1] - Pounds[0] - 0.29f)
            .To(hit, 0.14f, Pace.Strike)
            .Hold(0.45f)
            .To(Stand, 0.6f)
            .Once("PoundFist");
    }

    public static Clip Stretch()
    {
        var flexed = Stand with
        {
            Shift = new(0, -0.04f, 0.05f),
            Spine = new(-10, 0, 0),
            Head = new(-14, 0, 0),
            Jaw = 24,
            Arms = Arm.Swing(0, 80, 95, 80).Fist().Shrugged(-8, 8),
        };
        var cricked = Stand with { Spine = new(11, 0, 5), Head = new(-8, 0, 22) };
        return From()
            .To(flexed, 0.8f)
            .To(flexed with { Spine = new(-14, 0, 0), Jaw = 30 }, 0.6f)
            .To(Stand, 0.6f)
            .To(cricked, 0.25f)
            .To(cricked.Mirrored(), 0.35f)
            .To(Stand, 0.4f)
            .Once("Stretch");
    }
}
