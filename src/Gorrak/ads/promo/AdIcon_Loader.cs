/// <summary>
/// Fills the picture cache, icons and full-screen pictures side by side, one entry after another. A failed download
/// ends its chain for this run, and the loader goes when both chains have ended.
/// </summary>
public class AdIcon_Loader : Component
{
    private int iterateicon;
    private int iteratefullinters;
    private int chainsRunning = 2;

    protected override void Start()
    {
        Object.KeepAcrossScenes();
        save_Adicon();
        save_FullInterstAd();
    }

    public void save_Adicon()
    {
        if (HasNext(AdIDs.Iconlist, iterateicon, ref AdIDs.icon_iterate))
        {
            StartRoutine(Load_Save_IconRoutine(AdIDs.Iconlist[iterateicon]));
        }
    }

    public void save_FullInterstAd()
    {
        if (HasNext(AdIDs.FullInst_list, iteratefullinters, ref AdIDs.fullinters_iterate))
        {
            StartRoutine(Load_Save_FullintersRoutine(AdIDs.FullInst_list[iteratefullinters]));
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
                    EndChain();
                }
                else
                {
                    goOn();
                }
            }
        );

    /// <summary>Whether the chain goes on; one that has been through its whole list sets <paramref name="allCached"/>.</summary>
    private bool HasNext(List<string> entries, int next, ref bool allCached)
    {
        bool wanted = AdIDs.checkAdIcon && entries.Count > 0;
        if (wanted && next < entries.Count)
        {
            return true;
        }
        allCached |= wanted;
        EndChain();
        return false;
    }

    private void EndChain()
    {
        if (--chainsRunning == 0)
        {
            destroythis();
        }
    }
}
