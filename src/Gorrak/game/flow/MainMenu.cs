using Zelk;

/// <summary>The first menu: play, the sound and haptics switches, the store links, and the way out.</summary>
public sealed class MainMenu : MenuScreen
{
    private const string MusicKey = "music";

    protected override void Start()
    {
        LoadingManager.MmtoGp = false;
        base.Start();
        SoundsManager.Instance.palyBGMusic();
    }

    public void Play()
    {
        ButtonFeedback.Pulse();
        ButtonFeedback.Click();
        PlayPressed(SceneNames.ModeSelection);
    }

    public void MoreGAmes()
    {
        ButtonFeedback.Click();
        Adscaller.instance?.moreapps_Link();
    }

    public void RateUs()
    {
        ButtonFeedback.Click();
        Adscaller.instance?.rateus_Link();
    }

    public void PrivacyPolicy()
    {
        ButtonFeedback.Click();
        Links.Open(GameSettings.Current.PrivacyPolicyAddress);
    }

    public void Quit() => Run.Quit();

    /// <summary>The choice is stored but not read back: the music starts with every visit to this menu.</summary>
    public void SoundSet(bool mute)
    {
        ButtonFeedback.Click();
        KeyValueStore.SetInt(MusicKey, mute ? 0 : 1);
        if (mute)
        {
            SoundsManager.Instance.StopBGMusic();
        }
        else
        {
            SoundsManager.Instance.palyBGMusic();
        }
    }

    public void Haptics(bool on)
    {
        ButtonFeedback.Click();
        ButtonFeedback.HapticsOn = on;
        ButtonFeedback.Pulse();
    }
}
