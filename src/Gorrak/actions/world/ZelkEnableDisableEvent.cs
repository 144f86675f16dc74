/// <summary>Reports being switched on and off.</summary>
public class ZelkEnableDisableEvent : Component
{
    public readonly Signal onEnable = new();
    public readonly Signal onDisable = new();

    protected override void WhenEnabled() => onEnable.Raise();

    protected override void WhenDisabled() => onDisable.Raise();
}
