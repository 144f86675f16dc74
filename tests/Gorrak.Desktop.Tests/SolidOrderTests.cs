using Gorrak.Desktop;

namespace Gorrak.Tests.Desktop;

public class SolidOrderTests
{
    private static readonly int LastShading = SolidOrder.ShadingCount - 1;

    /// <summary>Solids by metres to their far side and shader, in the order that they must be drawn.</summary>
    public static TheoryData<(float Metres, int Shading)[]> Streets =>
        new()
        {
            // The nearest band strictly from near to far, whatever the shaders.
            new[] { (3f, LastShading), (9f, 0), (12f, LastShading), (15.9f, 0) },
            // A band is drawn whole, by shader, before the next: the far lamp of the first shader waits for it.
            new[] { (17f, 5), (31f, 5), (20f, 6), (33f, 0) },
            // Within one shader of a band, from near to far even by a few centimetres.
            new[] { (300f, 2), (300.1f, 2), (300.2f, 2), (260f, 3) },
            // The ground, hundreds of metres to its far side, after all else; and what lies farther still after that.
            new[] { (40f, LastShading), (120f, LastShading), (500f, 0), (600f, 0), (5000f, 0) },
        };

    [Theory]
    [MemberData(nameof(Streets))]
    public void SolidsSortNearBandsFirstThenByShaderThenNearToFar((float Metres, int Shading)[] drawOrder)
    {
        float[] ranks = Array.ConvertAll(drawOrder, solid => SolidOrder.Rank(solid.Metres, solid.Shading));

        for (int i = 1; i < ranks.Length; i++)
        {
            Assert.True(ranks[i - 1] < ranks[i], $"{drawOrder[i - 1]} before {drawOrder[i]}");
        }
    }
}
