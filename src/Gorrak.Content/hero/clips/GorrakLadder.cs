using static Gorrak.Content.GorrakClimbs;
using static Gorrak.Content.GorrakPoses;

namespace Gorrak.Content;

/// <summary>Gorrak on a ladder. Every way onto it ends as the climb begins: right foot on a rung, left hand four above.</summary>
public static class GorrakLadder
{
    public const float RungPitch = 0.8f;

    /// <summary>Metres climbed in one cycle.</summary>
    public const float Cycle = 2 * RungPitch;

    /// <summary>From the ladder's middle to each rail.</summary>
    public const float RailOffset = 1.4f;

    /// <summary>How far getting on at the bottom lifts him.</summary>
    public const float FirstStep = 0.45f;

    /// <summary>The share of each entry, and of the exit at the top, in which he is drawn to its mark and the clip stays put.</summary>
    public const float BottomMatched = 0.6f,
        TopMatched = 0.25f,
        ExitMatched = 0.17f;

    private const float SlideSpeed = 7;
    private const float HighestFoothold = Reach - 4 * RungPitch;

    private static readonly Pose OnRungs = Climbing(0);

    public static Clip Climb() => Baker.Cycle("ClimbLadder", GorrakModel.Skeleton, 0.8f, Climbing);

    public static Clip EnterBottom()
    {
        Pose reaching = OnRungs.Advanced(Vec.Down * FirstStep) with
        {
            Travel = default,
            Shift = new(0, -0.08f, -0.05f),
            LeftArm = Gripping(Reach, lift: 1),
            LeftLeg = Stand.LeftLeg,
            RightLeg = Standing(HighestFoothold, lift: 1),
        };
        return From()
            .To(reaching, 0.45f)
            .To(OnRungs with { Travel = Vec.Up * FirstStep }, 0.3f)
            .Once("EnterLadderBottom");
    }

    /// <summary>He shuffles round with his back to the drop, and then goes over the edge the other way.</summary>
    public static Clip EnterTop()
    {
        Pose shuffling = Stand with { Head = new(10, 25, 0), LeftLeg = Leg.At(0.3f, 0.1f, up: 0.4f) };
        Keys keys = From().To(shuffling, 0.25f).To(shuffling.Mirrored(), 0.15f);
        (Pose Pose, float Seconds)[] way = [(OnRungs, 0), .. Mantle()];
        for (int i = way.Length - 2; i >= 0; i--)
        {
            // The first of these takes as long as is left of the matching.
            float seconds = i == way.Length - 2 ? 0.15f : way[i + 1].Seconds;
            keys.To(
                way[i].Pose with
                {
                    Travel = way[i].Pose.Travel - way[^1].Pose.Travel,
                },
                seconds,
                i > 1 ? Pace.Steady : Pace.Settle
            );
        }
        return keys.Once("EnterLadderTop");
    }

    public static Clip ExitTop() => OverEdge(OnRungs, "ExitLadderTop");

    public static Clip ExitBottom() =>
        From(OnRungs).To(Squat, 0.25f).Event("PlayFootStep").To(Stand, 0.3f).Once("ExitLadderBottom");

    /// <summary>Hands and feet on the outsides of the rails.</summary>
    public static Clip Slide()
    {
        const float Seconds = 0.4f;
        Pose clamped = Hung with
        {
            Head = new(18, 20, 0),
            Arms = Arm.To(RailOffset + 0.3f, 3.4f, Standoff - 0.45f).Facing(Vec.Forward, Vec.Left).Fist(0.7f),
            Legs = Leg.At(0.6f, 0.45f, 0.55f, splay: 35),
        };
        return From(clamped)
            .To(clamped with { Travel = Vec.Down * (SlideSpeed * Seconds) }, Seconds, Pace.Steady)
            .Loop("Ladder_SlideDown");
    }

    public static Clip QuickExit() =>
        From(OnRungs)
            .To(OnRungs with { Shift = new(0, -0.4f, -0.1f) }, 0.1f)
            .To(Dropping with { Travel = new(0, 0.3f, -1.3f) }, 0.3f, Pace.Settle)
            .Once("QuickExitLadder");

    /// <summary>Each hand moves with the opposite foot.</summary>
    private static Pose Climbing(float phase)
    {
        var (first, second) = (Stride(phase), Stride(phase + 0.5f));
        float sway = Baker.Wave(phase);
        return Hung with
        {
            Travel = Vec.Up * (Cycle * phase),
            Shift = Hung.Shift.WithX(0.08f * sway),
            Spine = new(2, 0, -7 * Baker.Wave(phase + 0.25f)),
            LeftArm = Gripping(Reach - first.Behind * Cycle, first.Lift),
            RightLeg = Standing(HighestFoothold - first.Behind * Cycle, first.Lift),
            RightArm = Gripping(Reach - second.Behind * Cycle, second.Lift),
            LeftLeg = Standing(HighestFoothold - second.Behind * Cycle, second.Lift),
        };
    }

    private static Arm Gripping(float rung, float lift) =>
        Arm.To(0.85f + 0.15f * lift, rung - 0.14f, Standoff - 0.48f - 0.3f * lift, new(1, -0.7f, -0.4f))
            .Facing(new(0, 1, 0.8f), new(0, -0.8f, 1))
            .Fist(0.8f - 0.6f * lift);

    private static Leg Standing(float rung, float lift) =>
        Leg.At(0.12f, Standoff - 0.5f - 0.35f * lift, rung + 0.06f, heel: 15 * lift, splay: 16);
}
