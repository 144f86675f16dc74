using Raylib_cs;

namespace Gorrak.Desktop;

/// <summary>Adds the UI's one primitive to the batch.</summary>
internal static class UiQuad
{
    private static uint lastTexture;

    /// <summary>Where quads are kept instead of drawn, while there is such a place.</summary>
    private static List<Kept>? keeping;

    /// <summary>A quad as it was added, to be drawn later.</summary>
    internal readonly record struct Kept(
        uint Texture,
        Matrix3x2 ToWindow,
        Rectangle Box,
        Rectangle Source,
        Colour Top,
        Colour Bottom,
        Vector3 Cut
    )
    {
        /// <summary>The window's pixels that it may cover, from their lowest corner to their highest.</summary>
        public (Vector2 Min, Vector2 Max) Reach()
        {
            Vector2 min = new(float.PositiveInfinity);
            Vector2 max = new(float.NegativeInfinity);
            for (int i = 0; i < 4; i++)
            {
                var corner = Vector2.Transform(Box.Position + Box.Size * new Vector2(i >> 1, i & 1), ToWindow);
                (min, max) = (Vector2.Min(min, corner), Vector2.Max(max, corner));
            }
            return (min, max);
        }
    }

    /// <summary>From now on keeps the quads added in that list instead of drawing them, or draws them again with none.</summary>
    public static void KeepIn(List<Kept>? quads) => keeping = quads;

    /// <summary>Draws a quad that was kept.</summary>
    public static void Add(in Kept quad) =>
        Draw(quad.Texture, quad.ToWindow, quad.Box, quad.Source, quad.Top, quad.Bottom, quad.Cut);

    /// <summary>
    /// The box is in the item's own pixels with y down; the source is in texture coordinates. The source and the cut
    /// are what the shader of the item's kind reads at each corner: see <see cref="UiShader"/>, which also knows the
    /// corners' order.
    /// </summary>
    public static void Add(
        uint texture,
        in Matrix3x2 toWindow,
        Rectangle box,
        Rectangle source,
        Colour top,
        Colour bottom,
        Vector3 cut
    )
    {
        if (keeping is not null)
        {
            keeping.Add(new Kept(texture, toWindow, box, source, top, bottom, cut));
            return;
        }
        Draw(texture, toWindow, box, source, top, bottom, cut);
    }

    private static void Draw(
        uint texture,
        in Matrix3x2 toWindow,
        Rectangle box,
        Rectangle source,
        Colour top,
        Colour bottom,
        Vector3 cut
    )
    {
        if (texture != lastTexture)
        {
            lastTexture = texture;
            FrameSplit.CountStateChange();
        }
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        // The batch keeps only a normal's direction, so the cut's first two parts are sent as ratios to a third, and
        // its last as the corners' depth, which the UI's shaders place nothing by.
        Rlgl.Normal3f(cut.X, cut.Y, 1);
        Corner(toWindow, box, source, new Vector2(0, 0), top, cut.Z);
        Corner(toWindow, box, source, new Vector2(0, 1), bottom, cut.Z);
        Corner(toWindow, box, source, new Vector2(1, 1), bottom, cut.Z);
        Corner(toWindow, box, source, new Vector2(1, 0), top, cut.Z);
        Rlgl.End();
    }

    private static void Corner(
        in Matrix3x2 toWindow,
        Rectangle box,
        Rectangle source,
        Vector2 corner,
        Colour colour,
        float depth
    )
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
        Rlgl.Vertex3f(position.X, position.Y, depth);
    }
}
