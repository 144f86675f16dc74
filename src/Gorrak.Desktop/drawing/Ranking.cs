using System.Runtime.InteropServices;

namespace Gorrak.Desktop;

/// <summary>A list that is refilled and sorted every frame without allocating.</summary>
internal sealed class Ranking<T>
{
    private readonly List<T> items = [];
    private readonly List<float> ranks = [];

    public void Add(T item, float rank)
    {
        items.Add(item);
        ranks.Add(rank);
    }

    public void Clear()
    {
        items.Clear();
        ranks.Clear();
    }

    /// <summary>Lowest rank first.</summary>
    public ReadOnlySpan<T> Sorted()
    {
        Span<T> sorted = CollectionsMarshal.AsSpan(items);
        CollectionsMarshal.AsSpan(ranks).Sort(sorted);
        return sorted;
    }
}
