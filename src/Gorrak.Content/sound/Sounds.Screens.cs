/*
 * Makes the sounds of menus, rewards and the end of a level. The short ones are mallet notes,
 * several of them run together by Chime, while the win and lose tunes are written through a Score
 * on the clip's own synth. Echo comes last in those two, so that it covers every instrument.
 */
using static Gorrak.Content.Synth;

namespace Gorrak.Content;

public static partial class Sounds
{
    public static SoundClip Click { get; } =
        Clip("Click", 0.12f, 0.4f, s => s.Mallet(0, 0.11f, Score.Pitch("A5")).Tone(0, 0.04f, 420, 200, 0.6f));
    public static SoundClip Tick { get; } = Clip("Tick", 0.05f, 0.22f, s => s.Mallet(0, 0.05f, Score.Pitch("E6")));
    public static SoundClip Coin { get; } = Chime("Coin", "A5 C6 A6", 0.04f, 0.3f);
    public static SoundClip Star { get; } = Chime("Star", "A4 E5 A5 E6", 0.05f, 0.6f);
    public static SoundClip PickUp { get; } = Chime("PickUp", "G5 C6 E6", 0.06f, 0.35f);
    public static SoundClip Heal { get; } = Chime("Heal", "C5 E5 G5 B5 D6", 0.08f, 0.6f);

    public static SoundClip Win { get; } =
        Clip(
            "Win",
            3,
            0.6f,
            s =>
            {
                // A step is 0.2 seconds here, so the last note, its chord and the crash all fall
                // on step 6, at 1.2 seconds. The lines end by 2.8, and the echo has the rest of
                // the three seconds to die away.
                var score = new Score(s, beatsPerMinute: 150);
                score.Play(0, "G4 C5 E5 F5 - D5 G5 - - - - - . .", score.Brass);
                score.Play(0, "C3+G3+E4 - - F3+A3+C4 - G3+B3+D4 C3+G3+E4+C5 - - - - - . .", score.Horns);
                score.Drums(0, "K . . K . S X");
                s.Echo(0.25f, 1.2f);
            }
        );

    public static SoundClip Lose { get; } =
        Clip(
            "Lose",
            3.4f,
            0.55f,
            s =>
            {
                // At this tempo a step is about 0.27 seconds. The ten steps take 2.73, leaving
                // some 0.67 for the echo.
                var score = new Score(s, beatsPerMinute: 110);
                score.Play(0, "E4 - D4 C4 B3 - A3 - - -", score.Brass);
                score.Play(0, "A2+E3+C4 - D3+F3+A3 - E3+G#3 - A2+E3 - - -", score.Horns);
                score.Drums(0, "T . . . T . K");
                s.Echo(0.3f, 1.3f);
            }
        );

    /// <summary>
    /// Read from Tunes at each call and not stored, so setting up Sounds does not touch Tunes
    /// through these two.
    /// </summary>
    public static SoundClip MenuTune => Tunes.Menu;
    public static SoundClip PlayTune => Tunes.Play;

    /// <summary>A quick run of mallet notes, a step apart, each ringing for the same time.</summary>
    private static SoundClip Chime(string name, string notes, float step, float ring)
    {
        // Notes need exactly one space between them. An empty entry, or a "-" or "." as Score.Play
        // allows, would throw in Pitch.
        string[] run = notes.Split(' ');
        return Clip(
            name,
            step * run.Length + ring,
            0.4f,
            s =>
            {
                for (int i = 0; i < run.Length; i++)
                {
                    // The last note of "Coin" starts at 0.08 and ends at 0.38, within the clip's 3
                    // * 0.04 + 0.3 = 0.42 seconds.
                    s.Mallet(i * step, ring, Score.Pitch(run[i]));
                }
            }
        );
    }
}
