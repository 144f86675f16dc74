namespace Gorrak.Content;

/// <summary>Dims a button's icon while it refills, so that it doesn't look ready before it is.</summary>
internal sealed class RefillShade(ButtonDelayActivator refill, Picture icon) : Component
{
    protected override void LateFrame() => icon.Colour = refill.isFilling ? MoveButtons.Resting : Colour.White;
}
