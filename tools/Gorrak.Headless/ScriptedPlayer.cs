using Zelk.AI;

namespace Gorrak.Headless;

/// <summary>
/// A simple player of levels. It looks at the game but touches only keys and mouse: it runs to the nearest thing that
/// scores, punches it, and claps or roars when the HUD allows.
/// </summary>
public sealed class ScriptedPlayer(Driver driver)
{
    private const float MousePixelsPerDegree = 3;
    private const float PunchReach = 4.5f;
    private const float PowerReach = 20;
    private const int WorthAPower = 3;

    /// <summary>Metres within which a corner of the way counts as passed.</summary>
    private const float CornerReach = 2;

    /// <summary>Seconds without headway after which it leaps over whatever is in the way.</summary>
    private const float Patience = 2;

    private readonly NavigationPath path = new();
    private readonly Dice dice = new(Run.Options.Seed);
    private (Vector3 Place, float Time) headway;

    /// <summary>Seconds between two decisions.</summary>
    public float ReactionTime { get; init; } = 0.1f;

    /// <summary>The most degrees by which a turn misses.</summary>
    public float AimError { get; init; }

    public bool UsesPowers { get; init; } = true;

    /// <summary>Whether a level is running, neither won nor lost, with nothing open over it.</summary>
    public static bool IsLevelOpen =>
        Activity.Existing is { player: not null } level
        && level.numberOfKills < level.pointsRequired
        && UiManager.Instance.gameplay.ActiveSelf
        && !MenuLayer.AnyOpen;

    private static Vector3 Hero => UiManager.Instance.Player.Transform.Position;

    /// <summary>Plays the level that is starting until it is won or lost.</summary>
    public void PlayLevel()
    {
        driver.TryPlayUntil(() => IsLevelOpen, 1);
        while (IsLevelOpen)
        {
            Act();
        }
        InputFeed.ReleaseAll();
    }

    /// <summary>Makes one decision and plays until the next is due.</summary>
    public void Act()
    {
        Vector3[] targets = [.. Targets().OrderBy(target => Vector3.Distance(target, Hero))];
        Vector3 nearest = targets.FirstOrDefault();
        RunTowards(nearest);
        if (UsesPowers && targets.Count(target => Vector3.Distance(target, Hero) < PowerReach) >= WorthAPower)
        {
            UseReadyPower();
        }
        if (Vector3.Distance(nearest, Hero) < PunchReach)
        {
            driver.Press(Key.Mouse0);
        }
        driver.Play(ReactionTime);
    }

    /// <summary>Turns the view along the way to a place, and leaves him running.</summary>
    public void RunTowards(Vector3 goal)
    {
        driver.Hold(Key.W);
        if (IsHeldUp() && Vector3.Distance(goal, Hero) > PunchReach)
        {
            InputFeed.Tap(Key.Space);
        }
        TurnTo(NextCornerTowards(goal));
    }

    /// <summary>Where the things are that have not been sent flying already.</summary>
    public static IEnumerable<Vector3> Targets() => TargetThings().Select(target => target.Transform.Position);

    /// <summary>The vehicles and people that have not been sent flying already.</summary>
    public static IEnumerable<Component> TargetThings()
    {
        var vehicles = HeatLevelSystem.Instance.vehicles.Where(vehicle => !vehicle.ifIgnored);
        IEnumerable<AICharacterController> people = NPCManager.Instance.aINPC.Where(person => person.anim.Enabled);
        return vehicles.Concat<Component>(people).Where(target => target.Object.ActiveInHierarchy);
    }

    private Vector3 NextCornerTowards(Vector3 goal)
    {
        Navigation.FindPath(Hero, goal, path);
        foreach (Vector3 corner in path.Corners)
        {
            if (Vector3.Distance(corner, Hero) > CornerReach)
            {
                return corner;
            }
        }
        return goal;
    }

    /// <summary>Turns the view to face a place, missing by up to the aim error.</summary>
    public void TurnTo(Vector3 point)
    {
        float turn = Vec.SignedAngle(Camera.Main!.Transform.Forward.Flat(), (point - Hero).Flat(), Vec.Up);
        driver.Look((turn + dice.Range(-AimError, AimError)) * MousePixelsPerDegree, 0);
    }

    private void UseReadyPower()
    {
        if (UiManager.Instance.clapButton.Interactable)
        {
            driver.Press(Key.Tab);
        }
        else if (!UiManager.Instance.bDA.isFilling)
        {
            driver.Press(Key.Alpha1);
        }
    }

    private bool IsHeldUp()
    {
        bool isHeldUp = Clock.Time - headway.Time > Patience;
        if (isHeldUp || Vector3.Distance(headway.Place, Hero) > CornerReach)
        {
            headway = (Hero, Clock.Time);
        }
        return isHeldUp;
    }
}
