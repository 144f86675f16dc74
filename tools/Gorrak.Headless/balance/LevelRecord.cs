using System.Text.Json.Nodes;

namespace Gorrak.Headless;

/// <summary>What one player met in one level, watched frame by frame from its start to its result.</summary>
public sealed class LevelRecord(int level, string player)
{
    /// <summary>Seconds after a power's press in which what it knocked about still lands on its account.</summary>
    public const float PowerSeconds = 3;

    private float start = float.NaN;
    private int lastPoints;
    private int pressPoints;
    private float pressHeldUntil = float.NegativeInfinity;
    private string source = NoPress;
    private readonly Dictionary<string, int> pointsBySource = [];
    private readonly List<float> markSeconds = [];

    /// <summary>Points between two marks of the level's course.</summary>
    public const int MarkPoints = 100;

    /// <summary>What is scored before the first press: the gang knocked down as he walks into them, and the like.</summary>
    public const string NoPress = "none";
    private readonly List<TankAttack> watchedGuns = [];

    // What the level's own systems said at the last look: by the end they may be gone with the level, and a giant who
    // fell a moment before still lost by health.
    private int pointsRequired = int.MaxValue;
    private bool hasDied;
    private bool hasRunOut;

    // Who stood at the last look. A man is counted as he comes to stand: one who falls may be called out again as the
    // next crew's man, so the same object can stand for several.
    private HashSet<SceneObject> standing = [];
    private HashSet<SceneObject> stoodBefore = [];

    public int Level => level;
    public string Player => player;
    public bool Won { get; private set; }

    /// <summary>
    /// How a lost level ended: "health" when he died, "time" when the clock ran out, and "unfinished" when it ended
    /// otherwise, as when something opened over it or it was given up on; at 0 health he still stands.
    /// </summary>
    public string? LostBy { get; private set; }
    public float Seconds { get; private set; }
    public int Points { get; private set; }
    public int Heat { get; private set; }
    public float? FirstPoliceSeconds { get; private set; }
    public float? FirstSoldierSeconds { get; private set; }
    public float? FirstTankShellSeconds { get; private set; }
    public int LowestHealth { get; private set; } = PlayerHealthManager.FullHealth;
    public int MostPointsOfAPress { get; private set; }

    /// <summary>How many officers and soldiers came for him, and how many shells were fired, over the whole level.</summary>
    public int PoliceCount { get; private set; }
    public int SoldierCount { get; private set; }
    public int ShellCount { get; private set; }

    /// <summary>
    /// Told the moments worth a picture, each on the first look at which its subject is in the player's view: "police"
    /// and "soldier" once the first of them has come, told when their time to be seen is up if they stay out of sight;
    /// "shell1a" with the first shell seen in flight and "shell1b" with its burst, from the first shots seen at all.
    /// </summary>
    public Action<string>? Moment { get; init; }

    private const int ShellsPictured = 3;

    /// <summary>Seconds after an officer or soldier first comes in which the camera may still turn to him.</summary>
    private const float ArrivalSeconds = 8;

    /// <summary>Seconds after a shot in which its shell flies, and then in which its burst burns.</summary>
    private const float ShellFlightSeconds = 1;
    private const float BurstSeconds = 2;
    private const float BurstGrowSeconds = 0.15f;

    // The moments waiting for their subject to be seen, the oldest first: a burst's waits for its shell's. A moment
    // named nothing when its time is up passes without a picture.
    private readonly List<(Func<bool, string?> Name, Func<bool> InView, float Until)> awaited = [];
    private int shellsPictured;

    /// <summary>The points of the level added up by the move of the press they fell to.</summary>
    public IReadOnlyDictionary<string, int> PointsBySource => pointsBySource;

    /// <summary>
    /// The level's course: the seconds at which the points first reached each multiple of <see cref="MarkPoints"/>, so
    /// that a slow stretch shows where it was, and so that what a goal would take is read off without playing it again.
    /// </summary>
    public IReadOnlyList<float> MarkSeconds => markSeconds;

    public float LargestPressShare => Points == 0 ? 0 : (float)MostPointsOfAPress / Points;

