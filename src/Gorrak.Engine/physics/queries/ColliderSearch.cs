/*
 * Finds which colliders a moving or standing form meets, for the nearest hit, a sorted list of
 * hits or a list of touching colliders. A cast first passes through Prepare, then walks its line
 * in boxes from Swept. Near fetches the shapes whose boxes may meet each one, Counts filters them
 * by layer, and Sweeps does the exact test. Overlap needs a single box and asks the shapes
 * directly. The struct holds nothing but its filters, so the results live with the caller.
 */
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Gorrak.Engine;

/// <summary>One search of the world: which colliders count, and the walk through the two trees that hold them.</summary>
internal readonly struct ColliderSearch(LayerMask? mask, bool triggers)
{
    // A long cast searches one stretch at a time, so that it looks only at what lies near its line.
    private const float Stretch = 16;
    /// <summary>
    /// The default length of a cast is infinite. Cut to 1000, it takes at most 63 stretches of 16,
    /// starting at 0, 16 and so on up to 992.
    /// </summary>
    private const float LongestCast = 1000;

    private static readonly LayerMask Usual = ~LayerMask.Of(Layers.IgnoreRaycast);

    /// <summary>
    /// A null mask takes the usual one, while a given mask is used as it stands, so it can also
    /// select the IgnoreRaycast layer.
    /// </summary>
    private readonly LayerMask layers = mask ?? Usual;

    /// <summary>The first thing in the way, overlooking what the mover starts inside.</summary>
    public bool CastNearest(in Convex mover, Vector3 direction, float length, out Hit nearest)
    {
        nearest = default;
        if (!Prepare(mover, ref direction, ref length))
        {
            return false;
        }
        // Each hit shortens length, which ends the walk early: after a hit at 20, the stretch at
        // 16 is still searched for something nearer, but the one at 32 is not. The <= gives a cast
        // of zero length its one pass.
        for (float start = 0; start <= length; start += Stretch)
        {
            foreach (var proxy in Near(Swept(mover, direction, start, length)))
            {
                var shape = (IColliderShape)proxy;
                // A zero normal marks a shape that the mover starts inside. Taking it would set
                // length to 0 and hide everything ahead.
                if (Counts(shape) && Sweeps.Find(shape, mover, direction, length, out Hit hit) && hit.Normal != default)
                {
                    (nearest, length) = (hit, hit.Distance);
                }
            }
        }
        return nearest.Collider is not null;
    }

    /// <summary>Everything in the way, once each and nearest first.</summary>
    public int CastAll(in Convex mover, Vector3 direction, float length, bool includeStart, List<Hit> results)
    {
        // Cleared before the input is checked, so a refused cast leaves an empty list and not the
        // hits of an earlier search.
        results.Clear();
        if (!Prepare(mover, ref direction, ref length))
        {
            return 0;
        }
        // Here length stays whole, since hits further on count too. A collider that reaches across
        // several stretches turns up in each of them, and Insert keeps one hit of it.
        for (float start = 0; start <= length; start += Stretch)
        {
            foreach (var proxy in Near(Swept(mover, direction, start, length)))
            {
                var shape = (IColliderShape)proxy;
                if (!Counts(shape) || !Sweeps.Find(shape, mover, direction, length, out Hit hit))
                {
                    continue;
                }
                if (hit.Normal != default)
                {
                    Insert(results, hit);
                }
                else if (includeStart)
                {
                    // The sweep gives no normal for a start inside, so the hit is made up from the
                    // mover's own position and a normal against its way.
                    Insert(results, new Hit(shape.Owner, mover.Position, -direction, 0));
                }
            }
        }
        return results.Count;
    }

    /// <summary>Lists the colliders that touch a form; without a list, stops at the first.</summary>
    public int Overlap(in Convex form, List<Collider>? results)
    {
        results?.Clear();
        if (!form.IsFinite)
        {
            return 0;
        }
        PhysicsWorld.Current.ApplyChanges();
        foreach (var proxy in Near(form.Box))
        {
            var shape = (IColliderShape)proxy;
            // Several faces can share one owner, so faces of a collider already listed are passed
            // over before the costlier overlap test.
            bool listed = shape is FaceShape && results?.Contains(shape.Owner) == true;
            if (!listed && Counts(shape) && shape.Overlaps(form))
            {
                if (results is null)
                {
                    return 1;
                }
                results.Add(shape.Owner);
            }
        }
        return results?.Count ?? 0;
    }

    /// <summary>The box around the stretch of a mover's way that begins at <paramref name="start"/>.</summary>
    public static JBoundingBox Swept(in Convex mover, Vector3 direction, float start, float length)
    {
        // The last stretch ends at length: with start 16 and length 20 the box covers 16 to 20,
        // widened on all sides by the mover's reach.
        Vector3 from = mover.Position + direction * start;
        Vector3 to = mover.Position + direction * MathF.Min(start + Stretch, length);
        Vector3 reach = mover.IsSphere ? new Vector3(mover.Rounding) : mover.Reach;
        return new JBoundingBox(Vector3.Min(from, to) - reach, Vector3.Max(from, to) + reach);
    }

    private static bool Prepare(in Convex mover, ref Vector3 direction, ref float length)
    {
        // NaN is refused because Clamp would let it through. Infinity passes and is clamped below.
        if (!mover.IsFinite || !direction.IsFinite() || float.IsNaN(length))
        {
            return false;
        }
        PhysicsWorld.Current.ApplyChanges();
        direction = direction.Normalized();
        // Length must be set while direction can still be zero. A zero direction then becomes a
        // test at the start point, with Forward standing in so that the sweeps still get a unit
        // vector.
        length = direction == default ? 0 : Math.Clamp(length, 0, LongestCast);
        direction = direction == default ? Vec.Forward : direction;
        return true;
    }

    private static void Insert(List<Hit> results, Hit hit)
    {
        // A collider has at most one entry. On a tie the earlier hit stays; a nearer one takes the
        // old entry out and is placed anew.
        for (int i = 0; i < results.Count; i++)
        {
            if (results[i].Collider == hit.Collider)
            {
                if (results[i].Distance <= hit.Distance)
                {
                    return;
                }
                results.RemoveAt(i);
                break;
            }
        }
        // Walks back from the end past larger distances, so equal ones keep their order: into 2,
        // 5, 5 a 3 goes at index 1 and another 5 at index 3.
        int place = results.Count;
        while (place > 0 && results[place - 1].Distance > hit.Distance)
        {
            place--;
        }
        results.Insert(place, hit);
    }

    private List<IDynamicTreeProxy> Near(in JBoundingBox box) => PhysicsWorld.Current.Near(box, solids: true, triggers);

    /// <summary>
    /// The layer is that of the collider's own object, not of the body it rides on.
    /// </summary>
    private bool Counts(IColliderShape shape) => layers.Contains(shape.Owner.Object.Layer);
}
