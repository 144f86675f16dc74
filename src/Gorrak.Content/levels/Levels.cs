using Zelk.vCamera;
using static VahicleTypes;

namespace Gorrak.Content;

/// <summary>
/// What sets one level apart; all are played in the same city. Gorrak begins at <paramref name="Start"/>, an open place
/// clear of the lanes and facing a view.
/// </summary>
public sealed record Level(string Name, StartSpot Start, int Points, int Seconds, string Objective)
{
    /// <summary>The kinds that come for the giant when the heat calls them; only those of its level do.</summary>
    public static readonly VahicleTypes[] Attackers = [PoliceCar, ArmyVehicle, Tank];

    /// <summary>Which attackers answer the heat in this level.</summary>
    public VahicleTypes[] Forces { get; init; } = Attackers;

    /// <summary>Passers-by on the streets around him, thugs aside.</summary>
    public int People { get; init; } = 24;

    /// <summary>Thugs who roam the streets with the passers-by.</summary>
    public int Thugs { get; init; } = 2;

    /// <summary>Thugs who stand round him where the level starts, and come for him once its card has gone.</summary>
    public int Gang { get; init; }
}

/// <summary>A place to stand and the compass direction to face, in degrees.</summary>
public readonly record struct StartSpot(Vector3 Position, float Yaw);

/// <summary>
/// The levels, in order. A hit gives 20 points and 10 heat, so a rampage has the heat up to the tanks' band within half
/// a minute; what answers it is the level's to say. The first has nobody to call, the second the police, the third the
/// army too, and the rest the tanks as well. Their goals are measured on the balance tool's expert, so that each level
/// takes him longer than the one before by a step that grows with its length, as the spread of his times from one city
/// to the next grows, and is wider after the levels whose times spread most: some 14 s more over the second than over
/// the first, which takes him some 84 s, and some 24 s more over the last, which takes him some 251 s, so that even a
/// slow city keeps the first over a minute and the last inside five. A giant who only stands there
/// loses each one, to the gang that comes for him from the third on. Every start is off the roads, or the traffic would
/// knock him about before he has read his orders, and off the narrow promenades, where the army cornered him against
/// the sea: the later levels open in the parks, the square and the works yards.
/// </summary>
public static class Levels
{
    public static readonly Level[] All =
    [
        new("Wake-Up Call", new(new(13, 0, -13), 20), 1760, 300, "Punch cars and scatter the crowd.")
        {
            Forces = [],
            People = 20,
            Thugs = 1,
        },
        new("Sirens", new(new(60, 0, -100), 0), 2020, 300, "Keep smashing when the police arrive.")
        {
            Forces = [PoliceCar],
            People = 16,
        },
        new("Call the Army", new(new(-60, 0, 20), 0), 2720, 360, "Beat the gang. Then the army comes.")
        {
            Forces = [PoliceCar, ArmyVehicle],
            People = 20,
            Gang = 3,
        },
        new("Heavy Metal", new(new(40, 0, -120), 270), 3840, 420, "Tanks! Throw something at them.") { Gang = 3 },
        new("Rush Hour", new(new(20, 0, 0), 90), 4100, 480, "Turn the traffic into scrap.") { Gang = 3 },
        new("Stone's Throw", new(new(-120, 0, -70), 90), 4340, 540, "Rip up the road and hurl it.") { Gang = 3 },
        new("Thunderclap", new(new(80, 0, -120), 90), 5220, 600, "Every five hits charge a clap. Use them.")
        {
            Gang = 3,
        },
        new("Curfew", new(new(120, 0, -10), 270), 5500, 660, "They called a curfew. Nobody listens.") { Gang = 3 },
        new("Last Stand", new(new(-60, 0, -12), 0), 5940, 720, "The whole army is out. Keep moving.") { Gang = 3 },
        new("King of Rubble", new(new(120, 0, -130), 270), 6760, 780, "Leave nothing standing.") { Gang = 3 },
    ];

    public static IEnumerable<Template> Templates =>
        All.Select((level, index) => new Template(SavedGame.TemplateName(index), root => Build(root, level, index)));

    private static void Build(SceneObject root, Level level, int index)
    {
        var spot = level.Start;
        var activity = root.Add(
            new Activity
            {
                startPosition = root.Child("Start", spot.Position, new Vector3(0, spot.Yaw, 0)).Transform,
                pointsRequired = level.Points,
                levelTime = level.Seconds,
            }
        );
        var briefing = Briefing.Add(root, level, index);
        var cast = root.Add(new LevelCast { level = level });
        activity.OnInit.Add(() => briefing.SetActive(true));
        activity.OnInit.Add(() => HeatLevelSystem.Existing?.Init());
        activity.OnInit.Add(cast.Apply);

        // The hero has just been moved and turned; the camera starts afresh behind him.
        activity.OnInit.Add(() => ZelkThirdPersonCamera.instance?.Init());
    }
}
