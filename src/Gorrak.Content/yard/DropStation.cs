/*
 * Builds four square towers that stand wall to wall around the plot, each one Rise higher than the
 * last, so they can be climbed in the order of the Towers array. Build puts up each block and caps
 * it, and AddStorey dresses it with a ledge and windows at every half Rise.
 */
namespace Gorrak.Content;

/// <summary>Four unfinished towers, each a leap above the last. The fall from the highest floors even Gorrak.</summary>
public static class DropStation
{
    /// <summary>
    /// Must equal the top of the last tower, so the factor goes with the length of Towers: 4 * 10.5
    /// = 42.
    /// </summary>
    public const float Height = 4 * Rise;

    private const float Rise = 10.5f;
    private const float Width = 12f;
    private const float Storey = Rise / 2;

    /// <summary>In the order of climbing.</summary>
    public static readonly Vector3[] Towers = [new(-6, 0, -5), new(-6, 0, 7), new(6, 0, 7), new(6, 0, -5)];

    public static readonly Station Station = new("High drop", "Leap from roof to roof\nthen step off the top", Build);

    private static void Build(Plot plot)
    {
        Colour[] walls = [Palette.Sand, Palette.Coral, Palette.PaleSlate, Palette.Terracotta];
        foreach (var (i, foot) in Towers.Index())
        {
            float height = (i + 1) * Rise;
            plot.Block(walls[i], foot + Vec.Up * height / 2, new(Width, height, Width));
            // Storey is half of Rise, so the last pass lands on the roof: the first tower gets 2
            // storeys, the fourth 8.
            for (float floor = Storey; floor <= height; floor += Storey)
            {
                AddStorey(plot.Decor, foot + Vec.Up * floor);
            }

            plot.Decor.Paint(Palette.Stone).Panel(foot + Vec.Up * (height + 0.05f), new Vector2(Width - 1), Vec.Up);
            plot.Write(
                $"{height:0.#} m",
                foot + new Vector3(0, height - 0.4f, -Width / 2 - 0.2f),
                0.55f,
                Palette.DarkSlate
            );
        }
    }

    private static void AddStorey(MeshBuilder mesh, Vector3 ceiling)
    {
        mesh.Paint(Palette.Cream).Box(ceiling + Vec.Down * 0.39f, new(Width + 0.4f, 0.82f, Width + 0.4f));
        // Three windows to a side: number 7 is on side 7 / 3 = 2, turned 180 degrees, in the
        // middle column.
        for (int window = 0; window < 12; window++)
        {
            using (mesh.At(ceiling, new Vector3(0, 90 * (window / 3), 0)))
            {
                mesh.Paint(Palette.DarkSlate)
                    .Panel(new((window % 3 - 1) * 3.6f, -2.7f, Width / 2 + 0.03f), new(2.2f, 2.4f), Vec.Forward);
            }
        }
    }
}
