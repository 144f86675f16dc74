/*
 * Builds the burning and smoking layers that the effect templates combine. Each call returns a new
 * emitter, and must: Layered adds the layers to a different object for each copy, and Smoulder
 * changes the plume and embers it is given. The first layer in a template's list goes on the root
 * and the rest on children. Negative gravity lifts particles, and a list of colours runs from
 * birth to death, so fire starts pale and ends dark.
 */
namespace Gorrak.Content;

// Layers of fire, smoke and gunshots.
public static partial class Effects
{
    /// <summary>
    /// Drag soon uses up the outward throw, and the negative gravity then carries the fire upwards.
    /// </summary>
    private static ParticleEmitter Fireball() =>
        new()
        {
            Mesh = EffectShapes.Blaze,
            Burst = 16,
            Shape = EmitterShape.Sphere,
            Radius = 0.9f,
            Speed = (4, 11),
            Drag = 5,
            Gravity = -9,
            Floor = 0.5f,
            Lifetime = (0.3f, 0.9f),
            Size = (2, 3.6f),
            SizeOverLife = EffectShapes.Billow,
            Colours = [Palette.Lamp, Palette.Flame, Palette.Ember, Palette.Red, Palette.Basalt],
            ShadeVariation = 0.03f,
            CastsShadow = false,
        };

    /// <summary>
    /// Runs once: 45 a second for 0.3 s makes 13 or 14 puffs, the last of them gone by about 2 s
    /// (0.3 + 1.7).
    /// </summary>
    private static ParticleEmitter SootCloud() =>
        new()
        {
            Mesh = EffectShapes.Puff,
            FarMesh = EffectShapes.FarPuff,
            Rate = 45,
            Duration = 0.3f,
            Radius = 1.3f,
            SpreadDegrees = 60,
            Speed = (3, 8),
            Drag = 2.5f,
            Gravity = -6,
            Lifetime = (1, 1.7f),
            Size = (1.6f, 2.7f),
            SizeOverLife = EffectShapes.Swell,
            Colours = [Palette.Ember, Palette.Basalt, Palette.Slate, Palette.PaleSlate],
            ShadeVariation = 0.25f,
        };

    /// <summary>
    /// Lift scales the launch speed but not the lifetime, so a larger one makes a taller column:
    /// 1.4 gives speeds of 2.52 to 3.64.
    /// </summary>
    private static ParticleEmitter Plume(float rate = 11, float lift = 1) =>
        new()
        {
            Mesh = EffectShapes.Puff,
            FarMesh = EffectShapes.FarPuff,
            Loops = true,
            Rate = rate,
            Radius = 0.3f,
            SpreadDegrees = 11,
            Speed = (1.8f * lift, 2.6f * lift),
            Drag = 0.6f,
            Gravity = -1,
            Lifetime = (1.5f, 2.2f),
            Size = (1.1f, 1.8f),
            SizeOverLife = EffectShapes.Swell,
            Colours = [Palette.Basalt, Palette.Slate, Palette.PaleSlate, Palette.Pavement],
            ShadeVariation = 0.2f,
            CastsShadow = false,
            DrawDistance = 140,
        };

    /// <summary>
    /// About 16 tongues burn at once (30 a second × 0.55 s on average), so a shorter lifetime needs
    /// a higher rate to keep the fire as dense.
    /// </summary>
    private static ParticleEmitter Flames() =>
        new()
        {
            Mesh = EffectShapes.Tongue,
            Loops = true,
            Rate = 30,
            Radius = 0.55f,
            SpreadDegrees = 4,
            Speed = (0.8f, 1.8f),
            Gravity = -4,
            Facing = ParticleFacing.AsEmitter,
            Lifetime = (0.4f, 0.7f),
            Size = (0.6f, 1.1f),
            SizeOverLife = EffectShapes.Billow,
            Colours = [Palette.Lamp, Palette.Flame, Palette.Ember, Palette.Red],
            ShadeVariation = 0.05f,
            CastsShadow = false,
        };

    /// <summary>
    /// Smoulder replaces the radius, rate and size, so changes to those show only in Fire.
    /// </summary>
    private static ParticleEmitter Embers() =>
        new()
        {
            Mesh = EffectShapes.Drop,
            Loops = true,
            Rate = 8,
            Radius = 0.5f,
            SpreadDegrees = 25,
            Speed = (2, 4),
            Lifetime = (0.6f, 1.2f),
            Size = (0.08f, 0.16f),
            SizeOverLife = EffectShapes.Dwindle,
            Colours = [Palette.Flame, Palette.Ember],
            CastsShadow = false,
            DrawDistance = 50,
        };

    /// <summary>
    /// Both muzzle layers wait to be told to emit; otherwise a shot would show as soon as the
    /// effect spawned.
    /// </summary>
    private static ParticleEmitter MuzzleFlame() =>
        new()
        {
            Mesh = EffectShapes.MuzzleFlame,
            PlaysWhenEnabled = false,
            Burst = 1,
            Speed = 0,
            Facing = ParticleFacing.AsEmitter,
            Lifetime = 0.07f,
            Size = (0.7f, 1),
            ShadeVariation = 0,
            CastsShadow = false,
        };

    /// <summary>
    /// Leaves along the barrel's +z, slows, then drifts up, outlasting the 0.07 s flame.
    /// </summary>
    private static ParticleEmitter MuzzleSmoke() =>
        new()
        {
            Mesh = EffectShapes.Drop,
            PlaysWhenEnabled = false,
            Burst = 1,
            Direction = Vec.Forward,
            Speed = (2, 3),
            Drag = 4,
            Gravity = -2,
            Lifetime = (0.35f, 0.5f),
            Size = (0.2f, 0.32f),
            SizeOverLife = EffectShapes.Swell,
            Colours = [Palette.Cream, Palette.Concrete],
            CastsShadow = false,
        };
}
