namespace Gorrak.Engine;

/// <summary>Recolours the world, though not the UI, while it is enabled. It eases in rather than snapping on.</summary>
public abstract class ScreenFilter : Visual<ScreenFilter>
{
    /// <summary>How bright red, green and blue look.</summary>
    protected static readonly Vector3 Luminance = new(0.3f, 0.59f, 0.11f);

    private float enabledAt;

    public float FadeInSeconds { get; set; } = 0.25f;

    /// <summary>Maps a colour, as a row vector, to its filtered colour.</summary>
    public Matrix4x4 Matrix =>
        Matrix4x4.Lerp(Matrix4x4.Identity, FullEffect, Maths.Clamp01((Clock.UnscaledTime - enabledAt) / FadeInSeconds));

    protected abstract Matrix4x4 FullEffect { get; }

    protected internal override void WhenEnabled()
    {
        base.WhenEnabled();
        enabledAt = Clock.UnscaledTime;
    }

    /// <summary>Turns every colour into a shade of one.</summary>
    protected static Matrix4x4 Monochrome(Vector3 tint)
    {
        var row = new Vector4(tint, 0);
        return Matrix4x4.Create(row * Luminance.X, row * Luminance.Y, row * Luminance.Z, Vector4.UnitW);
    }
}

/// <summary>Washes the world in one colour.</summary>
public sealed class ColourFilter : ScreenFilter
{
    public Colour Colour { get; set; } = new(1.45f, 0.78f, 0.42f);
    public float Strength { get; set; } = 0.5f;

    protected override Matrix4x4 FullEffect =>
        Matrix4x4.Lerp(Matrix4x4.Identity, Monochrome(Colour.ToVector3()), Strength);
}

/// <summary>Drains the world of colour.</summary>
public sealed class GrayscaleFilter : ScreenFilter
{
    protected override Matrix4x4 FullEffect => Monochrome(Vector3.One);
}
