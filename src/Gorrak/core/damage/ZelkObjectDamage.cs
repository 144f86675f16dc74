/*
 * Filters contacts by collisionMethod and Accepts, then hurts the target through ApplyDamage,
 * which fills in the shared damage record and sends off a new one made from it. Trigger and
 * particle contacts go through Touch, which under continuousDamage first puts a newcomer in
 * targets and leaves the hitting to Frame. Solid collisions strike at once, and only while
 * continuousDamage is off.
 */
namespace Zelk;

/// <summary>A hazard: it hurts what enters it, bumps into it or is hit by its particles, once or continuously.</summary>
public class ZelkObjectDamage : ZelkBehaviour
{
    public enum CollisionMethod
    {
        Trigger,
        Collision,
        Particles,
    }

    public class OnHitEvent : Signal<Collider>;

    public ZelkDamage damage = new();
    public Transform? overrideDamageSender;

    /// <summary>The layers it hurts. While this is empty, <see cref="tags"/> decides.</summary>
    public LayerMask layerToCollide;

    /// <summary>The tags it hurts; empty means all.</summary>
    public vTagMask tags = [];
    public bool continuousDamage;

    /// <summary>Seconds between the hits of continuous damage.</summary>
    public float damageFrequency = 0.5f;
    public CollisionMethod collisionMethod;
    public bool limitParticleCollisionEvent;
    public int maxParticleCollisionEvent = 1;
    public readonly OnHitEvent onHit = new();

    private readonly List<Collider> targets = [];
    private float currentTime;
    private ParticleEmitter? part;

    protected override void Start() => part = Get<ParticleEmitter>();

    protected override void Frame()
    {
        if (!continuousDamage || targets.Count == 0)
        {
            return;
        }
        // The timer runs down only while there are targets. It starts at zero, so the first target
        // is hit in the next frame, while one that joins later waits out the rest of the interval.
        // At 0.25 s a frame, an interval of 0.5 takes two frames to run off and the hit falls in
        // the third.
        if (currentTime > 0f)
        {
            currentTime -= Clock.Delta;
            return;
        }
        currentTime = damageFrequency;

        // A collider that is switched off never reports leaving.
        targets.RemoveAll(static target => !target.Exists() || !target.IsActiveAndEnabled);
        // The count is read again on each pass, so an onHit listener may call ClearTargets here,
        // where a foreach would throw.
        for (var i = 0; i < targets.Count; i++)
        {
            ApplyDamage(targets[i], Transform.Position);
        }
    }

    protected override void TriggerEnter(Collider other)
    {
        if (collisionMethod == CollisionMethod.Trigger && Accepts(other.Object))
        {
            Touch(other);
        }
    }

    protected override void TriggerExit(Collider other) => targets.Remove(other);

    protected override void CollisionEnter(in Collision collision)
    {
        if (collisionMethod == CollisionMethod.Collision && !continuousDamage && Accepts(collision.Collider.Object))
        {
            ApplyDamage(collision.Collider, collision.Point);
        }
    }

    protected override void ParticleCollision(SceneObject other)
    {
        if (collisionMethod != CollisionMethod.Particles || !Accepts(other) || other.Get<Collider>() is not { } target)
        {
            return;
        }
        var hits = part?.HitsOn(other) ?? 0;
        // With 5 hits and a limit of 1 the target is touched once; without an emitter there are no
        // hits and so no damage.
        var passes = limitParticleCollisionEvent ? Math.Min(hits, maxParticleCollisionEvent) : hits;
        for (var i = 0; i < passes; i++)
        {
            Touch(target);
        }
    }

    public virtual void ClearTargets() => targets.Clear();

    public void DestroyGB() => Object.Destroy(5f);

    protected virtual void ApplyDamage(Collider target, Vector3 hitPoint)
    {
        damage.hitReaction = true;
        damage.sender = overrideDamageSender.OrNone() ?? Transform;
        damage.hitPosition = hitPoint;
        damage.receiver = target.Transform;
        // The field is reused for each hit, and listeners may lower the hit they are given;
        // handing out the field itself would carry that over to the next target.
        target.Object.ApplyDamage(new ZelkDamage(damage));
        onHit.Raise(target);
    }

    /// <summary>
    /// Under continuous damage a collider already listed is hit at once, so of two particle hits
    /// the first lists it and the second strikes.
    /// </summary>
    private void Touch(Collider other)
    {
        if (continuousDamage && !targets.Contains(other))
        {
            targets.Add(other);
        }
        else
        {
            ApplyDamage(other, Transform.Position);
        }
    }

    private bool Accepts(SceneObject other) =>
        Enabled
        && (
            layerToCollide == default
                ? tags.Count == 0 || tags.Contains(other.Tag)
                : layerToCollide.ContainsLayer(other.Layer)
        );
}
