/*
 * Turns each step's place into seconds and each note into hertz, then has the synth make the
 * sound. Play hands start, length and pitch to an instrument, which can be a method of this class,
 * while Drums calls the synth itself. No place in the music is remembered, so the caller names the
 * bar each time, and a tune, its chords and its drums sound together when given the same one.
 */
namespace Gorrak.Content;

/// <summary>
/// Writes music into a synth, eight steps to the bar. A step is a note ("F#4"), a chord ("C4+E4"), "-" to hold the
/// last one, or "." for a rest; "|" marks a bar for the eye.
/// </summary>
internal sealed class Score(Synth synth, float beatsPerMinute)
{
    public const int StepsPerBar = 8;

    public delegate void Instrument(float start, float length, float pitch);

    /// <summary>
    /// Half a beat in seconds: at 150 beats per minute a step lasts 0.2, and eight of them fill a
    /// bar of four beats.
    /// </summary>
    private readonly float step = 30 / beatsPerMinute;

    public static float Seconds(int bars, float beatsPerMinute) => bars * 4 * 60 / beatsPerMinute;

    public static float Pitch(string note)
    {
        // The index into the spaced string counts semitones above C. F#4 gives 5 + 1 + 0 = 6,
        // three below A4 at 9, so about 370 hertz. Only a sharp is read, and the octave must be a
        // single digit at the end.
        int semitone = "C D EF G A B".IndexOf(note[0]) + (note[1] == '#' ? 1 : 0) + 12 * (note[^1] - '4');
        return 440 * MathF.Pow(2, (semitone - 9) / 12f);
    }

    public void Play(int bar, string line, Instrument instrument)
    {
        string[] steps = Steps(line);
        for (int i = 0; i < steps.Length; i++)
        {
            // A note lasts for its own step and each "-" straight after it; a "-" after a rest
            // sounds nothing.
            int held = 1 + steps.Skip(i + 1).TakeWhile(next => next == "-").Count();
            foreach (string note in steps[i] is "-" or "." ? [] : steps[i].Split('+'))
            {
                // A line may run past eight steps: index 8 of bar 0 starts where bar 1 does.
                instrument(Start(bar, i), held * step, Pitch(note));
            }
        }
    }

    /// <summary>K is the bass drum, S the snare, T and t the toms, h the hi-hat, and X a crash with the bass drum.</summary>
    public void Drums(int bar, string line, float gain = 1)
    {
        foreach (var (i, hits) in Steps(line).Index())
        {
            float at = Start(bar, i);
            foreach (char drum in hits)
            {
                // The value is dropped, since the calls themselves make the sound. A character
                // without an arm, such as ".", is silent, and several letters in one step sound
                // together.
                _ = drum switch
                {
                    'K' => synth.Thud(at, 0.26f, 68, 0.62f * gain),
                    'S' => synth
                        .Noise(at, 0.2f, Band.Around, 2400, 1700, 0.34f * gain)
                        .Tone(at, 0.12f, 220, 165, 0.3f * gain),
                    'T' => synth.Tone(at, 0.4f, 125, 78, 0.5f * gain),
                    't' => synth.Tone(at, 0.3f, 185, 120, 0.42f * gain),
                    'h' => synth.Noise(at, 0.07f, Band.High, 7500, 7500, 0.1f * gain),
                    'X' => synth.Noise(at, 1.5f, Band.High, 4500, 6500, 0.14f * gain).Thud(at, 0.35f, 68, 0.62f * gain),
                    _ => synth,
                };
            }
        }
    }

    public void Marimba(float start, float length, float pitch) => synth.Mallet(start, length + 0.45f, pitch, 0.34f);

    /// <summary>
    /// The length is ignored, so a held note is as short as the rest.
    /// </summary>
    public void SoftMarimba(float start, float length, float pitch) => synth.Mallet(start, 0.4f, pitch, 0.13f);

    public void Brass(float start, float length, float pitch) =>
        synth.Reed(start, length * 0.88f, pitch, 0.34f, brightness: 3, attack: 0.025f, release: 0.1f);

    public void Horns(float start, float length, float pitch) =>
        synth.Reed(start, length * 0.85f, pitch, 0.13f, brightness: 2.5f, attack: 0.03f, release: 0.12f);

    public void Pad(float start, float length, float pitch) =>
        synth.Reed(start, length, pitch, 0.085f, brightness: 1.6f, attack: 0.4f, release: 0.5f);

    public void Bass(float start, float length, float pitch) =>
        synth.Reed(start, length * 0.75f, pitch, 0.42f, brightness: 3.5f, attack: 0.006f);

    private float Start(int bar, int index) => (bar * StepsPerBar + index) * step;

    private static string[] Steps(string line) => line.Split([' ', '|'], StringSplitOptions.RemoveEmptyEntries);
}
