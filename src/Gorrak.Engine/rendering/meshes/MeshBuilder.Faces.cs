namespace Gorrak.Engine;

// Single faces. Corners run clockwise as seen from the side that shows.
public sealed partial class MeshBuilder
{
    public MeshBuilder Triangle(Vector3 a, Vector3 b, Vector3 c) => Face([a, b, c]);

    public MeshBuilder Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d) => Face([a, b, c, d]);

    /// <summary>A flat face of any outline that does not cross itself.</summary>
    public MeshBuilder Polygon(params ReadOnlySpan<Vector3> corners) => Face(corners);

    /// <summary>
    /// A shadowless rectangle for windows, signs and road marks; lay it 2 cm or more off what it decorates.
    /// The size is width and height on a wall, x and z when facing up.
    /// </summary>
    public MeshBuilder Panel(Vector3 centre, Vector2 size, Vector3 facing)
    {
        (float x, float y) = (size.X / 2, size.Y / 2);
        using (At(centre, Towards(facing)))
        {
            return Face([new(x, -y, 0), new(x, y, 0), new(-x, y, 0), new(-x, -y, 0)], casts: false);
        }
    }

    /// <summary>A shadowless round face.</summary>
    public MeshBuilder Disc(Vector3 centre, float radius, Vector3 facing, int sides = 12)
    {
        var corners = new Vector3[sides];
        for (int i = 0; i < sides; i++)
        {
            corners[i] = new Vector3(OnCircle(i, sides) * radius, 0);
        }
        using (At(centre, Towards(facing)))
        {
            return Face(corners, casts: false);
        }
    }

    /// <summary>A shadowless flat ring.</summary>
    public MeshBuilder Ring(Vector3 centre, float innerRadius, float outerRadius, Vector3 facing, int sides = 24)
    {
        using (At(centre, Towards(facing)))
        {
            for (int i = 0; i < sides; i++)
            {
                Vector3 a = new(OnCircle(i, sides), 0);
                Vector3 b = new(OnCircle(i + 1, sides), 0);
                Face([a * innerRadius, a * outerRadius, b * outerRadius, b * innerRadius], casts: false);
            }
        }
        return this;
    }

    private MeshBuilder Face(ReadOnlySpan<Vector3> corners, bool casts = true, ReadOnlySpan<int> bones = default)
    {
        Span<Vector3> placed = stackalloc Vector3[corners.Length];
        for (int i = 0; i < corners.Length; i++)
        {
            placed[i] = Vector3.Transform(corners[i], placement);
        }

        Vector3 area = Outline.AreaVector(placed);
        if (area.LengthSquared() < 1e-14f)
        {
            return this;
        }

        bool flipped = IsFlipped;
        Vector3 normal = Vector3.Normalize(flipped ? -area : area);
        Colour colour = Mottle > 0 ? Colour.Shade(1 + mottling.Range(-Mottle, Mottle)) : Colour;
        int first = vertices.Count;
        for (int i = 0; i < placed.Length; i++)
        {
            vertices.Add(new Vertex(placed[i], normal, colour, Glow, bones.IsEmpty ? Bone : bones[i]));
        }
        foreach ((int a, int b, int c) in Outline.Triangulate(placed, area))
        {
            AddTriangle(first + a, first + b, first + c, flipped, casts);
        }
        return this;
    }

    /// <summary>Half a step round, so that four sides make a square that lines up with the axes.</summary>
    private static Vector2 OnCircle(int corner, int sides)
    {
        (float sin, float cos) = MathF.SinCos((corner + 0.5f) / sides * MathF.Tau);
        return new Vector2(cos, sin);
    }

    private static Quaternion Towards(Vector3 direction) =>
        Rot.Look(direction, MathF.Abs(direction.Normalized().Y) > 0.999f ? Vec.Forward : Vec.Up);
}
