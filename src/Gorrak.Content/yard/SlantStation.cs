namespace Gorrak.Content;

/// <summary>
/// An ivy wall crossed high up by a slanting girder: as Gorrak climbs along it he leans over to its slant.
/// </summary>
public static class SlantStation
{
    /// <summary>The wall's face lies along z = <see cref="FaceZ"/>; the girder's band crosses it at this height.</summary>
    public const float FaceZ = 2,
        BandHeight = 10,
        Slant = 20;

    public static readonly Station Station = new("Slant", "Walk at the ivy to climb\nLean along the girder", Build);

    private static void Build(Plot plot)
    {
        const float Width = 18,
            Height = 14,
            Thickness = 2;
        Trellis.Overgrow(
            plot.Block(Palette.Sand, new(0, Height / 2, FaceZ + Thickness / 2), new(Width, Height, Thickness))
        );
        plot.Decor.Paint(Palette.Steel)
            .Box(new(0, BandHeight, FaceZ - 0.25f), new(Width / 2, 0.35f, 0.2f), new(0, 0, Slant));
        SceneObject band = plot.Volume(
            "Girder",
            new(0, BandHeight, FaceZ - 1),
            new(Width / 2, 1.5f, 2.5f),
            "ClimbDirection"
        );
        band.Transform.Euler = new(0, 0, Slant);
        plot.Caption("Climb", 0, -4);
    }
}
