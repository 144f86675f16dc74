namespace Gorrak.Engine;

public sealed partial class NavigationMesh
{
    /// <summary>Metres that a sliding walker keeps from the wall, so that rounding never puts it behind.</summary>
    private const float WallGap = 0.002f;

    /// <summary>Where a straight walk ended, what it cost and, if a wall stopped it, which way that wall runs.</summary>
    internal readonly record struct Walk(MeshSpot End, float Cost, Vector3? Wall);

    /// <summary>Walks straight from triangle to triangle until the goal or a wall.</summary>
    internal Walk WalkStraight(MeshSpot from, Vector3 to, NavigationFilter filter)
    {
        Vector3 line = to - from.Point;
        float length = Planar.Distance(from.Point, to);
        int current = from.Triangle;
        float covered = 0;
        float cost = 0;
        for (int crossed = 0; crossed < Triangles.Length; crossed++)
        {
            ref readonly NavigationTriangle triangle = ref Triangles[current];
            int exit = ExitEdge(triangle, from.Point, line, out float share);
            share = MathF.Max(share, covered);
            cost += (share - covered) * length * filter.CostOf(triangle.Area);
            covered = share;
            if (exit == NavigationTriangle.None)
            {
                return new Walk(new MeshSpot(triangle.Onto(to), current), cost, null);
            }
            int next = triangle.Neighbours[exit];
            if (next == NavigationTriangle.None || !filter.Allows(Triangles[next].Area))
            {
                var (right, left) = triangle.Edge(exit);
                var stop = new MeshSpot(triangle.Nearest(from.Point + line * covered), current);
                return new Walk(stop, cost, Planar.Direction(right, left));
            }
            current = next;
        }
        return new Walk(from, cost, Vector3.Zero);
    }

    /// <summary>Moves towards a point, gliding along the walls in the way.</summary>
    internal MeshSpot Slide(MeshSpot from, Vector3 to, NavigationFilter filter)
    {
        const int MostWalls = 3;
        for (int i = 0; i < MostWalls; i++)
        {
            Walk walk = WalkStraight(from, to, filter);
            from = walk.End;
            if (walk.Wall is not { } wall)
            {
                break;
            }
            to = from.Point + wall * Planar.Dot(to - from.Point, wall) + Planar.LeftOf(wall) * WallGap;
        }
        return from;
    }

    /// <summary>The edge through which a line leaves a triangle, and at what share of its length.</summary>
    private static int ExitEdge(in NavigationTriangle triangle, Vector3 origin, Vector3 line, out float share)
    {
        int exit = NavigationTriangle.None;
        share = 1;
        for (int edge = 0; edge < 3; edge++)
        {
            var (right, left) = triangle.Edge(edge);
            float outward = Planar.Cross(line, left - right);
            float room = Planar.Cross(left - right, origin - right);
            if (outward > 0 && room < share * outward)
            {
                share = room / outward;
                exit = edge;
            }
        }
        return exit;
    }
}
