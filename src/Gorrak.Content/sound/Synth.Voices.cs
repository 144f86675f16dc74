namespace Gorrak.Content;

/// <summary>The three resonances of a mouth, in hertz.</summary>
public readonly record struct Vowel(float Low, float Middle, float High)
{
    public static readonly Vowel Ah = new(750, 1150, 2600);
    public static readonly Vowel Oh = new(450, 800, 2600);
    public static readonly Vowel Oo = new(320, 750, 2400);
    public static readonly Vowel Eh = new(560, 1800, 2550);
    public static readonly Vowel Ee = new(330, 2250, 3000);
}

public sealed partial class Synth
{
    /// <summary>A cry that rises to a pitch and sags away from it while the mouth moves between two vowels.</summary>
    /// <param name="throat">1 is a grown man; a giant is below it and a child above.</param>
    /// <param name="growl">0 is a clear voice, 1 a beast's.</param>
    public Synth Cry(
        float start,
        float length,
        float pitch,
        Vowel from,
        Vowel to,
        float throat,
        float growl,
        float gain = 1
    )
    {
        var contour = Curve.Through((0, 0.7f), (0.2f, 1), (0.65f, 0.96f), (1, 0.62f));
        var cords = new Saw();
        Filter low = new(),
            middle = new(),
            high = new(),
            wander = new();
        return Layer(
            start,
            length,
            time =>
            {
                float progress = time / length;
                float unsteady = wander.Pass(Dice.Range(-1f, 1f), Band.Low, 45) * (0.5f + 4 * growl);
                float vibrato = 0.02f * MathF.Sin(MathF.Tau * 6.5f * time);
                float buzz = cords.Next(pitch * contour.Evaluate(progress) * (1 + vibrato + unsteady));
                float rattle = 1 - growl * 0.4f * (1 + MathF.Sin(MathF.Tau * 29 * time + 12 * unsteady));
                float breath = (buzz + Dice.Range(-1f, 1f) * (0.15f + growl)) * rattle;
                float mouth =
                    low.Pass(breath, Band.Around, throat * float.Lerp(from.Low, to.Low, progress), 4)
                    + 0.8f * middle.Pass(breath, Band.Around, throat * float.Lerp(from.Middle, to.Middle, progress), 6)
                    + 0.4f * high.Pass(breath, Band.Around, throat * float.Lerp(from.High, to.High, progress), 7);
                return 2 * gain * mouth * Held(time, length, MathF.Min(0.12f, length * 0.12f), length * 0.45f);
            }
        );
    }

    /// <summary>A held, buzzing note from two slightly detuned reeds: a horn, a brass section or a soft pad.</summary>
    /// <param name="brightness">The highest harmonic that comes through at full breath.</param>
    public Synth Reed(
        float start,
        float length,
        float pitch,
        float gain,
        float brightness,
        float attack = 0.02f,
        float release = 0.06f
    )
    {
        Saw flat = new(),
            sharp = new();
        var bell = new Filter();
        return Layer(
            start,
            length + release,
            time =>
            {
                float breath = Held(time, length + release, attack, release);
                float bite = 1 + 0.6f * MathF.Max(0, 1 - time * 5);
                float buzz = flat.Next(pitch * 0.997f) + 0.6f * sharp.Next(pitch * 1.003f);
                return 0.6f * gain * breath * bell.Pass(buzz, Band.Low, pitch * (1 + brightness * breath * bite));
            }
        );
    }

    /// <summary>A wooden bar struck with a soft mallet.</summary>
    public Synth Mallet(float start, float length, float pitch, float gain = 1) =>
        Tone(start, length, pitch, pitch, gain, 0.003f)
            .Tone(start, length * 0.5f, pitch * 2, pitch * 2, gain * 0.2f)
            .Tone(start, length * 0.15f, pitch * 4, pitch * 4, gain * 0.3f);

    /// <summary>A sawtooth with its step rounded off, which keeps high notes from whistling.</summary>
    private struct Saw
    {
        private float phase;

        public float Next(float hertz)
        {
            float step = MathF.Max(hertz, 1) / Rate;
            phase = (phase + step) % 1;
            float afterStep = MathF.Max(0, 1 - phase / step);
            float beforeStep = MathF.Max(0, 1 - (1 - phase) / step);
            return 2 * phase - 1 + afterStep * afterStep - beforeStep * beforeStep;
        }
    }
}
