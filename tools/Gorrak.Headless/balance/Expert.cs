using Zelk.ZelkCharacterController.vActions;

namespace Gorrak.Headless;

/// <summary>
/// A player who knows the game: every power as soon as it is ready, every car in reach picked up and thrown at the
/// nearest target, and always on the move towards the crowd and the traffic. Keys and mouse only.
/// </summary>
public sealed class Expert(Driver driver, LevelRecord record)
{
    private const float PunchReach = 4.5f;

    /// <summary>Metres within which the next thing to strike is a few strides away.</summary>
    private const float CloseBy = 15;

    /// <summary>Seconds to let the lift finish before the throw is pressed.</summary>
    private const float LiftSeconds = 1;

    /// <summary>
    /// Seconds of striking at one thing without a point, after which he lets it be for a while and goes for the next:
    /// a thug who stands under his feet is out of his punch's reach.
    /// </summary>
    private const float Patience = 4;

    private const float LetBeSeconds = 10;

    private readonly ScriptedPlayer legs = new(driver);
    private readonly Dictionary<Component, float> letBeUntil = [];
    private float liftedAt = float.NaN;
    private int points;
    private (Component? Thing, float Since) striking;

    public void Act()
    {
        if (UiManager.Instance.Player.Get<ZelkFreeClimb>() is { dragInfo.inDrag: true })
        {
            LetGoOfTheWall();
            return;
        }
        var hero = UiManager.Instance.Player.Transform.Position;
        Component[] things =
        [
            .. ScriptedPlayer
                .TargetThings()
                .Where(thing => letBeUntil.GetValueOrDefault(thing) < Clock.Time)
                .OrderBy(thing => Vector3.DistanceSquared(thing.Transform.Position, hero)),
        ];
        Vector3[] targets = [.. things.Select(thing => thing.Transform.Position)];
        WatchTheStrikes(things.FirstOrDefault(thing => Vector3.Distance(thing.Transform.Position, hero) < PunchReach));
        var hands = PickThrowVahicles.Instance;
        if (hands.isPicked || hands.HasLoad)
        {
            Throw(targets, hero);
        }
        else
        {
            liftedAt = float.NaN;
            Rampage(targets, hero);
        }
        driver.Play(legs.ReactionTime);
    }

    /// <summary>
    /// Running on into a wall with ivy on it takes him up it; there is nothing to score up there, and the soldiers below
    /// shoot a giant who hangs on. He stops pushing and lets go, as a player does.
    /// </summary>
    private void LetGoOfTheWall()
    {
        driver.Release(Key.W);
        driver.Step();
        driver.Press(Key.Space);
        driver.Play(legs.ReactionTime);
    }

    /// <summary>Lets be what has been in reach and struck at for a while without a point.</summary>
    private void WatchTheStrikes(Component? inReach)
    {
        int now = Activity.Instance.numberOfKills;
        if (now > points || inReach != striking.Thing)
        {
            (points, striking) = (now, (inReach, Clock.Time));
        }
        else if (inReach is not null && Clock.Time - striking.Since > Patience)
        {
            letBeUntil[inReach] = Clock.Time + LetBeSeconds;
        }
    }

    private void Rampage(Vector3[] targets, Vector3 hero)
    {
        var ui = UiManager.Instance;
        legs.RunTowards(Goal(targets, hero));
        if (ui.clapButton.Interactable)
        {
            Press(Key.Tab, isPower: true, "clap");
        }
        else if (!ui.bDA.isFilling)
        {
            Press(Key.Alpha1, isPower: true, "roar");
        }
        else if (ui.pickCar.Object.ActiveSelf)
        {
            Press(Key.G, isPower: true, "throw");
        }
        else if (targets.Length > 0 && Vector3.Distance(targets[0], hero) < PunchReach)
        {
            Press(Key.Mouse0, isPower: false, "punch");
        }
    }

    /// <summary>
    /// The nearest thing while one is close; with nothing close, the thick of the crowd and the traffic, where his
    /// clap finds the most and the walk to the next blow is shortest, rather than a lone passer-by at the far end.
    /// </summary>
    private static Vector3 Goal(Vector3[] targets, Vector3 hero)
    {
        if (targets.Length == 0 || Vector3.Distance(targets[0], hero) < CloseBy)
        {
            return targets.FirstOrDefault();
        }
        return targets.MaxBy(target =>
            targets.Count(other => Vector3.Distance(other, target) < CloseBy) - Vector3.Distance(target, hero) / CloseBy
        );
    }

    /// <summary>Stands, faces whatever is nearest beyond arm's length, and lets fly.</summary>
    private void Throw(Vector3[] targets, Vector3 hero)
    {
        driver.Release(Key.W);
        if (float.IsNaN(liftedAt))
        {
            liftedAt = Clock.Time;
        }
        var mark = targets.FirstOrDefault(target => Vector3.Distance(target, hero) > PunchReach);
        if (mark != default)
        {
            legs.TurnTo(mark);
        }
        if (Clock.Time - liftedAt > LiftSeconds)
        {
            Press(Key.G, isPower: true, "throw");
            liftedAt = Clock.Time;
        }
    }

    private void Press(Key key, bool isPower, string what)
    {
        record.Press(isPower, what);
        driver.Press(key);
    }
}
