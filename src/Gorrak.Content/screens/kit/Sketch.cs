namespace Gorrak.Content;

/// <summary>
/// A sheet on which icons and pictures are drawn from smooth-edged shapes. It is 100 units high whatever its size in
/// pixels, with the origin at the upper left. Lists of points alternate x and y; angles run clockwise from the top.
/// </summary>
public sealed class Sketch(int width, int height)
{
    private const float UnitsHigh = 100;

    private readonly List<Stroke> strokes = [];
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

    /// <summary>Ends the drawing. Its pixels are worked out while the rest of the scene is built.</summary>
    public Texture ToTexture(string name) => Texture.PaintInBackground(name, width, height, Render);

    private Func<int, int, Colour> Render()
    {
        var pixels = new Colour[width * height];
        strokes.ForEach(stroke => stroke.DrawOn(pixels, width, height));

        // Clear pixels take the colour of the drawing's edge, or scaling it down would give it a dark fringe.
        var edge = Array.Find(pixels, pixel => pixel.A > 0).WithAlpha(0);
        return (x, y) => pixels[y * width + x] is { A: > 0 } inked ? inked : edge;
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
        strokes.Add(new Stroke(corners, grow * pixelsPerUnit, filled, ink));
        return this;
    }
}
