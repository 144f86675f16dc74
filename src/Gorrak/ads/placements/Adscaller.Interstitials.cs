public partial class Adscaller
{
    /// <summary>Failed loads since the last good one. They are only counted: the next request loads again.</summary>
    public int interstitialRetryAttempt;

    /// <summary>Real seconds into the run at the last interstitial.</summary>
    private double lastInterval;

    /// <summary>Interstitials that were allowed to be followed by an app-open ad.</summary>
    private int temcountapopn;
    /// <summary>
    /// A load asked for by LoadInterstitial is in flight. It is set just before the request and
    /// cleared when the ad loads, fails to load, fails to display or is dismissed.
    /// </summary>
    private bool isAdloading_inster;

    private static bool InterstitialsAllowed => !AdIDs.AllAdsOff && AdIDs.Check_AD_Int;

    private int CurrentInterval => (int)lastInterval;

    public void InitializeInterstitialAds()
    {
        if (!InterstitialsAllowed)
        {
            return;
        }
        var on = Mediation.NotificationsOf(AdFormat.Interstitial);
        on.Loaded.Add(() =>
        {
            AdLog.Trace("Interstitial loaded");
            isAdloading_inster = false;
            interstitialRetryAttempt = 0;
        });
        on.LoadFailed.Add(error =>
        {
            AdLog.Trace("Interstitial failed to load with error code: " + error);
            isAdloading_inster = false;
            // No new load starts here, so a lost connection can't cause an endless run of
            // requests.
            interstitialRetryAttempt++;
        });
        on.DisplayFailed.Add(error =>
        {
            AdLog.Trace("Interstitial failed to display with error code: " + error);
            isAdloading_inster = false;
            LoadInterstitial();
        });
        on.Hidden.Add(() =>
        {
            AdLog.Trace("Interstitial dismissed");
            isAdloading_inster = false;
            // Brings back the banner that ShowInterstitial hid, provided one has loaded.
            show_smartbanner();
            // The flag has to be cleared before this call, because LoadInterstitial returns
            // without loading while it is set.
            LoadInterstitial();
        });
        on.RevenuePaid.Add(_ => AdLog.Trace("Interstitial revenue paid"));
        on.RevenuePaid.Add(ReportImpression);
        LoadInterstitial();
    }

    public void LoadInterstitial()
    {
        if (InterstitialsAllowed && !isAdloading_inster)
        {
            isAdloading_inster = true;
            Mediation.Load(AdFormat.Interstitial, AdIDs.InterstitialAdUnitId);
        }
    }

    /// <summary>With no ad ready the moment passes, and one is loaded for the next.</summary>
    public void ShowInterstitial()
    {
        if (!InterstitialsAllowed || !InternetCK_Handler.RequireNetwork())
        {
            return;
        }
        if (!Mediation.IsReady(AdFormat.Interstitial, AdIDs.InterstitialAdUnitId))
        {
            Mediation.Load(AdFormat.Interstitial, AdIDs.InterstitialAdUnitId);
            return;
        }

        // Must come before the test below, which reads it through CurrentInterval as the whole
        // seconds of the run so far.
        lastInterval = Clock.RealTime;
        // Check_FocusAd makes Adscaller skip the app-open ad on the next return to the game. With
        // Time_OpnAd at 60, an interstitial at 60.9 seconds counts as 60 and sets it. One at 61
        // seconds leaves it alone and is counted instead, until Num_OpnAd such ads have been
        // counted.
        if (AdIDs.Time_OpnAd < CurrentInterval && temcountapopn < AdIDs.Num_OpnAd)
        {
            temcountapopn++;
        }
        else
        {
            AdLog.Trace("Check_FocusAd = true");
            AdIDs.Check_FocusAd = true;
        }
        HideLoadedBanner();
        Mediation.Show(AdFormat.Interstitial, AdIDs.InterstitialAdUnitId);
    }
}
