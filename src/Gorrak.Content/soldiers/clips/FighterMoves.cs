/*
 * Builds the keyframed clips of a fighter's moves by varying shared poses such as Guard, Crouch
 * and Stand. From sets the first key, To and Hold add timed ones, and Once or Loop closes the clip
 * and names it. The three blows share Punch, which fits their timing to Impact, and both ways of
 * getting up finish through Rise. FighterController makes animator states of these clips and sets
 * the damage window of a blow around Impact.
 */
using static Gorrak.Content.FighterGaits;
using static Gorrak.Content.PeopleGaits;

namespace Gorrak.Content;

/// <summary>Punching, blocking, being hit and getting up again.</summary>
public static class FighterMoves
{
    /// <summary>The share of a punch's clip at which the fist arrives.</summary>
    public const float Impact = 0.45f;

    private static readonly Pose Covered = Guard with { Arms = Arm.Swing(88, 4, 122, -22) };

    private static readonly Pose Squatting = Crouch with
    {
        Shift = new(0, -0.5f, -0.15f),
        Hips = new(35, 0, 0),
        Spine = new(25, 0, 0),
        Arms = Arm.Swing(65, 15, 30),
    };

    public static Clip Jab() => Punch("Jab", 0.2f, 10, Lunge(38) with { LeftArm = Arm.Swing(105, 22, 4).Wrung(80) });

    public static Clip Cross() =>
        Punch("Cross", 0.26f, 30, Lunge(-38) with { RightArm = Arm.Swing(105, 24, 4).Wrung(80) });

    public static Clip Uppercut() =>
        Punch("Uppercut", 0.4f, 55, Lunge(-45) with { Shift = new(0, 0, 0.25f), RightArm = Arm.Swing(115, 30, 35) });

    public static Clip Block() => From(Covered).Loop("Block");

    /// <summary>
    /// Starts and ends on Covered, the pose that Block holds, so that the arms do not jump when the
    /// controller passes between the two.
    /// </summary>
    public static Clip BlockHit() =>
        From(Covered)
            .To(Covered with { Arms = Arm.Swing(70, 14, 138, -10) }, 0.06f, Pace.Settle)
            .To(Covered, 0.25f)
            .Once("BlockHit");

    /// <summary>Both arms waving overhead.</summary>
    public static Clip Panic()
    {
        var waving = Stand with { LeftArm = Arm.Swing(165, 15, 40), RightArm = Arm.Swing(140, 45, 10) };
        return From(waving).Between(waving.Mirrored(), waving, 1, 0.22f).Loop("Panic");
    }

    /// <summary>A small jolt, to be added to whatever else the body does.</summary>
    public static Clip Shudder() =>
        From(new Pose())
            .To(new Pose { Spine = new(-14, 0, 0), Head = new(8, 0, 0) }, 0.06f, Pace.Settle)
            .To(new Pose(), 0.25f)
            .Once("Shudder");

    /// <summary>Reeling from a blow that comes from so many degrees right of straight ahead.</summary>
    public static Clip Stagger(int direction)
    {
        Vector3 away = Rot.Euler(0, direction, 0) * Vec.Back;
        // The level axis square to the push, about which trunk and head tip. A blow from 0 gives
        // away (0, 0, -1) and lean (-1, 0, 0), a spine pitch of -26 degrees; one from 90 pushes
        // him left and becomes a sideways roll of 26.
        Vector3 lean = new(away.Z, 0, -away.X);
        var reeling = Guard with
        {
            Shift = away * 0.16f + Vec.Down * 0.12f,
            Spine = lean * 26,
            Head = lean * 22,
            Arms = Arm.Swing(40, 45, 45),
        };
        return From(Guard).To(reeling, 0.09f, Pace.Settle).Hold(0.08f).To(Guard, 0.36f).Once($"Stagger{direction}");
    }

    public static Clip StandUpFromBack()
    {
        var sitting = Stand with
        {
            Shift = new(0, -0.74f, -0.5f),
            Hips = new(-25, 0, 0),
            Spine = new(30, 0, 0),
            Arms = Arm.Swing(-30, 22, 10),
            Legs = Leg.At(0.08f, 0),
        };
        return Rise(
            From(PeopleFalls.OnBack)
                .To(PeopleFalls.OnBack with { Legs = Leg.Swing(70, 10, 115) }, 0.3f)
                .To(sitting, 0.35f),
            "StandUpFromBack"
        );
    }

    public static Clip StandUpFromBelly()
    {
        var prone = new Pose
        {
            Shift = new(0, -0.76f, 0),
            Hips = new(88, 0, 0),
            Head = new(-25, 30, 0),
            Arms = Arm.Swing(-15, 45, 120),
            Legs = Leg.Swing(0, 8, 8, 40),
        };
        var kneeling = prone with
        {
            Shift = new(0, -0.42f, -0.2f),
            Hips = new(75, 0, 0),
            Head = new(-35, 0, 0),
            Arms = Arm.Swing(78, 10, 8),
            Legs = Leg.Swing(85, 8, 100, 20),
        };
        return Rise(From(prone).Hold(0.25f).To(kneeling, 0.4f), "StandUpFromBelly");
    }

    /// <summary>
    /// Either way up takes 0.65 s to get halfway and 0.75 s here, 1.4 s in all.
    /// </summary>
    private static Clip Rise(Keys halfway, string name) => halfway.To(Squatting, 0.35f).To(Stand, 0.4f).Once(name);

    /// <summary>
    /// Hips and spine split the turn 40 to 60, and the head undoes nine tenths of it to keep facing
    /// ahead: 38 gives 15.2, 22.8 and -34.2.
    /// </summary>
    private static Pose Lunge(float turn) =>
        Guard with
        {
            Shift = new(0, -0.12f, 0.22f),
            Hips = new(6, turn * 0.4f, 0),
            Spine = new(8, turn * 0.6f, 0),
            Head = new(-20, -turn * 0.9f, 0),
            RightLeg = Guard.RightLeg with { Heel = 35, Splay = 15 },
        };

    private static Clip Punch(string name, float windUp, float coil, Pose hit)
    {
        const float Strike = 0.09f;
        // Solved so that the strike ends at exactly the Impact share of the clip, whatever the
        // wind-up. A jab lands after 0.2 + 0.09 = 0.29 s, recovers for about 0.354 s and lasts
        // 0.644 s, and 0.29 / 0.644 is 0.45. The hold and the return below must add up to all of
        // it.
        float recovery = (windUp + Strike) * (1 - Impact) / Impact;
        var coiled = Guard with
        {
            Shift = new(0, -0.14f, -0.06f),
            Spine = new(6, coil, 0),
            Head = new(-18, -24 - coil, 0),
        };
        return From(Guard)
            .To(coiled, windUp)
            .To(hit, Strike, Pace.Strike)
            .Hold(recovery * 0.2f)
            .To(Guard, recovery * 0.8f)
            .Once(name);
    }
}
