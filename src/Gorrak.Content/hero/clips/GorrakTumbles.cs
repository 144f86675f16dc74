/*
 * Builds the clips that take him off his feet or along the ground, each a chain of whole-body
 * poses closed by Once or Loop. Roll and Bound write their movement into Travel and cover the same
 * 8.4 in the same 0.9 s, passing 7.6 at 0.66 s, so a change to the pace of one has to be made in
 * the other. Death shares OnKnees and OnBelly with the clips that get him up, and those finish on
 * Stand.
 */
using static Gorrak.Content.GorrakPoses;

namespace Gorrak.Content;

/// <summary>Gorrak rolling, skidding, falling dead and getting back up.</summary>
internal static class GorrakTumbles
{
    /// <summary>
    /// The hips' turn of 38 is undone by the spine's -14 and the head's -22, so he slides side-on
    /// while still looking ahead.
    /// </summary>
    private static readonly Pose Braced = Stand with
    {
        Shift = new(0, -0.48f, -0.25f),
        Hips = new(-12, 38, 0),
        Spine = new(16, -14, 0),
        Head = new(-4, -22, 0),
        Jaw = 10,
        LeftArm = Arm.Swing(50, 45, 50).Fist(0.4f),
        RightArm = Arm.Swing(-25, 48, 35).Fist(0.4f),
        LeftLeg = Leg.At(-0.12f, 0.85f, heel: -22, splay: -25),
        RightLeg = Leg.At(0.05f, -0.45f, splay: 55),
    };

    private static readonly Pose OnKnees = Stand with
    {
        Shift = new(0, -0.66f, 0.25f),
        Spine = new(24, 0, 0),
        Head = new(14, 0, 0),
        Arms = Arm.Swing(18, 28, 50).Fist(0.3f),
        Legs = Leg.At(0.2f, -0.5f, heel: 62),
    };

    /// <summary>
    /// Built from an empty pose and not from Stand, so the parts left out here hold Pose's own
    /// defaults.
    /// </summary>
    private static readonly Pose OnBelly = new()
    {
        Shift = new(0, -1f, 0),
        Hips = new(78, 0, 0),
        Head = new(-50, 40, 0),
        Arms = Arm.Swing(0, 62, 12, 85).Fist(0.3f),
        Legs = Leg.At(0.25f, -1.75f, heel: 88),
    };

    /// <summary>
    /// Turned takes the height that the hips should have and subtracts their height in the
    /// skeleton, because Shift is an offset from there. Its sine carries them round the ball: at
    /// 200 degrees, -0.7 times the sine of 235 degrees puts them 0.57 ahead of the root.
    /// </summary>
    public static Clip Roll()
    {
        var tucked = Squat with
        {
            Spine = new(62, 0, 0),
            Head = new(25, 0, 0),
            Arms = Arm.Swing(40, 18, 115, -30).Fist(),
            Legs = Leg.Swing(100, 14, 120, 20),
        };
        var reaching = Arm.Swing(110, 24, 80).Fist();
        // The pitch climbs on past a full turn: 380 and 363 look like 20 and 3, but those numbers
        // would send it backwards from 280. Travel grows by about 12 a second up to the 280 key,
        // so the ball rolls evenly, and slows as he comes up.
        return From(Squat with { Arms = reaching })
            .To(
                Turned(70, 1.85f, 1.9f) with
                {
                    Spine = new(40, 0, 0),
                    Legs = Leg.At(0.2f, -1.5f, up: 0.8f, heel: 70),
                },
                0.16f,
                Pace.Steady
            )
            .To(Turned(130, 2.68f, 3.3f), 0.11f, Pace.Steady)
            .Event("PlayFootStep")
            .To(Turned(200, 2.15f, 4.7f), 0.11f, Pace.Steady)
            .To(Turned(280, 0.85f, 6.1f), 0.12f, Pace.Steady)
            .To(Squat with { Hips = new(380, 0, 0), Travel = new(0, 0, 7.6f) }, 0.16f, Pace.Steady)
            .Event("PlayFootStep")
            .To(Stand with { Hips = new(363, 0, 0), Travel = new(0, 0, 8.4f) }, 0.24f, Pace.Settle)
            .Once("Roll");

        // The hips circle the middle of the ball that he makes, which stays over the root.
        Pose Turned(float degrees, float height, float travelled) =>
            tucked with
            {
                Hips = new(degrees, 0, 0),
                Shift = new(
                    0,
                    height - GorrakModel.Skeleton.Joint(Bone.Hips).Y,
                    -0.7f * MathF.Sin(Maths.ToRadians(degrees + 35))
                ),
                Travel = new(0, 0, travelled),
            };
    }

    /// <summary>The roll with a load overhead: one long bound, as far and as quick.</summary>
    public static Clip Bound() =>
        From(Squat)
            .To(Striding(0.1f, 1.9f), 0.16f, Pace.Steady)
            .To(Striding(0.6f, 4.7f), 0.22f, Pace.Steady)
            .To(Striding(0.3f, 6.6f), 0.17f, Pace.Steady)
            .To(Squat with { Travel = new(0, 0, 7.6f) }, 0.11f, Pace.Steady)
            .Event("PlayFootStep")
            .To(Stand with { Travel = new(0, 0, 8.4f) }, 0.24f, Pace.Settle)
            .Once("Bound");

