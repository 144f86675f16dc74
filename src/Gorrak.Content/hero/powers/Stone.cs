namespace Gorrak.Content;

/// <summary>A lump of the street that Gorrak tears out and throws. It kicks up rubble where it lands, then crumbles away.</summary>
public sealed class Stone : Component
{
    private const float Radius = 1.05f;
    private const float Mass = 100;

    /// <summary>Metres a second below which a touch is only rolling.</summary>
    private const float ImpactSpeed = 8;
    private const float RollSeconds = 1.8f;
    private const float CrumbleSeconds = 0.35f;

    private static readonly Mesh lump = BuildLump();

    /// <summary>The one he carries. Its body, which it has from the start, is switched on when it is thrown.</summary>
    public static readonly Template Carried = new Template(
        "Stone",
        root =>
        {
            Build(root);
            root.Add(new Body { Enabled = false });
        }
    ).Pooled(asNewEachLife: true);

    /// <summary>The one he lifts by its grips and hurls at once.</summary>
    public static readonly Template Hurled = new Template(
        "Stone",
        root =>
        {
            var grips = root.Child("Grips");
            root.Add(
                new InteractionTarget
                {
                    LeftGrip = grips.Child("Left", new(-Radius - 0.15f, -0.3f, -0.15f)).Transform,
                    RightGrip = grips.Child("Right", new(Radius + 0.15f, -0.3f, -0.15f)).Transform,
                }
            );
            root.Add(new Body { Mass = Mass, IsKinematic = true });
            Build(root);
        }
    ).Pooled(asNewEachLife: true);

    /// <summary>As many of each as lie about at once: one in his hands and those thrown that have not yet crumbled.</summary>
    public const int InReserve = 3;

    private bool hasLanded;

    public required MeshRenderer Look { get; init; }

    protected override void CollisionEnter(in Collision collision)
    {
        if (hasLanded || collision.RelativeVelocity.Length() < ImpactSpeed)
        {
            return;
        }
        hasLanded = true;
        Audio.Play(Sounds.StoneBreak, collision.Point, pitchSpread: 0.1f);
        Effects.Debris.Spawn(collision.Point, Quaternion.Identity).Destroy(3);
        Effects.Dust.Spawn(collision.Point, Quaternion.Identity).Destroy(2);
        Require<Body>().Drag = 0.9f;
        Look.Transform.TweenScale(new Vector3(0.01f), CrumbleSeconds).After(RollSeconds).Then(() => Object.Destroy());
    }

    private static void Build(SceneObject root)
    {
        root.Tag = "Stone";
        root.Layer = Layers.Projectile;
        root.Add(new SphereCollider { Radius = Radius, Enabled = false });
        root.Add(new Stone { Look = root.Child("Shape").Show(lump) });
    }

    private static Mesh BuildLump()
    {
        var mesh = new MeshBuilder { Mottle = 0.12f };
        mesh.Paint(Palette.Stone)
            .Rock(default, new(Radius, Radius * 0.85f, Radius), seed: 3, roughness: 0.16f, detail: 1);
        mesh.Paint(Palette.Dirt).Rock(new(0.2f, -0.45f, 0.1f), new(0.75f, 0.55f, 0.8f), seed: 5);
        mesh.Paint(Palette.Asphalt).Rock(new(-0.05f, 0.62f, 0), new(0.95f, 0.36f, 0.9f), seed: 8, roughness: 0.12f);
        return mesh.Build("Stone");
    }
}
