using System.Diagnostics;
using System.Text.Json.Nodes;
using Gorrak.Content;
using Gorrak.Desktop;

namespace Gorrak.Tools;

/// <summary>Times the heaviest rampage, frame by frame. What stages it between the frames is not counted.</summary>
internal sealed class BenchCommand(GameWindow? window) : Driver
{
    private const float WarmUpSeconds = 12;
    private const float TimedSeconds = 60;

    private readonly Action? draw = window is null ? null : window.Draw;
    private readonly List<double> frameMilliseconds = [];
    private long allocatedBytes;

    public static int Execute(GameOptions options, bool inWindow)
    {
        using var window = inWindow ? GameWindow.OpenForTools(forPictures: false) : null;
        using var bench = new BenchCommand(window);
        return bench.Measure(options with { Scene = null, Level = options.Level ?? Levels.All.Length });
    }

    protected override void PlayFrame()
    {
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        GameLoop.Step(draw: draw);
        var elapsed = Stopwatch.GetElapsedTime(start);
        allocatedBytes += GC.GetAllocatedBytesForCurrentThread() - bytes;
        frameMilliseconds.Add(elapsed.TotalMilliseconds);
    }

    private int Measure(GameOptions options)
    {
        // The process has built nothing yet, so this includes every mesh, clip and the navigation.
        var loading = Stopwatch.StartNew();
        Begin(options);
        TryPlayUntil(() => ScriptedPlayer.IsLevelOpen, 1);
        loading.Stop();

        var rampage = new Rampage(this);
        rampage.Play(WarmUpSeconds);
        frameMilliseconds.Clear();
        allocatedBytes = 0;
        var census = rampage.Play(TimedSeconds);

        frameMilliseconds.Sort();
        int frames = frameMilliseconds.Count;
        Console.WriteLine($"{frames} frames, the longest {frameMilliseconds[^1]:F1} ms, with {census}.");
        if (!census.IsFull)
        {
            Console.Error.WriteLine("The scene fell short of its numbers, so these figures are too kind.");
        }
        Console.WriteLine(
            new JsonObject
            {
                ["frame_ms_mean"] = Math.Round(frameMilliseconds.Average(), 3),
                ["frame_ms_p99"] = Math.Round(frameMilliseconds[frames * 99 / 100], 3),
                ["bytes_per_frame"] = allocatedBytes / frames,
                ["peak_mb"] = Process.GetCurrentProcess().PeakWorkingSet64 >> 20,
                ["level_load_ms"] = loading.ElapsedMilliseconds,
            }.ToJsonString()
        );
        return LoggedErrors.Report() == 0 && census.IsFull ? 0 : 1;
    }
}
