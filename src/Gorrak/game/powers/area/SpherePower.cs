using Zelk;
using Zelk.AI;
using Zelk.ZelkCharacterController;

/// <summary>What the roar, the clap and the ground smash share: each strikes everything in a sphere round the hero.</summary>
public abstract class SpherePower : Component
{
    protected const float EffectSeconds = 5;

    /// <summary>Seconds until an armed enemy who was struck is cleared away.</summary>
    private const float FallenSeconds = 5;

    /// <summary>The hit that armed enemies take.</summary>
    public ZelkDamage vDamage = new();

    /// <summary>Raised with the body of each vehicle that is struck.</summary>
    public readonly Signal<Body> onVehicleStruck = new();

    /// <summary>The street characters that the latest use found.</summary>
    protected readonly List<AICharacterController> aicc = [];
    private readonly List<Collider> found = [];
    private readonly HashSet<SceneObject> struck = [];
    private readonly ZelkDamage hit = new();

    /// <summary>Pushes grow with distance: each is its factor times the body's offset from the hero times its mass.</summary>
    protected void StrikeSphere(float reach, float vehicleFactor, float shooterFactor, ForceKind kind)
    {
        aicc.Clear();
        struck.Clear();
        foreach (var collider in Overlap(reach))
        {
            if (collider.Get<VehicleComponent>() is { } vehicle)
            {
                StrikeVehicle(vehicle);
            }
            if (collider.Get<Body>() is not { } body)
            {
                continue;
            }
            var push = (body.Position - Transform.Position) * body.Mass;
            switch (body.Tag)
            {
                case "NPC" when body.GetInParent<AICharacterController>() is { } person && !aicc.Contains(person):
                    aicc.Add(person);
                    break;
                case "ShooterAI":
                    StrikeArmedEnemy(body);
                    body.AddForce(push * shooterFactor, kind);
                    break;
                case "Enemy":
                    body.AddForce(push * vehicleFactor, kind);
                    break;
            }
        }
        foreach (var person in aicc)
        {
            person.GetHit();
        }
    }

    /// <summary>The colliders within reach of the hero, valid until the next call.</summary>
    protected List<Collider> Overlap(float reach)
    {
        Physics.OverlapSphere(Transform.Position, reach, found, LayerMask.All);
        return found;
    }

    /// <summary>Scores a vehicle and takes it out of the traffic's hands, ready to be pushed.</summary>
    protected void StrikeVehicle(VehicleComponent vehicle)
    {
        Scoring.CountStrike();
        vehicle.IgnoreIndex();
        onVehicleStruck.Raise(vehicle.Require<Body>());
    }

    protected static void ShowEffect(Template? effect, Transform place) =>
        effect?.Spawn(place.Position, Quaternion.Identity).Destroy(EffectSeconds);

    /// <summary>Of an enemy who lies on the ground only the bones are found; they count as one, and must not go without him.</summary>
    private void StrikeArmedEnemy(Body body)
    {
        SceneObject enemy = vDamageReceiver.OwnerOf(body.Object);
        if (struck.Add(enemy))
        {
            if (enemy.Get<ZelkHealthController>() is { } health)
            {
                // Each enemy struck gets a fresh copy of the hit, as his receivers may change it, but in one record:
                // a clap that fells a squad must not leave a record behind for each of them.
                hit.CopyFrom(vDamage);
                hit.hitReaction = vDamage.hitReaction;
                health.TakeDamage(hit);
            }
            enemy.Destroy(FallenSeconds);
        }
    }
}
