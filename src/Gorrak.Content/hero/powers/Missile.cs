namespace Gorrak.Content;

/// <summary>
/// A thrown vehicle or stone, until it lands: no lamp post or tree keeps it from its target, and it passes through the
/// thrower's body on its way out of his hands.
/// </summary>
public sealed class Missile(Body body, EnvObjectsManager props, Collider thrower) : Component
{
    /// <summary>Seconds.</summary>
    private const float LongestLife = 10;

    private readonly List<Collider> inTheWay = [];

    // One that goes out to sea never lands.
    protected override void Start() => Object.Destroy(LongestLife);

    protected override void PhysicsStep()
    {
        if (Get<Collider>() is not { } hull)
        {
            return;
        }
        var next = hull.Bounds.Center + body.Velocity * Clock.FixedDelta;
        Physics.OverlapBox(
            next,
            hull.Bounds.Size + Vector3.One,
            Quaternion.Identity,
            inTheWay,
            LayerMask.Of(Layers.Prop)
        );
        foreach (var prop in inTheWay)
        {
            // Standing scenery that only shares the props' layer, such as a gantry's post, stops a car as a wall does.
            if (prop.Get<Body>() is null && !Enum.TryParse<PropKind>(prop.Tag, out _))
            {
                continue;
            }

            // A struck prop stands until the end of the frame, which is after this step.
            prop.Enabled = false;
            props.StrikeIfProp(prop.Transform, punch: true);
        }
    }

    protected override void CollisionEnter(in Collision collision)
    {
        // Brushing the thrower on its way out of his hands is no landing.
        if (!Enabled || collision.Object.Transform.Root == thrower.Transform.Root)
        {
            return;
        }
        Enabled = false;
        // Landed, it is a wreck or a stone in the street like any other, and he no longer walks through it: one
        // thrown down at his feet would otherwise lie through his legs until it goes.
        GetAllInChildren(inTheWay);
        foreach (var part in inTheWay)
        {
            Physics.IgnoreCollision(part, thrower, ignore: false);
        }
        inTheWay.Clear();
        CameraEffectManager.Instance.SmallShake();
        if (Get<Exploder>() != null)
        {
            Audio.Play(Sounds.Explosion, collision.Point, pitchSpread: 0.1f);
        }
    }
}
