using System.Diagnostics;
using System.Text.Json.Nodes;
using Gorrak.Content;
using Gorrak.Desktop;
using Gorrak.Headless;

namespace Gorrak.Tools;

/// <summary>
/// Times the heaviest rampage, frame by frame, beside a bare physics step of a like city in the same process. What
/// stages it between the frames is not counted.
/// </summary>
internal sealed class BenchCommand(GameWindow? window, int? sourcesAsked) : Driver
{
    private const float WarmUpSeconds = 12;
    private const float TimedSeconds = 60;

    /// <summary>About as long as the start-up screen shows before the menus, in which a spare core compiles the code.</summary>
    private const float StartupScreenSeconds = 20;

    /// <summary>More than this a frame counts as allocating, and the worst sources are looked for.</summary>
    private const long MostBytesPerFrame = 64;
    private const float SourceSeconds = 10;
    private const int SourcesNamed = 3;

    /// <summary>
    /// Seconds played after the timed minute in which every frame waits for each of its passes to be drawn, to time
    /// them; the waits would slow the minute itself.
    /// </summary>
    private const float SplitSeconds = 5;

    private readonly Action? draw = window is null ? null : window.Draw;
    private readonly List<double> frameMilliseconds = [];
    private readonly SlowFrames slowFrames = new();
    private long allocatedBytes;
    private readonly DriverThreads drivers = new();

    /// <summary>While the level is built: each frame's milliseconds and where they went.</summary>
    private List<string>? buildFrames;

    /// <summary>
    /// Where the timed rampage is played: the works yard by the river, where the last level began when the bench's
    /// figures were first taken. The levels table may move its starts for play's sake; the bench keeps its street, so
    /// that its figures from one build and the next are of the same city in view.
    /// </summary>
    private static readonly StartSpot BenchStreet = new(new(120, 0, -130), 270);

    /// <param name="sources">How many allocating sites to name even under the limit, or none for the usual three over it.</param>
    public static int Execute(GameOptions options, bool inWindow, string? sources = null)
    {
        int? sourcesAsked = null;
        if (sources is not null)
        {
            if (!int.TryParse(sources, out int count) || count <= 0)
            {
                throw new UsageException($"--sources needs a whole number above 0, not \"{sources}\".");
            }
            sourcesAsked = count;
        }
        int level = options.Level ?? Levels.All.Length;
        Levels.All[level - 1] = Levels.All[level - 1] with { Start = BenchStreet };
        using var window = inWindow ? GameWindow.OpenForTools(forPictures: false) : null;
        using var bench = new BenchCommand(window, sourcesAsked);
        return bench.Measure(options with { Scene = null, Level = level });
    }

    protected override void PlayFrame()
    {
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        TimeSpan pausedBefore = GC.GetTotalPauseDuration();
        int collectionsBefore = GC.CollectionCount(0);
        long start = Stopwatch.GetTimestamp();
        GameLoop.Step(draw: draw);
        var elapsed = Stopwatch.GetElapsedTime(start);
        allocatedBytes += GC.GetAllocatedBytesForCurrentThread() - bytes;
        frameMilliseconds.Add(elapsed.TotalMilliseconds);
        slowFrames.Note(elapsed.TotalMilliseconds);
        buildFrames?.Add(
            BuildFrame(
                elapsed.TotalMilliseconds,
                (GC.GetTotalPauseDuration() - pausedBefore).TotalMilliseconds,
                GC.CollectionCount(0) - collectionsBefore
            )
        );
    }

    /// <summary>A frame of the level's build: its stages, and of its drawing the meshes and pictures sent to the card.</summary>
    private static string BuildFrame(double milliseconds, double pausedMs, int collections)
    {
        ReadOnlySpan<double> stages = FrameStages.Milliseconds;
        var parts = new List<string>();
        for (int i = 0; i < stages.Length; i++)
        {
            if (stages[i] >= 1)
            {
                parts.Add($"{FrameStages.Names[i]} {stages[i]:F0}");
            }
        }
        if (FrameSplit.AssetsSent > 0)
        {
            parts.Add($"{FrameSplit.AssetsSent} meshes and pictures sent in {FrameSplit.AssetMilliseconds:F0}");
        }
        if (collections > 0)
        {
            parts.Add($"the collector {pausedMs:F0} in {collections} collections");
        }
        FrameSplit.Reset();
        return $"{milliseconds:F0} ms ({string.Join(", ", parts)})";
    }

