namespace Gorrak.Content;

/// <summary>
/// How one firearm is carried, aimed, fired and reloaded. Only the arms of these clips play; the trunk that they are
/// written against is the one that the gait and the weapon's stance give.
/// </summary>
public sealed class FirearmMoves
{
    /// <summary>Seconds from the start of a throw until the grenade leaves the hand.</summary>
    public const float ThrowRelease = 0.75f;

    private static readonly Skeleton Build = Physique.Man.Skeleton;
    private static readonly Vector3 ElbowDown = new(0.45f, -1, -0.1f);

    public static readonly FirearmMoves Pistol = new(
        Firearms.Pistol,
        carry: new(new(0.04f, 1.08f, 0.34f), new(42, -10, 0)),
        aim: new(new(0.03f, 1.37f, 0.56f), default),
        load: new(new(0.1f, 1.26f, 0.38f), new(-40, -20, -20)),
        magazine: new(-0.03f, -0.14f, -0.06f),
        kick: 9
    );

    public static readonly FirearmMoves Rifle = new(
        Firearms.Rifle,
        carry: new(new(0.12f, 1.06f, 0.25f), new(-24, -62, 0)),
        aim: new(new(0.17f, 1.3f, 0.3f), default),
        load: new(new(0.2f, 1.17f, 0.28f), new(-28, -18, -20)),
        magazine: new(-0.05f, -0.1f, 0.1f),
        kick: 2
    );

    private readonly Firearm gun;
    private readonly Pose carrying;
    private readonly Pose aiming;
    private readonly Pose loading;
    private readonly Arm onMagazine;
    private readonly float kick;

    /// <summary>Where the weapon's grip is and how it is turned, in the figure's space.</summary>
    private readonly record struct Hold(Vector3 Grip, Vector3 Turn)
    {
        public Arm Right => Reach(Vec.Back * Firearm.PalmReach);

        public Arm Left(Vector3 wrist)
        {
            Arm arm = Reach(wrist);
            return arm with { Target = arm.Target!.Value.Mirrored(), Hand = arm.Hand!.Value.Mirrored() };
        }

        private Arm Reach(Vector3 wrist) =>
            new()
            {
                Target = Grip + Rot.Euler(Turn) * wrist,
                Hand = Rot.Euler(Turn) * Rot.Euler(Firearm.HandTurn),
                ElbowToward = ElbowDown,
            };
    }

    /// <param name="kick">Degrees that the muzzle jumps.</param>
    private FirearmMoves(Firearm gun, Hold carry, Hold aim, Hold load, Vector3 magazine, float kick)
    {
        (this.gun, this.kick) = (gun, kick);
        var braced = new Pose { Spine = new(10, gun.Blade, 0) };
        carrying = BothHands(new Pose(), carry);
        aiming = BothHands(braced, aim);
        loading = BothHands(braced, load);
        onMagazine = load.Left(magazine);

        Pose BothHands(Pose trunk, Hold hold) => trunk with { RightArm = hold.Right, LeftArm = hold.Left(gun.Support) };
    }

    public int Id => gun.Id;

    public Clip Carry() => new Keys(Build, carrying).Loop(gun.Name + "Carry");

    /// <summary>Short, since a shooter waits for most of it to play before he fires.</summary>
    public Clip Aim() => new Keys(Build, aiming).Hold(0.4f).Loop(gun.Name + "Aim");

    /// <summary>Added on top of the aim.</summary>
    public Clip Shot() =>
        new Keys(Build, new Pose())
            .To(new Pose { Spine = new(-2, 1.5f, 0), RightArm = Arm.Swing(0, elbow: kick) }, 0.04f, Pace.Settle)
            .To(new Pose(), MathF.Min(gun.SecondsPerShot * 0.6f, 0.22f))
            .Once(gun.Name + "Shot");

    public Clip Reload()
    {
        Pose seated = loading with { LeftArm = onMagazine };
        Pose below = loading with { LeftArm = onMagazine with { Target = onMagazine.Target + Vec.Down * 0.14f } };
        Pose atBelt = loading with { LeftArm = Arm.To(0.2f, 0.98f, 0.14f) };
        return new Keys(Build, aiming)
            .To(seated, 0.3f)
            .To(below, 0.12f, Pace.Strike)
            .To(atBelt, 0.22f, Pace.Settle)
            .Hold(0.15f)
            .To(below, 0.3f)
            .To(seated, 0.08f, Pace.Strike)
            .Hold(0.12f)
            .To(aiming, 0.35f)
            .Once(gun.Name + "Reload");
    }

    /// <summary>Overarm with the left, while the right holds the weapon low. This one moves the spine too.</summary>
    public static Clip Throw()
    {
        var ready = new Pose
        {
            Spine = new(8, 0, 0),
            RightArm = Arm.Swing(5, 14, 60),
            LeftArm = Arm.Swing(5, 12, 60, -40),
        };
        Pose woundUp = ready with
        {
            Spine = new(-14, -45, 6),
            Head = new(-8, 45, 0),
            RightArm = Arm.Swing(25, 25, 55),
            LeftArm = Arm.Swing(195, 40, 70),
        };
        Pose release = ready with { Spine = new(6, 12, -6), Head = new(-18, -12, 0), LeftArm = Arm.Swing(140, 14, 15) };
        Pose spent = ready with { Spine = new(26, 32, 0), Head = new(-30, -30, 0), LeftArm = Arm.Swing(45, -12, 20) };
        return new Keys(Build, ready)
            .Hold(0.15f)
            .To(woundUp, ThrowRelease - 0.37f)
            .Hold(0.1f)
            .To(release, 0.12f, Pace.Strike)
            .To(spent, 0.2f, Pace.Settle)
            .To(ready, 0.35f)
            .Once("Throw");
    }
}
