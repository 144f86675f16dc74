namespace Gorrak.Headless;

/// <summary>
/// Writes the engine's own mix to a 16-bit stereo WAV file, a frame's worth of samples after every frame, so the game
/// can be heard without a sound card. The file is complete once the recorder is disposed.
/// </summary>
public sealed class MixRecorder : IDisposable
{
    private const int Channels = 2;
    private const int BytesPerSample = 2;
    private const int HeaderBytes = 44;

    private readonly FileStream file;
    private readonly BinaryWriter writer;
    private float[] frame = [];
    private double samplesOwed;
    private long framesWritten;

    public MixRecorder(string path)
    {
        file = File.Create(path);
        writer = new BinaryWriter(file);
        writer.Write(new byte[HeaderBytes]);
        Audio.WaitsForSamples = true;
    }

    /// <summary>Takes the mix of a frame that lasted that many seconds.</summary>
    public void Listen(float seconds)
    {
        samplesOwed += seconds * SoundClip.SampleRate;
        var count = (int)samplesOwed;
        samplesOwed -= count;
        if (frame.Length != count * Channels)
        {
            frame = new float[count * Channels];
        }
        Audio.Mix(frame);
        foreach (var sample in frame)
        {
            writer.Write((short)MathF.Round(Maths.Clamp(sample, -1f, 1f) * short.MaxValue));
        }
        framesWritten += count;
    }

    public void Dispose()
    {
        Audio.WaitsForSamples = false;
        var dataBytes = (int)(framesWritten * Channels * BytesPerSample);
        writer.Seek(0, SeekOrigin.Begin);
        writer.Write("RIFF"u8);
        writer.Write(HeaderBytes - 8 + dataBytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)Channels);
        writer.Write(SoundClip.SampleRate);
        writer.Write(SoundClip.SampleRate * Channels * BytesPerSample);
        writer.Write((short)(Channels * BytesPerSample));
        writer.Write((short)(8 * BytesPerSample));
        writer.Write("data"u8);
        writer.Write(dataBytes);
        writer.Dispose();
    }
}
