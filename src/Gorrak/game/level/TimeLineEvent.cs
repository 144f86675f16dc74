/// <summary>Turns its object's appearing and vanishing into signals.</summary>
public sealed class TimeLineEvent : Component
{
    public readonly Signal OnPlay = new();
    public readonly Signal OnStop = new();

    protected override void WhenEnabled() => OnPlay.Raise();

    protected override void WhenDisabled() => OnStop.Raise();
}
