/*
 * Holds the base poses and gaits for people, and bakes the two standing loops, Idle and Guarding.
 * Each gait is a copy of a slower one with some values replaced, so a change to Walk or Jog also
 * reaches the faster gaits that don't set that value themselves. Panicked and Swaggering return
 * altered copies and leave Speed as it was, which StreetController relies on to place the clips.
 * Swaggering tips the spine 7 forward and the head 7 back, so the head keeps its level.
 */
using static Gorrak.Content.Baker;

namespace Gorrak.Content;

/// <summary>People standing, walking and running. The clips suit any build.</summary>
public static class PeopleGaits
{
    /// <summary>
    /// The neutral pose that Idle, the gaits and the falls vary. It must stay above Walk, which
    /// copies it while the static fields are being set.
    /// </summary>
    public static readonly Pose Stand = new()
    {
        Shift = new(0, -0.01f, 0),
        Arms = Arm.Swing(2, 9, 14),
        Legs = Leg.At(0.02f, 0),
    };

    /// <summary>Side on, knees bent and fists up.</summary>
    public static readonly Pose Guard = new()
    {
        Shift = new(0, -0.08f, 0),
        Hips = new(4, 24, 0),
        Spine = new(6, -8, 0),
        Head = new(-18, -16, 0),
        LeftArm = Arm.Swing(48, 12, 95, -12),
        RightArm = Arm.Swing(26, 16, 118, -18),
        LeftLeg = Leg.At(0.04f, 0.2f, splay: -5),
        RightLeg = Leg.At(0.08f, -0.2f, splay: 40),
    };

    /// <summary>
    /// Sets only the posture; speed, timing and the rest are Gait's own defaults.
    /// </summary>
    public static readonly Gait Walk = new(Proportions.Person)
    {
        Posture = Stand with { Legs = Leg.At(0, 0, splay: 5) },
    };

    public static readonly Gait Stride = Walk with
    {
        Posture = Walk.Posture with { Spine = new(4, 0, 0), Arms = Arm.Swing(0, 9, 28) },
        Speed = 2,
        Seconds = 0.8f,
        Contact = 0.53f,
        ArmSwing = 30,
        Twist = 8,
    };

    /// <summary>
    /// Starts from Walk, not Stride, so Stride's values don't carry over. The head tips back 8
    /// against the 10 of the spine to keep the eyes ahead.
    /// </summary>
    public static readonly Gait Jog = Walk with
    {
        Posture = Walk.Posture with
        {
            Shift = new(0, -0.02f, 0.03f),
            Spine = new(10, 0, 0),
            Head = new(-8, 0, 0),
            Arms = Arm.Swing(0, 12, 85, -10),
        },
        Speed = 3,
        Seconds = 0.7f,
        Contact = 0.36f,
        Lift = 0.2f,
        Bob = 0.035f,
        Push = 45,
        Twist = 10,
        ArmSwing = 34,
    };

    /// <summary>
    /// Bob, Push and Twist come from Jog, as do Shift and the bent arms. Hips and spine lean 6 + 14
    /// = 20 and the head takes back 16.
    /// </summary>
    public static readonly Gait Run = Jog with
    {
        Posture = Jog.Posture with { Hips = new(6, 0, 0), Spine = new(14, 0, 0), Head = new(-16, 0, 0) },
        Speed = 5,
        Seconds = 0.6f,
        Contact = 0.28f,
        Lift = 0.34f,
        ArmSwing = 52,
    };

    /// <summary>The same gait with the head thrown back and both arms flailing above it.</summary>
    public static Gait Panicked(this Gait gait) =>
        gait with
        {
            Posture = gait.Posture with { Spine = new(-8, 0, 0), Head = new(-12, 0, 0), Arms = Arm.Swing(158, 28, 22) },
            ArmSwing = 20,
            ElbowSwing = 22,
            Rock = 6,
        };

    /// <summary>The same gait with rolling shoulders and the elbows out.</summary>
    public static Gait Swaggering(this Gait gait) =>
        gait with
        {
            Posture = gait.Posture with
            {
                Spine = gait.Posture.Spine + new Vector3(7, 0, 0),
                Head = gait.Posture.Head - new Vector3(7, 0, 0),
                Arms = Arm.Swing(0, 20, gait.Posture.RightArm.Elbow + 12, -15),
                Legs = Leg.At(0.03f, 0, splay: 12),
            },
            Sway = 0.03f,
            Rock = 4,
        };

    /// <summary>Breathing, and a look round now and then.</summary>
    public static Clip Idle() =>
        Cycle(
            "Idle",
            Proportions.Person,
            6,
            phase =>
                Stand with
                {
                    Shift = new(0.02f * Wave(phase), -0.015f, 0),
                    Spine = new(1.5f * Wave(2 * phase), 6 * Wave(phase), 0),
                    Head = new(-3, 35 * Math.Clamp(1.6f * Wave(phase), -1, 1), 0),
                },
            ambient: true
        );

    /// <summary>Bouncing on the spot, ready to fight.</summary>
    public static Clip Guarding() =>
        Cycle(
            "Guard",
            Proportions.Person,
            1.2f,
            phase =>
                Guard with
                {
                    Shift = Guard.Shift + new Vector3(0, 0.022f * Wave(2 * phase), 0.03f * Wave(phase)),
                    Spine = Guard.Spine + new Vector3(0, 5 * Wave(phase), 0),
                },
            ambient: true
        );
}
