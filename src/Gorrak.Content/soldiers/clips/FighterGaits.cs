/*
 * Holds the poses, gaits and clips of trained people, mostly as variations on those of
 * PeopleGaits. A change to one carries on to those made from it: Crouch and Shuffle shape Creep,
 * and Creep shapes Scurry. Static fields are set from top to bottom, so each has to stand below
 * the ones it copies. The clip methods chain timed poses from a starting one and end in Once or
 * Loop. Fighter also reads the speeds here to set how fast characters move.
 */
using static Gorrak.Content.PeopleGaits;

namespace Gorrak.Content;

/// <summary>How trained people move besides walking and running: sideways, crouched, and through the air.</summary>
public static class FighterGaits
{
    /// <summary>Metres a second of a crouched run; a crouched walk is half as fast.</summary>
    public const float CrouchSpeed = 2;

    /// <summary>
    /// Hips and spine lean 34 degrees forward together and the head tilts 32 back, so he still
    /// looks almost straight ahead.
    /// </summary>
    public static readonly Pose Crouch = Stand with
    {
        Shift = new(0, -0.4f, -0.1f),
        Hips = new(22, 0, 0),
        Spine = new(12, 0, 0),
        Head = new(-32, 0, 0),
        Arms = Arm.Swing(38, 14, 70, -15),
        LeftLeg = Leg.At(0.07f, 0.14f),
        RightLeg = Leg.At(0.07f, -0.2f, heel: 30, splay: 15),
    };

    public static readonly Gait Sprint = PeopleGaits.Run with { Speed = 6.5f, Seconds = 0.52f, Contact = 0.25f };

    /// <summary>Short steps with the fists up, for circling an opponent.</summary>
    public static readonly Gait Shuffle = Walk with
    {
        Posture = Guard with
        {
            Hips = new(4, 0, 0),
            Spine = new(6, 0, 0),
            Head = new(-12, 0, 0),
            Legs = Leg.At(0.04f, 0),
        },
        Speed = 1.2f,
        Seconds = 0.75f,
        Twist = 2,
        ArmSwing = 4,
        ElbowSwing = 2,
    };

    /// <summary>
    /// Speed is left as Jog's. Fighter.SetPaces uses it for both running and sprinting while
    /// strafing.
    /// </summary>
    public static readonly Gait Hustle = Jog with
    {
        Posture = Shuffle.Posture,
        Seconds = 0.6f,
        Lift = 0.14f,
        Twist = 3,
        ArmSwing = 8,
    };

    /// <summary>
    /// The hips are 0.3 down instead of Crouch's 0.4, and the legs are reset to an even stance in
    /// place of Crouch's staggered one.
    /// </summary>
    public static readonly Gait Creep = Shuffle with
    {
        Posture = Crouch with { Shift = new(0, -0.3f, -0.06f), Legs = Leg.At(0.05f, 0) },
        Speed = CrouchSpeed / 2,
        Seconds = 0.9f,
    };

    public static readonly Gait Scurry = Creep with { Speed = CrouchSpeed, Seconds = 0.62f, Contact = 0.5f };

    /// <summary>
    /// Leap ends in this pose and Fall starts from it, so the one runs into the other without a
    /// jerk.
    /// </summary>
    private static readonly Pose Dropping = Stand with
    {
        Spine = new(8, 0, 0),
        Arms = Arm.Swing(30, 65, 30),
        LeftLeg = Leg.Swing(35, 8, 45),
        RightLeg = Leg.Swing(10, 8, 35),
    };

    /// <summary>Unlike an idler, a sentry keeps his head still: where he looks is up to his head tracking.</summary>
    public static Clip Standing() => Breathing("Standing", Stand);

    /// <summary>Left foot forward and the chest square, behind a firearm.</summary>
    public static Clip Braced() => Breathing("Braced", Guard with { Spine = new(6, -24, 0), Head = new(-10, 0, 0) });

    public static Clip Crouching() => Breathing("Crouching", Crouch);

    /// <summary>
    /// The steps add up to 0.18 + 0.12 + 0.25 + 0.15 = 0.7 seconds, the same as
    /// Fighter.JumpSeconds.
    /// </summary>
    public static Clip Leap()
    {
        var stretched = Stand with
        {
            Spine = new(16, 0, 0),
            Head = new(-12, 0, 0),
            LeftArm = Arm.Swing(-45, 25, 35),
            RightArm = Arm.Swing(75, 15, 60),
            LeftLeg = Leg.Swing(75, 5, 60),
            RightLeg = Leg.Swing(-35, 5, 45, 35),
        };
        var gathered = Dropping with { Arms = Arm.Swing(70, 40, 30), Legs = Leg.Swing(55, 7, 65) };
        return From(Stand)
            .To(stretched, 0.18f, Pace.Settle)
            .Hold(0.12f)
            .To(gathered, 0.25f)
            .To(Dropping, 0.15f)
            .Once("Leap");
    }

    /// <summary>
    /// Swings to the mirror image and back to the starting pose, so the loop has no seam.
    /// </summary>
    public static Clip Fall() => From(Dropping).Between(Dropping.Mirrored(), Dropping, 1, 0.3f).Loop("Fall");

    /// <summary>
    /// Dips only 0.26, less than a full crouch, and is standing again after 0.34 seconds.
    /// </summary>
    public static Clip Land() =>
        From(Stand)
            .To(Crouch with { Shift = new(0, -0.26f, -0.05f) }, 0.09f, Pace.Settle)
            .To(Stand, 0.25f)
            .Once("Land");

    public static Clip Roll()
    {
        var tucked = Crouch with
        {
            Spine = new(60, 0, 0),
            Head = new(30, 0, 0),
            Arms = Arm.Swing(50, 15, 110, -20),
            Legs = Leg.Swing(110, 8, 125, 20),
        };
        // The hips' angle keeps growing through the turn instead of starting again at zero, which
        // would spin him backwards between two keys. So 382 is Crouch's lean of 22 after a full
        // turn, and 360 is upright. Travel likewise only grows, to 3 metres in 0.85 seconds.
        return From(Crouch)
            .To(Turned(80, -0.1f, 0.7f) with { Legs = Leg.Swing(60, 8, 50, 30) }, 0.16f, Pace.Steady)
            .To(Turned(170, -0.2f, 1.4f), 0.14f, Pace.Steady)
            .To(Turned(280, -0.68f, 2.1f), 0.14f, Pace.Steady)
            .To(Crouch with { Hips = new(382, 0, 0), Travel = Vec.Forward * 2.7f }, 0.16f, Pace.Steady)
            .To(Stand with { Hips = new(360, 0, 0), Travel = Vec.Forward * 3 }, 0.25f, Pace.Settle)
            .Once("Roll");

        // Shift is replaced whole, so Crouch's backward offset is gone while he turns.
        Pose Turned(float degrees, float rise, float travel) =>
            tucked with
            {
                Hips = new(degrees, 0, 0),
                Shift = Vec.Up * rise,
                Travel = Vec.Forward * travel,
            };
    }

    internal static Keys From(Pose start) => new(Proportions.Person, start);

    /// <summary>
    /// The 3 degrees are added to the pose's own spine angle, so any stance can breathe and returns
    /// exactly to itself.
    /// </summary>
    private static Clip Breathing(string name, Pose pose) =>
        From(pose)
            .Between(pose with { Spine = pose.Spine + new Vector3(-3, 0, 0) }, pose, 1, 1.6f)
            .Loop(name, ambient: true);
}
