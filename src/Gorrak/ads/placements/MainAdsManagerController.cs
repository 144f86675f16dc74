/// <summary>Relays rewarded videos between the screens and the facade, opens the house ad, and applies the ad-order rule.</summary>
public class MainAdsManagerController : Component
{
    // Groups of the ad-order table.
    private const int PerformanceGroup = 5;
    private const int FrameRateGroup = 6;

    private const int DefaultFrameRate = 18;

    private static readonly PerRun<MainAdsManagerController?> stored = new();
    private static readonly PerRun<EventHandler?> listeners = new();

    private string tempadorder_name = "";

    public static MainAdsManagerController? instance => stored.Value.OrNone();

    /// <summary>Raised once for each paid rewarded video.</summary>
    public static event EventHandler videocomplete
    {
        add => listeners.Value += value;
        remove => listeners.Value -= value;
    }

    protected override void Start()
    {
        stored.Value = this;
        Object.KeepAcrossScenes();
    }

    public static void give_Reward()
    {
        Log.Info("Manager Controller Give Reward.");
        listeners.Value?.Invoke(null, EventArgs.Empty);
    }

    public static void removeall_rewardevent() => listeners.Value = null;

    /// <summary>Always false: whether it paid is told by <see cref="videocomplete"/>.</summary>
    public bool show_AD_Video()
    {
        if (Adscaller.VideosAllowed && InternetCK_Handler.RequireNetwork())
        {
            AdLog.Guard(() =>
                (Adscaller.instance ?? throw new InvalidOperationException("No ad facade.")).ShowRewardedAd()
            );
        }
        return false;
    }

    /// <summary>Opens the full-screen house ad, if there is one to show.</summary>
    public bool show_My_Inster()
    {
        if (!AdIDs.is_ParsingDone || !(AdIDs.fullinters_iterate || AdIDs.fullinters_firstload))
        {
            return false;
        }
        Adscaller.instance?.hide_smartbanner();
        Scenes.Load(FullScreen_IntersController.SceneName, additive: true);
        return true;
    }

    public void totalAddnetwork_traverse() => show_My_Inster();

    /// <summary>There is no network to ask by order, so all that is left of the request is its check for a connection.</summary>
    public void show_AD_Inster_NOW(int AdOrder)
    {
        if (!AdIDs.AllAdsOff && AdIDs.Check_T_Int)
        {
            InternetCK_Handler.RequireNetwork();
        }
    }

    // The mediation service chooses the network; none can be asked for by name.
    public bool show_AD_NetworkInster(string networkname) => false;

    public bool show_AD_NetworkVideo(string networkname) => false;

    public string get_NetworkName(int adorder, int tempadordernumber) =>
        ReaderXMLController
            .adorderhandler.instance.ad_list.Find(entry =>
                entry.AdOrder == adorder && entry.AdNumber == tempadordernumber
            )
            ?.AdOrderName
        ?? "null";

    public int get_FPSValue(int index)
    {
        int rate = DefaultFrameRate;
        AdLog.Guard(() => rate = int.Parse(get_NetworkName(FrameRateGroup, index)));
        return rate;
    }

    /// <summary>Switches ads off by a code in the table: its letters stand for banner, interstitial, video and app-open.</summary>
    public void Check_AD_performance(int index)
    {
        if (AdIDs.AllAdsOff)
        {
            return;
        }
        tempadorder_name = get_NetworkName(PerformanceGroup, index);
        switch (tempadorder_name)
        {
            case "bivp":
                AdIDs.AllAdsOff = true;
                Adscaller.instance?.hide_smartbanner();
                break;
            case ['b' or 'B', _, _, _, _, _]:
                AdIDs.Check_AB = false;
                break;
            case [_, 'i' or 'I', _, _, _, _]:
                AdIDs.Check_AD_Int = false;
                break;
            case [_, _, 'v' or 'V', _, _, _]:
                AdIDs.Check_AD_Vd = false;
                break;
            case [_, _, _, 'P', _, _] or [_, _, _, _, _, 'p']:
                AdIDs.checkopen_ad = false;
                break;
        }
    }
}
