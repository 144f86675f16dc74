namespace Gorrak.Content;

/// <summary>
/// Builds one sound by layering tones, noise and voices. Times are seconds and frequencies hertz; a pair of
/// frequencies is a glide. In a looping sound whatever runs past the end comes round to the start.
/// </summary>
public sealed partial class Synth
{
    private const float Rate = SoundClip.SampleRate;

    /// <summary>The partials of a struck plate, which follow no harmonic series.</summary>
    private static readonly float[] metalPartials = [1, 1.59f, 2.32f, 3.16f, 4.48f, 6.07f];

    private readonly float[] samples;
    private readonly bool loops;

    private Synth(float[] samples, bool loops, int seed)
    {
        this.samples = samples;
        this.loops = loops;
        Dice = new Dice(seed);
    }

    /// <summary>Seeded by the sound's name, so it sounds the same in every run.</summary>
    public Dice Dice { get; }

    /// <param name="peak">The level of its loudest sample: this is where sounds are balanced against each other.</param>
    public static SoundClip Clip(string name, float length, float peak, Action<Synth> layers, bool loops = false) =>
        new(
            name,
            length,
            samples =>
            {
                var synth = new Synth(samples, loops, name.Aggregate(17, (hash, letter) => hash * 31 + letter));
                layers(synth);
                synth.Finish(peak);
            }
        );

    /// <summary>Several takes of one recipe. Each is given a slightly different factor to tune itself by.</summary>
    public static SoundClip[] Takes(string name, int count, float length, float peak, Action<Synth, float> layers) =>
        [
            .. Enumerable
                .Range(0, count)
                .Select(take => Clip($"{name} {take + 1}", length, peak, s => layers(s, 0.86f + 0.28f * take / count))),
        ];

    /// <summary>A sine that dies away.</summary>
    public Synth Tone(float start, float length, float from, float to, float gain = 1, float attack = 0.002f)
    {
        double phase = 0;
        return Layer(
            start,
            length,
            time =>
            {
                phase += Glide(from, to, time / length) / Rate;
                return gain * Struck(time, length, attack) * (float)Math.Sin(Math.Tau * phase);
            }
        );
    }

    /// <summary>Filtered noise that dies away. A long attack turns a burst into a whoosh.</summary>
    public Synth Noise(
        float start,
        float length,
        Band band,
        float from,
        float to,
        float gain = 1,
        float attack = 0.002f,
        float sharpness = 0.7f
    )
    {
        var filter = new Filter();
        // A narrow band holds little of the noise; this makes up for it, so that gains compare with a tone's.
        float makeUp = band == Band.High ? 1 : MathF.Sqrt(Rate * sharpness / (from + to)) / 2;
        return Layer(
            start,
            length,
            time =>
                gain
                * makeUp
                * Struck(time, length, attack)
                * filter.Pass(Dice.Range(-1f, 1f), band, Glide(from, to, time / length), sharpness)
        );
    }

    /// <summary>Struck metal.</summary>
    public Synth Metal(float start, float length, float pitch, float gain = 1)
    {
        foreach (float partial in metalPartials)
        {
            float hertz = pitch * partial * Dice.Range(0.98f, 1.02f);
            Tone(start, length / MathF.Sqrt(partial), hertz, hertz, 0.5f * gain / MathF.Sqrt(partial), 0.001f);
        }
        return this;
    }

    /// <summary>A heavy body landing: a falling boom, with enough knock on top for small loudspeakers.</summary>
    public Synth Thud(float start, float length, float pitch, float gain = 1) =>
        Tone(start, length, pitch * 1.6f, pitch * 0.5f, gain)
            .Tone(start, length * 0.3f, pitch * 3.5f, pitch * 1.2f, gain * 0.5f)
            .Noise(start, length * 0.5f, Band.Low, pitch * 14, pitch * 2, gain * 0.6f);

    /// <summary>Many small pieces falling, thinning out over the span. Each is given its time and strength.</summary>
    public Synth Scatter(float start, float span, int count, Action<float, float> piece)
    {
        for (int i = 0; i < count; i++)
        {
            float lateness = MathF.Pow(Dice.Value, 1.7f);
            piece(start + span * lateness, (1 - 0.85f * lateness) * Dice.Range(0.4f, 1f));
        }
        return this;
    }

    /// <summary>Adds any signal, given as a function of the time since it started.</summary>
    public Synth Layer(float start, float length, Func<float, float> signal)
    {
        int first = (int)(start * Rate);
        for (int i = 0; i < length * Rate && (loops || first + i < samples.Length); i++)
        {
            samples[(first + i) % samples.Length] += signal(i / Rate);
        }
        return this;
    }

    private static float Glide(float from, float to, float progress) =>
        from == to ? from : from * MathF.Pow(to / from, progress);

    /// <summary>Rises over the attack, then falls fast at first and reaches silence exactly at the end.</summary>
    private static float Struck(float time, float length, float attack)
    {
        float left = (length - time) / (length - attack);
        return time < attack ? Maths.SmoothStep(0, 1, time / attack) : left * left * left;
    }

    /// <summary>Rises, holds, and falls to silence over the release.</summary>
    private static float Held(float time, float length, float attack, float release) =>
        Maths.SmoothStep(0, 1, Maths.Clamp01(MathF.Min(time / attack, (length - time) / release)));
}
