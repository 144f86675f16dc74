public sealed partial class UiManager
{
    private const float CompleteDelay = 2;
    private const float FailedDelay = 1;
    private const float BlackSeconds = 2;

    public SceneObject levelComplete = null!;
    public SceneObject levelfailed = null!;
    public SceneObject BlackScreen = null!;

    /// <summary>The level timer's object; hiding it stops the countdown.</summary>
    public SceneObject Timer = null!;

    /// <summary>The readouts and controls of play.</summary>
    public SceneObject gameplay = null!;

    /// <summary>A level ends once: won, it cannot be lost any more, nor the reverse.</summary>
    private bool hasEnded;

    public void LevelComplete()
    {
        if (hasEnded)
        {
            return;
        }
        hasEnded = true;
        if (SavedGame.CurrentLevel == SavedGame.UnlockedLevels)
        {
            SavedGame.UnlockedLevels++;
        }
        CallAfter(nameof(CompletePanel), CompleteDelay);
    }

    public void CompletePanel() => StartRoutine(CompleteAdGp());

    /// <summary>Time ran out or the hero died.</summary>
    public void InitialFailed()
    {
        if (hasEnded)
        {
            return;
        }
        hasEnded = true;
        gameplay.SetActive(false);
        CallAfter(nameof(LevelFailed), FailedDelay);
    }

    public void LevelFailed() => StartRoutine(FailedAdGp());

    private IEnumerator<Wait> CompleteAdGp() => RevealAfterAd(levelComplete);

    private IEnumerator<Wait> FailedAdGp() => RevealAfterAd(levelfailed);

    private IEnumerator<Wait> RevealAfterAd(SceneObject panel)
    {
        Timer.SetActive(false);
        BlackScreen.SetActive(true);
        yield return Wait.RealSeconds(BlackSeconds);
        BlackScreen.SetActive(false);
        if (levelPause.ActiveSelf)
        {
            // Time crawls on in the pause, so the result can fall due there; it would cover the way out and crawl too.
            levelPause.SetActive(false);
            Clock.Scale = 1;
        }
        Adscaller.instance?.on_GP_AD();
        panel.SetActive(true);
    }
}
