public sealed partial class UiManager
{
    /// <summary>Not quite zero: the world crawls on behind the pause panel.</summary>
    private const float PausedTimeScale = 0.005f;

    public SceneObject levelPause = null!;
    public SoundSource gamePlayMusic = null!;

    public void Pause()
    {
        ButtonFeedback.Pulse();
        levelPause.SetActive(true);
        gamePlayMusic.Pause();
        Clock.Scale = PausedTimeScale;
    }

    public void Resume()
    {
        Clock.Scale = 1;
        levelPause.SetActive(false);
        ButtonFeedback.Pulse();
        gamePlayMusic.Resume();
    }

    public void MainMenu() => LeaveFor(SceneNames.MainMenu);

    public void Restart() => LeaveFor(SceneNames.GamePlay);

    public void LeaveFor(string scene)
    {
        // The level runs on behind the loading screen, where its result would ask for an ad and pay a reward.
        hasEnded = true;
        Clock.Scale = 1;
        ButtonFeedback.Pulse();
        LoadingManager.Load(scene, this);
    }
}
