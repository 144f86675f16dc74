/// <summary>The panel after a won level: it counts the points up twice, and credits them each time.</summary>
public sealed class LevelComplete : Component
{
    private const float CountSeconds = 1.5f;
    private const float LevelRewardDelay = 0.2f;
    private const float TotalRewardDelay = 2;
    private const float ButtonsDelay = 5;
    private const int DiamondsAboveCoins = 5;

    public Label levelReward = null!;
    public Label? timeBonus;
    public Label totalReward = null!;
    public SceneObject nextButton = null!;
    public SceneObject homeButton = null!;
    public SoundSource? coinSound;

    protected override void WhenEnabled()
    {
        var points = Activity.Instance.numberOfKills;
        StartRoutine(CountUp(levelReward, points, LevelRewardDelay));
        StartRoutine(CountUp(totalReward, points, TotalRewardDelay));
        // The counts run from 0.2 to about 1.7 seconds and from 2 to about 3.5, so the buttons
        // come after both.
        CallOnce(nameof(ActivateButtons), ButtonsDelay);
    }

    public void ActivateButtons()
    {
        nextButton.SetActive(true);
        homeButton.SetActive(true);
    }

    /// <summary>After the last level comes the last level again.</summary>
    public void Next()
    {
        // A second press during loading would otherwise raise the level number again and skip a
        // level.
        if (!LoadingManager.Instance.IsLoading)
        {
            SavedGame.CurrentLevel++;
            ButtonFeedback.Pulse();
            LoadingManager.Load(SceneNames.GamePlay, this);
        }
    }

    public void MainMenu()
    {
        if (!LoadingManager.Instance.IsLoading)
        {
            LoadingManager.MmtoGp = true;
            ButtonFeedback.Pulse();
            LoadingManager.Load(SceneNames.MainMenu, this);
        }
    }

    private IEnumerator<Wait> CountUp(Label label, int target, float delay)
    {
        yield return Wait.Seconds(delay);
        // The whole amount is credited before the count begins; the loop below only changes the
        // label.
        SavedGame.Coins = SavedGame.Sum(SavedGame.Coins, target);
        SavedGame.Diamonds = SavedGame.Sum(SavedGame.Coins, DiamondsAboveCoins);
        coinSound?.Play();

        for (var done = 0f; done < 1; )
        {
            // The fraction grows by frame time and is capped at 1, so the last pass shows exactly
            // the target. With 31 points, 0.75 seconds gives 0.5, and 15.5 is cut to 15.
            done = MathF.Min(1, done + Clock.Delta / CountSeconds);
            Show(label, (int)(target * done));
            yield return Wait.NextFrame;
        }
    }

    private static void Show(Label label, int amount)
    {
        // Eleven characters hold the longest int, -2147483648, and the stack buffer spares a new
        // string in each frame of the count.
        Span<char> digits = stackalloc char[11];
        amount.TryFormat(digits, out var length);
        label.SetText(digits[..length]);
    }
}
