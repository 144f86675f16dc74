namespace Gorrak.Tests.Ads;

public class StartupTests : AdScenario
{
    [Theory]
    [InlineData(1, false, false, 12, 15)]
    [InlineData(1, true, false, null, 15)]
    [InlineData(1, false, true, null, 15)]
    [InlineData(8, false, false, 16, 19)]
    [InlineData(60, false, false, null, 20)]
    public void TheChainReachesTheMenuOnTimeWhateverTheAppOpenAdDoes(
        float loadSeconds,
        bool failsToLoad,
        bool failsToDisplay,
        int? adAt,
        int menuAt
    )
    {
        Launch(() =>
        {
            Ads.LoadSeconds = loadSeconds;
            Ads.FailsToLoad.UnionWith(failsToLoad ? [AdFormat.AppOpen] : []);
            Ads.FailsToDisplay.UnionWith(failsToDisplay ? [AdFormat.AppOpen] : []);
        });
        Play(5);
        Assert.False(Ads.IsOnScreen(AdFormat.Banner));

        if (adAt is not null)
        {
            Dismiss(AdFormat.AppOpen, within: 20, Key.PadSouth);
            Assert.Equal(adAt.Value, Clock.Time, 0.2);
        }
        PlayUntilScene("MainMenu");

        Assert.Equal(menuAt, Clock.Time, 0.2);
        Assert.False(InternetCK_Handler.instance!.BlackFScreen.ActiveSelf);
        Assert.DoesNotContain(Log.Recent, line => line.StartsWith("ex-"));
    }

    [Fact]
    public void TheMenuIsBuiltAndFirstDrawnBehindTheLogoAFewPiecesAFrame()
    {
        // The menu stands in the whole city: made in one frame, it would freeze the screen for a moment.
        Launch();
        int most = 0;
        for (int frame = 0; frame < 60 * 30 && Scenes.Active.Name != "MainMenu"; frame++)
        {
            int before = SceneObject.Count;
            Step();
            most = Math.Max(most, SceneObject.Count - before);
        }
        Assert.Equal("MainMenu", Scenes.Active.Name);
        Assert.True(most < SceneObject.Count / 3, $"One frame made {most} of the {SceneObject.Count} objects.");

        // Its first drawing, twice as slow as any after, is made in parts behind the logo too, which then goes.
        var readied = new List<Readying>();
        for (int frame = 0; frame < 10 && Canvas.IsWorldHidden; frame++, Step())
        {
            readied.Add(Canvas.WorldReadiedBehind);
        }
        Assert.Equal(
            [Readying.None, Readying.WideShadows, Readying.Shadows, Readying.Sample, Readying.Lamplit, Readying.Whole],
            readied
        );
        Assert.Null(SceneObject.Find("FirstScreen"));
    }

    [Fact]
    public void RequiredConsentHoldsTheChainUntilItIsGivenAndIsNotAskedAgain()
    {
        Launch(() => GameSettings.Current.ConsentRequired = true);
        Play(30);
        Assert.Equal(1, Clock.Time, 0.1);

        Click("Consent");
        PlayUntilScene("MainMenu");
        Assert.Equal(15, Clock.Time, 0.2);

        Launch(() => GameSettings.Current.ConsentRequired = true);
        Play(3);
        Assert.Equal(1, Clock.Scale);
    }

    [Fact]
    public void OfflineTheOverlayHoldsTheGameUntilARetryFindsANetwork()
    {
        Device.IsOnline = false;
        Launch();
        var overlay = InternetCK_Handler.instance!;
        Assert.NotNull(Adscaller.instance);
        Assert.False(AdIDs.is_ParsingDone);

        Click("RetryNetwork");
        Assert.True(overlay.PanelAlertWifi.ActiveInHierarchy);
        Play(5.1f);
        Assert.True(overlay.PanelNoWifi.ActiveInHierarchy);
        Assert.Equal(0, Clock.Scale);

        Click("RetryNetwork");
        Device.IsOnline = true;
        PlayUntilScene("MainMenu");
        Assert.False(overlay.WifiCanvas.ActiveSelf);
    }

    [Fact]
    public void AgreeingOnThePrivacyPanelRestartsTheChainOnce()
    {
        Launch();
        Play(7);
        Click("Privacy");
        Play(20);
        Click("Policy");
        Click("Agree");
        float agreedAt = Clock.Time;
        PlayUntilScene("MainMenu");

        Assert.Equal(agreedAt + 15, Clock.Time, 0.2);
        Assert.Equal([GameSettings.Current.PrivacyPolicyAddress], Device.Opened);
        Assert.Equal(1, KeyValueStore.GetInt("GDPRConsentAd"));
        Assert.Single(
            File.ReadLines(Path.Combine(TemporaryFolder, FileAnalytics.FileName)),
            line => line.Contains("AppOpen")
        );
    }

    [Fact]
    public void ASecondStartUpScreenGoesStraightOnWithTheAdsItAlreadyHas()
    {
        LaunchToMenu();
        var (menu, facade) = (Scenes.Active, Adscaller.instance);
        Scenes.Load("Startup");
        Step(3);
        Assert.True(Scenes.Active != menu && Scenes.Active.Name == "MainMenu");
        Assert.Same(facade, Assert.Single(SceneObject.FindComponents<Adscaller>()));
        Assert.Equal(AdFormat.Interstitial, Ads.FullScreen);
    }

    [Fact]
    public void TheSplashGoesOnToTheMenuAndOpensNoEmptyAddress()
    {
        BeginScene("Splash");
        Services.Device = Device;
        The<Splash>().PP();

        PlayUntilScene("MainMenu", 5);
        Assert.Empty(Device.Opened);
    }
}
