/*
 * Builds the clips for lifting, carrying and throwing, with both hands or with the right hand
 * alone. Clips that follow one another share the pose where they meet: Grab ends on Overhead, in
 * which Carry breathes and from which Throw starts, and Dangling does the same for the three
 * person clips. Events mark moments such as the grip and the release, so their place among the
 * keys matters as much as the poses.
 */
using static Gorrak.Content.GorrakPoses;

namespace Gorrak.Content;

/// <summary>Gorrak lifting, carrying and throwing vehicles, stones and people.</summary>
internal static class GorrakThrows
{
    private static readonly Pose Heaving = Squat with
    {
        Shift = new(0, -0.45f, -0.2f),
        Hips = new(0, 0, 0),
        Spine = new(-6, 0, 0),
        Head = new(-8, 0, 0),
        Jaw = 14,
        Arms = Arm.To(1.15f, 2.9f, 1.3f, new(0.7f, -1, 0)).Facing(new(0, 0.6f, 1), new(-0.6f, 1, 0)),
    };

    /// <summary>
    /// Both arms take Overhead's left arm with just the target moved behind him, so the rest of the
    /// hold is unchanged. The left foot is up for the step that Released puts down at 0.7 forward.
    /// </summary>
    private static readonly Pose DrawnBack = Overhead with
    {
        Shift = new(0, -0.22f, -0.28f),
        Hips = new(-8, 0, 0),
        Spine = new(-20, 0, 0),
        Head = new(22, 0, 0),
        Arms = Overhead.LeftArm with { Target = new(1.15f, 4.15f, -1.3f) },
        LeftLeg = Leg.At(0.2f, 0.3f, up: 0.28f),
    };

    /// <summary>
    /// This must stay above FollowedThrough, which is built from it when the static fields
    /// initialise in written order, and which keeps its legs.
    /// </summary>
    private static readonly Pose Released = Stand with
    {
        Shift = new(0, -0.22f, 0.3f),
        Hips = new(8, 0, 0),
        Jaw = 26,
        Arms = Arm.To(1, 4.3f, 1.6f, new(1, -0.4f, 0)).Facing(new(0, 1, 0.2f), Vec.Forward).Shrugged(8, 8),
        LeftLeg = Leg.At(0.2f, 0.7f),
        RightLeg = Stand.RightLeg with { Heel = 35 },
    };

    private static readonly Pose FollowedThrough = Released with
    {
        Shift = new(0, -0.42f, 0.4f),
        Hips = new(18, 0, 0),
        Spine = new(28, 0, 0),
        Head = new(-40, 0, 0),
        Arms = Arm.To(0.85f, 1.9f, 2.6f).Fist(0.3f).Wrung(60),
    };

    private static readonly Pose Dangling = Stand with
    {
        RightArm = Arm.To(2.6f, 3.0f, 0.9f, new(0.4f, -1, -0.3f)).Facing(new(1, 0, 0.5f), new(-0.5f, 0, 1)).Fist(0.75f),
    };

    public static Clip Grab() =>
        From()
            .Event("PickStart")
            .To(Stoop, 0.26f)
            .Event("GrabTheCar")
            .Hold(0.1f)
            .To(Heaving, 0.24f, Pace.Strike)
            .To(Overhead, 0.28f, Pace.Settle)
            .Hold(0.1f)
            .Once("Grab");

    public static Clip Carry() => GorrakGaits.Breathing("Carry", Overhead);

    public static Clip Throw() =>
        Recover(
                From(Overhead)
                    .Event("ThrowStart")
                    .To(DrawnBack, 0.26f)
                    .To(Released, 0.12f, Pace.Strike)
                    .Event("ThrowTheCar")
            )
            .Once("Throw");

    /// <summary>The stone leaves his hands by itself 1.1 s after "PickThrowStone"; the swing is timed to that.</summary>
    public static Clip PickStone()
    {
        // "PickThrowStone" falls at 0.3 s and Released at 1.42 s, a gap of 0.22 + 0.26 + 0.2 +
        // 0.28 + 0.16 = 1.12 s. If one step between them grows, another must shrink, or the hands
        // part from the stone.
        var lifted = From()
            .To(Stoop, 0.3f)
            .Event("StoneActionGroundParticles")
            .Event("StoneAppear")
            .Event("PickThrowStone")
            .Hold(0.22f)
            .To(Heaving, 0.26f, Pace.Strike)
            .To(Overhead, 0.2f, Pace.Steady)
            .To(DrawnBack, 0.28f, Pace.Settle)
            .To(Released, 0.16f, Pace.Strike)
            .Event("StoneThrow");
        return Recover(lifted).Once("PickStone");
    }

    public static Clip GrabPerson()
    {
        var snatching = Squat with
        {
            Shift = new(0, -0.45f, 0.1f),
            Spine = new(26, -26, 0),
            Head = new(-22, 22, 0),
            LeftArm = Arm.Swing(0, 30, 60).Fist(),
            RightArm = Arm.To(0.55f, 1.3f, 2.9f).Shrugged(12),
        };
        // The pickup event comes before the fist closes to 0.75, the grip that Dangling and the
        // wind-up of ThrowPerson then keep.
        return From()
            .To(snatching, 0.2f)
            .Event("PickUPNPC")
            .To(snatching with { RightArm = snatching.RightArm.Fist(0.75f) }, 0.07f)
            .To(Dangling, 0.33f)
            .Once("GrabPerson");
    }

    public static Clip HoldPerson() => GorrakGaits.Breathing("HoldPerson", Dangling);

    /// <summary>The person leaves his hand 0.3 s in.</summary>
    public static Clip ThrowPerson()
    {
        // Hips and spine turn 22 + 32 = 54 degrees to his right and the head 46 back, so he still
        // looks nearly ahead.
        var cocked = DrawnBack with
        {
            Hips = new(-4, 22, 0),
            Spine = new(-10, 32, 0),
            Head = new(8, -46, 0),
            LeftArm = Arm.Swing(75, 20, 30).Fist(0.3f),
            RightArm = Arm.To(1.4f, 3.9f, -1.6f, new(1, -0.6f, 0)).Fist(0.75f),
        };
        // A one-handed variant of the field Released, whose name differs by case alone; the step
        // and the hips still come from there.
        var released = Released with
        {
            Spine = new(12, -18, 0),
            LeftArm = GorrakBlows.Guard,
            RightArm = Arm.To(1.1f, 4, 1.9f, new(1, -0.6f, 0)).Wrung(70),
        };
        return From(Dangling)
            .To(cocked, 0.2f)
            .To(released, 0.1f, Pace.Strike)
            .Event("ThrowNPC")
            .To(
                FollowedThrough with
                {
                    Spine = new(26, -34, 0),
                    Head = new(-34, 30, 0),
                    LeftArm = Arm.Swing(-20, 30, 70).Fist(),
                },
                0.18f,
                Pace.Settle
            )
            .To(Stand, 0.36f)
            .Once("ThrowPerson");
    }

    /// <summary>
    /// Expects keys that end on Released, and adds 0.6 s to them. The middle key lifts the left
    /// foot so that it steps back rather than slides.
    /// </summary>
    private static Keys Recover(Keys thrown) =>
        thrown
            .To(FollowedThrough, 0.2f, Pace.Settle)
            .To(Stand with { LeftLeg = Leg.At(0.2f, 0.3f, up: 0.12f) }, 0.28f)
            .To(Stand, 0.12f);
}
