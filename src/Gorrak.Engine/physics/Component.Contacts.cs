namespace Gorrak.Engine;

// Contact notifications reach every component, enabled or not, on the collider's object and on its body's object.
// A collider that is disabled or destroyed raises no exit.
public abstract partial class Component
{
    protected internal virtual void TriggerEnter(Collider other) { }

    /// <summary>Runs in every physics step of an overlap after the first.</summary>
    protected internal virtual void TriggerStay(Collider other) { }

    protected internal virtual void TriggerExit(Collider other) { }

    protected internal virtual void CollisionEnter(in Collision collision) { }

    /// <summary>Runs in every physics step of a touch after the first, until both bodies sleep.</summary>
    protected internal virtual void CollisionStay(in Collision collision) { }

    protected internal virtual void CollisionExit(in Collision collision) { }

    /// <summary>Particles hit a collider: the emitter is told of the struck object, and that of the emitter.</summary>
    protected internal virtual void ParticleCollision(SceneObject other) { }
}
