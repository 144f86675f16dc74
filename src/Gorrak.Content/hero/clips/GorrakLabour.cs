using static Gorrak.Content.GorrakPoses;

namespace Gorrak.Content;

/// <summary>The workshop's chores: turning a winch and breaking crates, with the measures of what he works on.</summary>
public static class GorrakLabour
{
    /// <summary>The crank's axle, from his feet: it turns about the x axis, its handle this far from it.</summary>
    public static readonly Vector3 CrankAxle = new(0, 2.3f, 1.55f);
    public const float CrankThrow = 0.35f;

    /// <summary>Seconds for a turn of the crank.</summary>
    public const float TurnSeconds = 1.2f;

    /// <summary>Seconds into each blow at which it lands on the crate, which stands this far ahead of him.</summary>
    public const float BlowMoment = 0.5f;
    public const float CrateReach = 1.75f;

    /// <summary>One turn of the crank; <paramref name="strain"/> from 0, fresh, to 1, all in.</summary>
    public static Clip Crank(float strain)
    {
        Pose set = Stand with
        {
            Shift = new(0, -0.2f - 0.2f * strain, -0.05f - 0.1f * strain),
            Hips = new(8 + 8 * strain, 0, 0),
            Spine = new(10 + 14 * strain, 0, 0),
            Head = new(-10 + 22 * strain, 0, 0),
            Jaw = 20 * strain,
            LeftLeg = Leg.At(0.25f, 0.45f),
            RightLeg = Leg.At(0.25f, -0.5f, heel: 20),
        };
        Keys keys = From(At(0));
        for (int quarter = 1; quarter <= 4; quarter++)
        {
            keys.To(At(quarter), TurnSeconds / 4, Pace.Steady);
        }
        return keys.Loop(strain > 0 ? "CrankHard" : "Crank");

        // The handle goes over the top and away from him, and he sways with it.
        Pose At(int quarter)
        {
            float angle = quarter * MathF.PI / 2;
            Vector3 handle = CrankAxle + new Vector3(0, MathF.Cos(angle), MathF.Sin(angle)) * CrankThrow;
            float lean = MathF.Sin(angle) * (3 + 4 * strain);
            return set with
            {
                Spine = set.Spine + new Vector3(lean, 0, MathF.Cos(angle) * 3 * strain),
                Arms = Arm.To(0.4f, handle.Y, handle.Z - 0.3f).Facing(Vec.Left, Vec.Down).Fist(),
            };
        }
    }

    /// <summary>Both fists, swung down together from over his head.</summary>
    public static Clip Hammer()
    {
        Pose raised = Stand with
        {
            Shift = new(0, 0, -0.15f),
            Spine = new(-12, 0, 0),
            Head = new(-4, 0, 0),
            Arms = Arm.To(0.35f, 4.6f, 0.3f).Facing(Vec.Up, Vec.Forward).Fist(),
        };
        Pose down = Squat with
        {
            Spine = new(38, 0, 0),
            Arms = Arm.To(0.3f, 1.25f, CrateReach).Facing(Vec.Forward, Vec.Down).Fist(),
        };
        return Blow(raised, down, "Hammer");
    }

    /// <summary>His right fist, driven straight down into what stands before him.</summary>
    public static Clip Drive()
    {
        Pose raised = Stand with
        {
            Shift = new(-0.15f, 0, -0.1f),
            Spine = new(-4, 25, 0),
            RightArm = Arm.To(1.0f, 3.9f, -0.2f).Facing(Vec.Up, Vec.Left).Fist(),
        };
        Pose down = Squat with
        {
            Shift = new(0.15f, -0.6f, 0.1f),
            Spine = new(34, -20, 0),
            RightArm = Arm.To(0.45f, 1.25f, CrateReach).Facing(Vec.Forward, Vec.Down).Fist(),
        };
        return Blow(raised, down, "Drive");
    }

    private static Clip Blow(Pose raised, Pose down, string name) =>
        From().To(raised, BlowMoment - 0.12f).To(down, 0.12f, Pace.Strike).Hold(0.2f).To(Stand, 0.45f).Once(name);
}
