namespace Gorrak.Content;

/// <summary>A tank's shell: it bursts on the first thing it meets and hurts the hero if he is close.</summary>
internal sealed class TankShell : Component
{
    // A burst near him stings; in the last levels several tanks fire every ten seconds each, and a heavier shell wore
    // him down before a good fight could win them.
    private const int Damage = 7;

    private static readonly Mesh Look = new MeshBuilder()
        .Paint(Palette.Flame, 1)
        .Sphere(Vector3.Zero, new Vector3(0.4f, 0.4f, 0.8f), 0)
        .Paint(Palette.Ember, 1)
        .Cone(Vector3.Zero, Vec.Back * 4, 0.35f, 5)
        .Build("Shell");

    /// <summary>Several tanks fire every ten seconds each in the last levels: the spent shells are loaded again.</summary>
    public static readonly Template Template = new Template(
        "Tank shell",
        root =>
        {
            root.Layer = Layers.Projectile;
            root.Show(Look);
            root.Add(new Body { Mass = 1, UseGravity = false });
            root.Add(new SphereCollider { Radius = 0.3f });
            root.Add<TankShell>();
        }
    ).Pooled(asNewEachLife: true);

    /// <summary>As many as the tanks have in the air at once, loaded before the level begins.</summary>
    public const int InReserve = 4;

    private bool hasBurst;

    protected override void CollisionEnter(in Collision collision)
    {
        if (hasBurst)
        {
            return;
        }
        hasBurst = true;
        if (Blast.At(collision.Point, Transform, Damage))
        {
            CameraEffectManager.Existing?.HeavyShake();
        }
        Object.Destroy();
    }
}
