/*
 * Builds the armed poses, swings and guards for one-handed and two-handed weapons. A swing joins
 * two choices at each key: a trunk pose such as WoundRight or Square, and a fist point with a haft
 * direction, which OneHand or BothHands turn into arms through Holding. The swings start and end
 * on Armed, the pose that Carry breathes in, so they join it without a jump. Each has
 * "HitEffecttoAI" as its first event, at the key where the blow lands, and BlowStates.Blow reads a
 * clip's first event as its impact.
 */
using static Gorrak.Content.GorrakPoses;

namespace Gorrak.Content;

/// <summary>Gorrak with a weapon: carrying it, swinging it with one hand or two, and guarding with it or a shield.</summary>
public static class GorrakSwings
{
    /// <summary>The middle of his right fist, from the wrist. A haft runs through it along the hand's z.</summary>
    public static readonly Vector3 Grip = new(-0.16f, -0.5f, 0);

    /// <summary>Metres down the haft from his right fist to his left.</summary>
    private const float HandsApart = 0.88f;

    /// <summary>
    /// Static fields initialise in the order they are written, so Armed must stay above the poses
    /// built from it, and Square above WoundLeft and Bent.
    /// </summary>
    private static readonly Pose Armed = Stand with { RightArm = Arm.Swing(4, 22, 74, 8).Fist() };

    // The trunk's three stages in a level swing from his right, and its two in a blow from above.
    private static readonly Pose WoundRight = Armed with
    {
        Shift = new(0.15f, -0.22f, -0.15f),
        Hips = new(2, 24, 0),
        Spine = new(6, 38, 0),
        Head = new(-4, -48, 0),
        LeftArm = Arm.Swing(55, 20, 70, -20).Fist(),
        LeftLeg = Leg.At(0.2f, 0.25f, up: 0.18f),
    };
    private static readonly Pose Square = Armed with
    {
        Shift = new(0, -0.45f, 0.25f),
        Hips = new(14, -4, 0),
        Spine = new(22, 0, 0),
        Head = new(-26, 4, 0),
        Jaw = 16,
        LeftArm = Arm.Swing(15, 34, 80).Fist(),
        LeftLeg = Leg.At(0.25f, 0.65f),
        RightLeg = Stand.RightLeg with { Heel = 20 },
    };
    private static readonly Pose WoundLeft = Square with
    {
        Shift = new(-0.12f, -0.42f, 0.3f),
        Hips = new(12, -24, 0),
        Spine = new(18, -40, 0),
        Head = new(-20, 50, 0),
        LeftArm = Arm.Swing(-20, 32, 85).Fist(),
    };
    private static readonly Pose Arched = Armed with
    {
        Shift = new(0, -0.06f, -0.2f),
        Spine = new(-16, 0, 0),
        Head = new(12, 0, 0),
        LeftArm = Arm.Swing(50, 35, 60).Fist(),
        LeftLeg = Leg.At(0.2f, 0.25f, up: 0.2f),
    };
    private static readonly Pose Bent = Square with
    {
        Shift = new(0, -0.6f, 0.15f),
        Hips = new(24, 0, 0),
        Spine = new(28, 0, 0),
        Head = new(-38, 0, 0),
        Jaw = 22,
    };
    /// <summary>
    /// Square and WoundLeft leave the left foot 0.65 forward; lifting it 0.12 here carries it home
    /// through the air instead of along the ground.
    /// </summary>
    private static readonly Pose Recovering = Armed with
    {
        Shift = new(0.05f, -0.18f, 0.05f),
        LeftLeg = Leg.At(0.2f, 0.3f, up: 0.12f),
    };

    public static Clip Carry() => GorrakGaits.Breathing("CarryWeapon", Armed);

    public static Keys ClubForehand() =>
        From(Armed)
            .To(OneHand(WoundRight, new(2.3f, 3f, -0.5f), new(0.5f, 0.8f, -0.5f)), 0.22f)
            .To(OneHand(Square, new(1.7f, 2f, 2.1f), new(0.6f, -0.1f, 0.8f)), 0.12f, Pace.Strike)
            .Event("HitEffecttoAI")
            .To(OneHand(Square, new(0.3f, 1.8f, 2.6f), new(-0.25f, -0.2f, 1)), 0.05f, Pace.Steady)
            .To(OneHand(WoundLeft, new(-1.3f, 1.9f, 2.2f), new(-1, -0.05f, 0.3f)), 0.16f, Pace.Settle)
            .To(Recovering, 0.28f)
            .To(Armed, 0.12f);

    /// <summary>
    /// It needs no Recovering key, because its last trunk pose, WoundRight, already has the left
    /// foot 0.18 up.
    /// </summary>
    public static Keys ClubBackhand() =>
        From(Armed)
            .To(OneHand(WoundLeft, new(-1.1f, 2.7f, 1.9f), new(-1, 0.5f, -0.1f)), 0.2f)
            .To(OneHand(Square, new(0, 2f, 2.5f), new(-0.55f, -0.1f, 0.85f)), 0.11f, Pace.Strike)
            .Event("HitEffecttoAI")
            .To(OneHand(Square, new(1.3f, 1.85f, 2.5f), new(0.3f, -0.2f, 1)), 0.05f, Pace.Steady)
            .To(OneHand(WoundRight, new(2.7f, 2.1f, 0.3f), new(1, 0.1f, 0.2f)), 0.18f, Pace.Settle)
            .To(Armed, 0.38f);

