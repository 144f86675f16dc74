/*
 * Draws the two decision graphs that troopers think with, alike but for a grenade throw. A trooper
 * searches or stands guard until he has a target, chases it until he sees it within combat range,
 * then moves between fight and cover, and takes up the chase again if sight or range is lost.
 * Order matters: the first state drawn is where a character starts, and a state's earlier arrows
 * win over its later ones.
 */
using Zelk.ZelkCharacterController.AI;
using Zelk.ZelkCharacterController.AI.FSMBehaviour;
using static Zelk.ZelkCharacterController.AI.FSMBehaviour.DistanceDecision;

namespace Gorrak.Content;

/// <summary>How police and soldiers fight: walk their beat, find the giant, run into range, open fire, and go on firing from cover.</summary>
public static class TrooperGraphs
{
    // Metres from the giant: too near to stay put, and too far to hit.
    private const float TooNear = 7;
    private const float TooFar = 28;

    public static readonly PerRun<vFSMBehaviour> Gunman = Graph.Draw("Gunman", graph => Draw(graph, grenades: false));
    public static readonly PerRun<vFSMBehaviour> Grenadier = Graph.Draw(
        "Grenadier",
        graph => Draw(graph, grenades: true)
    );

    private static void Draw(Graph graph, bool grenades)
    {
        // Has to stay the first state drawn, since Graph.Sketch points the entry at it.
        var search = graph.State(
            "Search",
            new vAIClearTarget(),
            new vPatrolAction(),
            new vAIFindTargetAction { checkForObstacles = false }
        );
        // One who has no beat to walk holds his ground and looks about him.
        var guard = graph.State(
            "Guard",
            new vAIClearTarget(),
            new vPatrolAction(),
            new vLookAroundAction(),
            new vAIFindTargetAction { checkForObstacles = false }
        );
        var chase = graph.State("Chase", new vGoToTarget { speed = vAIMovementSpeed.Running });
        var fight = graph.State("Fight", new vShooterCombatAction());
        var cover = graph.State(
            "Cover",
            new vAIGetCoverAction(),
            new vAIShooterAttack { aimLayer = FighterController.UpperBodyLayer }
        );

        // Search begins by clearing the target, so the dead one is dropped and cannot start a new
        // chase.
        graph.Any.When(new AICheckTargetDead()).GoTo(search);
        foreach (vFSMState idle in (vFSMState[])[search, guard])
        {
            idle.When(new vHasTarget()).GoTo(chase);
        }
        search.When(!new vHasWayPointArea()).GoTo(guard);
        guard.When(new vHasWayPointArea()).GoTo(search);
        chase.When(new vTargetLost()).For(2).GoTo(search);
        // He stops at his own Range, 14 metres for an officer and 18 for a soldier, but gives up
        // firing only beyond 28, so small moves of the giant do not flip him between states.
        chase.When(new AICanSeeTargetDecision(), new AICheckTargetIsInCombatRange()).GoTo(fight);
        foreach (vFSMState firing in (vFSMState[])[fight, cover])
        {
            // A glimpse of the target within the two seconds starts the count afresh. These arrows
            // are added before the ones below, so giving chase comes before ducking or throwing.
            firing.When(!new AICanSeeTargetDecision()).For(2).GoTo(chase);
            firing.When(FartherThan(TooFar)).GoTo(chase);
        }

        // The distance condition is the reverse of cover's first way out below; without it, a man
        // 6 metres away could duck only to be sent straight back.
        fight
            .When(
                FartherThan(TooNear),
                new vRandomDecision
                {
                    Name = "Duck",
                    frequency = 3,
                    randomTrueFalse = 60,
                }
            )
            .GoTo(cover);
        cover.When(!FartherThan(TooNear)).GoTo(fight);
        cover.After(14).GoTo(fight);

        if (grenades)
        {
            // The listener name has to match the one Trooper.AddGrenades registers, and the
            // message the name of its throwable.
            var lob = graph.State(
                "Throw",
                new vAISendMessage { listenerName = FighterController.Throw, message = Grenade.Template.Name }
            );
            fight
                .When(
                    FartherThan(TooNear),
                    new AICanSeeTargetDecision(),
                    new vRandomDecision
                    {
                        Name = "Lob",
                        frequency = 2,
                        randomTrueFalse = 20,
                    }
                )
                .GoTo(lob);
            // Apart from the any-state's arrow this is the only way out, so losing sight does not
            // cut a throw short.
            lob.After(1.4f).GoTo(fight);
        }
    }

    /// <summary>
    /// The comparison is strict: at exactly 7 metres FartherThan(TooNear) fails and its negation
    /// holds.
    /// </summary>
    private static vStateDecision FartherThan(float metres) =>
        new vCheckTargetDistance { compareMethod = CompareValueMethod.Greater, distance = metres };
}
