/*
 * Draws the rock figure, its head, a car and rows of buildings in Sketch units, and hands them out
 * as textures. The public members go through Icons.Drawn, which keeps textures by name, so a
 * drawing runs on the first use of its name. Later shapes cover earlier ones, so the figure is
 * built from back to front: legs and arms, torso, chest, shoulders and fists, then the head. The
 * elbow and fist points set the pose.
 */
namespace Gorrak.Content;

/// <summary>The flat poster pictures of the loading screen and the menus.</summary>
public static class Artwork
{
    /// <summary>
    /// The figure needs a square sheet: its head is placed at x 50, and Mirrored flips about half
    /// the width.
    /// </summary>
    private const int FigurePixels = 640;

    private static readonly Colour rockLight = Palette.Basalt * 1.35f;
    private static readonly Colour rock = Palette.Basalt;
    private static readonly Colour rockShade = Palette.DarkBasalt;

    /// <summary>
    /// Y grows downwards, so a fist at 34 with its elbow at 56 is raised.
    /// </summary>
    public static Texture GorrakRoaring =>
        Icons.Drawn(
            nameof(GorrakRoaring),
            FigurePixels,
            FigurePixels,
            s => Gorrak(s, elbow: new(14, 56), fist: new(12, 34))
        );

    /// <summary>
    /// Car draws at once and returns the same sheet, so the car lies under the figure. The fists,
    /// at y 26 with radius 9, overlap its sill, which ends at 21.6.
    /// </summary>
    public static Texture GorrakLiftingCar =>
        Icons.Drawn(
            nameof(GorrakLiftingCar),
            FigurePixels,
            FigurePixels,
            s => Gorrak(Car(s), elbow: new(17, 40), fist: new(28, 26))
        );

    /// <summary>
    /// At scale 4.4 the outline reaches 39.6 units above and below the centre, and 3.5 more by its
    /// rounding, which still fits the 100 units.
    /// </summary>
    public static Texture GorrakHead =>
        Icons.Drawn(nameof(GorrakHead), 192, 192, s => Head(s, centre: new(50, 50), scale: 4.4f));

    /// <summary>A white row of buildings with clear windows, four times as wide as high, to be tinted.</summary>
    public static Texture Skyline(int seed) =>
        Icons.Drawn($"Skyline{seed}", 1600, 400, s => Skyline(s, new Dice(seed)));

    /// <summary>
    /// The rolls come from one seeded sequence, so adding, dropping or reordering a roll changes
    /// the buildings that follow.
    /// </summary>
    private static void Skyline(Sketch sheet, Dice dice)
    {
        // Starts left of the sheet and may end right of it, so the row has no bare ends. A
        // building of 3 columns is 20.5 wide and the overlap at most 2, so the loop moves on.
        for (var left = -4f; left < sheet.UnitsWide; )
        {
            var columns = dice.Range(3, 6);
            var right = left + 4 + columns * 5.5f;
            var top = dice.Range(14f, 66f);
            // A smaller top is a taller building. The bottom lies at 102, past the sheet's edge,
            // so no gap shows below. Ink must be set again here because the last building left the
            // sketch erasing.
            sheet
                .Ink(Colour.White)
                .Box(left, top, right, 102)
                .Box(left + 4, top - dice.Range(0f, 6f), right - 7, top + 1);
            // A mast. A negative roll ends it below the roof, where white on white hides it, so
            // some buildings have none. Erase then makes the boxes that follow into window holes.
            sheet.Line(0.8f, left + 7, top, left + 7, top - dice.Range(-6f, 13f)).Erase();
            for (var y = top + 5; y < 90; y += 8)
            {
                for (var column = 0; column < columns; column++)
                {
                    // With 3 columns the windows start at 3.5, 9 and 14.5 and end at 17.1 of 20.5,
                    // so both side margins come out nearly equal.
                    var x = left + 3.5f + column * 5.5f;
                    if (dice.Value < 0.45f)
                    {
                        sheet.Box(x, y, x + 2.6f, y + 4);
                    }
                }
            }
            // A negative roll lets neighbours overlap; a positive one leaves a strip of sky.
            left = right + dice.Range(-2f, 3f);
        }
    }

