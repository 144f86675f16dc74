using System.Diagnostics;

namespace Gorrak.Engine;

/// <summary>
/// Where the wall time of the last frame went, stage by stage, while someone is looking: it tells what made a frame
/// long when a load is drawn. Off, it costs a test of a flag at each stage.
/// </summary>
public static class FrameStages
{
    /// <summary>In the order a frame runs them.</summary>
    public static readonly string[] Names =
    [
        "scene changes",
        "starts",
        "physics",
        "frame hooks",
        "routines and animators",
        "drawing",
        "end of frame",
    ];

    private static readonly double[] milliseconds = new double[Names.Length];
    private static long lapStart;

    public static bool IsOn { get; set; }

    /// <summary>Of the last frame, a figure for each of <see cref="Names"/>.</summary>
    public static ReadOnlySpan<double> Milliseconds => milliseconds;

    internal static void BeginFrame()
    {
        if (IsOn)
        {
            Array.Clear(milliseconds);
            lapStart = Stopwatch.GetTimestamp();
        }
    }

    /// <summary>Charges the time since the last lap to that stage.</summary>
    internal static void Lap(int stage)
    {
        if (IsOn)
        {
            long now = Stopwatch.GetTimestamp();
            milliseconds[stage] += Stopwatch.GetElapsedTime(lapStart, now).TotalMilliseconds;
            lapStart = now;
        }
    }
}
