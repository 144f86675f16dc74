namespace Gorrak.Engine;

/// <summary>The logical screen, origin lower left. The window scales it and letterboxes it.</summary>
public static class Screen
{
    public const int Width = 1920;
    public const int Height = 1080;

    public static Vector2 Size => new(Width, Height);
    public static Vector2 Centre => Size / 2;
}
