namespace Gorrak.Engine;

/// <summary>
/// Plays its clip, and any number of one-shots over it, from its object's position. Sounds run on unscaled time and
/// stop when the source is switched off. Whether it is playing follows the clock, with or without a sound card.
/// </summary>
public sealed class SoundSource : Component
{
    private Voice? main;
    private readonly List<Voice> oneShots = [];

    public SoundClip? Clip { get; set; }
    public float Volume { get; set; } = 1f;

    /// <summary>The playback rate: 2 is an octave up and half as long.</summary>
    public float Pitch { get; set; } = 1f;

    /// <summary>Each play is detuned at random by up to this share, so that a repeated sound never drones.</summary>
    public float PitchSpread { get; set; }
    public bool Loop { get; set; }
    public bool Mute { get; set; }

    /// <summary>Starts the clip whenever the source is switched on.</summary>
    public bool PlayWhenEnabled { get; set; }

    /// <summary>Panned and faded by where it stands. Turn it off for music and buttons.</summary>
    public bool Positional { get; set; } = true;

    /// <summary>Metres within which it is heard at full volume.</summary>
    public float NearDistance { get; set; } = Audio.DefaultNearDistance;

    /// <summary>Metres beyond which it is silent.</summary>
    public float FarDistance { get; set; } = Audio.DefaultFarDistance;
    public SoundGroup Group { get; set; } = SoundGroup.Effects;

    public bool IsPaused { get; private set; }

    /// <summary>The clip or a one-shot is sounding. A paused source is not playing.</summary>
    public bool IsPlaying => !IsPaused && (main is { IsOver: false } || oneShots.Exists(static voice => !voice.IsOver));

    public override int Order => EngineOrder;

    /// <summary>Plays the clip from its start.</summary>
    public void Play()
    {
        main?.Stop();
        main = Clip != null && IsActiveAndEnabled ? Begin(Clip, 1f, loops: true) : null;
    }

    /// <summary>Plays a clip once, over whatever else the source is playing.</summary>
    public void PlayOneShot(SoundClip? clip, float volume = 1f)
    {
        if (clip != null && IsActiveAndEnabled)
        {
            oneShots.RemoveAll(static voice => voice.IsOver);
            oneShots.Add(Begin(clip, volume, loops: false));
        }
    }

    public void Pause() => IsPaused = true;

    public void Resume() => IsPaused = false;

    public void Stop()
    {
        IsPaused = false;
        main?.Stop();
        main = null;
        foreach (var voice in oneShots)
        {
            voice.Stop();
        }
        oneShots.Clear();
    }

    protected internal override void WhenEnabled()
    {
        if (PlayWhenEnabled)
        {
            Play();
        }
    }

    protected internal override void WhenDisabled() => Stop();

    private Voice Begin(SoundClip clip, float volume, bool loops)
    {
        IsPaused = false;
        return Audio.Begin(Audio.TakeVoice(clip, volume, 1f + Audio.Detune(PitchSpread), this, position: null, loops));
    }

    /// <summary>The mixer has finished with a voice of its, which will be another's: it must no longer reach it.</summary>
    internal void Forget(Voice voice)
    {
        if (main == voice)
        {
            main = null;
        }
        oneShots.Remove(voice);
    }
}
