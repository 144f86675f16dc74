/*
 * Searches from triangle to triangle over shared edges and links, then turns the result into
 * corners. Find settles on a goal that the islands and links allow, Explore runs the search
 * through Expand and Reach, and Straighten follows the From entries in the visits back from the
 * end. The visits, the filter and the aim are fields that all these steps share, so one instance
 * can serve only one search at a time, and Straighten must run before the next Explore overwrites
 * the visits.
 */
namespace Gorrak.Engine;

/// <summary>Finds the cheapest chain of triangles by A*. It owns the working memory, so a warm search allocates nothing.</summary>
internal sealed partial class PathSearch(NavigationMesh mesh)
{
    /// <summary>
    /// One entry per triangle. An entry counts only if it bears the current search number, so
    /// nothing needs clearing between searches.
    /// </summary>
    private readonly Visit[] visits = new Visit[mesh.Triangles.Length];
    private readonly bool[] reachable = new bool[mesh.IslandCount];
    private readonly PriorityQueue<int, float> frontier = new();
    private NavigationFilter filter = NavigationFilter.Everywhere;
    private Vector3 aim;
    private int searchNumber;

    /// <summary>Fills the path. A goal out of reach is replaced by the nearest point within reach before searching.</summary>
    public bool Find(MeshSpot start, Vector3 destination, NavigationFilter areas, NavigationPath path)
    {
        filter = areas;
        path.Clear();
        // No spot comes back when the filter forbids every triangle or the destination is not
        // finite; the path then stays empty.
        if (mesh.Nearest(destination, float.PositiveInfinity, filter) is not { } wanted)
        {
            return false;
        }
        MarkReachableIslands(start);
        // Falls back to the start when the filter allows no triangle on the reachable islands.
        MeshSpot goal = reachable[mesh.Triangles[wanted.Triangle].Island]
            ? wanted
            : mesh.Nearest(destination, float.PositiveInfinity, filter, reachable) ?? start;
        MeshSpot end = Explore(start, goal);
        Straighten(start, end, path);
        // Explore hands back the goal itself on success, so equality fails both for a replaced
        // goal and for a search that was cut off.
        path.IsComplete = end == wanted;
        return true;
    }

    private void MarkReachableIslands(MeshSpot start)
    {
        Array.Clear(reachable);
        reachable[mesh.Triangles[start.Triangle].Island] = true;
        // One pass is not enough, as a link may come before the one that opens its island. With
        // links B to C and A to B, starting on A, the first pass marks B, the second C, and the
        // third finds nothing and ends the loop.
        for (bool grew = true; grew; )
        {
            grew = false;
            foreach (NavigationLink link in mesh.Links)
            {
                int beyond = mesh.Triangles[link.EndTriangle].Island;
                if (
                    filter.Allows(link.Area)
                    && reachable[mesh.Triangles[link.StartTriangle].Island]
                    && !reachable[beyond]
                )
                {
                    grew = reachable[beyond] = true;
                }
            }
        }
    }

    /// <summary>Returns the goal or, when forbidden areas cut it off, the nearest spot that was met.</summary>
    private MeshSpot Explore(MeshSpot start, MeshSpot goal)
    {
        searchNumber++;
        aim = goal.Point;
        frontier.Clear();
        Reach(start.Triangle, start.Point, 0, NavigationTriangle.None, null);
        MeshSpot nearest = start;
        while (frontier.TryDequeue(out int current, out _))
        {
            // Tested on leaving the queue, not on being reached, because a cheaper way in may
            // still be waiting.
            if (current == goal.Triangle)
            {
                return goal;
            }
            // An improved triangle is queued again rather than moved, so its older entries turn up
            // later and are dropped here.
            if (visits[current].Done)
            {
                continue;
            }
            visits[current].Done = true;
            Vector3 closest = mesh.Triangles[current].Nearest(aim);
            if (Vector3.DistanceSquared(closest, aim) < Vector3.DistanceSquared(nearest.Point, aim))
            {
                nearest = new MeshSpot(closest, current);
            }
            Expand(current);
        }
        return nearest;
    }

    private void Expand(int current)
    {
        ref readonly NavigationTriangle triangle = ref mesh.Triangles[current];
        Visit here = visits[current];
        // The step to the next entry point crosses this triangle, so this triangle's area sets its
        // price, not the neighbour's.
        float rate = filter.CostOf(triangle.Area);
        for (int edge = 0; edge < 3; edge++)
        {
            int next = triangle.Neighbours[edge];
            if (next != NavigationTriangle.None && filter.Allows(mesh.Triangles[next].Area))
            {
                var (right, left) = triangle.Edge(edge);
                Vector3 entry = Crossing(here.Entry, right, left);
                Reach(next, entry, here.Cost + Vector3.Distance(here.Entry, entry) * rate, current, null);
            }
        }
        foreach (NavigationLink link in mesh.Links)
        {
            if (link.StartTriangle == current && filter.Allows(link.Area))
            {
                // The walk to the link is paid at this triangle's rate and the link at its own.
                // With the usual costs, 3 m over walkable ground and a 4 m jump come to 3 + 4 * 2
                // = 11.
                float cost =
                    Vector3.Distance(here.Entry, link.Start) * rate
                    + Vector3.Distance(link.Start, link.End) * filter.CostOf(link.Area);
                Reach(link.EndTriangle, link.End, here.Cost + cost, current, link);
            }
        }
    }

    /// <summary>The point of an edge that makes the way from <paramref name="from"/> to the goal shortest.</summary>
    private Vector3 Crossing(Vector3 from, Vector3 right, Vector3 left)
    {
        Vector3 edge = left - right;
        // Both values are distances from the edge's line times the edge's length, which cancels
        // out in the share. Distances 1 and 3 put the crossing a quarter of the way to the aim.
        // Dropping the sign treats an aim on the near side as if mirrored across the edge, and
        // Epsilon prevents 0 / 0 when both points lie on the line.
        float before = MathF.Abs(Planar.Cross(edge, from - right));
        float after = MathF.Abs(Planar.Cross(edge, aim - right));
        return Planar.NearestOnSegment(Vec.Lerp(from, aim, before / (before + after + float.Epsilon)), right, left);
    }

    /// <summary>
    /// Records a way into a triangle if it is the first of this search or beats the one on record.
    /// A finished triangle is left alone, so the From entries cannot form a loop.
    /// </summary>
    private void Reach(int triangle, Vector3 entry, float cost, int from, NavigationLink? link)
    {
        ref Visit visit = ref visits[triangle];
        float estimate = cost + Vector3.Distance(entry, aim);
        if (visit.Search != searchNumber || (!visit.Done && estimate < visit.Estimate))
        {
            visit = new Visit(searchNumber, entry, cost, estimate, from, link, Done: false);
            frontier.Enqueue(triangle, estimate);
        }
    }

    /// <summary>How the search of that number got into a triangle.</summary>
    private record struct Visit(
        int Search,
        Vector3 Entry,
        float Cost,
        float Estimate,
        int From,
        NavigationLink? Link,
        bool Done
    );
}
