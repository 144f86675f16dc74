using Raylib_cs;

namespace Gorrak.Desktop;

/// <summary>Adds the UI's one primitive to the batch.</summary>
internal static class UiQuad
{
    private static uint lastTexture;

    /// <summary>The box is in the item's own pixels with y down; the source is in texture coordinates.</summary>
    public static void Add(
        uint texture,
        in Matrix3x2 toWindow,
        Rectangle box,
        Rectangle source,
        Colour top,
        Colour bottom
    )
    {
        if (texture != lastTexture)
        {
            lastTexture = texture;
            FrameSplit.CountStateChange();
        }
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Corner(toWindow, box, source, new Vector2(0, 0), top);
        Corner(toWindow, box, source, new Vector2(0, 1), bottom);
        Corner(toWindow, box, source, new Vector2(1, 1), bottom);
        Corner(toWindow, box, source, new Vector2(1, 0), top);
        Rlgl.End();
    }

    private static void Corner(in Matrix3x2 toWindow, Rectangle box, Rectangle source, Vector2 corner, Colour colour)
    {
        var position = Vector2.Transform(box.Position + box.Size * corner, toWindow);
        var texel = source.Position + source.Size * corner;
        Rlgl.Color4f(
            Maths.Clamp01(colour.R),
            Maths.Clamp01(colour.G),
            Maths.Clamp01(colour.B),
            Maths.Clamp01(colour.A)
        );
        Rlgl.TexCoord2f(texel.X, texel.Y);
        Rlgl.Vertex2f(position.X, position.Y);
    }
}
