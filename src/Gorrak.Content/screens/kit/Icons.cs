/*
 * Holds the general icons and the store behind all named drawings. A property passes its shapes to
 * Draw, which adds the property's name and a fixed size, and Drawn runs the shapes only if that
 * name is new. Artwork calls Drawn with sizes of its own, so its names share the same store.
 * Nothing here removes a texture once it is kept.
 */
using System.Runtime.CompilerServices;

namespace Gorrak.Content;

/// <summary>The screens' icons, each drawn when first used. All but the coin and the diamond are white, to be tinted.</summary>
public static partial class Icons
{
    private const int Pixels = 160;

    /// <summary>
    /// The name alone is the key: a second drawing under a used name would get the first one's
    /// texture, whatever its size or shapes.
    /// </summary>
    private static readonly Dictionary<string, Texture> drawn = [];

    public static Texture Play => Draw(s => s.Polygon(7, 30, 18, 84, 50, 30, 82));
    public static Texture Pause => Draw(s => s.Mirrored(m => m.Box(20, 14, 42, 86, 6)));
    public static Texture Back => Draw(s => s.Line(16, 46, 20, 16, 50, 46, 80).Line(16, 20, 50, 84, 50));
    public static Texture Chevron => Draw(s => s.Line(20, 34, 16, 68, 50, 34, 84));
    public static Texture Check => Draw(s => s.Line(17, 16, 54, 39, 76, 85, 26));
    public static Texture Close => Draw(s => s.Mirrored(m => m.Line(16, 22, 22, 78, 78)));
    public static Texture Slash => Draw(s => s.Line(10, 12, 88, 88, 12));
    /// <summary>
    /// The centre lies at 54 because a five-pointed star reaches less far down than up: this one
    /// spans about 10 to 90 before rounding.
    /// </summary>
    public static Texture Star => Draw(s => s.Star(50, 54, 5, 44, 21, 4));
    /// <summary>
    /// The arc leaves 84 degrees open at the top, where the upright stroke goes.
    /// </summary>
    public static Texture Quit => Draw(s => s.Arc(13, 50, 54, 33, 42, 318).Line(13, 50, 12, 50, 48));
    public static Texture Clock =>
        Draw(s => s.Arc(11, 50, 56, 35).Line(10, 50, 38, 50, 57, 63, 65).Line(10, 39, 7, 61, 7));
    /// <summary>
    /// An end beyond 360 carries the arc past the top, to 10 degrees, where the arrowhead's base
    /// begins.
    /// </summary>
    public static Texture Retry => Draw(s => s.Arc(14, 50, 54, 32, 90, 370).Polygon(4, 54, 6, 78, 24, 54, 42));
    public static Texture Grid => Draw(s => s.Mirrored(m => m.Box(12, 12, 45, 45, 8).Box(12, 55, 45, 88, 8)));
    public static Texture Heart => Draw(s => s.Mirrored(m => m.Disc(30, 36, 24).Polygon(3, 14, 50, 50, 34, 50, 88)));

    /// <summary>
    /// The door is cut down to 99, past the wall's foot, so no sill is left under it.
    /// </summary>
    public static Texture Home =>
        Draw(s => s.Polygon(4, 50, 12, 90, 48, 77, 48, 77, 84, 23, 84, 23, 48, 10, 48).Erase().Box(41, 58, 59, 99, 5));

    /// <summary>
    /// The uprights stand at 31, which is the arc's centre less its radius, and end inside the
    /// body.
    /// </summary>
    public static Texture Lock =>
        Draw(s =>
            s.Arc(11, 50, 32, 19, -90, 90)
                .Mirrored(m => m.Line(11, 31, 32, 31, 46))
                .Box(17, 42, 83, 93, 10)
                .Erase()
                .Disc(50, 62, 8)
                .Line(7, 50, 62, 50, 78)
        );

    /// <summary>
    /// A stem's centre is its disc's right edge less half the stroke: 26 + 15 - 4.5 = 36.5, so the
    /// two edges line up.
    /// </summary>
    public static Texture Music =>
        Draw(s =>
            s.Disc(26, 76, 15)
                .Disc(72, 68, 15)
                .Line(9, 36.5f, 76, 36.5f, 22)
                .Line(9, 82.5f, 68, 82.5f, 14)
                .Polygon(4, 36, 20, 83, 11, 83, 25, 36, 34)
        );

    public static Texture Rumble =>
        Draw(s =>
            s.Box(30, 10, 70, 90, 9)
                .Mirrored(m => m.Line(7, 17, 28, 7, 39, 17, 50, 7, 61, 17, 72))
                .Erase()
                .Box(38, 20, 62, 74, 2)
        );

    /// <summary>
    /// The cut covers the right half alone, and the left stays solid.
    /// </summary>
    public static Texture Shield =>
        Draw(s =>
            s.Polygon(4, 50, 10, 84, 22, 82, 54, 70, 76, 50, 91, 30, 76, 18, 54, 16, 22)
                .Erase()
                .Polygon(0, 50, 20, 75, 29, 73, 53, 64, 69, 50, 80)
        );

    /// <summary>
    /// The second disc sits higher than the first, so the darker one shows as a thick edge below.
    /// </summary>
    public static Texture Coin =>
        Draw(s =>
            s.Ink(Colour.Hex(0xC9821A))
                .Disc(50, 53, 45)
                .Ink(Colour.Hex(0xFFD447))
                .Disc(50, 48, 44)
                .Ink(Colour.Hex(0xF0A92B))
                .Disc(50, 48, 33)
                .Ink(Colour.Hex(0xFFF0A8))
                .Star(50, 50, 5, 22, 10, 2)
        );

    public static Texture Diamond =>
        Draw(s =>
            s.Ink(Colour.Hex(0x2FA8E0))
                .Polygon(2, 26, 16, 74, 16, 95, 41, 50, 91, 5, 41)
                .Ink(Colour.Hex(0x8FE3FF))
                .Polygon(1, 26, 15, 74, 15, 95, 40, 5, 40)
                .Ink(Colour.Hex(0x5CCBF5))
                .Polygon(0, 31, 41, 69, 41, 50, 92)
                .Ink(Colour.Hex(0xE2F8FF))
                .Polygon(0, 50, 14, 69, 41, 31, 41)
        );

    /// <summary>
    /// The compiler fills in the name of the calling member. Call this straight from the icon's
    /// property; through a shared helper, the icons would all get the helper's name.
    /// </summary>
    private static Texture Draw(Action<Sketch> draw, [CallerMemberName] string name = "") =>
        Drawn(name, Pixels, Pixels, draw);

    /// <summary>The drawing of this name, made now if it is new.</summary>
    public static Texture Drawn(string name, int width, int height, Action<Sketch> draw)
    {
        if (!drawn.TryGetValue(name, out var texture))
        {
            var sketch = new Sketch(width, height);
            draw(sketch);
            // Stored only after the drawing has succeeded, so if it throws, the next call tries
            // again.
            drawn[name] = texture = sketch.ToTexture(name);
        }
        return texture;
    }
}
