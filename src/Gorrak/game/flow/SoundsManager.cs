namespace Zelk;

/// <summary>The menus' music and click, which play on across scene changes.</summary>
public sealed class SoundsManager : Singleton<SoundsManager>
{
    public SoundSource? buttonClick;
    public SoundSource? bgMusic;
    public SoundSource? gamePlayBgMusic;

    public void palyBGMusic() => bgMusic?.Play();

    public void StopBGMusic() => bgMusic?.Stop();

    public void ButtonClickPlay() => buttonClick?.Play();
}
