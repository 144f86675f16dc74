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
/// army too, and the rest the tanks as well. From the fourth on the whole army answers, and those levels all open in
/// the same park: each is the one before played on for longer, so a rampage that won one is already on its way through
/// the next, and a lucky or an unlucky street never puts a later level ahead of an earlier one. The first opens in that
/// park too, with the whole crowd out and no thug among it: in the square, with fewer people and a thug to stop for,
/// its short rampage went by the dice from under a minute to near twice that, and in the park they move it by some
/// 15 s either way, as they do the next two. The second and third, each with its own streets and callers, play cities
/// of their own, so the first four are set as far apart as the minute at the bottom and the five at the top leave room
/// for. The goals are measured on the balance tool's expert: the first takes him some 82 s, the second some 118 s, the
/// third some 166 s and the fourth some 189 s, then each some 11 s more, up to some 255 s for the last, so that a quick
/// city keeps the first over a minute, a slow one keeps it short of the second, and none takes the last past five. Each
/// park level asks 300 points more than the one before: a smaller step would let one blow that scores a crowd win two
/// of them at once. The clocks leave a player without the powers time to win them with his fists. A giant who only stands
/// there loses each one, to the gang that comes for him from the third on. Every start is off the roads, or the
/// traffic would knock him about before he has read his orders, and off the narrow promenades, where the army cornered
/// him against the sea.
/// </summary>
public static class Levels
{
    /// <summary>The park where the first level and every level that the whole army answers begin.</summary>
    private static readonly StartSpot Park = new(new(-60, 0, -12), 0);

    public static readonly Level[] All =
    [
        new("Wake-Up Call", Park, 1800, 300, "Punch cars and scatter the crowd.") { Forces = [], Thugs = 0 },
        new("Sirens", new(new(60, 0, -100), 0), 2400, 420, "Keep smashing when the police arrive.")
        {
            Forces = [PoliceCar],
            People = 16,
        },
        new("Call the Army", new(new(-60, 0, 20), 0), 3800, 540, "Beat the gang. Then the army comes.")
        {
            Forces = [PoliceCar, ArmyVehicle],
            People = 20,
            Gang = 3,
        },
        new("Heavy Metal", Park, 4900, 600, "Tanks! Throw something at them.") { Gang = 3 },
        new("Rush Hour", Park, 5200, 660, "Turn the traffic into scrap.") { Gang = 3 },
        new("Stone's Throw", Park, 5500, 720, "Rip up the road and hurl it.") { Gang = 3 },
        new("Thunderclap", Park, 5800, 780, "Every five hits charge a clap. Use them.") { Gang = 3 },
        new("Curfew", Park, 6100, 840, "They called a curfew. Nobody listens.") { Gang = 3 },
        new("Last Stand", Park, 6400, 900, "The whole army is out. Keep moving.") { Gang = 3 },
        new("King of Rubble", Park, 6700, 960, "Leave nothing standing.") { Gang = 3 },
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
