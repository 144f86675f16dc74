/*
 * Checks that SharedCorners.Of cuts a mesh's vertices down without changing what its faces show.
 * The samples are built once and looked up by name, and each face is compared with the one at the
 * same place in the new index lists. Places and Paint split a vertex into what must hold for all
 * three corners and what must hold for the third alone.
 */
using Gorrak.Desktop;

namespace Gorrak.Tests.Desktop;

public class SharedCornersTests
{
    /// <summary>
    /// Worked out on each call, so it may stand above Samples, which a field initialised here would
    /// find still null.
    /// </summary>
    public static TheoryData<string> Meshes => [.. Samples.Keys];

    private static readonly Dictionary<string, Mesh> Samples = new()
    {
        ["box"] = new MeshBuilder().Box(Vector3.Zero, Vector3.One).Build(),
        ["mottled rock"] = new MeshBuilder { Mottle = 0.1f }
            .Rock(Vector3.Zero, Vector3.One, seed: 4)
            .Build(),
        ["sphere in two paints"] = new MeshBuilder()
            .Sphere(Vector3.Zero, 1)
            .Paint(Colour.Red, glow: 1)
            .Sphere(Vector3.Zero, 1)
            .Build(),
        ["boxes of two bones in one place"] = TwoBones(),
        ["a frame that casts no shadow"] = new MeshBuilder()
            .Box(Vector3.Zero, Vector3.One)
            .Build()
            .WithTrim(
                new MeshBuilder { CastsShadow = false }
                    .Box(Vec.Up * 0.5f, new(1, 0.1f, 1))
                    .Build()
            ),
    };

    [Theory]
    [MemberData(nameof(Meshes))]
    public void EveryFaceKeepsItsCornersItsFrontAndItsPaint(string name)
    {
        Mesh mesh = Samples[name];
        var shared = SharedCorners.Of(mesh);

        Assert.Equal(mesh.Indices.Length, shared.Indices.Length);
        // Shadow casters' faces come first in the index list, so one count marks where they end.
        Assert.Equal(mesh.ShadowIndexCount, shared.CasterIndices.Length);
        for (int i = 0; i < mesh.Indices.Length; i += 3)
        {
            Vertex[] was = [.. mesh.Indices.AsSpan(i, 3).ToArray().Select(index => mesh.Vertices[index])];
            Vertex[] now = [.. shared.Indices.AsSpan(i, 3).ToArray().Select(index => shared.Vertices[index])];
            Assert.True(IsTurnOf(Places(was), Places(now)), $"{name}: face {i / 3} lost a corner or turned over");
            // Only the third corner must carry the face's normal, colour and glow; the other two
            // may be shared with faces painted otherwise.
            Assert.Equal(Paint(was[2]), Paint(now[2]));
            if (i < mesh.ShadowIndexCount)
            {
                Vertex[] casting = [.. shared.CasterIndices.AsSpan(i, 3).ToArray().Select(x => shared.Vertices[x])];
                Assert.True(IsTurnOf(Places(was), Places(casting)), $"{name}: shadow face {i / 3} moved");
            }
        }
    }

    [Fact]
    public void AFlatBoxIsSentAsLittleMoreThanItsEightCornersAndBonesAreNeverMerged()
    {
        // Six flat faces need six different third corners, which eight vertices can supply; one
        // spare is allowed.
        Assert.InRange(SharedCorners.Of(Samples["box"]).Vertices.Length, 8, 9);
        var twoBones = SharedCorners.Of(Samples["boxes of two bones in one place"]);
        Assert.InRange(twoBones.Vertices.Length, 16, 18);
        // Shadows need only place and bone, so each box comes down to exactly its 8 corners.
        Assert.Equal(16, twoBones.CasterIndices.Distinct().Count());
    }

    private static Mesh TwoBones()
    {
        var builder = new MeshBuilder();
        builder.Box(Vector3.Zero, Vector3.One);
        // Holds for what is added from here on, so the second box differs from the first in its
        // bone alone.
        builder.Bone = 1;
        return builder.Box(Vector3.Zero, Vector3.One).Build();
    }

    private static (Vector3, int)[] Places(Vertex[] corners) => [.. corners.Select(c => (c.Position, c.Bone))];

    private static (Vector3, Colour, float) Paint(Vertex corner) => (corner.Normal, corner.Colour, corner.Glow);

    /// <summary>
    /// Corners ABC may come back as BCA or CAB, which face the same way; ACB matches no turn and
    /// fails, as it would show the face's back.
    /// </summary>
    private static bool IsTurnOf((Vector3, int)[] was, (Vector3, int)[] now) =>
        Enumerable.Range(0, 3).Any(turn => Enumerable.Range(0, 3).All(k => was[k] == now[(k + turn) % 3]));
}

file static class Trimming
{
    /// <summary>The mesh with the other's faces added after its own, as a patch keeps its trim.</summary>
    public static Mesh WithTrim(this Mesh mesh, Mesh trim) => new MeshBuilder().Add(mesh).Add(trim).Build();
}
