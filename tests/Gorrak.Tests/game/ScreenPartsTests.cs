/*
 * Plays pieces of the user interface through simulated time and checks what they show at chosen
 * moments: the loading screen, the list of moves, a sliding panel, a flip book, a filling bar and
 * typed text. Tests of a single part hang it on the bare canvas made by the constructor, while the
 * loading and pause tests stage a scene or begin a level. The expected values depend on the exact
 * run of Play and Step calls before them, so a changed wait usually means a changed expectation.
 */
using Gorrak.Content;

namespace Gorrak.Tests.Game;

public class ScreenPartsTests : Scenario
{
    /// <summary>
    /// xUnit constructs the class anew for each test case, so a part added to this canvas does not
    /// reach the next case.
    /// </summary>
    private readonly SceneObject screen;

    public ScreenPartsTests() => screen = Canvas.Create("Screen").Object;

    [Theory]
    [InlineData(false, 1, false)]
    [InlineData(true, 10, true)]
    public void TheWayToTheMainMenuIsSlowOnlyFromACompletedLevel(bool completed, float seconds, bool blackens)
    {
        Stage(LoadingScreen.AddUnlessPresent);
        var (loader, caller) = (LoadingManager.Instance, new SceneObject("Caller").Add<TimeLineEvent>());
        LoadingManager.MmtoGp = completed;
        LoadingManager.Load(SceneNames.MainMenu, caller);
        // This second request comes while the first is under way and must be ignored: the wait
        // below still expects the main menu.
        LoadingManager.Load(SceneNames.GamePlay, caller);

        // The checks fall at 70 % and 90 % of the way: 0.7 s and 0.9 s for the short one, 7 s and
        // 9 s for the long one.
        Play(seconds * 0.7f);
        Assert.Equal(blackens, loader.BlackScreen.ActiveInHierarchy);
        Play(seconds * 0.2f);
        Assert.Equal((true, false), (loader.canvas.ActiveSelf, loader.BlackScreen.ActiveSelf));
        PlayUntil(() => Scenes.Active.Name == SceneNames.MainMenu, seconds * 0.1f + 0.5f);
        Assert.True(loader.canvas.ActiveSelf, "The screen is gone before the menu's first frame.");
        // The screen must outlast the scene change by five steps, one for each value in this
        // order, and go only on the sixth.
        foreach (
            var part in (Readying[])
                [Readying.WideShadows, Readying.Shadows, Readying.Sample, Readying.Lamplit, Readying.Whole]
        )
        {
            Step();
            Assert.True(
                loader.canvas.ActiveSelf && Canvas.WorldReadiedBehind == part,
                $"The menu was not drawn behind the screen: {part}."
            );
        }
        Step();
        Assert.Equal(("100%", false, false), (loader.progressText.Text, loader.canvas.ActiveSelf, loader.IsLoading));
        Assert.False(LoadingManager.MmtoGp);
    }

    [Fact]
    public void ASlowLoadShowsItsBarThroughoutAndNeverABlackScreen()
    {
        Stage(LoadingScreen.AddUnlessPresent);
        var (loader, caller) = (LoadingManager.Instance, new SceneObject("Caller").Add<TimeLineEvent>());
        LoadingManager.Load(SceneNames.ModeSelection, caller);
        Step();
        var covered = 0;
        while (loader.canvas.ActiveSelf)
        {
            Assert.True(loader.loadingBar.Object.ActiveInHierarchy, $"No bar at {loader.progressText.Text}.");
            var black = loader
                .canvas.GetAllInChildren<Picture>()
                .FirstOrDefault(picture => picture.Colour == Colour.Black && picture.Object.Size() == Screen.Size);
            // The message is built even when the check passes, hence the null-conditional access.
            Assert.True(black == null, $"{black?.Object.Name} blacks the screen at {loader.progressText.Text}.");
            // BlackScreen may be active here without blacking anything out; the check above rules
            // out a black picture of full screen size. The count is in steps, not seconds.
            covered += loader.BlackScreen.ActiveInHierarchy ? 1 : 0;
            Step();
        }
        Assert.InRange(covered, 100, 140);
    }

    [Fact]
    public void OnATouchScreenTheListOfMovesShowsButtonsAndGesturesInsteadOfKeys()
    {
        Begin(new GameOptions { Level = 1, Touch = true });
        Play(1);
        Click("Pause");
        Play(1);
        var guide = Named("Controls");
        Assert.DoesNotContain(guide.GetAllInChildren<UiRect>(), part => part.Object.Name == "KeyCap");
        Assert.Equal(Move.All.Length, guide.GetAllInChildren<UiRect>().Count(part => part.Object.Name == "Button"));
        var texts = guide.GetAllInChildren<Label>().Select(label => label.Text).ToArray();
        Assert.Contains("Stick, left", texts);
        Assert.Contains("Swipe", texts);
    }

