/*
 * Gives a scene object a non-positional sound source and returns it, so that the caller can keep
 * it and control it.
 */
namespace Gorrak.Content;

/// <summary>Sound sources for screens, heard the same wherever the camera is.</summary>
public static class UiSounds
{
    public static SoundSource AddUiSound(this SceneObject owner, SoundClip clip, bool whenShown = false) =>
        owner.Add(
            new SoundSource
            {
                Clip = clip,
                Positional = false,
                PlayWhenEnabled = whenShown,
            }
        );

    /// <summary>
    /// Builds on the plain UI source, then makes it loop and moves it to the music group.
    /// </summary>
    public static SoundSource AddMusic(this SceneObject owner, SoundClip tune, bool whenShown = false)
    {
        var music = owner.AddUiSound(tune, whenShown);
        (music.Loop, music.Group) = (true, SoundGroup.Music);
        return music;
    }
}
