using Zelk.vCamera;

namespace Gorrak.Content;

/// <summary>
/// What sets one level apart; all are played in the same city. Gorrak begins at <paramref name="Start"/>, an open place
/// clear of the lanes and facing a view.
/// </summary>
public sealed record Level(string Name, StartSpot Start, int Points, int Seconds, string Objective);

/// <summary>A place to stand and the compass direction to face, in degrees.</summary>
public readonly record struct StartSpot(Vector3 Position, float Yaw);

/// <summary>
/// The levels, in order. A hit gives 20 points and 10 heat, so the police are called after 200 points, the army after
/// 300 and the tanks after 400. Each takes some ten hits' time to drive up, which is why the goals lie that much higher.
/// </summary>
public static class Levels
{
    public static readonly Level[] All =
    [
        new("Wake-Up Call", new(new(13, 0, -13), 20), 200, 180, "Punch cars and scatter the crowd."),
        new("Sirens", new(new(-30, 0, -62), 0), 400, 180, "Keep smashing when the police arrive."),
        new("Call the Army", new(new(62, 0, 30), 270), 600, 210, "The army is on its way. Hit them first."),
        new("Heavy Metal", new(new(-40, 0, 0), 90), 900, 240, "Tanks! Throw something at them."),
        new("Rush Hour", new(new(90, 0, -58), 0), 1200, 240, "Turn the traffic into scrap."),
        new("Stone's Throw", new(new(-30, 0, 62), 180), 1600, 270, "Rip up the road and hurl it."),
        new("Thunderclap", new(new(0, 0, -150), 75), 2000, 300, "Every five hits charge a clap. Use them."),
        new("Curfew", new(new(-118, 0, -90), 90), 2600, 330, "They cleared the streets for you. Almost."),
        new("Last Stand", new(new(30, 0, 118), 180), 3200, 390, "The whole army is out. Keep moving."),
        new("King of Rubble", new(new(-8, 0, 10), 95), 4000, 480, "Leave nothing standing."),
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
        activity.OnInit.Add(() => briefing.SetActive(true));
        activity.OnInit.Add(() => HeatLevelSystem.Existing?.Init());

        // The hero has just been moved and turned; the camera starts afresh behind him.
        activity.OnInit.Add(() => ZelkThirdPersonCamera.instance?.Init());
    }
}
