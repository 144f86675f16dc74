/*
 * Plays levels with the hub, timer and save to check which level is played, what the clock shows,
 * how a win or a failure is settled and paid, and when the controls get through. The tests stage a
 * level, drive the shared instances directly or feed in keys and touches, let frames pass with
 * Step or Play, and then read what the HUD or the save holds. PressReaches turns a key press into
 * a yes or no for the controls that are gated.
 */
using Gorrak.Content;

namespace Gorrak.Tests.Game;

/// <summary>A level's rules, with the real hero, HUD and levels on bare ground.</summary>
public class LevelFlowTests : Scenario
{
    private static UiManager Hub => UiManager.Instance;

    [Theory]
    [InlineData(-3, "Level01")]
    [InlineData(9, "Level10")]
    [InlineData(25, "Level10")]
    public void TheStoredLevelOrTheNearestOneIsPlayed(int stored, string played)
    {
        // Stored levels count from zero, so 9 is Level10; -3 is brought up to the first and 25
        // down to the last.
        StageLevel(stored);
        Assert.Equal(played, Activity.Instance.Name);
        AssertNear(Activity.Instance.startPosition!.Position, Hub.Player.Transform.Position, 0.1f);
    }

    [Theory]
    [InlineData(61.5f, "01:01:500", false)]
    [InlineData(59.25f, "00:59:250", true)]
    [InlineData(70.9998f, "01:10:999", false)]
    [InlineData(-0.01f, "00:00:00", true)]
    public void TheTimerShowsWhatIsLeft(float left, string shown, bool red)
    {
        StageLevel(0);
        // One frame's time is added because that much is already taken off when the text is read.
        // The thousandths are cut, not rounded: 70.9998 shows 999 and does not carry to the next
        // second. Under a minute the text turns red, which is told by its low green.
        Timer.Instance.StartTimer(left + Clock.Delta);
        Assert.Equal((shown, red), (Timer.Instance.timeText.Text, Timer.Instance.timeText.Colour.G < 0.5f));
    }