    private int Measure(GameOptions options)
    {
        // A player's first level comes after the start-up screen, in which a spare core compiles the game's code and
        // others bake the clips and the walkable ground, all begun at launch: the bench gives them the same time. The
        // process has built nothing in a scene yet, so the build that is timed next still makes every mesh.
        var warming = Stopwatch.StartNew();
        CodeWarmUp.Begin(
            typeof(Zelk.SoundsManager).Assembly,
            typeof(GameContent).Assembly,
            typeof(GameWindow).Assembly
        );
        Task baking = GamePlayScene.WarmUp();
        bool warmed = CodeWarmUp.WaitUntilDone(TimeSpan.FromSeconds(StartupScreenSeconds));
        warmed &= baking.Wait(TimeSpan.FromSeconds(Math.Max(0, StartupScreenSeconds - warming.Elapsed.TotalSeconds)));
        // The window makes its shaders' code ahead on a spare core behind the start-up screen too.
        warmed &= ShaderWarmer.WaitUntilDone(
            TimeSpan.FromSeconds(Math.Max(0, StartupScreenSeconds - warming.Elapsed.TotalSeconds))
        );
        warming.Stop();
        Console.WriteLine(
            $"The code was compiled, the clips and the walkable ground baked and the shaders made ahead in {warming.Elapsed.TotalSeconds:F1} s{(warmed ? "" : ", and not yet done when the start-up screen would end")}; "
                + "the level's build is timed after it, as a player waits for it after the start-up screen."
        );

        // Costs a look at the clock at each stage, and tells the drawing's share of each frame.
        FrameStages.IsOn = true;
        FrameSplit.Reset();
        buildFrames = [];
        double runBefore = DriverThreads.OwnMs();
        TimeSpan pausedBefore = GC.GetTotalPauseDuration();
        var loading = Stopwatch.StartNew();
        Begin(options);
        TryPlayUntil(() => ScriptedPlayer.IsLevelOpen, 1);
        loading.Stop();
        // On a busy machine the build's length tells more of the others' work than of its own, and its thread's run does not.
        double buildRunMs = DriverThreads.OwnMs() - runBefore;
        Console.WriteLine(
            $"The level was built in {loading.ElapsedMilliseconds} ms, in which the game's thread ran {buildRunMs:F0} ms "
                + $"and the collector held it {(GC.GetTotalPauseDuration() - pausedBefore).TotalMilliseconds:F0}; "
                + $"frame by frame: {string.Join("; ", buildFrames)}."
        );
        buildFrames = null;

        var rampage = new Rampage(this);
        rampage.Play(WarmUpSeconds);
        frameMilliseconds.Clear();
        slowFrames.Clear();
        allocatedBytes = 0;
        FrameSplit.Reset();
        drivers.Restart();
        FrameSplit.IsWeighingWaits = draw is not null;
        var census = rampage.Play(TimedSeconds);
        FrameSplit.IsWeighingWaits = false;
        var driverMs = drivers.PerFrame(frameMilliseconds.Count);
        var waits = FrameSplit.WaitMeans();

        var frames = Timings.Of(frameMilliseconds);
        (bool isFull, string counted) = (census.IsFull, census.ToString());
        long bytesPerFrame = allocatedBytes / frames.Count;
        var slow = slowFrames.Summary();
        var split = draw is null ? null : SplitFigures(rampage);
        if (split is not null && DriverThreads.IsReadable)
        {
            split["driver_calls_thread_ms"] = Math.Round(driverMs.CallsMs, 2);
            split["driver_fill_threads_ms"] = Math.Round(driverMs.FillMs, 2);
            split["game_thread_ms"] = Math.Round(driverMs.GameMs, 2);
        }
        if (split is not null)
        {
            split["showing_waits_for_calls_ms"] = Math.Round(waits.Calls, 2);
            split["showing_waits_for_fill_ms"] = Math.Round(waits.Fill, 2);
        }
        var sources =
            sourcesAsked is int asked ? FindAllocations(rampage, asked)
            : bytesPerFrame > MostBytesPerFrame ? FindAllocations(rampage, SourcesNamed)
            : null;
        slow["ms_by_site"] = slowFrames.TimeSites(rampage);
        var bare = Timings.Of(BarePhysics.Time(frames.Count));

        Console.WriteLine($"{frames.Count} frames, the longest {frames.Longest:F1} ms, with {counted}.");
        Console.WriteLine(
            $"A bare physics step of a like city: mean {bare.Mean:F3} ms, 99th percentile {bare.P99:F3} ms; "
                + $"the game's frame is {frames.Mean / bare.Mean:F1} and {frames.P99 / bare.P99:F1} times that."
        );
        Console.WriteLine($"The slowest frames: {slow.ToJsonString()}");
        if (split is not null)
        {
            Console.WriteLine($"Drawing, a frame: {split.ToJsonString()}");
        }
        if (sources is not null)
        {
            Console.WriteLine($"Allocating most: {sources.ToJsonString()}");
        }
        if (!isFull)
        {
            Console.Error.WriteLine("The scene fell short of its numbers, so these figures are too kind.");
        }
        Console.WriteLine(
            new JsonObject
            {
                ["frame_ms_mean"] = Math.Round(frames.Mean, 3),
                ["frame_ms_p99"] = Math.Round(frames.P99, 3),
                ["bytes_per_frame"] = bytesPerFrame,
                ["peak_mb"] = Process.GetCurrentProcess().PeakWorkingSet64 >> 20,
                ["level_load_ms"] = loading.ElapsedMilliseconds,
                ["level_load_run_ms"] = Math.Round(buildRunMs),
                ["code_warm_up_ms"] = warming.ElapsedMilliseconds,
                ["bare_step_ms_mean"] = Math.Round(bare.Mean, 3),
                ["bare_step_ms_p99"] = Math.Round(bare.P99, 3),
                ["mean_over_bare"] = Math.Round(frames.Mean / bare.Mean, 2),
                ["p99_over_bare"] = Math.Round(frames.P99 / bare.P99, 2),
                ["allocation_sources"] = sources,
                ["split"] = split,
                ["slow_frames"] = slow,
            }.ToJsonString()
        );
        return LoggedErrors.Report() == 0 && isFull ? 0 : 1;
    }

