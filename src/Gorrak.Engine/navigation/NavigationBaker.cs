using NetTopologySuite.Algorithm.Locate;
using NetTopologySuite.Geometries;
using NetTopologySuite.Geometries.Utilities;
using NetTopologySuite.Index.Strtree;
using NetTopologySuite.Operation.OverlayNG;
using NetTopologySuite.Operation.Polygonize;
using NetTopologySuite.Triangulate.Polygon;

namespace Gorrak.Engine;

/// <summary>
/// Turns a plan into triangles. All outlines are cut against each other in one go, so that neighbouring
/// faces share their vertices exactly; each face is then wholly walkable or not, of one ground and one area.
/// </summary>
internal sealed class NavigationBaker(NavigationPlan plan)
{
    /// <summary>Metres between the grid lines that keep triangles short and faces quick to triangulate.</summary>
    private const float TileSize = 16;

    /// <summary>Metres between the probes that look for ledges along a ground's edge.</summary>
    private const float ProbeSpacing = 0.25f;

    /// <summary>How far to each side of an edge those probes reach.</summary>
    private const float ProbeReach = 0.02f;

    private static readonly PrecisionModel Centimetres = new(100);
    private static readonly GeometryFactory Shapes = new();

    public NavigationTriangle[] Triangulate()
    {
        Polygon[] barriers = [.. StandingObstacles().Concat(Ledges()).Select(o => Shapes.CreatePolygon(Ring(o)))];
        if (barriers.Length == 0)
        {
            throw new InvalidOperationException("A navigation plan needs some ground.");
        }
        Geometry blocked = Merge(barriers);
        var blockedPoints = new IndexedPointInAreaLocator(blocked);
        return [.. Faces(blocked).AsParallel().AsOrdered().SelectMany(face => TrianglesOf(face, blockedPoints))];
    }

    /// <summary>Most barriers stand apart, and merging each huddle by itself is many times quicker than all at once.</summary>
    private static MultiPolygon Merge(Polygon[] barriers)
    {
        var merged = Huddles(barriers)
            .AsParallel()
            .AsOrdered()
            .Select(huddle => UnaryUnionNG.Union(huddle, Centimetres));
        return Shapes.CreateMultiPolygon([.. merged.SelectMany(PolygonExtracter.GetPolygons).Cast<Polygon>()]);
    }

    /// <summary>
    /// Barriers that come within a centimetre of each other, directly or through others, in the order of their first
    /// member. The reach of a whole huddle would be no guide: one that turns a corner spans everything inside it.
    /// </summary>
    private static IEnumerable<List<Polygon>> Huddles(Polygon[] barriers)
    {
        var reaches = new Envelope[barriers.Length];
        var near = new STRtree<int>();
        for (int i = 0; i < barriers.Length; i++)
        {
            reaches[i] = barriers[i].EnvelopeInternal.Copy();
            reaches[i].ExpandBy(1 / Centimetres.Scale);
            near.Insert(reaches[i], i);
        }
        // Each barrier points towards the first of its huddle; joining two points the later first at the earlier.
        int[] first = [.. Enumerable.Range(0, barriers.Length)];
        int FirstOf(int i)
        {
            while (first[i] != i)
            {
                i = first[i] = first[first[i]];
            }
            return i;
        }
        for (int i = 0; i < barriers.Length; i++)
        {
            foreach (int j in near.Query(reaches[i]))
            {
                var (a, b) = (FirstOf(i), FirstOf(j));
                first[Math.Max(a, b)] = Math.Min(a, b);
            }
        }
        return barriers
            .Index()
            .GroupBy(barrier => FirstOf(barrier.Index), barrier => barrier.Item)
            .Select(h => h.ToList());
    }

