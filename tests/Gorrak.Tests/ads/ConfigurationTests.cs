/*
 * Tests how the game gets its ad settings: a sealed packaged file names the account and game
 * addresses, those two files are fetched in turn, and the pictures they list are cached. A
 * loopback server answers with what Serve or a test puts in its Files and records the Requests it
 * gets. LaunchAgainstServer writes the packaged file, starts the game and stops its clock, and
 * AwaitDownloads then steps frames until a condition holds. Tests that need game time afterwards
 * must set Clock.Scale back to 1.
 */
using System.Text;

namespace Gorrak.Tests.Ads;

public class ConfigurationTests : AdScenario
{
    private readonly LoopbackServer server = new();

    public ConfigurationTests()
    {
        // Two paths are enough for all pictures, because the name at the end of an entry is cut
        // off before the request: /icon/app.a.png is asked for as /icon.
        server.Files["/icon"] = server.Files["/full"] = File.ReadAllBytes(
            Path.Combine(DataFolders.Packaged, "promo", "mossgolf-icon.png")
        );
        string at = server.Address;
        // The third icon's name contains a backslash and gives no usable entry, so only app.a and
        // app.b are ever fetched as icons.
        Serve(
            "/account",
            $"""CheckAdIcon="true" CheckBanner="false" UnitBan_ID="account" PakgeA="{at}/icon/app.a.png" PakgeB="{at}/icon/app.b.png" PakgeC="{at}/icon/..\evil.png" FULAdA="{at}/full/app.a.png" FULAdB="{at}/full/app.c.png" FULAdC="{at}/full/app.d.png" """
        );
        // The odd values are deliberate: "TRUE" counts as true, "1" leaves checkFull_Exit false,
        // and "abc" leaves Num_OpnAd at 0.
        Serve(
            "/game",
            """UnitBan_ID="game" CheckFull_GP="TRUE" CheckFull_Exit="1" CheckB_Banner="False" CheckOpnAd="yes" Nm_OpnAd="abc" """
        );
    }

    public override void Dispose()
    {
        server.Dispose();
        base.Dispose();
    }

    [Fact]
    public void ThreeStagesSetTheStoreAndCacheThePicturesOnce()
    {
        // Without icons to be had the loader stays, and the full-screen pictures are all cached.
        var icon = server.Files["/icon"];
        server.Files.TryRemove("/icon", out _);
        LaunchAgainstServer();
        AwaitDownloads(() => AdIDs.fullinters_iterate);

        Assert.True(AdIDs.is_ParsingDone && AdIDs.checkAdIcon);
        // Both files name a banner unit and the game's wins, as it is read later. Neither names a
        // rewarded unit, so the test unit stays.
        Assert.Equal(("game", GameSettings.Current.TestAdUnitId), (AdIDs.BannerAdUnitId, AdIDs.RewardedAdUnitId));
        Assert.Equal((150, 0), (AdIDs.Time_OpnAd, AdIDs.Num_OpnAd));
        Assert.True(AdIDs.checkFull_GP && AdIDs.checkbanner && AdIDs.checkopen_ad);
        Assert.False(AdIDs.checkFull_Exit || AdIDs.checkbig_banner);
        Assert.Equal(["app.a%fulladd.png", "app.c%fulladd.png", "app.d%fulladd.png"], CachedPictures());
        Assert.DoesNotContain(Log.Recent, line => line.Contains(Phrase) || line.Contains(AdIDs.MediationKey));
        Step();
        Assert.NotNull(SceneObject.FindComponent<AdIcon_Loader>());

        // The next run fetches only the icons, and the loader goes once it has them.
        server.Files["/icon"] = icon;
        // The list is emptied before each further run, so it shows only what that run asks for.
        server.Requests.Clear();
        LaunchAgainstServer();
        AwaitDownloads(() => AdIDs.icon_iterate);
        // The full-screen pictures are found in the cache, so their flag is set although /full is
        // not requested.
        Assert.True(AdIDs.fullinters_iterate);
        Assert.Equal(["/account", "/game", "/icon", "/icon"], server.Requests);
        // Three full-screen pictures from the first run and two icons from this one.
        Assert.Equal(5, CachedPictures().Length);
        Step();
        Assert.Null(SceneObject.FindComponent<AdIcon_Loader>());

        server.Requests.Clear();
        LaunchAgainstServer();
        AwaitDownloads(() => AdIDs.icon_iterate && AdIDs.fullinters_iterate);
        // With all five pictures cached, only the two settings files are fetched again.
        Assert.Equal(["/account", "/game"], server.Requests);
    }

