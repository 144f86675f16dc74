namespace Gorrak.Content;

/// <summary>The game's name as a block of glowing rock.</summary>
public static class Logo
{
    private const string Name = "GORRAK";
    private const float Depth = 0.06f;

    /// <summary>The letters are as high as the spot, and about three and a half times as wide.</summary>
    public static void Add(SceneObject parent, Spot spot, Vector2? alignment = null)
    {
        Label AddLayer(float drop, Colour colour, float outline, Colour outlineColour)
        {
            var layer = parent.AddText(
                Name,
                spot.Height,
                spot with
                {
                    Y = spot.Y - drop * spot.Height,
                },
                colour,
                alignment ?? Anchor.Left
            );
            (layer.Outline, layer.OutlineColour) = (outline * spot.Height, outlineColour);
            return layer;
        }

        AddLayer(Depth, Style.Ink, 0.055f, Style.Ink);
        AddLayer(0, Style.Ink, 0.055f, Style.Ink);
        AddLayer(Depth * 0.7f, Palette.Brick, 0.022f, Palette.Brick);
        AddLayer(0, Palette.Flame, 0.022f, Palette.Ember);
    }
}
