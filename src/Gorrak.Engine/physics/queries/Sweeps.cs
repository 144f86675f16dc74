/*
 * Works out where a moving form first touches a shape. Find is the way in: it sends spheres, and
 * so rays, through the stepping of Advance, and other forms to the shape's own Sweep. Against
 * wraps the library's general sweep for a target with a support mapping. Directions must be unit
 * vectors, since distances are counted along them.
 */
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Gorrak.Engine;

/// <summary>Moves one form against one shape. A mover that starts inside gives distance 0 and a zero normal.</summary>
internal static class Sweeps
{
    /// <summary>
    /// A gap below this counts as contact, since the steps close in on the surface without having
    /// to reach it.
    /// </summary>
    private const float Touching = 1e-4f;
    /// <summary>
    /// An offset shorter than this is too small to give a dependable direction, so the normal of
    /// the step before is kept.
    /// </summary>
    private const float ReliableOffset = 2e-3f;
    private const int MostAdvances = 24;

    public static bool Find(IColliderShape shape, in Convex mover, Vector3 direction, float length, out Hit hit)
    {
        bool found = mover.IsSphere
            ? Advance(shape, mover, direction, length, out var point, out var normal, out float distance)
            : shape.Sweep(mover, direction, out point, out normal, out distance);
        // Filled in even when nothing is found, so the hit means something only if the result is
        // true. The general sweep is given no length, hence the check against it here.
        hit = new Hit(shape.Owner, point, normal, distance);
        return found && distance <= length;
    }

    public static bool Against<T>(
        in T target,
        in Convex mover,
        Vector3 direction,
        out Vector3 point,
        out Vector3 normal,
        out float distance
    )
        where T : ISupportMappable
    {
        // The mover's support mapping already carries its place in the world, so the library gets
        // no further turn or shift. With a unit direction, the fraction of the sweep that it
        // returns is a distance.
        bool found = NarrowPhase.Sweep(
            target,
            mover,
            JQuaternion.Identity,
            JVector.Zero,
            direction,
            out JVector onTarget,
            out _,
            out JVector outward,
            out distance
        );
        (point, normal) = (onTarget, outward);
        return found;
    }

    // Rays and spheres step up to the plane through the shape's nearest point until they touch. Unlike the general
    // sweep this gives exact normals on a ground hundreds of metres wide, and never slips between two triangles.
    private static bool Advance(
        IColliderShape shape,
        in Convex mover,
        Vector3 direction,
        float length,
        out Vector3 point,
        out Vector3 normal,
        out float distance
    )
    {
        (point, normal, distance) = (mover.Position, default, 0);
        // How far apart the two cores are at contact: roundings of 0.1 and 0.5 give 0.6, so cores
        // 2.6 apart leave a gap of 2.
        float clearance = shape.Rounding + mover.Rounding;
        for (int i = 0; i < MostAdvances && distance <= length + Touching; i++)
        {
            Vector3 centre = mover.Position + direction * distance;
            Vector3 offset = shape.OffsetFromCore(centre);
            float away = offset.Length();
            float gap = away - clearance;
            // Already touching or inside: the zero normal and distance 0 set above tell the
            // callers so.
            if (i == 0 && gap <= 0)
            {
                return true;
            }
            // The first step has no earlier normal to keep. Its gap is above 0 here, so away is
            // too, and the division holds.
            if (i == 0 || away > ReliableOffset)
            {
                normal = offset / away;
            }
            float approach = -Vector3.Dot(normal, direction);
            // A mover that starts in contact but moves off or along the surface has not hit it, so
            // the first step also asks for an approach.
            if (gap < Touching && (i > 0 || approach > 0))
            {
                point = centre - normal * mover.Rounding;
                distance = MathF.Min(distance, length);
                return true;
            }
            // The shape lies behind the plane through its nearest point, so a mover that does not
            // near that plane cannot meet it.
            if (approach <= 0)
            {
                return false;
            }
            // Steps as far as the plane: a gap of 2 at an approach of 0.5 takes 4 metres. With an
            // undependable normal it moves by the gap alone, which cannot overshoot.
            distance += away > ReliableOffset ? gap / approach : gap;
        }
        return false;
    }
}
