/// <summary>The full-screen house ad, in a scene of its own that is laid over whatever is showing.</summary>
public class FullScreen_IntersController : PromoDisplay
{
    /// <summary>
    /// MainAdsManagerController loads the scene by this name and on_CloseButton unloads it, so it
    /// has to match the scene's own name exactly.
    /// </summary>
    public const string SceneName = "FullScrenInstertitial";

    protected override string KindKey => AdIDs.fullinters_linkKey;

    protected override void WhenEnabled() =>
        AdLog.Guard(() =>
        {
            Blank();
            if (!AdIDs.checkAdIcon || !AdIDs.is_ParsingDone || AdIDs.AllAdsOff)
            {
                // The scene is already laid over the game by now, so it must be unloaded, or a
                // blank page would stay on top.
                on_CloseButton();
                return;
            }
            // The banner needs no such call here, as show_My_Inster hides it before loading the
            // scene.
            Adscaller.instance?.HideLoadedRectangle();
            icon_Controller();
        });

    protected override void Frame()
    {
        if (Input.WasReleased(Key.Escape))
        {
            on_CloseButton();
        }
    }

    public void icon_Controller()
    {
        if (TryChoose(AdIDs.FullInst_list, AdIDs.fullinters_firstload, AdIDs.fullinters_iterate))
        {
            StartRoutine(LoadSave_Icon_Routine());
        }
    }

    /// <summary>
    /// Takes away this scene alone and leaves the one beneath it as it was.
    /// </summary>
    public void on_CloseButton() => Scenes.Unload(SceneName);

    public void on_ClickAdButton() => PromoEntry.OpenStorePage(temp_addpackage);
}
