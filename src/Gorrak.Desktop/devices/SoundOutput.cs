/*
 * Opens the sound device and a stereo stream of 32-bit floats, which the library fills by calling
 * Fill whenever it needs more. Without a device the stream stays null, and pausing and disposal do
 * nothing.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Gorrak.Desktop;

/// <summary>Feeds the engine's mix to the sound card. Without a card the game is silent, and says so in the log only.</summary>
internal sealed unsafe class SoundOutput : IDisposable
{
    private const int Channels = 2;
    private const int BitsPerSample = 32;

    private readonly AudioStream? stream;

    public SoundOutput()
    {
        using (MutedErrorStream.Begin())
        {
            Raylib.InitAudioDevice();
        }
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Info("No sound card was found, so the game runs silently.");
            return;
        }

        AudioStream opened = Raylib.LoadAudioStream(SoundClip.SampleRate, BitsPerSample, Channels);
        // Set before playing starts, so that the stream has its source from the first buffer.
        Raylib.SetAudioStreamCallback(opened, &Fill);
        Raylib.PlayAudioStream(opened);
        stream = opened;
    }

    public void SetPaused(bool paused)
    {
        if (stream is { } opened)
        {
            (paused ? (Action<AudioStream>)Raylib.PauseAudioStream : Raylib.ResumeAudioStream)(opened);
        }
    }

    public void Dispose()
    {
        if (stream is { } opened)
        {
            // The stream goes before the device it plays on.
            Raylib.UnloadAudioStream(opened);
            Raylib.CloseAudioDevice();
        }
    }

    /// <summary>
    /// Native code calls this on the library's sound thread, not the game's. A frame holds one
    /// sample per channel, so 512 frames make 1024 floats.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* samples, uint frames) => Audio.Mix(new Span<float>(samples, (int)frames * Channels));
}