    /// <summary>He slides for the 0.7 s that a sprint takes to run out, then lurches to a stop.</summary>
    public static Clip Skid() =>
        From(Braced)
            .Event("SkidSound")
            .Between(Braced with { Shift = new(0, -0.53f, -0.3f) }, Braced, 3, 0.115f)
            .To(
                Braced with
                {
                    Shift = new(0, -0.4f, 0.2f),
                    Spine = new(34, -20, 0),
                    LeftLeg = Braced.LeftLeg with { Heel = 0 },
                },
                0.14f,
                Pace.Settle
            )
            .To(Stand, 0.3f)
            .Once("Skid");

    /// <summary>
    /// One pass out and back at 0.3 s each way makes a 0.6 s loop that closes on Braced. By the
    /// same count Skid's three passes take 3 * 2 * 0.115 = 0.69 s.
    /// </summary>
    public static Clip Slide() =>
        From(Braced).Between(Braced with { Spine = new(22, -10, 6) }, Braced, 1, 0.3f).Loop("Slide");

    public static Clip Death()
    {
        var stricken = Stand with
        {
            Spine = new(-20, 10, 0),
            Head = new(-24, 0, 0),
            Jaw = 30,
            Arms = Arm.Swing(20, 50, 50, 20).Fist(0.2f),
        };
        // Hips 0.75 ahead and feet 1 behind keep the 1.75 between them that OnBelly has, while the
        // body lies ahead of where he knelt.
        var fallen = OnBelly with { Shift = new(0, -1f, 0.75f), Jaw = 12, Legs = Leg.At(0.25f, -1, heel: 88) };
        // The hips take over the forward lean, so the spine's 24 from OnKnees is cleared.
        var toppling = OnKnees with
        {
            Shift = new(0, -0.66f, 0.5f),
            Hips = new(36, 0, 0),
            Spine = default,
            Head = new(-24, 20, 0),
            Arms = Arm.Swing(0, 58, 20, 60).Fist(0.3f),
        };
        // The knees land at 0.95 s and the body at 1.82 s, each with its event straight after the
        // key it belongs to. The legs then bounce up 0.4 and drop back, and the clip rests on the
        // fallen pose until 2.44 s.
        return From()
            .To(stricken, 0.25f, Pace.Settle)
            .To(stricken with { Spine = new(-6, -8, 6) }, 0.35f)
            .To(OnKnees, 0.35f, Pace.Strike)
            .Event("PlayFootStep")
            .To(OnKnees with { Spine = new(12, 0, -5), Head = new(-6, 0, 8) }, 0.35f, Pace.Settle)
            .To(toppling, 0.36f, Pace.Strike)
            .To(fallen, 0.16f, Pace.Steady)
            .Event("SmallGroundHit")
            .To(
                fallen with
                {
                    Spine = new(-8, 0, 0),
                    Legs = Leg.At(0.25f, -0.9f, up: 0.4f, heel: 110),
                },
                0.12f,
                Pace.Settle
            )
            .To(fallen, 0.2f, Pace.Strike)
            .Hold(0.3f)
            .Once("Death");
    }

    public static Clip StandUpFromBelly()
    {
        var hands = Arm.To(1.35f, 0.72f, 1.35f, new(1, 0, -1)).Fist().Facing(Vec.Down, Vec.Back);
        var pushedUp = OnKnees with
        {
            Shift = new(0, -0.56f, -0.2f),
            Hips = new(58, 0, 0),
            Spine = new(8, 0, 0),
            Head = new(-30, 0, 0),
            Arms = hands,
            Legs = Leg.At(0.2f, -1.15f, heel: 62),
        };
        // The left leg is set as in Stand while the right one still kneels, so he rises over one
        // knee.
        return From(OnBelly)
            .Hold(0.15f)
            .To(pushedUp, 0.45f)
            .To(pushedUp with { Hips = new(42, 0, 0), LeftLeg = Stand.LeftLeg }, 0.25f)
            .To(Squat, 0.25f)
            .To(Stand, 0.4f)
            .Once("StandUpFromBelly");
    }

    public static Clip StandUpFromBack()
    {
        // Changing the hips' pitch from 78 to -68 lays the pose on its back with OnBelly's Shift,
        // and the feet go in front of the root instead of behind it.
        var onBack = OnBelly with
        {
            Hips = new(-68, 0, 0),
            Head = new(10, 0, 0),
            Arms = Arm.To(2, 0.55f, -0.6f, new(1, 0, -0.2f)).Fist(),
            Legs = Leg.At(0.3f, 1.35f, heel: -60, splay: 20),
        };
        var sitting = Squat with
        {
            Shift = new(0, -1.12f, -0.3f),
            Hips = new(-24, 0, 0),
            Spine = new(30, 0, 0),
            Head = new(0, 0, 0),
            Arms = Arm.To(1.55f, 0.7f, -0.6f).Fist().Facing(Vec.Down, Vec.Left),
            Legs = Leg.At(0.3f, 0.45f, splay: 20),
        };
        return From(onBack).Hold(0.15f).To(sitting, 0.5f).To(Squat, 0.45f).To(Stand, 0.4f).Once("StandUpFromBack");
    }

    /// <summary>
    /// Both feet rise with the body and a little further, so they stay clear of the ground: at
    /// height 0.6 they are 0.95 and 0.9 up.
    /// </summary>
    private static Pose Striding(float height, float travelled) =>
        Stand with
        {
            Shift = new(0, height, 0),
            Hips = new(12, 0, 0),
            LeftLeg = Leg.At(0.05f, 0.7f, up: height + 0.35f, heel: -10),
            RightLeg = Leg.At(0.05f, -0.9f, up: height + 0.3f, heel: 55),
            Travel = new(0, 0, travelled),
        };
}
