using System.Diagnostics;

namespace Gorrak.Engine;

/// <summary>
/// While it is on, times each stage of a frame and each component's hooks, each moment counted once at the innermost
/// place that it was measured, so that the bench can tell what its slowest frames spend their time on. Off, it costs a
/// test of a flag.
/// </summary>
public static class TimeMeter
{
    private const int DeepestNesting = 32;

    private static readonly Dictionary<object, int> indexBySite = [];
    private static readonly List<object> sites = [];
    private static readonly long[] startedAt = new long[DeepestNesting];
    private static readonly long[] innerTicks = new long[DeepestNesting];
    private static long[] ticksBySite = new long[16];
    private static int depth;

    public static bool IsOn { get; private set; }

    /// <summary>The sites met so far, by the index of <see cref="TakeFrame"/>'s figures.</summary>
    public static int SiteCount => sites.Count;

    public static void Start()
    {
        indexBySite.Clear();
        sites.Clear();
        Array.Clear(ticksBySite);
        depth = 0;
        IsOn = true;
    }

    public static void Stop() => IsOn = false;

    /// <summary>A component's class, or the name of a stage.</summary>
    public static string SiteName(int index) => sites[index] is Type type ? type.Name : sites[index].ToString()!;

    /// <summary>The milliseconds that each site took since the last call, by site; the counts start again from nothing.</summary>
    public static double[] TakeFrame()
    {
        double[] milliseconds = new double[sites.Count];
        for (int i = 0; i < milliseconds.Length; i++)
        {
            milliseconds[i] = ticksBySite[i] * 1000.0 / Stopwatch.Frequency;
        }
        Array.Clear(ticksBySite);
        return milliseconds;
    }

    internal static void Enter()
    {
        if (!IsOn || depth == DeepestNesting)
        {
            return;
        }
        innerTicks[depth] = 0;
        startedAt[depth++] = Stopwatch.GetTimestamp();
    }

    /// <param name="site">A class, or the name of a stage; a string is compared by its contents.</param>
    internal static void Exit(object site)
    {
        if (!IsOn || depth == 0)
        {
            return;
        }
        long total = Stopwatch.GetTimestamp() - startedAt[--depth];
        if (depth > 0)
        {
            innerTicks[depth - 1] += total;
        }
        // The index first: finding a new site may replace the array.
        int index = IndexOf(site);
        ticksBySite[index] += total - innerTicks[depth];
    }

    private static int IndexOf(object site)
    {
        if (!indexBySite.TryGetValue(site, out int index))
        {
            index = indexBySite[site] = sites.Count;
            sites.Add(site);
            if (index == ticksBySite.Length)
            {
                Array.Resize(ref ticksBySite, index * 2);
            }
        }
        return index;
    }
}
