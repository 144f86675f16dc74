using Zelk;
using Zelk.ZelkCharacterController;

namespace Gorrak.Content;

/// <summary>What the player's own character tells him on screen: the flash of a hit, short messages, and its bars.</summary>
public static class KitHud
{
    /// <summary>A scratch barely tints the screen, or a burst of gunfire would make it flicker.</summary>
    public static void FitFlashTo(ZelkDamage hit) =>
        ZelkHUDController.instance?.flashColour = Style.Danger.WithAlpha(hit.damageValue < 1 ? 0.04f : 0.25f);

    /// <summary>The flash and the messages, beneath whatever else the scene shows.</summary>
    public static ZelkHUDController Add()
    {
        SceneObject canvas = Canvas.Create("Character HUD", CanvasOrder.Screen - 1).Object;
        SceneObject debugPanel = canvas
            .AddPlate("Debug panel", new Spot(Anchor.Left, Style.Margin, 0, 420, 720), Style.Glass)
            .Object;
        debugPanel.AddText("", 22, new Spot(Anchor.Centre, 0, 0, 380, 700), alignment: Anchor.TopLeft);
        return canvas.Add(
            new ZelkHUDController
            {
                damageImage = canvas.AddPlate("Damage flash", Colour.Clear, radius: 0),
                fadeText = canvas.AddHeading("", 52, new Spot(Anchor.Top, 0, -380, 1400, 70), alignment: Anchor.Top),
                debugPanel = debugPanel.Hidden(),
            }
        );
    }

    /// <summary>Health and stamina in the top left corner, for a scene without the level's own bar.</summary>
    public static void AddBars(this ZelkHUDController hud)
    {
        SceneObject corner = hud.Object.AddArea("Bars", new Spot(Anchor.TopLeft, Style.Margin, -Style.Margin, 520, 84));
        hud.healthSlider = corner.AddBar("Health", new Spot(Anchor.TopLeft, 60, -4, 460, 44), Style.Danger);
        hud.staminaSlider = corner.AddBar("Stamina", new Spot(Anchor.TopLeft, 60, -54, 360, 26), Style.Gold);
        corner.AddIcon(Icons.Heart, Spot.Square(Anchor.TopLeft, 0, 0, 54), Style.Danger);
    }
}
