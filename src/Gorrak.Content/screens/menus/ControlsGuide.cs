namespace Gorrak.Content;

/// <summary>A panel that lists every move with its key, in two columns.</summary>
public static class ControlsGuide
{
    private const float Padding = 32;
    private const float TitleHeight = 96;
    private const float Gap = 8;

    public static SceneObject Add(SceneObject screen, Spot spot)
    {
        var panel = screen.AddPanel("Controls", spot);
        panel.AddText("HOW TO SMASH", 56, new Spot(Anchor.Top, 0, -22, spot.Width, 60));

        (Texture Icon, string Caption, string Key)[] lines =
        [
            (Icons.Arrows, "Move", "WASD"),
            (Icons.Eye, "Look", "Mouse"),
            .. Move.All.Select(move => (move.Icon, move.Caption, KeyCaps.NameOf(move.Key))),
            (Icons.Chevron, "Switch target", "Z X"),
        ];
        var rows = (lines.Length + 1) / 2;
        var cell =
            new Vector2(spot.Width - 2 * Padding + Gap, spot.Height - TitleHeight - Padding + Gap)
            / new Vector2(2, rows);
        foreach (var (index, (icon, caption, key)) in lines.Index())
        {
            var (column, row) = Math.DivRem(index, rows);
            var place = new Spot(
                Anchor.TopLeft,
                Padding + column * cell.X,
                -TitleHeight - row * cell.Y,
                cell.X - Gap,
                cell.Y - Gap
            );
            var line = panel.AddPlate("Line", place, Style.Ink.WithAlpha(0.45f), radius: 16).Object;
            line.AddIcon(icon, Spot.Square(Anchor.Left, 14, 0, 40), Style.Gold);
            line.AddText(caption, 32, new Spot(Anchor.Left, 68, 0, 240, 40), alignment: Anchor.Left);
            line.AddKeyCap(key, Anchor.Right, -12, 0);
        }
        return panel;
    }
}
