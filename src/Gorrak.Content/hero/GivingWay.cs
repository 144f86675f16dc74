namespace Gorrak.Content;

/// <summary>
/// Those whom some of Gorrak's colliders let through for a while. Somebody with a wall at their back has no room to be
/// shoved into: his body or his elbowroom would press them into the bricks and wade them along inside. Each is made
/// solid to those colliders again only once they stand clear of both the wall and the colliders: made solid while still
/// in them, they would be flung out.
/// </summary>
internal sealed class GivingWay
{
    /// <summary>Metres beyond somebody's capsule within which a wall counts as at their back.</summary>
    public const float WallMargin = 0.15f;

    /// <summary>Metres above their feet below which the ground and kerbs are no wall.</summary>
    public const float Knee = 0.5f;

    private static readonly LayerMask Scenery = LayerMask.Of(Layers.Default);

    private readonly Leeway leeway;
    private readonly Collider[] his;
    private readonly LayerMask hisLayers;
    private readonly HashSet<CapsuleCollider> letThrough = [];
    private readonly List<Collider> touching = [];

    // Made once: the physics step asks every frame, and a fresh delegate each time is garbage each frame.
    private readonly Predicate<CapsuleCollider> isClear;
    private readonly Func<Collider, bool> isHis;

    public GivingWay(Leeway leeway, Collider[] his)
    {
        this.leeway = leeway;
        this.his = his;
        foreach (var collider in his)
        {
            hisLayers |= LayerMask.Of(collider.Object.Layer);
        }
        isClear = IsClear;
        isHis = his.Contains;
    }

    /// <summary>Somebody's own capsule, on a body of its own that the physics moves: not a limb nor what they hold.</summary>
    public static CapsuleCollider? Walker(Collider collider) =>
        collider is CapsuleCollider { Body: { IsKinematic: false } owner } person && person.Object == owner.Object
            ? person
            : null;

    public bool Lets(CapsuleCollider person) => letThrough.Contains(person);

    public void Let(CapsuleCollider person)
    {
        if (letThrough.Add(person))
        {
            Ignore(person, true);
        }
    }

    /// <summary>Solid to them again at once: for one whom the caller has seen clear of him by its own measure.</summary>
    public void Stop(CapsuleCollider person)
    {
        if (letThrough.Remove(person))
        {
            Ignore(person, false);
        }
    }

    /// <summary>Once a physics step: those who stand clear of both the wall and his colliders are made solid again.</summary>
    public void Tidy() => letThrough.RemoveWhere(isClear);

    private bool IsClear(CapsuleCollider person)
    {
        bool clear =
            person.Object is not { ActiveInHierarchy: true }
            || (!AgainstWall(person) && !Overlaps(person, default, 0, hisLayers, isHis));
        if (clear)
        {
            Ignore(person, false);
        }
        return clear;
    }

    private void Ignore(Collider person, bool ignore)
    {
        foreach (var collider in his)
        {
            if (ignore)
            {
                leeway.Hold(collider, person);
            }
            else
            {
                leeway.Release(collider, person);
            }
        }
    }

    /// <summary>Somebody's capsule, moved by the offset, has a wall at its back.</summary>
    public bool AgainstWall(CapsuleCollider person, Vector3 offset = default) =>
        Overlaps(person, offset, WallMargin, Scenery, IsScenery);

    /// <summary>Somebody's capsule, moved by the offset, goes into the scenery above the knee.</summary>
    public bool InScenery(CapsuleCollider person, Vector3 offset) => Overlaps(person, offset, 0, Scenery, IsScenery);

    /// <summary>Static scenery, not a prop or a car that the physics moves.</summary>
    public static bool IsScenery(Collider other) => other.Body is null;

    /// <summary>Somebody's capsule, moved by the offset and grown by the margin, meets what counts, above the knee.</summary>
    public bool Overlaps(
        CapsuleCollider person,
        Vector3 offset,
        float margin,
        LayerMask mask,
        Func<Collider, bool> counts
    )
    {
        var (bottom, top) = Ends(person, offset);
        bottom.Y = MathF.Min(
            top.Y,
            MathF.Max(bottom.Y, person.Transform.Position.Y + offset.Y + Knee + person.Radius + margin)
        );
        Physics.OverlapCapsule(bottom, top, person.Radius + margin, touching, mask, triggers: false);
        foreach (var other in touching)
        {
            if (counts(other))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The ends of a capsule's core line in the world, moved by the offset.</summary>
    public static (Vector3 Bottom, Vector3 Top) Ends(CapsuleCollider capsule, Vector3 offset)
    {
        Vector3 middle = capsule.Transform.Position + capsule.Transform.Rotation * capsule.Centre + offset;
        float core = MathF.Max(0, capsule.Height / 2 - capsule.Radius);
        return (middle - Vec.Up * core, middle + Vec.Up * core);
    }
}