    private static void Gorrak(Sketch sheet, Vector2 elbow, Vector2 fist)
    {
        // Mirrored runs this twice, so it must set its ink first, or the second side would start
        // with the first side's last colour.
        sheet.Mirrored(s =>
        {
            s.Ink(rockShade).Polygon(0.6f, 38, 74, 49, 78, 46, 93, 33, 93, 32, 83);
            s.Ink(Palette.Ember).Line(0.8f, 33, 85, 39, 87, 46, 85);
            s.Ink(rock).Polygon(0.6f, 32, 91, 46, 91, 47, 99, 27, 99, 28, 95);
            s.Ink(rockShade).Line(10, 27, 50, elbow.X, elbow.Y);
            s.Ink(Palette.Ember).Disc(elbow.X, elbow.Y, 5.2f);
            // The forearm starts a fifth of the way to the fist, which leaves the lower part of
            // the glowing elbow uncovered.
            s.Ink(rock)
                .Line(11.5f, elbow.X + (fist.X - elbow.X) * 0.2f, elbow.Y + (fist.Y - elbow.Y) * 0.2f, fist.X, fist.Y);
        });
        sheet.Ink(rockShade).Polygon(0.6f, 28, 47, 41, 39, 59, 39, 72, 47, 69, 63, 63, 78, 50, 83, 37, 78, 31, 63);
        sheet.Ink(Palette.Ember).Polygon(0, 35, 53, 65, 53, 65, 64, 59, 75, 41, 75, 35, 64);
        sheet.Mirrored(s =>
        {
            s.Ink(rockLight).Polygon(0.4f, 31, 48, 42, 44, 49, 50, 49, 61, 38, 63, 32, 58);
            s.Ink(rock).Polygon(0.4f, 32, 58, 49, 56, 49, 61, 38, 63);
            s.Polygon(0.4f, 34, 62.5f, 38, 65, 49, 63, 49, 69, 37.5f, 70.5f)
                .Polygon(0.4f, 38.5f, 72.3f, 49, 71, 49, 78, 41, 77);
            Boulder(s, new Vector2(27, 48), 10);
            Boulder(s, fist, 9);
        });
        Head(sheet, new Vector2(50, 42), 1);
    }

    private static void Boulder(Sketch sheet, Vector2 at, float radius)
    {
        // Three spikes of equal radii make a hexagon. The lighter one is smaller and shifted up,
        // so the dark one shows mostly as a lower rim.
        sheet.Ink(rockShade).Star(at.X, at.Y, 3, radius, radius, 0.5f, turn: 14);
        sheet.Ink(rockLight).Star(at.X - 0.4f, at.Y - 1.2f, 3, radius * 0.8f, radius * 0.8f, 0.3f, turn: 14);
        sheet
            .Ink(Palette.Ember)
            .Line(
                0.7f,
                at.X - radius * 0.7f,
                at.Y + 1.5f,
                at.X - 2,
                at.Y - 0.5f,
                at.X + 1,
                at.Y + 2,
                at.X + radius * 0.5f,
                at.Y + 0.5f
            );
    }

    private static void Head(Sketch sheet, Vector2 centre, float scale)
    {
        // Turns points relative to the head's centre into sheet points, x at even places and y at
        // odd. At scale 4.4 about (50, 50), (-7, -6) becomes (19.2, 23.6). Roundings are not
        // points, so callers scale them themselves.
        float[] Placed(params float[] points) =>
            [.. points.Select((value, i) => value * scale + (i % 2 == 0 ? centre.X : centre.Y))];

        // The same outline is drawn twice; the rounding makes this darker one stick out as a rim.
        sheet
            .Ink(rockShade)
            .Polygon(0.8f * scale, Placed(-7, -6, -4, -9, 4, -9, 7, -6, 8.5f, 5, 5, 9, -5, 9, -8.5f, 5));
        sheet.Ink(rock).Polygon(0, Placed(-7, -6, -4, -9, 4, -9, 7, -6, 8.5f, 5, 5, 9, -5, 9, -8.5f, 5));
        sheet.Ink(rockLight).Polygon(0, Placed(-7, -6, -4, -9, 4, -9, 7, -6, 7.3f, -4.6f, 0, -2.2f, -7.3f, -4.6f));
        sheet.Ink(Palette.Ember).Polygon(0.3f * scale, Placed(-4, 2.4f, 4, 2.4f, 5, 6.4f, -5, 6.4f));
        sheet.Mirrored(s =>
        {
            s.Ink(Palette.Flame).Polygon(0.2f * scale, Placed(-6, -3.4f, -1.4f, -1.7f, -2, -0.3f, -5.2f, -0.7f));
            s.Ink(rockLight)
                .Polygon(0, Placed(-4.8f, 7, -3.4f, 3.4f, -2, 7))
                .Polygon(0, Placed(-2.4f, 2, -1.2f, 4, 0, 2));
        });
    }

    /// <summary>
    /// The roof at 2.5 grows by its rounding of 1.5 to y 1, just inside the sheet. Only the wheels
    /// are mirrored.
    /// </summary>
    private static Sketch Car(Sketch sheet) =>
        sheet
            .Ink(Palette.Teal)
            .Polygon(1.5f, 19, 12, 31, 10, 38, 2.5f, 58, 2.5f, 66, 10, 81, 12, 82, 20, 18, 20)
            .Ink(Palette.DeepTeal)
            .Box(16.5f, 18, 83.5f, 21.6f, 1.5f)
            .Ink(Palette.Cream)
            .Polygon(0.4f, 35, 10, 40, 4, 47, 4, 47, 10)
            .Polygon(0.4f, 50, 10, 50, 4, 57, 4, 63, 10)
            .Ink(Palette.Lamp)
            .Box(79, 13, 83, 16, 1)
            .Mirrored(s => s.Ink(Palette.Charcoal).Disc(35, 21, 5.2f).Ink(Palette.Steel).Disc(35, 21, 2.3f));
}
