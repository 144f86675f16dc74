namespace Gorrak.Engine;

// Particles that strike colliders.
public sealed partial class ParticleEmitter
{
    private readonly Dictionary<SceneObject, int> hitCounts = [];
    private readonly List<Collider> struck = [];

    /// <summary>
    /// The layers whose colliders stop a particle. Both objects then get one <c>ParticleCollision</c> a frame.
    /// It costs a cast for each particle, so it is for flames that burn and not for dust.
    /// </summary>
    public LayerMask? CollidesWith { get; set; }

    /// <summary>How many particles struck that object in this frame.</summary>
    public int HitsOn(SceneObject other) => hitCounts.GetValueOrDefault(other);

    private bool Strikes(Vector3 from, Vector3 to)
    {
        if (CollidesWith is not { } mask || !Physics.Linecast(from, to, out Hit hit, mask, triggers: false))
        {
            return false;
        }
        if ((hitCounts[hit.Object] = HitsOn(hit.Object) + 1) == 1)
        {
            struck.Add(hit.Collider);
        }
        return true;
    }

    private void ReportHits()
    {
        foreach (Collider collider in struck)
        {
            Physics.ReportParticleCollision(Object, collider);
        }
        struck.Clear();
        hitCounts.Clear();
    }
}
