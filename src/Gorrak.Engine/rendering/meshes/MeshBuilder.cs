using System.Runtime.CompilerServices;

namespace Gorrak.Engine;

/// <summary>
/// Writes a flat-shaded, vertex-coloured mesh shape by shape. Each shape takes the current paint, bone and placement:
/// <c>new MeshBuilder().Paint(red).Box(centre, size).Paint(amber, glow: 1).Sphere(lamp, 0.2f).Build("Beacon")</c>.
/// </summary>
public sealed partial class MeshBuilder
{
    private readonly List<Vertex> vertices = [];
    private readonly List<int> casting = [];
    private readonly List<int> notCasting = [];
    private readonly Dice mottling = new(1);
    private Matrix4x4 placement = Matrix4x4.Identity;

    public Colour Colour { get; set; } = Colour.White;

    /// <summary>0 for a face lit by the scene, up to 1 for one that shines by itself.</summary>
    public float Glow { get; set; }

    /// <summary>The index, in a <see cref="SkinnedRenderer"/>'s bones, of the bone that carries what comes next.</summary>
    public int Bone { get; set; }

    /// <summary>How much each face's brightness strays at random; about 0.06 suits stone and leaves.</summary>
    public float Mottle { get; set; }

    /// <summary>Switch off for trim and small parts, to keep the shadow pass short.</summary>
    public bool CastsShadow { get; set; } = true;

    /// <summary>
    /// Set for a mesh that only the sun's shadow sees, whose texels are wider than a bevel: boxes and extrusions are
    /// then built square, with a quarter of the corners.
    /// </summary>
    public bool IsPlain { get; set; }

    public MeshBuilder Paint(Colour colour, float glow = 0)
    {
        Colour = colour;
        Glow = glow;
        return this;
    }

    /// <summary>Places the shapes written inside the <c>using</c> block. Placements nest.</summary>
    [OverloadResolutionPriority(1)]
    public Placement At(Vector3 position, Vector3 euler = default, Vector3? scale = null) =>
        At(position, Rot.Euler(euler), scale);

    public Placement At(Vector3 position, Quaternion rotation, Vector3? scale = null)
    {
        var scope = new Placement(this, placement);
        placement =
            Matrix4x4.CreateScale(scale ?? Vector3.One)
            * Matrix4x4.CreateFromQuaternion(rotation)
            * Matrix4x4.CreateTranslation(position)
            * placement;
        return scope;
    }

    /// <summary>Writes the right half (side 1), then the same again with x flipped (side -1).</summary>
    public MeshBuilder Mirrored(Action<int> half)
    {
        half(1);
        using (At(Vector3.Zero, scale: new Vector3(-1, 1, 1)))
        {
            half(-1);
        }
        return this;
    }

    /// <summary>Copies a finished mesh in at the current placement and bone, with its own colours.</summary>
    public MeshBuilder Add(Mesh mesh)
    {
        int first = vertices.Count;
        Matrix4x4.Invert(placement, out Matrix4x4 inverse);
        Matrix4x4 forNormals = Matrix4x4.Transpose(inverse);
        foreach (Vertex vertex in mesh.Vertices)
        {
            Vector3 position = Vector3.Transform(vertex.Position, placement);
            Vector3 normal = Vector3.TransformNormal(vertex.Normal, forNormals).Normalized();
            vertices.Add(vertex with { Position = position, Normal = normal, Bone = Bone });
        }

        bool flipped = IsFlipped;
        int[] indices = mesh.Indices;
        for (int i = 0; i < indices.Length; i += 3)
        {
            bool casts = i < mesh.ShadowIndexCount;
            AddTriangle(first + indices[i], first + indices[i + 1], first + indices[i + 2], flipped, casts);
        }
        return this;
    }

    public Mesh Build(string name = "Mesh") => new(name, [.. vertices], [.. casting, .. notCasting], casting.Count);

    private bool IsFlipped => placement.GetDeterminant() < 0;

    private void AddTriangle(int a, int b, int c, bool flipped, bool casts)
    {
        List<int> indices = casts && CastsShadow ? casting : notCasting;
        indices.Add(a);
        indices.Add(flipped ? c : b);
        indices.Add(flipped ? b : c);
    }

    /// <summary>Puts the builder's placement back when disposed.</summary>
    public readonly struct Placement(MeshBuilder builder, Matrix4x4 outer) : IDisposable
    {
        public void Dispose() => builder.placement = outer;
    }
}
