/*
 * Makes the giant's voice, blows and movements, and the stone he breaks. Recipes pile up voices,
 * noise and thuds from the same start, then often squash them with Overdrive so that they fuse
 * into one sound, and some add Echo after that. Overdrive measures its amount against the loudest
 * sample so far, so raising every gain before it alike changes nothing. Rubble is shared with the
 * recipes for footsteps and the town.
 */
using static Gorrak.Content.Synth;

namespace Gorrak.Content;

/// <summary>Every sound in the game. A plural name holds several takes to choose from. This file has Gorrak's own.</summary>
public static partial class Sounds
{
    /// <summary>
    /// Three voices make one throat: 139 hertz is about a fifth above the main 92, and 47 about an
    /// octave below. The small differences in pitch, start and length keep them from locking
    /// together. They end by 2.3 seconds, and the echo fills the rest.
    /// </summary>
    public static SoundClip Roar { get; } =
        Clip(
            "Roar",
            3,
            0.95f,
            s =>
                s.Cry(0, 2.2f, 92, Vowel.Ah, Vowel.Oh, throat: 0.78f, growl: 0.9f)
                    .Cry(0.02f, 2.1f, 139, Vowel.Eh, Vowel.Ah, throat: 0.85f, growl: 0.8f, gain: 0.7f)
                    .Cry(0, 2.3f, 47, Vowel.Oh, Vowel.Oo, throat: 0.5f, growl: 0.7f)
                    .Thud(0, 1.2f, 55, 0.7f)
                    .Overdrive(3)
                    .Echo(0.3f, 1.4f)
        );

    /// <summary>
    /// The second burst comes 12 milliseconds after the first, too soon to be heard apart, which
    /// thickens the slap. The last noise swells in slowly and falls to 180 hertz, as the air
    /// rolling away.
    /// </summary>
    public static SoundClip Clap { get; } =
        Clip(
            "Clap",
            2,
            0.95f,
            s =>
                s.Noise(0, 0.14f, Band.Around, 2200, 900, 2)
                    .Noise(0.012f, 0.3f, Band.Around, 1200, 500, 1.2f)
                    .Thud(0, 1, 62)
                    .Noise(0.03f, 1.3f, Band.Around, 2400, 180, 0.45f, attack: 0.08f)
                    .Overdrive(3)
                    .Echo(0.4f, 1.5f)
        );

    /// <summary>
    /// The rubble starts at 0.1, after the blow itself, and lies under the same Overdrive, which
    /// brings up the quiet chips once the thud has faded.
    /// </summary>
    public static SoundClip GroundSmash { get; } =
        Clip(
            "GroundSmash",
            2.4f,
            0.95f,
            s =>
                s.Thud(0, 1.4f, 48, 1.4f)
                    .Noise(0, 2, Band.Low, 420, 50, 0.9f)
                    .Noise(0, 0.2f, Band.Around, 1800, 500)
                    .Rubble(0.1f, 1.5f, 45, 0.35f)
                    .Overdrive(3)
                    .Echo(0.25f, 1.3f)
        );

    public static SoundClip Land { get; } =
        Clip("Land", 0.9f, 0.75f, s => s.Thud(0, 0.6f, 56).Rubble(0.03f, 0.45f, 12, 0.18f).Overdrive(2));

    /// <summary>
    /// The noise sweeps upward, where those of Land's neighbours Skid and Whoosh sweep down, so the
    /// sound rises with the leap.
    /// </summary>
    public static SoundClip Jump { get; } =
        Clip(
            "Jump",
            0.7f,
            0.55f,
            s => s.Thud(0, 0.25f, 70).Noise(0, 0.7f, Band.Around, 250, 1300, 0.6f, attack: 0.15f, sharpness: 1.5f)
        );

    public static SoundClip Skid { get; } =
        Clip(
            "Skid",
            0.7f,
            0.45f,
            s => s.Noise(0, 0.7f, Band.Around, 1300, 350, attack: 0.06f).Rubble(0, 0.5f, 30, 0.5f)
        );

    public static SoundClip Whoosh { get; } =
        Clip("Whoosh", 0.32f, 0.4f, s => s.Noise(0, 0.32f, Band.Around, 1400, 300, attack: 0.09f, sharpness: 2));

    /// <summary>
    /// Like Whoosh at roughly half the pitch and nearly twice the length. The attack is lengthened
    /// in step, so the swell still peaks a little over a quarter of the way in.
    /// </summary>
    public static SoundClip HeavyWhoosh { get; } =
        Clip("HeavyWhoosh", 0.55f, 0.55f, s => s.Noise(0, 0.55f, Band.Around, 750, 130, attack: 0.15f, sharpness: 2));

    public static SoundClip[] Punches { get; } =
        Takes(
            "Punch",
            3,
            0.35f,
            0.8f,
            (s, tune) =>
                s.Thud(0, 0.32f, 92 * tune).Noise(0, 0.07f, Band.Around, 2300 * tune, 700, 1.1f).Overdrive(2.5f)
        );

