namespace Gorrak.Headless;

/// <summary>The panel after a level, as the game shows it: up, done counting and with its buttons in their places.</summary>
public static class ResultScreen
{
    /// <summary>Whether the won or the lost level's panel is up in full, with nothing on it still moving.</summary>
    public static bool IsSettled(bool won)
    {
        if (UiManager.Existing is not { } ui)
        {
            return false;
        }
        var panel = won ? ui.levelComplete : ui.levelfailed;
        if (!panel.Exists() || !panel.ActiveInHierarchy)
        {
            return false;
        }
        bool complete = won
            ? panel.Get<LevelComplete>() is { } rewards
                && rewards.nextButton.ActiveInHierarchy
                && rewards.homeButton.ActiveInHierarchy
                && HasCounted(rewards.levelReward)
                && HasCounted(rewards.totalReward)
            : panel.Get<LevelFailed>() is { } failed && failed.failedPanel.ActiveInHierarchy;
        return complete && panel.GetAllInChildren<tweensadss>().All(HasArrived);
    }

    // The count-up ends on the level's points; a label still counting shows fewer.
    private static bool HasCounted(Label amount) =>
        Activity.Existing is { } level && amount.Text == $"{level.numberOfKills}";

    private static bool HasArrived(tweensadss slide) =>
        Vector3.DistanceSquared(slide.Transform.LocalPosition, slide.startPos) < 0.01f;
}
