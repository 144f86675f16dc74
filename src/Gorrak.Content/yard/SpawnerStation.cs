/*
 * Sets up a barracks whose spawner runs only while the parade ground's firing zone is live. Build
 * describes one spawn rule, with two kinds of recruit, two doors and three painted stations to
 * walk to, and ties the zone's onChange to starting and pausing the spawner. Recruit enlists each
 * man it builds in that same zone, so the zone must exist before the rule is made.
 */
using Zelk.ZelkCharacterController.AI;

namespace Gorrak.Content;

/// <summary>A barracks that keeps three men in the field for as long as the giant stays on its parade ground.</summary>
public static class SpawnerStation
{
    public const int Strength = 3;

    private const float DoorLine = 8.5f;

    public static readonly Station Station = new("Barracks", "Three at a time\nfor as long as you stay", Build);

    private static void Build(Plot plot)
    {
        plot.Mark(Palette.Concrete, 0, -2, new(24, 20));
        plot.Block(Palette.Olive, new(0, 1.7f, 12), new(16, 3.4f, 5), name: "Barracks");
        plot.Decor.Paint(Palette.DarkSlate).TaperedBox(new(0, 4.2f, 12), new(17, 1.6f, 6), new(1, 0));
        plot.Write("Barracks", new(0, 2.5f, 9.5f), 0.6f, Palette.Cream);

        var zone = FiringZone.AddTo(plot);
        // The rule begins paused, so nobody comes out until the zone first reports itself live.
        var rule = new ZelkAISpawn.vAISpawnProperties
        {
            spawnName = "Guard",
            randomTemplate = [Recruit(Trooper.Officer, zone), Recruit(Trooper.Soldier, zone)],
            spawnPoints = [Door(plot, -5), Door(plot, 5)],
            spawnDestinations = [Station(-8), Station(0), Station(8)],
            maxQuantity = Strength,
            minTimeBetweenSpawn = 1.5f,
            maxTimeBetweenSpawn = 3,
            pauseSpawning = true,
        };
        var spawner = plot.Root.Add(new ZelkAISpawn { spawnPropertiesList = [rule] });
        // The cast gives the conditional a delegate type, to which the other method converts as
        // well; the chosen one is then called at once.
        zone.onChange.Add(isLive => (isLive ? spawner.StartSpawnAll : (Action)spawner.PauseSpawnAll)());

        Transform Station(float x)
        {
            var place = new Vector3(x, 0, 3);
            plot.Decor.Paint(Palette.White).Ring(place + Vec.Up * 0.07f, 0.7f, 0.9f, Vec.Up);
            return plot.Root.Child("Station", place).Transform;
        }
    }

    private static Template Recruit(Trooper kind, FiringZone zone) =>
        new("Guard", root => zone.Enlist(kind.Build(root).WatchingForHero(Plot.Size, fieldOfView: 360)));

    private static vSpawnPoint Door(Plot plot, float x)
    {
        plot.Decor.Paint(Palette.Khaki).Box(new(x, 1.25f, 9.45f), new(2, 2.5f, 0.15f));
        // The dark leaf is set 0.05 nearer the field than its khaki frame, so it shows in front of
        // it.
        plot.Decor.Paint(Palette.Charcoal).Box(new(x, 1.1f, 9.4f), new(1.5f, 2.2f, 0.15f));
        // The barracks' front is at z = 9.5 and this volume ends at 9.25, so men appear clear of
        // the wall; the half turn faces them to the field.
        SceneObject door = plot.Volume("Door", new(x, 0, DoorLine), new(1.5f, 3, 1.5f));
        door.Transform.Euler = new(0, 180, 0);
        return door.Add<vSpawnPoint>();
    }
}
