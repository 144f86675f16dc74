using static Gorrak.Content.GorrakPoses;

namespace Gorrak.Content;

/// <summary>Gorrak in the air, and coming down from it.</summary>
public static class GorrakLeaps
{
    private static readonly Pose Launch = Stand with
    {
        Shift = new(0, 0.3f, 0),
        Spine = new(-6, 0, 0),
        Head = new(-20, 0, 0),
        Jaw = 14,
        Arms = Arm.Swing(135, 24, 30).Fist(),
        Legs = Leg.At(0.15f, -0.1f, up: 0.12f, heel: 45),
    };

    // In the air his fists stay low and his elbows bent, one arm pumped forward: a weight carried, never a T.
    private static readonly Pose Soar = Stand with
    {
        Shift = new(0, 0.2f, 0),
        Hips = new(10, 0, 0),
        Spine = new(8, -8, 0),
        Head = new(-8, 0, 0),
        RightArm = Arm.Swing(46, 22, 95, 10).Fist().Shrugged(0, 8),
        LeftArm = Arm.Swing(-14, 28, 70, 20).Fist().Shrugged(0, 8),
        LeftLeg = Leg.Swing(68, 8, 92, 20),
        RightLeg = Leg.Swing(-12, 6, 48, 40),
    };

    private static readonly Pose Drop = Stand with
    {
        Shift = new(0, 0.15f, 0),
        Spine = new(18, 0, 0),
        Head = new(-4, 0, 0),
        Arms = Arm.Swing(36, 26, 72, 15).Fist(0.8f).Shrugged(0, 10),
        LeftLeg = Leg.Swing(44, 14, 62, 10),
        RightLeg = Leg.Swing(20, 14, 50, 20),
    };

    private static readonly Pose FistsRaised = Stand with
    {
        Hips = new(8, 0, 0),
        Spine = new(-22, 0, 0),
        Head = new(26, 0, 0),
        Jaw = 26,
        Arms = Arm.Swing(165, 4, 55, -20).Fist().Shrugged(0, 12),
        Legs = Leg.Swing(34, 18, 95, 30),
    };

    private static readonly Pose FistsDown = Squat with
    {
        Shift = new(0, -0.75f, -0.2f),
        Hips = new(32, 0, 0),
        Spine = new(36, 0, 0),
        Jaw = 22,
        Arms = Arm.To(0.62f, 0.72f, 1.9f, new(1, 0, -0.5f)).Fist().Facing(Vec.Down, new(-0.5f, 0, -1)),
        Legs = Leg.At(0.42f, 0, splay: 26),
    };

    /// <summary>He is coiled a quarter of a second in, when the motor lifts him.</summary>
    public static Clip Jump() =>
        From()
            .To(Squat with { Arms = Arm.Swing(-20, 42, 65).Fist() }, 0.22f, Pace.Settle)
            .To(Launch, 0.16f)
            .To(Soar, 0.75f)
            .To(Drop, 0.9f)
            .Once("Jump");

    public static Clip JumpMove()
    {
        var bound = Launch with
        {
            Hips = new(14, 0, 0),
            Spine = new(2, -16, 0),
            LeftArm = Arm.Swing(-50, 24, 40).Fist(),
            LeftLeg = Leg.Swing(85, 6, 100, 20),
            RightLeg = Leg.Swing(-24, 4, 14, 50),
        };
        return From(bound).Hold(0.25f).To(Soar, 0.75f).To(Drop, 0.8f).Once("JumpMove");
    }

    public static Clip Fall()
    {
        var swung = Drop with { Spine = new(16, 4, 3), LeftArm = Arm.Swing(18, 34, 84, 20).Fist(0.7f) };
        return From(swung).To(swung.Mirrored(), 0.55f).To(swung, 0.55f).Loop("Fall");
    }

    // Coming down he draws his fists back behind his head and arches, so the smash has a long way to swing.
    private static readonly Pose WoundUp = FistsRaised with
    {
        Spine = new(-30, 0, 0),
        Head = new(30, 0, 0),
        Arms = Arm.Swing(172, 6, 85, -20).Fist().Shrugged(0, 14),
    };

    public static Clip Dive() =>
        From(WoundUp).Between(WoundUp with { Spine = new(-34, 0, 0) }, WoundUp, 1, 0.25f).Loop("Dive");

    // On the way down from overhead the fists pass in front of his face while the knees take the landing, so the
    // blow reads as swung rather than cut in.
    private static readonly Pose Hammering = FistsRaised with
    {
        Shift = new(0, -0.38f, 0.05f),
        Hips = new(20, 0, 0),
        Spine = new(12, 0, 0),
        Head = new(-8, 0, 0),
        Jaw = 30,
        Arms = Arm.Swing(112, 12, 30, -10).Fist().Shrugged(8, 10),
        Legs = Leg.At(0.4f, 0, splay: 24),
    };

    // Fists still above his head, the arms straightening as his weight comes onto the knees.
    private static readonly Pose Swinging = FistsRaised with
    {
        Shift = new(0, -0.3f, 0),
        Hips = new(14, 0, 0),
        Spine = new(-6, 0, 0),
        Head = new(8, 0, 0),
        Arms = Arm.Swing(145, 8, 25, -15).Fist().Shrugged(4, 12),
        Legs = Leg.At(0.4f, 0, splay: 22),
    };

    /// <summary>
    /// The wind-up is spent in the air; on the ground the fists come over his head and down in front of his face while
    /// his knees take his weight, a little over a quarter of a second, so that the blow is seen swung and not cut to.
    /// </summary>
    public static Clip GroundSmash() =>
        From(WoundUp with { Legs = FistsDown.LeftLeg, Shift = new(0, -0.2f, 0) })
            .To(Swinging, 0.11f)
            .To(Hammering, 0.1f)
            .To(FistsDown, 0.07f, Pace.Strike)
            .Event("GroundHit")
            .To(FistsDown with { Shift = new(0, -0.8f, -0.2f), Head = new(-20, 0, 0) }, 0.12f, Pace.Settle)
            .To(FistsDown with { Head = new(-52, 0, 0) }, 0.32f)
            .To(Stand with { Legs = FistsDown.LeftLeg, Shift = new(0, -0.2f, 0) }, 0.45f)
            .Once("GroundSmash");

    public static Clip LandHard() =>
        From(Drop with { Shift = Stand.Shift, Legs = Stand.LeftLeg })
            .Event("SmallGroundHit")
            .To(Squat, 0.11f, Pace.Settle)
            .Hold(0.08f)
            .To(Stand, 0.45f)
            .Once("LandHard");

    public static Clip LandSoft() =>
        From()
            .Event("PlayFootStep")
            .To(Stand with { Shift = new(0, -0.34f, -0.1f), Spine = new(20, 0, 0) }, 0.1f, Pace.Settle)
            .To(Stand, 0.25f)
            .Once("LandSoft");
}
