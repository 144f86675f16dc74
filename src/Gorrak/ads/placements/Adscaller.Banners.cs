public partial class Adscaller
{
    /// <summary>
    /// Backs OneTime_SB. The banner's first load sets it, and so does AppOpenAdManager when an
    /// app-open load fails or a banner is released.
    /// </summary>
    private static readonly PerRun<bool> startUpHideUsed = new();

    /// <summary>A banner has loaded, and its last load didn't fail.</summary>
    public bool checkisbanner;

    /// <summary>A rectangle has loaded, and its last load didn't fail.</summary>
    public bool checkisrectangle;

    private bool isBannerShowing;
    private bool isMRecShowing;

    /// <summary>The first banner of a run is kept off the start-up screen; set once that is no longer needed.</summary>
    public static ref bool OneTime_SB => ref startUpHideUsed.Value;

    /// <summary>
    /// Subscribes before it creates the banner, so that no load notice is missed. Start calls it
    /// once; a second call would add the handlers again and report each impression twice.
    /// </summary>
    public void InitializeBannerAds()
    {
        if (AdIDs.AllAdsOff || !AdIDs.checkbanner)
        {
            return;
        }
        var on = Mediation.NotificationsOf(AdFormat.Banner);
        on.Loaded.Add(() =>
        {
            AdLog.Trace("Banner ad loaded");
            checkisbanner = true;
            // The banner was already asked to show at the end of set-up, so a finished load would
            // bring it up by itself. It is hidden again in two cases: the flag is still false, as
            // on the first load of a run, or an app-open ad is covering the game.
            if (!OneTime_SB || AppOpenAdManager.Instance.isShowingAd)
            {
                hide_smartbanner();
            }
            // Set after the test above, so that this load is still judged by the old value.
            OneTime_SB = true;
        });
        on.LoadFailed.Add(error =>
        {
            AdLog.Trace("Banner ad failed to load with error code: " + error);
            // Until a later load succeeds, show_smartbanner and HideLoadedBanner do nothing.
            checkisbanner = false;
        });
        on.Clicked.Add(() => AdLog.Trace("Banner ad clicked"));
        on.RevenuePaid.Add(_ => AdLog.Trace("Banner ad revenue paid"));
        on.RevenuePaid.Add(ReportImpression);
        Mediation.Create(AdFormat.Banner, AdIDs.BannerAdUnitId, AdPosition.BottomLeft);
        Mediation.SetExtraParameter(AdFormat.Banner, AdIDs.BannerAdUnitId, "adaptive_banner", "false");
        // Goes past show_smartbanner, whose check on checkisbanner would drop the request, since
        // no load has been reported yet.
        SetBanner(true);
    }

    public void InitializeMRecAds()
    {
        if (AdIDs.AllAdsOff || !AdIDs.checkbig_banner)
        {
            return;
        }
        var on = Mediation.NotificationsOf(AdFormat.MediumRectangle);
        on.Loaded.Add(() =>
        {
            AdLog.Trace("MRec ad loaded");
            // Unlike the banner, the rectangle isn't shown by its set-up. It waits for a panel to
            // call show_network_mediumrectangle, which needs this flag.
            checkisrectangle = true;
        });
        on.LoadFailed.Add(error =>
        {
            AdLog.Trace("MRec ad failed to load with error code: " + error);
            checkisrectangle = false;
        });
        on.Clicked.Add(() => AdLog.Trace("MRec ad clicked"));
        on.RevenuePaid.Add(_ => AdLog.Trace("MRec ad revenue paid"));
        on.RevenuePaid.Add(ReportImpression);
        Mediation.Create(AdFormat.MediumRectangle, AdIDs.MRecAdUnitId, AdPosition.TopLeft);
    }

    public void show_smartbanner()
    {
        if (checkisbanner)
        {
            SetBanner(true);
        }
    }

    /// <summary>
    /// Sends the hide request whether or not a banner has loaded; HideLoadedBanner is the variant
    /// that checks first.
    /// </summary>
    public void hide_smartbanner() => SetBanner(false);

    public void show_network_smartbanner() => show_smartbanner();

    public void hide_network_smartbanner() => hide_smartbanner();

    public void show_network_mediumrectangle()
    {
        if (checkisrectangle)
        {
            SetRectangle(true);
        }
    }

    public void hide_network_mediumrectangle() => SetRectangle(false);

    /// <summary>
    /// The assignment yields the flipped flag, so one expression both stores the new state and
    /// applies it.
    /// </summary>
    public void ToggleBannerVisibility() => SetBanner(isBannerShowing = !isBannerShowing);

    public void ToggleMRecVisibility() => SetRectangle(isMRecShowing = !isMRecShowing);

    internal void HideLoadedBanner()
    {
        if (checkisbanner)
        {
            hide_smartbanner();
        }
    }

    internal void HideLoadedRectangle()
    {
        if (checkisrectangle)
        {
            hide_network_mediumrectangle();
        }
    }

    private static void SetBanner(bool shown) => SetShown(AdFormat.Banner, AdIDs.BannerAdUnitId, shown);

    private static void SetRectangle(bool shown) => SetShown(AdFormat.MediumRectangle, AdIDs.MRecAdUnitId, shown);

    /// <summary>
    /// Banner and rectangle both come through here, so a change to how they are shown or hidden
    /// affects both.
    /// </summary>
    private static void SetShown(AdFormat format, string adUnitId, bool shown)
    {
        if (shown)
        {
            Mediation.Show(format, adUnitId);
        }
        else
        {
            Mediation.Hide(format, adUnitId);
        }
    }
}
