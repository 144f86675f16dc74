/*
 * Builds two one-shot clips whose events are pinned to moments in the motion. An event is added
 * straight after the key it belongs to, so moving a key without its event breaks the match between
 * what is seen and what is triggered. Both clips start from Stand and end on it.
 */
using static Gorrak.Content.GorrakPoses;

namespace Gorrak.Content;

/// <summary>Gorrak's roar and his clap.</summary>
internal static class GorrakPowers
{
    /// <summary>
    /// Shared by the skyward and hunched poses, and through skyward by bellowing and drumming, so
    /// his feet hold their places from the stamp until he straightens up.
    /// </summary>
    private static readonly Leg Wide = Leg.At(0.42f, 0, splay: 24);

    /// <summary>He is rooted for seven seconds from the "Roar" event, so the show lasts as long: roar, drum, snort.</summary>
    public static Clip Roar()
    {
        var gathered = Squat with
        {
            Spine = new(38, 0, 0),
            Head = new(6, 0, 0),
            Arms = Arm.Swing(48, 6, 110, -35).Fist().Shrugged(16),
        };
        var skyward = Stand with
        {
            Shift = new(0, -0.2f, 0.12f),
            Hips = new(-6, 0, 0),
            Spine = new(-22, 0, 0),
            Head = new(-16, 0, 0),
            Jaw = 40,
            Arms = Arm.Swing(-5, 78, 75, 65).Fist(0.55f).Shrugged(-12, 8),
            Legs = Wide,
        };
        var bellowing = skyward with
        {
            Shift = new(0, -0.42f, 0),
            Hips = new(14, 0, 0),
            Spine = new(16, 24, 0),
            Head = new(-34, 14, 0),
            Arms = Arm.Swing(-22, 48, 70, 10).Fist().Shrugged(-10, 6),
        };
        var drumming = skyward with
        {
            Spine = new(-10, -8, 0),
            Head = new(-8, 0, 0),
            Jaw = 20,
            LeftArm = Arm.To(1.45f, 3.1f, 1.15f, new(1, -0.8f, 0)).Fist(),
            RightArm = Arm.To(0.62f, 2.85f, 1.0f, new(1, -0.5f, 0.3f)).Fist(),
        };
        var hunched = Stand with
        {
            Shift = new(0, -0.36f, 0),
            Spine = new(28, 0, 0),
            Head = new(-28, 0, 0),
            Jaw = 12,
            Arms = Arm.Swing(30, 34, 80, -50).Fist(),
            Legs = Wide,
        };

        // The right foot is lifted and then driven down into the wide stance, and the shake
        // follows at 0.85 seconds. Counting the eight rounds of trembling as there and back, the
        // whole clip comes to 6.98 seconds, so time added to one key must be taken from another.
        var keys = From()
            .Event("Roar")
            .To(gathered, 0.5f)
            .To(gathered with { RightLeg = Leg.At(0.3f, 0, up: 0.3f), Shift = new(-0.15f, -0.5f, -0.2f) }, 0.15f)
            .To(skyward, 0.2f, Pace.Strike)
            .Event("CameraShake")
            .Between(skyward with { Spine = new(-25, 0, 1.5f), Head = new(-16, 4, 0), Jaw = 44 }, skyward, 8, 0.075f)
            .To(bellowing, 0.45f)
            .To(bellowing.Mirrored(), 1.3f)
            .To(drumming, 0.45f);
        for (int beat = 0; beat < 6; beat++)
        {
            // He is already in the drumming pose, so the first beat must be the mirrored one or
            // nothing would move. Six beats take 1.38 seconds and finish on the unmirrored pose.
            keys.To(beat % 2 == 0 ? drumming.Mirrored() : drumming, 0.23f, Pace.Strike).Event("PlayFootStep");
        }
        return keys.To(hunched, 0.4f).Hold(0.35f).To(Stand, 0.6f).Once("Roar");
    }

    public static Clip Clap()
    {
        var spread = Stand with
        {
            Shift = new(0, -0.08f, -0.25f),
            Spine = new(-16, 0, 0),
            Head = new(8, 0, 0),
            Jaw = 14,
            Arms = Arm.To(2.2f, 4, -0.9f, new(0.4f, -1, -0.6f))
                .Facing(new(0.7f, 1, -0.2f), Vec.Forward)
                .Shrugged(-16, 6),
            LeftLeg = Leg.At(0.25f, 0.2f, up: 0.3f),
        };
        // Brings the hands from behind him to the front while they are still 2.1 out, so that they
        // travel round in an arc before closing. The left foot stays raised, as in the spread
        // pose, and comes down only with the clap.
        var sweeping = spread with
        {
            Shift = new(0, -0.25f, 0.05f),
            Spine = new(6, 0, 0),
            Arms = Arm.To(2.1f, 3.2f, 1.55f, new(0.6f, -0.4f, -1)).Facing(new(0.6f, 0, 1), new(-1, 0, 0.6f)),
        };
        var met = Stand with
        {
            Shift = new(0, -0.42f, 0.25f),
            Hips = new(10, 0, 0),
            Spine = new(18, 0, 0),
            Head = new(-26, 0, 0),
            Jaw = 28,
            Arms = Arm.To(0.25f, 2.4f, 2.45f, new(1, -0.4f, -0.3f)).Facing(new(0, 0.2f, 1), Vec.Left).Shrugged(18),
            LeftLeg = Leg.At(0.25f, 0.6f),
            RightLeg = Stand.RightLeg with { Heel = 20 },
        };
        // The hands meet at 0.42 + 0.08 + 0.09 + 0.06 = 0.65 seconds, where the event sits. The
        // left foot, planted 0.6 ahead, is then lifted on its way back instead of sliding home.
        return From()
            .To(spread, 0.42f)
            .Hold(0.08f)
            .To(sweeping, 0.09f, Pace.Strike)
            .To(met, 0.06f, Pace.Steady)
            .Event("AirPunch")
            .To(met with { Shift = new(0, -0.48f, 0.1f), Spine = new(12, 0, 0) }, 0.3f, Pace.Settle)
            .To(Stand with { LeftLeg = Leg.At(0.2f, 0.3f, up: 0.12f) }, 0.3f)
            .To(Stand, 0.12f)
            .Once("Clap");
    }
}
