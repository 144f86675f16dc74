/*
 * Builds the clips for hanging on a wall, crossing it, and getting on and off. Places for hands
 * and feet are kept as outward and upward distances, which Clawing and Toeing turn into limbs,
 * with lift drawing them off the wall. Most clips begin or end on Clinging so that they join,
 * while Crawl works out a pose for a given phase and hands that function to Baker.Cycle.
 */
using static Gorrak.Content.GorrakClimbs;
using static Gorrak.Content.GorrakPoses;

namespace Gorrak.Content;

/// <summary>Gorrak on a wall. A way across it is given as the keys give it: -1, 0 or 1 to the right, and upward.</summary>
public static class GorrakWall
{
    /// <summary>The middles of the ranges in which his wrists and his soles move, outward and up.</summary>
    private static readonly Vector2 Handhold = new(1.2f, 3.65f),
        Foothold = new(0.3f, 0.55f);

    /// <summary>
    /// Left hand and right foot sit high and the other two low, the same pairs that move together
    /// in Crawl. Handhold and Foothold have to be initialised first, so this stays below them.
    /// </summary>
    private static readonly Pose Clinging = Hung with
    {
        LeftArm = Clawing(Handhold + new Vector2(0, 0.25f)),
        RightArm = Clawing(Handhold - new Vector2(0, 0.1f)),
        LeftLeg = Toeing(Foothold - new Vector2(0, 0.2f)),
        RightLeg = Toeing(Foothold + new Vector2(0, 0.2f)),
    };

    public static Clip Hang() =>
        From(Clinging)
            .To(Clinging with { Shift = new(0, -0.32f, -0.26f), Head = new(-18, 18, 0) }, 1.3f)
            .To(Clinging, 1.3f)
            .Loop("Hang", ambient: true);

    /// <summary>Each hand moves with the opposite foot, and stays where it is on the wall while it holds.</summary>
    public static Clip Crawl(int right, int up)
    {
        // The distance covered in one cycle: (1.4, 0) to the right, (0, 1.7) upward, and about
        // (0.99, 1.2) on the diagonal. At least one of right and up must be non-zero, since a zero
        // vector normalises to NaN.
        Vector2 cycle = Vector2.Normalize(new(right, up)) * new Vector2(1.4f, 1.7f);
        return Baker.Cycle(
            $"Crawl{Named(right, up)}",
            GorrakModel.Skeleton,
            0.58f,
            At,
            ambient: false,
            new(0.02f, nameof(ClimbSounds.StepOnWall)),
            new(0.52f, nameof(ClimbSounds.StepOnWall))
        );

        Pose At(float phase)
        {
            var (first, second) = (Stride(phase), Stride(phase + 0.5f));
            return Hung with
            {
                Travel = new Vector3(cycle * phase, 0),
                Shift = Hung.Shift.WithX(0.1f * Baker.Wave(phase)),
                Spine = new(2, 0, -8 * up * Baker.Wave(phase + 0.25f)),
                Head = new(-8 - 22 * up, 38 * right, 0),
                LeftArm = Clawing(Handhold + Moved(first.Behind, -1), first.Lift),
                RightLeg = Toeing(Foothold + Moved(first.Behind, 1), first.Lift),
                RightArm = Clawing(Handhold + Moved(second.Behind, 1), second.Lift),
                LeftLeg = Toeing(Foothold + Moved(second.Behind, -1), second.Lift),
            };
        }

        // The body moves on by cycle * phase, so a holding limb must fall back by as much to stay
        // put; Planted / 2 centres that range on the hold. Places count outward from the body,
        // hence side is -1 on the left: going right brings a left hand inward.
        Vector2 Moved(float behind, int side) => cycle * new Vector2(side, 1) * (Planted / 2 - behind);
    }

