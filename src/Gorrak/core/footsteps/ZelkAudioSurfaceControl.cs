/*
 * Plays through a source that is found or added at first use, then checks it each frame and
 * destroys the object once it is silent. Until PlayOneShot sets isWorking, silence doesn't count.
 */
namespace Zelk;

/// <summary>Plays one sound on its object's source, then destroys the object.</summary>
public class ZelkAudioSurfaceControl : Component
{
    private SoundSource? source;
    private bool isWorking;

    private SoundSource Source => source ??= Get<SoundSource>() ?? Object.Add<SoundSource>();

    public SoundGroup outputAudioMixerGroup
    {
        set => Source.Group = value;
    }

    public void PlayOneShot(SoundClip clip, float volume = 1f)
    {
        Source.PlayOneShot(clip, volume);
        isWorking = true;
    }

    protected override void Frame()
    {
        if (isWorking && !Source.IsPlaying)
        {
            Object.Destroy();
        }
    }
}