    [Fact]
    public void WhenTheIconsAreAllCachedTheFullScreenPicturesStopWithThem()
    {
        // The full-screen download can never finish, so it is still under way when the icons are
        // done.
        server.Files["/full"] = LoopbackServer.Endless;
        LaunchAgainstServer();
        AwaitDownloads(() => AdIDs.icon_iterate);
        Step();
        Assert.Null(SceneObject.FindComponent<AdIcon_Loader>());
        Assert.False(AdIDs.fullinters_firstload);
        // Nothing of the broken-off download may remain in the cache folder.
        Assert.Equal(["app.a#icon.png", "app.b#icon.png"], CachedPictures());
    }

    [Fact]
    public void TheGameFileCanCallOffTheAccountsIcons()
    {
        Serve("/game", """CheckAdIcon="no" """);
        LaunchAgainstServer();
        AwaitDownloads(() => AdIDs.is_ParsingDone);
        // Two more frames give an unwanted picture request the chance to start before the list is
        // checked.
        Step(2);
        // The account's "true" is overruled by the game's "no": the icon list is empty, while the
        // three full-screen entries stay.
        Assert.Equal((false, 0, 3), (AdIDs.checkAdIcon, AdIDs.Iconlist.Count, AdIDs.FullInst_list.Count));
        Assert.Equal(["/account", "/game"], server.Requests);
    }

    /// <summary>
    /// The second column tells whether the ad facade exists right after the failure: it does when
    /// the transfer fails, but not when the content arrives and cannot be used.
    /// </summary>
    [Theory]
    [InlineData("missing", true)]
    [InlineData("huge", true)]
    [InlineData("endless", true)]
    [InlineData("garbled", false)]
    [InlineData("wrong phrase", false)]
    [InlineData("entity", false)]
    public void ABadAnswerLeavesTheGamePlayableAndAdsComeAtTheLatestOnTheLevelScreen(string trouble, bool facadeAtOnce)
    {
        // If the entity were expanded, the banner unit would become "stolen", which is checked
        // below.
        const string Entity = """<!DOCTYPE c [<!ENTITY x "stolen">]><c><ADDIDs UnitBan_ID="&x;"/></c>""";
        server.Files.TryRemove("/game", out _);
        if (trouble != "missing")
        {
            // "huge" is one byte over the limit, and "wrong phrase" is properly sealed but with a
            // phrase the game does not use.
            server.Files["/game"] = trouble switch
            {
                "huge" => new byte[WebRequest.SizeLimit + 1],
                "endless" => LoopbackServer.Endless,
                "garbled" => [0xFF, 0, 0x3C],
                "wrong phrase" => Sealed("<c><ADDIDs/></c>", "other1"),
                _ => Sealed(Entity, Phrase),
            };
        }
        LaunchAgainstServer();
        // Only the endless answer is meant to run into the time limit; the others get 15 seconds
        // so that their own trouble ends them.
        WebRequest.TimeLimit = TimeSpan.FromSeconds(trouble == "endless" ? 0.3 : 15);
        AwaitDownloads(() => Log.Recent.Any(line => line == "filenotfound" || line.StartsWith("ex-")));

        Assert.False(AdIDs.is_ParsingDone);
        Assert.NotEqual("stolen", AdIDs.BannerAdUnitId);
        Assert.Equal(facadeAtOnce, Adscaller.instance is not null);
        // LaunchAgainstServer stopped the clock, and without this the start-up screen would never
        // move on to the menu.
        Clock.Scale = 1;
        PlayUntilScene("MainMenu");
        Scenes.Load("LevelSelection");
        Step();
        // The level screen must supply the facade if it is missing, but not add a second one
        // beside an existing one.
        Assert.Single(SceneObject.FindComponents<Adscaller>());
    }

