namespace Gorrak.Engine;

/// <summary>A shadowless point light. The few that matter most to the camera are drawn; the sun belongs to <see cref="Sky"/>.</summary>
public sealed class Light : Visual<Light>
{
    public Colour Colour { get; set; } = Colour.White;
    public float Intensity { get; set; } = 1;

    /// <summary>Metres at which it has faded to nothing.</summary>
    public float Range { get; set; } = 10;
}
