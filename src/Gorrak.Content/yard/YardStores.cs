/*
 * Fills a plot with four different piles of building goods, one toward each corner. Stock picks
 * the pile methods by the seed and hands them one dice, which varies their colours and sizes. Each
 * pile draws into the plot's meshes and gives it something solid, while the small cones beside the
 * sand heap are only drawn.
 */
namespace Gorrak.Content;

/// <summary>The builder's materials that lie on every plot without a station.</summary>
internal static class YardStores
{
    private static readonly Colour[] paints = [Palette.Terracotta, Palette.Teal, Palette.Mustard, Palette.Slate];
    private static readonly Action<Plot, Vector3, Dice>[] piles = [Containers, Pipes, Bricks, Timber, SandHeap];

    public static void Stock(Plot plot, int seed)
    {
        var dice = new Dice(seed);
        for (int corner = 0; corner < 4; corner++)
        {
            var foot = new Vector3(corner % 2 * 15 - 7.5f, 0, corner / 2 * 15 - 7.5f);
            // There are five piles for four corners, so no plot gets the same one twice: seed 3
            // gives timber, sand, containers and pipes. The seed must not be negative, since the
            // remainder, and with it the index, would be negative too.
            piles[(seed + corner) % piles.Length](plot, foot, dice);
        }
    }

    public static void Cone(Plot plot, float x, float z)
    {
        var foot = new Vector3(x, 0.1f, z);
        plot.Decor.Paint(Palette.Orange).Box(foot, new(0.8f, 0.12f, 0.8f)).Cone(foot, foot + Vec.Up * 1.1f, 0.3f, 6);
        plot.Trim.Paint(Palette.White).Cylinder(foot + Vec.Up * 0.45f, foot + Vec.Up * 0.7f, 0.19f, 0.125f, 6);
    }

    private static void Containers(Plot plot, Vector3 foot, Dice dice)
    {
        var size = new Vector3(12, 3.2f, 3.2f);
        foreach (Vector3 place in (Vector3[])[new(0, 1.6f, -1.8f), new(0.6f, 1.6f, 1.8f), new(-0.4f, 4.8f, 1.4f)])
        {
            Colour paint = dice.Pick(paints);
            plot.Block(paint, foot + place, size);
            for (int rib = -5; rib <= 5; rib++)
            {
                plot.Trim.Paint(paint.Shade(0.82f)).Box(foot + place + Vec.Right * rib, new(0.3f, 2.6f, 3.3f));
            }
        }
    }

    private static void Pipes(Plot plot, Vector3 foot, Dice dice)
    {
        Vector3 half = Vec.Forward * dice.Range(3.5f, 5f);
        foreach (Vector3 place in (Vector3[])[new(-1.5f, 1.4f, 0), new(1.5f, 1.4f, 0), new(0, 3.8f, 0)])
        {
            Vector3 centre = foot + place;
            plot.Decor.Paint(Palette.Concrete).Cylinder(centre - half, centre + half, 1.5f, sides: 10);
            // Dark discs just beyond the ends make the closed cylinders look hollow; on the ends
            // themselves they would share a plane and flicker.
            plot.Decor.Paint(Palette.DarkSlate)
                .Disc(centre - half * 1.01f, 1.15f, Vec.Back, 10)
                .Disc(centre + half * 1.01f, 1.15f, Vec.Forward, 10);
            plot.Solid(centre, new(2.8f, 2.8f, half.Z * 2));
        }
    }

    private static void Bricks(Plot plot, Vector3 foot, Dice dice)
    {
        for (int i = 0; i < 4; i++)
        {
            Vector3 pallet = foot + new Vector3(i % 2 * 4 - 2, 0, i / 2 * 4 - 2);
            float height = 0.8f * dice.Range(1, 4);
            plot.Decor.Paint(Palette.Wood).Box(pallet + Vec.Up * 0.15f, new(3.3f, 0.3f, 3.3f));
            plot.Block(Palette.Brick, pallet + Vec.Up * (0.3f + height / 2), new(3, height, 3));
            // The band is 0.06 larger than the bricks, so it stands 0.03 proud of them.
            plot.Trim.Paint(Palette.Cream)
                .Box(pallet + Vec.Up * (0.3f + height / 2), new(0.15f, height + 0.06f, 3.06f));
        }
    }

    private static void Timber(Plot plot, Vector3 foot, Dice dice)
    {
        for (int i = 0; i < 9; i++)
        {
            // Three layers of three: beam 5 is in layer 1, column 2, so it lies at height 1.05 and
            // z 1.3.
            var place = new Vector3(dice.Range(-0.5f, 0.5f), 0.35f + i / 3 * 0.7f, (i % 3 - 1) * 1.3f);
            plot.Decor.Paint(Palette.Wood.Shade(dice.Range(0.85f, 1.1f))).Box(foot + place, new(10, 0.62f, 1.15f));
        }

        plot.Solid(foot + Vec.Up * 1.05f, new(10, 2.1f, 3.8f));
    }

    private static void SandHeap(Plot plot, Vector3 foot, Dice dice)
    {
        plot.Decor.Paint(dice.Value < 0.5f ? Palette.Sand : Palette.Stone)
            .Lathe(foot, [new(4.4f, 0), new(2.8f, 1.7f), new(1.6f, 2.3f), new(0, 2.5f)], 9);
        // The box reaches 2.5 from the middle and the drawn heap 4.4, so one can wade into its
        // foot before being stopped.
        plot.Solid(foot + Vec.Up * 1.1f, new(5, 2.2f, 5));
        Cone(plot, foot.X - 5, foot.Z - 3);
        Cone(plot, foot.X + 4, foot.Z - 5);
    }
}
