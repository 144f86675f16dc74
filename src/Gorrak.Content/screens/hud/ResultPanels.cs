/*
 * Builds two full-screen covers, one with the rewards and one with the failure banner, and returns
 * each hidden for the UiManager to keep. Each cover carries a component, LevelComplete or
 * LevelFailed, that receives the labels, pictures and buttons made here and supplies the actions
 * of the buttons. AddReward and AddChoice draw the repeated pieces. The component has to exist
 * before its buttons, since they are built with its methods.
 */
namespace Gorrak.Content;

/// <summary>The screens after a won and a lost level. Both start hidden and leave the upper left free for an ad rectangle.</summary>
public static class ResultPanels
{
    public static SceneObject AddComplete(SceneObject screen)
    {
        var cover = screen.AddCover("LevelComplete", Style.Dusk).Object.Hidden();
        cover.Add<MenuLayer>();
        cover.Add<NetworkNativeController>();
        AdWidgets.AddRewardButton(cover);
        cover.AddUiSound(Sounds.Win, whenShown: true);

        // The picture's lower edge lies 504 down and the rewards panel begins 410 down, so the
        // panel overlaps it by 94.
        var result = cover
            .AddArea("Result", new Spot(Anchor.Centre, 0, 124, 900, 820))
            .SlidingIn(Tweenbuttons.bringToTop);
        // A radius of half the side turns the square into a disc.
        var glow = result.AddPlate(
            "Glow",
            Spot.Square(Anchor.Top, 0, 150, 780),
            Style.Primary.WithAlpha(0.9f),
            radius: 390
        );
        glow.Softness = 330;
        result.AddIcon(Artwork.GorrakRoaring, Spot.Square(Anchor.Top, 0, 96, 600));
        var panel = result.AddPanel("Rewards", new Spot(Anchor.Bottom, 0, 0, 860, 410));
        // Wider than the panel by 30 on either side and raised 46 above its top edge.
        var ribbon = panel.AddPlate("Ribbon", new Spot(Anchor.Top, 0, 46, 920, 130), Style.Primary);
        ribbon.BottomTint = new Colour(0.92f, 0.74f, 0.7f);
        ribbon.Object.AddHeading("LEVEL COMPLETE", 96, new Spot(Anchor.Centre, 0, 2, 920, 130));

        var complete = cover.Add(new LevelComplete { coinSound = cover.AddUiSound(Sounds.Coin) });
        // The lines are 114 high and 134 apart, so 20 lies between them, and the second ends 370
        // down in a panel of 410.
        complete.levelReward = AddReward(panel, "Level reward", -122, Style.Text);
        complete.totalReward = AddReward(panel, "Total reward", -256, Style.Gold);
        // Both buttons start hidden and are handed to LevelComplete, which needs the references to
        // bring them up.
        complete.homeButton = AddChoice(cover, "Home", "MENU", Icons.Home, Style.Quiet, -1, complete.MainMenu)
            .Object.Hidden();
        var next = AddChoice(cover, "Next", "NEXT", Icons.Play, Style.Primary, 1, complete.Next).First();
        complete.nextButton = next.Object.Hidden();

        // It appears last, when the reward button already has the focus.
        next.Object.Add(new TimeLineEvent { OnPlay = { () => Ui.Focus = next } });
        return cover;
    }

    /// <summary>
    /// Darkness, band and heading begin with an alpha of 0, so showing the cover alone reveals none
    /// of them. They go to LevelFailed as separate references, and the choices wait in a hidden
    /// group of their own.
    /// </summary>
    public static SceneObject AddFailed(SceneObject screen)
    {
        var darkness = screen.AddCover("LevelFailed", Style.Ink.WithAlpha(0));
        var cover = darkness.Object.Hidden();
        cover.Add<MenuLayer>();
        cover.Add<NetworkNativeController>();
        cover.AddUiSound(Sounds.Lose, whenShown: true);

        // As wide as the screen and square-cornered, so it runs from edge to edge.
        var band = cover.AddPlate(
            "Band",
            new Spot(Anchor.Centre, 0, 20, Screen.Width, 260),
            Colour.Hex(0xB8302A, alpha: 0),
            radius: 0
        );
        band.BottomTint = new Colour(0.62f, 0.55f, 0.6f);
        var failed = cover.Add(
            new LevelFailed
            {
                wastedPanel = darkness,
                wastedSlider = band,
                wastedText = band.Object.AddHeading(
                    "LEVEL FAILED",
                    180,
                    new Spot(Anchor.Centre, 0, 4, Screen.Width, 260),
                    Style.Text.WithAlpha(0)
                ),
                failedPanel = cover.UiChild("Choices").Hidden(),
            }
        );
        failed.failedPanel.AddText(
            "Even mountains crumble. Get up and try again.",
            48,
            new Spot(Anchor.Centre, 0, -185, 1400, 60),
            Style.Muted
        );
        // Added after the component because the clicks call its methods; the hidden group keeps
        // them out of sight for now.
        AddChoice(failed.failedPanel, "Home", "MENU", Icons.Home, Style.Quiet, -1, failed.MainMenu);
        AddChoice(failed.failedPanel, "Retry", "RETRY", Icons.Retry, Style.Primary, 1, failed.Retry).First();
        return cover;
    }

    /// <summary>
    /// Returns only the amount, which reads "0" until the caller's component sets it. The amount
    /// keeps 116 from the right edge, since the coin takes up 24 + 74 = 98 of that.
    /// </summary>
    private static Label AddReward(SceneObject panel, string caption, float y, Colour colour)
    {
        var line = panel.AddPlate(caption, new Spot(Anchor.Top, 0, y, 780, 114), Style.Ink.WithAlpha(0.5f)).Object;
        line.AddText(caption, 54, new Spot(Anchor.Left, 36, 0, 400, 80), Style.Muted, Anchor.Left);
        line.AddIcon(Icons.Coin, Spot.Square(Anchor.Right, -24, 0, 74));
        var amount = line.AddText("0", 76, new Spot(Anchor.Right, -116, 0, 300, 90), colour, Anchor.Right);
        amount.EvenDigits = true;
        return amount;
    }

    /// <param name="side">-1 for the left button, 1 for the right.</param>
    private static Button AddChoice(
        SceneObject parent,
        string name,
        string caption,
        Texture icon,
        Colour colour,
        int side,
        Action clicked
    )
    {
        // The centres lie 225 to either side and each button is 410 wide, so the inner edges are
        // 20 from the middle and the gap is 40.
        var button = parent.AddButton(
            name,
            caption,
            icon,
            colour,
            new Spot(Anchor.Bottom, side * 225, 100, 410, 124),
            clicked
        );

        // From the side: below them lies the banner.
        button.Object.SlidingIn(side < 0 ? Tweenbuttons.slideToLeftSide : Tweenbuttons.slideToRightSide, distance: 200);
        // Returned so that the caller can hide it or make it the first choice.
        return button;
    }
}
