/*
 * Gives keys short legends and draws a legend as a small two-layered plate, sized by an estimate
 * of the text's width.
 */
namespace Gorrak.Content;

/// <summary>Small pictures of keys and pad buttons.</summary>
public static class KeyCaps
{
    private const float Height = 38;
    private const float WidthPerLetter = 17;

    /// <summary>
    /// A key without a case shows its enum name, so add one where that name is too long or unclear
    /// for a cap.
    /// </summary>
    public static string NameOf(Key key) =>
        key switch
        {
            Key.Mouse0 => "LMB",
            Key.Mouse1 => "RMB",
            Key.Alpha1 => "1",
            Key.LeftShift => "Shift",
            Key.CapsLock => "Caps",
            Key.Escape => "Esc",
            Key.PadSouth => "A",
            Key.PadEast => "B",
            Key.PadWest => "X",
            Key.PadNorth => "Y",
            Key.PadLeftBumper => "LB",
            Key.PadRightBumper => "RB",
            Key.PadLeftTrigger => "LT",
            Key.PadRightTrigger => "RT",
            Key.PadLeftStick => "L3",
            Key.PadRightStick => "R3",
            Key.PadStart => "Start",
            Key.PadUp => "↑",
            Key.PadDown => "↓",
            Key.PadLeft => "←",
            Key.PadRight => "→",
            _ => key.ToString(),
        };

    /// <summary>A cap as wide as its legend needs.</summary>
    public static SceneObject AddKeyCap(this SceneObject parent, string legend, Vector2 anchor, float x, float y)
    {
        var capitals = legend.Count(char.IsUpper);
        // Capitals count extra, being wider. "LMB" gives 22 + 17 * (2.25 + 0.9) = 75.55, while "1"
        // gives 34.75 and is raised to 38, a square.
        var width = MathF.Max(Height, 22 + WidthPerLetter * (0.75f * legend.Length + 0.3f * capitals));
        var cap = parent.AddPlate("KeyCap", new Spot(anchor, x, y, width, Height), Style.Ink, radius: 11).Object;
        // Radius 9 is the outer 11 less the margin of 2, which keeps the dark rim even round the
        // corners.
        cap.AddPlate("Face", Style.Text, radius: 9, margin: 2).BottomTint = new Colour(0.82f, 0.82f, 0.86f);
        cap.AddText(legend, 28, new Spot(Anchor.Centre, 0, 0, 2 * width, Height), Style.Ink);
        return cap;
    }
}
