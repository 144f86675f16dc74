namespace Gorrak.Content;

/// <summary>Turns the <see cref="CityPlan"/> into patches of scenery and a navigation mesh, each once for the process.</summary>
internal static class CityScenery
{
    private const float PropRadius = 0.35f;

    /// <summary>
    /// Metres of the squares that the view beyond the sea wall is cut into: a side of it spans more than the view takes
    /// in from the city, and without a graphics card every corner of it costs as much off the screen as on it, so the
    /// stretches to either side of the view are left out. Wider than the city's, as it is only ever seen from afar.
    /// </summary>
    private const float HorizonPieceMetres = 270;

    public static readonly IReadOnlyList<Lazy<Patch>> Patches =
    [
        .. CityPlan.Blocks.Select(block => new Lazy<Patch>(() => BlockPatch(block))),
        .. Side.All.SelectMany(side =>
            Decals
                .Spread(CityPlan.BlocksPerSide, 2 * CityPlan.RingRoad)
                .Select(x => new Lazy<Patch>(() => ShorePatch(side, x)))
        ),
        .. Side.All.Select(side => new Lazy<Patch>(() => HorizonPatch(side))),
    ];

    /// <summary>The bake takes most of a second, so it runs beside whatever else is being built.</summary>
#pragma warning disable RS0030 // The walkable mesh is baked on another core while the city is built, and awaited where it is first needed.
    public static readonly Lazy<Task<NavigationMesh>> Walkable = new(() => Task.Run(Bake));
#pragma warning restore RS0030

    private static Patch BlockPatch(Block block)
    {
        var scenery = new Scenery($"{block.Kind} {block.Seed}", block.Seed);
        foreach (var (number, building) in block.Buildings.Index())
        {
            Action<Scenery, Building, Block, int> build = building.Style switch
            {
                BuildingStyle.Townhouse => Townhouses.Build,
                BuildingStyle.Shop => Shops.Build,
                BuildingStyle.Tower => Towers.Build,
                BuildingStyle.Warehouse => Warehouses.Build,
                _ => Backhouse,
            };
            build(scenery, building, block, number);
        }
        using (scenery.At(block.Centre))
        {
            foreach (var side in Side.All)
            {
                using (scenery.At(Vector3.Zero, side.Yaw))
                {
                    Streets.Road(scenery);
                    Streets.Pavement(scenery);
                    Streets.Furnish(
                        scenery,
                        withTrees: block.Kind is BlockKind.Houses or BlockKind.Shops or BlockKind.Towers
                    );
                }
            }
            switch (block.Kind)
            {
                case BlockKind.Park:
                    OpenSpaces.Park(scenery, withBandstand: block.Centre.X < 0);
                    break;
                case BlockKind.Square:
                    OpenSpaces.Square(scenery);
                    break;
                case BlockKind.Works:
                    Warehouses.Yard(scenery);
                    break;
            }
        }
        return scenery.Finish();
    }

    /// <summary>Only ever seen from above, so it is all roof garden.</summary>
    private static void Backhouse(Scenery scenery, Building house, Block block, int number)
    {
        scenery.SolidBox(Palette.Sand, house.Centre + Vec.Up * house.Height / 2, house.Size);
        using (scenery.At(house.Centre + Vec.Up * house.Height))
        {
            scenery.Mesh.Paint(Palette.Grass).OnGround(0, 0, house.Footprint.X - 3, house.Footprint.Y - 3, 4);
            Furniture.Shrubs(scenery, new(-2, 0, 2));
            Furniture.Bench(scenery, new(1.5f, 0, -1), 200);
        }
    }

    private static Patch ShorePatch(Side side, float x)
    {
        var scenery = new Scenery("Promenade", (int)(side.Yaw + x + CityPlan.RingRoad));
        using (scenery.At(Vector3.Zero, side.Yaw))
        {
            Waterfront.Stretch(scenery, x);
        }
        return scenery.Finish();
    }

    private static Patch HorizonPatch(Side side)
    {
        var scenery = new Scenery("Horizon", (int)side.Yaw);
        using (scenery.At(Vector3.Zero, side.Yaw))
        {
            Horizon.Build(scenery, withLighthouse: side == Side.South || side == Side.North);
        }
        return scenery.Finish(HorizonPieceMetres);
    }

    private static NavigationMesh Bake()
    {
#pragma warning disable RS0030 // Compiles the bake's code while the patches that it needs are built; nothing waits for it.
        _ = Task.Run(NavigationPlan.WarmUp);
#pragma warning restore RS0030
        var plan = new NavigationPlan().Ground(Vector3.Zero, new Vector2(2 * CityPlan.Shore));

        // The zebra stripes are left out of the roads, so that people who shun roads cross there.
        const float street = CityPlan.BlockPitch - 2 * Streets.CrossingReach;
        foreach (var line in CityPlan.RoadLines)
        {
            foreach (var middle in Decals.Spread(CityPlan.BlocksPerSide, 2 * CityPlan.RingRoad))
            {
                plan.Paint(NavigationArea.Road, new(line, 0, middle), new(CityPlan.RoadWidth, street));
                plan.Paint(NavigationArea.Road, new(middle, 0, line), new(street, CityPlan.RoadWidth));
            }
            foreach (var across in CityPlan.RoadLines)
            {
                plan.Paint(NavigationArea.Road, new(line, 0, across), new(CityPlan.RoadWidth));
            }
        }
        // The patches stand apart, so they are built side by side; the city waits for each one as it lays it.
        Patch[] patches = [.. Patches.AsParallel().AsOrdered().Select(patch => patch.Value)];
        foreach (var patch in patches)
        {
            foreach (
                var solid in patch.Solids.Where(solid => !solid.ForCameraOnly && solid.Centre.Y - solid.Size.Y / 2 < 1)
            )
            {
                plan.Obstacle(solid.Centre, solid.Size, solid.Rotation.ToEuler().Y);
            }
            foreach (var prop in patch.Props)
            {
                plan.Post(prop.Position, PropRadius);
            }
        }
        return plan.Bake();
    }
}
