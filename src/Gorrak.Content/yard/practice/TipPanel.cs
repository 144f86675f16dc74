using Zelk;

namespace Gorrak.Content;

/// <summary>The one panel on which a scene's tutorial texts appear.</summary>
public sealed class TipPanel
{
    private readonly SceneObject panel;
    private readonly Label label;

    public TipPanel()
    {
        panel = Canvas
            .Create("Tips", CanvasOrder.Screen - 2)
            .Object.AddPanel("Tip", new Spot(Anchor.Top, 0, -Style.Margin, 720, 124))
            .Hidden();
        label = panel.AddText(" ", 34, new Spot(Anchor.Centre, 0, 0, 670, 110));
    }

    /// <summary>Shows the text, of up to two short lines, while Gorrak is in the volume.</summary>
    public void ShowIn(SceneObject volume, string text) =>
        volume.Add(
            new ZelkTutorialTextTrigger
            {
                text = text,
                painel = panel,
                _textUI = label,
            }
        );

    public void Hide() => panel.SetActive(false);
}
