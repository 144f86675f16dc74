/*
 * Sorts triangles into a grid seen from above and searches it outwards from a point. The
 * constructor measures all boxes first, because cell numbers count from the lowest corner, then
 * files each triangle under every cell that its box touches. Nearest starts at the point's own
 * cell and shrinks its search distance with each hit, which lets it reject boxes cheaply and stop
 * early. The triangles are shared with the mesh and read afresh on each query, so their islands
 * must be numbered before a query names islands.
 */
namespace Gorrak.Engine;

/// <summary>Files a mesh's triangles by square cells, to find the nearest one without looking at all.</summary>
internal sealed class TriangleGrid
{
    private const float CellSize = 4;

    // Square metres by which a triangle's box may seem farther than the triangle, through rounding, and still be looked at.
    private const float BoxSlack = 1e-4f;

    private readonly NavigationTriangle[] triangles;
    private readonly (Vector3 Min, Vector3 Max)[] boxes;
    private readonly List<int>?[,] cells;
    /// <summary>
    /// These start inverted, so the first box replaces both.
    /// </summary>
    private readonly Vector3 low = new(float.MaxValue);
    private readonly Vector3 high = new(float.MinValue);

    public TriangleGrid(NavigationTriangle[] triangles)
    {
        this.triangles = triangles;
        boxes = new (Vector3, Vector3)[triangles.Length];
        for (int i = 0; i < triangles.Length; i++)
        {
            var (min, max) = boxes[i] = Extent(triangles[i]);
            low = Vector3.Min(low, min);
            high = Vector3.Max(high, max);
        }
        // The highest corner falls in the last cell, hence one more than its index in each
        // direction.
        var (lastX, lastZ) = CellOf(high);
        cells = new List<int>?[lastX + 1, lastZ + 1];
        for (int i = 0; i < triangles.Length; i++)
        {
            var (min, max) = Extent(triangles[i]);
            for (int x = CellOf(min).X; x <= CellOf(max).X; x++)
            {
                for (int z = CellOf(min).Z; z <= CellOf(max).Z; z++)
                {
                    (cells[x, z] ??= []).Add(i);
                }
            }
        }
    }

    /// <summary>Looks through ever wider rings of cells until no further ring can hold anything nearer.</summary>
    public MeshSpot? Nearest(Vector3 point, float radius, NavigationFilter filter, ReadOnlySpan<bool> islands)
    {
        // A point off the mesh searches from the closest place in the bounds. The stretch between
        // them is part of the way to any triangle, so its square can be added to the gap below.
        Vector3 within = Vector3.Clamp(point, low, high);
        float outsideSquared = Vector3.DistanceSquared(point, within);
        float bestSquared = radius * radius;
        MeshSpot? best = null;
        var (centreX, centreZ) = CellOf(within);
        // The centre lies inside the grid, so this many rings reach every cell, even from a
        // corner.
        int rings = Math.Max(cells.GetLength(0), cells.GetLength(1));
        for (int ring = 0; ring < rings; ring++)
        {
            // The point may stand at the very border of its cell, so ring 1 can hold something at
            // no distance. Ring 3 has two whole cells in between, which makes 8 m.
            float gap = Math.Max(0, ring - 1) * CellSize;
            if (gap * gap + outsideSquared > bestSquared)
            {
                break;
            }
            for (int dx = -ring; dx <= ring; dx++)
            {
                // The two outer columns take every cell, those between only their two ends. Ring 2
                // thus visits 5 + 5 + 3 * 2 = 16 cells. Ring 0 gets a stride of 1, as 0 would
                // never end.
                int stride = Math.Abs(dx) == ring ? 1 : 2 * ring;
                for (int dz = -ring; dz <= ring; dz += stride)
                {
                    foreach (int i in Cell(centreX + dx, centreZ + dz))
                    {
                        // The nearest point of a triangle costs far more than that of its box, which is never nearer.
                        var (min, max) = boxes[i];
                        // On each axis this is how far the point lies beyond the box, or zero
                        // between its faces.
                        Vector3 outside = Vector3.Max(Vector3.Max(min - point, point - max), Vector3.Zero);
                        if (outside.LengthSquared() > bestSquared + BoxSlack)
                        {
                            continue;
                        }
                        ref readonly NavigationTriangle triangle = ref triangles[i];
                        if (!filter.Allows(triangle.Area) || !(islands.IsEmpty || islands[triangle.Island]))
                        {
                            continue;
                        }
                        Vector3 candidate = triangle.Nearest(point);
                        // Equality lets a spot exactly at the radius count. A triangle met again
                        // in another cell does no harm.
                        if (Vector3.DistanceSquared(candidate, point) <= bestSquared)
                        {
                            bestSquared = Vector3.DistanceSquared(candidate, point);
                            best = new MeshSpot(candidate, i);
                        }
                    }
                }
            }
        }
        return best;
    }

    /// <summary>
    /// Cells beyond the grid and cells that hold nothing both give an empty span, so rings may
    /// overhang the border.
    /// </summary>
    private ReadOnlySpan<int> Cell(int x, int z) =>
        x >= 0 && z >= 0 && x < cells.GetLength(0) && z < cells.GetLength(1)
            ? System.Runtime.InteropServices.CollectionsMarshal.AsSpan(cells[x, z])
            : default;

    /// <summary>
    /// The cast cuts towards zero, which rounds down only from the lowest corner upwards; that is
    /// why Nearest clamps first. With a low of -10, an x of -1 gives 9 / 4, so cell 2.
    /// </summary>
    private (int X, int Z) CellOf(Vector3 point) =>
        ((int)((point.X - low.X) / CellSize), (int)((point.Z - low.Z) / CellSize));

    private static (Vector3 Min, Vector3 Max) Extent(in NavigationTriangle t) =>
        (
            Vector3.Min(t.Corners[0], Vector3.Min(t.Corners[1], t.Corners[2])),
            Vector3.Max(t.Corners[0], Vector3.Max(t.Corners[1], t.Corners[2]))
        );
}