    private float Now => Clock.Time - start;

    /// <summary>Seconds past a level's time after which a level that has not ended is given up on.</summary>
    private const float Grace = 20;

    /// <summary>Seconds between two looks while the idler stands.</summary>
    private const float IdleStep = 0.1f;

    public bool IsExpert => player == "expert";

    /// <summary>Plays the level that the driver has begun, from its start to its result.</summary>
    public void Play(Driver driver)
    {
        driver.TryPlayUntil(() => ScriptedPlayer.IsLevelOpen, 2);
        start = Clock.Time;
        var expert = IsExpert ? new Expert(driver, this) : null;
        float giveUp = Clock.Time + Activity.Instance.levelTime + Grace;
        while (ScriptedPlayer.IsLevelOpen && Clock.Time < giveUp)
        {
            if (expert is null)
            {
                driver.Play(IdleStep);
            }
            else
            {
                expert.Act();
            }
            Take();
        }
        InputFeed.ReleaseAll();
        End();
    }

    /// <summary>
    /// A press of a key that scores. What is scored from now on is its, until the next press; a power holds its
    /// account for a while, since what it knocks about lands later and other keys do nothing meanwhile.
    /// </summary>
    /// <param name="what">The move pressed for, under which its points are added up.</param>
    public void Press(bool isPower, string what = NoPress)
    {
        if (Clock.Time < pressHeldUntil)
        {
            return;
        }
        pressPoints = 0;
        source = what;
        if (isPower)
        {
            pressHeldUntil = Clock.Time + PowerSeconds;
        }
    }

    private void Take()
    {
        if (float.IsNaN(start))
        {
            return;
        }
        Seconds = Now;
        if (Activity.Existing is { } activity)
        {
            pointsRequired = activity.pointsRequired;
            Points = activity.numberOfKills;
            pressPoints += Points - lastPoints;
            if (Points > lastPoints)
            {
                pointsBySource[source] = pointsBySource.GetValueOrDefault(source) + Points - lastPoints;
            }
            lastPoints = Points;
            while (Points >= (markSeconds.Count + 1) * MarkPoints)
            {
                markSeconds.Add(Now);
            }
            MostPointsOfAPress = Math.Max(MostPointsOfAPress, pressPoints);
        }
        if (HeatLevelSystem.Existing is { } heat)
        {
            Heat = heat.heatLevel;
        }
        if (PlayerHealthManager.Existing is { } health)
        {
            LowestHealth = Math.Min(LowestHealth, Math.Max(health.PlayerHealth, 0));
            hasDied |= health.isDead;
        }
        if (Timer.Existing is { } timer)
        {
            hasRunOut = timer.currentTime <= 0;
        }
        (standing, stoodBefore) = (stoodBefore, standing);
        standing.Clear();
        foreach (var trooper in Forces.Standing())
        {
            bool arrives = standing.Add(trooper) && !stoodBefore.Contains(trooper);
            if (Forces.IsOfficer(trooper))
            {
                if (FirstPoliceSeconds is null)
                {
                    FirstPoliceSeconds = Now;
                    Await(
                        "police",
                        () => Sighting.SeesAnyOf(Forces.Standing().Where(Forces.IsOfficer)),
                        ArrivalSeconds
                    );
                }
                PoliceCount += arrives ? 1 : 0;
            }
            else
            {
                if (FirstSoldierSeconds is null)
                {
                    FirstSoldierSeconds = Now;
                    Await(
                        "soldier",
                        () => Sighting.SeesAnyOf(Forces.Standing().Where(man => !Forces.IsOfficer(man))),
                        ArrivalSeconds
                    );
                }
                SoldierCount += arrives ? 1 : 0;
            }
        }
        WatchTheGuns();
        TellWhatIsSeen(atEnd: false);
    }

    /// <summary>Awaits a moment that has its picture, seen or not.</summary>
    private void Await(string moment, Func<bool> inView, float seconds) => Await(seen => moment, inView, seconds);

