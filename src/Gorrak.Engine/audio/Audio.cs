namespace Gorrak.Engine;

/// <summary>
/// Everything that is sounding, and the mixer that turns it into stereo samples. It needs no window or sound card;
/// whoever has one calls <see cref="Mix"/>, from any thread.
/// </summary>
public static class Audio
{
    /// <summary>Metres. The camera trails a giant, so "near" is far.</summary>
    public const float DefaultNearDistance = 14f;
    public const float DefaultFarDistance = 160f;

    /// <summary>One roar wrecks a whole street; more copies of a crash than this only add mud.</summary>
    private const int MostCopiesTogether = 3;
    private const float TogetherSeconds = 0.06f;

    private static readonly Lock gate = new();
    private static readonly Limiter limiter = new();
    private static readonly PerRun<List<Voice>> voices = new(() => []);

    // Voices that the mixer has finished with, to be played again: a fight starts a sound at every step, shot and blow.
    private static readonly PerRun<Stack<Voice>> spare = new(() => []);
    private static readonly PerRun<float> volume = new(() => 1f);
    private static readonly PerRun<bool> paused = new();
    private static readonly PerRun<bool> waitsForSamples = new();

    // The mixer's own handle on the run's voices, since run state belongs to the game's thread.
    private static List<Voice> mixed = [];
    private static bool mixerWaits;

    /// <summary>The master fader, 0..1.</summary>
    public static float Volume
    {
        get => volume.Value;
        set => volume.Value = Maths.Clamp01(value);
    }

    /// <summary>Holds every sound where it is.</summary>
    public static bool Paused
    {
        get => paused.Value;
        set => paused.Value = value;
    }

    /// <summary>
    /// Makes the mixer wait for a clip's samples instead of leaving it out until they are made, so that a mix taken
    /// frame by frame beside the game holds every sound from its first sample.
    /// </summary>
    public static bool WaitsForSamples
    {
        get => waitsForSamples.Value;
        set
        {
            waitsForSamples.Value = value;
            lock (gate)
            {
                mixerWaits = value;
            }
        }
    }

    /// <summary>Plays a clip once at a point, or flat without one. It needs no object and outlives scenes.</summary>
    public static void Play(SoundClip? clip, Vector3? position = null, float volume = 1f, float pitchSpread = 0f)
    {
        if (clip != null)
        {
            Begin(TakeVoice(clip, volume, 1f + Detune(pitchSpread), source: null, position, mayLoop: false));
        }
    }

    /// <summary>A clip has been started and has not ended yet.</summary>
    public static bool IsSounding(SoundClip clip) => voices.Value.Exists(voice => voice.Clip == clip && !voice.IsOver);

    /// <summary>How many playings of a clip are sounding together; a rise means it has just been played again.</summary>
    public static int CountSounding(SoundClip clip) => voices.Value.Count(voice => voice.Clip == clip && !voice.IsOver);

    /// <summary>Fills interleaved left and right samples at <see cref="SoundClip.SampleRate"/>, always within -1..1.</summary>
    public static void Mix(Span<float> stereo)
    {
        stereo.Clear();
        lock (gate)
        {
            foreach (var voice in mixed)
            {
                voice.MixInto(stereo, mixerWaits);
            }
            limiter.Apply(stereo);
        }
    }

    internal static float Detune(float spread) => spread > 0f ? Chance.Cosmetic.Range(-spread, spread) : 0f;

    internal static Voice TakeVoice(
        SoundClip clip,
        float volume,
        float pitch,
        SoundSource? source,
        Vector3? position,
        bool mayLoop
    ) =>
        (spare.Value.TryPop(out var voice) ? voice : new Voice()).Begin(clip, volume, pitch, source, position, mayLoop);

    internal static Voice Begin(Voice voice)
    {
        var copies = 0;
        foreach (var other in voices.Value)
        {
            copies += other.Clip == voice.Clip && other.Age < TogetherSeconds && !other.IsOver ? 1 : 0;
        }
        voice.Crowded = copies >= MostCopiesTogether && !voice.MayLoop;
        voice.Advance(0f, SoundListener.Current?.Transform);
        lock (gate)
        {
            mixed = voices.Value;
            mixed.Add(voice);
        }
        return voice;
    }

    /// <summary>Moves every sound on by one frame and hands its new loudness and place to the mixer.</summary>
    internal static void Step(float seconds)
    {
        var ears = SoundListener.Current?.Transform;
        lock (gate)
        {
            mixed = voices.Value;
            mixerWaits = waitsForSamples.Value;
            foreach (var voice in mixed)
            {
                voice.Advance(seconds, ears);
            }
            for (int i = mixed.Count - 1; i >= 0; i--)
            {
                if (mixed[i].CanBeDropped)
                {
                    var dropped = mixed[i];
                    mixed.RemoveAt(i);
                    dropped.Source?.Forget(dropped);
                    spare.Value.Push(dropped);
                }
            }
        }
    }
}
