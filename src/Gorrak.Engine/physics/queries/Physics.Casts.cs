/*
 * Turns rays, lines, spheres and capsules into one kind of question, a convex form moved along a
 * direction, and hands it to ColliderSearch.CastNearest. Rays and lines end up in SphereCast with
 * radius 0, and the overloads without a hit call their fuller twin. The search itself makes the
 * direction a unit vector and cuts the length to its limit, so callers may pass a direction of any
 * finite length and leave the distance infinite.
 */
namespace Gorrak.Engine;

// Casts that give the nearest hit. They overlook the colliders they start inside. Without a mask they see every layer
// but IgnoreRaycast. A zero radius or length is legal.
public static partial class Physics
{
    /// <summary>
    /// A ray is a sphere of radius 0, so it shares the stepping search of the spheres and their
    /// exact normals.
    /// </summary>
    public static bool Raycast(
        Vector3 origin,
        Vector3 direction,
        out Hit hit,
        float distance = float.PositiveInfinity,
        LayerMask? mask = null,
        bool triggers = true
    ) => SphereCast(origin, 0, direction, out hit, distance, mask, triggers);

    /// <summary>
    /// The nearest hit is still worked out and then thrown away, so this saves no time over the
    /// overload that returns it.
    /// </summary>
    public static bool Raycast(
        Vector3 origin,
        Vector3 direction,
        float distance = float.PositiveInfinity,
        LayerMask? mask = null,
        bool triggers = true
    ) => Raycast(origin, direction, out _, distance, mask, triggers);

    public static bool Raycast(
        Ray ray,
        out Hit hit,
        float distance = float.PositiveInfinity,
        LayerMask? mask = null,
        bool triggers = true
    ) => Raycast(ray.Origin, ray.Direction, out hit, distance, mask, triggers);

    /// <summary>
    /// The direction is passed unscaled, and the length comes separately from the distance: from 0
    /// to 5 along an axis searches 5 metres, its end included. Two equal points give a zero
    /// direction, which tests just that point.
    /// </summary>
    public static bool Linecast(Vector3 from, Vector3 to, out Hit hit, LayerMask? mask = null, bool triggers = true) =>
        Raycast(from, to - from, out hit, Vector3.Distance(from, to), mask, triggers);

    public static bool Linecast(Vector3 from, Vector3 to, LayerMask? mask = null, bool triggers = true) =>
        Linecast(from, to, out _, mask, triggers);

    /// <summary>
    /// After a miss or input that is not finite, hit is all zeros and the result false. Its
    /// distance is how far the centre travelled, not how far away the point of contact is.
    /// </summary>
    public static bool SphereCast(
        Vector3 origin,
        float radius,
        Vector3 direction,
        out Hit hit,
        float distance = float.PositiveInfinity,
        LayerMask? mask = null,
        bool triggers = true
    ) => new ColliderSearch(mask, triggers).CastNearest(Convex.Sphere(origin, radius), direction, distance, out hit);

    public static bool SphereCast(
        Vector3 origin,
        float radius,
        Vector3 direction,
        float distance = float.PositiveInfinity,
        LayerMask? mask = null,
        bool triggers = true
    ) => SphereCast(origin, radius, direction, out _, distance, mask, triggers);

    /// <summary>Sweeps the capsule whose two end spheres are centred on <paramref name="a"/> and <paramref name="b"/>.</summary>
    public static bool CapsuleCast(
        Vector3 a,
        Vector3 b,
        float radius,
        Vector3 direction,
        out Hit hit,
        float distance = float.PositiveInfinity,
        LayerMask? mask = null,
        bool triggers = true
    ) => new ColliderSearch(mask, triggers).CastNearest(Convex.Capsule(a, b, radius), direction, distance, out hit);

    /// <summary>
    /// Differs from the overload above in dropping the hit; the search is the same.
    /// </summary>
    public static bool CapsuleCast(
        Vector3 a,
        Vector3 b,
        float radius,
        Vector3 direction,
        float distance = float.PositiveInfinity,
        LayerMask? mask = null,
        bool triggers = true
    ) => CapsuleCast(a, b, radius, direction, out _, distance, mask, triggers);
}