    /// <summary>A move left out of the list can't be learnt; one column far longer than the other leaves a line alone.</summary>
    [Fact]
    public void TheListOfMovesNamesEachMoveOnceInColumnsOfNearlyOneLength()
    {
        var captions = ControlsGuide.Columns.SelectMany(column => column).Select(line => line.Caption).ToArray();
        Assert.All(Move.All, move => Assert.Single(captions, caption => caption == move.Caption));
        // Catches a repeated caption that belongs to no move, which the check above would miss.
        Assert.Equal(captions.Length, captions.Distinct().Count());
        var lengths = ControlsGuide.Columns.Select(column => column.Length).ToArray();
        Assert.InRange(lengths.Max() - lengths.Min(), 0, 1);
    }

    [Fact]
    public void ASlideRunsInAPauseAndSurvivesBeingCutShort()
    {
        Clock.Scale = 0;
        // Hidden while the tween is added, the panel starts its slide only at SetActive(true),
        // from 1000 units up. The clock's scale is zero, so the slide must run on unscaled time.
        var panel = screen.UiChild("Panel").Hidden();
        panel.Add(new tweensadss { buttonTween = Tweenbuttons.bringToTop });
        panel.SetActive(true);
        Assert.Equal(1000, panel.Transform.LocalPosition.Y);
        Play(0.3f);
        panel.SetActive(false);
        Play(0.2f);
        panel.SetActive(true);
        Play(1.1f);
        Assert.Equal(Vector3.Zero, panel.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(false, "--- #-- -#- --# #--")]
    [InlineData(true, "--- #-- ##- ### ###")]
    public void AFlipBookLoopsOrBuildsUp(bool buildsUp, string expected)
    {
        SceneObject[] frames = [screen.UiChild("A"), screen.UiChild("B"), screen.UiChild("C")];
        screen.Add(new GIFImgController { Useforanimator = buildsUp });
        Play(0.3f);
        List<string> seen = [];
        // Samples are taken at 0.3, 0.9, 1.5, 2.1 and 2.7 s. The loop goes from C straight back to
        // A with no blank between, while the build-up stays at three frames once it is full.
        for (; seen.Count < 5; Play(0.6f))
        {
            seen.Add(string.Concat(frames.Select(frame => frame.ActiveSelf ? '#' : '-')));
        }
        Assert.Equal(expected, string.Join(' ', seen));
    }

    [Fact]
    public void TheStartUpBarFillsAndStops()
    {
        var bar = screen.Add(new LoadingFill { fillimg = screen.Add<Picture>(), delay = 0.005f });
        Step(100);
        Assert.InRange(bar.fillimg.FillAmount, 0.7f, 0.9f);
        Step(28);
        Assert.Equal((1, false, bar), (bar.fillimg.FillAmount, bar.is_loading, LoadingFill.instance));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OnlyAnObjectivePanelCutsItsVoiceOverShort(bool isPanel)
    {
        var objective = isPanel ? new ObjectivePanel() : new ObjectiveDisplay();
        (objective.Objective, objective.CharactorDelay, objective.msgShow) = ("Smash", 0.1f, screen.Add<Label>());
        (objective.Vo, objective.typingSound) = (screen.AddUiSound(Sounds.Roar), screen.AddUiSound(Sounds.Tick));
        screen.Add(objective);
        // At 0.1 s a letter with the first shown at once, 0.22 s gives the letters of 0, 0.1 and
        // 0.2 s: "Sma". By 0.62 s the word is whole, and only then do the two kinds differ over
        // the voice.
        Play(0.22f);
        Assert.Equal(
            ("Sma", true, false),
            (objective.msgShow.Text, objective.Vo.IsPlaying, objective.typingSound.IsPlaying)
        );
        Play(0.4f);
        Assert.Equal(("Smash", !isPanel), (objective.msgShow.Text, objective.Vo.IsPlaying));
    }

    [Fact]
    public void TypedTextSwitchesItsSoundOnWhenComplete()
    {
        // The sound starts disabled, so finding it enabled at the end proves that the typing
        // switched it on.
        var (label, sound) = (screen.Add<Label>(), screen.Add(new SoundSource { Enabled = false }));
        screen.Add(new TypingText { fullText = "Roar" });
        Play(0.26f);
        Assert.Equal(("Ro", false), (label.Text, sound.Enabled));
        Play(0.4f);
        Assert.Equal(("Roar", true), (label.Text, sound.Enabled));
    }
}
