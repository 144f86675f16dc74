/*
 * Draws the lock-on sight and the weapon badges in their own colours. A badge begins with the disc
 * and rim from Badge, and its weapon goes on top, so the order of shapes counts.
 */
namespace Gorrak.Content;

public static partial class Icons
{
    /// <summary>Four darts round a ring, outlined so that it reads on anything.</summary>
    public static Texture LockOnSight => Draw(s => Sight(Sight(s.Ink(Style.Ink), 2.5f).Ink(Style.Gold), 0));

    public static Texture ClubBadge =>
        Draw(s =>
            Badge(s)
                .Ink(Palette.Wood)
                .Polygon(4, 27, 72, 54, 31, 68, 24, 75, 32, 68, 45)
                .Ink(Palette.Steel)
                .Line(5, 46, 37, 62, 53)
                .Line(5, 55, 26, 73, 44)
        );

    public static Texture MaulBadge =>
        Draw(s =>
            Badge(s)
                .Ink(Palette.Wood)
                .Line(7, 26, 74, 70, 30)
                .Ink(Palette.Concrete)
                .Polygon(3, 41, 31, 54, 18, 82, 46, 69, 59)
        );

    public static Texture ShieldBadge =>
        Draw(s =>
            Badge(s)
                .Ink(Palette.Steel)
                .Disc(50, 50, 31)
                .Ink(Palette.Teal)
                .Disc(50, 50, 25)
                .Ink(Palette.Mustard)
                .Disc(50, 50, 10)
        );

    /// <summary>
    /// Leaves the rim's colour as the ink, so callers must set their own before they draw.
    /// </summary>
    private static Sketch Badge(Sketch s) => s.Ink(Style.Glass).Disc(50, 50, 48).Ink(Style.Text).Arc(3, 50, 50, 47);

    /// <summary>
    /// Grow widens a shape by that much on each side: at 2.5 the ring's thickness goes from 4 to 9.
    /// The plain pass on top leaves the wider one as an outline.
    /// </summary>
    private static Sketch Sight(Sketch s, float grow) =>
        s.Arc(4 + 2 * grow, 50, 50, 24)
            .Mirrored(m => m.Polygon(1 + grow, 9, 22, 22, 9, 35, 35).Polygon(1 + grow, 9, 78, 22, 91, 35, 65));
}
