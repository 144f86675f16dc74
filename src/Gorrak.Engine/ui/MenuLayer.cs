namespace Gorrak.Engine;

/// <summary>While one of these is enabled the cursor is free, and keys, mouse and pad reach the UI alone.</summary>
public sealed class MenuLayer : Component
{
    private static readonly PerRun<int> open = new();

    public static bool AnyOpen => open.Value > 0;

    protected internal override void WhenEnabled() => open.Value++;

    protected internal override void WhenDisabled() => open.Value--;
}