    [Theory]
    [InlineData(0, 91.2f, "")]
    [InlineData(1, 91.2f, "321")]
    [InlineData(1, 181.2f, "321")]
    public void FromTheSecondLevelAnAdBreakCountsDownOnceEvenThroughAPause(int level, float start, string digits)
    {
        StageLevel(level);
        Timer.Instance.StartTimer(start);
        Play(0.5f);
        Press(Key.Escape);
        var seen = "";
        // Six readings, a second apart, are joined up. A countdown that the pause froze would
        // repeat a digit, and one that began again would add more, so "321" means that it ran
        // through just once.
        for (var second = 0; second < 6; second++, Play(1))
        {
            seen += Hub.Timertext.ActiveInHierarchy ? Hub.timerCount.Text : "";
        }
        Assert.Equal(digits, seen);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ALevelEndsOnce(bool wonFirst)
    {
        StageLevel(0);
        Action win = () => Activity.Instance.AddKills(Activity.Instance.pointsRequired);
        (wonFirst ? win : Hub.InitialFailed)();
        // The opposite result comes in 2.5 seconds after the first, and must change neither the
        // panel nor the unlocked levels.
        Play(2.5f);
        (wonFirst ? Hub.InitialFailed : win)();
        Play(6);
        Assert.Equal((wonFirst, !wonFirst), (Hub.levelComplete.ActiveSelf, Hub.levelfailed.ActiveSelf));
        Assert.Equal(wonFirst ? 1 : 0, SavedGame.UnlockedLevels);
    }

    [Fact]
    public void AResultThatFallsDueInThePauseEndsThePause()
    {
        StageLevel(0);
        Activity.Instance.AddKills(Activity.Instance.pointsRequired);
        Press(Key.Escape);
        // The calls already waiting are dropped and the panel is asked for anew almost at once, so
        // that it falls due while the pause is up.
        Hub.CancelCalls();
        Hub.CallAfter(nameof(UiManager.CompletePanel), 0.001f);
        PlayUntil(() => Hub.levelComplete.ActiveSelf, 2.5f);
        PlayUntil(() => Ui.TryFindPoint("Next", out _), 6);
        Assert.False(Hub.levelPause.ActiveSelf);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(9, 9)]
    public void ASmallRewardIsCountedInFullAndNextAdvancesOnce(int level, int next)
    {
        // With all ten levels unlocked beforehand, the win must leave the count at 10, even when
        // it is level 0 that is won.
        SavedGame.UnlockedLevels = 10;
        StageLevel(level);
        Activity.Instance.pointsRequired = 20;
        Activity.Instance.AddKills(20);
        PlayUntil(() => Ui.TryFindPoint("Next", out _), 10);
        var panel = The<LevelComplete>();
        Assert.Equal(("20", "20"), (panel.levelReward.Text, panel.totalReward.Text));
        Assert.Equal((40, 45, 10), (SavedGame.Coins, SavedGame.Diamonds, SavedGame.UnlockedLevels));

        panel.Next();
        Step();
        // The second press must do nothing: from level 0 the store holds 1, not 2. Level 9 is the
        // last, so it stays at 9.
        panel.Next();
        Assert.Equal(next, KeyValueStore.GetInt("CurrentLevel"));
    }

    [Theory]
    [InlineData("2147483640", "0", int.MaxValue, 1)]
    [InlineData("1e10", "0", 40, 1)]
    [InlineData("-5", "1e300", 40, 1)]
    [InlineData("100", "-2", 140, 1)]
    public void StoredNumbersAreReadWithinReachAndAWinNeverWrapsThem(
        string coins,
        string unlocked,
        int coinsAfter,
        int unlockedAfter
    )
    {
        // The numbers go in as raw text, so that values too large for an int, or below zero, reach
        // the reader. It has to be written before Prepare, which loads it.
        File.WriteAllText(
            Path.Combine(TemporaryFolder, "save.json"),
            $$"""{"coins": {{coins}}, "diamonds": {{coins}}, "unlockedLevels": {{unlocked}}, "playerposX": {{coins}}}"""
        );
        GameContent.Prepare(Run.Options);
        Assert.InRange(SavedGame.Coins, 0, int.MaxValue);
        Assert.InRange(SavedGame.HeroPosition.X, -100_000, 100_000);
        Assert.False(SavedGame.IsUnlocked(1));

        StageLevel(0);
        Activity.Instance.pointsRequired = 20;
        Activity.Instance.AddKills(20);
        PlayUntil(() => Ui.TryFindPoint("Next", out _), 10);

        // The win pays 40 coins, so 100 becomes 140, while 1e10 and -5 are read as 0 and end at
        // 40. 2147483640 plus 40 would pass the largest int by 33, and stops there instead of
        // turning negative.
        Assert.Equal((coinsAfter, unlockedAfter), (SavedGame.Coins, SavedGame.UnlockedLevels));
        // Diamonds began at the same number as the coins and gain 45, five more than they do; Sum
        // keeps this expectation within int's reach too.
        Assert.Equal(SavedGame.Sum(coinsAfter, 5), SavedGame.Diamonds);
    }

    [Fact]
    public void TheClapNeedsFiveScoresAndItsReleasePassesAClosedGate()
    {
        StageLevel(9);
        Hub.OnClapButton();
        for (var score = 0; score < 5; score++)
        {
            // The press is tried after none, one, two, three and four scores, and fails each time;
            // the fifth opens the gate.
            Assert.False(PressReaches(Key.Tab, Controls.Clap));
            Activity.Instance.AddKills(20);
        }

        Hold(Key.Tab);
        Step(2);
        Assert.True(Input.IsHeld(Controls.Clap));
        // Using the clap shuts the gate while the key is still down. The release has to pass all
        // the same, or the input would stay held with nothing left to let it go.
        Hub.OnClapButton();
        Release(Key.Tab);
        Step(2);
        Assert.False(Input.IsHeld(Controls.Clap));
    }

    [Fact]
    public void TheRoarRefillsInAMinuteWhichAnotherRoarDoesNotRestart()
    {
        StageLevel(0);
        Play(30);
        // Roaring halfway through the refill must leave the filler at 30 / 60 = 0.5. Had it
        // started again, the press 30 seconds later would still be refused.
        Hub.RoarButtonSet();
        Assert.Equal(0.5f, Hub.bDA.filler.FillAmount, 0.01f);
        Assert.False(PressReaches(Key.Alpha1, Controls.Roar));
        Play(30);
        Assert.True(PressReaches(Key.Alpha1, Controls.Roar));
    }

    [Theory]
    [InlineData(5, 19, 0.05f, 0)]
    [InlineData(-250, 20, -2.5f, 0.2f)]
    public void TheTouchStickCountsFromWhereTheFingerLanded(int x, int y, float horizontal, float vertical)
    {
        StageLevel(0);
        var landing = new Vector2(400, 500);
        InputFeed.SetTouch(0, landing, true);
        // The landing needs a frame of its own, since the stick measures from the point where the
        // finger was first seen.
        Step();
        InputFeed.SetTouch(0, landing + new Vector2(x, y), true);
        Step();
        // A hundred pixels make one unit, with no upper limit: -250 gives -2.5. Up and down, 19
        // pixels are too few and read 0 while 20 read 0.2, yet 5 pixels sideways already count.
        Assert.Equal((horizontal, vertical), (OnScreenInput.Axis("Horizontal"), OnScreenInput.Axis("Vertical")));
        InputFeed.ReleaseAll();
        Step();
        Assert.Equal((0, 0), (OnScreenInput.Axis("Horizontal"), OnScreenInput.Axis("Vertical")));
    }

    [Fact]
    public void AFingerDraggedOverTheRightOfTheScreenTurnsTheViewOnlyWhileItMoves()
    {
        StageLevel(0);
        var view = Camera.Main!.Transform;
        var (start, place) = (view.Euler.Y, Hub.Player.Transform.Position);
        for (var x = 900; x <= 1200; x += 10)
        {
            InputFeed.SetTouch(0, new Vector2(x, 800), true);
            Step();
        }
        // The finger stays down but still. The first second lets the view settle, and the next
        // must bring no more turning.
        Play(1);
        var turned = view.Euler.Y;
        Assert.InRange(Maths.DeltaAngle(start, turned), 20, 90);
        Play(1);
        Assert.Equal(0, Maths.DeltaAngle(turned, view.Euler.Y), 0.5f);
        AssertNear(place, Hub.Player.Transform.Position, 0.1f);
    }

    [Fact]
    public void ATimerThatIsPausedOrStoppedNeverFinishes()
    {
        StageLevel(0);
        var (timer, finishes) = (Timer.Instance, 0);
        timer.onFinish.Add(() => finishes++);
        timer.normalizeResult = true;
        timer.StartTimer(2);
        Play(0.5f);
        timer.PauseTimer();
        Play(2);
        // The result is a share of the whole time: 1.5 of 2 seconds are left, hence 0.75, and the
        // two seconds of pause take nothing off.
        Assert.Equal(0.75f, timer.timerResult, 0.02f);

        timer.StartTimer(1);
        timer.StopTimer();
        Play(2);
        // Stopping sets the result to 0 without raising onFinish; only the timer below, which runs
        // out, raises it and reads 1.
        Assert.Equal((0, 0), (timer.timerResult, finishes));

        timer.StartTimer(0.5f);
        Play(1);
        Assert.Equal((1, 1), (timer.timerResult, finishes));
    }

    [Fact]
    public void WithoutAStartPointTheHeroTakesTheStoredPoseAndAFinishPointNotesHim()
    {
        StageLevel(0);
        KeyValueStore.SetFloat("playerposX", 12);
        KeyValueStore.SetFloat("playerrotY", 90);
        // The finish point is set where the stored pose will put him, a metre up so that its
        // sphere meets his body. The log is checked first, to show that he does not touch it from
        // where he starts.
        var finish = new SceneObject("Finish");
        finish.Transform.Position = new(12, 1, 0);
        finish.Add(new SphereCollider { IsTrigger = true });
        finish.Add<FinishPoint>();
        Step(2);
        Assert.DoesNotContain("Player Hit", Log.Recent);

        // With no start point INIT falls back on the stored pose: x = 12, and a yaw of 90 degrees,
        // which faces him along Vec.Right.
        Activity.Instance.startPosition = null;
        Activity.Instance.INIT();
        Step(2);
        AssertNear(new(12, 0, 0), Hub.Player.Transform.Position, 0.1f);
        AssertNear(Vec.Right, Hub.Player.Transform.Forward, 0.01f);
        Assert.Contains("Player Hit", Log.Recent);
    }

    /// <summary>
    /// Tells whether the game sees the input as held while the key is down. Two frames follow the
    /// press and two the release, so the next call begins with the key up.
    /// </summary>
    private bool PressReaches(Key key, string input)
    {
        Hold(key);
        Step(2);
        var reached = Input.IsHeld(input);
        Release(key);
        Step(2);
        return reached;
    }
}
