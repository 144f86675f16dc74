/*
 * Wraps the two searches of ColliderSearch that gather results: CastAll for moving forms and
 * Overlap for standing ones. The caller owns the list and can use it again from call to call,
 * which spares garbage. What it held before is lost even when the input is refused and 0 comes
 * back. Casts give one hit for each collider, while overlaps list colliders in the order the
 * search meets them.
 */
namespace Gorrak.Engine;

// Searches that give every collider they meet. They clear and fill the caller's list and return its length; casts sort it
// nearest first.
public static partial class Physics
{
    /// <summary>Unlike the sweeps, a ray does not report the colliders it starts inside.</summary>
    public static int RaycastAll(
        Vector3 origin,
        Vector3 direction,
        List<Hit> results,
        float distance = float.PositiveInfinity,
        LayerMask? mask = null,
        bool triggers = true
    ) =>
        new ColliderSearch(mask, triggers).CastAll(
            Convex.Sphere(origin, 0),
            direction,
            distance,
            includeStart: false,
            results
        );

    /// <summary>
    /// A collider around the start comes first, at distance 0, because nothing can sort before it.
    /// Callers that want a true surface normal must tell such entries apart, as theirs just points
    /// against the direction.
    /// </summary>
    public static int SphereCastAll(
        Vector3 origin,
        float radius,
        Vector3 direction,
        List<Hit> results,
        float distance = float.PositiveInfinity,
        LayerMask? mask = null,
        bool triggers = true
    ) =>
        new ColliderSearch(mask, triggers).CastAll(
            Convex.Sphere(origin, radius),
            direction,
            distance,
            includeStart: true,
            results
        );

    /// <summary>
    /// Start overlaps are reported as for the sphere, with the capsule's own position as their
    /// point.
    /// </summary>
    public static int CapsuleCastAll(
        Vector3 a,
        Vector3 b,
        float radius,
        Vector3 direction,
        List<Hit> results,
        float distance = float.PositiveInfinity,
        LayerMask? mask = null,
        bool triggers = true
    ) =>
        new ColliderSearch(mask, triggers).CastAll(
            Convex.Capsule(a, b, radius),
            direction,
            distance,
            includeStart: true,
            results
        );

    /// <summary>
    /// Triggers are listed too unless the caller turns them off, and colliders on the IgnoreRaycast
    /// layer are left out unless a mask names it.
    /// </summary>
    public static int OverlapSphere(
        Vector3 centre,
        float radius,
        List<Collider> results,
        LayerMask? mask = null,
        bool triggers = true
    ) => new ColliderSearch(mask, triggers).Overlap(Convex.Sphere(centre, radius), results);

    /// <summary>Makes a new list: for rare calls, and for callers whose loop may start another search.</summary>
    public static List<Collider> OverlapSphere(
        Vector3 centre,
        float radius,
        LayerMask? mask = null,
        bool triggers = true
    )
    {
        // A list of its own stays untouched when the loop over it searches again; a list shared
        // between both searches would be cleared in the middle of the loop.
        List<Collider> results = [];
        OverlapSphere(centre, radius, results, mask, triggers);
        return results;
    }

    /// <summary>
    /// Size is the full length of the edges, but Convex takes half of it: a box of 2, 4, 6 becomes
    /// 1, 2, 3 to either side of the centre, with no rounding.
    /// </summary>
    public static int OverlapBox(
        Vector3 centre,
        Vector3 size,
        Quaternion rotation,
        List<Collider> results,
        LayerMask? mask = null,
        bool triggers = true
    ) => new ColliderSearch(mask, triggers).Overlap(new Convex(centre, rotation, size / 2, 0), results);

    /// <summary>
    /// The points are the centres of the end spheres, so the form reaches a radius beyond each of
    /// them.
    /// </summary>
    public static int OverlapCapsule(
        Vector3 a,
        Vector3 b,
        float radius,
        List<Collider> results,
        LayerMask? mask = null,
        bool triggers = true
    ) => new ColliderSearch(mask, triggers).Overlap(Convex.Capsule(a, b, radius), results);

    /// <summary>Whether anything touches the sphere.</summary>
    public static bool CheckSphere(Vector3 centre, float radius, LayerMask? mask = null, bool triggers = true) =>
        new ColliderSearch(mask, triggers).Overlap(Convex.Sphere(centre, radius), null) > 0;
}
