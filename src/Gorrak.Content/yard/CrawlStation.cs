using Zelk.ZelkCharacterController.AI;
using Zelk.ZelkCharacterController.AI.FSMBehaviour;
using static Gorrak.Content.YardCrew;

namespace Gorrak.Content;

/// <summary>
/// A culvert too low to stand in, which Gorrak stoops through by himself, and a lookout at its far end who takes a
/// stooping giant for a rock.
/// </summary>
public static class CrawlStation
{
    public const float Length = 14f;

    /// <summary>Metres that the lookout sees.</summary>
    public const float LookoutRange = 14;

    private const float Headroom = 3.1f;
    private const float Width = 8f;

    public static readonly Station Station = new(
        "Crawl-way",
        "Just walk in, he ducks\nA lookout takes him for a rock",
        Build
    );

    private static readonly PerRun<vFSMBehaviour> Lookout = Graph.Draw(
        "Lookout",
        graph =>
        {
            // He is told at his post what to look for, and what he can't see through.
            var orders = graph.State(
                "Orders",
                new vAISetDetectionLayer { newLayer = LayerMask.Of(Layers.Player) },
                new vAISetDetectionTags { tags = ["Player"] },
                new vAISetObstaclesLayer { newLayer = LayerMask.Of(Layers.Default) },
                new vAISetLineOfSight
                {
                    fieldOfView = 110,
                    minDistanceToDetect = 2,
                    maxDistanceToDetect = LookoutRange,
                }
            );
            var watch = graph.State("Watch", new vAIClearTarget(), new vLookAroundAction());
            var spotted = graph.State(
                "Spotted",
                Say("Halt! Who goes there?"),
                new vRotateToTargetAction(),
                new vLookToTargetAction()
            );
            var fooled = graph.State("Fooled", Say("Just a rock."), new vAIClearTarget());

            orders.When().GoTo(watch);
            watch.When(new vFindTargetDecision(), !new vTargetIsCrouching()).GoTo(spotted);
            watch.When(new vHasTarget(), new vTargetIsCrouching()).GoTo(fooled);
            spotted.When(new vTargetIsCrouching()).GoTo(fooled);
            spotted.When(new vTargetLost()).GoTo(watch);
            fooled.After(1.5f).GoTo(watch);
        }
    );

    private static void Build(Plot plot)
    {
        foreach (float side in (float[])[-1f, 1f])
        {
            plot.Block(Palette.Brick, new(side * (Width / 2 + 1), Headroom / 2, 0), new(2, Headroom, Length));
            YardStores.Cone(plot, side * Width / 2, -Length / 2 - 2);
        }

        plot.Block(Palette.Concrete, new(0, Headroom + 1, 0), new(Width + 5, 2, Length));
        plot.Stripes(new(0, Headroom + 0.4f, -Length / 2), Width, 0.5f);
        plot.Write("Mind your head", new(0, Headroom + 1.3f, -Length / 2), 0.55f, Palette.DarkSlate);
        plot.Mark(Palette.Asphalt, 0, 0, new(Width, Length + 8));

        // It reaches out of both ends so that he is down before his head gets there, and out over the walls as far as
        // the roof does, so that he stays down at its corners where the roof still overhangs his shoulders.
        plot.Volume("Low ceiling", new(0, 1, 0), new(Width + 7, 2, Length + 4), "AutoCrouch");

        Post(
            plot,
            "Lookout",
            4,
            Length / 2 + 7,
            root => Fighter.Build(root, Looks.Soldier, "Enemy", Lookout, new vControlAI()),
            yaw: 200
        );
    }
}
