/*
 * Drives the real scenes through the player's own ways, by clicks, keys and stepped frames, and
 * checks what each leads to: menus, levels won and lost, the pause, and the loader between them.
 * The helpers at the end carry most tests: a click or key is sent after a second's play, then
 * WaitFor sees the scene change through. WaitFor has to follow straight on the input, since it
 * takes the scene active at that moment for the one being left. The tests of start-up and loading
 * step frame by frame instead, so that no single picture escapes them.
 */
using Gorrak.Content;
using Gorrak.Headless;
using Zelk;
using Zelk.ZelkCharacterController;

namespace Gorrak.Tests.Content;

/// <summary>The player's ways through the real scenes.</summary>
public class GameRoadTests : Scenario
{
    /// <summary>
    /// Read by PlayFrame at every step. It starts false in each test, as xUnit makes a new instance
    /// for each.
    /// </summary>
    private bool spreadsArrivals;

    /// <summary>
    /// With arrivals spread, one call may be only a part of a frame, so calls and Clock.FrameCount
    /// can drift apart.
    /// </summary>
    protected override void PlayFrame() => GameLoop.Step(FrameLength, spreadArrivals: spreadsArrivals);

    [Fact]
    public void ALevelReachedByClicksAndWonByPlayingStaysWonInTheNextRun()
    {
        BeginScene(SceneNames.MainMenu);
        ClickAfterSlide("Play");
        WaitFor(SceneNames.ModeSelection);
        ClickAfterSlide("Rampage", "Next");
        WaitFor(SceneNames.LevelSelection);
        ClickAfterSlide("Level2");
        Assert.False(Ui.TryFindPoint("Play", out _), "A locked level cannot be chosen.");
        ClickAfterSlide("Level1", "Play");
        WaitFor(SceneNames.GamePlay);

        // Held from before the play, since its kill count is what the reward is compared with at
        // the end.
        var level = Activity.Instance;
        new ScriptedPlayer(this).PlayLevel();
        PlayUntil(() => UiManager.Instance.levelComplete.ActiveSelf, 5);
        var points = level.numberOfKills;
        PlayUntil(() => Ui.TryFindPoint("Next", out _), 6);
        Assert.Equal($"{points}", The<LevelComplete>().totalReward.Text);

        BeginScene(SceneNames.LevelSelection);
        var menu = The<LevelSelection>();
        // Opened anew, the menu must show the win: 30 points, say, make 60 coins and 65 diamonds.
        Assert.Equal(($"{2 * points}", $"{2 * points + 5}"), (menu.coins.Text, menu.diamonds.Text));
        Assert.Equal(2, menu.levelButtons.Count(button => button.Interactable));
    }

    [Fact]
    public void KeysAloneLeadThroughTheMenusIntoAnUnlockedLevel()
    {
        SavedGame.UnlockedLevels = 2;
        BeginScene(SceneNames.MainMenu);
        PressAfterSlide(Key.Enter);
        WaitFor(SceneNames.ModeSelection);
        PressAfterSlide(Key.Enter, Key.Enter);
        WaitFor(SceneNames.LevelSelection);
        PressAfterSlide(Key.RightArrow, Key.LeftArrow, Key.Enter);
        // A button's first child marks the chosen level, so of the first three only the second may
        // show it; the level that then opens has to be the same one.
        Assert.Equal(
            [false, true, false],
            The<LevelSelection>().levelButtons[..3].Select(b => b.Transform.Children[0].Object.ActiveSelf)
        );
        PressAfterSlide(Key.Enter);
        WaitFor(SceneNames.GamePlay);
        Assert.Equal("Level02", Activity.Instance.Name);
    }

    [Fact]
    public void TheBackKeyLeadsFromTheLevelsToTheMainMenu()
    {
        BeginScene(SceneNames.LevelSelection);
        // Escape goes back one scene at a time, so the array's order is the order of the way back.
        foreach (var scene in new[] { SceneNames.ModeSelection, SceneNames.MainMenu })
        {
            PressAfterSlide(Key.Escape);
            WaitFor(scene);
        }
    }

    [Fact]
    public void TheMainMenusSwitchesHoldAndItsLastButtonQuits()
    {
        BeginScene(SceneNames.MainMenu);
        Play(1);
        Click("Music");
        Assert.False(SoundsManager.Instance.bgMusic!.IsPlaying);
        // Two clicks bring the switch back to where it began, and a request for a rumble must be
        // waiting. The third click leaves it the other way, so that the clicks on Quit and Play
        // after it leave no request.
        Click("Rumble");
        Click("Rumble");
        Assert.NotNull(Haptics.TakeRequest());
        Click("Rumble");
        // Quitting only raises a flag here, which lets the test go on to click Play.
        Click("Quit");
        Assert.True(Run.QuitRequested);
        Click("Play");
        Assert.Null(Haptics.TakeRequest());
    }

