/// <summary>Shows a promoted app on the picture of its object. The object is switched off if the picture can't be had.</summary>
public abstract class PromoDisplay : Component
{
    protected string temp_iconurl = "";

    protected string? temp_addpackage => PromoEntry.Get_package(temp_iconurl, ".");

    protected abstract string KindKey { get; }

    /// <summary>The picture stays hidden until there is something on it.</summary>
    protected void Blank() => Get<Picture>()?.Enabled = false;

    /// <summary>Any entry once all are cached, the first while only that is. False while nothing is cached.</summary>
    protected bool TryChoose(List<string> entries, bool firstCached, bool allCached)
    {
        if (!firstCached || entries.Count == 0)
        {
            return false;
        }
        temp_iconurl = allCached ? Chance.Cosmetic.Pick(entries) : entries[0];
        return true;
    }

    protected IEnumerator<Wait> LoadSave_Icon_Routine() => PromoCache.Fetch(temp_iconurl, KindKey, Show);

    private void Show(Texture? tex)
    {
        if (tex is null)
        {
            Log.Info("icon not find");
            Object.SetActive(false);
        }
        else if (TryGet<Picture>(out var picture))
        {
            picture.Texture = tex;
            picture.Enabled = true;
        }
    }
}
