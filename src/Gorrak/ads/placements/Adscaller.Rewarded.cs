public partial class Adscaller
{
    /// <summary>Failed loads since the last good one. They are only counted: the next request loads again.</summary>
    public int rewardedRetryAttempt;

    private bool isAdloading_vd;

    public static bool VideosAllowed => !AdIDs.AllAdsOff && AdIDs.Check_AD_Vd;

    public void InitializeRewardedAds()
    {
        if (!VideosAllowed)
        {
            return;
        }
        var on = Mediation.NotificationsOf(AdFormat.Rewarded);
        on.Loaded.Add(() =>
        {
            AdLog.Trace("Rewarded ad loaded");
            isAdloading_vd = false;
            rewardedRetryAttempt = 0;
        });
        on.LoadFailed.Add(error =>
        {
            AdLog.Trace("Rewarded ad failed to load with error code: " + error);
            isAdloading_vd = false;
            rewardedRetryAttempt++;
        });
        on.DisplayFailed.Add(error =>
        {
            AdLog.Trace("Rewarded ad failed to display with error code: " + error);
            isAdloading_vd = false;
            LoadRewardedAd();
        });
        on.Displayed.Add(() => AdLog.Trace("Rewarded ad displayed"));
        on.Clicked.Add(() => AdLog.Trace("Rewarded ad clicked"));
        on.Hidden.Add(() =>
        {
            AdLog.Trace("Rewarded ad dismissed");
            isAdloading_vd = false;
            show_smartbanner();
            LoadRewardedAd();
        });
        on.RewardReceived.Add(() => AdLog.Trace("Rewarded ad received reward"));

        // The player is paid when the game is, not on the service's own word that a reward is due.
        on.RevenuePaid.Add(ad =>
        {
            AdLog.Trace("Rewarded ad revenue paid");
            MainAdsManagerController.give_Reward();
            isAdloading_vd = false;
            ReportImpression(ad);
        });
        LoadRewardedAd();
    }

    public void LoadRewardedAd()
    {
        if (VideosAllowed && !isAdloading_vd)
        {
            isAdloading_vd = true;
            Mediation.Load(AdFormat.Rewarded, AdIDs.RewardedAdUnitId);
        }
    }

    /// <summary>False when no video is shown; if none was ready, one is loaded for the next request.</summary>
    public bool ShowRewardedAd()
    {
        if (!VideosAllowed)
        {
            return false;
        }
        if (!Mediation.IsReady(AdFormat.Rewarded, AdIDs.RewardedAdUnitId))
        {
            Mediation.Load(AdFormat.Rewarded, AdIDs.RewardedAdUnitId);
            return false;
        }
        AdIDs.Check_FocusAd = true;
        HideLoadedBanner();
        Mediation.Show(AdFormat.Rewarded, AdIDs.RewardedAdUnitId);
        return true;
    }
}
