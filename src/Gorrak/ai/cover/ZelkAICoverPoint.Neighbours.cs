/*
 * Links a cover point to the neighbour on each side by casting rays, and flags the sides where its
 * row ends or turns. CheckConnections readies the flags and the mask, then Connect runs once for
 * each side: FindNeighbour casts a straight ray and, if that meets nothing, two fans of rays. A
 * link is one-way, so the neighbour has to look for this point itself. Every cast overwrites the
 * shared hit, which must be read before the next one.
 */
namespace Zelk.ZelkCharacterController.AI;

// A side is 1 for the left, which lies along the point's own right, and -1 for the right.
public partial class ZelkAICoverPoint
{
    /// <summary>Degrees of yaw between two points at which their row has turned a corner.</summary>
    private const float CornerAngle = 75;
    private const float FanStep = 15;

    // In box widths: how far the straight ray reaches past the centre, and how far from it the fans start.
    private const float StraightReach = 1.1f;
    private const float FanStart = 0.45f;

    public bool autoDetectCorner = true;
    public LayerMask mask = LayerMask.Of(Layers.Default);
    public Corner corner;

    /// <summary>Box widths behind the centre at which the straight ray starts.</summary>
    public float rayCastNeighborOffsetX = 0.15f;
    public bool showRays;

    public ZelkAICoverPoint? left;
    public ZelkAICoverPoint? right;
    public ZelkAICoverPoint? leftCorner;
    public ZelkAICoverPoint? rightCorner;
    private Hit hit;

    public void CheckConnections()
    {
        if (autoDetectCorner)
        {
            // Connect only adds flags, so those of an earlier check are cleared first. With
            // autoDetectCorner off, a corner set by hand is kept.
            corner = 0;
        }
        mask = LayerMask.Of(Object.Layer, Layers.Default);
        CheckLeftConnection();
        CheckRightConnection();
    }

    public void CheckLeftConnection() => (left, leftCorner) = Connect(Corner.Left, side: 1);

    public void CheckRightConnection() => (right, rightCorner) = Connect(Corner.Right, side: -1);

    protected virtual bool RayCastConnections(
        Vector3 rayOrigin,
        Vector3 dir,
        out Hit hit,
        float distance,
        LayerMask mask
    ) => Physics.Raycast(rayOrigin, dir, out hit, distance, mask);

    private (ZelkAICoverPoint? InRow, ZelkAICoverPoint? RoundCorner) Connect(Corner flag, int side)
    {
        ZelkAICoverPoint? found = FindNeighbour(side);
        // Only a turn in the side's own sense makes a corner: a left neighbour yawed by 90 gives
        // 90, past the limit of 75, and so does a right one yawed by -90, but a left one at -90
        // stays in the row.
        if (found is not null && side * (found.Transform.Euler - Transform.Euler).NormalizeAngle().Y < CornerAngle)
        {
            return (found, null);
        }
        if (autoDetectCorner)
        {
            // Reached with no neighbour at all as well as with one round the corner, so the end of
            // a row is flagged too.
            corner |= flag;
        }
        return (null, found);
    }

    private ZelkAICoverPoint? FindNeighbour(int side)
    {
        Vector3 centre = Transform.Position + Transform.Rotation * boxCollider.Centre;
        Vector3 along = Transform.Right * side;
        float width = boxCollider.Size.X;
        if (
            Cast(
                centre - along * (rayCastNeighborOffsetX * width),
                along,
                width * (rayCastNeighborOffsetX + StraightReach),
                null
            )
        )
        {
            // Whatever the straight ray meets settles the matter: if it is no cover point the
            // answer is null, and no fan is tried.
            return hit.Collider.Get<ZelkAICoverPoint>();
        }
        Vector3 edge = boxCollider.Bounds.Center + along * (FanStart * width);
        return Fan(edge, along, -side, Colour.Green) ?? Fan(edge, along, side, Colour.Yellow);
    }

    private ZelkAICoverPoint? Fan(Vector3 origin, Vector3 first, int turn, Colour debugColour)
    {
        // Six rays, at 0, 15 and so on up to 75 degrees, each one box depth long. A hit on
        // something other than a cover point is passed over for the next angle.
        for (float angle = 0; angle <= CornerAngle; angle += FanStep)
        {
            if (
                Cast(origin, Rot.AngleAxis(angle * turn, Vec.Up) * first, space, debugColour)
                && hit.Collider.Get<ZelkAICoverPoint>() is { } point
            )
            {
                return point;
            }
        }
        return null;
    }

    private bool Cast(Vector3 origin, Vector3 direction, float length, Colour? missColour)
    {
        bool hits = RayCastConnections(origin, direction, out hit, length, mask);
        if (showRays && (hits || missColour is not null))
        {
            DebugLines.Draw(origin, hits ? hit.Point : origin + direction * length, hits ? Colour.Red : missColour);
        }
        return hits;
    }
}
