/*
 * Draws the icons for moves, targets and aiming from strokes and filled shapes on a 100-unit
 * square. Each property hands its shapes to Draw, which returns the kept texture on later reads.
 * Order matters: the solid outline comes first, Erase turns the shapes after it into cuts, and Ink
 * makes them solid again. Shapes inside Mirrored are given for the left half and repeated on the
 * right.
 */
namespace Gorrak.Content;

public static partial class Icons
{
    /// <summary>
    /// The four boxes overlap by one unit, so no seam shows, and the first three cuts run down the
    /// middle of those overlaps.
    /// </summary>
    public static Texture Fist =>
        Draw(s =>
            s.Box(14, 20, 33, 56, 9)
                .Box(32, 13, 51, 56, 9)
                .Box(50, 13, 69, 56, 9)
                .Box(68, 20, 87, 56, 9)
                .Polygon(6, 20, 46, 81, 46, 81, 62, 68, 78, 68, 87, 33, 87, 33, 78, 20, 62)
                .Erase()
                .Line(3.5f, 32.5f, 16, 32.5f, 48)
                .Line(3.5f, 50.5f, 12, 50.5f, 48)
                .Line(3.5f, 68.5f, 16, 68.5f, 48)
                .Line(4, 12, 50, 52, 50, 57, 53, 58, 59, 53, 65, 38, 66)
        );

    /// <summary>
    /// The lower cut runs from 6 to 96, beyond the sole's 11 to 92, so it parts the sole right
    /// through.
    /// </summary>
    public static Texture Boot =>
        Draw(s =>
            s.Polygon(5, 20, 14, 46, 14, 48, 46, 78, 57, 87, 68, 87, 83, 16, 83)
                .Line(6, 68, 38, 76, 24)
                .Line(6, 80, 44, 93, 36)
                .Erase()
                .Line(4, 6, 75, 96, 75)
                .Line(4, 8, 27, 56, 27)
        );

    /// <summary>
    /// Both waves are centred on 90 degrees, which points right, out of the mouth. They need Ink
    /// again, or they would be erased.
    /// </summary>
    public static Texture Roar =>
        Draw(s =>
            s.Polygon(4, 10, 30, 24, 16, 50, 20, 56, 34, 54, 72, 46, 84, 20, 82, 8, 66)
                .Erase()
                .Polygon(1, 24, 57, 38, 46, 42, 53, 47, 44, 51, 51, 64, 38, 64, 74, 50, 64, 46, 71, 40, 62, 35, 66)
                .Polygon(1, 30, 28, 45, 33, 33, 36)
                .Ink(Colour.White)
                .Arc(7, 48, 56, 27, 58, 122)
                .Arc(7, 48, 56, 44, 54, 126)
        );

    public static Texture Clap =>
        Draw(s =>
            s.Mirrored(m => m.Box(14, 44, 46, 84, 9).Box(1, 53, 20, 77, 3).Line(7, 34, 32, 23, 18))
                .Line(7, 50, 28, 50, 8)
                .Erase()
                .Mirrored(m => m.Line(3, 34, 54.5f, 48, 54.5f).Line(3, 34, 64, 48, 64).Line(3, 34, 73.5f, 48, 73.5f))
        );

    public static Texture Smash =>
        Draw(s =>
            s.Box(39, 6, 61, 44, 4)
                .Polygon(3, 27, 42, 73, 42, 50, 70)
                .Mirrored(m => m.Polygon(2, 8, 82, 36, 80, 45, 92, 8, 92).Line(7, 23, 68, 9, 56))
        );

