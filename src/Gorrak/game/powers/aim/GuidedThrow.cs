/// <summary>Bends a throw towards a target that walks or drives on, until it arrives or hits something.</summary>
/// <param name="seconds">The flight time that the throw was worked out for.</param>
public class GuidedThrow(AimObject target, float seconds) : Component
{
    /// <summary>Metres a second squared: enough to follow a car, too little to look steered.</summary>
    private const float Steering = 45;

    /// <summary>Metres above its feet or wheels at which a target is struck.</summary>
    private const float StrikeHeight = 1.1f;

    /// <summary>Metres a second. Faster than this, a target has been flung away or moved elsewhere.</summary>
    private const float FastestTarget = 25;

    private Body[] parts = [];
    private Vector3 lastSeen;

    protected override void Wake()
    {
        parts = Get<headHolder>() != null ? GetAllInChildren<Body>() : [Require<Body>()];
        lastSeen = target.Transform.Position;
    }

    protected override void CollisionEnter(in Collision collision)
    {
        if (collision.Object.Tag != "Player")
        {
            Enabled = false;
        }
    }

    protected override void PhysicsStep()
    {
        seconds -= Clock.FixedDelta;
        var drift = target.Exists() ? (target.Transform.Position - lastSeen) / Clock.FixedDelta : default;
        if (seconds < 0.05f || !target.Exists() || !target.Object.ActiveInHierarchy)
        {
            Enabled = false;
            return;
        }
        lastSeen = target.Transform.Position;

        var (centre, velocity) = Motion();
        var meeting = lastSeen + Vec.Up * StrikeHeight + Vec.ClampLength(drift.Flat(), FastestTarget) * seconds;
        var wanted = (meeting - centre) / seconds - Physics.Gravity * (seconds / 2);
        var change = Vec.ClampLength(wanted - velocity, Steering * Clock.FixedDelta);
        foreach (var part in parts)
        {
            part.AddForce(change, ForceKind.VelocityChange);
        }
    }

    /// <summary>The whole thing's centre of mass and its velocity, however its limbs flail.</summary>
    private (Vector3 Centre, Vector3 Velocity) Motion()
    {
        Vector3 centre = default,
            velocity = default;
        float mass = 0;
        foreach (var part in parts)
        {
            centre += part.WorldCentreOfMass * part.Mass;
            velocity += part.Velocity * part.Mass;
            mass += part.Mass;
        }
        return (centre / mass, velocity / mass);
    }
}
