namespace Gorrak.Content;

/// <summary>Which side of its frequency a filter lets through.</summary>
public enum Band
{
    Low,
    Around,
    High,
}

/// <summary>A state-variable filter, which stays stable while its frequency sweeps.</summary>
internal struct Filter
{
    private float first;
    private float second;

    /// <param name="sharpness">0.7 is plain; higher values ring at the frequency.</param>
    public float Pass(float input, Band band, float hertz, float sharpness = 0.7f)
    {
        float g = MathF.Tan(MathF.PI * MathF.Min(hertz / SoundClip.SampleRate, 0.45f));
        float damping = 1 / sharpness;
        float high = (input - (damping + g) * first - second) / (1 + g * (g + damping));
        float around = g * high + first;
        float low = g * around + second;
        first = g * high + around;
        second = g * around + low;
        return band switch
        {
            Band.Low => low,
            Band.Around => around * damping,
            _ => high,
        };
    }
}
