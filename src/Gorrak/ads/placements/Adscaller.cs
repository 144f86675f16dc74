/// <summary>
/// The game's one way to the ad service: the moments at which it shows ads, and the store links. It may be absent, and
/// the game then runs without ads.
/// </summary>
public partial class Adscaller : Component
{
    private static readonly PerRun<Adscaller?> stored = new();

    public static Adscaller? instance => stored.Value.OrNone();

    private static IAdMediation Mediation => Services.Mediation;

    protected override void Wake()
    {
        stored.Value = this;
        Object.KeepAcrossScenes();
        Services.Device.KeepScreenAwake();
    }

    protected override void Start()
    {
        if (AdIDs.AllAdsOff)
        {
            return;
        }
        Log.Info($"Asking {Mediation.Name} for ads");
        InitializeInterstitialAds();
        InitializeRewardedAds();
        InitializeBannerAds();
        InitializeMRecAds();
    }

    /// <summary>A return to the game brings an app-open ad, unless it is the return from one of the game's own ads.</summary>
    protected override void ApplicationPause(bool paused)
    {
        if (paused || !AdIDs.checkopen_ad)
        {
            return;
        }
        if (!AdIDs.Check_FocusAd)
        {
            var appOpen = AppOpenAdManager.Instance;
            if (appOpen.IsAdAvailable)
            {
                appOpen.ShowAdIfAvailable();
            }
            else
            {
                appOpen.LoadAd();
            }
        }
        AdIDs.Check_FocusAd = false;
    }

    /// <summary>The end of a level.</summary>
    public void on_GP_AD() => Place(AdIDs.checkFull_GP);

    /// <summary>The load of a level.</summary>
    public void on_fail_sucess_commercial_AD() => Place(AdIDs.checkFull_SuccessFail);

    /// <summary>The menus, and the break in a long level.</summary>
    public void on_levelselection() => Place(AdIDs.checkFull_LevelMain);

    public void on_pause_AD() => Place(AdIDs.checkFull_Pause);

    public void on_exit_AD() => Place(AdIDs.checkFull_Exit);

    // The account's name comes from a downloaded file, and must not add to the link.
    public void moreapps_Link() => Links.Open("market://search?q=pub:" + Uri.EscapeDataString(AdIDs.Account_Name));

    public void rateus_Link() => Links.Open("market://details?id=" + GameSettings.Current.ApplicationId);

    internal static void ReportImpression(AdInfo ad) =>
        Services.Analytics.LogEvent(
            "ad_impression",
            ("ad_platform", Mediation.Name),
            ("ad_source", ad.NetworkName),
            ("ad_unit_name", ad.AdUnitId),
            ("ad_format", ad.Format),
            ("value", ad.Revenue),
            ("currency", "USD")
        );

    private void Place(bool suppressed)
    {
        if (!suppressed)
        {
            AdLog.Guard(ShowInterstitial);
        }
    }
}
