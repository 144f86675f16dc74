namespace Gorrak.Desktop;

/// <summary>The part of the window that shows the logical screen: as large as fits, centred between black bars.</summary>
public readonly record struct Viewport(int X, int Y, int Width, int Height)
{
    public static Viewport Fit(int windowWidth, int windowHeight)
    {
        float scale = MathF.Min((float)windowWidth / Screen.Width, (float)windowHeight / Screen.Height);
        int width = Math.Max(1, (int)MathF.Round(Screen.Width * scale));
        int height = Math.Max(1, (int)MathF.Round(Screen.Height * scale));
        return new Viewport((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }

    /// <summary>From window pixels, counted from the top, to logical ones, counted from the bottom.</summary>
    public Vector2 ToScreen(Vector2 point) =>
        new((point.X - X) / Width * Screen.Width, (1 - (point.Y - Y) / Height) * Screen.Height);
}