    /// <summary>Awaits a moment that is named once it is seen or its time is up, if it is to have a picture then.</summary>
    private void Await(Func<bool, string?> moment, Func<bool> inView, float seconds)
    {
        if (Moment is not null)
        {
            awaited.Add((moment, inView, Clock.Time + seconds));
        }
    }

    /// <summary>A shot's shell and burst are pictured under one number, the next one, once either of them is seen.</summary>
    private void AwaitShell()
    {
        int number = 0;
        string? Named(bool seen, char part)
        {
            if (seen && number == 0)
            {
                number = ++shellsPictured;
            }
            return seen ? $"shell{number}{part}" : null;
        }
        Await(seen => Named(seen, 'a'), () => Sighting.SeesNamed(Sighting.ShellName, slack: 0.5f), ShellFlightSeconds);
        // The shell's burst is one that was not burning at the shot; since its fire grows out of a point, it is
        // pictured once it has billowed for a moment, and not when it burns on his far side.
        HashSet<SceneObject> before = [.. Sighting.Bursts()];
        Dictionary<SceneObject, float> foundAt = [];
        bool BurstInView()
        {
            foreach (var burst in Sighting.Bursts().Where(burst => !before.Contains(burst)))
            {
                float since = foundAt.TryAdd(burst, Clock.Time) ? Clock.Time : foundAt[burst];
                if (
                    Clock.Time - since >= BurstGrowSeconds
                    && Sighting.Sees(burst.Transform.Position, burst.Transform, slack: 0.75f)
                )
                {
                    return true;
                }
            }
            return false;
        }
        Await(seen => Named(seen, 'b'), BurstInView, BurstSeconds);
    }

    /// <summary>
    /// Tells the oldest awaited moment once its subject is seen or its time is up, and the next ones with it if they are
    /// due as well; at the end all are told, so that each still has its picture.
    /// </summary>
    private void TellWhatIsSeen(bool atEnd)
    {
        while (awaited.Count > 0)
        {
            var (name, inView, until) = awaited[0];
            bool seen = inView();
            if (!seen && !atEnd && Clock.Time < until)
            {
                return;
            }
            awaited.RemoveAt(0);
            if (name(seen) is { } moment)
            {
                if (!seen)
                {
                    Console.Error.WriteLine(
                        $"Level {level}, {player}: nothing of the {moment} was in view for its picture."
                    );
                }
                Moment?.Invoke(moment);
            }
        }
    }

    private void End()
    {
        Take();
        TellWhatIsSeen(atEnd: true);
        Won = Points >= pointsRequired;
        if (!Won)
        {
            LostBy =
                hasDied ? "health"
                : hasRunOut ? "time"
                : "unfinished";
        }
    }

    public JsonObject ToJson() =>
        new()
        {
            ["level"] = Level,
            ["player"] = Player,
            ["won"] = Won,
            ["seconds"] = Round(Seconds),
            ["points"] = Points,
            ["heat"] = Heat,
            ["first_police_s"] = Round(FirstPoliceSeconds),
            ["first_soldier_s"] = Round(FirstSoldierSeconds),
            ["first_tank_shell_s"] = Round(FirstTankShellSeconds),
            ["lowest_health"] = LowestHealth,
            ["largest_press_share"] = Math.Round(LargestPressShare, 3),
        };

    private static double? Round(float? seconds) => seconds is { } value ? Math.Round(value, 1) : null;

    /// <summary>The traffic hands out its tanks a little after the level starts; each is watched from then on.</summary>
    private void WatchTheGuns()
    {
        if (HeatLevelSystem.Existing is not { } heat)
        {
            return;
        }
        foreach (var vehicle in heat.vehicles)
        {
            if (vehicle.Get<TankAttack>() is { } gun && !watchedGuns.Contains(gun))
            {
                watchedGuns.Add(gun);
                gun.onFire.Add(() =>
                {
                    FirstTankShellSeconds ??= Now;
                    ShellCount++;
                    // A shot from behind the camera is never seen: the next shots are looked at in its place.
                    if (shellsPictured < ShellsPictured)
                    {
                        AwaitShell();
                    }
                });
            }
        }
    }
}
