/*
 * Builds the sounds of the town: things breaking, traffic, people and a door. Each is a recipe for
 * Clip or Takes to run on a synth, with a length in seconds and a peak level. Gains within a
 * recipe matter only against one another, because the finished sound is scaled to that peak. The
 * order of a chain counts too, since Overdrive and Echo change what has been laid down before them
 * and not what follows.
 */
using static Gorrak.Content.Synth;

namespace Gorrak.Content;

public static partial class Sounds
{
    /// <summary>
    /// The shards come after Overdrive, so they stay crisp above the squashed crash, but before
    /// Echo, so the street still returns them.
    /// </summary>
    public static SoundClip[] Crashes { get; } =
        Takes(
            "Crash",
            3,
            1.3f,
            0.8f,
            (s, tune) =>
                s.Thud(0, 0.5f, 75 * tune, 1.2f)
                    .Noise(0, 0.4f, Band.Around, 2600 * tune, 700, 0.9f)
                    .Scatter(
                        0,
                        0.6f,
                        12,
                        (time, strength) => s.Metal(time, 0.3f, s.Dice.Range(160f, 620f), 0.6f * strength)
                    )
                    .Overdrive(2.5f)
                    .Shards(0.05f, 0.9f, 22, 0.14f)
                    .Echo(0.15f, 0.7f)
        );

    /// <summary>
    /// Always the second take, for callers that want one fixed crash; Crashes must keep at least
    /// two.
    /// </summary>
    public static SoundClip Crash => Crashes[1];

    /// <summary>
    /// The shards are spread over 0.7 seconds and ring for up to 0.2, which together fill the
    /// clip's 0.9.
    /// </summary>
    public static SoundClip Glass { get; } =
        Clip("Glass", 0.9f, 0.5f, s => s.Noise(0, 0.15f, Band.High, 3000, 5000).Shards(0, 0.7f, 35, 0.4f));

    /// <summary>
    /// The second ring, later, higher and softer than the first, makes the thing sound as if it
    /// knocks twice.
    /// </summary>
    public static SoundClip PropHit { get; } =
        Clip(
            "PropHit",
            0.7f,
            0.65f,
            s => s.Thud(0, 0.2f, 105).Metal(0, 0.65f, 260).Metal(0.13f, 0.3f, 340, 0.3f).Overdrive(1.5f)
        );

    public static SoundClip TreeCrack { get; } =
        Clip(
            "TreeCrack",
            1,
            0.65f,
            s =>
                s.Thud(0, 0.3f, 90)
                    .Rubble(0, 0.25f, 22, 1.2f)
                    .Noise(0.05f, 0.9f, Band.Around, 4200, 2500, 0.25f, attack: 0.15f)
        );

    public static SoundClip Splash { get; } =
        Clip(
            "Splash",
            1.4f,
            0.55f,
            s => s.Noise(0, 1.4f, Band.Around, 1100, 4200, attack: 0.05f).Bubbles(0.05f, 1, 30)
        );

    /// <summary>
    /// Overdrive lifts the quiet tail more than the peak: with 3.5, a sample at a tenth of the
    /// loudest comes out near 0.34 and the loudest near 1. Echo follows it, so the returns
    /// themselves are not squashed.
    /// </summary>
    public static SoundClip Explosion { get; } =
        Clip(
            "Explosion",
            2.4f,
            0.92f,
            s =>
                s.Thud(0, 1.1f, 52, 1.3f)
                    .Noise(0, 2.1f, Band.Low, 2600, 70, 1.3f)
                    .Rubble(0.15f, 1.4f, 25, 0.25f)
                    .Overdrive(3.5f)
                    .Echo(0.3f, 1.4f)
        );

    /// <summary>A long blast, a double toot and a truck's.</summary>
    public static SoundClip[] Horns { get; } =
    [
        Clip("Horn", 0.65f, 0.4f, s => s.Toot(0, 0.5f, 392)),
        Clip("DoubleHorn", 0.65f, 0.4f, s => s.Toot(0, 0.13f, 440).Toot(0.22f, 0.28f, 440)),
        Clip("TruckHorn", 0.9f, 0.45f, s => s.Toot(0, 0.75f, 196)),
    ];

