namespace Gorrak.Engine;

internal sealed partial class PathSearch
{
    /// <summary>Metres by which a turn swings wide of its corner, so that walkers do not scrape along walls.</summary>
    private const float CornerClearance = 0.08f;

    /// <summary>Metres that count as no difference between two points or two costs.</summary>
    private const float Tolerance = 0.01f;

    private readonly List<int> chain = [];
    private readonly List<(Vector3 Right, Vector3 Left, int Triangle)> gates = [];
    private readonly List<MeshSpot> turns = [];

    /// <summary>Turns the chain of triangles into corners, one stretch between links at a time.</summary>
    private void Straighten(MeshSpot start, MeshSpot end, NavigationPath path)
    {
        chain.Clear();
        for (int i = end.Triangle; i != start.Triangle; i = visits[i].From)
        {
            chain.Add(i);
        }
        gates.Clear();
        for (int i = chain.Count - 1; i >= 0; i--)
        {
            Visit visit = visits[chain[i]];
            if (visit.Link is { } link)
            {
                AddStretch(start, new MeshSpot(link.Start, link.StartTriangle), link, path);
                start = new MeshSpot(link.End, link.EndTriangle);
                continue;
            }
            ref readonly NavigationTriangle before = ref mesh.Triangles[visit.From];
            var (right, left) = before.Edge(((ReadOnlySpan<int>)before.Neighbours).IndexOf(chain[i]));
            gates.Add((right, left, chain[i]));
        }
        AddStretch(start, end, null, path);
    }

    private void AddStretch(MeshSpot start, MeshSpot end, NavigationLink? linkAfter, NavigationPath path)
    {
        gates.Add((end.Point, end.Point, end.Triangle));
        PullString(start);
        gates.Clear();
        turns.Add(end);
        SwingWide();
        path.Add(start.Point);
        MeshSpot kept = start;
        for (int i = 1; i < turns.Count - 1; i++)
        {
            if (!CanSkip(kept, turns[i], turns[i + 1]))
            {
                kept = turns[i];
                path.Add(kept.Point);
            }
        }
        path.Add(end.Point, linkAfter);
    }

    /// <summary>Narrows a funnel through the gates; where one side crosses the other, the way turns.</summary>
    private void PullString(MeshSpot apex)
    {
        turns.Clear();
        turns.Add(apex);
        Vector3 toRight = default;
        Vector3 toLeft = default;
        int rightGate = 0;
        int leftGate = 0;
        for (int i = 0; i < gates.Count; i++)
        {
            Vector3 right = gates[i].Right - apex.Point;
            Vector3 left = gates[i].Left - apex.Point;
            if (
                Planar.Distance(apex.Point, Planar.NearestOnSegment(apex.Point, gates[i].Right, gates[i].Left))
                < Tolerance
            )
            {
                // Standing in the gate, it hides nothing.
                continue;
            }
            bool turnsLeft = Planar.Cross(toLeft, right) > 0 && Planar.Cross(toRight, right) >= 0;
            if (turnsLeft || (Planar.Cross(toRight, left) < 0 && Planar.Cross(toLeft, left) <= 0))
            {
                i = turnsLeft ? leftGate : rightGate;
                apex = new MeshSpot(turnsLeft ? gates[i].Left : gates[i].Right, gates[i].Triangle);
                turns.Add(apex);
                toRight = toLeft = default;
                continue;
            }
            if (Planar.Cross(toRight, right) >= 0)
            {
                (toRight, rightGate) = (right, i);
            }
            if (Planar.Cross(toLeft, left) <= 0)
            {
                (toLeft, leftGate) = (left, i);
            }
        }
    }

    private void SwingWide()
    {
        for (int i = 1; i < turns.Count - 1; i++)
        {
            Vector3 corner = turns[i].Point;
            Vector3 outward =
                Planar.Direction(turns[i - 1].Point, corner) + Planar.Direction(turns[i + 1].Point, corner);
            turns[i] =
                mesh.Nearest(corner + outward.Normalized() * CornerClearance, CornerClearance, filter) ?? turns[i];
        }
    }

    /// <summary>The chain may bend round a vertex in open ground; such a turn goes if the straight way costs no more.</summary>
    private bool CanSkip(MeshSpot from, MeshSpot turn, MeshSpot to)
    {
        NavigationMesh.Walk direct = mesh.WalkStraight(from, to.Point, filter);
        return Planar.Distance(direct.End.Point, to.Point) < Tolerance
            && direct.Cost
                <= mesh.WalkStraight(from, turn.Point, filter).Cost
                    + mesh.WalkStraight(turn, to.Point, filter).Cost
                    + Tolerance;
    }
}
