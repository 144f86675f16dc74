namespace Gorrak.Engine;

/// <summary>Something that shows in the world while it is enabled.</summary>
public abstract class Renderer : Visual<Renderer>
{
    public Material Material { get; set; } = Material.Default;
    public bool CastsShadow { get; set; } = true;

    /// <summary>Metres from the camera beyond which it is left out.</summary>
    public float DrawDistance { get; set; } = float.PositiveInfinity;

    /// <summary>A world box that holds all of it.</summary>
    public abstract Bounds Bounds { get; }
}