    public static Keys ClubSmash() => FromAbove(OneHand, outward: 0.9f, windUp: 0.3f);

    public static Keys MaulSweep() =>
        From(Armed)
            .To(BothHands(WoundRight, new(1.9f, 2.7f, 0.3f), new(0.7f, 0.6f, -0.45f)), 0.34f)
            .To(BothHands(Square, new(1f, 2.1f, 2.2f), new(0.7f, -0.05f, 0.7f)), 0.15f, Pace.Strike)
            .Event("HitEffecttoAI")
            .To(BothHands(Square, new(-0.05f, 1.9f, 2.6f), new(-0.2f, -0.2f, 1)), 0.07f, Pace.Steady)
            .To(BothHands(WoundLeft, new(-1.5f, 2f, 1.9f), new(-1, 0, 0.3f)), 0.22f, Pace.Settle)
            .To(Recovering, 0.36f)
            .To(Armed, 0.14f);

    /// <summary>
    /// With outward at 0 both fists stay on the midline. The blow lands at 0.42 + 0.11 + 0.06 =
    /// 0.59 s, against 0.47 s for ClubSmash.
    /// </summary>
    public static Keys MaulSlam() => FromAbove(BothHands, outward: 0, windUp: 0.42f);

    /// <summary>The haft held across before him.</summary>
    public static Pose WeaponGuard() =>
        Stand with
        {
            Spine = new(14, 0, 0),
            RightArm = Holding(new(0.9f, 2.75f, 1.75f), new(-1, 0.22f, 0)),
            LeftArm = Holding(new(0.75f, 3.1f, 1.75f), new(-1, -0.22f, 0)),
        };

    /// <summary>
    /// The head turns back the 14 degrees that the spine turns, which keeps his face forward.
    /// </summary>
    public static Pose ShieldGuard() =>
        Armed with
        {
            Spine = new(14, 14, 0),
            Head = new(-6, -14, 0),
            LeftArm = Arm.Swing(42, 6, 80, -66).Fist().Shrugged(18, 8),
        };

    /// <summary>
    /// One set of keys serves both grips, as hold is OneHand or BothHands. Half of windUp raises
    /// the haft and half tips it behind him; outward is how far to his right the fist is, halved by
    /// the time it lands.
    /// </summary>
    private static Keys FromAbove(Func<Pose, Vector3, Vector3, Pose> hold, float outward, float windUp)
    {
        Pose struck = hold(Bent, new(outward / 2, 1.35f, 2.5f), new(-outward / 8, -0.22f, 1));
        return From(Armed)
            .To(hold(Armed, new(outward, 3.4f, 1.8f), new(0, 1, 0.1f)), windUp / 2, Pace.Strike)
            .To(hold(Arched, new(outward, 4.9f, 0.1f), new(0, 0.45f, -1)), windUp / 2, Pace.Settle)
            .To(hold(Square, new(outward, 3.6f, 2.3f), new(0, 0.9f, 0.5f)), 0.11f, Pace.Strike)
            .To(struck, 0.06f, Pace.Steady)
            .Event("HitEffecttoAI")
            .Event("SmallGroundHit")
            .To(struck with { Shift = new(0, -0.68f, 0.15f) }, 0.2f, Pace.Settle)
            .To(Recovering, 0.34f)
            .To(Armed, 0.14f);
    }

    private static Pose OneHand(Pose body, Vector3 fist, Vector3 haft) => body with { RightArm = Holding(fist, haft) };

    /// <summary>
    /// The left fist lies 0.88 back along the haft, which is normalised first because the
    /// directions passed in differ in length. At the sweep's impact, fist (1, 2.1, 2.2) and haft
    /// (0.7, -0.05, 0.7) put it at (0.38, 2.14, 1.58). Both vectors are then mirrored, since a left
    /// arm is described as if it were a right one.
    /// </summary>
    private static Pose BothHands(Pose body, Vector3 fist, Vector3 haft) =>
        OneHand(body, fist, haft) with
        {
            LeftArm = Holding((fist - haft.Normalized() * HandsApart).Mirrored(), haft.Mirrored()),
        };

    /// <summary>An arm whose fist is at a point, round a haft that points a given way.</summary>
    private static Arm Holding(Vector3 fist, Vector3 haft)
    {
        var shoulder = new Vector3(1.08f, 3.24f, 0.3f);
        // The haft fixes the hand's z; the direction to the shoulder settles the roll left free
        // around it, turning the wrist's side of the hand toward the arm.
        Quaternion hand = Rot.Look(haft, shoulder - fist);
        // Arm.To takes a wrist, so the turned grip offset comes off the fist. With an unturned
        // hand, a fist at (1, 2, 2) needs a wrist at (1.16, 2.5, 2).
        Vector3 wrist = fist - hand * Grip;
        return Arm.To(wrist.X, wrist.Y, wrist.Z).Fist() with { Hand = hand };
    }
}
