/// <summary>The no-internet overlay, which holds the game until a retry finds a network. It lasts the whole run.</summary>
public class InternetCK_Handler : Component
{
    private const float RecheckSeconds = 5;

    private static readonly PerRun<InternetCK_Handler?> stored = new();

    public SceneObject WifiCanvas = null!;
    public SceneObject PanelNoWifi = null!;
    public SceneObject PanelAlertWifi = null!;

    /// <summary>The black cover behind an app-open ad.</summary>
    public SceneObject BlackFScreen = null!;

    public static InternetCK_Handler? instance => stored.Value.OrNone();

    protected override void Wake()
    {
        stored.Value = this;
        Object.KeepAcrossScenes();
    }

    public static bool isNetConnected() => Services.Device.IsOnline;

    /// <summary>True when online; otherwise raises the overlay.</summary>
    public static bool RequireNetwork()
    {
        bool online = isNetConnected();
        if (!online)
        {
            instance?.On_NoWifiCanvas();
        }
        return online;
    }

    public void On_NoWifiCanvas()
    {
        Clock.Scale = 0;
        WifiCanvas.SetActive(true);
        ShowAlert(false);
    }

    /// <summary>The retry button.</summary>
    public void wifi_okbtn()
    {
        if (!CloseIfOnline())
        {
            ShowAlert(true);
            StartRoutine(DelayCheckConectivity());
        }
    }

    private IEnumerator<Wait> DelayCheckConectivity()
    {
        yield return Wait.RealSeconds(RecheckSeconds);
        CloseIfOnline();
    }

    private bool CloseIfOnline()
    {
        ShowAlert(false);
        if (!isNetConnected())
        {
            return false;
        }
        Clock.Scale = 1;
        WifiCanvas.SetActive(false);
        return true;
    }

    private void ShowAlert(bool shown)
    {
        PanelAlertWifi.SetActive(shown);
        PanelNoWifi.SetActive(!shown);
    }
}
