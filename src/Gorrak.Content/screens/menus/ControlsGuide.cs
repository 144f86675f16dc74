using Zelk.ZelkCharacterController;

namespace Gorrak.Content;

/// <summary>
/// A panel that lists every move with its key, in two columns. On a touch screen it shows the on-screen button or the
/// gesture instead, since there are no keys to press.
/// </summary>
public static class ControlsGuide
{
    private const float Padding = 32;
    private const float TitleHeight = 96;
    private const float Gap = 8;
    private const float Badge = 40;

    /// <summary>A line of the list: a gesture names how a touch makes the move, else the button's face shows it.</summary>
    public readonly record struct Line(Texture Icon, string Caption, string Key, string? Gesture = null)
    {
        public Line(Move move)
            : this(move.Icon, move.Caption, KeyCaps.NameOf(move.Key)) { }
    }

    /// <summary>
    /// The list reads down its columns, which are as long as each other: on the left what gets him about and picks his
    /// target, on the right his blows and then his powers.
    /// </summary>
    public static readonly Line[][] Columns =
    [
        [
            new(Icons.Arrows, "Move", "WASD", "Stick, left"),
            new(Icons.Eye, "Look", "Mouse", "Drag, right"),
            new(Icons.Chevron, "Walk", KeyCaps.NameOf(Key.CapsLock), "Stick, gently"),
            new(Move.Sprint),
            new(Move.Jump),
            new(Move.Roll),
            new(Move.Use),
            new(Move.LockOn),
            new(Icons.Switch, "Switch target", "Z X", "Swipe"),
        ],
        [
            new(Move.Punch),
            new(Move.Smash),
            new(Move.Kick),
            new(Move.Block),
            new(Move.Vehicle),
            new(Move.Person),
            new(Move.Stone),
            new(Move.Clap),
            new(Move.Roar),
        ],
    ];

    public static SceneObject Add(SceneObject screen, Spot spot)
    {
        var panel = screen.AddPanel("Controls", spot);
        panel.AddText("HOW TO SMASH", 56, new Spot(Anchor.Top, 0, -22, spot.Width, 60));

        var devices = panel.Add<DeviceWatcher>();
        var rows = Columns.Max(column => column.Length);
        var cell =
            new Vector2(spot.Width - 2 * Padding + Gap, spot.Height - TitleHeight - Padding + Gap)
            / new Vector2(Columns.Length, rows);
        foreach (var (column, lines) in Columns.Index())
        foreach (var (row, (icon, caption, key, gesture)) in lines.Index())
        {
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
            var keyCap = line.AddKeyCap(key, Anchor.Right, -12, 0);
            var touch =
                gesture != null
                    ? line.AddText(
                        gesture,
                        28,
                        new Spot(Anchor.Right, -12, 0, 170, 40),
                        Style.Gold,
                        Anchor.Right
                    ).Object
                    : AddButtonFace(line, icon);
            touch.SetActive(Run.Options.Touch);
            keyCap.SetActive(!Run.Options.Touch);
            devices.onDevice.Add(device =>
            {
                touch.SetActive(device == InputDevice.Mobile);
                keyCap.SetActive(device != InputDevice.Mobile);
            });
        }
        return panel;
    }

    /// <summary>A small likeness of the round on-screen button that makes the move.</summary>
    private static SceneObject AddButtonFace(SceneObject line, Texture icon)
    {
        var face = line.AddPlate("Button", Spot.Square(Anchor.Right, -12, 0, Badge), Style.Glass, Badge).Object;
        face.AddPlate("Rim", Colour.White.WithAlpha(0.7f), Badge).RimWidth = 2;
        face.AddIcon(icon, Spot.Square(Anchor.Centre, 0, 1, Badge * 0.58f));
        return face;
    }
}
