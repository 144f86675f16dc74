/*
 * Composes the menu and play music as strings of note names and renders each to a looping clip.
 * Synth.Clip hands a write method a synth over the clip's samples; the method wraps it in a Score,
 * lays bass, chords and drums bar by bar from a list of chords, then places the tune by bar
 * number. Both pieces draw on the chords below, and a clip's bar count and tempo have to agree
 * with its write method.
 */
namespace Gorrak.Content;

/// <summary>The two pieces of music. Both loop without a seam.</summary>
internal static class Tunes
{
    /// <summary>
    /// Sets both the clip's length and the pace of its Score, so that the last bar ends where the
    /// clip does and the loop joins in time.
    /// </summary>
    private const float MenuTempo = 96;
    private const float PlayTempo = 128;

    /// <summary>A giant's stroll in A minor: marimba over a plodding bass, then the horns take the tune.</summary>
    public static readonly SoundClip Menu = Synth.Clip(
        "MenuTune",
        Score.Seconds(16, MenuTempo),
        0.42f,
        WriteMenu,
        loops: true
    );

    /// <summary>The rampage in E minor: a stomping riff, a brass tune over it, and a wider chorus.</summary>
    public static readonly SoundClip Play = Synth.Clip(
        "PlayTune",
        Score.Seconds(24, PlayTempo),
        0.4f,
        WritePlay,
        loops: true
    );

    /// <summary>
    /// The chords are assigned after Menu and Play, being further down, so the write methods may
    /// run only once this type is initialised; Synth.Clip wraps them in a callback instead of
    /// calling them. Fifths lie above or below the root, which keeps the bass between B1 and C3.
    /// </summary>
    private static readonly Chord aMinor = new("A2", "E2", "A3", "C4", "E4");
    private static readonly Chord bMajor = new("B1", "F#2", "B3", "D#4", "F#4");
    private static readonly Chord cMajor = new("C2", "G2", "G3", "C4", "E4");
    private static readonly Chord dMajor = new("D2", "A2", "A3", "D4", "F#4");
    private static readonly Chord dMinor = new("D2", "A2", "A3", "D4", "F4");
    private static readonly Chord eMajor = new("E2", "B2", "G#3", "B3", "E4");
    private static readonly Chord eMinor = new("E2", "B2", "G3", "B3", "E4");
    private static readonly Chord fMajor = new("F2", "C3", "A3", "C4", "F4");
    private static readonly Chord gMajor = new("G2", "D2", "G3", "B3", "D4");

    private static void WriteMenu(Synth synth)
    {
        var score = new Score(synth, MenuTempo);
        // Eight bars and eight more make up the clip's 16. A bar too many would wrap round and
        // sound on top of bar 0. The closing E major leads back to the opening A minor.
        Chord[] verse = [aMinor, fMajor, cMajor, gMajor, aMinor, fMajor, eMajor, aMinor];
        Chord[] answer = [fMajor, gMajor, cMajor, aMinor, dMinor, fMajor, eMajor, eMajor];
        foreach (var (bar, c) in verse.Concat(answer).Index())
        {
            score.Play(bar, $"{c.Whole} - - - - - - -", score.Pad);
            score.Play(bar, $"{c.Root} - . {c.Root} {c.Fifth} - . .", score.Bass);
            score.Play(bar, $". {c.Low} {c.High} . . {c.Middle} {c.High} {c.Middle}", score.SoftMarimba);
            score.Drums(bar, bar % 4 == 3 ? "K . h . T . t t" : "K . h . T . h h", 0.55f);
        }
        score.Play(
            0,
            "A4 - . C5 E5 - D5 C5 | A4 - - - . . F4 A4 | G4 - . C5 E5 - G5 E5 | D5 - - - . . B4 G4",
            score.Marimba
        );
        score.Play(
            4,
            "A4 - . C5 E5 - A5 G5 | F5 - E5 - C5 - A4 C5 | B4 - . E5 D5 - B4 G#4 | A4 - - - . . . .",
            score.Marimba
        );
        const string Answer =
            "C5 - - A4 C5 - F5 - | D5 - - B4 G4 - - - | E5 - - D5 C5 - G4 - | A4 - - - . . C5 E5 | "
            + "F5 - - E5 D5 - A4 - | C5 - - D5 C5 - A4 - | B4 - - - G#4 - B4 - | E5 - - - . . . .";
        score.Play(8, Answer, score.Marimba);
        // Halving the frequency puts the horns an octave under the marimba: C5 becomes C4.
        score.Play(8, Answer, (start, length, pitch) => score.Horns(start, length, pitch / 2));
        synth.Echo(0.22f, 1.3f).Overdrive(1.1f);
    }

    private static void WritePlay(Synth synth)
    {
        var score = new Score(synth, PlayTempo);
        Chord[] verse = [eMinor, eMinor, cMajor, dMajor, eMinor, eMinor, cMajor, bMajor];
        Chord[] chorus = [cMajor, gMajor, dMajor, eMinor, cMajor, gMajor, aMinor, bMajor];
        foreach (var (bar, c) in verse.Concat(verse).Concat(chorus).Index())
        {
            score.Play(bar, $"{c.Root} - {c.Root} {c.Fifth} . {c.Root} {c.Fifth} {c.Root}", score.Bass);
            if (bar < 16)
            {
                score.Play(bar, $"{c.Whole} . . {c.Whole} . . {c.Whole} .", score.Horns);
            }
            else
            {
                score.Play(bar, $"{c.Whole} - - - - - - -", score.Pad);
            }
            // The high note falls on steps 0, 3 and 6, where the horns strike in bars 0 to 15.
            // Doubling the frequency lifts the figure an octave above them.
            score.Play(
                bar,
                $"{c.High} {c.Low} {c.Middle} {c.High} {c.Low} {c.Middle} {c.High} {c.Middle}",
                (start, length, pitch) => score.SoftMarimba(start, length, pitch * 2)
            );
            // Bars 0, 8 and 16 open a section with X; bars 7, 15 and 23 close it with a fill.
            score.Drums(
                bar,
                (bar % 8) switch
                {
                    0 => "X h Sh Kh h Kh Sh h",
                    7 => "Kh h Sh K t t TS TS",
                    _ => "Kh h Sh Kh h Kh Sh h",
                }
            );
        }
        score.Play(
            8,
            "E4 - . G4 B4 - A4 G4 | B4 - - - . . E4 F#4 | G4 - . E4 G4 - C5 B4 | A4 - - - F#4 - D4 -",
            score.Brass
        );
        score.Play(
            12,
            "E4 - . G4 B4 - D5 B4 | E5 - - - . . D5 B4 | C5 - . B4 G4 - E4 G4 | F#4 - - - B4 - . .",
            score.Brass
        );
        score.Play(
            16,
            "E5 - - D5 C5 - E5 - | D5 - - B4 G4 - B4 - | A4 - - B4 A4 - F#4 A4 | B4 - - - . . B4 D5",
            score.Brass
        );
        score.Play(
            20,
            "E5 - - D5 E5 - G5 - | D5 - - B4 G4 - B4 - | C5 - - B4 A4 - C5 - | B4 - - - D#5 - F#5 -",
            score.Brass
        );
        synth.Echo(0.14f, 0.9f).Overdrive(1.3f);
    }

    /// <summary>Two bass notes and three for the right hand.</summary>
    private sealed record Chord(string Root, string Fifth, string Low, string Middle, string High)
    {
        /// <summary>
        /// Joined by plus signs so that one step holds three notes: A minor gives A3+C4+E4.
        /// </summary>
        public string Whole => $"{Low}+{Middle}+{High}";
    }
}
