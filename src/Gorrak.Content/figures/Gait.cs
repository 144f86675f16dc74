using static Gorrak.Content.Baker;

namespace Gorrak.Content;

/// <summary>
/// A walk or a run. A foot on the ground moves back at exactly <see cref="Speed"/>, so nothing slides when the figure
/// travels at that speed; the clip's root motion says the same. The left foot lands at phase 0, the right at a half,
/// so all gaits blend. Lengths are metres and the defaults suit a person's walk.
/// </summary>
public sealed record Gait(Skeleton Skeleton)
{
    /// <summary>The posture that the cycle swings about: crouch, lean, arms, width of stance.</summary>
    public Pose Posture { get; init; } = new() { Arms = Arm.Swing(0, 6, 15).Fist(0.3f) };

    public float Speed { get; init; } = 1.4f;

    /// <summary>The way it travels, in degrees right of straight ahead.</summary>
    public float Heading { get; init; }

    /// <summary>The time of two steps.</summary>
    public float Seconds { get; init; } = 1;

    /// <summary>The share of the cycle that each foot is down. Under a half it is a run.</summary>
    public float Contact { get; init; } = 0.58f;

    public float Lift { get; init; } = 0.08f;
    public float Bob { get; init; } = 0.02f;
    public float Sway { get; init; } = 0.015f;

    /// <summary>Degrees that the heel rises as the foot pushes off.</summary>
    public float Push { get; init; } = 35;

    /// <summary>Degrees that the shoulders turn against the hips.</summary>
    public float Twist { get; init; } = 6;

    /// <summary>Degrees that the trunk rocks from side to side.</summary>
    public float Rock { get; init; } = 1;

    /// <summary>Degrees each way. Arms that the posture puts on targets stay there.</summary>
    public float ArmSwing { get; init; } = 22;
    public float ElbowSwing { get; init; } = 10;

    /// <summary>The methods called as the left and the right foot land.</summary>
    public (string Left, string Right)? StepEvents { get; init; }

    private Vector3 Direction => Rot.Euler(0, Heading, 0) * Vec.Forward;

    /// <summary>Going sideways, hips and feet turn most of the way along the line of travel, so the legs do not cross.</summary>
    private float HipsTurn => 0.7f * Maths.DeltaAngle(Direction.Z > -0.1f ? 0 : 180, Heading);

    /// <summary>1 when the legs go forward, -1 when they go backward.</summary>
    private float Ahead => MathF.Cos(Maths.ToRadians(Heading - HipsTurn));

    /// <summary>This gait in eight directions around a standing clip, blended by the two strafing parameters.</summary>
    public Motion BakeAllWays(
        string name,
        Motion standing,
        string x = "InputHorizontal",
        string y = "InputVertical",
        float radius = 1
    )
    {
        var ways = Enumerable.Range(0, 8).Select(i => this with { Heading = i * 45 });
        return BlendTree.Plane(
            x,
            y,
            [
                (0, 0, standing),
                .. ways.Select(way =>
                    (way.Direction.X * radius, way.Direction.Z * radius, way.Bake($"{name}{way.Heading}"))
                ),
            ]
        );
    }

    public Clip Bake(string name)
    {
        // The hips sink as far as it takes for a foot to reach the ground all through its contact.
        float sink = Enumerable.Range(0, 21).Max(i => Shortfall(Contact * i / 20));
        ClipEvent[] steps = StepEvents is var (left, right) ? [new(0.02f, left), new(0.52f, right)] : [];
        return Cycle(name, Skeleton, Seconds, phase => PoseAt(phase, Math.Max(sink, 0)), events: steps);
    }

    private Pose PoseAt(float phase, float sink)
    {
        // 1 as the left foot reaches out, -1 as the right does.
        float stride = Wave(phase + 0.25f + Math.Max(0.5f - Contact, 0) / 2) * Ahead;
        // 1 with the weight on the left foot.
        float weight = Wave(phase + 0.25f - Contact / 2);
        // A walker is lowest just after a foot lands; a runner while it is under him.
        float dip = Wave(2 * (phase - (Contact < 0.5f ? Contact / 2 : 0.07f)) + 0.25f);
        return Posture with
        {
            Shift = Posture.Shift + new Vector3(-weight * Sway, -dip * Bob - sink, 0),
            Hips = Posture.Hips + new Vector3(0, stride * Twist * 0.7f + HipsTurn, 0),
            Spine =
                Posture.Spine + new Vector3(dip * Rock * 0.6f, -stride * Twist * 1.7f - HipsTurn * 0.8f, weight * Rock),
            Head =
                Posture.Head
                + new Vector3(-dip * Rock * 0.3f, stride * Twist * 0.9f - HipsTurn * 0.2f, -weight * Rock * 0.7f),
            LeftArm = Swing(Posture.LeftArm, -stride),
            RightArm = Swing(Posture.RightArm, stride),
            LeftLeg = Tread(Posture.LeftLeg, phase, Direction.Mirrored(), -HipsTurn),
            RightLeg = Tread(Posture.RightLeg, phase + 0.5f, Direction, HipsTurn),
            Travel = Direction * Speed * Seconds * phase,
        };
    }

    private Arm Swing(Arm arm, float forward) =>
        arm with
        {
            Angles = arm.Angles + new Vector3(forward * ArmSwing, 0, 0),
            Elbow = arm.Elbow + forward * ElbowSwing,
        };

    private Leg Tread(Leg leg, float phase, Vector3 direction, float turn)
    {
        phase -= MathF.Floor(phase);
        float reach = Speed * Seconds * Contact;
        // Feet land nearer to the body than they leave it, since the heel rising lengthens the leg behind.
        float front = reach * (0.5f - 0.07f * Ahead);
        float push = Push * Math.Max(Ahead, 0.3f);
        float toesUp = -Push * 0.4f * Math.Max(Ahead, 0);
        float along,
            up = 0,
            heel;
        if (phase < Contact)
        {
            float t = phase / Contact;
            along = front - reach * t;
            heel = toesUp * (1 - Maths.InverseLerp(0, 0.2f, t)) + push * MathF.Pow(Maths.InverseLerp(0.5f, 1, t), 2);
        }
        else
        {
            float t = (phase - Contact) / (1 - Contact);
            // The foot leaves and meets the ground still moving backward, so it overshoots a little at both ends.
            float carry = Math.Min(Speed * Seconds * (1 - Contact), reach * 1.6f);
            along = front - reach + reach * t * t * (3 - 2 * t) - carry * t * (1 - t) * (1 - 2 * t);
            up = Lift * MathF.Sin(MathF.Pow(t, 0.8f) * MathF.PI);
            heel = float.Lerp(push * (1 + t * 1.5f), toesUp, t * t * (3 - 2 * t));
        }
        var rest = Skeleton.Joint(Bone.RightFoot).Flat();
        var stance = Rot.Euler(0, turn, 0) * (rest + leg.Step) - rest;
        return leg with { Step = stance + direction * along + Vec.Up * up, Heel = heel, Splay = leg.Splay + turn };
    }

    /// <summary>How far the left foot hangs above where it should be, with the hips not sunk.</summary>
    private float Shortfall(float phase)
    {
        var pose = PoseAt(phase, 0);
        var hip = Skeleton.Locate(Bone.LeftThigh, Poser.Solve(Skeleton, pose, pose, 0)).Position.Mirrored();
        var reach = hip - Poser.Ankle(Skeleton, pose.LeftLeg);
        float longest = Skeleton.LegLength * 0.99f;
        return reach.Y - MathF.Sqrt(Math.Max(longest * longest - reach.Flat().LengthSquared(), longest * longest / 4));
    }
}