    /// <summary>
    /// Always the second take, so Punches must keep at least two.
    /// </summary>
    public static SoundClip Punch => Punches[1];

    public static SoundClip Kick { get; } =
        Clip("Kick", 0.5f, 0.85f, s => s.Thud(0, 0.48f, 66).Noise(0, 0.1f, Band.Around, 1500, 400, 1.1f).Overdrive(3));

    /// <summary>
    /// Higher sharpness gives the noise a dull pitch of its own, and with no Overdrive the blow
    /// sounds stopped, not landed.
    /// </summary>
    public static SoundClip Block { get; } =
        Clip("Block", 0.25f, 0.55f, s => s.Thud(0, 0.16f, 130).Noise(0, 0.12f, Band.Around, 1100, 900, sharpness: 5));

    public static SoundClip Grunt { get; } =
        Clip(
            "Grunt",
            0.45f,
            0.55f,
            s => s.Cry(0, 0.42f, 88, Vowel.Oh, Vowel.Oo, throat: 0.75f, growl: 0.6f).Overdrive(2)
        );

    /// <summary>
    /// Pitched above Grunt, 118 hertz against 88, and opening on a brighter vowel, so that pain can
    /// be told from effort.
    /// </summary>
    public static SoundClip HeroHurt { get; } =
        Clip(
            "HeroHurt",
            0.5f,
            0.55f,
            s => s.Cry(0, 0.48f, 118, Vowel.Eh, Vowel.Oh, throat: 0.75f, growl: 0.7f).Overdrive(2)
        );

    /// <summary>
    /// The thud of the body comes at 1.3 seconds, while the voice is still sagging towards its end
    /// at 1.9, and the rubble follows the thud by 0.05.
    /// </summary>
    public static SoundClip HeroDeath { get; } =
        Clip(
            "HeroDeath",
            2.6f,
            0.8f,
            s =>
                s.Cry(0, 1.9f, 84, Vowel.Ah, Vowel.Oo, throat: 0.7f, growl: 0.7f)
                    .Thud(1.3f, 0.9f, 50)
                    .Rubble(1.35f, 0.8f, 20, 0.2f)
                    .Overdrive(2)
                    .Echo(0.3f, 1.2f)
        );

    /// <summary>Fingers closing on sheet metal.</summary>
    public static SoundClip Grab { get; } =
        Clip(
            "Grab",
            0.7f,
            0.65f,
            s =>
                s.Thud(0, 0.25f, 85)
                    .Noise(0.05f, 0.6f, Band.Around, 420, 760, 0.5f, attack: 0.1f, sharpness: 18)
                    .Scatter(
                        0,
                        0.35f,
                        9,
                        (time, strength) => s.Metal(time, 0.14f, s.Dice.Range(220f, 600f), 0.5f * strength)
                    )
        );

    /// <summary>
    /// The voice stops at 0.4, and the rush of air carries on alone to the end of the clip.
    /// </summary>
    public static SoundClip Throw { get; } =
        Clip(
            "Throw",
            0.8f,
            0.7f,
            s =>
                s.Cry(0, 0.4f, 105, Vowel.Ah, Vowel.Oh, throat: 0.75f, growl: 0.7f)
                    .Noise(0, 0.8f, Band.Around, 1000, 160, attack: 0.12f, sharpness: 2)
                    .Overdrive(1.5f)
        );

    /// <summary>
    /// The noise rises from 250 to 900 hertz as the stone comes loose; StoneBreak's falls instead.
    /// </summary>
    public static SoundClip StoneRip { get; } =
        Clip(
            "StoneRip",
            1,
            0.75f,
            s =>
                s.Thud(0, 0.5f, 60)
                    .Noise(0, 0.8f, Band.Low, 250, 900, 0.6f, attack: 0.1f)
                    .Rubble(0, 0.8f, 50, 0.5f)
                    .Overdrive(2)
        );

    public static SoundClip StoneBreak { get; } =
        Clip(
            "StoneBreak",
            1,
            0.8f,
            s => s.Thud(0, 0.5f, 72).Noise(0, 0.15f, Band.Around, 2000, 600).Rubble(0.02f, 0.8f, 35, 0.4f).Overdrive(2)
        );

    /// <summary>Chips of stone pattering down.</summary>
    private static Synth Rubble(this Synth s, float start, float span, int count, float gain) =>
        s.Scatter(
            start,
            span,
            count,
            (time, strength) =>
            {
                // Drawn once for each chip, because both ends of its sweep are taken from it: a
                // chip at 1000 hertz falls to 800.
                float pitch = s.Dice.Range(500f, 2800f);
                // Chips last 0.03 to 0.08 seconds, so one that starts late can outlast the span,
                // and a clip should leave room for that.
                s.Noise(
                    time,
                    s.Dice.Range(0.03f, 0.08f),
                    Band.Around,
                    pitch,
                    pitch * 0.8f,
                    gain * strength,
                    sharpness: 3
                );
            }
        );
}
