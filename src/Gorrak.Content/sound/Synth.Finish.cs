namespace Gorrak.Content;

public sealed partial class Synth
{
    /// <summary>Seconds between a sound and its returns off the house fronts. No two share a rhythm.</summary>
    private static readonly float[] wallDelays = [0.0431f, 0.0587f, 0.0719f, 0.0893f, 0.1069f, 0.1277f];

    private float Loudest => MathF.Max(1e-6f, samples.Max(MathF.Abs));

    /// <summary>Squashes the peaks of everything so far, which makes it denser and rougher.</summary>
    public Synth Overdrive(float amount)
    {
        float gain = amount / Loudest;
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = MathF.Tanh(samples[i] * gain);
        }
        return this;
    }

    /// <summary>Adds the echo of a street to everything so far, dying away over the given seconds.</summary>
    public Synth Echo(float share, float seconds)
    {
        float[] dry = [.. samples];
        foreach (float delay in wallDelays)
        {
            var line = new float[(int)(delay * Rate)];
            float feedback = MathF.Pow(0.001f, delay / seconds);
            float muffled = 0;
            // A loop is run in from its own end, so that the echo carries over the seam.
            int runIn = loops ? Math.Min(dry.Length, (int)(seconds * Rate)) : 0;
            for (int i = -runIn, at = 0; i < dry.Length; i++, at = (at + 1) % line.Length)
            {
                muffled += (line[at] - muffled) * 0.35f;
                line[at] = dry[i < 0 ? dry.Length + i : i] + muffled * feedback;
                if (i >= 0)
                {
                    samples[i] += muffled * share / MathF.Sqrt(wallDelays.Length);
                }
            }
        }
        return this;
    }

    private void Finish(float peak)
    {
        float offset = samples.Average();
        float fade = MathF.Min(0.15f * samples.Length, 0.2f * Rate);
        for (int i = 0; i < samples.Length; i++)
        {
            float edges = loops ? 1 : Maths.Clamp01(MathF.Min(i / 8f, (samples.Length - 1 - i) / fade));
            samples[i] = (samples[i] - offset) * edges;
        }
        float gain = peak / Loudest;
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] *= gain;
        }
    }
}
