using System.Runtime.CompilerServices;

namespace Gorrak.Content;

/// <summary>One shape of a <see cref="Sketch"/>, in pixels: a line or polygon, grown all round. Without ink it rubs out.</summary>
internal sealed class Stroke(Vector2[] corners, float grow, bool filled, Colour? ink)
{
    public void DrawOn(Colour[] pixels, int width, int height)
    {
        var low = Vector2.Max(corners.Aggregate(Vector2.Min) - new Vector2(grow + 1), Vector2.Zero);
        var high = Vector2.Min(corners.Aggregate(Vector2.Max) + new Vector2(grow + 1), new Vector2(width, height));
        for (var y = (int)low.Y; y < high.Y; y++)
        {
            DrawRow(pixels.AsSpan(y * width, width), y, (int)low.X, (int)MathF.Ceiling(high.X));
        }
    }

    // Pictures are drawn once, while the player waits, so they can't wait for the runtime to find these loops hot.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void DrawRow(Span<Colour> row, int y, int x, int end)
    {
        while (x < end)
        {
            var cover = grow + 0.5f - Distance(new Vector2(x + 0.5f, y + 0.5f));

            // This far from the outline, as many pixels to the right are wholly outside or inside too.
            var alike = Math.Min(end - x, 1 + (int)MathF.Max(0, MathF.Max(-cover, cover - 1)));
            if (cover > 0)
            {
                foreach (ref var pixel in row.Slice(x, alike))
                {
                    Blend(ref pixel, MathF.Min(1, cover));
                }
            }
            x += alike;
        }
    }

    /// <summary>To the nearest edge; negative inside a filled shape.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private float Distance(Vector2 point)
    {
        var nearest = float.MaxValue;
        var inside = false;
        for (var i = filled ? 0 : 1; i < corners.Length; i++)
        {
            var (a, b) = (corners[i == 0 ? corners.Length - 1 : i - 1], corners[i]);
            var along = a == b ? 0 : Math.Clamp(Vector2.Dot(point - a, b - a) / (b - a).LengthSquared(), 0, 1);
            nearest = MathF.Min(nearest, (point - a - (b - a) * along).LengthSquared());
            inside ^= a.Y > point.Y != b.Y > point.Y && point.X < a.X + (point.Y - a.Y) / (b.Y - a.Y) * (b.X - a.X);
        }
        return filled && inside ? -MathF.Sqrt(nearest) : MathF.Sqrt(nearest);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Blend(ref Colour pixel, float cover)
    {
        if (ink is not { } colour)
        {
            pixel.A *= 1 - cover;
            return;
        }
        var added = cover * colour.A;
        var alpha = added + pixel.A * (1 - added);
        pixel = Colour.Lerp(pixel, colour, added / alpha).WithAlpha(alpha);
    }
}
