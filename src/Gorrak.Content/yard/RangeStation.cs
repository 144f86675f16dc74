/*
 * Lays out three firing lanes, each with a marksman, a wall and a target in line, and beside them
 * a sentry with two banks of sandbags. Build makes the firing zone first, because the marksmen and
 * the sentry are enlisted in it as they are posted. The marksmen run the Practice graph and find
 * their targets by tag and layer, so AddTarget and Marksman must agree on these. The sentry is a
 * soldier set to watch for the hero instead.
 */
using Zelk;
using Zelk.ZelkCharacterController.AI;
using Zelk.ZelkCharacterController.AI.FSMBehaviour;

namespace Gorrak.Content;

/// <summary>
/// Three officers fire at targets behind walls that stop, pass and deflect their bullets, while a soldier takes on the
/// giant from behind sandbags.
/// </summary>
public static class RangeStation
{
    private const string TargetTag = "Target";

    // Along the lanes.
    private const float FiringLine = -5;
    private const float WallLine = 4;
    private const float TargetLine = 9;

    private const float SecondsBetweenBursts = 2;

    public static readonly Station Station = new(
        "Shooting range",
        "Three walls against bullets\nMind the sentry",
        Build
    );

    /// <summary>
    /// A row is a whole lane: its wall, lettering, target and marksman share the X. The tag goes on
    /// the wall's collider, and is what marks it as wood or metal. Lanes are 4.5 apart and the
    /// walls 2.8 wide, which leaves 1.7 between walls.
    /// </summary>
    private static readonly (string Name, string Tag, Colour Colour, float Thickness, float X)[] Lanes =
    [
        ("Stone", "Untagged", Palette.Concrete, 0.7f, -11.5f),
        ("Wood", Bullet.Wood, Palette.Wood, 0.12f, -7),
        ("Steel", Bullet.Metal, Palette.Steel, 0.2f, -2.5f),
    ];

    private static readonly PerRun<vFSMBehaviour> Practice = Graph.Draw(
        "Practice",
        graph =>
        {
            // Obstacles are ignored because the wall stands between him and his target, and he
            // would otherwise have it hidden from him.
            var wait = graph.State("Wait", new vPatrolAction(), new vAIFindTargetAction { checkForObstacles = false });
            var aim = graph.State("Aim", new vAimToTargetAction());
            var fire = graph.State("Fire", new vAIShooterAttack { onlyShotWhenInAngle = true });
            wait.When(new vHasTarget()).GoTo(aim);
            aim.When(new IsInShotAngleDecision()).GoTo(fire);

            // Between bursts he keeps his aim without pulling the trigger, until he is on target again.
            fire.When(!new vIsShooting()).For(SecondsBetweenBursts).GoTo(aim);
            // Losing the target sends him back to Wait from either state, as only Wait looks for a
            // new one.
            foreach (vFSMState sighted in (vFSMState[])[aim, fire])
            {
                sighted.When(!new vHasTarget()).GoTo(wait);
            }
        }
    );

    private static void Build(Plot plot)
    {
        var zone = FiringZone.AddTo(plot);
        plot.Mark(Palette.Sand, -7, 3, new(14, 20));
        // Closes off the lanes behind the targets: its near face is at z = 12, three metres past
        // them, and it spans the sand from x = -14 to 0.
        plot.Block(Palette.Dirt, new(-7, 2, 13), new(14, 4, 2), name: "Backstop");
        foreach (var (name, tag, colour, thickness, x) in Lanes)
        {
            plot.Block(colour, new(x, 1.1f, WallLine), new(2.8f, 2.2f, thickness), name: name + " wall").Tag = tag;
            // Lettered on the wall's south face, so the offset follows the lane's thickness.
            plot.Write(name, new(x, 1.85f, WallLine - thickness / 2), 0.36f, Palette.Charcoal);
            AddTarget(plot, name + " target", new(x, 0, TargetLine));
            YardCrew.Post(plot, name + " marksman", x, FiringLine, root => zone.Enlist(Marksman(root)), yaw: 0);
        }

        Sandbags(plot, new(5, 0, 6));
        Sandbags(plot, new(11, 0, 3));
        YardCrew.Post(
            plot,
            "Sentry",
            8,
            10,
            root => zone.Enlist(Trooper.Soldier.Build(root).WatchingForHero(Plot.Size, fieldOfView: 360))
        );
    }

    private static vControlAI Marksman(SceneObject root)
    {
        vControlAIShooter officer = Trooper.Officer.Build(root, Practice);
        officer._detectLayer = LayerMask.Of(Layers.Default);
        officer._detectTags = [TargetTag];
        // From -5 to 9 is 14 metres, and one more to spare makes 15. Derived from the two lines,
        // so that moving either keeps the target within his range.
        officer._maxDistanceToDetect = TargetLine - FiringLine + 1;
        officer.maxTargetsDetection = 40;
        officer.aimTargetHeight = 0.3f;
        officer.doReloadWhileWaiting = true;
        return officer;
    }

    private static void AddTarget(Plot plot, string name, Vector3 foot)
    {
        SceneObject target = plot.Root.Child(name, foot);
        target.Tag = TargetTag;
        // The collider is placed relative to the target's foot, but the drawing below goes into
        // the plot's shared mesh and so has to add the foot itself.
        target.Add(new BoxCollider { Size = new(2, 2.4f, 0.2f), Centre = Vec.Up * 1.2f });
        target.Add(
            new ZelkHealthController
            {
                maxHealth = 300,
                healthRecovery = 60,
                healthRecoveryDelay = 1,
            }
        );
        HealthBar.AddTo(target, 3);

        Vector3 centre = foot + Vec.Up * 1.5f;
        plot.Decor.Paint(Palette.Bark).Box(foot + new Vector3(0, 0.6f, 0.1f), new(0.2f, 1.2f, 0.15f));
        for (int ring = 0; ring < 4; ring++)
        {
            // Each disc is narrower than the last and stands 0.02 further out to the south, or the
            // wider one would hide it. The radii run 0.95, 0.71, 0.47, 0.23.
            plot.Decor.Paint(ring % 2 == 0 ? Palette.White : Palette.Red)
                .Cylinder(centre, centre + Vec.Back * (0.08f + 0.02f * ring), 0.95f - 0.24f * ring, sides: 14);
        }
    }

    private static void Sandbags(Plot plot, Vector3 foot)
    {
        const int Courses = 3;
        const int BagsPerCourse = 4;
        var size = new Vector3(3.2f, Cover.Height, 0.7f);
        var bag = new Vector3(size.X / BagsPerCourse, size.Y / Courses, size.Z);
        for (int course = 0; course < Courses; course++)
        {
            // Odd courses have one bag fewer and are centred, so their bags sit over the joints:
            // at -1.2, -0.4, 0.4 and 1.2 in the first course, at -0.8, 0 and 0.8 in the second.
            int count = BagsPerCourse - course % 2;
            for (int i = 0; i < count; i++)
            {
                var place = new Vector3((i - (count - 1) / 2f) * bag.X, (course + 0.5f) * bag.Y, 0);
                plot.Decor.Paint(Palette.Khaki.Shade(1 - 0.08f * ((i + course) % 2)))
                    .BevelBox(foot + place, bag * 1.05f, 0.08f);
            }
        }
        // One box blocks for the whole bank, as the bags are only drawn. Cover takes the same
        // footprint, so both follow from size.
        plot.Solid(foot + Vec.Up * (size.Y / 2), size, name: "Sandbags");
        Cover.Round(plot.Root, foot, new(size.X, size.Z));
    }
}
