/*
 * Turns a block's kind, centre and dice into buildings. Lay picks a layout, Cuts places the
 * dividing lines, and Lot makes each building and finds its street sides. Corners are offsets from
 * the block's centre, with a Vector2's Y standing for z. The order of dice rolls decides the
 * result, so a new or moved roll changes existing blocks.
 */
namespace Gorrak.Content;

/// <summary>Divides a block into building lots, wall to wall.</summary>
internal static class BlockLots
{
    private const float Reach = CityPlan.LotReach;

    /// <summary>
    /// Ring and Quarters roll only as they are enumerated, so go through the result once and keep
    /// it. Parks and squares get no buildings.
    /// </summary>
    public static IEnumerable<Building> Lay(BlockKind kind, Vector3 centre, Dice dice) =>
        kind switch
        {
            BlockKind.Houses => Ring(centre, dice, BuildingStyle.Townhouse, lots: 4, lowest: 2, highest: 3),
            BlockKind.Shops => Ring(centre, dice, BuildingStyle.Shop, lots: 3, lowest: 2, highest: 5),
            BlockKind.Towers => Quarters(centre, dice),
            BlockKind.Works => Works(centre, dice),
            _ => [],
        };

    /// <summary>
    /// Needs at least 3 lots a side; with 2 the backhouse would have no width.
    /// </summary>
    private static IEnumerable<Building> Ring(
        Vector3 centre,
        Dice dice,
        BuildingStyle style,
        int lots,
        int lowest,
        int highest
    )
    {
        var xs = Cuts(lots, dice);
        var zs = Cuts(lots, dice);
        for (var i = 0; i < lots; i++)
        {
            for (var j = 0; j < lots; j++)
            {
                if (i == 0 || j == 0 || i == lots - 1 || j == lots - 1)
                {
                    // The upper bound is exclusive, hence the + 1.
                    var floors = dice.Range(lowest, highest + 1);
                    yield return Lot(style, centre, new(xs[i], zs[j]), new(xs[i + 1], zs[j + 1]), floors, dice);
                }
            }
        }
        // Spans all the inner cells, 2 by 2 when there are 4 lots.
        yield return Lot(BuildingStyle.Backhouse, centre, new(xs[1], zs[1]), new(xs[^2], zs[^2]), lowest, dice);
    }

    /// <summary>Two towers on one diagonal, so that the sun still reaches the street between them.</summary>
    private static IEnumerable<Building> Quarters(Vector3 centre, Dice dice)
    {
        var xs = Cuts(2, dice);
        var zs = Cuts(2, dice);
        // 0 puts the towers at (0,0) and (1,1), 1 at (0,1) and (1,0).
        var diagonal = dice.Range(0, 2);
        for (var i = 0; i < 2; i++)
        {
            for (var j = 0; j < 2; j++)
            {
                var (style, floors) =
                    (i + j) % 2 == diagonal
                        ? (BuildingStyle.Tower, dice.Range(7, 13))
                        : (BuildingStyle.Shop, dice.Range(3, 6));
                yield return Lot(style, centre, new(xs[i], zs[j]), new(xs[i + 1], zs[j + 1]), floors, dice);
            }
        }
    }

    /// <summary>Two warehouses along the north side; the south half is an open yard.</summary>
    private static IEnumerable<Building> Works(Vector3 centre, Dice dice) =>
        [
            Lot(BuildingStyle.Warehouse, centre, new(-Reach, 0), new(2, Reach), 3, dice),
            Lot(BuildingStyle.Warehouse, centre, new(2, 3), new(Reach, Reach), 2, dice),
        ];

    private static float[] Cuts(int lots, Dice dice)
    {
        var width = 2 * Reach / lots;
        var cuts = new float[lots + 1];
        for (var i = 0; i <= lots; i++)
        {
            // The ends stay exact, since Lot looks for walls on the block's edge. Inner cuts shift
            // by up to a tenth of a width, so they can't cross.
            cuts[i] = -Reach + width * (i + (i == 0 || i == lots ? 0 : dice.Range(-0.1f, 0.1f)));
        }
        return cuts;
    }

    private static Building Lot(BuildingStyle style, Vector3 centre, Vector2 min, Vector2 max, int floors, Dice dice)
    {
        var middle = new Vector3(min.X + max.X, 0, min.Y + max.Y) / 2;
        var lot = new Building(style, centre + middle, max - min, floors, [], dice.Range(0, 1_000_000));
        // A wall on the block's edge faces a street; the 0.01 allows for rounding.
        var streets = Side.All.Where(side => Vector3.Dot(lot.WallFoot(side) - centre, side.Outward) > Reach - 0.01f);
        // An odd seed reverses the order, so a north-east corner fronts east instead of north.
        return lot with { Streets = [.. lot.Seed % 2 == 0 ? streets : streets.Reverse()] };
    }
}
