namespace Gorrak.Content;

/// <summary>
/// The map of the island city as plain numbers: where its roads, blocks and buildings lie. Everything that is built in
/// the city or placed on it reads from here. The ground's top is y = 0 and the central square is the origin.
/// </summary>
public static class CityPlan
{
    public const int BlocksPerSide = 5;
    public const float BlockPitch = 60;
    public const float RoadWidth = 14;
    public const float PavementWidth = 5;

    /// <summary>From a block's centre to its kerb.</summary>
    public const float KerbReach = (BlockPitch - RoadWidth) / 2;

    /// <summary>From a block's centre to its house fronts.</summary>
    public const float LotReach = KerbReach - PavementWidth;

    /// <summary>From the city's centre to the middle of the ring road.</summary>
    public const float RingRoad = BlocksPerSide * BlockPitch / 2;

    /// <summary>From the city's centre to the sea wall.</summary>
    public const float Shore = RingRoad + RoadWidth / 2 + 11;

    /// <summary>The x of every north-south road's centre line, and the z of every east-west one's.</summary>
    public static readonly IReadOnlyList<float> RoadLines = [-150, -90, -30, 30, 90, 150];

    // North is up. H houses, S shops, T towers, W works, P park, Q square.
    private static readonly string[] Map = ["HTTSH", "STSTS", "HPQSW", "WSSHS", "HHSPW"];

    public static readonly IReadOnlyList<Block> Blocks = [.. LayBlocks()];

    public static readonly IReadOnlyList<Building> Buildings = [.. Blocks.SelectMany(block => block.Buildings)];

    /// <summary>Low buildings with a flat, clear roof and plain walls all round: room for ladders and climbing.</summary>
    public static readonly IReadOnlyList<Building> Climbable =
    [
        .. Buildings.Where(building => building.Style == BuildingStyle.Warehouse),
    ];

    /// <summary>Free spots on the pavements, the square, the park paths and the promenade, for people to walk between.</summary>
    public static readonly IReadOnlyList<Vector3> PavementPoints = [.. LayPavementPoints()];

    private static IEnumerable<Block> LayBlocks()
    {
        for (var row = 0; row < BlocksPerSide; row++)
        {
            for (var column = 0; column < BlocksPerSide; column++)
            {
                var kind = Map[BlocksPerSide - 1 - row][column] switch
                {
                    'H' => BlockKind.Houses,
                    'S' => BlockKind.Shops,
                    'T' => BlockKind.Towers,
                    'W' => BlockKind.Works,
                    'P' => BlockKind.Park,
                    _ => BlockKind.Square,
                };
                var centre = new Vector3(column - BlocksPerSide / 2, 0, row - BlocksPerSide / 2) * BlockPitch;
                var seed = 1 + row * BlocksPerSide + column;
                yield return new Block(kind, centre, seed, [.. BlockLots.Lay(kind, centre, new Dice(seed))]);
            }
        }
    }

    private static IEnumerable<Vector3> LayPavementPoints()
    {
        const float walk = LotReach + 2;
        foreach (var side in Side.All)
        {
            foreach (var block in Blocks)
            {
                foreach (var along in new[] { -walk, -walk / 3, walk / 3 })
                {
                    yield return block.Centre + side.At(along, walk);
                }
                if (block.Kind is BlockKind.Park or BlockKind.Square)
                {
                    yield return block.Centre + side.At(0, 11);
                }
            }
            for (var along = -RingRoad; along <= RingRoad; along += 20)
            {
                yield return side.At(along, Shore - 6);
            }
        }
    }
}
