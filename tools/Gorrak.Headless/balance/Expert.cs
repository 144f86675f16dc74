namespace Gorrak.Headless;

/// <summary>
/// A player who knows the game: every power as soon as it is ready, every car in reach picked up and thrown at the
/// nearest target, and always on the move towards the crowd and the traffic. Keys and mouse only.
/// </summary>
public sealed class Expert(Driver driver, LevelRecord record)
{
    private const float PunchReach = 4.5f;

    /// <summary>Seconds to let the lift finish before the throw is pressed.</summary>
    private const float LiftSeconds = 1;

    private readonly ScriptedPlayer legs = new(driver);
    private float liftedAt = float.NaN;

    public void Act()
    {
        var hero = UiManager.Instance.Player.Transform.Position;
        Vector3[] targets = [.. ScriptedPlayer.Targets().OrderBy(target => Vector3.DistanceSquared(target, hero))];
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

    private void Rampage(Vector3[] targets, Vector3 hero)
    {
        var ui = UiManager.Instance;
        legs.RunTowards(targets.FirstOrDefault());
        if (ui.clapButton.Interactable)
        {
            Press(Key.Tab, isPower: true);
        }
        else if (!ui.bDA.isFilling)
        {
            Press(Key.Alpha1, isPower: true);
        }
        else if (ui.pickCar.Object.ActiveSelf)
        {
            Press(Key.G, isPower: true);
        }
        else if (targets.Length > 0 && Vector3.Distance(targets[0], hero) < PunchReach)
        {
            Press(Key.Mouse0, isPower: false);
        }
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
            Press(Key.G, isPower: true);
            liftedAt = Clock.Time;
        }
    }

    private void Press(Key key, bool isPower)
    {
        record.Press(isPower);
        driver.Press(key);
    }
}
