/// <summary>The menu between the main menu and the levels, where a mode is chosen.</summary>
public sealed class ModeSelection : MenuScreen
{
    private const string ModeKey = "mode";

    /// <summary>Shown once a mode is chosen.</summary>
    public SceneObject nextButton = null!;

    public void ModeSlection(int nodeIndex)
    {
        KeyValueStore.SetInt(ModeKey, nodeIndex);
        nextButton.SetActive(true);
    }

    public void MainMenu()
    {
        ButtonFeedback.Pulse();
        ButtonFeedback.Click();
        LoadingManager.Load(SceneNames.MainMenu, this);
    }

    public void Play()
    {
        ButtonFeedback.Pulse();
        PlayPressed(SceneNames.LevelSelection);
    }
}
