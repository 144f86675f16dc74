using Zelk.vCamera;

namespace Gorrak.Content;

/// <summary>What sets one level apart; all are played in the same city.</summary>
public sealed record Level(string Name, int Points, int Seconds, string Objective);

/// <summary>
/// The levels, in order. A hit gives 20 points and 10 heat, so the police come after 200 points, the army after 300 and
/// the tanks after 400.
/// </summary>
public static class Levels
{
    public static readonly Level[] All =
    [
        new("Wake-Up Call", 200, 180, "Punch cars and scatter the crowd."),
        new("Sirens", 300, 180, "Keep smashing when the police arrive."),
        new("Call the Army", 400, 210, "The army is on its way. Hit them first."),
        new("Heavy Metal", 600, 240, "Tanks! Throw something at them."),
        new("Rush Hour", 800, 240, "Turn the traffic into scrap."),
        new("Stone's Throw", 1000, 270, "Rip up the road and hurl it."),
        new("Thunderclap", 1300, 300, "Every five hits charge a clap. Use them."),
        new("Curfew", 1600, 330, "They cleared the streets for you. Almost."),
        new("Last Stand", 2000, 360, "The whole army is out. Keep moving."),
        new("King of Rubble", 2500, 420, "Leave nothing standing."),
    ];

    public static IEnumerable<Template> Templates =>
        All.Select((level, index) => new Template(SavedGame.TemplateName(index), root => Build(root, level, index)));

    private static void Build(SceneObject root, Level level, int index)
    {
        var spot = CityPlan.StartSpots[index];
        var activity = root.Add(
            new Activity
            {
                startPosition = root.Child("Start", spot.Position, new Vector3(0, spot.Yaw, 0)).Transform,
                pointsRequired = level.Points,
                levelTime = level.Seconds,
            }
        );
        var briefing = Briefing.Add(root, level, index);
        activity.OnInit.Add(() => briefing.SetActive(true));
        activity.OnInit.Add(() => HeatLevelSystem.Existing?.Init());

        // The hero has just been moved and turned; the camera starts afresh behind him.
        activity.OnInit.Add(() => ZelkThirdPersonCamera.instance?.Init());
    }
}
