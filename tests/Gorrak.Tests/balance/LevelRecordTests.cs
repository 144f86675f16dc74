using Gorrak.Content;
using Gorrak.Headless;

namespace Gorrak.Tests.Balance;

/// <summary>What the balance tool writes down about a level, on a bare level with nothing in the streets.</summary>
public class LevelRecordTests : Scenario
{
    /// <summary>
    /// Only a clock that has run out is a loss by time; a level cut short is not one. A death is one by health even
    /// when the level's systems are gone by the time the record ends, and the heat is the last it saw.
    /// </summary>
    [Theory]
    [InlineData("health", "health")]
    [InlineData("health, then the level gone", "health")]
    [InlineData("time", "time")]
    [InlineData("unfinished", "unfinished")]
    public void ALostLevelTellsWhatEndedIt(string end, string lostBy)
    {
        StageLevel();
        HeatLevelSystem.Instance.IncreaseHeatNumber(30);
        switch (end)
        {
            case "health":
                PlayerHealthManager.Instance.TakeDamage(PlayerHealthManager.FullHealth + 1);
                break;
            case "health, then the level gone":
                var health = PlayerHealthManager.Instance;
                health.onDead.Add(() =>
                {
                    HeatLevelSystem.Instance.Object.Destroy();
                    health.Destroy();
                });
                health.TakeDamage(PlayerHealthManager.FullHealth + 1);
                break;
            case "time":
                Timer.Instance.StartTimer(1);
                break;
            default:
                Press(Key.Escape);
                break;
        }
        var record = new LevelRecord(1, "idler");
        record.Play(this);

        Assert.False(record.Won);
        Assert.Equal(lostBy, record.LostBy);
        Assert.Equal(30, record.Heat);
    }

    /// <summary>
    /// The result's picture waits for the panel in full: the won one has counted its reward up to the points and shows
    /// its buttons, the lost one has darkened the world and shows its choices, and neither is still sliding in.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheResultPanelIsSettledOnlyOnceItHasCountedAndSlidIn(bool won)
    {
        StageLevel();
        var hub = UiManager.Instance;
        if (won)
        {
            Activity.Instance.AddKills(Activity.Instance.pointsRequired);
        }
        else
        {
            hub.InitialFailed();
        }
        var panel = won ? hub.levelComplete : hub.levelfailed;
        PlayUntil(() => panel.ActiveSelf, 5);
        Assert.False(ResultScreen.IsSettled(won));
        Play(1);
        Assert.False(ResultScreen.IsSettled(won));

        PlayUntil(() => ResultScreen.IsSettled(won), 15);
        Assert.False(ResultScreen.IsSettled(!won));
        if (won)
        {
            string points = $"{Activity.Instance.numberOfKills}";
            var rewards = The<LevelComplete>();
            Assert.Equal((points, points), (rewards.levelReward.Text, rewards.totalReward.Text));
        }
        Assert.All(
            panel.GetAllInChildren<tweensadss>(),
            slide => AssertNear(slide.startPos, slide.Transform.LocalPosition, 0.1f)
        );
    }
}
