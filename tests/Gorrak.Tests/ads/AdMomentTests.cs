/*
 * Checks when ads appear and when they are held back, using a mediation that tells what is on
 * screen and can be made to fail. Flow tests launch the game, trigger a moment by click, key or
 * direct call, and use Dismiss to wait for the full-screen ad and close it. The order rule and the
 * link filter are tested without a launch. The switches in AdIDs are static, so a test sets those
 * it depends on or starts from a launch.
 */
namespace Gorrak.Tests.Ads;

public class AdMomentTests : AdScenario
{
    [Fact]
    public void EveryMomentFromTheMenuThroughALevelAndBackShowsItsAd()
    {
        // Stored before the launch, so that it is in place by the time Level2 is clicked on the
        // level screen.
        KeyValueStore.SetInt("unlockedLevels", 1);
        LaunchToMenu();
        Assert.True(Ads.IsOnScreen(AdFormat.Banner));
        LoadBy("ModeSelection", "Play");
        LoadBy("LevelSelection", "Rampage", "Next");
        LoadBy("GamePlay", "Level2", "Play");
        Assert.True(Ads.IsOnScreen(AdFormat.Banner));

        Press(Key.Escape);
        // Both formats are checked each time, because pausing must swap the banner for the
        // rectangle and resuming must swap it back.
        Assert.True(Ads.IsOnScreen(AdFormat.MediumRectangle) && !Ads.IsOnScreen(AdFormat.Banner));
        Press(Key.Escape);
        Assert.True(!Ads.IsOnScreen(AdFormat.MediumRectangle) && Ads.IsOnScreen(AdFormat.Banner));

        // The level clock is set forward instead of being played through; the interstitial then
        // has five seconds to come.
        Timer.Instance.currentTime = 91.5f;
        Dismiss(AdFormat.Interstitial, within: 5);

        Activity.Instance.AddKills(10_000);
        Dismiss(AdFormat.Interstitial, within: 6);
        Play(2);
        Assert.True(Ads.IsOnScreen(AdFormat.MediumRectangle));

        var reward = The<RewardedVideoCaller>();
        Click("Reward");
        Dismiss(AdFormat.Rewarded, within: 0);
        // Dismiss closes the video with Escape after half a second, and a video cut short earns
        // nothing.
        Assert.Equal(0, reward.rewardamount);
        Click("Reward"); // Too soon: the next video is still loading.
        Play(1.5f);
        Click("Reward");
        // This video is left to end by itself, which is what pays the 500.
        PlayUntil(() => Ads.FullScreen is null, 6);
        Assert.Equal("500", reward.Rewardtext.Text);

        Play(3);
        Click("Home");
        Dismiss(AdFormat.Interstitial, within: 10);
        PlayUntilScene("MainMenu");
        // A second interstitial must already be up when the menu appears, as no waiting time is
        // given.
        Dismiss(AdFormat.Interstitial, within: 0);
        // Trouble that is caught and logged would not show on the screens above, so the log is
        // searched too.
        Assert.DoesNotContain(Log.Recent, line => line.StartsWith("ex-"));
    }

    [Fact]
    public void AReturnToTheGameBringsAnAppOpenAdButAfterAnInterstitialOnlyByTheRule()
    {
        LaunchToMenu();
        Run.SetApplicationPaused(true);
        Run.SetApplicationPaused(false);
        Dismiss(AdFormat.AppOpen, within: 0);

        (AdIDs.Time_OpnAd, AdIDs.Num_OpnAd) = ((int)Clock.RealTime + 3, 2);
        // The rule allows two app-open ads, starting up to 3 seconds from now. The first round
        // comes after 2 seconds and is too early, the second and third use up the two, and the
        // fourth finds none left.
        List<bool> followed = [];
        for (int i = 0; i < 4; i++)
        {
            Play(2);
            Adscaller.instance!.on_levelselection();
            Dismiss(AdFormat.Interstitial, within: 0);
            followed.Add(Ads.FullScreen == AdFormat.AppOpen);
            // An app-open ad is left to run out, so the next round starts with a clear screen.
            PlayUntil(() => Ads.FullScreen is null, 6);
        }
        Assert.Equal([false, true, true, false], followed);
    }

    [Fact]
    public void AnInterstitialThatFailsIsLoadedAgainForTheNextMoment()
    {
        // The failure is arranged before the first frame, so it already meets the first attempt to
        // load.
        Launch(() => Ads.FailsToLoad.Add(AdFormat.Interstitial));
        Play(2);
        var facade = Adscaller.instance!;
        Assert.Equal(1, facade.interstitialRetryAttempt);

        Ads.FailsToLoad.Clear();
        Ads.FailsToDisplay.Add(AdFormat.Interstitial);
        // Now loading works but showing fails. Two moments in a row check that a failed display
        // neither leaves an ad up nor blocks the next one.
        for (int moment = 0; moment < 2; moment++)
        {
            facade.on_GP_AD();
            Play(1.5f);
            Assert.Null(Ads.FullScreen);
        }

        Ads.FailsToDisplay.Clear();
        facade.on_GP_AD();
        // With no waiting time allowed, this passes only if the interstitial was loaded again
        // after the failures.
        Dismiss(AdFormat.Interstitial, within: 0);
    }

