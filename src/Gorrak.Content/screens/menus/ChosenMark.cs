namespace Gorrak.Content;

/// <summary>The golden frame around a chosen card.</summary>
public static class ChosenMark
{
    private const float Width = 18;

    /// <summary>Add it before the card is dressed, so that it lies behind. It starts hidden.</summary>
    public static SceneObject AddFrame(SceneObject card) =>
        card.AddPlate("Chosen", Style.Gold, Style.CornerRadius + Width, -Width).Object.Hidden();
}
