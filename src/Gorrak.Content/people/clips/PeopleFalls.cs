/*
 * Bakes the clips for people who are hit, each starting from Stand. Flinch and Winded bend the
 * body and bring it back, while Floored and PassOut share the fall in Topple. Floored then climbs
 * back to Stand by way of sitting and squatting, whereas PassOut ends on the ground in OnBack.
 */
using static Gorrak.Content.PeopleGaits;

namespace Gorrak.Content;

/// <summary>People flinching, being floored, getting up and passing out. The clips suit any build.</summary>
public static class PeopleFalls
{
    public static readonly Pose OnBack = new()
    {
        Shift = new(0, -0.76f, -0.6f),
        Hips = new(-88, 0, 0),
        Head = new(4, 25, 0),
        Arms = Arm.Swing(-6, 62, 15, 70),
        Legs = Leg.Swing(2, 14, 8, 25),
    };

    private static readonly Pose Reeling = Stand with
    {
        Shift = new(0, -0.06f, -0.14f),
        Hips = new(-10, 0, 0),
        Spine = new(-20, 10, 0),
        Head = new(-24, 14, 0),
        Arms = Arm.Swing(45, 40, 40),
        RightLeg = Leg.At(0.06f, -0.3f),
    };

    /// <summary>
    /// Built on Reeling, so it has to be declared after it: static fields are set in the order in
    /// which they stand.
    /// </summary>
    private static readonly Pose Toppling = Reeling with
    {
        Shift = new(0, 0.05f, -0.4f),
        Hips = new(-62, 0, 0),
        Spine = new(12, 0, 0),
        Head = new(10, 0, 0),
        Arms = Arm.Swing(110, 45, 25),
        LeftLeg = Leg.Swing(45, 12, 30),
        RightLeg = Leg.Swing(15, 10, 50),
    };

    public static Clip Flinch() => From().To(Reeling, 0.1f, Pace.Settle).Hold(0.08f).To(Stand, 0.4f).Once("Flinch");

    public static Clip Winded()
    {
        var doubled = Stand with
        {
            Shift = new(0, -0.16f, -0.24f),
            Hips = new(25, 0, 0),
            Spine = new(38, 0, 0),
            Head = new(-10, 0, 0),
            Arms = Arm.Swing(25, 14, 85, -65),
            LeftLeg = Leg.At(0.06f, -0.28f),
        };
        return From()
            .To(doubled, 0.12f, Pace.Settle)
            .To(doubled with { Spine = new(30, 8, 0) }, 0.3f)
            .To(Stand, 0.45f)
            .Once("Winded");
    }

    public static Clip Floored()
    {
        var sitting = Stand with
        {
            Shift = new(0, -0.74f, -0.55f),
            Hips = new(-25, 0, 0),
            Spine = new(28, 0, 0),
            Arms = Arm.Swing(-30, 22, 10),
            Legs = Leg.At(0.08f, -0.05f),
        };
        // Keeps the legs of the sitting pose, so only the body moves up and forward over them.
        var squatting = sitting with
        {
            Shift = new(0, -0.48f, -0.2f),
            Hips = new(30, 0, 0),
            Head = new(-30, 0, 0),
            Arms = Arm.Swing(70, 15, 30),
        };
        return Topple().Hold(0.45f).To(sitting, 0.4f).To(squatting, 0.35f).To(Stand, 0.35f).Once("Floored");
    }

    /// <summary>
    /// Has no key back to Stand, so the last pose is the one lying down; the clip lasts 0.85 + 0.3
    /// = 1.15 seconds.
    /// </summary>
    public static Clip PassOut() => Topple().Hold(0.3f).Once("PassOut");

    /// <summary>
    /// The back is down after 0.49 seconds. The legs follow late, swinging up from 50 to 62 and
    /// then dropping to 2, which gives the landing its weight.
    /// </summary>
    private static Keys Topple() =>
        From()
            .To(Reeling, 0.07f, Pace.Steady)
            .To(Toppling, 0.18f, Pace.Settle)
            .To(OnBack with { Legs = Leg.Swing(50, 14, 20) }, 0.24f, Pace.Strike)
            .To(OnBack with { Spine = new(14, 0, 0), Legs = Leg.Swing(62, 16, 30) }, 0.12f, Pace.Settle)
            .To(OnBack, 0.24f, Pace.Strike);

    private static Keys From() => new(Proportions.Person, Stand);
}
