/*
 * Links the triangles of a bake into a graph and finds the walkable point nearest to a place. The
 * constructor fills in each triangle's neighbours, floods over them to number the islands, builds
 * the grid and lastly moves the link ends onto the ground. That order matters: the flood reads the
 * neighbours, and anchoring a link queries the grid. Both nearest-point methods end in the same
 * grid lookup, which a point that is not finite never reaches.
 */
namespace Gorrak.Engine;

/// <summary>The walkable ground of a scene, baked from a <see cref="NavigationPlan"/>. It never changes, so runs can share it.</summary>
public sealed partial class NavigationMesh
{
    /// <summary>Metres within which a link's end must find walkable ground.</summary>
    private const float LinkReach = 2;

    private readonly TriangleGrid grid;

    internal NavigationMesh(NavigationTriangle[] triangles, IEnumerable<NavigationLink> links)
    {
        // The array is kept, not copied: the two steps below write neighbours and islands into the
        // caller's triangles, and the grid reads the same array.
        Triangles = triangles;
        JoinNeighbours();
        IslandCount = NumberIslands();
        grid = new TriangleGrid(triangles);
        Links = [.. links.Select(Anchor)];
    }

    internal NavigationTriangle[] Triangles { get; }
    internal NavigationLink[] Links { get; }
    internal int IslandCount { get; }

    /// <summary>The walkable point nearest to <paramref name="point"/>, if one lies within the radius.</summary>
    public bool TryFindNearest(Vector3 point, float radius, out Vector3 nearest, NavigationFilter? filter = null)
    {
        MeshSpot? spot = Nearest(point, radius, filter ?? NavigationFilter.Everywhere);
        nearest = spot?.Point ?? point;
        return spot.HasValue;
    }

    /// <param name="islands">Which islands count; all of them when empty.</param>
    internal MeshSpot? Nearest(
        Vector3 point,
        float radius,
        NavigationFilter filter,
        ReadOnlySpan<bool> islands = default
    ) => point.IsFinite() ? grid.Nearest(point, radius, filter, islands) : null;

    /// <summary>
    /// Outlines run counter-clockwise, so two triangles that share an edge run along it in opposite
    /// directions. An edge from A to B is filed as (A, B); the triangle beyond meets it as B to A,
    /// swaps the ends and finds that entry. Corners must match exactly once flattened. An edge that
    /// finds no partner keeps None and acts as a wall.
    /// </summary>
    private void JoinNeighbours()
    {
        var open = new Dictionary<(Vector3, Vector3), (int Triangle, int Edge)>();
        for (int i = 0; i < Triangles.Length; i++)
        {
            for (int edge = 0; edge < 3; edge++)
            {
                var (right, left) = Triangles[i].Edge(edge);
                if (open.Remove((left.Flat(), right.Flat()), out var other))
                {
                    Triangles[i].Neighbours[edge] = other.Triangle;
                    Triangles[other.Triangle].Neighbours[other.Edge] = i;
                }
                else
                {
                    open[(right.Flat(), left.Flat())] = (i, edge);
                }
            }
        }
    }

    /// <summary>
    /// Floods from each triangle that has no number yet. Areas play no part, so a filter may still
    /// cut an island in two. Two joined triangles and a lone one get 0, 0 and 1, and the count
    /// returned is 2.
    /// </summary>
    private int NumberIslands()
    {
        int islands = 0;
        var pending = new Stack<int>();
        for (int seed = 0; seed < Triangles.Length; seed++)
        {
            if (Triangles[seed].Island != NavigationTriangle.None)
            {
                continue;
            }
            pending.Push(seed);
            while (pending.TryPop(out int i))
            {
                if (i != NavigationTriangle.None && Triangles[i].Island == NavigationTriangle.None)
                {
                    Triangles[i].Island = islands;
                    foreach (int neighbour in Triangles[i].Neighbours)
                    {
                        // Walls and numbered triangles are pushed too; the test after the pop
                        // drops them, which also ends the flood.
                        pending.Push(neighbour);
                    }
                }
            }
            islands++;
        }
        return islands;
    }

    private NavigationLink Anchor(NavigationLink link)
    {
        MeshSpot start = Footing(link.Start);
        MeshSpot end = Footing(link.End);
        return link with
        {
            Start = start.Point,
            StartTriangle = start.Triangle,
            End = end.Point,
            EndTriangle = end.Triangle,
        };

        // A link end with no ground within reach stops the bake, so each anchored link has a real
        // triangle at both ends.
        MeshSpot Footing(Vector3 point) =>
            Nearest(point, LinkReach, NavigationFilter.Everywhere)
            ?? throw new InvalidOperationException($"A navigation link ends at {point}, far from walkable ground.");
    }
}