    private IEnumerable<NavigationTriangle> TrianglesOf(Geometry face, IndexedPointInAreaLocator blocked)
    {
        Coordinate inside = face.InteriorPoint.Coordinate;
        if (blocked.Locate(inside) != Location.Exterior || GroundAt(ToPoint(inside)) is not { } ground)
        {
            yield break;
        }
        NavigationArea area = plan.Paints.FindLast(p => Planar.Contains(p.Outline, ToPoint(inside))).Area;
        Geometry pieces = ConstrainedDelaunayTriangulator.Triangulate(face);
        for (int i = 0; i < pieces.NumGeometries; i++)
        {
            Vector3[] corners = [.. pieces.GetGeometryN(i).Coordinates.Select(c => Onto(ground, ToPoint(c)))];
            yield return new NavigationTriangle(corners[0], corners[1], corners[2], area);
        }
    }

    private IEnumerable<Geometry> Faces(Geometry blocked)
    {
        var lines = new List<Geometry> { blocked.Boundary };
        lines.AddRange(plan.Grounds.Concat(plan.Paints.Select(p => p.Outline)).Select(Ring));
        Envelope extent = blocked.EnvelopeInternal;
        for (double x = extent.MinX + TileSize; x < extent.MaxX; x += TileSize)
        {
            lines.Add(Shapes.CreateLineString([new Coordinate(x, extent.MinY), new Coordinate(x, extent.MaxY)]));
        }
        for (double z = extent.MinY + TileSize; z < extent.MaxY; z += TileSize)
        {
            lines.Add(Shapes.CreateLineString([new Coordinate(extent.MinX, z), new Coordinate(extent.MaxX, z)]));
        }
        var polygonizer = new Polygonizer();
        polygonizer.Add(UnaryUnionNG.Union(lines, Centimetres));
        return polygonizer.GetPolygons();
    }

    private IEnumerable<Vector3[]> StandingObstacles()
    {
        foreach (var (outline, centre, height) in plan.Obstacles)
        {
            // One that stands beside the ground may still reach over it, so it counts.
            float rise = centre.Y - (HeightAt(centre) ?? centre.Y);
            if (
                HeightAt(centre) is null
                || (rise + height / 2 > plan.StepHeight && rise - height / 2 < plan.AgentHeight)
            )
            {
                yield return outline;
            }
        }
    }

    /// <summary>Bands along every stretch of a ground's edge that is too high to step across.</summary>
    private IEnumerable<Vector3[]> Ledges()
    {
        foreach (Vector3[] ground in plan.Grounds)
        {
            for (int edge = 0; edge < ground.Length; edge++)
            {
                Vector3 from = ground[edge];
                Vector3 to = ground[(edge + 1) % ground.Length];
                Vector3 along = Planar.Direction(from, to);
                int probes = (int)MathF.Ceiling(Planar.Distance(from, to) / ProbeSpacing);
                Vector3? began = null;
                for (int i = 0; i <= probes; i++)
                {
                    Vector3 here = Vec.Lerp(from, to, (float)i / probes);
                    if (i < probes && IsLedge(Vec.Lerp(from, to, (i + 0.5f) / probes), Planar.LeftOf(along)))
                    {
                        began ??= here;
                    }
                    else if (began is { } start)
                    {
                        Vector3 margin = along * plan.AgentRadius;
                        yield return Planar.Band(start - margin, here + margin, 2 * plan.AgentRadius);
                        began = null;
                    }
                }
            }
        }
    }

    private bool IsLedge(Vector3 point, Vector3 across) =>
        HeightAt(point + across * ProbeReach) is not { } inner
        || HeightAt(point - across * ProbeReach) is not { } outer
        || MathF.Abs(inner - outer) > plan.StepHeight;

    private Vector3[]? GroundAt(Vector3 point) =>
        plan.Grounds.Where(ground => Planar.Contains(ground, point)).MaxBy(ground => Onto(ground, point).Y);

    private float? HeightAt(Vector3 point) => GroundAt(point) is { } ground ? Onto(ground, point).Y : null;

    private static Vector3 Onto(Vector3[] ground, Vector3 point) =>
        point.WithY(Planar.HeightAt(point, ground[0], ground[1], ground[2]));

    private static Vector3 ToPoint(Coordinate c) => new((float)c.X, 0, (float)c.Y);

    private static LinearRing Ring(Vector3[] outline) =>
        Shapes.CreateLinearRing([.. outline.Append(outline[0]).Select(p => new Coordinate(p.X, p.Z))]);
}
