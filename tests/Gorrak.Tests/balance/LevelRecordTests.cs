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
}
