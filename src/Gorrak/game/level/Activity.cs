using Zelk;

/// <summary>One level: it places the hero, starts the timer and keeps the score.</summary>
public sealed class Activity : SimpleSingleton<Activity>
{
    public float startDelay;

    /// <summary>Without one, the hero starts at the stored pose.</summary>
    public Transform? startPosition;
    public int pointsRequired;

    /// <summary>Seconds.</summary>
    public int levelTime;

    public readonly Signal OnInit = new();
    public readonly Signal OnEnableEvent = new();
    public readonly Signal OnDisableEvent = new();

    public Transform? player;

    /// <summary>The points scored so far.</summary>
    public int numberOfKills;

    private bool goalReached;

    protected override void WhenEnabled()
    {
        OnEnableEvent.Raise();
        CallOnce(nameof(INIT), startDelay);
    }

    protected override void WhenDisabled() => OnDisableEvent.Raise();

    public void INIT()
    {
        player = UiManager.Instance.Player.Transform;
        UiManager.Instance.AddPoints(numberOfKills);
        if (startPosition.Exists())
        {
            player.SetPose(startPosition.Position, startPosition.Rotation);
        }
        else
        {
            player.SetPose(SavedGame.HeroPosition, Rot.Euler(SavedGame.HeroEuler));
        }
        Timer.Instance.StartTimer(levelTime);
        OnInit.Raise();
    }

    /// <summary>The only way to score.</summary>
    public void AddKills(int points)
    {
        numberOfKills += points;
        UiManager.Instance.AddPoints(numberOfKills);
        if (numberOfKills >= pointsRequired && !goalReached)
        {
            goalReached = true;
            UiManager.Instance.LevelComplete();
        }
    }
}
