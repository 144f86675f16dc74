using Zelk;

/// <summary>The menu of levels, of which those not yet reached are locked.</summary>
public sealed class LevelSelection : MenuScreen
{
    /// <summary>One for each level, in order. A button's first child marks it as the chosen one.</summary>
    public Button[] levelButtons = [];

    /// <summary>The play button, shown once a level is chosen.</summary>
    public SceneObject nextButton = null!;

    protected override void Start()
    {
        base.Start();
        foreach (var (index, button) in levelButtons.Index())
        {
            button.Interactable = SavedGame.IsUnlocked(index);
            if (button.Interactable)
            {
                button.Clicked.Clear();
                button.Clicked.Add(() => LoadLevel(index));
            }
        }
    }

    public void LoadLevel(int levelIndex)
    {
        Log.Info("levelIndex" + levelIndex);
        ButtonFeedback.Pulse();
        SavedGame.CurrentLevel = levelIndex;
        foreach (var (index, button) in levelButtons.Index())
        {
            if (SavedGame.IsUnlocked(index))
            {
                button.Transform.Children[0].Object.SetActive(index == levelIndex);
            }
            else
            {
                button.Interactable = false;
            }
        }
        nextButton.SetActive(true);
    }

    public void ModeSelection()
    {
        ButtonFeedback.Pulse();
        ButtonFeedback.Click();
        PlayPressed(SceneNames.ModeSelection);
    }

    public void Play()
    {
        ButtonFeedback.Pulse();
        ButtonFeedback.Click();
        SoundsManager.Instance.StopBGMusic();
        PlayPressed(SceneNames.GamePlay);
    }
}