    [Fact]
    public void ALevelLostByTimeTurnsGreyAndCanBeRetried()
    {
        BeginLevel(2);
        Play(0.5f);
        // A clock of 1.5 s in place of the level's own brings the loss about within the wait
        // below.
        Timer.Instance.StartTimer(1.5f);
        PlayUntil(() => Ui.TryFindPoint("Retry", out _), 16);
        Assert.True(Camera.Main!.Require<GrayscaleFilter>().Enabled);
        Assert.False(UiManager.Instance.Timertext.ActiveInHierarchy);
        Assert.Equal(0, SavedGame.UnlockedLevels);

        Click("Retry");
        WaitFor(SceneNames.GamePlay);
        Assert.Equal("Level02", Activity.Instance.Name);
        Assert.True(Cursor.IsCaptured);
    }

    [Fact]
    public void DeathFailsTheLevel()
    {
        BeginLevel(1);
        Play(0.5f);
        UiManager.Instance.Player.Require<ZelkHealthController>().TakeDamage(new ZelkDamage(1000));
        PlayUntil(() => UiManager.Instance.levelfailed.ActiveSelf, 4);
        Assert.Equal(0, PlayerHealthManager.Instance.healthBar!.Value);
        Assert.False(Cursor.IsCaptured);
    }

    [Fact]
    public void ThePauseHoldsTheLevelAndLeadsBackOrAway()
    {
        BeginLevel(1);
        Play(0.5f);
        Press(Key.Escape);
        // Read once the pause is on; a second of frames later it may differ by no more than 0.01.
        var left = Timer.Instance.currentTime;
        Play(1);
        Assert.Equal(left, Timer.Instance.currentTime, 0.01f);
        Assert.False(Cursor.IsCaptured || UiManager.Instance.gamePlayMusic.IsPlaying);
        Click("Resume");
        Assert.True(Clock.Scale == 1 && Cursor.IsCaptured && UiManager.Instance.gamePlayMusic.IsPlaying);

        // Gives the restart something to clear: the label must be back at 0 afterwards.
        Activity.Instance.AddKills(20);
        PauseAndClick("Restart");
        WaitFor(SceneNames.GamePlay);
        Assert.Equal($"0/{Levels.All[0].Points}", UiManager.Instance.points.Text);
        PauseAndClick("Home");
        WaitFor(SceneNames.MainMenu);
        Assert.True(Clock.Scale == 1 && !Cursor.IsCaptured);
    }

    [Fact]
    public void ThePauseTakesTheBriefingOutOfSightAndResumingBringsItBack()
    {
        BeginLevel(1);
        Play(1);
        var card = Named("Objective");
        Assert.True(IsSeen(card));
        Press(Key.Escape);
        Play(0.5f);
        Assert.False(IsSeen(card), "The briefing shows through the pause.");
        Click("Resume");
        Assert.True(IsSeen(card));
        // With the second before the pause, the card has had about 7.5 s of running play by now.
        Play(6.5f);
        Assert.False(IsSeen(card), "The briefing stays for good.");
    }

    /// <summary>
    /// Climbs from the object to the root, since a group anywhere above can hide it. Only an alpha
    /// of exactly 0 hides: a card still fading at 0.01 counts as seen.
    /// </summary>
    private static bool IsSeen(SceneObject shown)
    {
        for (var part = shown.Transform; part is not null; part = part.Parent)
        {
            if (part.Object.Get<UiGroup>() is { Alpha: 0 })
            {
                return false;
            }
        }
        return shown.ActiveInHierarchy;
    }

