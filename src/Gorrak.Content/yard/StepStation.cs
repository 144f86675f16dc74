/*
 * Builds seven stacked slabs as stairs, with a single block beside them as the ledge, both running
 * from z = -8 to 13.
 */
namespace Gorrak.Content;

/// <summary>A flight of giant's stairs, and a ledge beside it that is too high to step onto.</summary>
public static class StepStation
{
    public const float StairsX = -2f;
    public const float LedgeX = 9f;
    public const float Height = Steps * Rise;

    private const int Steps = 7;
    private const float Rise = 0.6f;
    private const float Tread = 2f;

    public static readonly Station Station = new("Steps", "Walk up the low ones\nSpace leaps onto the rest", Build);

    private static void Build(Plot plot)
    {
        for (int i = 0; i < Steps; i++)
        {
            float front = -8 + i * Tread;
            // Each slab reaches back to z = 13 whatever its front, so it carries those above it.
            // For i = 3 the front is -2, the depth 15, and the slab fills heights 1.8 to 2.4.
            float depth = 13 - front;
            var centre = new Vector3(StairsX, (i + 0.5f) * Rise, front + depth / 2);
            plot.Block(i % 2 == 0 ? Palette.Concrete : Palette.PaleSlate, centre, new(9, Rise, depth));
            plot.Trim.Paint(Palette.Yellow)
                .Panel(new(StairsX, (i + 1) * Rise + 0.02f, front + 0.35f), new(8.7f, 0.3f), Vec.Up);
        }

        // At 1.8 the ledge is as high as three stairs, where a single stair rises 0.6.
        plot.Block(Palette.Terracotta, new(LedgeX, 0.9f, 2.5f), new(8, 1.8f, 21));
        plot.Stripes(new(LedgeX, 1.3f, -8), 7.6f, 0.6f);
        YardStores.Cone(plot, 3.8f, -9);
    }
}
