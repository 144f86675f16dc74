namespace Gorrak.Desktop;

/// <summary>Which of the sun's maps the pixels of a thing look in.</summary>
public enum MapReach
{
    /// <summary>Some lie near the near map's edge, where the two are blended, so the pixels look in both.</summary>
    Both,

    /// <summary>All lie well within the near map.</summary>
    Near,

    /// <summary>All lie beyond the near map, in the wide one or beyond it too.</summary>
    Wide,
}

/// <summary>Finds which maps a box's pixels look in, from where the box falls in the near map.</summary>
public static class MapReaches
{
    /// <summary>
    /// From the near map's middle, in shares of its width, out to which a pixel looks in the near map alone; the
    /// shader blends towards the wide map from there to the edge. Kept a little short of the shader's own.
    /// </summary>
    private const float NearAlone = 0.449f;

    /// <summary>Metres that the shader lifts a pixel off its face before it looks in the maps, and some.</summary>
    private const float Lift = 0.06f;

    /// <param name="worldToNearMap">From the world to the near map's texture, whose square runs from 0 to 1.</param>
    public static MapReach Of(Bounds bounds, in Matrix4x4 worldToNearMap)
    {
        Matrix4x4 m = worldToNearMap;
        Vector3 e = bounds.Extents + new Vector3(Lift);
        Vector3 centre = Vector3.Transform(bounds.Center, m);
        float reachX = MathF.Abs(m.M11) * e.X + MathF.Abs(m.M21) * e.Y + MathF.Abs(m.M31) * e.Z;
        float reachY = MathF.Abs(m.M12) * e.X + MathF.Abs(m.M22) * e.Y + MathF.Abs(m.M32) * e.Z;
        (float left, float right) = (centre.X - reachX, centre.X + reachX);
        (float bottom, float top) = (centre.Y - reachY, centre.Y + reachY);
        const float inner = 0.5f - NearAlone;
        if (left >= inner && right <= 1 - inner && bottom >= inner && top <= 1 - inner)
        {
            return MapReach.Near;
        }
        return right < 0 || left > 1 || top < 0 || bottom > 1 ? MapReach.Wide : MapReach.Both;
    }
}
