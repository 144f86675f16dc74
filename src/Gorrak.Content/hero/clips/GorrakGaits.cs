/*
 * Bakes Gorrak's ground movement into clips from declarative gaits, each pairing a posture with a
 * speed, a cycle time and swing amounts. The run, creep and shuffle are copies of the walk, and
 * the sprint and strafe are copies of the run, so a value left unset below comes from the gait it
 * copies. The speed constants feed the gaits that bear them, which ties footwork to motor speed.
 * Breathing and Banking then turn a pose or a gait into finished motion.
 */
using static Gorrak.Content.Baker;
using static Gorrak.Content.GorrakPoses;

namespace Gorrak.Content;

/// <summary>Gorrak standing and on the move. His motor takes its speeds from here, so his feet keep pace with the ground.</summary>
public static class GorrakGaits
{
    // Metres a second.
    public const float WalkSpeed = 3;
    public const float RunSpeed = 9;
    public const float SprintSpeed = 16;
    public const float StrafeRunSpeed = 6;
    public const float CrouchSpeed = 2.5f;

    /// <summary>One breath.</summary>
    public const float BreathSeconds = 3.2f;

    public static readonly Gait WalkGait = new(GorrakModel.Skeleton)
    {
        Posture = Stand with { Shift = new(0, -0.04f, 0), Legs = Leg.At(0.08f, 0, splay: 10) },
        Speed = WalkSpeed,
        Seconds = 0.96f,
        Contact = 0.54f,
        Lift = 0.24f,
        Bob = 0.05f,
        Sway = 0.09f,
        Twist = 8,
        Rock = 4,
        ArmSwing = 20,
        StepEvents = ("PlayFootStepLeft", "PlayFootStepRight"),
    };

    /// <summary>
    /// Static fields are filled from top to bottom, so a gait must stay below the one it copies.
    /// Rock and the footstep events still come from the walk. Changing the speed alone also changes
    /// the ground covered: 9 m a second over 0.7 seconds is 6.3 m.
    /// </summary>
    public static readonly Gait RunGait = WalkGait with
    {
        Posture = Stand with
        {
            Shift = new(0, 0, 0.1f),
            Hips = new(8, 0, 0),
            Spine = new(18, 0, 0),
            Head = new(-22, 0, 0),
            Arms = Arm.Swing(6, 22, 72, -12).Fist().Wrung(15),
            Legs = Leg.At(0.03f, 0, splay: 5),
        },
        Speed = RunSpeed,
        Seconds = 0.7f,
        Contact = 0.27f,
        Lift = 0.55f,
        Bob = 0.1f,
        Sway = 0.06f,
        Push = 48,
        Twist = 12,
        ArmSwing = 42,
        ElbowSwing = 16,
    };

    public static readonly Gait SprintGait = RunGait with
    {
        Posture = RunGait.Posture with
        {
            Shift = new(0, -0.04f, 0.18f),
            Hips = new(16, 0, 0),
            Spine = new(26, 0, 0),
            Head = new(-36, 0, 0),
            Jaw = 10,
            Arms = Arm.Swing(14, 22, 80, -10).Fist(),
        },
        Speed = SprintSpeed,
        Seconds = 0.56f,
        Contact = 0.2f,
        Lift = 0.62f,
        Twist = 14,
        ArmSwing = 58,
    };

    /// <summary>
    /// Keeps the run's posture and its 0.7 seconds, so the lower speed brings 4.2 m in that time
    /// instead of 6.3 m.
    /// </summary>
    public static readonly Gait StrafeRunGait = RunGait with
    {
        Speed = StrafeRunSpeed,
        Contact = 0.34f,
        Lift = 0.38f,
        ArmSwing = 22,
        Twist = 7,
    };

    public static readonly Gait CreepGait = WalkGait with
    {
        Posture = Crouch with { Legs = Leg.At(0.22f, -0.1f, splay: 16) },
        Speed = CrouchSpeed,
        Seconds = 0.86f,
        Lift = 0.16f,
        Bob = 0.03f,
        Twist = 3,
        ArmSwing = 16,
        Push = 25,
    };

    /// <summary>
    /// With a speed of 0 the steps carry him nowhere, yet the walk's footstep events are inherited
    /// and still belong to it.
    /// </summary>
    public static readonly Gait ShuffleGait = WalkGait with
    {
        Posture = Stand,
        Speed = 0,
        Seconds = 0.7f,
        Lift = 0.16f,
        Push = 8,
        Twist = 2,
        ArmSwing = 4,
    };

    /// <summary>A pose kept alive by slow, deep breaths.</summary>
    public static Clip Breathing(string name, Pose pose) =>
        Cycle(
            name,
            GorrakModel.Skeleton,
            BreathSeconds,
            phase =>
            {
                float breath = Wave(phase);
                // The arms hang heavy and come a moment after the chest.
                float drag = Wave(phase - 0.12f);
                // Offsets are added to the given pose, so any pose can breathe without losing its
                // shape. The jaw gains 0 at a breath of 1 and 4 at -1. The 0.12 of lag is about
                // 0.38 seconds of a 3.2-second breath.
                return pose with
                {
                    Shift = pose.Shift + new Vector3(0, 0.025f * breath, 0),
                    Spine = pose.Spine + new Vector3(-2.5f * breath, 0, 0),
                    Head = pose.Head + new Vector3(2 * drag, 0, 0),
                    Jaw = pose.Jaw + 2 - 2 * breath,
                    LeftArm = Heave(pose.LeftArm),
                    RightArm = Heave(pose.RightArm),
                };

                Arm Heave(Arm arm) =>
                    arm with
                    {
                        Shrug = arm.Shrug + new Vector2(0, 2.5f * breath),
                        Elbow = arm.Elbow + 3 * drag,
                    };
            },
            ambient: true
        );

    /// <summary>A gait that banks into turns.</summary>
    internal static Motion Banking(string name, Gait gait, float degrees)
    {
        const float SharpTurn = 0.5f;
        // Only the posture differs between the three bakes, so speed and cycle time match wherever
        // the tree blends them.
        return BlendTree.Line(
            "RotationMagnitude",
            (-SharpTurn, Bank(degrees).Bake(name + "Left")),
            (0, gait.Bake(name)),
            (SharpTurn, Bank(-degrees).Bake(name + "Right"))
        );

        // Replaces the sideways shift, hip roll and head yaw outright, so any the gait had are
        // lost. For 10 degrees the shift is -0.17, the roll 10 and the yaw -15.
        Gait Bank(float left) =>
            gait with
            {
                Posture = gait.Posture with
                {
                    Shift = gait.Posture.Shift.WithX(-MathF.Sin(Maths.ToRadians(left))),
                    Hips = gait.Posture.Hips.WithZ(left),
                    Head = gait.Posture.Head.WithY(-left * 1.5f),
                },
            };
    }
}
