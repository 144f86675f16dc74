using Gorrak.Content;
using Gorrak.Headless;

namespace Gorrak.Tests.Balance;

/// <summary>What the balance tool writes down about a level, on a bare level with nothing in the streets.</summary>
public class LevelRecordTests : Scenario
{
    /// <summary>Only a clock that has run out is a loss by time; a level cut short is not one.</summary>
    [Theory]
    [InlineData("health")]
    [InlineData("time")]
    [InlineData("unfinished")]
    public void ALostLevelTellsWhatEndedIt(string end)
    {
        StageLevel();
        switch (end)
        {
            case "health":
                PlayerHealthManager.Instance.TakeDamage(PlayerHealthManager.FullHealth + 1);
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
        Assert.Equal(end, record.LostBy);
    }
}
