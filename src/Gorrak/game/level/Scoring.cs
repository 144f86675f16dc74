/// <summary>What the hero's deeds are worth. A scene without a level, such as the yard, keeps no count.</summary>
public static class Scoring
{
    private const int Points = 20;
    private const int Heat = 10;

    /// <summary>A vehicle or a person was struck, which the city takes note of.</summary>
    public static void CountStrike()
    {
        HeatLevelSystem.Existing?.IncreaseHeatNumber(Heat);
        CountThrow();
    }

    /// <summary>A wreck or a thrown person scores the same, but draws no heat.</summary>
    public static void CountThrow() => Activity.Existing?.AddKills(Points);
}
