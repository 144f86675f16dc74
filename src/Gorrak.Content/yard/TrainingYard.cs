namespace Gorrak.Content;

/// <summary>A builder's yard of signposted plots, with a station for everything that the city has no place for.</summary>
public static class TrainingYard
{
    public const string Name = "TrainingYard";

    private const int Columns = 7;
    private const int Rows = 6;
    private const float Lane = 8f;
    private const float Pitch = Plot.Size + Lane;

    public static readonly Vector3 Start = new(0, 0, -30);

    /// <summary>Each takes the free plot nearest to the gate, in this order; what is left over stores materials.</summary>
    private static readonly Station[] stations =
    [
        BagStation.Station,
        SlopeStation.Station,
        StepStation.Station,
        HazardStation.Station,
        BlockStation.Station,
        CrawlStation.Station,
        ItemStation.Station,
        SurfaceStation.Station,
        TerrainStation.Station,
        DropStation.Station,
        CameraStation.Station,
        ActionStation.Station,
        LadderStation.Station,
        WallStation.Station,
        WallLeapStation.Station,
        WeaponStation.Station,
        LockOnStation.Station,
        DoorStation.Station,
        PlatformStation.Station,
        PendulumStation.Station,
        JumpPadStation.Station,
        TriggerStation.Station,
        CheckpointStation.Station,
        GateStation.Station,
        SparringStation.Station,
        CompanionStation.Station,
        PatrolStation.Station,
        NoiseStation.Station,
        FleeStation.Station,
        RangeStation.Station,
        SpawnerStation.Station,
        DrillStation.Station,
        StampStation.Station,
        CityGateStation.Station,
        TitleGateStation.Station,
        WorkshopStation.Station,
        ShockPenStation.Station,
        CatapultStation.Station,
        ScaffoldStation.Station,
        RubbleStation.Station,
        SlantStation.Station,
        ScrapStation.Station,
    ];

    private static readonly Vector3[] plotCentres =
    [
        .. Enumerable
            .Range(0, Columns * Rows)
            .Select(i => new Vector3(i % Columns - Columns / 2, 0, i / Columns) * Pitch)
            .OrderBy(centre => Vector3.Distance(centre, Start)),
    ];

    /// <summary>About as long as the bake takes on a busy machine, the first time.</summary>
    private const int BakingFrames = 15;

    private static NavigationMesh? navigationMesh;

    public static SceneDefinition Scene => new(Name, Build);

    /// <summary>A point of a station, in the world.</summary>
    public static Vector3 At(Station station, float x = 0, float y = 0, float z = 0) =>
        plotCentres[Array.IndexOf(stations, station)] + new Vector3(x, y, z);

    private static IEnumerable<float> Build()
    {
        var navigation = new NavigationPlan();
        var middle = new Vector3(0, 0, (Rows - 1) * Pitch / 2);
        var size = new Vector2(Columns * Pitch + Lane, (Rows + 1.5f) * Pitch);
        navigation.Ground(middle, size);
        YardGrounds.Build(middle, size);

        var practice = Practice.Add(Start);
        new SceneObject("Clear view").Add(new SeeThroughProps { Hero = () => practice.Hero.OrNone()?.Transform });
        for (int i = 0; i < plotCentres.Length; i++)
        {
            Station? station = stations.ElementAtOrDefault(i);
            var plot = new Plot(new SceneObject(station?.Name ?? "Store"), navigation, practice);
            plot.Root.Transform.Position = plotCentres[i];
            if (station is null)
            {
                YardStores.Stock(plot, seed: i);
            }
            else
            {
                Signpost(plot, station);
                station.Build(plot);
            }

            plot.Show();
            if (i % Columns == 0)
            {
                yield return (float)i / plotCentres.Length;
            }
        }

        // The walkable ground bakes on another core, once for the process, while the picture in front goes on moving.
        // It is awaited a fixed number of frames later, baked or not, so the yard comes in on the same frame anywhere.
#pragma warning disable RS0030 // Awaited below.
        var baking = navigationMesh is { } baked ? Task.FromResult(baked) : Task.Run(navigation.Bake);
#pragma warning restore RS0030
        for (int frame = 1; frame < BakingFrames; frame++)
        {
            yield return 1;
        }
        // A bake not yet done by then is waited for behind the curtain with the picture moving, not standing still.
        Scenes.NextSliceAwaits(baking);
        yield return 1;
        new SceneObject("Navigation").Add(new NavigationSurface { Mesh = navigationMesh ??= baking.Result });
    }

    private static void Signpost(Plot plot, Station station)
    {
        plot.Decor.Paint(Palette.Yellow).Panel(Vec.Up * 0.015f, new Vector2(Plot.Size + 0.8f), Vec.Up);
        plot.Decor.Paint(Palette.Pavement).Panel(Vec.Up * 0.03f, new Vector2(Plot.Size), Vec.Up);

        var board = new Vector3(-11.5f, 4.2f, -15.8f);
        plot.Block(Palette.Cream, board, new(7.4f, 2.9f, 0.2f), name: "Sign");
        plot.Decor.Paint(Palette.DeepTeal).Box(board, new(7.1f, 2.6f, 0.3f));
        foreach (float side in (float[])[-3f, 3f])
        {
            plot.Block(Palette.Bark, new(board.X + side, 2.6f, board.Z + 0.3f), new(0.35f, 5.2f, 0.35f));
        }

        Vector3 face = board + Vec.Back * 0.15f;
        plot.Write(station.Name, face + Vec.Up * 0.6f, FitOnSign(station.Name, 0.7f), Palette.Yellow);
        foreach (var (row, line) in station.Hint.Split('\n').Index())
        {
            plot.Write(line, face + Vec.Down * (0.3f + 0.5f * row), FitOnSign(line, 0.28f), Palette.White);
        }
    }

    private static float FitOnSign(string text, float height) =>
        MathF.Min(height, 6.6f / (text.Length * Lettering.Pitch));
}
