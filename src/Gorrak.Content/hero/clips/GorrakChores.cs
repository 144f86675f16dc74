using static Gorrak.Content.GorrakPoses;

namespace Gorrak.Content;

/// <summary>What Gorrak does in action volumes, with the measures that the things he uses must have.</summary>
public static class GorrakChores
{
    /// <summary>The height of a wall that he vaults, and how far the vault carries him.</summary>
    public const float VaultHeight = 2f,
        VaultLength = 5.6f;

    /// <summary>His left wrist in a vault, from the foot of the wall's middle.</summary>
    public static readonly Vector3 VaultHand = new(-1.25f, VaultHeight + 0.45f, -0.3f);

    /// <summary>Seconds into the pick-up at which his right hand closes, near the ground 1.5 m ahead.</summary>
    public const float PickUpMoment = 0.35f;

    /// <summary>Seconds into the pull at which the lever starts down, and seconds that it takes.</summary>
    public const float PullMoment = 0.5f,
        PullTime = 0.3f;

    /// <summary>Seconds into the stomp at which his right foot comes down.</summary>
    public const float StompMoment = 0.5f;

    /// <summary>The middle of his right fist on a lever, from his feet, before and after the pull.</summary>
    public static readonly Vector3 LeverUp = new(0.8f, 3.7f, 1.9f),
        LeverDown = new(0.8f, 1.9f, 1.9f);

    /// <summary>
    /// Metres from a lever's bar back to the middle of the cabinet that it stands out of, a metre deep: his fist closes
    /// round the bar from over it, and his knuckles and forearm reach on past it by as much as the cabinet's face keeps
    /// clear of the bar.
    /// </summary>
    public const float CabinetBehindBar = 1.5f;

    /// <summary>How far ahead of him the face of what he heaves at is.</summary>
    public const float HeaveReach = 2.1f;

    public static Clip PickUp()
    {
        Arm reaching = Arm.To(0.6f, 0.95f, 1.4f).Facing(new(0, -1, 1), Vec.Left);
        Pose down = Stoop with { Spine = new(32, -16, 0), LeftArm = Arm.Swing(20, 34, 60).Fist(), RightArm = reaching };
        return From()
            .To(down, PickUpMoment - 0.05f)
            .To(down with { RightArm = reaching.Fist() }, 0.1f)
            .To(Stand, 0.45f)
            .Once("PickUp");
    }

    public static Clip PullLever()
    {
        Pose reach = Stand with { Spine = new(4, -16, 0), Head = new(-16, 12, 0), RightArm = Gripping(LeverUp) };
        Pose pulled = Stand with
        {
            Shift = new(0, -0.4f, -0.2f),
            Hips = new(12, 0, 0),
            Spine = new(24, -10, 0),
            RightArm = Gripping(LeverDown),
        };
        return From()
            .To(reach with { RightArm = reach.RightArm.Fist(0.2f) }, PullMoment - 0.15f)
            .To(reach, 0.15f)
            .To(pulled, PullTime, Pace.Steady)
            .Hold(0.15f)
            .To(Stand, 0.45f)
            .Once("PullLever");

        static Arm Gripping(Vector3 fist) =>
            Arm.To(fist.X, fist.Y + 0.2f, fist.Z - 0.45f).Facing(Vec.Forward, Vec.Down).Fist();
    }

    public static Clip Stomp()
    {
        Pose raised = Stand with
        {
            Shift = new(-0.3f, -0.08f, -0.1f),
            Spine = new(-2, 0, 6),
            Head = new(14, 0, 0),
            Arms = Arm.Swing(25, 50, 80).Fist(),
            RightLeg = Leg.At(0.2f, 0.7f, up: 1.05f, heel: -10),
        };
        Pose down = Squat with { Shift = new(0.1f, -0.45f, 0.2f), RightLeg = Leg.At(0.2f, 0.9f) };
        return From()
            .To(raised, StompMoment - 0.12f)
            .To(down, 0.12f, Pace.Strike)
            .Event("PlayFootStepRight")
            .Hold(0.2f)
            .To(Stand, 0.4f)
            .Once("Stomp");
    }

    /// <summary>Both palms against something heavy, straining.</summary>
    public static Clip Heave()
    {
        Pose set = Stand with
        {
            Shift = new(0, -0.35f, 0),
            Hips = new(14, 0, 0),
            Spine = new(14, 0, 0),
            Head = new(-18, 0, 0),
            Arms = Arm.To(0.95f, 2.4f, HeaveReach - 0.3f).Facing(Vec.Up, Vec.Forward),
            LeftLeg = Leg.At(0.2f, 0.4f),
            RightLeg = Leg.At(0.2f, -0.7f, heel: 25),
        };
        Pose strain = set with { Shift = new(0, -0.45f, 0.15f), Spine = new(20, 0, 0), Head = new(0, 0, 0), Jaw = 14 };
        return From(set).To(strain, 0.3f).To(set, 0.4f).Loop("Heave");
    }

    /// <summary>Over a wall on his left hand, which is planted on it from 0.3 to 0.43 of the clip.</summary>
    public static Clip Vault()
    {
        Vector3 hand = VaultHand + Vec.Forward * (VaultLength / 2);
        Pose At(Pose pose, float up, float ahead, float lift = 0) =>
            pose with
            {
                Travel = new(0, up, ahead),
                LeftArm = Arm.To(-hand.X, hand.Y + lift - up, hand.Z - ahead).Facing(Vec.Forward, Vec.Down),
            };

        Pose coiled = Squat with
        {
            Travel = new(0, 0, 0.7f),
            LeftArm = Arm.To(-hand.X + 0.3f, hand.Y + 0.9f, 0.6f).Facing(Vec.Forward, Vec.Down),
            RightArm = Arm.Swing(-30, 20, 40),
            LeftLeg = Leg.At(0.2f, -0.5f, heel: 30),
        };
        Pose rising = Stand with
        {
            Hips = new(20, 0, 22),
            Spine = new(36, 0, 14),
            Head = new(-46, 0, -16),
            RightArm = Arm.Swing(20, 70, 50).Fist(),
            Legs = Leg.Swing(100, 8, 145, 50),
        };
        Pose over = rising with
        {
            Shift = new(0.5f, -0.1f, 0),
            Hips = new(-5, -12, 5),
            Spine = new(46, 0, 4),
            Head = new(-36, 0, -30),
            LeftLeg = Leg.Swing(115, 10, 150, 60),
            RightLeg = Leg.Swing(100, 6, 145, 60),
        };
        Pose dropping = Stand with
        {
            Travel = new(0, 0.7f, 4.6f),
            Hips = new(-4, 0, 10),
            LeftArm = Arm.Swing(30, 75, 30).Fist(),
            RightArm = Arm.Swing(-5, 55, 40).Fist(),
            Legs = Leg.Swing(35, 8, 35),
        };
        return From()
            .To(coiled, 0.18f, Pace.Steady)
            .To(At(rising, 1.3f, 1.55f), 0.18f, Pace.Steady)
            .To(At(over, 2.0f, 3f), 0.24f, Pace.Steady)
            .To(dropping, 0.2f, Pace.Steady)
            .To(Squat with { Travel = new(0, 0, VaultLength) }, 0.14f, Pace.Steady)
            .Event("PlayFootStep")
            .To(Stand with { Travel = new(0, 0, VaultLength) }, 0.26f)
            .Once("Vault");
    }
}
