namespace Gorrak.Engine;

/// <summary>What drawing asks of a colour.</summary>
public static class ColourShades
{
    /// <summary>The colour made darker (below 1) or lighter (above 1), with its alpha kept.</summary>
    public static Colour Shade(this Colour colour, float brightness) => colour * brightness;

    public static Vector3 ToVector3(this Colour colour) => new(colour.R, colour.G, colour.B);

    /// <summary>Four bytes, with red in the lowest.</summary>
    public static uint ToRgba(this Colour colour)
    {
        Vector4 bytes = Vector4.Clamp(colour.ToVector(), Vector4.Zero, Vector4.One) * 255 + new Vector4(0.5f);
        return (uint)bytes.X | (uint)bytes.Y << 8 | (uint)bytes.Z << 16 | (uint)bytes.W << 24;
    }
}
