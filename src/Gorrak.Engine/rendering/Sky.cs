namespace Gorrak.Engine;

/// <summary>A scene's daylight and air. A scene without one gets these defaults: a warm late afternoon.</summary>
public sealed class Sky : Visual<Sky>
{
    private static readonly Sky afternoon = new();

    public static Sky Current => Active.Count > 0 ? Active[^1] : afternoon;

    /// <summary>The way to the sun.</summary>
    public Vector3 ToSun { get; set; } = Vector3.Normalize(new Vector3(-0.62f, 0.66f, -0.43f));
    public Colour Sunlight { get; set; } = new(0.6f, 0.46f, 0.23f);

    /// <summary>The fill light on faces that look up, and on those that look down.</summary>
    public Colour SkyLight { get; set; } = new(0.65f, 0.69f, 0.83f);
    public Colour GroundLight { get; set; } = new(0.7f, 0.6f, 0.56f);

    public Colour Zenith { get; set; } = Colour.Hex(0x4A97DB);

    /// <summary>The colour of the horizon, which far things fade into.</summary>
    public Colour Haze { get; set; } = Colour.Hex(0xF6E2C8);

    /// <summary>Metres at which the haze begins, and at which it hides everything.</summary>
    public float HazeStart { get; set; } = 35;
    public float HazeEnd { get; set; } = 420;

    public bool HasClouds { get; set; } = true;
}
