namespace Gorrak.Engine;

/// <summary>The ears: positional sounds are heard from the one enabled last. Without any, all sounds play flat.</summary>
public sealed class SoundListener : Component
{
    private static readonly PerRun<List<SoundListener>> enabledListeners = new(() => []);

    public override int Order => EngineOrder;

    internal static SoundListener? Current => enabledListeners.Value is [.., var last] ? last : null;

    protected internal override void WhenEnabled() => enabledListeners.Value.Add(this);

    protected internal override void WhenDisabled() => enabledListeners.Value.Remove(this);
}
