using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Gorrak.Engine;

/// <summary>
/// Keeps things out of the seams of the scenery. For something thin that has dented the foot of a wall the shortest way
/// out is down, where it would stay wedged between wall and ground; it is sent out through the nearest side instead.
/// </summary>
internal sealed class SeamFilter : INarrowPhaseFilter
{
    private const float Downward = -0.5f;
    private const float Upright = 0.99f;

    // Metres. Whatever is further from every side than this has sunk into a floor, not dented a wall.
    private const float DeepestDent = 0.3f;

    private readonly TriangleEdgeCollisionFilter meshEdges = new();

    public bool Filter(
        RigidBodyShape a,
        RigidBodyShape b,
        ref JVector onA,
        ref JVector onB,
        ref JVector normal,
        ref float depth
    )
    {
        if (a is not ConvexShape first || b is not ConvexShape second)
        {
            return meshEdges.Filter(a, b, ref onA, ref onB, ref normal, ref depth);
        }
        if (normal.Y < Downward && SideExit(first, second, ref onA, ref onB, ref depth) is { } outOfFirst)
        {
            normal = outOfFirst;
        }
        else if (-normal.Y < Downward && SideExit(second, first, ref onB, ref onA, ref depth) is { } outOfSecond)
        {
            normal = -outOfSecond;
        }
        return true;
    }

    /// <summary>The normal of the wall's nearest side, unless the visitor really is underneath it.</summary>
    private static Vector3? SideExit(
        ConvexShape wall,
        ConvexShape visitor,
        ref JVector onWall,
        ref JVector deepest,
        ref float depth
    )
    {
        if (wall.Owner.Owner is not null || wall.Rounding > 0)
        {
            return null;
        }
        Convex box = wall.InWorld;
        Convex guest = visitor.InWorld.Into(box.Position, box.Rotation);
        Vector3 outside = Vector3.Abs(guest.Position) - box.Half;
        int axis = outside.X > outside.Z ? 0 : 2;
        if (outside.Y > 0 || outside[axis] < -DeepestDent || (box.Rotation * Vec.Up).Y < Upright)
        {
            return null;
        }
        Vector3 outward = default;
        outward[axis] = MathF.CopySign(1, guest.Position[axis]);
        guest.SupportMap(-outward, out JVector furthestIn);
        depth = box.Half[axis] - Vector3.Dot(furthestIn, outward);
        outward = box.Rotation * outward;
        deepest = box.Position + box.Rotation * (Vector3)furthestIn;
        onWall = (Vector3)deepest + outward * depth;
        return outward;
    }
}
