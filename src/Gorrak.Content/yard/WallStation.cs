namespace Gorrak.Content;

/// <summary>An overgrown ruin to climb all over: a wing makes an inner and an outer corner, an upper storey a ledge.</summary>
public static class WallStation
{
    /// <summary>The main wall lies along z = 0, and the wing sticks out of it from <see cref="WingX"/> on.</summary>
    public const float WingX = 4,
        WingZ = -7;

    public const float LedgeHeight = 10,
        TopHeight = 17;

    public static readonly Station Station = new("Walls", "Space climbs the ivy\nKeep on up to get on top", Build);

    private static void Build(Plot plot)
    {
        plot.Root.IsStatic = true;
        Ruin(plot, new(-10, 0, 0), new(WingX, LedgeHeight, 12));
        Ruin(plot, new(WingX, 0, WingZ), new(13, LedgeHeight, 12));
        Ruin(plot, new(-8, LedgeHeight, 5), new(2, TopHeight, 11));
        plot.Caption("Corners", -1, -5);
    }

    private static void Ruin(Plot plot, Vector3 low, Vector3 high) =>
        Trellis.Overgrow(plot.Block(Palette.Sand, (low + high) / 2, high - low));
}
