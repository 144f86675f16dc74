using Zelk.ZelkCharacterController;

/// <summary>
/// A trigger in front of the hero that shoves vehicles while he rolls or sprints. They are drawn towards the trigger's
/// origin, so content puts that well ahead of its collider.
/// </summary>
public class HitManager : Component
{
    private const float SprintStrength = 2;

    /// <summary>One entry for each collider inside.</summary>
    public readonly List<Body> rigidbodies = [];

    private readonly TriggerContacts<Body> contacts;
    private ZelkThirdPersonController? thirdPersonController;

    public HitManager() => contacts = new(body => rigidbodies.Remove(body));

    protected override void Start() => thirdPersonController = GetInParent<ZelkThirdPersonController>();

    protected override void TriggerEnter(Collider other)
    {
        if (other.Tag == "Enemy" && other.Body is { } body)
        {
            Log.Info("Enemy Detected");
            contacts.Enter(other, body);
            rigidbodies.Add(body);
        }
    }

    protected override void TriggerStay(Collider other) => contacts.Stay(other);

    protected override void TriggerExit(Collider other) => contacts.Exit(other);

    protected override void PhysicsStep() => contacts.Step();

    protected override void Frame()
    {
        // A paused game still has frames, and their shoves would all pile up for its next physics step.
        if (thirdPersonController is not { } hero || !(hero.isRolling || hero.isSprinting) || Clock.Scale < 0.5f)
        {
            return;
        }
        contacts.DropAbsent();
        float strength = hero.isRolling ? 1 : SprintStrength;
        foreach (var body in rigidbodies)
        {
            body.AddForce((Transform.Position - body.Position) * body.Mass * strength, ForceKind.Impulse);
        }
    }
}
