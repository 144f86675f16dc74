/// <summary>Keeps one app-open ad loaded, and covers the game while it shows.</summary>
public class AppOpenAdManager
{
    private static readonly PerRun<AppOpenAdManager> instance = new(() => new AppOpenAdManager());
    private static readonly PerRun<bool> firstIsPending = new(() => true);

    public bool isShowingAd;

    /// <summary>A new load may start: none is in flight, and no ad is waiting to be shown.</summary>
    private bool checking_appopen = true;
    private bool subscribed;
    private Scene? currentScene;

    public static AppOpenAdManager Instance => instance.Value;

    /// <summary>No app-open ad has loaded or failed to load yet in this run.</summary>
    public static ref bool first_appOpen => ref firstIsPending.Value;

    public bool IsAdAvailable => Services.Mediation.IsReady(AdFormat.AppOpen, AdIDs.AppOpenAdUnitId);

    public void InitializeAppOpenAds()
    {
        AdLog.Trace("Initialize AppOpenAd");
        LoadAd();
    }

    public void LoadAd()
    {
        if (!checking_appopen || AdIDs.AllAdsOff || !AdIDs.checkopen_ad)
        {
            return;
        }
        Subscribe();
        checking_appopen = false;
        currentScene = Scenes.Find("Startup");
        Services.Mediation.Load(AdFormat.AppOpen, AdIDs.AppOpenAdUnitId);
    }

    public void ShowAdIfAvailable()
    {
        if (!IsAdAvailable || isShowingAd)
        {
            return;
        }
        Adscaller.instance?.HideLoadedBanner();
        Adscaller.instance?.hide_network_mediumrectangle();
        CoverScreen(true);
        AdLog.Trace("OpenNHe hUa APPOPEN");
        Services.Mediation.Show(AdFormat.AppOpen, AdIDs.AppOpenAdUnitId);
    }

    // Before any load, since a return to the game can ask for one before the start-up screen does: an ad shown with
    // nobody listening would leave the black cover up for good. And only once, or every impression would count twice.
    private void Subscribe()
    {
        if (subscribed)
        {
            return;
        }
        subscribed = true;
        var on = Services.Mediation.NotificationsOf(AdFormat.AppOpen);
        on.Loaded.Add(OnLoaded);
        on.LoadFailed.Add(OnLoadFailed);
        on.Displayed.Add(() => isShowingAd = true);
        on.Clicked.Add(() => AdLog.Trace("App-open ad clicked"));
        on.Hidden.Add(OnHidden);
        on.DisplayFailed.Add(OnDisplayFailed);
        on.RevenuePaid.Add(Adscaller.ReportImpression);
    }

    private void OnLoaded()
    {
        if (first_appOpen && currentScene?.Name != Scenes.Active.Name)
        {
            ReleaseBanner();
        }
        first_appOpen = false;
    }

    private void OnLoadFailed(AdError error)
    {
        AdLog.Trace(string.Format("Failed to load the ad. (reason: {0})", AdIDs.AppOpenAdUnitId));
        Adscaller.OneTime_SB = true;
        isShowingAd = false;
        checking_appopen = true;
        first_appOpen = false;
    }

    private void OnHidden()
    {
        isShowingAd = false;
        checking_appopen = true;
        CoverScreen(false);
        ReleaseBanner();
        LoadAd();
    }

    private void OnDisplayFailed(AdError error)
    {
        CoverScreen(false);
        checking_appopen = true;
    }

    private static void ReleaseBanner()
    {
        Adscaller.OneTime_SB = true;
        Adscaller.instance?.show_smartbanner();
    }

    private static void CoverScreen(bool covered) => InternetCK_Handler.instance?.BlackFScreen.SetActive(covered);
}
