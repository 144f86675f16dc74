using Zelk.vCamera;

namespace Gorrak.Content;

/// <summary>What sets one level apart; all are played in the same city.</summary>
public sealed record Level(string Name, int Points, int Seconds, string Objective);

/// <summary>
/// The levels, in order. A hit gives 20 points and 10 heat, so the police are called after 200 points, the army after
/// 300 and the tanks after 400. Each takes some ten hits' time to drive up, which is why the goals lie that much higher.
/// </summary>
public static class Levels
{
    public static readonly Level[] All =
    [
        new("Wake-Up Call", 200, 180, "Punch cars and scatter the crowd."),
        new("Sirens", 400, 180, "Keep smashing when the police arrive."),
        new("Call the Army", 600, 210, "The army is on its way. Hit them first."),
        new("Heavy Metal", 900, 240, "Tanks! Throw something at them."),
        new("Rush Hour", 1200, 240, "Turn the traffic into scrap."),
        new("Stone's Throw", 1600, 270, "Rip up the road and hurl it."),
        new("Thunderclap", 2000, 300, "Every five hits charge a clap. Use them."),
        new("Curfew", 2600, 330, "They cleared the streets for you. Almost."),
        new("Last Stand", 3200, 390, "The whole army is out. Keep moving."),
        new("King of Rubble", 4000, 480, "Leave nothing standing."),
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
