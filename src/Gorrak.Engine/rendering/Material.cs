namespace Gorrak.Engine;

/// <summary>How a surface meets what is behind it.</summary>
public enum Blend
{
    Opaque,

    /// <summary>See-through by its colour's alpha. Casts no shadow.</summary>
    Transparent,

    /// <summary>Adds its light, as a flame does. Casts no shadow.</summary>
    Additive,
}

/// <summary>
/// A tint over a mesh's own colours. Its name also tells footsteps what the ground is made of.
/// One that changes during play must belong to its object rather than to a static.
/// </summary>
public sealed class Material(string name)
{
    public static Material Default { get; } = new("Default");

    public string Name { get; } = name;
    public Colour Colour { get; set; } = Colour.White;

    /// <summary>Light added to every face, whatever falls on it.</summary>
    public Colour Emission { get; set; } = new(0, 0, 0);

    /// <summary>The brightness of the mesh's glowing faces: above 1 they flare.</summary>
    public float Glow { get; set; } = 1;

    public Blend Blend { get; init; }

    /// <summary>Names the surface for footsteps that go by texture. Meshes are drawn with their own colours.</summary>
    public Texture? Texture { get; init; }
}
