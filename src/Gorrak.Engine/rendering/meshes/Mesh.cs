namespace Gorrak.Engine;

/// <summary>A corner of a face. Glow runs from 0 (lit by the scene) to 1 (shines by itself).</summary>
public readonly record struct Vertex(Vector3 Position, Vector3 Normal, Colour Colour, float Glow, int Bone);

/// <summary>
/// Immutable triangles, clockwise seen from the front. Those that cast a shadow come first, so that the shadow pass
/// can stop early. Made by a <see cref="MeshBuilder"/>; objects that share one are drawn together.
/// </summary>
public sealed class Mesh
{
    internal Mesh(string name, Vertex[] vertices, int[] indices, int shadowIndexCount)
    {
        Name = name;
        Vertices = vertices;
        Indices = indices;
        ShadowIndexCount = shadowIndexCount;

        Vector3 min = vertices.Length > 0 ? vertices[0].Position : Vector3.Zero;
        Vector3 max = min;
        foreach (Vertex vertex in vertices)
        {
            min = Vector3.Min(min, vertex.Position);
            max = Vector3.Max(max, vertex.Position);
        }
        Bounds = Bounds.FromCorners(min, max);
    }

    public string Name { get; }
    public Vertex[] Vertices { get; }
    public int[] Indices { get; }
    public int ShadowIndexCount { get; }
    public Bounds Bounds { get; }

    /// <summary>
    /// A plainer mesh of the same outline and bones that is drawn in this one's stead into the sun's shadows, whose
    /// texels are too coarse to show the detail that it leaves out; without one, this mesh casts its own.
    /// </summary>
    public Mesh? Caster { get; private init; }

    /// <summary>
    /// A plainer mesh of the same look and bones that is shown in this one's stead far from the camera, where the
    /// screen is too coarse to show what it leaves out; without one, this mesh is shown at every distance.
    /// </summary>
    public Mesh? Far { get; private init; }

    /// <summary>This mesh, casting the shadow of <paramref name="caster"/> instead of its own.</summary>
    /// <param name="isFarToo">Whether the caster is also shown in its stead far from the camera.</param>
    public Mesh WithCaster(Mesh caster, bool isFarToo = false) =>
        new(Name, Vertices, Indices, ShadowIndexCount)
        {
            Caster = caster.Caster ?? caster,
            Far = isFarToo ? caster : Far,
        };
}
