using Gorrak.Content;
using Gorrak.Headless;
using static VahicleTypes;

namespace Gorrak.Tests.Balance;

/// <summary>The ten levels, played from start to result with nothing but keys and mouse.</summary>
public class LevelBalanceTests : Scenario
{
    private readonly HashSet<VahicleTypes> attackers = [];

    public static TheoryData<int> AllLevels => [.. Enumerable.Range(1, Levels.All.Length)];

    [Theory]
    [MemberData(nameof(AllLevels))]
    public void ASimplePlayerWinsWithHalfTheTimeToSpare(int level)
    {
        BeginLevel(level);
        new ScriptedPlayer(this).PlayLevel();

        Assert.InRange(Timer.Instance.currentTime, Levels.All[level - 1].Seconds / 2, float.MaxValue);
        PlayUntil(() => UiManager.Instance.levelComplete.ActiveSelf, 5);
    }

    /// <summary>Nothing comes for a giant who has done nothing, so once the first level is sat out a sample does.</summary>
    [Theory]
    [MemberData(nameof(AllLevels))]
    public void StandingStillScoresNothing(int level)
    {
        BeginLevel(level);
        if (level == 1)
        {
            PlayUntil(() => UiManager.Instance.levelfailed.ActiveSelf, Levels.All[0].Seconds + 5);
        }
        Play(15);

        Assert.Equal(0, Activity.Instance.numberOfKills);
    }

    [Theory]
    [InlineData(1, null, PoliceCar)]
    [InlineData(2, PoliceCar, null)]
    [InlineData(3, ArmyVehicle, null)]
    [InlineData(5, Tank, null)]
    public void AClumsyPlayerWinsTooAndMeetsTheLevelsForce(int level, VahicleTypes? met, VahicleTypes? spared)
    {
        BeginLevel(level);
        new ScriptedPlayer(this)
        {
            ReactionTime = 0.4f,
            AimError = 20,
            UsesPowers = false,
        }.PlayLevel();

        Assert.True(met is null || attackers.Contains(met.Value), $"No {met} attacked.");
        Assert.True(spared is null || !attackers.Contains(spared.Value), $"A {spared} attacked.");
        PlayUntil(() => UiManager.Instance.levelComplete.ActiveSelf, 5);
    }

    /// <summary>
    /// From the fourth level on each is the one before played on for longer: the same start, the same streets and the
    /// same callers, with more to score and more time to score it in. One that differed in any of them would play a city
    /// of its own, and could go quicker than the level before it.
    /// </summary>
    [Fact]
    public void EachLevelTheWholeArmyAnswersIsTheOneBeforePlayedOnForLonger()
    {
        foreach (var (before, after) in Levels.All.Skip(3).Zip(Levels.All.Skip(4)))
        {
            Assert.Equal(
                (before.Start, before.People, before.Thugs, before.Gang),
                (after.Start, after.People, after.Thugs, after.Gang)
            );
            Assert.Equal(before.Forces, after.Forces);
            Assert.True(after.Seconds > before.Seconds, $"{after.Name} gives no more time than {before.Name}.");
        }
        Assert.All(
            Levels.All.Zip(Levels.All.Skip(1)),
            pair => Assert.True(pair.Second.Points > pair.First.Points, $"{pair.Second.Name} asks no more points.")
        );
    }

    /// <summary>
    /// The second level is where the sirens come: a good player meets them before he has won it, however the city's
    /// dice fall.
    /// </summary>
    [Theory]
    [InlineData(7)]
    [InlineData(31)]
    [InlineData(58)]
    public void TheExpertMeetsThePoliceBeforeWinningTheSecondLevel(int seed)
    {
        BeginLevel(2, seed);
        var record = new LevelRecord(2, "expert");
        record.Play(this);

        Assert.True(record.Won, $"Lost by {record.LostBy} after {record.Seconds} s.");
        Assert.True(record.FirstPoliceSeconds < record.Seconds, $"No police attack in {record.Seconds} s.");
        Assert.Null(record.FirstSoldierSeconds);
    }

    protected override void AfterFrame()
    {
        base.AfterFrame();
        attackers.UnionWith(HeatLevelSystem.Existing?.vehicles.Where(v => v.IsParked).Select(v => v.vahicleType) ?? []);
    }
}
