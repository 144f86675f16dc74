/*
 * Makes footsteps for each kind of ground, four takes apiece. The tune handed to a recipe shifts
 * its pitches, so that repeated steps differ while the surface stays the same. Where only the
 * start of a sweep is multiplied by it, the takes also differ in how far they slide.
 */
using static Gorrak.Content.Synth;

namespace Gorrak.Content;

public static partial class Sounds
{
    /// <summary>Gorrak's feet on the street. The other surfaces lay their own noise over a lighter thud.</summary>
    public static SoundClip[] GiantSteps { get; } =
        Takes(
            "GiantStep",
            4,
            0.4f,
            0.42f,
            (s, tune) => s.Thud(0, 0.38f, 60 * tune).Rubble(0.01f, 0.15f, 4, 0.12f).Overdrive(1.6f)
        );

    public static SoundClip[] StoneSteps { get; } =
        Takes(
            "StoneStep",
            4,
            0.25f,
            0.36f,
            (s, tune) => s.Thud(0, 0.22f, 80 * tune).Noise(0, 0.06f, Band.Around, 1900 * tune, 1400, 0.8f, sharpness: 2)
        );

    /// <summary>
    /// The low part is a tone sliding down to 40 hertz in place of a thud, and the slow attack of
    /// the noise makes a brush rather than a knock.
    /// </summary>
    public static SoundClip[] GrassSteps { get; } =
        Takes(
            "GrassStep",
            4,
            0.3f,
            0.3f,
            (s, tune) =>
                s.Tone(0, 0.22f, 95 * tune, 40).Noise(0, 0.28f, Band.Around, 3800 * tune, 2200, 0.35f, attack: 0.03f)
        );

    /// <summary>
    /// Both ends of each tone are scaled by tune, so the two notes keep their distance from each
    /// other in every take, as those of one plank would.
    /// </summary>
    public static SoundClip[] WoodSteps { get; } =
        Takes(
            "WoodStep",
            4,
            0.3f,
            0.4f,
            (s, tune) =>
                s.Thud(0, 0.2f, 85 * tune)
                    .Tone(0, 0.25f, 205 * tune, 195 * tune, 0.7f)
                    .Tone(0, 0.12f, 470 * tune, 450 * tune, 0.4f)
        );

    /// <summary>
    /// The ring lasts for the whole clip, which is why this one is longer than the other steps.
    /// </summary>
    public static SoundClip[] MetalSteps { get; } =
        Takes("MetalStep", 4, 0.6f, 0.38f, (s, tune) => s.Thud(0, 0.2f, 80 * tune).Metal(0, 0.6f, 230 * tune, 0.7f));

    public static SoundClip[] SandSteps { get; } =
        Takes(
            "SandStep",
            4,
            0.3f,
            0.3f,
            (s, tune) =>
                s.Tone(0, 0.2f, 85 * tune, 40)
                    .Noise(0, 0.26f, Band.Around, 1500 * tune, 900, 0.4f, attack: 0.04f)
                    .Rubble(0, 0.2f, 16, 0.25f)
        );

    /// <summary>
    /// There is no thud here: the noise sweeps upward for the splash, and the bubbles follow a
    /// moment later.
    /// </summary>
    public static SoundClip[] WaterSteps { get; } =
        Takes(
            "WaterStep",
            4,
            0.5f,
            0.36f,
            (s, tune) => s.Noise(0, 0.4f, Band.Around, 900 * tune, 3200, attack: 0.03f).Bubbles(0.02f, 0.35f, 9)
        );

    private static Synth Bubbles(this Synth s, float start, float span, int count) =>
        s.Scatter(
            start,
            span,
            count,
            (time, strength) =>
            {
                // Each bubble climbs an octave in 0.07 seconds, for example from 500 to 1000
                // hertz, and that quick rise is what makes it sound wet.
                float pitch = s.Dice.Range(350f, 1100f);
                s.Tone(time, 0.07f, pitch, pitch * 2, 0.5f * strength);
            }
        );
}