    [Fact]
    public void EachMomentIsSuppressedByItsOwnSwitchAlone()
    {
        LaunchToMenu();
        var facade = Adscaller.instance!;
        (Action Moment, Action<bool> Suppress)[] moments =
        [
            (facade.on_GP_AD, on => AdIDs.checkFull_GP = on),
            (facade.on_fail_sucess_commercial_AD, on => AdIDs.checkFull_SuccessFail = on),
            (facade.on_levelselection, on => AdIDs.checkFull_LevelMain = on),
            (facade.on_pause_AD, on => AdIDs.checkFull_Pause = on),
            (facade.on_exit_AD, on => AdIDs.checkFull_Exit = on),
        ];
        // All switches start suppressed and one is lifted at a time. A moment that obeyed
        // another's switch would stay silent, and Dismiss would fail.
        Array.ForEach(moments, entry => entry.Suppress(true));
        foreach (var (moment, suppress) in moments)
        {
            moment();
            Assert.Null(Ads.FullScreen);
            suppress(false);
            moment();
            Dismiss(AdFormat.Interstitial, within: 0);
            suppress(true);
            // The pause gives the next interstitial time to load before another moment asks for
            // it.
            Play(1.1f);
        }
    }

    [Fact]
    public void TheMenusIconRotatesLeadsToTheStoreAndOpensTheHouseAd()
    {
        LaunchToMenu();
        var icon = The<AdIcon_Shower>().Require<Picture>();
        for (int turn = 0; turn < 6; turn++)
        {
            // Each turn compares with the picture shown just before, so six changes are needed,
            // each within 3.6 seconds.
            var shown = icon.Texture;
            PlayUntil(() => icon.Texture != shown, 3.6f);
        }

        Click("PromotedIcon");
        Click("Rate");
        Click("More");
        Assert.StartsWith(GameSettings.Current.PromotedAppStoreAddress + "com.example.", Device.Opened[0]);
        Assert.Equal(
            ["market://details?id=com.example.gorrak", "market://search?q=pub:Gorrak%20Games"],
            Device.Opened[1..]
        );

        Click("OurGames");
        Step();
        Assert.True(The<FullScreen_IntersController>().Require<Picture>().Enabled);
        Click("GetIt");
        Assert.StartsWith(GameSettings.Current.PromotedAppStoreAddress + "com.example.", Device.Opened[^1]);
        Press(Key.Escape);
        Step();
        Assert.Null(Scenes.Find("FullScrenInstertitial"));

        Click("cross");
        Assert.False(icon.Object.ActiveSelf);
        // The cross hides the icon only for a while; it must return without any input.
        PlayUntil(() => icon.Object.ActiveSelf, 10);
    }

    /// <summary>
    /// Both place and case count: P in fourth place switches off open, p there does nothing, and p
    /// in sixth place does. In "Bivpxp" the capital B comes first, so only the icon goes and the
    /// final p has no effect.
    /// </summary>
    [Theory]
    [InlineData("bivp", "all")]
    [InlineData("Bivpxp", "icon")]
    [InlineData("xIvxxx", "interstitial")]
    [InlineData("xxVxxx", "video")]
    [InlineData("xxxPxx", "open")]
    [InlineData("xxxxxp", "open")]
    [InlineData("xxxpxx", "")]
    [InlineData("biv", "")]
    public void TheAdOrderRuleSwitchesOffWhatItsCodeNames(string code, string off)
    {
        var relay = new SceneObject("Relay").Add<MainAdsManagerController>();
        // This earlier text would switch everything off, so the other rows pass only if the second
        // text, given under the same number, is the one that counts.
        ReaderXMLController.add_adorderHandler(5, "bivp,bivp");
        ReaderXMLController.add_adorderHandler(5, "abc," + code);

        // The argument 1 leads to the second entry after the comma, which is the code under test.
        relay.Check_AD_performance(1);

        (bool On, string Name)[] switches =
        [
            (!AdIDs.AllAdsOff, "all"),
            (AdIDs.Check_AB, "icon"),
            (AdIDs.Check_AD_Int, "interstitial"),
            (AdIDs.Check_AD_Vd, "video"),
            (AdIDs.checkopen_ad, "open"),
        ];
        // The names of all switches that are off are joined, so a row also fails if one too many
        // goes off. AllAdsOff is inverted above because it is true when ads are off, unlike the
        // others.
        Assert.Equal(off, string.Concat(switches.Where(s => !s.On).Select(s => s.Name)));
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("/bin/sh")]
    [InlineData("--help")]
    [InlineData("javascript:alert(1)")]
    public void OnlyWebAndStoreLinksReachTheSystem(string address)
    {
        // There is no launch here, so the recording device has to be put in place by hand.
        Services.Device = Device;
        Links.Open(address);
        Assert.Empty(Device.Opened);
    }

    private void LoadBy(string scene, params string[] clicks)
    {
        foreach (string control in clicks)
        {
            Click(control);
            Play(0.8f);
        }
        Assert.True(Ads.IsOnScreen(AdFormat.MediumRectangle));
        // The loading screen's interstitial is closed with Enter, so this key is covered as well
        // as Escape.
        Dismiss(AdFormat.Interstitial, within: 10, Key.Enter);
        PlayUntilScene(scene);
        Play(1);
    }
}