    [Fact]
    public void AStartUpScreenThatCannotShowItsNoticeStillGetsTheAds()
    {
        LaunchAgainstServer();
        // Taking the notice away makes showing it fail, and that must not keep the facade from
        // being created or leave an error in the log.
        SceneObject.FindComponent<StartImagecontroller>()!.NativeBan = null!;
        AwaitDownloads(() => AdIDs.is_ParsingDone);

        Assert.NotNull(Adscaller.instance);
        Assert.DoesNotContain(Log.Recent, line => line.StartsWith("ex-"));
    }

    [Fact]
    public void WhatIsNoPictureIsNeverCachedAndDoesNotStopTheOtherChain()
    {
        // The first 100 bytes keep the file's beginning but not a whole picture, so a check of the
        // opening bytes alone would not reject it.
        server.Files["/icon"] = server.Files["/icon"][..100];
        LaunchAgainstServer();
        AwaitDownloads(() => AdIDs.fullinters_iterate);

        Assert.False(AdIDs.icon_firstload);
        Assert.Equal(["app.a%fulladd.png", "app.c%fulladd.png", "app.d%fulladd.png"], CachedPictures());
    }

    [Fact]
    public void APictureIsNeverCachedThroughALink()
    {
        string outside = Directory.CreateDirectory(Path.Combine(TemporaryFolder, "elsewhere")).FullName;
        string cached = Path.Combine(TemporaryFolder, "app.b#icon.png");
        // The link sits where app.b's icon will be stored, and its target does not exist yet.
        // Writing through it would create that target, so the outside folder must stay empty and a
        // real file must take the link's place.
        File.CreateSymbolicLink(cached, Path.Combine(outside, "target"));

        LaunchAgainstServer();
        AwaitDownloads(() => AdIDs.icon_iterate);

        Assert.Empty(Directory.GetFiles(outside));
        Assert.Null(new FileInfo(cached).LinkTarget);
        Assert.Equal(server.Files["/icon"], File.ReadAllBytes(cached));
    }

    [Fact]
    public void AnOversizedPackagedConfigurationIsNotReadWhole()
    {
        var package = Directory.CreateDirectory(Path.Combine(TemporaryFolder, "package")).FullName;
        File.WriteAllBytes(Path.Combine(package, "Data.xml"), new byte[WebRequest.SizeLimit + 1]);
        // The packaged folder is replaced as a whole, so the settings have to be copied along with
        // the oversized file.
        File.Copy(Path.Combine(DataFolders.Packaged, "settings.json"), Path.Combine(package, "settings.json"));

        Launch(() => DataFolders.Packaged = package);

        Assert.Contains(Log.Recent, line => line.StartsWith("ex-") && line.Contains("Data.xml is"));
        Assert.False(AdIDs.is_ParsingDone);
    }

    [Fact]
    public void OnAndroidInstalledAppsAreLeftOutAndASlowServerDoesNotDelayTheFacade()
    {
        Device.IsAndroid = true;
        Device.Installed.Add("com.example.mossgolf");
        Launch();
        PlayUntil(() => AdIDs.is_ParsingDone, 1);
        // Of the packaged icon entries, the one for the installed app is missing and the others
        // keep their order.
        Assert.Equal(
            ["com.example.lanternleap", "com.example.pocketharbour"],
            AdIDs.Iconlist.Select(entry => PromoEntry.Get_package(entry, "."))
        );

        server.Files["/game"] = LoopbackServer.Endless;
        LaunchAgainstServer();
        Clock.Scale = 1;
        Play(2);
        // Both halves matter: the facade is there after two seconds although the game file has
        // still not arrived.
        Assert.True(Adscaller.instance is not null && !AdIDs.is_ParsingDone);
    }

