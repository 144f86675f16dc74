/*
 * Makes the pause button in the play group and, separately, the hidden cover with the choices and
 * the controls guide. Both act through the UiManager: the button calls Pause, the panel Resume and
 * MainMenu. The caller keeps the returned cover in levelPause and supplies the restart action,
 * which differs between a level and practice.
 */
namespace Gorrak.Content;

/// <summary>The pause button and the panel that it opens. The upper left stays free for an ad rectangle.</summary>
public static class PausePanel
{
    /// <summary>
    /// Shared by the pause and resume buttons, so the same key serves for both.
    /// </summary>
    private static readonly Key[] pauseKeys = [Key.Escape, Key.PadStart];

    public static void AddButton(SceneObject hud, UiManager hub)
    {
        var spot = Spot.Square(Anchor.TopRight, -Style.Margin, -Style.Margin + 12, 92);
        var button = hud.AddIconButton("Pause", Icons.Pause, Style.Quiet, spot, hub.Pause)
            .WithShortcuts(pauseKeys)
            .Clicking();
        button.Focusable = false;
    }

    public static SceneObject Add(UiManager hub, Action restart)
    {
        var cover = hub.Object.AddCover("PausePanel", Style.Dusk).Object.Hidden();
        cover.Add<MenuLayer>();
        cover.WithRectangleAd();

        // Reaches from -490 to 50 about the centre; the guide starts at 90, which leaves 40
        // between them.
        var panel = cover
            .AddPanel("Choices", new Spot(Anchor.Centre, -220, 0, 540, 660))
            .SlidingIn(Tweenbuttons.bringToTop, distance: 300);
        panel.AddText("PAUSED", 100, new Spot(Anchor.Top, 0, -44, 500, 110));
        // Rows are 120 high and 148 apart; the last ends 606 down in a panel of 660.
        Spot Row(int row) => new(Anchor.Top, 0, -190 - row * 148, 440, 120);
        panel
            .AddButton("Resume", "RESUME", Icons.Play, Style.Primary, Row(0), hub.Resume)
            .WithShortcuts(pauseKeys)
            .First()
            .Clicking();
        panel.AddButton("Restart", "RESTART", Icons.Retry, Style.Secondary, Row(1), restart).Clicking();
        panel.AddButton("Home", "MENU", Icons.Home, Style.Quiet, Row(2), hub.MainMenu).Clicking();

        ControlsGuide
            .Add(cover, new Spot(Anchor.Centre, 490, 0, 800, 660))
            .SlidingIn(Tweenbuttons.slideToRightSide, distance: 300);
        return cover;
    }
}
