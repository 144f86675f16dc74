namespace Gorrak.Engine;

/// <summary>
/// A mono sound. Its length is known at once, but its samples are made only when something is about to be heard, so
/// a game without a sound card never pays for them.
/// </summary>
public sealed class SoundClip
{
    public const int SampleRate = 44100;

    private readonly Lazy<float[]> samples;
    private int preparing;

    /// <param name="name">Shown in logs and tests.</param>
    /// <param name="length">Seconds.</param>
    /// <param name="synthesise">Fills a silent buffer. It may run on any thread, so it must not touch the game.</param>
    public SoundClip(string name, float length, Action<float[]> synthesise)
    {
        Name = name;
        Length = length;
        samples = new Lazy<float[]>(() =>
        {
            var buffer = new float[Math.Max(1, (int)MathF.Round(length * SampleRate))];
            synthesise(buffer);
            return buffer;
        });
    }

    public string Name { get; }

    /// <summary>Seconds, at pitch 1.</summary>
    public float Length { get; }

    /// <summary>The samples, within -1..1. The first read waits for them to be made.</summary>
    public float[] Samples => samples.Value;

    /// <summary>The samples if they are made; otherwise starts making them in the background.</summary>
    internal float[]? SamplesIfReady()
    {
        if (samples.IsValueCreated)
        {
            return samples.Value;
        }
        if (Interlocked.Exchange(ref preparing, 1) == 0)
        {
            ThreadPool.QueueUserWorkItem(static clip => _ = clip.Samples, this, preferLocal: false);
        }
        return null;
    }
}
