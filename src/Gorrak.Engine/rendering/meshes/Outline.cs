namespace Gorrak.Engine;

/// <summary>Geometry of the closed outlines that faces are made from.</summary>
internal static class Outline
{
    /// <summary>Points to the side from which the corners run clockwise; its length is twice the area.</summary>
    public static Vector3 AreaVector(ReadOnlySpan<Vector3> corners)
    {
        Vector3 sum = Vector3.Zero;
        for (int i = 2; i < corners.Length; i++)
        {
            sum += Vector3.Cross(corners[i - 1] - corners[0], corners[i] - corners[0]);
        }
        return sum;
    }

    /// <summary>Cuts off one ear after another, so hollow outlines such as a car's profile come out right.</summary>
    public static List<(int, int, int)> Triangulate(ReadOnlySpan<Vector3> corners, Vector3 normal)
    {
        List<(int, int, int)> triangles = new(corners.Length - 2);
        List<int> left = [.. Enumerable.Range(0, corners.Length)];
        while (left.Count >= 3)
        {
            int ear = 0;
            while (ear < left.Count - 1 && !IsEar(corners, left, ear, normal))
            {
                ear++;
            }
            triangles.Add(Around(left, ear));
            left.RemoveAt(ear);
        }
        return triangles;
    }

    private static (int, int, int) Around(List<int> left, int at) =>
        (left[(at + left.Count - 1) % left.Count], left[at], left[(at + 1) % left.Count]);

    private static bool IsEar(ReadOnlySpan<Vector3> corners, List<int> left, int at, Vector3 normal)
    {
        (int i, int j, int k) = Around(left, at);
        (Vector3 a, Vector3 b, Vector3 c) = (corners[i], corners[j], corners[k]);
        if (Turn(a, b, c, normal) < 0)
        {
            return false;
        }
        foreach (int other in left)
        {
            Vector3 p = corners[other];
            bool isOwnCorner = p == a || p == b || p == c;
            if (!isOwnCorner && Turn(a, b, p, normal) >= 0 && Turn(b, c, p, normal) >= 0 && Turn(c, a, p, normal) >= 0)
            {
                return false;
            }
        }
        return true;
    }

    private static float Turn(Vector3 a, Vector3 b, Vector3 c, Vector3 normal) =>
        Vector3.Dot(Vector3.Cross(b - a, c - a), normal);
}
