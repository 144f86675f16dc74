namespace Zelk;

/// <summary>Makes an object that plays one sound and goes when the sound ends.</summary>
public static class SoundObject
{
    /// <summary>
    /// A bare positional source, for content that needs no settings of its own. Footsteps and shots play one every few
    /// frames, so the sources that are done come back to be used again.
    /// </summary>
    public static readonly Template Plain = new Template(
        "audioObject",
        root =>
        {
            root.Add<SoundSource>();
            root.Add<ZelkAudioSurfaceControl>();
        }
    ).Pooled();

    public static void Play(
        Template template,
        Vector3 position,
        Quaternion rotation,
        SoundClip clip,
        float volume = 1f,
        SoundGroup? group = null
    )
    {
        var speaker = template.Spawn(position, rotation);
        var control = speaker.Get<ZelkAudioSurfaceControl>() ?? speaker.Add<ZelkAudioSurfaceControl>();
        if (group != null)
        {
            control.outputAudioMixerGroup = group;
        }
        control.PlayOneShot(clip, volume);
    }
}
