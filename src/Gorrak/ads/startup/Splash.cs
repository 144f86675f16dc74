/// <summary>A simpler first screen, which goes on to the main menu after a moment.</summary>
public class Splash : Component
{
    protected override void Start()
    {
        Log.Info("Start");
        Services.Device.KeepScreenAwake();
        CallAfter(nameof(LoadNextScene), 2);
    }

    public void LoadNextScene() => LoadingManager.Load(SceneNames.MainMenu, this);

    /// <summary>The consent button.</summary>
    public void YesNO()
    {
        KeyValueStore.SetInt("consent", 1);
        CallAfter(nameof(LoadNextScene), 7);
    }

    /// <summary>The privacy button. This screen has no address to go with it, so nothing opens.</summary>
    public void PP() => Links.Open("");
}
