using System.Diagnostics;
using Gorrak.Content;

namespace Gorrak.Headless;

/// <summary>
/// The game that the kill loop kills: a real run on the given data folder, crediting coins and diamonds as a won level
/// does and saving at the end of every frame. It says what it read as it starts, and each balance once it is saved.
/// </summary>
public static class KilledGame
{
    public const int CoinsPerFrame = 7;
    public const int DiamondsAboveCoins = 5;

    // Should the loop that kills it die first, it ends by itself.
    private static readonly TimeSpan LongestLife = TimeSpan.FromSeconds(30);

    /// <param name="dieAtStep">Counting from 1, the step of a save at which the game kills itself; none to run on.</param>
    public static int Execute(GameOptions options, string? dieAtStep)
    {
        int stepsLeft =
            dieAtStep is null ? -1
            : int.TryParse(dieAtStep, out int step) && step > 0 ? step
            : throw new UsageException($"--die-at needs a step from 1, not \"{dieAtStep}\".");

        GameContent.Prepare(options);
        var output = Console.Out;
        output.WriteLine($"loaded {SavedGame.Coins} {SavedGame.Diamonds} {KeyValueStore.Trouble ?? "fine"}");
        DataFolders.Writing = _ =>
        {
            if (--stepsLeft == 0)
            {
                Process.GetCurrentProcess().Kill();
            }
        };

        var life = Stopwatch.StartNew();
        while (life.Elapsed < LongestLife)
        {
            SavedGame.Coins = SavedGame.Sum(SavedGame.Coins, CoinsPerFrame);
            SavedGame.Diamonds = SavedGame.Sum(SavedGame.Coins, DiamondsAboveCoins);
            GameLoop.Step();
            output.WriteLine($"saved {SavedGame.Coins}");
        }
        return 0;
    }
}
