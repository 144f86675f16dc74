namespace Gorrak.Content;

/// <summary>A panel that lists every move with its key.</summary>
public static class ControlsGuide
{
    private const float Padding = 36;
    private const float TitleHeight = 104;

    public static SceneObject Add(SceneObject screen, Spot spot)
    {
        var panel = screen.AddPanel("Controls", spot);
        panel.AddText("HOW TO SMASH", 56, new Spot(Anchor.TopLeft, Padding, -24, 500, 64), alignment: Anchor.Left);
        panel.AddText("Move", 32, new Spot(Anchor.TopRight, -290, -38, 90, 38), Style.Muted);
        panel.AddKeyCap("WASD", Anchor.TopRight, -196, -38);
        panel.AddText("Look", 32, new Spot(Anchor.TopRight, -112, -38, 80, 38), Style.Muted);
        panel.AddKeyCap("Mouse", Anchor.TopRight, -24, -38);

        var rows = (Move.All.Length + 1) / 2;
        var cell = new Vector2((spot.Width - 3 * Padding) / 2, (spot.Height - TitleHeight - Padding + 8) / rows);
        foreach (var (index, move) in Move.All.Index())
        {
            var (column, row) = Math.DivRem(index, rows);
            var place = new Spot(
                Anchor.TopLeft,
                Padding + column * (cell.X + Padding),
                -TitleHeight - row * cell.Y,
                cell.X,
                cell.Y - 8
            );
            var line = panel.AddPlate("Line", place, Style.Ink.WithAlpha(0.45f), radius: 16).Object;
            line.AddIcon(move.Icon, Spot.Square(Anchor.Left, 14, 0, 42), Style.Gold);
            line.AddText(move.Caption, 32, new Spot(Anchor.Left, 68, 0, 200, 40), alignment: Anchor.Left);
            line.AddKeyCap(KeyCaps.NameOf(move.Key), Anchor.Right, -14, 0);
        }
        return panel;
    }
}
