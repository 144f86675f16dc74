/*
 * Builds the key poses and timings of a right-handed punch, a two-fisted overhead blow and a
 * right-footed kick. Each method varies a base pose using "with", so whatever a pose doesn't name
 * comes from the one it was made from. The poses are then chained by To, whose number is the
 * seconds taken to reach each one. Events follow the pose they belong to, and every blow ends back
 * in Stand.
 */
using static Gorrak.Content.GorrakPoses;

namespace Gorrak.Content;

/// <summary>Gorrak's punches and kick. His foes are half his height, so every blow goes downward.</summary>
public static class GorrakBlows
{
    public static readonly Arm Guard = Arm.Swing(28, 22, 100, -20).Fist();

    public static Keys Punch()
    {
        // The head turns 42 degrees against the 54 that hips and spine wind up together, so he
        // keeps looking roughly at his foe. The hit mirrors this with 40 against 50.
        var wound = Stand with
        {
            Shift = new(0.1f, -0.2f, -0.18f),
            Hips = new(2, 20, 0),
            Spine = new(6, 34, 0),
            Head = new(-4, -42, 0),
            LeftArm = Arm.Swing(55, 20, 70, -20).Fist(),
            RightArm = Arm.To(1.55f, 2.9f, -0.45f, new(0.6f, 0.1f, -1)).Fist().Wrung(40),
            LeftLeg = Leg.At(0.2f, 0.25f, up: 0.2f),
        };
        // The right fist travels from 0.45 behind him to 3.3 ahead and drops from 2.9 to 2, while
        // the raised left foot lands in a step from 0.25 to 0.7.
        var hit = wound with
        {
            Shift = new(-0.08f, -0.42f, 0.4f),
            Hips = new(14, -20, 0),
            Spine = new(24, -30, 0),
            Head = new(-24, 40, 0),
            Jaw = 16,
            LeftArm = Arm.Swing(-15, 28, 95).Fist(),
            RightArm = Arm.To(0.45f, 2, 3.3f, new(1, 0.1f, -0.5f)).Fist().Wrung(20).Shrugged(14),
            LeftLeg = Leg.At(0.2f, 0.7f),
            RightLeg = Stand.RightLeg with { Heel = 35 },
        };
        // The blow lands 0.27 s in (0.17 + 0.1), and the whole punch takes 0.77 s. Event names are
        // plain strings, so a changed spelling would go unnoticed by the compiler. The
        // follow-through only drags the fist across, from 0.45 to 0.15, at the same reach.
        return From()
            .To(wound, 0.17f)
            .To(hit, 0.1f, Pace.Strike)
            .Event("HitEffecttoAI")
            .To(
                hit with
                {
                    Spine = new(28, -38, 0),
                    RightArm = hit.RightArm with { Target = new(0.15f, 1.85f, 3.3f) },
                },
                0.14f,
                Pace.Settle
            )
            .To(Stand with { LeftLeg = Leg.At(0.2f, 0.3f, up: 0.12f), Shift = new(0.05f, -0.18f, 0.05f) }, 0.24f)
            .To(Stand, 0.12f);
    }

    /// <summary>Both fists from overhead, to end a run of punches.</summary>
    public static Keys Hammer()
    {
        var raised = Stand with
        {
            Shift = new(0, -0.05f, -0.15f),
            Spine = new(-18, 0, 0),
            Head = new(14, 0, 0),
            Arms = Arm.Swing(160, 2, 55, -20).Fist().Shrugged(0, 10),
        };
        // Made from Squat and not from the raised pose, so the backward lean doesn't carry over
        // into the blow.
        var hit = Squat with
        {
            Shift = new(0, -0.55f, 0.05f),
            Hips = new(26, 0, 0),
            Jaw = 22,
            Arms = Arm.Swing(92, -14, 14).Fist().Shrugged(10),
        };
        // Both events belong to the same moment, 0.39 s in, after which the body sinks a little
        // further, from 0.55 to 0.64.
        return From()
            .To(raised, 0.28f)
            .To(hit, 0.11f, Pace.Strike)
            .Event("HitEffecttoAI")
            .Event("SmallGroundHit")
            .To(hit with { Shift = new(0, -0.64f, 0.05f), Spine = new(32, 0, 0) }, 0.16f, Pace.Settle)
            .To(Stand, 0.4f);
    }

    public static Keys Kick()
    {
        // The body shifts 0.3 to the left, over the leg that stays planted, while the right foot
        // is drawn back and up.
        var drawn = Stand with
        {
            Shift = new(-0.3f, -0.16f, 0),
            Hips = new(10, 12, 0),
            Spine = new(16, -14, 0),
            LeftArm = Arm.Swing(-15, 40, 45).Fist(),
            RightArm = Arm.Swing(45, 26, 70).Fist(),
            RightLeg = Leg.At(0.12f, -0.75f, up: 0.4f, heel: 55),
        };
        // The arms swap sides against the leg: the left swings from -15 to 45 while the right goes
        // from 45 to -50.
        var hit = drawn with
        {
            Shift = new(-0.3f, -0.1f, 0.3f),
            Hips = new(-24, -20, 0),
            Spine = new(8, 28, 0),
            Head = new(16, -8, 0),
            Jaw = 16,
            LeftArm = Arm.Swing(45, 38, 65).Fist(),
            RightArm = Arm.Swing(-50, 36, 35).Fist(),
            RightLeg = Leg.At(-0.2f, 1.7f, up: 1.15f, heel: -65, splay: 0),
        };
        // The extra key at 0.27 s leads the foot low past the standing leg, and the hit follows at
        // 0.33 s. Step is ordered side, height, ahead, unlike the arguments of Leg.At, so the
        // follow-through lifts the foot from 1.15 to 1.35 and leaves it 1.7 ahead. The footstep
        // sounds at 0.73 s, once the foot is back down.
        return From()
            .To(drawn, 0.2f)
            .To(
                drawn with
                {
                    Hips = new(-6, -4, 0),
                    RightLeg = Leg.At(0, 0.45f, up: 0.5f, heel: 15),
                },
                0.07f,
                Pace.Strike
            )
            .To(hit, 0.06f, Pace.Steady)
            .Event("HitEffecttoAIKick")
            .To(
                hit with
                {
                    Hips = new(-28, -24, 0),
                    RightLeg = hit.RightLeg with { Step = new(-0.2f, 1.35f, 1.7f) },
                },
                0.12f,
                Pace.Settle
            )
            .To(Stand with { Shift = new(0, -0.2f, 0) }, 0.28f)
            .Event("PlayFootStepRight")
            .To(Stand, 0.15f);
    }
}
