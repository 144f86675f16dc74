/// <summary>
/// Sends street props flying when the hero strikes or runs into them. Standing props have no bodies: each kind has one
/// copy that does, which takes the struck prop's place.
/// </summary>
public class EnvObjectsManager : Component
{
    private const float RammingSpeed = 10;
    private const float Strength = 10;
    private const float PunchLift = 2;
    private const float FlightSeconds = 5;

    public SceneObject? tree;
    public SceneObject? streetLight;
    public SceneObject? dustBin;
    public SceneObject? postBox;
    public SceneObject? fireHydrant;
    public ParticleEmitter? hitSmoke;

    /// <summary>Raised with the prop that was struck, just before it goes, and the copy that flies.</summary>
    public readonly Signal<SceneObject, Body> onStrike = new();

    private Body? body;

    /// <summary>The hero's speed going into the physics step: by the time he is told of a collision it has stopped him.</summary>
    private float speed;

    protected override void Start() => body = Get<Body>();

    protected override void PhysicsStep() => speed = body?.Velocity.Length() ?? 0;

    // The copies fly free of the hero, so they would outlive him, and each respawn would bring five more.
    protected override void WhenDestroyed()
    {
        foreach (var copy in new[] { tree, streetLight, dustBin, postBox, fireHydrant })
        {
            copy?.Destroy();
        }
    }

    protected override void CollisionEnter(in Collision collision)
    {
        if (MathF.Max(speed, body?.Velocity.Length() ?? 0) >= RammingSpeed)
        {
            StrikeIfProp(collision.Transform, punch: false);
        }
    }

    public void StrikeIfProp(Transform thing, bool punch)
    {
        switch (thing.Object.Tag)
        {
            case "Tree":
                TreeThrow(thing, punch);
                break;
            case "StreetLight":
                StreetLightThrow(thing, punch);
                break;
            case "DustBin":
                DustBinThrow(thing, punch);
                break;
            case "PostBox":
                PostBoxThrow(thing, punch);
                break;
            case "FireHydrant":
                FireHydrantThrow(thing, punch);
                break;
        }
    }

    public void TreeThrow(Transform prop, bool punch) => Strike(tree, prop, punch, nameof(TreeFalse));

    public void StreetLightThrow(Transform prop, bool punch) =>
        Strike(streetLight, prop, punch, nameof(StreetLightFalse));

    public void DustBinThrow(Transform prop, bool punch) => Strike(dustBin, prop, punch, nameof(DustBinFalse));

    public void PostBoxThrow(Transform prop, bool punch) => Strike(postBox, prop, punch, nameof(PostBoxFalse));

    public void FireHydrantThrow(Transform prop, bool punch) =>
        Strike(fireHydrant, prop, punch, nameof(FireHydrantFalse));

    public void TreeFalse() => tree?.SetActive(false);

    public void StreetLightFalse() => streetLight?.SetActive(false);

    public void DustBinFalse() => dustBin?.SetActive(false);

    public void PostBoxFalse() => postBox?.SetActive(false);

    public void FireHydrantFalse() => fireHydrant?.SetActive(false);

    private void Strike(SceneObject? copy, Transform prop, bool punch, string hide)
    {
        // Off first: a copy that is still in the air must not bring that flight along.
        copy?.SetActive(false);
        copy?.Transform.SetPose(prop.Position, prop.Rotation);
        copy?.SetActive(true);
        if (copy?.Get<Body>() is not { } flying)
        {
            return;
        }
        var direction = copy.Transform.Position - Transform.Position;
        direction.Y = punch ? PunchLift : direction.Y;
        onStrike.Raise(prop.Object, flying);
        prop.Object.Destroy();
        Log.Info(copy.Name + " ADD Punch Force : " + direction);
        hitSmoke?.Play();
        flying.AddForce(direction * flying.Mass * Strength, ForceKind.Impulse);
        CallOnce(hide, FlightSeconds);
    }
}
