namespace Gorrak.Content;

/// <summary>A hand grenade. It goes off against the giant, or else when its fuse has burnt down.</summary>
public sealed class Grenade : Component
{
    public const int Damage = 3;
    private const float FuseSeconds = 2.6f;
    private const float Radius = 0.11f;

    /// <summary>Drag once it has landed, so that it stays near its mark.</summary>
    private const float GroundDrag = 5;

    public static readonly Mesh Look = new MeshBuilder()
        .Paint(Palette.Olive.Shade(0.7f))
        .Sphere(Vector3.Zero, new Vector3(0.85f, 1.1f, 0.85f) * Radius, 0)
        .Paint(Palette.Red, glow: 1)
        .Box(Vec.Up * Radius, new Vector3(0.07f))
        .Build("Grenade");

    /// <summary>Soldiers throw them all through a fight: the spent ones are picked up again.</summary>
    public static readonly Template Template = new Template(
        "Grenade",
        root =>
        {
            root.Layer = Layers.Projectile;
            root.Show(Look);
            root.Add(new Body { Mass = 0.5f });
            root.Add(new SphereCollider { Radius = Radius, IsTrigger = true });
            root.Add(
                new TrailRenderer
                {
                    Lifetime = 0.4f,
                    StartWidth = 0.14f,
                    EndWidth = 0.02f,
                    StartColour = Palette.White.WithAlpha(0.7f),
                    EndColour = Palette.White.WithAlpha(0),
                }
            );
            root.Add<Grenade>();
        }
    ).Pooled(asNewEachLife: true);

    /// <summary>As many as a squad has in the air at once, made before the level begins.</summary>
    public const int InReserve = 4;

    private bool hasBurst;

    protected override void Start() => CallAfter(nameof(Burst), FuseSeconds);

    protected override void CollisionEnter(in Collision collision)
    {
        Object.Require<Body>().Drag = GroundDrag;
        if (collision.Object.Layer == Layers.Player)
        {
            Burst();
        }
    }

    private void Burst()
    {
        if (!hasBurst)
        {
            hasBurst = true;
            Blast.At(Transform.Position, Transform, Damage, size: 0.6f);
            Object.Destroy();
        }
    }
}
