/*
 * Posts a surveyor whose state graph makes him wander, flee from the hero and return. Build lays
 * the ground and crates and hands the Nerves graph to Fighter.Build, along with a controller that
 * watches for the hero. Seeing a target leads to Flee from any state; losing it leads through Go
 * back to Potter.
 */
using Zelk.ZelkCharacterController.AI;
using Zelk.ZelkCharacterController.AI.FSMBehaviour;
using static Gorrak.Content.YardCrew;

namespace Gorrak.Content;

/// <summary>A surveyor who potters about until he sees the giant, runs for it, and creeps back once he is alone.</summary>
public static class FleeStation
{
    public const float SightRange = 10;

    public static readonly Station Station = new("Scaredy-cat", "Walk up to him\nHe comes back in the end", Build);

    private static readonly PerRun<vFSMBehaviour> Nerves = Graph.Draw(
        "Nerves",
        graph =>
        {
            var potter = graph.State("Potter", new vWanderAction(), new vAIFindTargetAction());
            var goBack = graph.State("Go back", new vAIClearTarget(), new vPatrolAction(), new vAIFindTargetAction());
            // The panic pose is set on entry and cleared by the OnExit action; without the latter
            // his arms would stay up after he calms down.
            var flee = graph.State(
                "Flee",
                Say("Help!"),
                new vTriggerSoundAction { clips = Sounds.Screams },
                Arms(FighterController.Panic),
                new vAIFlee(),
                Arms(FighterController.Empty).OnExit()
            );

            graph.Any.When(!new vTargetLost()).GoTo(flee);
            // The target must stay lost for half a second, so a brief break in sight doesn't end
            // his flight.
            flee.When(new vTargetLost()).For(0.5f).GoTo(goBack);
            goBack.When(new vAIIsInDestination()).GoTo(potter);
            // Sends him back every six seconds or so, which keeps his wandering near his post.
            potter.After(6).GoTo(goBack);
        }
    );

    /// <summary>
    /// Plays on the upper body layer, leaving the legs free to run.
    /// </summary>
    private static vStateAction Arms(string state) =>
        new vPlayAnimationAction { _animationState = state, _layer = FighterController.UpperBodyLayer };

    private static void Build(Plot plot)
    {
        plot.Mark(Palette.Grass, 0, 0, new(22));
        foreach (Vector3 crate in (Vector3[])[new(-6, 0.6f, 5), new(5, 0.6f, 7), new(7, 0.6f, -3)])
        {
            plot.Block(Palette.Wood, crate, new(2.2f, 1.2f, 1.6f), new(0, crate.X * 9, 0), "Crate");
        }
        Post(
            plot,
            "Surveyor",
            0,
            0,
            root =>
                Fighter.Build(
                    root,
                    Looks.Clerk,
                    "Enemy",
                    Nerves,
                    new vControlAI().WatchingForHero(SightRange, fieldOfView: 240)
                )
        );
    }
}
