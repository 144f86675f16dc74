/*
 * Bakes the attack clips, which StreetController files under its own state names. Each method
 * poses a wind-up, a hit and a recovery as variations of Guard, and all but FlyingKick hand them
 * to Blow, which sets the common timing. Every clip starts and ends in Guard, and raises "Action"
 * with the clip's name when the hit pose is reached. Lunge supplies the stepping body of the baton
 * blows.
 */
using static Gorrak.Content.PeopleGaits;

namespace Gorrak.Content;

/// <summary>The kicks and baton blows of the street. Each calls "Action" as it lands.</summary>
internal static class PeopleBlows
{
    public static Clip FrontKick()
    {
        // The chambered pose serves twice, as wind-up and as recovery, so the leg folds again
        // before the foot goes down.
        var chambered = Guard with
        {
            Shift = new(-0.04f, -0.05f, 0.14f),
            Hips = new(-6, 0, 0),
            Head = new(-8, 0, 0),
            RightLeg = Leg.Swing(85, 4, 115, 10),
        };
        var kicked = chambered with
        {
            Shift = new(-0.04f, -0.05f, 0.22f),
            Hips = new(-24, -12, 0),
            Spine = new(10, 12, 0),
            RightArm = Arm.Swing(-35, 25, 30),
            RightLeg = Leg.Swing(72, 8, 4, -20),
        };
        return Blow("FootShoot", chambered, 0.24f, kicked, chambered);
    }

    public static Clip RoundKick()
    {
        // The hips swing from 45 to -80 within the strike. The head turns against them: hips,
        // spine and head add up to 2 here (45 - 8 - 35) and to -10 in the kick, so the face stays
        // on the target.
        var coiled = Guard with { Shift = new(-0.04f, -0.14f, 0.1f), Hips = new(8, 45, 0), Head = new(-16, -35, 0) };
        var kicked = Guard with
        {
            Shift = new(-0.1f, -0.04f, 0.2f),
            Hips = new(0, -80, 38),
            Spine = new(0, 25, -14),
            Head = new(0, 45, -10),
            RightArm = Arm.Swing(-30, 45, 15),
            LeftLeg = Guard.LeftLeg with { Splay = 70, Heel = 15 },
            RightLeg = Leg.Swing(10, 62, 6, 35),
        };
        var folded = kicked with { Hips = new(0, -50, 20), RightLeg = Leg.Swing(50, 40, 100, 30) };
        return Blow("RoundKick", coiled, 0.28f, kicked, folded);
    }

    public static Clip FlyingKick()
    {
        // The jump is all in Shift's height: -0.3 in the crouch, 0.55 aloft, 0.62 at the kick,
        // then -0.3 again on landing and Guard's -0.08 at the end.
        var crouched = Guard with { Shift = new(0, -0.3f, 0), Spine = new(30, 0, 0), Arms = Arm.Swing(-40, 15, 20) };
        var aloft = Guard with
        {
            Shift = new(0, 0.55f, 0.1f),
            Hips = new(-5, 0, 0),
            Arms = Arm.Swing(100, 40, 50),
            Legs = Leg.Swing(75, 8, 120, 25),
        };
        var kicked = aloft with
        {
            Shift = new(0, 0.62f, 0.2f),
            Hips = new(-30, -25, 0),
            Spine = new(18, 20, 0),
            RightArm = Arm.Swing(-30, 50, 20),
            RightLeg = Leg.Swing(68, 20, 2, -20),
        };
        // Spelt out without Blow because the wind-up has two stages. "Action" comes after 0.28 +
        // 0.2 + 0.09 = 0.57 seconds.
        return From()
            .To(crouched, 0.28f)
            .To(aloft, 0.2f, Pace.Settle)
            .To(kicked, 0.09f, Pace.Strike)
            .Event("Action", "FlyingKick")
            .Hold(0.06f)
            .To(crouched with { Arms = Arm.Swing(25, 35, 30) }, 0.26f, Pace.Strike)
            .To(Guard, 0.35f)
            .Once("FlyingKick");
    }

    public static Clip BatonForehand()
    {
        var drawn = Guard with
        {
            Spine = new(-6, 45, 0),
            Head = new(-14, -55, 0),
            RightArm = Arm.Swing(10, 80, 70, 70),
        };
        // The turn runs on through the blow, from -20 at the hit to -45 after it. The backhand
        // goes the other way, from -50 through 0 to 35, with the wrist wrung the opposite way.
        var struck = Lunge(-20) with { RightArm = Arm.Swing(88, 12, 8).Wrung(-80) };
        return Blow("BatonForehand", drawn, 0.34f, struck, Lunge(-45) with { RightArm = Arm.Swing(65, -30, 50, -50) });
    }

    public static Clip BatonBackhand()
    {
        var drawn = Lunge(-50) with { RightArm = Arm.Swing(85, -30, 100, -60) };
        var struck = Lunge(0) with { RightArm = Arm.Swing(88, 10, 8).Wrung(80) };
        return Blow("BatonBackhand", drawn, 0.34f, struck, Lunge(35) with { RightArm = Arm.Swing(40, 70, 15, 50) });
    }

    public static Clip BatonSmash()
    {
        var raised = Guard with
        {
            Shift = new(0, -0.01f, -0.08f),
            Spine = new(-22, -10, 0),
            Head = new(-4, -10, 0),
            Arms = Arm.Swing(165, 0, 50, -25),
        };
        // Setting Arms replaces the left arm that Lunge holds back, so both arms come down
        // together.
        var struck = Lunge(-10) with { Arms = Arm.Swing(80, -12, 8, -20) };
        var through = struck with
        {
            Shift = new(0, -0.24f, 0.16f),
            Spine = new(40, 0, 0),
            Arms = Arm.Swing(45, -10, 5, -20),
        };
        return Blow("BatonSmash", raised, 0.5f, struck, through);
    }

    /// <summary>
    /// Hips take 0.4 of the turn and the spine 0.6, while the head turns back by 0.8. A turn of -50
    /// gives -20, -30 and 40, which leaves the head only -10 off the front.
    /// </summary>
    private static Pose Lunge(float turn) =>
        Guard with
        {
            Shift = new(0, -0.14f, 0.12f),
            Hips = new(6, turn * 0.4f, 0),
            Spine = new(10, turn * 0.6f, 0),
            Head = new(-22, -turn * 0.8f, 0),
            LeftArm = Arm.Swing(-10, 25, 80),
            RightLeg = Guard.RightLeg with { Heel = 30, Splay = 15 },
        };

    /// <summary>
    /// The event must follow directly on the hit key, since it marks the moment reached so far.
    /// With a wind-up of 0.24 it comes at 0.35 seconds, and the clip lasts 0.92.
    /// </summary>
    private static Clip Blow(string name, Pose windUp, float windUpSeconds, Pose hit, Pose after) =>
        From()
            .To(windUp, windUpSeconds)
            .To(hit, 0.11f, Pace.Strike)
            .Event("Action", name)
            .Hold(0.05f)
            .To(after, 0.2f, Pace.Settle)
            .To(Guard, 0.32f)
            .Once(name);

    private static Keys From() => new(Proportions.Person, Guard);
}
