/*
 * Makes gunfire and the handling of guns. Each gun is one call to Shot with its own length and
 * pitch, and the clicks of an empty or reloading gun are built from Latch.
 */
using static Gorrak.Content.Synth;

namespace Gorrak.Content;

public static partial class Sounds
{
    public static SoundClip Pistol { get; } = Clip("Pistol", 0.5f, 0.55f, s => s.Shot(0.14f, 150));
    public static SoundClip Rifle { get; } = Clip("Rifle", 0.45f, 0.5f, s => s.Shot(0.11f, 115));
    public static SoundClip Shotgun { get; } = Clip("Shotgun", 0.9f, 0.7f, s => s.Shot(0.35f, 85));
    /// <summary>
    /// The metal goes in before Shot, whose Overdrive and Echo then work on it too; added
    /// afterwards it would stay clean and dry.
    /// </summary>
    public static SoundClip TankShot { get; } =
        Clip("TankShot", 1.8f, 0.9f, s => s.Metal(0, 0.5f, 140, 0.6f).Shot(0.9f, 52));

    public static SoundClip Ricochet { get; } =
        Clip(
            "Ricochet",
            0.35f,
            0.3f,
            s => s.Noise(0, 0.03f, Band.High, 2500, 2500).Tone(0.01f, 0.33f, 3400, 1300, 0.5f)
        );

    /// <summary>Steel on steel.</summary>
    public static SoundClip Clang { get; } =
        Clip("Clang", 0.7f, 0.55f, s => s.Metal(0, 0.7f, 620).Noise(0, 0.03f, Band.High, 2000, 2000));

    public static SoundClip EmptyClick { get; } = Clip("EmptyClick", 0.08f, 0.3f, s => s.Latch(0, 1500));

    /// <summary>
    /// The sliding noise ends at 0.69, just as the last latch closes at 0.7.
    /// </summary>
    public static SoundClip Reload { get; } =
        Clip(
            "Reload",
            0.9f,
            0.35f,
            s =>
                s.Latch(0, 1100)
                    .Latch(0.36f, 700)
                    .Noise(0.55f, 0.14f, Band.Around, 1500, 3000, 0.3f, attack: 0.06f)
                    .Latch(0.7f, 900)
        );

    /// <summary>
    /// A crack, a falling roar and a thud, all scaled from two numbers. For the pistol, 0.14 and
    /// 150 give a crack of 0.035 seconds, a roar of about 0.2 falling from 4500 to 450 hertz, and
    /// an echo of 0.44. A longer shot therefore needs a longer clip.
    /// </summary>
    private static Synth Shot(this Synth s, float length, float pitch) =>
        s.Noise(0, length * 0.25f, Band.High, 2000, 900, 1.5f, attack: 0.0005f)
            .Noise(0, length * 1.4f, Band.Low, pitch * 30, pitch * 3)
            .Thud(0, length, pitch)
            .Overdrive(4)
            .Echo(0.25f, 0.3f + length);

    private static Synth Latch(this Synth s, float start, float pitch) =>
        s.Metal(start, 0.06f, pitch).Noise(start, 0.02f, Band.High, 2500, 2500);
}