    [Theory]
    [InlineData("Retry")]
    [InlineData("Next")]
    public void OnTheWayToTheNextTryEveryFrameShowsTheLoaderOrGorrak(string button)
    {
        BeginLevel(1);
        Play(0.5f);
        if (button == "Retry")
        {
            Timer.Instance.StartTimer(1.5f);
        }
        else
        {
            Activity.Instance.AddKills(Activity.Instance.pointsRequired);
        }
        PlayUntil(() => Ui.TryFindPoint(button, out _), 20);
        // Both are taken before the click: the old scene to tell when another is active, the
        // canvas to follow across the change.
        var (leaving, screen) = (Scenes.Active, LoadingManager.Instance.canvas);
        Click(button);

        // Until the third frame in the new level: a view of nowhere, or of a street without him, would be a fault.
        int coveredThere = 0;
        // Looks before it steps, so the picture right after the click is judged too. The count of
        // frames there begins once the active scene is no longer the one left, and the whole way
        // may take 900 frames.
        for (int frame = 0, there = 0; there < 3; frame++, Step())
        {
            Assert.True(frame < 60 * 15, "The new level never came.");
            there += Scenes.Active != leaving ? 1 : 0;
            if (screen.ActiveInHierarchy)
            {
                coveredThere += there > 0 ? 1 : 0;
                continue;
            }
            Assert.True(IsGorrakInView(), $"No loader and no Gorrak in view, {there} frames into the new level.");
        }
        Assert.True(coveredThere > 0, "The loader was gone before the new level came.");
    }

    [Theory]
    [InlineData(1, null)]
    [InlineData(null, TrainingYard.Name)]
    public void AStartStraightIntoPlayShowsTheLoaderFromItsFirstFrameUntilGorrakIsInView(int? level, string? scene)
    {
        // Begun without waiting for the scene to open, so that the very first frame can be looked
        // at.
        GameContent.Begin(WithFolder(new GameOptions { Level = level, Scene = scene }));

        // Every frame until the third in play: a black window, a view of nowhere or a street without him is a fault.
        // The world's first drawing, slow as it makes the shaders and shadows, is to be over behind the loader, in parts,
        // and of the view the player then gets.
        var readied = new List<Readying>();
        for (int frame = 0, there = 0; there < 3; frame++)
        {
            Step();
            Assert.True(frame < 60 * 10, "Play never came.");
            Assert.False(GameLoop.IsBeforeFirstPicture, $"The window had nothing to show in frame {frame + 1}.");
            if (LoadingManager.Existing is { IsShowing: true })
            {
                // Binds the part only when something was readied in this frame; frames with
                // nothing to ready add nothing to the list.
                if (Canvas.WorldReadiedBehind is not Readying.None and var part)
                {
                    Assert.True(
                        IsGorrakInView(),
                        $"The world was readied ({part}) in frame {frame + 1} with Gorrak out of view."
                    );
                    readied.Add(part);
                }
                continue;
            }
            // Reached on each of the three uncovered frames, so the list must be complete when the
            // loader first lifts, and a part readied twice or out of order fails.
            Assert.True(frame > 0, "The first frame showed no loader.");
            // In that order, so that each part finds what the one before made.
            Assert.Equal(
                [Readying.WideShadows, Readying.Shadows, Readying.Sample, Readying.Lamplit, Readying.Whole],
                readied
            );
            Assert.Equal(Readying.None, Canvas.WorldReadiedBehind);
            Assert.True(IsGorrakInView(), $"No loader and no Gorrak in view in frame {frame + 1}.");
            there++;
        }
    }

    [Fact]
    public void AStartStraightIntoPlayWaitsBehindTheLoaderForTheShadersThatTheWindowIsStillMaking()
    {
        float made = 0.3f;
        // The lambda reads the local itself, so setting it further down changes what the loader is
        // told.
        ShadersAhead.Tell(() => made);
        try
        {
            GameContent.Begin(WithFolder(new GameOptions { Level = 1 }));
            var loader = LoadingManager.Instance;

            // Long enough for the level to be built several times over: it stays out, and the bar tells the wait.
            Play(5);
            Assert.NotEqual(SceneNames.GamePlay, Scenes.Active.Name);
            Assert.True(loader.IsShowing, "The loader lifted before the level came.");
            Assert.Equal(0.3f, loader.currentValue, 0.001f);

            made = 0.6f;
            Play(0.2f);
            Assert.Equal(0.6f, loader.currentValue, 0.001f);

            made = 1;
            PlayUntil(() => ScriptedPlayer.IsLevelOpen && !loader.IsShowing, 3);
        }
        finally
        {
            // The teller is held statically and would outlive this test, so it is taken away even
            // when an assertion fails.
            ShadersAhead.Tell(null);
        }
    }

