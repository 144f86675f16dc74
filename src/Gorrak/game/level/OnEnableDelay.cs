/// <summary>Raises one signal a while after each time it is enabled, and another when it is disabled.</summary>
public sealed class OnEnableDelay : Component
{
    public float delay;

    public readonly Signal EnableDelay = new();
    public readonly Signal DisableEvent = new();

    protected override void WhenEnabled() => StartRoutine(RaiseLater());

    protected override void WhenDisabled() => DisableEvent.Raise();

    private IEnumerator<Wait> RaiseLater()
    {
        yield return Wait.Seconds(delay);
        EnableDelay.Raise();
    }
}
