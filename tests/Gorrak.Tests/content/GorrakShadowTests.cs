using Gorrak.Content;

namespace Gorrak.Tests.Content;

public class GorrakShadowTests
{
    /// <summary>A texel of the sun's near map, in metres: 84 m over 1,536 texels.</summary>
    private const float Texel = 84f / 1536;

    /// <summary>
    /// The sun sees his crust plain, one shell where the plates stand, so each bone's shadow keeps its outline to within
    /// a texel on every side while the shadow pass is sent far fewer corners.
    /// </summary>
    [Fact]
    public void HisPlainShadowKeepsEachBonesOutlineWithFewerCorners()
    {
        Mesh body = GorrakModel.Figure.Mesh;
        Mesh caster = Assert.IsType<Mesh>(body.Caster);
        var (plated, plain) = (Casting(body), Casting(caster));

        Assert.Equal(plated.Keys.Order(), plain.Keys.Order());
        string culprits = string.Join(
            "\n",
            plated
                .Select(pair => (Bone: pair.Key, Off: Off(pair.Value, plain[pair.Key])))
                .Where(bone => bone.Off > Texel)
                .Select(bone => $"{bone.Bone}: {bone.Off:F3} m")
        );
        Assert.True(culprits == "", culprits);
        Assert.InRange(Corners(caster), 0, Corners(body) * 0.6f);
    }

    /// <summary>Each bone's box round the corners of the faces that cast a shadow.</summary>
    private static Dictionary<Bone, (Vector3 Min, Vector3 Max)> Casting(Mesh mesh) =>
        mesh
            .Indices.Take(mesh.ShadowIndexCount)
            .Select(index => mesh.Vertices[index])
            .GroupBy(vertex => (Bone)vertex.Bone)
            .ToDictionary(
                bone => bone.Key,
                bone =>
                    (
                        bone.Select(vertex => vertex.Position).Aggregate(Vector3.Min),
                        bone.Select(vertex => vertex.Position).Aggregate(Vector3.Max)
                    )
            );

    private static float Off((Vector3 Min, Vector3 Max) plated, (Vector3 Min, Vector3 Max) plain)
    {
        Vector3 off = Vector3.Max(Vector3.Abs(plated.Min - plain.Min), Vector3.Abs(plated.Max - plain.Max));
        return MathF.Max(off.X, MathF.Max(off.Y, off.Z));
    }

    /// <summary>The places that the shadow pass is sent, one a place on each bone.</summary>
    private static int Corners(Mesh mesh) =>
        mesh
            .Indices.Take(mesh.ShadowIndexCount)
            .Select(index => (mesh.Vertices[index].Position, mesh.Vertices[index].Bone))
            .Distinct()
            .Count();
}
