using System.Runtime.CompilerServices;

namespace Gorrak.Content;

/// <summary>
/// A sheet on which icons and pictures are drawn from smooth-edged shapes. It is 100 units high whatever its size in
/// pixels, with the origin at the upper left. Lists of points alternate x and y; angles run clockwise from the top.
/// </summary>
public sealed class Sketch(int width, int height)
{
    private const float UnitsHigh = 100;

    private readonly Colour[] pixels = new Colour[width * height];
    private readonly float pixelsPerUnit = height / UnitsHigh;
    private Colour? ink = Colour.White;
    private bool flipped;

    public float UnitsWide => width / pixelsPerUnit;

    public Sketch Ink(Colour colour)
    {
        ink = colour;
        return this;
    }

    /// <summary>Shapes rub out what is under them until the next <see cref="Ink"/>.</summary>
    public Sketch Erase()
    {
        ink = null;
        return this;
    }

    /// <summary>Draws the shapes, then their mirror image about the sheet's middle.</summary>
    public Sketch Mirrored(Action<Sketch> draw)
    {
        draw(this);
        flipped = true;
        draw(this);
        flipped = false;
        return this;
    }

    public Sketch Disc(float x, float y, float radius) => Line(2 * radius, x, y, x, y);

    public Sketch Box(float left, float top, float right, float bottom, float rounding = 0) =>
        Polygon(
            rounding,
            left + rounding,
            top + rounding,
            right - rounding,
            top + rounding,
            right - rounding,
            bottom - rounding,
            left + rounding,
            bottom - rounding
        );

    public Sketch Line(float thickness, params float[] points) => Draw(points, thickness / 2, filled: false);

    /// <summary>The rounding also grows the polygon by that much.</summary>
    public Sketch Polygon(float rounding, params float[] points) => Draw(points, rounding, filled: true);

    public Sketch Arc(float thickness, float x, float y, float radius, float from = 0, float to = 360)
    {
        const int Pieces = 32;
        return Line(thickness, Around(x, y, Pieces + 1, from, (to - from) / Pieces, _ => radius));
    }

    /// <summary>With equal radii it is a regular polygon of twice as many corners.</summary>
    public Sketch Star(float x, float y, int spikes, float outer, float inner, float rounding = 0, float turn = 0) =>
        Polygon(rounding, Around(x, y, 2 * spikes, turn, 180f / spikes, i => i % 2 == 0 ? outer : inner));

    public Texture ToTexture(string name)
    {
        // Clear pixels take the colour of the drawing's edge, or scaling it down would give it a dark fringe.
        var edge = Array.Find(pixels, pixel => pixel.A > 0).WithAlpha(0);
        return Texture.Paint(name, width, height, (x, y) => pixels[y * width + x] is { A: > 0 } inked ? inked : edge);
    }

    private static float[] Around(float x, float y, int count, float from, float step, Func<int, float> radius)
    {
        var points = new float[2 * count];
        for (var i = 0; i < count; i++)
        {
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(from + i * step));
            (points[2 * i], points[2 * i + 1]) = (x + sin * radius(i), y - cos * radius(i));
        }
        return points;
    }

    private Sketch Draw(float[] points, float grow, bool filled)
    {
        Vector2[] corners =
        [
            .. points.Chunk(2).Select(p => new Vector2(flipped ? UnitsWide - p[0] : p[0], p[1]) * pixelsPerUnit),
        ];
        grow *= pixelsPerUnit;
        var low = Vector2.Max(corners.Aggregate(Vector2.Min) - new Vector2(grow + 1), Vector2.Zero);
        var high = Vector2.Min(corners.Aggregate(Vector2.Max) + new Vector2(grow + 1), new Vector2(width, height));
        for (var y = (int)low.Y; y < high.Y; y++)
        {
            DrawRow(y, (int)low.X, (int)MathF.Ceiling(high.X), corners, grow, filled);
        }
        return this;
    }

    // Pictures are drawn once, while the player waits, so these don't take the runtime's slow first gear.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void DrawRow(int y, int x, int end, Vector2[] corners, float grow, bool filled)
    {
        while (x < end)
        {
            var cover = grow + 0.5f - Distance(new Vector2(x + 0.5f, y + 0.5f), corners, filled);

            // This far from the outline, as many pixels to the right are wholly outside or inside too.
            var alike = Math.Min(end - x, 1 + (int)MathF.Max(0, MathF.Max(-cover, cover - 1)));
            if (cover > 0)
            {
                foreach (ref var pixel in pixels.AsSpan(y * width + x, alike))
                {
                    Blend(ref pixel, MathF.Min(1, cover));
                }
            }
            x += alike;
        }
    }

    /// <summary>To the nearest edge; negative inside a filled shape.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float Distance(Vector2 point, Vector2[] corners, bool filled)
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