    /// <summary>The climb carries him from a quarter of the clip on, and has him there a little after the half.</summary>
    public static Clip Leap(int right, int up)
    {
        // He first sinks away from the side he will leap to: right 1 shifts him 0.35 left. He
        // drops 0.6 for a leap up and 0.1 for one down.
        Pose coiled = Clinging with
        {
            Shift = new(-0.35f * right, -0.35f - 0.25f * up, -0.25f),
            Head = new(-12 - 22 * up, 40 * right, 0),
        };
        // As places count outward, opposite signs send both hands the same way: leaping right, the
        // left is at 0.2 and the right at 2.4, while the feet, at 0.8 and -0.4, trail to the left.
        Pose flying = coiled with
        {
            Shift = new(0.2f * right, 0.3f, -0.5f),
            Hips = new(0, 0, -20 * right),
            Jaw = 18,
            LeftArm = Clawing(new(1.3f - 1.1f * right, 4.2f + 0.6f * up), lift: 1),
            RightArm = Clawing(new(1.3f + 1.1f * right, 4.2f + 0.6f * up), lift: 1),
            LeftLeg = Toeing(new(0.2f + 0.6f * right, 0.5f), lift: 1.5f),
            RightLeg = Toeing(new(0.2f - 0.6f * right, 0.5f), lift: 1.5f),
        };
        // The crouch ends at 0.22 s and he lands at 0.52 s of 0.9 s, to match the time in which
        // the climb moves him; the keys add no Travel of their own.
        return From(Clinging)
            .To(coiled, 0.22f)
            .To(flying, 0.13f, Pace.Settle)
            .To(Clinging, 0.17f)
            .Event(nameof(ClimbSounds.StepOnWall))
            .To(Clinging with { Shift = new(0.25f * right, -0.5f, -0.3f) }, 0.13f, Pace.Settle)
            .To(Clinging, 0.25f)
            .Once($"Leap{Named(right, up)}");
    }

    public static Clip EnterGrounded()
    {
        // Used downward for the reach and upward for the last key's Travel, so both stay in step
        // when it changes.
        const float Rise = 0.5f;
        Pose reaching = Clinging.Advanced(Vec.Down * Rise) with
        {
            Travel = default,
            Shift = new(0, -0.08f, -0.1f),
            LeftLeg = Stand.LeftLeg,
        };
        return From()
            .To(reaching, 0.25f)
            .To(Clinging with { Travel = Vec.Up * Rise }, 0.25f)
            .Once("EnterClimbGrounded");
    }

    public static Clip Catch() =>
        From(Clinging)
            .Hold(0.1f)
            .Event(nameof(ClimbSounds.StepOnWall))
            .To(Clinging with { Shift = new(0, -0.55f, -0.35f), Jaw = 16 }, 0.15f, Pace.Settle)
            .To(Clinging, 0.25f)
            .Once("EnterClimbAir");

    public static Clip ClimbUp() => OverEdge(Clinging, "ClimbUpWall");

    public static Clip StepOff() =>
        From(Clinging).To(Stand with { Travel = Vec.Back * 0.4f }, 0.35f).Once("ExitGrounded");

    public static Clip LetGo() => From(Clinging).To(Dropping with { Shift = new(0, 0, -0.3f) }, 0.25f).Once("ExitAir");

    /// <summary>
    /// With lift 1 the wrist is 0.2 further from the wall than with 0, and the fist opens from 0.3
    /// to 0.05.
    /// </summary>
    private static Arm Clawing(Vector2 hold, float lift = 0) =>
        Arm.To(hold.X, hold.Y, Standoff - WristClearance - 0.2f * lift, new(1, -0.6f, -0.6f))
            .Facing(new(0, 1, -0.4f * lift), Vec.Forward)
            .Fist(0.3f - 0.25f * lift);

    private static Leg Toeing(Vector2 hold, float lift = 0) =>
        Leg.At(hold.X, Standoff - 0.62f - 0.25f * lift, hold.Y, heel: 8, splay: 32);

    /// <summary>
    /// The signs alone matter: (1, 1) gives "UpRight", (-1, 0) gives "Left", and (0, 0) adds
    /// nothing.
    /// </summary>
    private static string Named(int right, int up) =>
        (
            up > 0 ? "Up"
            : up < 0 ? "Down"
            : ""
        )
        + (
            right > 0 ? "Right"
            : right < 0 ? "Left"
            : ""
        );
}
