namespace Gorrak.Engine;

/// <summary>A rumble of the game pad's motors: strength 0..1, and how long.</summary>
public readonly record struct Rumble(float Strength, float Seconds);

/// <summary>Feedback the player feels. The game asks; the window rumbles the pad, where there is one.</summary>
public static class Haptics
{
    private static readonly PerRun<Rumble?> request = new();

    public static void HeavyImpact() => request.Value = new Rumble(Strength: 1f, Seconds: 0.12f);

    /// <summary>The rumble asked for since the last call, if any.</summary>
    public static Rumble? TakeRequest()
    {
        Rumble? rumble = request.Value;
        request.Value = null;
        return rumble;
    }
}
