/*
 * Builds two raised decks with a walkable ramp up to each, links them across the gap for the
 * navigation, and posts a watchman to walk four waypoints between them. Build lays the ground
 * first, then makes the waypoint area, since the watchman's controller is given it when he is
 * posted. What he does on the way comes from the Round graph, which moves him between patrolling,
 * looking for whoever hit him and fleeing.
 */
using Zelk;
using Zelk.ZelkCharacterController.AI;
using Zelk.ZelkCharacterController.AI.FSMBehaviour;

namespace Gorrak.Content;

/// <summary>A watchman's round: up one ramp, across a gap in a leap, and down the other.</summary>
public static class PatrolStation
{
    public const float DeckHeight = 1.8f;

    /// <summary>The two decks stand this far to either side of the middle.</summary>
    public const float DeckX = 4.2f;

    private const float DeckZ = 6;
    private const float DeckSize = 6;
    private const float RampDegrees = 16;

    public static readonly Station Station = new(
        "Patrol",
        "He walks his round and leaps\nHit him and he comes to look",
        Build
    );

    /// <summary>Damage within this many moments makes him run rather than look: a kick does, a punch does not.</summary>
    private const int Fright = 40;

    private static readonly PerRun<vFSMBehaviour> Round = Graph.Draw(
        "Round",
        graph =>
        {
            // Bolt makes the kicker his target, so the target is cleared here for him to take up
            // his round again without it.
            var patrol = graph.State("Patrol", new vAIClearTarget(), new vPatrolAction());
            var startled = graph.State(
                "Startled",
                YardCrew.Say("Who did that?"),
                new vLookToDamageSender(),
                new vGoToDamageSender { speed = vAIMovementSpeed.Running }
            );
            // He runs from whoever kicked him, even once he is back on his feet and the kick is long past.
            var bolt = graph.State(
                "Bolt",
                YardCrew.Say("Help!"),
                new vSetDamageSenderAsTarget(),
                new vAIFlee { fleeSpeed = vAIMovementSpeed.Sprinting }
            );

            // Hung on Any rather than on patrol, so that a hard kick also breaks off Startled.
            graph.Any.When(new vAICheckMassiveDamage { greater = true, valueToCompare = Fright }).GoTo(bolt);
            patrol.When(new vAICheckDamage()).GoTo(startled);
            startled.When(new vAIIsInDestination()).For(1.5f).GoTo(patrol);
            // A time limit beside the arrival test above: if he can't reach the spot, he still
            // goes back to his round.
            startled.After(6).GoTo(patrol);
            bolt.After(6).GoTo(patrol);
        }
    );

    private static void Build(Plot plot)
    {
        // The ramp's length along the floor: 1.8 / tan 16° is about 6.3, so its foot lies near z =
        // -3.3 and its top meets the deck's south edge at z = 3.
        float run = DeckHeight / MathF.Tan(Maths.ToRadians(RampDegrees));
        foreach (float x in (float[])[-DeckX, DeckX])
        {
            plot.Block(Palette.Slate, new(x, DeckHeight / 2, DeckZ), new(DeckSize, DeckHeight, DeckSize));
            // Block enters the deck as an obstacle only, so its top must be declared as ground for
            // him to walk on it.
            plot.Navigation.Ground(plot.ToWorld(new(x, DeckHeight, DeckZ)), new Vector2(DeckSize));
            plot.Ramp(
                Palette.PaleSlate,
                new(x, 0, DeckZ - DeckSize / 2 - run),
                3,
                DeckHeight,
                RampDegrees,
                walkable: true
            );
        }
        // Half a metre in from the deck's inner edge: 4.2 - 3 + 0.5 = 1.7. The gap itself is 2.4
        // wide, from -1.2 to 1.2.
        var edge = new Vector3(DeckX - DeckSize / 2 + 0.5f, DeckHeight, DeckZ);
        plot.Navigation.Link(plot.ToWorld(edge), plot.ToWorld(edge.Mirrored()));
        plot.Mark(Palette.Water, 0, DeckZ, new(2 * DeckX - DeckSize, DeckSize));
        plot.Block(Palette.Wood, new(0, 0.8f, -8), new(1.6f, 1.6f, 4), name: "Crates");

        // The order is the route: up the left ramp, over the gap, down the right one, then back
        // past the crates. It holds because _randomWaypoint is off.
        var area = plot.Root.Add(
            new vWaypointArea
            {
                waypoints =
                [
                    Waypoint(plot, new(-DeckX, 0, -8), facing: 180),
                    Waypoint(plot, new(-DeckX, DeckHeight, DeckZ), facing: 90),
                    Waypoint(plot, new(DeckX, DeckHeight, DeckZ), facing: 180),
                    Waypoint(plot, new(DeckX, 0, -8), facing: 180),
                ],
            }
        );
        YardCrew.Post(
            plot,
            "Watchman",
            -DeckX,
            -10,
            root =>
                Fighter.Build(
                    root,
                    Looks.Builder,
                    "Enemy",
                    Round,
                    new vControlAI { _waypointArea = area, _randomWaypoint = false }
                )
        );
    }

    private static vWaypoint Waypoint(Plot plot, Vector3 place, float facing)
    {
        plot.Decor.Paint(Palette.Orange).Ring(place + Vec.Up * 0.06f, 0.7f, 1, Vec.Up);
        return plot.Root.Child("Waypoint", place, new(0, facing, 0)).Add(new vWaypoint { timeToStay = 1.2f });
    }
}
