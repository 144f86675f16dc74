/*
 * Holds the colours of a backdrop and builds it from plates and two tinted skylines. AddTo adds
 * the layers from back to front, from sky to ground, and sizes them by the poster's measured size,
 * so the parent needs its size before the call.
 */
namespace Gorrak.Content;

/// <summary>A flat city under an evening sky, filling a UI object: the backdrop of screens that show no world.</summary>
public sealed record Poster(string Name, Colour Sky, Colour Sun, Colour FarCity, Colour NearCity, Colour Windows)
{
    /// <summary>Of the height: the street that the skylines stand on.</summary>
    public const float GroundHeight = 0.2f;

    public static readonly Poster Sunset = new(
        "Sunset",
        Colour.Hex(0xE8623F),
        Colour.Hex(0xFFD98A),
        Colour.Hex(0xC4524A),
        Colour.Hex(0x6E3450),
        Colour.Hex(0xFFC56B)
    );

    public static readonly Poster Dusk = new(
        "Dusk",
        Colour.Hex(0x1F7F8C),
        Colour.Hex(0xF6EBC4),
        Colour.Hex(0x2C8189),
        Colour.Hex(0x1B4A60),
        Colour.Hex(0xA8E6CF)
    );

    public SceneObject AddTo(SceneObject parent)
    {
        var poster = parent.AddPlate(Name, Sky, radius: 0).Object;
        var (width, height) = (poster.Size().X, poster.Size().Y);
        var ground = height * GroundHeight;

        var glow = poster.AddPlate("Glow", Windows.WithAlpha(1), radius: 0);
        // Turned upside down, so that the clear bottom tint lies at the top and the glow fades
        // upwards.
        glow.Transform.LocalEuler = new Vector3(0, 0, 180);
        glow.BottomTint = Colour.White.WithAlpha(0);
        poster.AddPlate("Sun", Spot.Square(Anchor.Centre, width * 0.22f, height * 0.13f, height * 0.66f), Sun, height);
        poster.AddIcon(Artwork.Skyline(1), new Spot(Anchor.Bottom, 0, ground, width, width / 4), FarCity);
        // A sixth of the width, against a quarter for the far row, keeps these roofs lower.
        // Starting one below the ground's top hides the seam.
        poster.AddIcon(Artwork.Skyline(2), new Spot(Anchor.Bottom, 0, ground - 1, width, width / 6), NearCity);
        poster.AddPlate("Ground", new Spot(Anchor.Bottom, 0, 0, width, ground), Style.Ink, radius: 0);
        return poster;
    }
}
