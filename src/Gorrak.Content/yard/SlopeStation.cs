namespace Gorrak.Content;

/// <summary>Three ways onto one platform: two slopes that Gorrak can walk, and one that he slides off.</summary>
public static class SlopeStation
{
    public const float Height = 7f;
    public const float GentleX = -3f;
    public const float FairX = 4f;
    public const float SteepX = 11f;

    /// <summary>Where the slopes meet the platform.</summary>
    public const float TopZ = 6f;

    public static readonly Station Station = new("Slopes", "Walk up green and yellow\nSlide down red", Build);

    private static void Build(Plot plot)
    {
        plot.Block(Palette.Concrete, new(FairX, Height / 2, TopZ + 4), new(21, Height, 8));
        (float X, int Degrees, Colour Colour)[] slopes =
        [
            (GentleX, 22, Palette.Leaf),
            (FairX, 38, Palette.Mustard),
            (SteepX, 58, Palette.Terracotta),
        ];
        foreach (var (x, degrees, colour) in slopes)
        {
            float footZ = TopZ - Height / MathF.Tan(Maths.ToRadians(degrees));
            plot.Ramp(colour, new(x, 0, footZ), 6.4f, Height, degrees);
            plot.Caption($"{degrees}", x, footZ - 1.8f, 1.6f);
        }
    }
}
