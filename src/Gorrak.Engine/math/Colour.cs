/*
 * Holds a colour as four floats, with the arithmetic to blend, tint and fade it. Each operation
 * returns a new value and none clamps the channels, so brightening can take them past 1.
 */
namespace Gorrak.Engine;

/// <summary>A colour as it shows on screen, each channel 0 to 1.</summary>
public record struct Colour(float R, float G, float B, float A = 1)
{
    public static Colour White => new(1, 1, 1);
    public static Colour Black => new(0, 0, 0);
    public static Colour Grey => new(0.5f, 0.5f, 0.5f);
    /// <summary>
    /// Equal to default(Colour), since the constructor's alpha of 1 doesn't apply there. Its
    /// channels are black, so halfway to White is a half-transparent grey.
    /// </summary>
    public static Colour Clear => new(0, 0, 0, 0);
    public static Colour Red => new(1, 0, 0);
    public static Colour Green => new(0, 1, 0);
    public static Colour Blue => new(0, 0, 1);
    public static Colour Yellow => new(1, 0.9f, 0);
    public static Colour Cyan => new(0, 1, 1);

    /// <summary>From 0xRRGGBB.</summary>
    public static Colour Hex(int rgb, float alpha = 1) =>
        new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f, alpha);

    /// <summary>
    /// The factor is clamped, so t outside 0 to 1 gives an end colour.
    /// </summary>
    public static Colour Lerp(Colour from, Colour to, float t) =>
        new(
            Maths.Lerp(from.R, to.R, t),
            Maths.Lerp(from.G, to.G, t),
            Maths.Lerp(from.B, to.B, t),
            Maths.Lerp(from.A, to.A, t)
        );

    public readonly Colour WithAlpha(float alpha) => this with { A = alpha };

    public readonly Vector4 ToVector() => new(R, G, B, A);

    /// <summary>
    /// Alpha multiplies too, unlike in the scaling operator: two half-transparent colours give
    /// 0.25.
    /// </summary>
    public static Colour operator *(Colour a, Colour b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>Brightens or darkens; the alpha stays.</summary>
    public static Colour operator *(Colour c, float factor) => new(c.R * factor, c.G * factor, c.B * factor, c.A);
}