    [Fact]
    public void TheStartUpScreenBuiltInPiecesKeepsTheWindowDrawingUntilItShowsAndThenGoesOnToTheMenu()
    {
        GameContent.Begin(WithFolder(new GameOptions()), startUpInPieces: true);

        // Each call is a picture: the window's first colour while the screen is made and while its newcomers start,
        // and never a call that leaves the window standing still.
        int calls = 0;
        int draws = 0;
        int plain = 0;
        do
        {
            // Called directly, since PlayFrame hands over no drawing callback. The callback counts
            // each picture, and apart from that those drawn before the screen has anything to
            // show.
            GameLoop.Step(
                FrameLength,
                () => (draws, plain) = (draws + 1, plain + (GameLoop.IsBeforeFirstPicture ? 1 : 0)),
                spreadArrivals: true
            );
            calls++;
            Assert.True(calls < 60, "The start-up screen never came.");
        } while (Scenes.Active.Name != StartupScenes.Startup.Name || GameLoop.IsMidFrame);

        Assert.Equal(calls, draws);
        // All but the last picture are plain: 12 calls make 12 draws, 11 of them in the first
        // colour.
        Assert.Equal(calls - 1, plain);
        Assert.True(Clock.FrameCount > 2, $"The screen was made in {Clock.FrameCount} frames, not in pieces.");
        Assert.True(calls > Clock.FrameCount, "The frame it came in was not spread.");
        Assert.False(GameLoop.IsBeforeFirstPicture);

        // The steps from here on go through PlayFrame, which spreads arrivals only with this set.
        spreadsArrivals = true;
        PlayUntil(() => Scenes.Active.Name == SceneNames.MainMenu, 30);
    }

    [Fact]
    public void ALevelPlaysTheSameWhetherTheFrameHeArrivesInIsSpreadOrNot()
    {
        var (whole, spread) = (Played(spread: false), Played(spread: true));

        Assert.Equal(whole.State, spread.State);
        // Spread, the frame that he arrives in took calls of its own, in which nothing moved.
        Assert.True(spread.Extra >= whole.Extra + 3, $"{spread.Extra} calls more than frames, {whole.Extra} unspread.");

        (string State, long Extra) Played(bool spread)
        {
            // Both runs share the seed and hold the same key from the level's opening, so the
            // spreading is all that differs. They stop at frame 300 whatever the number of calls:
            // 320 calls would give an Extra of 20.
            spreadsArrivals = spread;
            GameContent.Begin(WithFolder(new GameOptions { Level = 1, Seed = 7 }));
            int calls = 0;
            for (; !ScriptedPlayer.IsLevelOpen; calls++)
            {
                Step();
                Assert.True(calls < 60 * 20, "The level never came.");
            }
            Hold(Key.W);
            for (; Clock.FrameCount < 300; calls++)
            {
                Step();
            }
            Release(Key.W);
            return (GameState.Describe(), calls - Clock.FrameCount);
        }
    }

    /// <summary>
    /// Goes by distance and direction alone: a point 2 above his feet must lie within 30 of the
    /// camera and within 30 degrees of its forward line. At 10 ahead and 5 aside the angle is about
    /// 27 degrees, which is in view; at 6 aside it is about 31, which is not. With no camera or no
    /// hero the answer is false.
    /// </summary>
    private static bool IsGorrakInView()
    {
        if (Camera.Shown is not { } view || SceneObject.FindComponent<ZelkThirdPersonController>() is not { } hero)
        {
            return false;
        }
        Vector3 toHim = hero.Transform.Position + Vec.Up * 2 - view.Transform.Position;
        return toHim.Length() < 30 && Vector3.Dot(toHim.Normalized(), view.Transform.Forward) > MathF.Cos(MathF.PI / 6);
    }

    /// <summary>
    /// The second that ClickAfterSlide waits passes with the level paused.
    /// </summary>
    private void PauseAndClick(string button)
    {
        Press(Key.Escape);
        ClickAfterSlide(button);
    }

    /// <summary>
    /// Plays a second before every click, so that a sliding button has come to rest where it is
    /// looked for.
    /// </summary>
    private void ClickAfterSlide(params string[] buttons)
    {
        foreach (var button in buttons)
        {
            Play(1);
            Click(button);
        }
    }

    private void PressAfterSlide(params Key[] keys)
    {
        foreach (var key in keys)
        {
            Play(1);
            Press(key);
        }
    }

    private void WaitFor(string scene)
    {
        // Compares scenes and not names, because Retry and Restart lead from GamePlay to GamePlay.
        // The first other scene to turn active must be the one named; one in between fails. Then
        // the loader has a second to lift.
        var leaving = Scenes.Active;
        PlayUntil(() => Scenes.Active != leaving, 12);
        Assert.Equal(scene, Scenes.Active.Name);
        PlayUntil(() => !LoadingManager.Instance.IsShowing, 1);
        Step();
    }
}
