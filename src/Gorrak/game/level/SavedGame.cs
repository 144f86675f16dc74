/// <summary>The player's progress in the key-value store. Levels count from 0.</summary>
public static class SavedGame
{
    /// <summary>The level to play; a number outside the levels stands for the nearest one.</summary>
    public static int CurrentLevel
    {
        get => Nearest(KeyValueStore.GetInt("CurrentLevel"));
        set => KeyValueStore.SetInt("CurrentLevel", Nearest(value));
    }

    /// <summary>
    /// The highest level that may be played. Winning the last level stores one more than there are; a number beyond
    /// that was never written by the game, and costs only itself.
    /// </summary>
    public static int UnlockedLevels
    {
        get => KeyValueStore.GetInt("unlockedLevels", 0, LevelCount);
        set => KeyValueStore.SetInt("unlockedLevels", value);
    }

    /// <summary>Never below 0, and a balance that can grow no further stays full.</summary>
    public static int Coins
    {
        get => KeyValueStore.GetInt("coins", 0, int.MaxValue);
        set => KeyValueStore.SetInt("coins", value);
    }

    public static int Diamonds
    {
        get => KeyValueStore.GetInt("diamonds", 0, int.MaxValue);
        set => KeyValueStore.SetInt("diamonds", value);
    }

    /// <summary>The sum of two balances, held at the largest one that can be stored rather than wrapping round.</summary>
    public static int Sum(int balance, int more) => (int)Math.Clamp((long)balance + more, 0, int.MaxValue);

    /// <summary>Where the hero starts in a level that has no start point.</summary>
    public static Vector3 HeroPosition => ReadVector("playerposX", "playerposY", "playerposZ");

    public static Vector3 HeroEuler => ReadVector("playerrotX", "playerrotY", "playerrotZ");

    public static bool IsUnlocked(int level) => level <= UnlockedLevels;

    public static string TemplateName(int level) => string.Format("Level{0:00}", level + 1);

    private static int LevelCount
    {
        get
        {
            var count = 0;
            while (Templates.Load(TemplateName(count)) != null)
            {
                count++;
            }
            return count;
        }
    }

    private static int Nearest(int level)
    {
        var nearest = 0;
        while (nearest < level && Templates.Load(TemplateName(nearest + 1)) != null)
        {
            nearest++;
        }
        return nearest;
    }

    // Metres or degrees: far beyond the city, or turned more than a few times round, no game ever stored it.
    private const float FarthestStored = 100_000;

    private static Vector3 ReadVector(string x, string y, string z) => new(Read(x), Read(y), Read(z));

    private static float Read(string key) => KeyValueStore.GetFloat(key, -FarthestStored, FarthestStored);
}
