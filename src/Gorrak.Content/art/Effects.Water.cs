/*
 * Builds the three looping layers that WaterSpout runs together until it is stopped: a thick
 * column, looser drops around it and spray at its foot. Droplets and foam have a draw distance of
 * 80; the jet sets none.
 */
namespace Gorrak.Content;

// Layers of a burst water main.
public static partial class Effects
{
    /// <summary>
    /// A drop peaks after speed / gravity, 0.82 to 0.93 s, at about 4.7 to 6 m, and dies soon
    /// after, so change speed, gravity and lifetime together.
    /// </summary>
    private static ParticleEmitter Jet() =>
        new()
        {
            Mesh = EffectShapes.Drop,
            Loops = true,
            Rate = 60,
            Radius = 0.08f,
            SpreadDegrees = 3.5f,
            Speed = (11.5f, 13),
            Gravity = 14,
            Lifetime = (0.9f, 1.25f),
            Size = (0.6f, 1),
            SizeOverLife = EffectShapes.Swell,
            Colours = [Palette.Water, Palette.Glass, Palette.White],
            ShadeVariation = 0.05f,
        };

    /// <summary>
    /// Lives about as long as a drop needs to fall back to its starting height, 1.4 to 1.9 s.
    /// </summary>
    private static ParticleEmitter Droplets() =>
        new()
        {
            Mesh = EffectShapes.Drop,
            Loops = true,
            Rate = 35,
            SpreadDegrees = 10,
            Speed = (10, 13.5f),
            Gravity = 14,
            Lifetime = (1.4f, 1.8f),
            Size = (0.12f, 0.28f),
            Colours = [Palette.White, Palette.Glass],
            CastsShadow = false,
            DrawDistance = 80,
        };

    private static ParticleEmitter Foam() =>
        new()
        {
            Mesh = EffectShapes.Drop,
            Loops = true,
            Rate = 20,
            Shape = EmitterShape.Ring,
            Radius = 0.3f,
            Speed = (1.5f, 3),
            Drag = 2,
            Lifetime = (0.4f, 0.7f),
            Size = (0.3f, 0.6f),
            SizeOverLife = EffectShapes.Billow,
            Colours = [Palette.White, Palette.Glass],
            CastsShadow = false,
            DrawDistance = 80,
        };
}
