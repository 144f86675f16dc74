namespace Gorrak.Desktop;

/// <summary>
/// The order of the solids: from near to far by bands of distance, each twice as deep as the one before, and within a
/// band by shader, then from near to far again; the nearest band, which fills most of the screen, strictly from near
/// to far. Without a graphics card every draw costs the driver its own setup, and
/// strictly from near to far the shaders change at almost every thing, so that each tree, lamp and bin of a street
/// was a draw of its own. Within a band, what a shader's things hide of another's is little, and those of one shader
/// are drawn together, each mesh once for all its copies; the bands keep what is near before what is far.
/// </summary>
public static class SolidOrder
{
    /// <summary>The shaders that a solid may be drawn with: by the sun's maps that it looks in and the lamps that light it.</summary>
    public static readonly int ShadingCount = Enum.GetValues<MapReach>().Length * Lamps.Sets;

    /// <summary>Metres to the far side of the nearest band, about the hero's own street.</summary>
    private const float NearestBand = 16;

    /// <summary>Bands beyond the nearest: the last reaches on for ever.</summary>
    private const int FartherBands = 6;

    /// <summary>The span of ranks in a band that one shader's things fill.</summary>
    private const float PerShading = 1024;

    /// <summary>The rank that sorts a solid into place, from its metres to its far side and its shader.</summary>
    public static float Rank(float metres, int shading) =>
        Band(metres) is var band && band == 0
            ? metres
            : ((float)band * ShadingCount + shading) * PerShading + Math.Clamp(metres, 0, PerShading - 1);

    private static int Band(float metres) =>
        metres < NearestBand ? 0 : Math.Min(FartherBands, 1 + (int)MathF.Log2(metres / NearestBand));
}
