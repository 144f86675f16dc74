using Jitter2.LinearMath;

namespace Gorrak.Engine;

// What the body's solid colliders make of it: centre of mass, inertia, thickness and bounce.
public sealed partial class Body
{
    // A long thin body that spins too freely about its length shakes its joints apart.
    private const float LeastInertiaShare = 0.3f;

    private Vector3 massOffset;
    private bool shapeIsStale;

    internal List<ConvexCollider> Solids { get; } = [];

    /// <summary>A sphere that fits inside the thickest collider, about the centre of mass; it is what must not pass walls.</summary>
    internal Convex Core { get; private set; }

    /// <summary>The collider that holds <see cref="Core"/>.</summary>
    internal ConvexCollider? Thickest { get; private set; }

    /// <summary>Counts the moves of the centre of mass, which joints must follow.</summary>
    internal int MassVersion { get; private set; }

    internal void NoteNewShape()
    {
        if (Native is not null && !shapeIsStale)
        {
            shapeIsStale = true;
            PhysicsWorld.Current.NoteNewShape(this);
        }
    }

    internal void RebuildShape()
    {
        shapeIsStale = false;
        if (Native is null)
        {
            return;
        }
        float volume = 0;
        float bounce = 0;
        Vector3 middle = default;
        Thickest = null;
        foreach (var solid in Solids)
        {
            volume += solid.Form.BoxVolume;
            middle += solid.Form.Position * solid.Form.BoxVolume;
            bounce = MathF.Max(bounce, solid.Surface.Bounce);
            if (Thickest is null || solid.Form.InnerRadius > Thickest.Form.InnerRadius)
            {
                Thickest = solid;
            }
        }
        Vector3 offset = CentreOfMass * Transform.WorldScale ?? (volume > 0 ? middle / volume : default);
        if (offset != massOffset)
        {
            massOffset = offset;
            MassVersion++;
        }
        foreach (var solid in Solids)
        {
            solid.ShiftShape(-massOffset);
        }
        if (Thickest is not null)
        {
            Core = Convex.Sphere(Thickest.Form.Position - massOffset, Thickest.Form.InnerRadius);
        }
        Vector3 inertia = InertiaPerKilogram(volume) * Mass;
        Native.SetMassInertia(new JSymmetricMatrix(inertia.X, 0, 0, inertia.Y, 0, inertia.Z), Mass);
        Native.Restitution = bounce;
        Native.ClearContactCache();
        Place();
        WakeUp();
    }

    // Each collider counts as the box around it.
    private Vector3 InertiaPerKilogram(float volume)
    {
        if (volume <= 0)
        {
            return Vector3.One;
        }
        Vector3 spread = default;
        foreach (var solid in Solids)
        {
            Vector3 half = solid.Form.Reach;
            Vector3 arm = solid.Form.Position - massOffset;
            spread += (half * half / 3 + arm * arm) * (solid.Form.BoxVolume / volume);
        }
        Vector3 inertia = new(spread.Y + spread.Z, spread.X + spread.Z, spread.X + spread.Y);
        float largest = MathF.Max(inertia.X, MathF.Max(inertia.Y, inertia.Z));
        return Vector3.Max(inertia, new Vector3(largest * LeastInertiaShare));
    }

    private Vector3 NearestPoint(Vector3 point)
    {
        Vector3 nearest = WorldCentreOfMass;
        foreach (var solid in Solids)
        {
            Vector3 candidate = solid.ClosestPoint(point);
            if (Vector3.DistanceSquared(candidate, point) < Vector3.DistanceSquared(nearest, point))
            {
                nearest = candidate;
            }
        }
        return nearest;
    }
}