    /// <summary>
    /// A name without an extension or with a space gives no package. The address normally loses its
    /// last part, but one with a query is kept whole, and an entry without a host gives neither.
    /// </summary>
    [Theory]
    [InlineData("http://host/picture/com.a-b_c.png", "com.a-b_c", "http://host/picture")]
    [InlineData("http://host/s/com.a.png?dl=1", "com.a", "http://host/s/com.a.png?dl=1")]
    [InlineData("http://host.example/noextension", null, "http://host.example")]
    [InlineData("http://host/a b.png", null, "http://host")]
    [InlineData("nothing.png", null, null)]
    public void AnEntryGivesASafePackageAndAnAddress(string entry, string? package, string? address) =>
        Assert.Equal((package, address), (PromoEntry.Get_package(entry, "."), PromoEntry.Get_link(entry)));

    [Fact]
    public void ThePackagedSchemeStaysInsideItsFolder() =>
        Assert.NotNull(new WebRequest("packaged:/../Gorrak.dll").Error);

    [Theory]
    [InlineData("Data.xml")]
    [InlineData("Account.xml")]
    [InlineData("Game.xml")]
    public void EachPackagedFileIsItsPlainSourceSealed(string name) =>
        Assert.Equal(
            File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "configuration", name)).ReplaceLineEndings(),
            StringCipher
                .Decrypt(File.ReadAllText(Path.Combine(DataFolders.Packaged, name)), Phrase)
                .ReplaceLineEndings()
        );

    private static string Phrase => GameSettings.Current.ConfigurationPassPhrase;

    private static byte[] Sealed(string xml, string phrase) =>
        Encoding.ASCII.GetBytes(StringCipher.Encrypt(xml, phrase));

    /// <summary>
    /// Serving a path again replaces its earlier content, so a test can override what the
    /// constructor set up.
    /// </summary>
    private void Serve(string path, string attributes) =>
        server.Files[path] = Sealed($"<c><ADDIDs {attributes}/></c>", Phrase);

    /// <summary>Stands in for a build whose packaged file names the server.</summary>
    private void LaunchAgainstServer()
    {
        // An existing folder is accepted and its files are overwritten, so one test can launch
        // several times while the cached pictures remain.
        var package = Directory.CreateDirectory(Path.Combine(TemporaryFolder, "package")).FullName;
        string addresses = $"""AO_UR="{server.Address}/account" GO_UR="{server.Address}/game" """;
        File.WriteAllBytes(Path.Combine(package, "Data.xml"), Sealed($"<c><ADDIDs {addresses}/></c>", Phrase));
        Launch(() =>
        {
            // The settings are copied before Packaged is redirected, because the source path is
            // taken from its current value.
            File.Copy(
                Path.Combine(DataFolders.Packaged, "settings.json"),
                Path.Combine(package, "settings.json"),
                overwrite: true
            );
            DataFolders.Packaged = package;
        });

        // The tests' frames run far faster than a server answers; this keeps the start-up screen waiting.
        Clock.Scale = 0;
    }

    /// <summary>
    /// Downloads take real time while frames take almost none, so frames are stepped for up to 20
    /// real seconds, with the condition tested after each.
    /// </summary>
    private void AwaitDownloads(Func<bool> done) =>
        Assert.True(
            SpinWait.SpinUntil(
                () =>
                {
                    Step();
                    return done();
                },
                TimeSpan.FromSeconds(20)
            )
        );

    /// <summary>
    /// Sorting by character code makes the result independent of the file system's order and the
    /// machine's language.
    /// </summary>
    private string[] CachedPictures() =>
        [
            .. Directory
                .GetFiles(TemporaryFolder, "*.png")
                .Select(file => Path.GetFileName(file))
                .Order(StringComparer.Ordinal),
        ];
}
