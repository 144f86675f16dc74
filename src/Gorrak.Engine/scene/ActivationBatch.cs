namespace Gorrak.Engine;

/// <summary>
/// The components of objects that were switched on or off together. All flags change first, then the hooks run: by
/// <see cref="Component.Order"/> when switching on and against it when switching off, so the engine's own components
/// work for as long as the game's do.
/// </summary>
internal sealed class ActivationBatch
{
    // Hooks switch further objects, so several batches can be under way at once.
    private static readonly PerRun<Stack<ActivationBatch>> spare = new(() => []);

    private readonly List<(int Order, int Index, Component Component)> entries = [];

    public static ActivationBatch Rent() => spare.Value.TryPop(out var batch) ? batch : new ActivationBatch();

    public void Add(Component component) =>
        entries.Add(
            (component.Object.ActiveInHierarchy ? component.Order : -component.Order, entries.Count, component)
        );

    public void Apply()
    {
        Sort();
        foreach (var entry in entries)
        {
            entry.Component.FollowObject();
        }
        Return();
    }

    /// <summary>The same, pausing after each component's hooks, for a scene that comes in over several calls.</summary>
    public IEnumerable<bool> ApplyInPieces()
    {
        Sort();
        foreach (var entry in entries)
        {
            entry.Component.FollowObject();
            yield return true;
        }
        Return();
    }

    private void Sort() =>
        entries.Sort(static (a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Index - b.Index);

    private void Return()
    {
        entries.Clear();
        spare.Value.Push(this);
    }
}
