/// <summary>
/// Fills the picture cache, icons and full-screen pictures side by side, one entry after another. A failed download
/// ends its chain for this run. Once every icon is cached the loader goes, and takes the full-screen chain with it:
/// what that has not cached yet is fetched in a later run.
/// </summary>
public class AdIcon_Loader : Component
{
    private int iterateicon;
    private int iteratefullinters;

    protected override void Start()
    {
        Object.KeepAcrossScenes();
        save_Adicon();
        save_FullInterstAd();
    }

    public void save_Adicon()
    {
        if (!IsWanted(AdIDs.Iconlist))
        {
            return;
        }
        if (iterateicon < AdIDs.Iconlist.Count)
        {
            StartRoutine(Load_Save_IconRoutine(AdIDs.Iconlist[iterateicon]));
        }
        else
        {
            AdIDs.icon_iterate = true;
            destroythis();
        }
    }

    public void save_FullInterstAd()
    {
        if (!IsWanted(AdIDs.FullInst_list))
        {
            return;
        }
        if (iteratefullinters < AdIDs.FullInst_list.Count)
        {
            StartRoutine(Load_Save_FullintersRoutine(AdIDs.FullInst_list[iteratefullinters]));
        }
        else
        {
            AdIDs.fullinters_iterate = true;
        }
    }

    public void destroythis()
    {
        StopAllRoutines();
        Object.Destroy();
    }

    private IEnumerator<Wait> Load_Save_IconRoutine(string temp_iconlink) =>
        Cache(
            temp_iconlink,
            PromoCache.IconKey,
            () =>
            {
                AdIDs.icon_firstload = true;
                iterateicon++;
                save_Adicon();
            }
        );

    private IEnumerator<Wait> Load_Save_FullintersRoutine(string temp_fullinterslink) =>
        Cache(
            temp_fullinterslink,
            PromoCache.FullScreenKey,
            () =>
            {
                AdIDs.fullinters_firstload = true;
                iteratefullinters++;
                save_FullInterstAd();
            }
        );

    private IEnumerator<Wait> Cache(string entry, string kindKey, Action goOn) =>
        PromoCache.Fetch(
            entry,
            kindKey,
            picture =>
            {
                if (picture is null)
                {
                    Log.Info("Icon not find.");
                }
                else
                {
                    goOn();
                }
            }
        );

    private static bool IsWanted(List<string> entries) => AdIDs.checkAdIcon && entries.Count > 0;
}
