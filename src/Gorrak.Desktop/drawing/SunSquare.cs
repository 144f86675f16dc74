namespace Gorrak.Desktop;

/// <summary>
/// The square of the world that a shadow map covers, seen from the sun: its texels and its depths. Two squares of one
/// texel size aimed at whole texels of one sun's view, from one depth, share their texels and depths, so that one
/// map can be copied into another.
/// </summary>
public readonly struct SunSquare
{
    /// <summary>Metres towards the sun and away from it within which things cast shadows.</summary>
    private const float Reach = 300;

    public SunSquare(int pixels, float metres) => (Pixels, Texel) = (pixels, metres / pixels);

    public int Pixels { get; }
    public float Texel { get; }
    public bool IsAimed => SunView != default;

    /// <summary>The texel of the sun's view that the square is centred on, and the depth that it measures from.</summary>
    public (int X, int Y) Centre { get; private init; }
    public float Depth { get; private init; }
    public Matrix4x4 SunView { get; private init; }

    /// <summary>From the world to the square's clip space, with depth from 0 to 1.</summary>
    public Matrix4x4 ViewProjection { get; private init; }
    public Frustum Frustum => new(ViewProjection);

    /// <summary>The texels of the whole square.</summary>
    public TexelRect Whole => new(0, 0, Pixels, Pixels);

    /// <summary>The sun's view with no offset: its x and y run across the square and z away from the sun.</summary>
    public static Matrix4x4 SunViewOf(Vector3 toSun) =>
        Matrix4x4.CreateLookToLeftHanded(Vector3.Zero, -toSun, toSun.Y > 0.99f ? Vec.Forward : Vec.Up);

    /// <summary>The texel of the sun's view, and the depth, that a point lies at.</summary>
    public (int X, int Y, float Depth) TexelOf(Vector3 point, in Matrix4x4 sunView)
    {
        Vector3 at = Vector3.Round(Vector3.Transform(point, sunView) / Texel);
        return ((int)at.X, (int)at.Y, at.Z * Texel);
    }

    /// <summary>The square centred on the texel of that point, so that shadows' edges do not crawl as it moves.</summary>
    public SunSquare AimedAt(Vector3 centre, Vector3 toSun)
    {
        Matrix4x4 sunView = SunViewOf(toSun);
        (int x, int y, float depth) = TexelOf(centre, sunView);
        return AimedAt(sunView, (x, y), depth);
    }

    public SunSquare AimedAt(in Matrix4x4 sunView, (int X, int Y) centre, float depth)
    {
        Matrix4x4 view = sunView;
        view.Translation = new Vector3(-centre.X * Texel, -centre.Y * Texel, -depth);
        float metres = Pixels * Texel;
        return this with
        {
            SunView = sunView,
            Centre = centre,
            Depth = depth,
            ViewProjection = view * Matrix4x4.CreateOrthographicLeftHanded(metres, metres, -Reach, Reach),
        };
    }

    /// <summary>Where another square of the same texels begins in this one, from the left and the bottom.</summary>
    public (int Left, int Bottom) CornerOf(in SunSquare inner) =>
        (
            inner.Centre.X - inner.Pixels / 2 - (Centre.X - Pixels / 2),
            inner.Centre.Y - inner.Pixels / 2 - (Centre.Y - Pixels / 2)
        );

    /// <summary>Whether another square of the same texels lies wholly within this one.</summary>
    public bool Holds(in SunSquare inner)
    {
        (int left, int bottom) = CornerOf(inner);
        return IsAimed
            && inner.SunView == SunView
            && left >= 0
            && bottom >= 0
            && left + inner.Pixels <= Pixels
            && bottom + inner.Pixels <= Pixels;
    }

    /// <summary>
    /// The texels of this square that another also covers, in this one's texels; none unless the two share their
    /// texels and depths, so that what the other's map holds there can be copied into this one's.
    /// </summary>
    public TexelRect SharedWith(in SunSquare other)
    {
        if (!IsAimed || other.SunView != SunView || other.Depth != Depth || other.Texel != Texel)
        {
            return TexelRect.None;
        }
        (int left, int bottom) = CornerOf(other);
        return new TexelRect(left, bottom, left + other.Pixels, bottom + other.Pixels).Within(Whole);
    }

    /// <summary>The texels that a box's shadow can be drawn on, a texel wider all round, cut to the square.</summary>
    public TexelRect Footprint(Bounds bounds)
    {
        Matrix4x4 m = ViewProjection;
        Vector3 e = bounds.Extents;
        Vector3 centre = Vector3.Transform(bounds.Center, m);
        float reachX = MathF.Abs(m.M11) * e.X + MathF.Abs(m.M21) * e.Y + MathF.Abs(m.M31) * e.Z;
        float reachY = MathF.Abs(m.M12) * e.X + MathF.Abs(m.M22) * e.Y + MathF.Abs(m.M32) * e.Z;
        float half = Pixels / 2f;
        return new TexelRect(
            (int)MathF.Floor((centre.X - reachX + 1) * half) - 1,
            (int)MathF.Floor((centre.Y - reachY + 1) * half) - 1,
            (int)MathF.Ceiling((centre.X + reachX + 1) * half) + 1,
            (int)MathF.Ceiling((centre.Y + reachY + 1) * half) + 1
        ).Within(Whole);
    }

    /// <summary>What the sun sees through those texels of the square alone.</summary>
    public Frustum FrustumOf(TexelRect texels)
    {
        float width = texels.Right - texels.Left;
        float height = texels.Top - texels.Bottom;
        Matrix4x4 crop =
            Matrix4x4.CreateTranslation(
                1 - (texels.Left + texels.Right) / (float)Pixels,
                1 - (texels.Bottom + texels.Top) / (float)Pixels,
                0
            ) * Matrix4x4.CreateScale(Pixels / width, Pixels / height, 1);
        return new Frustum(ViewProjection * crop);
    }
}

/// <summary>A rectangle of a map's texels, from the left and bottom ones up to but not including the right and top.</summary>
public readonly record struct TexelRect(int Left, int Bottom, int Right, int Top)
{
    public static readonly TexelRect None = new(0, 0, 0, 0);

    public bool IsEmpty => Right <= Left || Top <= Bottom;
    public int Width => Right - Left;
    public int Height => Top - Bottom;

    public bool Overlaps(TexelRect other) =>
        !IsEmpty
        && !other.IsEmpty
        && Left < other.Right
        && other.Left < Right
        && Bottom < other.Top
        && other.Bottom < Top;

    public TexelRect Within(TexelRect outer) =>
        new(
            Math.Max(Left, outer.Left),
            Math.Max(Bottom, outer.Bottom),
            Math.Min(Right, outer.Right),
            Math.Min(Top, outer.Top)
        );

    public TexelRect Joining(TexelRect other) =>
        IsEmpty ? other
        : other.IsEmpty ? this
        : new(
            Math.Min(Left, other.Left),
            Math.Min(Bottom, other.Bottom),
            Math.Max(Right, other.Right),
            Math.Max(Top, other.Top)
        );
}
