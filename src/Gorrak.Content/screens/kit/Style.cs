namespace Gorrak.Content;

/// <summary>The colours and measures that all screens share.</summary>
public static class Style
{
    public const float CornerRadius = 28;

    /// <summary>Pixels kept free along the screen's edges.</summary>
    public const float Margin = 44;

    public static readonly Colour Ink = Colour.Hex(0x151A29);
    public static readonly Colour Panel = Colour.Hex(0x27304A);

    /// <summary>Behind a readout that lies over the world, and in a panel's hollows.</summary>
    public static readonly Colour Glass = Ink.WithAlpha(0.72f);

    /// <summary>Laid over the world behind a menu.</summary>
    public static readonly Colour Dusk = Colour.Hex(0x101C4A, alpha: 0.66f);

    public static readonly Colour Text = Colour.Hex(0xFFF7E6);
    public static readonly Colour Muted = Colour.Hex(0xB4C0D8);
    public static readonly Colour Gold = Colour.Hex(0xFFCE45);
    public static readonly Colour Danger = Colour.Hex(0xEF4B3F);

    /// <summary>For the one button that leads on.</summary>
    public static readonly Colour Primary = Colour.Hex(0xFF8A24);
    public static readonly Colour Secondary = Colour.Hex(0x2FB0A8);
    public static readonly Colour Quiet = Colour.Hex(0x55658C);

    public static readonly Key[] BackKeys = [Key.Escape, Key.PadEast];
}

/// <summary>The sort orders of the screen canvases, lowest at the back.</summary>
public static class CanvasOrder
{
    public const int Screen = 10;
    public const int Loading = 100;
    public const int AdPanels = 200;
    public const int FullScreenAd = 300;
    public const int Alert = 400;
}

/// <summary>A rectangle that lies against an <see cref="Anchor"/> inside its parent, then moved by x (right) and y (up).</summary>
public readonly record struct Spot(Vector2 Anchor, float X, float Y, float Width, float Height)
{
    public static Spot Square(Vector2 anchor, float x, float y, float side) => new(anchor, x, y, side, side);
}
