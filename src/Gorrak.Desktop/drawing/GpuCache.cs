/*
 * Holds copies in two generations. Get looks in the recent one, then moves a copy over from the
 * older one, or uploads it. EndFrame, called once a frame, periodically frees what is still in the
 * older generation and swaps the two.
 */
namespace Gorrak.Desktop;

/// <summary>Keeps the graphics card's copy of each asset, and frees those that have not been drawn for a long while.</summary>
internal sealed class GpuCache<TAsset, TCopy>(Func<TAsset, TCopy> upload, Action<TCopy> free)
    where TAsset : class
{
    private const int FramesBetweenSweeps = 3600;

    /// <summary>
    /// Keyed by reference, so two assets that compare equal still have a copy each.
    /// </summary>
    private Dictionary<TAsset, TCopy> recent = new(ReferenceEqualityComparer.Instance);
    private Dictionary<TAsset, TCopy> older = new(ReferenceEqualityComparer.Instance);
    private int frames;

    public TCopy Get(TAsset asset)
    {
        if (!recent.TryGetValue(asset, out TCopy? copy))
        {
            recent[asset] = copy = older.Remove(asset, out TCopy? kept) ? kept : Timed(asset);
        }
        return copy;
    }

    private TCopy Timed(TAsset asset)
    {
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        TCopy copy = upload(asset);
        FrameSplit.CountAssetTime(start);
        return copy;
    }

    public void EndFrame()
    {
        if (++frames % FramesBetweenSweeps != 0)
        {
            return;
        }
        // Copies left here went undrawn for a whole period, so they are freed after 3600 to 7199
        // idle frames.
        foreach (TCopy copy in older.Values)
        {
            free(copy);
        }
        // Emptied before the swap, since this dictionary becomes the new recent one and must not
        // hold freed copies.
        older.Clear();
        (recent, older) = (older, recent);
    }
}
