using System.Reflection;
using Gorrak.Content;

namespace Gorrak.Tests.Content;

public class FigureShadowTests
{
    /// <summary>
    /// A texel of the sun's near map, in metres: 84 m over 1,536 texels, and a quarter more, since a turned box built
    /// square reaches farther along the bone's axes at its corners than the most that its shadow grows.
    /// </summary>
    private const float Texel = 84f / 1536 * 1.25f;

    public static TheoryData<string> Figures =>
        [
            "Gorrak",
            .. typeof(Looks)
                .GetFields(BindingFlags.Public | BindingFlags.Static)
                .Where(member => member.FieldType == typeof(Look))
                .Select(member => member.Name),
        ];

    /// <summary>
    /// The sun sees a figure plain: Gorrak's crust one shell where its plates stand, people's boxes square and their
    /// limbs square rods. Each bone's shadow keeps its outline to within about a texel on every side, while the shadow pass
    /// is sent far fewer corners.
    /// </summary>
    [Theory]
    [MemberData(nameof(Figures))]
    public void APlainShadowKeepsEachBonesOutlineWithFewerCorners(string figure)
    {
        Mesh body =
            figure == "Gorrak"
                ? GorrakModel.Figure.Mesh
                : PersonModel.MeshOf((Look)typeof(Looks).GetField(figure)!.GetValue(null)!);
        Mesh caster = Assert.IsType<Mesh>(body.Caster);
        var (detailed, plain) = (Casting(body), Casting(caster));

        Assert.Equal(detailed.Keys.Order(), plain.Keys.Order());
        string culprits = string.Join(
            "\n",
            detailed
                .Select(pair => (Bone: pair.Key, Off: Off(pair.Value, plain[pair.Key])))
                .Where(bone => bone.Off > Texel)
                .Select(bone => $"{bone.Bone}: {bone.Off:F3} m")
        );
        Assert.True(culprits == "", culprits);
        Assert.InRange(Corners(caster), 0, Corners(body) * (figure == "Gorrak" ? 0.6f : 0.9f));
    }

    /// <summary>
    /// Far off, a person is shown as the sun sees him, in the same paints on the same bones; Gorrak, whose plain shell
    /// leaves out his glowing seams, is always shown whole.
    /// </summary>
    [Theory]
    [MemberData(nameof(Figures))]
    public void OnlyPeopleAreShownPlainFarOffAndInTheirOwnPaints(string figure)
    {
        if (figure == "Gorrak")
        {
            Assert.Null(GorrakModel.Figure.Mesh.Far);
            return;
        }
        Mesh body = PersonModel.MeshOf((Look)typeof(Looks).GetField(figure)!.GetValue(null)!);

        Mesh far = Assert.IsType<Mesh>(body.Far);

        Assert.Same(body.Caster, far);
        Assert.Equal(Paints(body), Paints(far));
    }

    private static string[] Paints(Mesh mesh) =>
        [.. mesh.Vertices.Select(vertex => $"{(Bone)vertex.Bone} {vertex.Colour} {vertex.Glow}").Distinct().Order()];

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
