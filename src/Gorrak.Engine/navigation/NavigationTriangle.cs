using System.Runtime.CompilerServices;

namespace Gorrak.Engine;

/// <summary>A point of the mesh together with the triangle it lies in.</summary>
internal readonly record struct MeshSpot(Vector3 Point, int Triangle);

/// <summary>One cell of the mesh, counter-clockwise from above. Edge i runs from corner i to the next.</summary>
internal struct NavigationTriangle
{
    public const int None = -1;

    public Triple<Vector3> Corners;

    /// <summary>The triangle across each edge, or <see cref="None"/> at a wall.</summary>
    public Triple<int> Neighbours;
    public NavigationArea Area;

    /// <summary>Triangles of one island can be reached from each other without a link.</summary>
    public int Island;

    public NavigationTriangle(Vector3 a, Vector3 b, Vector3 c, NavigationArea area)
    {
        bool counterClockwise = Planar.Cross(b - a, c - a) > 0;
        Corners[0] = a;
        Corners[1] = counterClockwise ? b : c;
        Corners[2] = counterClockwise ? c : b;
        Neighbours[0] = Neighbours[1] = Neighbours[2] = Island = None;
        Area = area;
    }

    /// <summary>An edge's ends as seen by someone who leaves the triangle through it.</summary>
    public readonly (Vector3 Right, Vector3 Left) Edge(int edge) => (Corners[edge], Corners[(edge + 1) % 3]);

    public readonly Vector3 Onto(Vector3 point) =>
        point.WithY(Planar.HeightAt(point, Corners[0], Corners[1], Corners[2]));

    public readonly Vector3 Nearest(Vector3 point)
    {
        if (Planar.Contains(Corners, point))
        {
            return Onto(point);
        }
        Vector3 best = Corners[0];
        for (int edge = 0; edge < 3; edge++)
        {
            var (right, left) = Edge(edge);
            Vector3 candidate = Planar.NearestOnSegment(point, right, left);
            if (Planar.Distance(candidate, point) < Planar.Distance(best, point))
            {
                best = candidate;
            }
        }
        return best;
    }

    [InlineArray(3)]
    public struct Triple<T>
    {
        private T first;
    }
}