    /// <summary>
    /// The erased discs of radius 15 under wheels of 11 leave a clear ring 4 units wide between
    /// wheel and body.
    /// </summary>
    public static Texture Car =>
        Draw(s =>
            s.Polygon(4, 8, 52, 21, 48, 31, 29, 62, 29, 75, 47, 92, 52, 93, 66, 7, 66)
                .Erase()
                .Polygon(1, 29, 47, 35, 34, 45, 34, 45, 47)
                .Polygon(1, 52, 47, 52, 34, 59, 34, 68, 47)
                .Mirrored(m => m.Disc(27, 69, 15))
                .Ink(Colour.White)
                .Mirrored(m => m.Disc(27, 69, 11))
        );

    public static Texture Person =>
        Draw(s =>
            s.Disc(50, 19, 13)
                .Box(38, 35, 62, 68, 8)
                .Mirrored(m => m.Line(10, 42, 42, 26, 40, 17, 24).Line(11, 44, 64, 35, 90))
        );

    public static Texture Stone =>
        Draw(s =>
            s.Polygon(3, 12, 56, 26, 24, 58, 14, 84, 34, 90, 66, 68, 86, 28, 83)
                .Erase()
                .Line(4, 22, 20, 42, 44, 66, 50, 88, 31)
                .Line(4, 42, 44, 27, 88)
                .Line(4, 66, 50, 69, 90)
        );

    /// <summary>
    /// The arc runs clockwise from about (14, 84) to (64, 32), which is the middle of the
    /// arrowhead's base. Move one and the other must follow.
    /// </summary>
    public static Texture Throw => Draw(s => s.Arc(13, 68, 86, 54, -88, -4).Polygon(4, 64, 11, 92, 32, 64, 53));

    public static Texture Jump =>
        Draw(s => s.Line(15, 22, 42, 50, 15, 78, 42).Line(15, 50, 18, 50, 64).Line(10, 22, 87, 78, 87));

    public static Texture Sprint => Draw(s => s.Line(15, 18, 22, 44, 50, 18, 78).Line(15, 54, 22, 80, 50, 54, 78));

    /// <summary>
    /// The fingers run down to 60 or 64, well inside the palm that starts at 46, so they join
    /// without a gap.
    /// </summary>
    public static Texture Hand =>
        Draw(s =>
            s.Box(28, 46, 80, 92, 17)
                .Line(11, 33.5f, 22, 33.5f, 60)
                .Line(11, 47, 12, 47, 60)
                .Line(11, 61, 15, 61, 60)
                .Line(11, 74.5f, 28, 74.5f, 64)
                .Line(12, 13, 56, 36, 80)
        );

    /// <summary>
    /// Mirrored flips only left to right, so the upper and lower arrowheads are both written out.
    /// </summary>
    public static Texture Arrows =>
        Draw(s =>
            s.Line(10, 20, 50, 80, 50)
                .Line(10, 50, 20, 50, 80)
                .Polygon(2, 50, 4, 66, 24, 34, 24)
                .Polygon(2, 50, 96, 66, 76, 34, 76)
                .Mirrored(m => m.Polygon(2, 4, 50, 24, 34, 24, 66))
        );

    /// <summary>The next target to either side.</summary>
    public static Texture Switch => Draw(s => s.Mirrored(m => m.Line(13, 34, 22, 10, 50, 34, 78)).Disc(50, 50, 11));

    /// <summary>
    /// The lids are arcs about centres 24 below and above the middle. Both end near x 6 and 94 at y
    /// 50, so they close at the corners.
    /// </summary>
    public static Texture Eye => Draw(s => s.Arc(9, 50, 74, 50, -61, 61).Arc(9, 50, 26, 50, 119, 241).Disc(50, 50, 14));

    /// <summary>
    /// The ticks cross the ring and stop 24 units from the centre, leaving clear space round the
    /// dot.
    /// </summary>
    public static Texture CrossHair =>
        Draw(s =>
            s.Arc(7, 50, 50, 32)
                .Disc(50, 50, 6)
                .Mirrored(m => m.Line(7, 6, 50, 26, 50))
                .Line(7, 50, 6, 50, 26)
                .Line(7, 50, 74, 50, 94)
        );
}
