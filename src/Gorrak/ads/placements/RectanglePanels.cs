/// <summary>Shows the medium rectangle for as long as its object is active.</summary>
public class NetworkNativeController : Component
{
    protected override void WhenEnabled()
    {
        if (!AdIDs.AllAdsOff)
        {
            AdLog.Guard(() => Adscaller.instance?.show_network_mediumrectangle());
        }
    }

    protected override void WhenDisabled() => Adscaller.instance?.HideLoadedRectangle();
}

/// <summary>Shows the medium rectangle in place of the banner while its object is active, or else a fallback.</summary>
public class AdsPanelNativeADs : Component
{
    public SceneObject? Adicon;

    protected override void WhenEnabled()
    {
        if (!AdIDs.AllAdsOff)
        {
            AdLog.Guard(Show);
        }
    }

    protected override void WhenDisabled()
    {
        Adicon?.SetActive(false);
        if (Adscaller.instance is { checkisrectangle: true } ads)
        {
            ads.hide_network_mediumrectangle();
            ads.show_smartbanner();
        }
    }

    private void Show()
    {
        if (Adscaller.instance is not { checkisrectangle: true } ads)
        {
            Adicon?.SetActive(true);
            return;
        }
        Adicon?.SetActive(false);
        ads.show_network_mediumrectangle();
        if (!AdIDs.checkinter_connect)
        {
            ads.HideLoadedBanner();
        }
    }
}