    /// <summary>One wail up and down, to be looped. It spans a whole number of cycles, so the seam is silent.</summary>
    public static SoundClip Siren { get; } =
        Clip(
            "Siren",
            2,
            0.3f,
            s =>
                s.Layer(
                    0,
                    2,
                    time =>
                    {
                        // The pitch is the slope of this phase, 820 - 210 * cos(pi * time): 610
                        // hertz at the start, 1030 after one second and 610 again after two. By
                        // then the sine term is back at zero and 820 * 2 makes 1640 whole cycles.
                        // A new length or pitch has to keep both true, or the loop will click.
                        float phase = MathF.Tau * (820 * time - 210 / MathF.PI * MathF.Sin(MathF.PI * time));
                        return MathF.Sin(phase) + 0.25f * MathF.Sin(2 * phase) + 0.15f * MathF.Sin(3 * phase);
                    }
                ),
            loops: true
        );

    /// <summary>An engine ticking over, to be looped; raise the pitch with the speed.</summary>
    public static SoundClip Engine { get; } =
        Clip(
            "Engine",
            1,
            0.25f,
            s =>
            {
                // The thuds are spread over exactly one second, the length of the clip. The last
                // starts at 35/36, so the gap across the seam equals the others.
                const int Firings = 36;
                for (float firing = 0; firing < Firings; firing++)
                {
                    // Uneven strengths keep the engine from sounding like a steady hum.
                    s.Thud(firing / Firings, 0.09f, 72, s.Dice.Range(0.7f, 1f));
                }
            },
            loops: true
        );

    public static SoundClip[] Screams { get; } =
    [
        Clip("Shriek", 0.9f, 0.4f, s => s.Cry(0, 0.85f, 720, Vowel.Ee, Vowel.Ah, throat: 1.25f, growl: 0.08f)),
        Clip("Wail", 1, 0.4f, s => s.Cry(0, 0.95f, 540, Vowel.Ah, Vowel.Ah, throat: 1.2f, growl: 0.1f)),
        Clip("Yell", 0.8f, 0.4f, s => s.Cry(0, 0.75f, 290, Vowel.Oo, Vowel.Ah, throat: 1, growl: 0.2f)),
        Clip("Yelp", 0.4f, 0.4f, s => s.Cry(0, 0.35f, 360, Vowel.Ah, Vowel.Oo, throat: 1.05f, growl: 0.15f)),
    ];

    /// <summary>
    /// Picks the wail by its place in the list, so reordering Screams changes this sound.
    /// </summary>
    public static SoundClip Scream => Screams[1];

    public static SoundClip BodyFall { get; } =
        Clip("BodyFall", 0.4f, 0.45f, s => s.Thud(0, 0.2f, 100).Thud(0.13f, 0.18f, 115, 0.45f));

    /// <summary>
    /// The high sharpness narrows the noise until it rings, which makes a creak rising from 380 to
    /// 620 hertz. The thud lands at 0.55, just before the creak ends at 0.64.
    /// </summary>
    public static SoundClip Door { get; } =
        Clip(
            "Door",
            0.8f,
            0.4f,
            s =>
                s.Metal(0, 0.08f, 700)
                    .Noise(0.04f, 0.6f, Band.Around, 380, 620, 0.6f, attack: 0.2f, sharpness: 20)
                    .Thud(0.55f, 0.2f, 95)
        );

    /// <summary>Two horns a third apart.</summary>
    private static Synth Toot(this Synth s, float start, float length, float pitch) =>
        s.Reed(start, length, pitch, 1, brightness: 5).Reed(start, length, pitch * 1.25f, 0.8f, brightness: 5);

    private static Synth Shards(this Synth s, float start, float span, int count, float gain) =>
        s.Scatter(
            start,
            span,
            count,
            (time, strength) =>
            {
                // Drawn once and used for both ends of the tone, so that a shard holds its pitch
                // instead of sliding.
                float pitch = s.Dice.Range(2800f, 7500f);
                s.Tone(time, s.Dice.Range(0.05f, 0.2f), pitch, pitch, gain * strength, 0.0005f);
            }
        );
}
