namespace Gorrak.Engine;

/// <summary>Geometry as seen from above: x and z count, height does not.</summary>
internal static class Planar
{
    /// <summary>Positive when <paramref name="b"/> points to the left of <paramref name="a"/>.</summary>
    public static float Cross(Vector3 a, Vector3 b) => a.X * b.Z - a.Z * b.X;

    public static float Dot(Vector3 a, Vector3 b) => a.X * b.X + a.Z * b.Z;

    public static float Distance(Vector3 a, Vector3 b) => MathF.Sqrt(Dot(a - b, a - b));

    public static Vector3 Direction(Vector3 from, Vector3 to) => (to - from).Flat().Normalized();

    public static Vector3 LeftOf(Vector3 direction) => new(-direction.Z, 0, direction.X);

    public static Vector3 NearestOnSegment(Vector3 point, Vector3 a, Vector3 b)
    {
        float lengthSquared = Dot(b - a, b - a);
        return lengthSquared == 0 ? a : Vec.Lerp(a, b, Dot(point - a, b - a) / lengthSquared);
    }

    /// <summary>The corners of a turned rectangle, counter-clockwise.</summary>
    public static Vector3[] Rectangle(Vector3 centre, Vector2 size, float yaw)
    {
        Quaternion turn = Rot.Euler(0, yaw, 0);
        Vector3 right = turn * Vec.Right * (size.X / 2);
        Vector3 ahead = turn * Vec.Forward * (size.Y / 2);
        return [centre - right - ahead, centre + right - ahead, centre + right + ahead, centre - right + ahead];
    }

    /// <summary>The corners of a band along a line, counter-clockwise.</summary>
    public static Vector3[] Band(Vector3 from, Vector3 to, float width)
    {
        Vector3 left = LeftOf(Direction(from, to)) * (width / 2);
        return [from - left, to - left, to + left, from + left];
    }

    /// <summary>Whether a convex, counter-clockwise outline holds the point.</summary>
    public static bool Contains(ReadOnlySpan<Vector3> outline, Vector3 point)
    {
        for (int i = 0; i < outline.Length; i++)
        {
            if (Cross(outline[(i + 1) % outline.Length] - outline[i], point - outline[i]) < 0)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>The height, above or below a point, of the plane through three others.</summary>
    public static float HeightAt(Vector3 point, Vector3 a, Vector3 b, Vector3 c)
    {
        Vector3 normal = Vector3.Cross(b - a, c - a);
        return normal.Y == 0 ? a.Y : a.Y - Dot(normal, point - a) / normal.Y;
    }
}