    /// <summary>The counts of the timed minute, and then the passes timed in a few seconds more.</summary>
    private static JsonObject SplitFigures(Rampage rampage)
    {
        double frames = Math.Max(1, FrameSplit.Frames);
        var split = new JsonObject();
        (double[] castVertices, double[] castTriangles) = FrameSplit.CastMeans();
        var counts = (FrameSplit.Draws, FrameSplit.StateChanges, FrameSplit.Triangles, FrameSplit.UploadedBytes);
        (long redraws, long stillRedraws) = (FrameSplit.SceneryRedraws, FrameSplit.StillRedraws);
        FrameSplit.IsTiming = true;
        rampage.Play(SplitSeconds);
        FrameSplit.IsTiming = false;
        double[] means = FrameSplit.PassMeans();
        for (int i = 0; i < means.Length; i++)
        {
            split[FrameSplit.PassNames[i] + "_ms"] = Math.Round(means[i], 2);
        }
        double[] parts = FrameSplit.WorldPartMeans();
        var world = new JsonObject();
        for (int i = 0; i < parts.Length; i++)
        {
            world[FrameSplit.WorldPartNames[i]] = Math.Round(parts[i], 2);
        }
        split["world_parts_ms"] = world;
        split["overdraw"] = Math.Round(FrameSplit.Overdraw, 2);
        split["draws"] = Math.Round(counts.Draws / frames, 1);
        split["state_changes"] = Math.Round(counts.StateChanges / frames, 1);
        split["triangles"] = Math.Round(counts.Triangles / frames);
        var vertices = new JsonObject();
        var triangles = new JsonObject();
        for (int i = 0; i < castVertices.Length; i++)
        {
            vertices[FrameSplit.CastNames[i]] = Math.Round(castVertices[i]);
            triangles[FrameSplit.CastNames[i]] = Math.Round(castTriangles[i]);
        }
        split["vertices_by_use"] = vertices;
        split["triangles_by_use"] = triangles;
        split["scenery_shadow_redraws"] = redraws;
        split["still_shadow_redraws"] = stillRedraws;
        split["upload_kb"] = Math.Round(counts.UploadedBytes / frames / 1024, 1);
        return split;
    }

    /// <summary>Plays on a little with every hook and stage metered, and names the worst, in bytes a frame.</summary>
    private JsonArray FindAllocations(Rampage rampage, int count)
    {
        int before = frameMilliseconds.Count;
        AllocationMeter.Start();
        rampage.Play(SourceSeconds);
        var worst = AllocationMeter.Stop(count);
        int frames = Math.Max(1, frameMilliseconds.Count - before);
        return [.. worst.Select(site => new JsonObject { [site.Site] = Math.Round((double)site.Bytes / frames, 1) })];
    }

    private readonly record struct Timings(int Count, double Mean, double P99, double Longest)
    {
        public static Timings Of(IEnumerable<double> milliseconds)
        {
            double[] sorted = [.. milliseconds.Order()];
            return new(sorted.Length, sorted.Average(), sorted[sorted.Length * 99 / 100], sorted[^1]);
        }
    }
}
