using static Gorrak.Content.GorrakPoses;

namespace Gorrak.Content;

/// <summary>What Gorrak's ladder and wall clips share: his measures on either, a limb's stride, and the way over an edge.</summary>
public static class GorrakClimbs
{
    /// <summary>From his middle to the rungs or the wall.</summary>
    public const float Standoff = 1.05f;

    /// <summary>From his soles up to his highest hold, and so to an edge as he starts over it.</summary>
    public const float Reach = 4.15f;

    /// <summary>From the wall to the wrist of a hand that lies on it.</summary>
    public const float WristClearance = 0.34f;

    /// <summary>How far forward going over an edge takes him.</summary>
    public const float OverTheEdge = 2.2f;

    /// <summary>The share of a cycle for which a limb keeps its hold.</summary>
    internal const float Planted = 0.6f;

    /// <summary>His trunk, hung back from his hands.</summary>
    internal static readonly Pose Hung = Stand with
    {
        Shift = new(0, -0.25f, -0.2f),
        Hips = new(0, 0, 0),
        Spine = new(2, 0, 0),
        Head = new(-24, 0, 0),
    };

    /// <summary>Thrown back from the wall, with nothing in his hands.</summary>
    internal static readonly Pose Dropping = Stand with
    {
        Hips = new(-8, 0, 0),
        Head = new(10, 0, 0),
        Arms = Arm.Swing(50, 65, 50).Fist(0.4f),
        LeftLeg = Leg.Swing(40, 10, 55),
        RightLeg = Leg.Swing(15, 10, 35),
    };

    /// <summary>
    /// Where a limb is at a phase of its cycle. <c>Behind</c> counts in the body's travel for a whole cycle, from where the
    /// limb takes hold; <c>Lift</c> is 1 in the middle of its swing.
    /// </summary>
    internal static (float Behind, float Lift) Stride(float phase)
    {
        phase = Maths.Repeat(phase, 1);
        float swing = Maths.InverseLerp(Planted, 1, phase);
        return (phase - Maths.SmoothStep(0, 1, swing), MathF.Sin(swing * MathF.PI));
    }

    /// <summary>From hanging to standing on top: each pose, and the seconds that it takes to get there.</summary>
    internal static (Pose Pose, float Seconds)[] Mantle()
    {
        Pose gripping = Hung with
        {
            LeftLeg = Leg.At(0.1f, 0.4f, 0.2f, splay: 25),
            RightLeg = Leg.At(0.1f, 0.45f, 0.95f, splay: 25),
        };
        Pose pulling = Hung with
        {
            Shift = new(0, -0.1f, -0.25f),
            Spine = new(16, 0, 0),
            Jaw = 16,
            LeftLeg = Leg.At(0.15f, 0.35f, 0.8f, splay: 30),
            RightLeg = Leg.At(0.15f, 0.35f, 0.15f, heel: 20, splay: 25),
        };
        Pose pressing = pulling with
        {
            Hips = new(18, 0, 0),
            Spine = new(30, 0, 0),
            Head = new(-36, 0, 0),
            LeftLeg = Leg.At(0.15f, 0.2f, 0.2f, heel: 25),
            RightLeg = Leg.At(0.5f, 0.1f, 1.3f, splay: 45),
        };
        Pose stepping = pressing with
        {
            Shift = new(-0.1f, -0.1f, -0.1f),
            Hips = new(32, -8, 0),
            Head = new(-48, 0, 0),
            LeftLeg = Leg.At(0.1f, -0.4f, 0.3f, heel: 35),
            RightLeg = Leg.At(0.2f, 1, 0.95f, splay: 16),
        };
        // Up onto the top before on over it: his soles come up level with the edge while his trailing foot still hangs
        // before the wall, rather than cutting the corner through the bricks.
        Pose rising = stepping with
        {
            Hips = new(24, -4, 0),
            LeftLeg = Leg.At(0.15f, -0.7f, 0.1f, heel: 30),
            RightLeg = Leg.At(0.2f, 0.5f, splay: 16),
        };
        var top = new Vector3(0, Reach, OverTheEdge);
        return
        [
            (OnEdge(gripping, 0, 0), 0.3f),
            (OnEdge(pulling, 1.2f, 0), 0.38f),
            (OnEdge(pressing, 2.5f, 0.15f), 0.24f),
            (OnEdge(stepping, Reach - 0.7f, 0.7f), 0.2f),
            (OnEdge(rising, Reach, 1.2f), 0.1f),
            (Squat with { Travel = top, RightLeg = Leg.At(0.2f, 1.7f - OverTheEdge, splay: 16) }, 0.13f),
            (Stand with { Travel = top }, 0.35f),
        ];

        // The wall's climb matches his right wrist to this very place: one radius ahead, a palm's depth over the edge.
        static Pose OnEdge(Pose pose, float up, float forward) =>
            pose with
            {
                Travel = new(0, up, forward),
                Arms = Arm.To(1.05f, Reach + 0.23f - up, Hero.Radius - forward, new(1, -0.1f, -0.7f))
                    .Facing(Vec.Forward, Vec.Down)
                    .Fist(0.1f),
            };
    }

    internal static Clip OverEdge(Pose from, string name)
    {
        Keys keys = From(from);
        foreach (var (index, (pose, seconds)) in Mantle().Index())
        {
            keys.To(
                pose,
                seconds,
                index switch
                {
                    1 => Pace.Strike,
                    2 or 3 or 4 or 5 => Pace.Steady,
                    _ => Pace.Smooth,
                }
            );
            if (index == 3)
            {
                keys.Event("PlayFootStepRight");
            }
        }
        return keys.Once(name);
    }
}
