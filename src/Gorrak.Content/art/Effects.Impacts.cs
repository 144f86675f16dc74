/*
 * Builds the dust, rubble, rings, cracks and sparks that the templates for blows, landings and
 * footsteps layer together. DustSkirt, Chunks and SparkSpray derive several settings from one
 * factor, while Wave, Cracks and Flash take a width in metres. Each call makes a new emitter,
 * which a caller may still adjust, as ClapBlast does with the lifetime of its dust. The layers
 * burst once and don't loop, so an effect is over when its longest-lived particle dies.
 */
namespace Gorrak.Content;

// Layers of blows and footfalls.
public static partial class Effects
{
    /// <summary>
    /// The count is cut to a whole number: scale 0.8 gives 17 puffs, from 17.6. The top size grows
    /// more slowly than the ring, from 1.9 at scale 1 to 3.02 at 2.6.
    /// </summary>
    private static ParticleEmitter DustSkirt(float scale) =>
        new()
        {
            Mesh = EffectShapes.Puff,
            FarMesh = EffectShapes.FarPuff,
            Burst = (int)(22 * scale),
            Shape = EmitterShape.Ring,
            Radius = 0.9f * scale,
            SpreadDegrees = 16,
            Speed = (6 * scale, 10 * scale),
            Drag = 3.2f,
            Gravity = -0.6f,
            Lifetime = (0.6f, 1.1f),
            Size = (1.1f, 1.2f + 0.7f * scale),
            SizeOverLife = EffectShapes.Billow,
            Colours = [Palette.Cream, Palette.Pavement],
        };

    /// <summary>
    /// FootstepPuff destroys its root after 1 s, so the longest lifetime must stay below that or
    /// the dust is cut off.
    /// </summary>
    private static ParticleEmitter StepDust() =>
        new()
        {
            Mesh = EffectShapes.Puff,
            FarMesh = EffectShapes.FarPuff,
            Burst = 6,
            Shape = EmitterShape.Ring,
            Radius = 0.35f,
            SpreadDegrees = 25,
            Speed = (1.2f, 2.6f),
            Drag = 4,
            Gravity = -1.5f,
            Lifetime = (0.35f, 0.55f),
            Size = (0.3f, 0.55f),
            SizeOverLife = EffectShapes.Billow,
            Colours = [Palette.Pavement, Palette.Cream],
            CastsShadow = false,
        };

    /// <summary>
    /// Force must stay above 0.375, or the top size falls below the 0.3 minimum. At force 1 the
    /// fastest chunk, thrown straight up, climbs 12² / (2 × 26), about 2.8 m.
    /// </summary>
    private static ParticleEmitter Chunks(int count, float force) =>
        new()
        {
            Mesh = EffectShapes.Chunk,
            Burst = count,
            Radius = force,
            SpreadDegrees = 42,
            Speed = (6 * force, 12 * force),
            Gravity = 26,
            Floor = 0.15f,
            SpinDegrees = 600,
            Lifetime = (1.4f, 2.2f),
            Size = (0.3f, 0.8f * force),
            SizeOverLife = EffectShapes.Crumble,
            Colours = [Palette.Concrete],
            ShadeVariation = 0.4f,
        };

    /// <summary>
    /// A single still particle that grows and ends at zero alpha, so it fades instead of popping
    /// out. It lies as its emitter does, which lets ClapBlast stand one upright by turning its
    /// child object 90 degrees.
    /// </summary>
    private static ParticleEmitter Wave(float metresAcross, float seconds) =>
        new()
        {
            Mesh = EffectShapes.Wave,
            Material = EffectShapes.Veil,
            Burst = 1,
            Speed = 0,
            Facing = ParticleFacing.AsEmitter,
            Lifetime = seconds,
            Size = metresAcross,
            SizeOverLife = EffectShapes.Spread,
            Colours = [Palette.White, Palette.Lamp.WithAlpha(0.75f), Palette.Lamp.WithAlpha(0)],
            ShadeVariation = 0,
        };

    /// <summary>
    /// The six repeated entries hold the charcoal between a short ember glow and the fade. At 4 s
    /// this outlives the dust and chunks, so a copy destroyed sooner loses its cracks abruptly.
    /// </summary>
    private static ParticleEmitter Cracks(float metresAcross) =>
        new()
        {
            Mesh = EffectShapes.Cracks,
            Material = EffectShapes.Veil,
            Burst = 1,
            Speed = 0,
            Facing = ParticleFacing.AsEmitter,
            Lifetime = 4,
            Size = metresAcross,
            Colours =
            [
                Palette.Ember,
                .. Enumerable.Repeat(Palette.Charcoal.WithAlpha(0.8f), 6),
                Palette.Charcoal.WithAlpha(0),
            ],
        };

    /// <summary>
    /// High drag stops the puffs close to the blow.
    /// </summary>
    private static ParticleEmitter ImpactPuffs() =>
        new()
        {
            Mesh = EffectShapes.Puff,
            FarMesh = EffectShapes.FarPuff,
            Burst = 9,
            Shape = EmitterShape.Sphere,
            Radius = 0.3f,
            Speed = (3, 6),
            Drag = 6,
            Gravity = -2,
            Lifetime = (0.35f, 0.6f),
            Size = (0.7f, 1.2f),
            SizeOverLife = EffectShapes.Billow,
            Colours = [Palette.White, Palette.Cream],
            CastsShadow = false,
        };

    /// <summary>
    /// Starts from Colour.White because Palette.White is slightly yellow.
    /// </summary>
    private static ParticleEmitter Flash(float metresAcross, float seconds) =>
        new()
        {
            Mesh = EffectShapes.Star,
            Burst = 1,
            Speed = 0,
            Lifetime = seconds,
            Size = metresAcross,
            SizeOverLife = EffectShapes.Billow,
            Colours = [Colour.White, Palette.Lamp, Palette.Flame],
            ShadeVariation = 0,
            CastsShadow = false,
        };

    /// <summary>
    /// Force scales both speed and lifetime, so reach grows with its square: before drag, at most
    /// 13 × 0.5 = 6.5 m at force 1, but 26 × 1 = 26 m at force 2.
    /// </summary>
    private static ParticleEmitter SparkSpray(int count, float force) =>
        new()
        {
            Mesh = EffectShapes.Streak,
            Burst = count,
            Shape = EmitterShape.Sphere,
            Radius = 0.1f,
            Speed = (6 * force, 13 * force),
            Drag = 2,
            Gravity = 12,
            Floor = 0.05f,
            Facing = ParticleFacing.AlongFlight,
            Lifetime = (0.25f * force, 0.5f * force),
            Size = (0.5f * force, 0.9f * force),
            SizeOverLife = EffectShapes.Dwindle,
            Colours = [Palette.Lamp, Palette.Flame, Palette.Ember],
            CastsShadow = false,
        };
}
