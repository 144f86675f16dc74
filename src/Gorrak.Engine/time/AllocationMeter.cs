using System.Runtime.InteropServices;

namespace Gorrak.Engine;

/// <summary>
/// While it is on, counts the bytes that each stage of a frame and each component's hooks allocate, each counted once
/// at the innermost place that it was measured: the bench names the worst of them. Off, it costs a test of a flag.
/// </summary>
public static class AllocationMeter
{
    private const int DeepestNesting = 32;

    // Room for every site from the start, so that the meter's own growth is not counted against a site.
    private static readonly Dictionary<object, long> bytesBySite = new(512);
    private static readonly long[] startedAt = new long[DeepestNesting];
    private static readonly long[] innerBytes = new long[DeepestNesting];
    private static int depth;

    public static bool IsOn { get; private set; }

    /// <summary>Only what a frame allocates is counted: a tool that stages play between frames is not.</summary>
    internal static bool InFrame { get; set; }

    public static void Start()
    {
        bytesBySite.Clear();
        depth = 0;
        IsOn = true;
    }

    /// <summary>The sites that allocated most, largest first: a component's class, or a stage of the frame.</summary>
    public static List<(string Site, long Bytes)> Stop(int count)
    {
        IsOn = false;
        return
        [
            .. bytesBySite
                .Where(site => site.Value > 0)
                .OrderByDescending(site => site.Value)
                .Take(count)
                .Select(site => (site.Key is Type type ? type.Name : site.Key.ToString()!, site.Value)),
        ];
    }

    internal static void Enter()
    {
        if (!IsOn || !InFrame || depth == DeepestNesting)
        {
            return;
        }
        innerBytes[depth] = 0;
        startedAt[depth++] = GC.GetAllocatedBytesForCurrentThread();
    }

    /// <param name="site">A class, or the name of a stage; a string is compared by its contents.</param>
    internal static void Exit(object site)
    {
        if (!IsOn || !InFrame || depth == 0)
        {
            return;
        }
        long total = GC.GetAllocatedBytesForCurrentThread() - startedAt[--depth];
        if (depth > 0)
        {
            innerBytes[depth - 1] += total;
        }
        CollectionsMarshal.GetValueRefOrAddDefault(bytesBySite, site, out _) += total - innerBytes[depth];
    }
}
