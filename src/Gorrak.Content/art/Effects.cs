namespace Gorrak.Content;

/// <summary>
/// The game's particle effects, sized for a four-metre giant; scale the object for another size. Each root has a
/// <see cref="ParticleEmitter"/> that plays and stops all its layers. They play when spawned, and the caller destroys them.
/// </summary>
public static partial class Effects
{
    /// <summary>A skirt of dust rolling outwards along the ground.</summary>
    public static Template Dust { get; } = Layered("Dust", () => [DustSkirt(1)]);

    /// <summary>Chunks of road thrown up, which bounce and crumble away.</summary>
    public static Template Debris { get; } = Layered("Debris", () => [Chunks(14, 1)]);

    public static Template ShockRing { get; } = Layered("ShockRing", () => [Wave(22, 0.55f), Wave(14, 0.7f)]);

    /// <summary>A giant's blow on the street: ring, dust, rubble and a cracked road.</summary>
    public static Template GroundSmash { get; } =
        Layered("GroundSmash", () => [DustSkirt(1.7f), Chunks(22, 1.25f), Wave(30, 0.55f), Wave(18, 0.7f), Cracks(8)]);

    /// <summary>A dark plume that rises until it is stopped.</summary>
    public static Template Smoke { get; } = Layered("Smoke", () => [Plume()]);

    public static Template Explosion { get; } =
        Layered(
            "Explosion",
            () => [Fireball(), Flash(7, 0.14f), SootCloud(), SparkSpray(26, 1.7f), Chunks(8, 1), Wave(16, 0.4f)]
        );

    /// <summary>Burns until it is stopped.</summary>
    public static Template Fire { get; } = Layered("Fire", () => [Flames(), Embers(), Plume(rate: 7, lift: 1.3f)]);

    public static Template Sparks { get; } = Layered("Sparks", () => [SparkSpray(14, 0.8f), Flash(0.9f, 0.08f)]);

    /// <summary>The star and puff of a fist landing.</summary>
    public static Template HitPuff { get; } =
        Layered("HitPuff", () => [ImpactPuffs(), Flash(2.4f, 0.13f), SparkSpray(10, 1)]);

    /// <summary>A broken hydrant; it gushes until it is stopped.</summary>
    public static Template WaterSpout { get; } = Layered("WaterSpout", () => [Jet(), Droplets(), Foam()]);

    /// <summary>Points along +z, and shows only when told to emit.</summary>
    public static Template MuzzleFlash { get; } = Layered("MuzzleFlash", () => [MuzzleFlame(), MuzzleSmoke()]);

    /// <summary>The streak behind a bullet; its root has a <see cref="TrailRenderer"/>.</summary>
    public static Template Tracer { get; } =
        new(
            "Tracer",
            root =>
                root.Add(
                    new TrailRenderer
                    {
                        Lifetime = 0.09f,
                        StartWidth = 0.14f,
                        EndWidth = 0.03f,
                        StartColour = Palette.Lamp,
                        EndColour = Palette.Ember.WithAlpha(0.1f),
                    }
                )
        );

    /// <summary>Removes itself, since nothing keeps track of footsteps.</summary>
    public static Template FootstepPuff { get; } = Layered("FootstepPuff", () => [StepDust()], lifetime: 1);

    /// <summary>A giant's footprint, toes towards +z.</summary>
    public static Template FootstepMark { get; } =
        new("FootstepMark", root => root.Show(EffectShapes.Footprint, EffectShapes.Veil).DrawDistance = 50);

    public static IEnumerable<Template> All =>
        [
            Dust,
            Debris,
            ShockRing,
            GroundSmash,
            RoarBlast,
            ClapBlast,
            Thump,
            TornRoad,
            Smoulder,
            Smoke,
            Explosion,
            Fire,
            Sparks,
            HitPuff,
            WaterSpout,
            MuzzleFlash,
            Tracer,
            FootstepPuff,
            FootstepMark,
        ];

    /// <summary>
    /// Builds, behind the loading screen, as many of each as a rampage has going at once, so that a fight takes them
    /// from the pool instead of building more mid-fight.
    /// </summary>
    public static void Prewarm()
    {
        // Made here rather than as a field, since the effects in the other files may not be made yet when it would be.
        (Template Effect, int Count)[] reserve =
        [
            (FootstepPuff, 16),
            (Explosion, 4),
            (Dust, 4),
            (Debris, 3),
            (Sparks, 3),
            (HitPuff, 3),
            (Thump, 3),
            (TornRoad, 2),
            (WaterSpout, 2),
        ];
        foreach (var (effect, count) in reserve)
        {
            effect.Prewarm(count);
        }
    }

    /// <summary>Hangs an effect on an object, to wait there until its emitter is told to play.</summary>
    public static ParticleEmitter Attach(Template effect, SceneObject parent, Vector3 offset = default, float scale = 1)
    {
        SceneObject copy = effect.Spawn(parent.Transform);
        copy.Transform.LocalPosition = offset;
        copy.Transform.LocalScale = new Vector3(scale);
        foreach (ParticleEmitter layer in copy.GetAllInChildren<ParticleEmitter>(true))
        {
            layer.PlaysWhenEnabled = false;
        }
        ParticleEmitter emitter = copy.Require<ParticleEmitter>();
        emitter.Stop();
        return emitter;
    }

    /// <summary>Pooled: a fight sets off effects by the dozen, and each one that has faded is set off again.</summary>
    private static Template Layered(string name, Func<ParticleEmitter[]> layers, float? lifetime = null) =>
        new Template(
            name,
            root =>
            {
                foreach ((int index, ParticleEmitter layer) in layers().Index())
                {
                    (index == 0 ? root : root.Child($"Layer{index}")).Add(layer);
                }
                if (lifetime is { } seconds)
                {
                    root.Destroy(seconds);
                }
            }
        ).Pooled();
}
