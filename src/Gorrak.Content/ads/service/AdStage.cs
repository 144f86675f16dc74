/*
 * Draws the placeholder service's ads and reports what the player does with them through
 * callbacks; it keeps no record of loading, payment or rewards. Banners and rectangles are panels
 * made once and handed back hidden, for the caller to switch on and off. A full-screen ad gets a
 * canvas of its own, which is destroyed when its countdown or the player closes it.
 */
namespace Gorrak.Content;

/// <summary>Where the placeholder service draws its ads, above every scene for the whole run.</summary>
internal sealed class AdStage : Component
{
    /// <summary>Real seconds after which a full-screen ad closes by itself.</summary>
    private const float FullScreenSeconds = 5;

    private const string Notice = "PLACEHOLDER AD";

    private static readonly Vector2 BannerSize = new(560, 88);
    private static readonly Vector2 RectangleSize = new(420, 350);

    private SceneObject panels = null!;

    /// <summary>
    /// The root outlives scene changes, and both the panels' canvas and the later full-screen
    /// canvases hang from its transform, so they last with it.
    /// </summary>
    public static AdStage Create()
    {
        var root = new SceneObject("PlaceholderAds");
        root.KeepAcrossScenes();
        return root.Add(
            new AdStage { panels = Canvas.Create("AdPanels", CanvasOrder.AdPanels, root.Transform).Object }
        );
    }

    /// <summary>A banner or a rectangle, hidden.</summary>
    public SceneObject AddPanel(AdFormat format, AdPosition position, Action clicked)
    {
        // Two-way choices: a format other than Banner gets the rectangle's size, and a position
        // other than TopLeft means the bottom left.
        var size = format == AdFormat.Banner ? BannerSize : RectangleSize;
        var corner = position == AdPosition.TopLeft ? Anchor.TopLeft : Anchor.BottomLeft;
        var panel = panels
            .AddPlate($"{format}Ad", new Spot(corner, 0, 0, size.X, size.Y), Style.Ink, radius: 0)
            .Object.Hidden();
        panel.AddPlate("Rim", Style.Quiet, radius: 10, margin: 6).RimWidth = 2;
        panel.Add(new Button { Focusable = false }).Clicked.Add(clicked);
        if (format == AdFormat.Banner)
        {
            // The badge ends at 22 + 72 = 94, which leaves a gap of 20 before the text at 114.
            AddBadge(panel, new Spot(Anchor.Left, 22, 0, 72, 48));
            panel.AddText(Notice, 34, new Spot(Anchor.Left, 114, 13, 420, 40), alignment: Anchor.Left);
            panel.AddText(
                "A banner would show here",
                24,
                new Spot(Anchor.Left, 114, -19, 420, 28),
                Style.Muted,
                Anchor.Left
            );
        }
        else
        {
            AddBadge(panel, new Spot(Anchor.Top, 0, -64, 144, 96));
            panel.AddText(Notice, 42, new Spot(Anchor.Centre, 0, -36, size.X, 50));
            panel.AddText("A rectangle would show here", 27, new Spot(Anchor.Centre, 0, -86, size.X, 32), Style.Muted);
        }
        return panel;
    }

    /// <param name="closed">Told whether the ad ran to its end.</param>
    public void PlayFullScreen(AdFormat format, Action clicked, Action<bool> closed)
    {
        var screen = Canvas.Create($"{format}Ad", CanvasOrder.FullScreenAd, Transform).Object;
        screen.Add<MenuLayer>();
        screen.AddCover("Backdrop", Style.Panel).BottomTint = Colour.Grey;

        var card = screen.AddPlate("AdCard", new Spot(Anchor.Centre, 0, 80, 1200, 620), Style.Glass).Object;
        card.Add(new Button { Focusable = false }).Clicked.Add(clicked);
        AddBadge(card, new Spot(Anchor.Top, 0, -80, 240, 160));
        card.AddText(Notice, 112, new Spot(Anchor.Centre, 0, -30, 1200, 130));
        card.AddText(Caption(format), 46, new Spot(Anchor.Centre, 0, -135, 1200, 56), Style.Muted);
        var progress = card.AddBar("Progress", new Spot(Anchor.Bottom, 0, 56, 900, 30), Style.Gold);
        // The bar's maximum is in seconds, so its value doubles as the countdown's elapsed time.
        progress.Max = FullScreenSeconds;
        progress.Require<Picture>().Colour = Style.Panel;

        var spot = new Spot(Anchor.Bottom, 0, 130, 410, 124);
        // Closing by hand reports false, even a moment before the end, so a rewarded ad earns
        // nothing this way.
        var close = screen.AddButton("CloseAd", "CLOSE", Icons.Close, Style.Secondary, spot, () => Close(false));
        close.WithShortcuts(Style.BackKeys).First().StartRoutine(RunOut());

        // Waits a frame before adding time, so the frame that built the ad does not count.
        // Unscaled time keeps the length at five real seconds whatever the game's time scale:
        // about 300 steps at 60 frames a second.
        IEnumerator<Wait> RunOut()
        {
            while (progress.Value < FullScreenSeconds)
            {
                yield return Wait.NextFrame;
                progress.Value += Clock.UnscaledDelta;
            }
            Close(true);
        }

        void Close(bool watchedToTheEnd)
        {
            // A key and a click can both close it in one frame.
            if (screen.ActiveSelf)
            {
                screen.Hidden().Destroy();
                closed(watchedToTheEnd);
            }
        }
    }

    private static string Caption(AdFormat format) =>
        format switch
        {
            AdFormat.Rewarded => "A rewarded video would play here. Wait for your bonus!",
            AdFormat.AppOpen => "An app-open ad would show here",
            _ => "An interstitial would show here",
        };

    /// <summary>
    /// Text and corners follow the badge's height: 48 gives letters of 33.6 and a radius of 9.6,
    /// and 160 gives 112 and 32.
    /// </summary>
    private static void AddBadge(SceneObject parent, Spot spot) =>
        parent
            .AddPlate("Badge", spot, Style.Gold, spot.Height / 5)
            .Object.AddText(
                "AD",
                spot.Height * 0.7f,
                new Spot(Anchor.Centre, 0, 0, spot.Width, spot.Height),
                Style.Ink
            );
}
