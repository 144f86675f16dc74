/*
 * Builds a plate that rings a bell and two guards who may go and look. Stepping on the plate calls
 * TriggerNoise on the vNoiseObject from HangBell, which swings the cup and reaches the guards
 * through their ZelkAINoiseListener. Both run the Sentry graph, whose conditions let the closest
 * listener through to investigate, search, shrug and go back to his watch.
 */
using Zelk.ZelkCharacterController.AI;
using Zelk.ZelkCharacterController.AI.FSMBehaviour;
using static Gorrak.Content.YardCrew;

namespace Gorrak.Content;

/// <summary>A plate that rings a bell, and two guards behind a wall. Both hear it; the nearer one goes to look.</summary>
public static class NoiseStation
{
    public static readonly Vector3 Plate = new(0, 0, -10);
    public static readonly Vector3 Bell = new(-8, 0, -3);

    /// <summary>Metres: a bell farther off than this is somebody else's business.</summary>
    private const float Earshot = 16;

    public static readonly Station Station = new("Noise", "Step on the plate\nThe nearer guard goes to look", Build);

    /// <summary>
    /// One graph serves both guards; which of them goes is settled by the conditions on leaving
    /// Watch, not by different orders.
    /// </summary>
    private static readonly PerRun<vFSMBehaviour> Sentry = Graph.Draw(
        "Sentry",
        graph =>
        {
            var watch = graph.State("Watch", new vPatrolAction());
            var investigate = graph.State(
                "Investigate",
                Say("What was that?"),
                new vGoToNoisePosition { speed = vAIMovementSpeed.Running }
            );
            var search = graph.State("Search", Say("Who's there?"), new vLookAroundAction());
            var shrug = graph.State("Shrug", Say("Just the wind."));

            // The near guard stands 6 across and 8 along from the bell, so 10 away, and the far
            // one about 13.6. Both are within Earshot, so it is the closest-listener condition
            // that holds the far one back.
            watch
                .When(
                    new vAIHearNoise(),
                    new vIsClosestListenerToNoise(),
                    new vCheckForNoiseDistance
                    {
                        compareMethod = DistanceDecision.CompareValueMethod.Less,
                        distance = Earshot,
                    }
                )
                .GoTo(investigate);
            investigate.When(new vAIIsInDestination()).GoTo(search);
            // Search and Shrug end by time alone, so he is back on watch 4.5 seconds after
            // reaching the noise.
            search.After(4).GoTo(shrug);
            shrug.After(0.5f).GoTo(watch);
        }
    );

    /// <summary>The middle and size of the low wall between the guards and the plate.</summary>
    public static readonly Vector3 Wall = new(0, 0.6f, 2);
    public static readonly Vector3 WallSize = new(10, 1.2f, 0.8f);

    private static void Build(Plot plot)
    {
        plot.Block(Palette.Brick, Wall, WallSize, name: "Wall");
        plot.Mark(Palette.Orange, Plate.X, Plate.Z, new(5, 5));
        plot.Caption("Ring", Plate.X, Plate.Z);
        // A wire along the ground from the plate to the foot of the bell's right-hand post, which
        // stands 1.4 from the middle.
        plot.Decor.Paint(Palette.Charcoal)
            .Beam(Plate + Vec.Up * 0.04f, Bell + new Vector3(1.4f, 0.04f, 0), 0.12f, 0.05f);

        // Hung before the plate is laid, because the plate's trigger captures it.
        vNoiseObject bell = HangBell(plot);
        plot.Volume("Plate", Plate + Vec.Up, new(4, 2, 4))
            .Add(
                new ZelkAITriggerListener
                {
                    tagsToDetect = ["Player"],
                    layersToDetect = LayerMask.Of(Layers.Player),
                    onTriggerEnter = { _ => bell.TriggerNoise() },
                }
            );

        Post(plot, "Near guard", -2, 5, Guard);
        Post(plot, "Far guard", 3, 5, Guard);
    }

    /// <summary>
    /// Makes the frame, the cup and the noise. The noise sits on the ground below the cup, which
    /// gives the guards a spot they can walk to.
    /// </summary>
    private static vNoiseObject HangBell(Plot plot)
    {
        const float Height = 4.2f;
        foreach (float side in (float[])[-1.4f, 1.4f])
        {
            plot.Block(Palette.Bark, Bell + new Vector3(side, Height / 2, 0), new(0.3f, Height, 0.3f));
        }
        plot.Decor.Paint(Palette.Bark).Box(Bell + Vec.Up * Height, new(3.6f, 0.3f, 0.35f));
        // The profile starts 1.4 below the origin and ends 0.1 below it, so the cup hangs from its
        // pivot at the beam and swings about that point.
        var mesh = new MeshBuilder()
            .Paint(Palette.Mustard)
            .Lathe(Vec.Down * 1.4f, [new(0.8f, 0), new(0.55f, 0.35f), new(0.42f, 1.05f), new(0.1f, 1.3f)], 10);
        Transform cup = plot.Root.Child("Bell", Bell + Vec.Up * Height).Show(mesh.Build("Bell")).Transform;
        var swing = cup.Object.Add<Swing>();
        return plot
            .Root.Child("Bell noise", Bell)
            .Add(
                new vNoiseObject
                {
                    noiseType = "bell",
                    maxDistance = 20,
                    duration = 0.5f,
                    onTriggerNoise = { _ => swing.Ring() },
                }
            );
    }

    private static vControlAI Guard(SceneObject root)
    {
        // Gives him his hearing; the noise conditions in Sentry depend on it.
        root.Add<ZelkAINoiseListener>();
        return Fighter.Build(root, Looks.PoliceOfficer, "Enemy", Sentry, new vControlAI());
    }

    private sealed class Swing : Component
    {
        /// <summary>
        /// How far the bell swings to either side at the moment; zero means it is at rest.
        /// </summary>
        private float degrees;

        public void Ring()
        {
            // Ringing again during a swing starts it afresh at 40 and doesn't add to it.
            degrees = 40;
            Audio.Play(Sounds.Clang, Transform.Position);
        }

        protected override void Frame()
        {
            if (degrees > 0)
            {
                // Dies away at 16 degrees a second, so a ring lasts 2.5 seconds. Stopping at
                // exactly zero makes the last update set the angle to zero, and the bell comes to
                // rest hanging straight.
                degrees = MathF.Max(0, degrees - 16 * Clock.Delta);
                Transform.LocalEuler = new Vector3(0, 0, degrees * MathF.Sin(Clock.Time * 9));
            }
        }
    }
}
