using static Gorrak.Content.GorrakPoses;

namespace Gorrak.Content;

/// <summary>Gorrak blocking and being hit. A direction is where the blow comes from, in degrees right of ahead.</summary>
internal static class GorrakReactions
{
    public static readonly Pose Covered = Stand with
    {
        Spine = new(20, 0, 0),
        Head = new(-6, 0, 0),
        Arms = Arm.Swing(72, 4, 108, -24).Fist().Shrugged(14, 4),
    };

    public static Keys BlockHit(Pose guard) =>
        From(guard)
            .To(guard with { Spine = guard.Spine + new Vector3(-14, 5, 0) }, 0.07f, Pace.Settle)
            .To(guard, 0.25f);

    /// <summary>A jolt to add to whatever else he is doing.</summary>
    public static Keys Flinch(float direction, float degrees, string? effect = null)
    {
        var rest = new Pose();
        var tilt = AwayFrom(direction) * degrees;
        var jolted = new Pose
        {
            Spine = tilt,
            Head = tilt,
            Jaw = degrees,
            Arms = Arm.Swing(0, degrees * 0.6f, degrees),
        };
        var keys = effect is null ? From(rest) : From(rest).Event("HitEffect", effect);
        return keys.To(jolted, 0.07f, Pace.Settle).To(rest, 0.35f);
    }

    /// <summary>A blow heavy enough to rock him on his feet.</summary>
    public static Keys Stagger(float direction)
    {
        var push = Rot.Euler(0, direction, 0) * Vec.Back;
        var rocked = Stand with
        {
            Shift = push * 0.4f + Vec.Down * 0.28f,
            Hips = AwayFrom(direction) * 10,
            Spine = Stand.Spine + AwayFrom(direction) * 24,
            Head = AwayFrom(direction) * 16,
            Jaw = 24,
            Arms = Arm.Swing(32, 44, 55).Fist(0.4f),
        };
        return From()
            .To(rocked, 0.12f, Pace.Settle)
            .To(rocked with { Spine = Stand.Spine, Arms = GorrakBlows.Guard }, 0.25f)
            .To(Stand, 0.3f);
    }

    private static Vector3 AwayFrom(float direction)
    {
        var (sin, cos) = MathF.SinCos(Maths.ToRadians(direction));
        return new(-cos, sin * 0.5f, sin);
    }
}
