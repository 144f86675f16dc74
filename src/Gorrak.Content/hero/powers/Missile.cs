namespace Gorrak.Content;

/// <summary>
/// A thrown vehicle or stone, until it lands: no lamp post or tree keeps it from its target, and it passes through the
/// thrower's body on its way out of his hands.
/// </summary>
public sealed class Missile : Component
{
    /// <summary>Seconds.</summary>
    private const float LongestLife = 10;

    private const string StreakName = "Streak";

    private readonly List<Collider> inTheWay = [];
    private Body body = null!;
    private EnvObjectsManager props = null!;
    private Collider thrower = null!;

    /// <summary>
    /// Readies something that is thrown again and again, such as a stone, with its flight and its streak from the start,
    /// both off until a throw, so that each throw does not make them anew.
    /// </summary>
    public static void MakeReady(SceneObject thrown, Vector3 streakAt = default)
    {
        thrown.Add(new Missile { Enabled = false });
        AddStreak(thrown, streakAt).SetActive(false);
    }

    /// <summary>Sends it off, with the flight made ready on it when it has one, else a new one.</summary>
    public static void Launch(Body thrown, EnvObjectsManager props, Collider thrower)
    {
        var missile = thrown.Get<Missile>() ?? thrown.Object.Add(new Missile { Enabled = false });
        (missile.body, missile.props, missile.thrower) = (thrown, props, thrower);
        missile.Enabled = true;
    }

    /// <summary>The white streak that a throw trails, ready on the thrown thing or made for it now.</summary>
    public static void ShowStreak(SceneObject thrown, Vector3 streakAt)
    {
        if (thrown.Transform.Find(StreakName) is { } ready && ready.Get<TrailRenderer>() is not null)
        {
            ready.Object.SetActive(true);
            return;
        }
        AddStreak(thrown, streakAt);
    }

    private static SceneObject AddStreak(SceneObject thrown, Vector3 at)
    {
        var streak = thrown.Child(StreakName, at);
        streak.Add(
            new TrailRenderer
            {
                Lifetime = 0.25f,
                StartWidth = 0.9f,
                EndWidth = 0.1f,
                StartColour = Palette.White.WithAlpha(0.45f),
                EndColour = Palette.White.WithAlpha(0),
            }
        );
        return streak;
    }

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
