using Zelk;

namespace Gorrak.Content;

/// <summary>
/// The loader with its screen, and the menus' sounds. Every scene that can be started in brings them along; the first
/// pair to wake stays for the run.
/// </summary>
public static class LoadingScreen
{
    private const float BarWidth = 900;

    public static void AddUnlessPresent()
    {
        AddLoaderUnlessPresent();
        if (SoundsManager.Existing == null)
        {
            AddSounds();
        }
    }

    /// <summary>The loader alone, for a run that starts straight in a scene and needs its screen before anything else.</summary>
    public static void AddLoaderUnlessPresent()
    {
        if (LoadingManager.Existing == null)
        {
            AddLoader();
        }
    }

    private static void AddLoader()
    {
        var root = new SceneObject("LoadingManager");
        // One of the posters fills it, so the scene that is coming in behind it is not drawn.
        var canvas = Canvas.Create("LoadingScreen", CanvasOrder.Loading, root.Transform);
        canvas.HidesWorld = true;
        var screen = canvas.Object.Hidden();
        screen.Require<UiRect>().BlocksPointer = true;
        screen.Add<MenuLayer>();
        screen.Add(
            new LoadingRandom
            {
                Img01 = [Poster.Sunset.AddTo(screen), Poster.Dusk.AddTo(screen)],
                Img02 =
                [
                    AddTip(
                        screen,
                        Artwork.GorrakLiftingCar,
                        "EVERYTHING\nIS AMMO",
                        "Grab a car, line up the cross-hair and let it fly."
                    ),
                    AddTip(
                        screen,
                        Artwork.GorrakRoaring,
                        "MAKE SOME\nNOISE",
                        "A roar clears the street, but takes a minute to refill."
                    ),
                ],
            }
        );

        var nativeAd = screen.UiChild("NativeAd").WithRectangleAd();
        var still = AddStill(screen, "BlackScreen").Hidden();

        // The bar keeps to the right: the banner has the lower left corner. It stays above the still picture, so the
        // screen never goes dark while the ad is fetched.
        var status = screen.AddArea(
            "Status",
            new Spot(Anchor.BottomRight, -2 * Style.Margin, Style.Margin, BarWidth, 130)
        );
        status.AddIcon(Icons.Coin, Spot.Square(Anchor.TopLeft, 0, 0, 64)).Object.Add<Rotate>();
        status.AddText("LOADING", 54, new Spot(Anchor.TopLeft, 84, 0, 400, 64), alignment: Anchor.Left);
        var percent = status.AddText("0%", 54, new Spot(Anchor.TopRight, 0, 0, 200, 64), Style.Gold, Anchor.Right);
        percent.EvenDigits = true;
        var bar = status.AddBar("Bar", new Spot(Anchor.Bottom, 0, 0, BarWidth, 46), Style.Primary);
        bar.Require<Picture>().Colour = Style.Panel;

        root.Add(
            new LoadingManager
            {
                canvas = screen,
                loadingBar = bar.Fill!,
                progressText = percent,
                NativeAd = nativeAd,
                BlackScreen = still,
            }
        );
    }

    /// <summary>
    /// A quiet picture over the whole screen, for waits that would otherwise be black and on a slow machine look like
    /// a hang: it covers the tips while an interstitial is fetched, and the tunnels between scenes.
    /// </summary>
    public static SceneObject AddStill(SceneObject screen, string name)
    {
        var still = screen.AddCover(name, Style.Ink).Object;
        Poster.Dusk.AddTo(still);
        still.AddIcon(
            Artwork.GorrakRoaring,
            Spot.Square(Anchor.Bottom, 0, Screen.Height * Poster.GroundHeight - 8, 760)
        );
        return still;
    }

    private static SceneObject AddTip(SceneObject screen, Texture figure, string headline, string tip)
    {
        var page = screen.UiChild("Tip");
        page.AddIcon(figure, Spot.Square(Anchor.BottomRight, -140, Screen.Height * Poster.GroundHeight - 8, 800));
        page.AddHeading(headline, 124, new Spot(Anchor.Left, 110, 20, 900, 260), alignment: Anchor.Left);
        page.AddText(tip, 42, new Spot(Anchor.BottomLeft, 114, 100, 700, 92), Style.Gold, Anchor.TopLeft);
        return page;
    }

    private static void AddSounds()
    {
        var player = new SceneObject("SoundsManager");
        player.Add(
            new SoundsManager
            {
                buttonClick = player.AddUiSound(Sounds.Click),
                bgMusic = player.AddMusic(Sounds.MenuTune),
            }
        );
    }
}
