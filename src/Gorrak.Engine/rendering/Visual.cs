namespace Gorrak.Engine;

/// <summary>A component that the window reads when it draws. Those that are switched on are listed by kind.</summary>
public abstract class Visual<TKind> : Component
    where TKind : Visual<TKind>
{
    private static readonly PerRun<List<TKind>> active = new(() => []);
    private int slot = -1;

    /// <summary>Every one of this kind that is active and enabled, in no fixed order.</summary>
    public static IReadOnlyList<TKind> Active => active.Value;

    public override int Order => EngineOrder;

    protected internal override void WhenEnabled()
    {
        slot = active.Value.Count;
        active.Value.Add((TKind)this);
    }

    protected internal override void WhenDisabled()
    {
        List<TKind> all = active.Value;
        if (slot < 0 || slot >= all.Count || all[slot] != this)
        {
            return;
        }
        Visual<TKind> last = all[slot] = all[^1];
        last.slot = slot;
        all.RemoveAt(all.Count - 1);
        slot = -1;
    }
}
