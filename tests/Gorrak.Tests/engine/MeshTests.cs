/*
 * Checks built meshes by measuring their triangles instead of comparing vertex lists. A table
 * pairs ways of writing a solid with the volume each should have, and one theory runs through it
 * by name. The remaining tests turn on the index order: triangles that cast a shadow come first,
 * and ShadowIndexCount marks where they end, both in a fresh mesh and in pieces split from it.
 */
namespace Gorrak.Tests.Engine;

public class MeshTests
{
    private static readonly Vector2[] Ell = [new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2)];

    /// <summary>
    /// Volumes follow from the shapes. The roof narrows to nothing in x, so it is half of 2 x 2 x
    /// 2, or 4. The cone is 3 long with radius 1, so pi x 3 / 3. The Ell covers 3 and its prism
    /// runs from 1 to 3, so 6.
    /// </summary>
    private static readonly Dictionary<string, (Func<MeshBuilder, MeshBuilder> Write, float Volume)> Solids = new()
    {
        ["box"] = (b => b.Box(new(5, 1, 2), new(1, 2, 3), new(10, 20, 30)), 6),
        ["bevelled box"] = (b => b.BevelBox(Vec.Up, new(2, 2, 2), 0.05f), 7.97f),
        ["roof"] = (b => b.TaperedBox(Vec.Up, new(2, 2, 2), new(0, 1)), 4),
        ["upright beam"] = (b => b.Beam(Vec.Up * 3, Vector3.Zero, 1), 3),
        ["cone"] = (b => b.Cone(Vec.Left, Vec.Right * 2, 1, sides: 64), MathF.PI),
        ["spindle, top first"] = (b => b.Lathe(Vec.Up, [new(0, 3), new(1, 1), new(0, 0)], sides: 64), MathF.PI),
        ["sphere"] = (b => b.Sphere(Vec.Up, 1, detail: 3), 4.15f),
        ["hollow plan"] = (b => b.Prism(Ell, 1, 3), 6),
        ["hollow profile, reversed"] = (b => b.Extrude([.. Enumerable.Reverse(Ell)], 2), 6),
    };

    public static TheoryData<string> SolidNames => [.. Solids.Keys];

    [Theory]
    [MemberData(nameof(SolidNames))]
    public void SolidsAreClosedAndFaceOutwardsMirroredOrNot(string name)
    {
        var (write, expected) = Solids[name];
        Mesh once = write(new MeshBuilder()).Build();
        var builder = new MeshBuilder();
        // The solid and a finished copy of it are written, then both again as mirror images, hence
        // the division by four below.
        Mesh mesh = builder.Mirrored(_ => write(builder).Add(once)).Build();

        float volume = 0;
        Vector3 opening = Vector3.Zero;
        foreach (Vertex[] corners in mesh.Indices.Select(index => mesh.Vertices[index]).Chunk(3))
        {
            Vector3 area = Vector3.Cross(
                corners[1].Position - corners[0].Position,
                corners[2].Position - corners[0].Position
            );
            Assert.True(Vector3.Dot(area, corners[0].Normal) > -1e-5f, "A face is wound against its normal.");
            // The cross product is twice the triangle's area, so a sixth of this product is the
            // signed volume between the face and the origin. Inward faces would subtract.
            volume += Vector3.Dot(corners[0].Position, area) / 6;
            opening += area;
        }
        Assert.Equal(expected, volume / 4, tolerance: 0.03f);
        // Area vectors of a closed surface cancel out; a missing face would leave its own as the
        // remainder.
        Assert.True(opening.Length() < 1e-3f);
    }

    [Fact]
    public void DecalsFaceTheWayAskedAndStayOutOfTheShadowPass()
    {
        Mesh mesh = new MeshBuilder().Panel(Vec.Up, new(4, 6), Vec.Up).Box(Vector3.Zero, Vector3.One).Build();

        Assert.True(Vector3.Distance(mesh.Vertices[0].Normal, Vec.Up) < 1e-4f);
        // The panel lies at y = 1 and the box reaches down to -0.5, which gives the height of 1.5.
        Assert.True(Vector3.Distance(mesh.Bounds.Size, new(4, 1.5f, 6)) < 1e-4f);
        Assert.Equal(36, mesh.ShadowIndexCount);
        // The panel was written first and so owns vertex 0, yet the box's 12 triangles must fill
        // the shadow range.
        Assert.DoesNotContain(0, mesh.Indices[..mesh.ShadowIndexCount]);
    }
}

public class MeshPiecesTests
{
    [Fact]
    public void PiecesKeepEveryTriangleAndTheCastersFirstAndNoneIsSmall()
    {
        var builder = new MeshBuilder();
        builder.Box(new(5, 1, 5), new(8, 2, 8)).Box(new(25, 1, 5), new(8, 2, 8));
        builder.CastsShadow = false;
        builder.Box(new(5, 0.1f, 25), new(8, 0.2f, 8)).Box(new(25, 0.1f, 25), new(8, 0.2f, 8));
        // A lone kerbstone in a square of its own, too small to stand as a piece.
        builder.Box(new(45, 0.1f, 5), new(0.5f, 0.2f, 0.5f));
        Mesh whole = builder.Build("Block");

        Mesh[] pieces = whole.Split(squareMetres: 20, smallest: 10);

        // The four slabs stand in four different 20 m squares. The kerbstone falls in a fifth, but
        // must join another piece.
        Assert.Equal(4, pieces.Length);
        Assert.All(pieces, piece => Assert.True(piece.Bounds.Size.Length() >= 10, $"A piece of {piece.Bounds.Size}."));
        // Sorted again after joining, because each piece's list is sorted only within itself.
        Assert.Equal(Triangles(whole, casting: true), pieces.SelectMany(piece => Triangles(piece, true)).Order());
        Assert.Equal(Triangles(whole, casting: false), pieces.SelectMany(piece => Triangles(piece, false)).Order());
    }

    /// <summary>Each triangle as its corners' places, casters or the rest, in a set order.</summary>
    private static IEnumerable<string> Triangles(Mesh mesh, bool casting) =>
        mesh
            .Indices.Chunk(3)
            .Where((_, i) => i * 3 < mesh.ShadowIndexCount == casting)
            .Select(corners => string.Join(" ", corners.Select(index => mesh.Vertices[index].Position)))
            .Order();
}
