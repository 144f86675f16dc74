namespace Gorrak.Engine;

/// <summary>The run's seeded luck. Everything that decides how the game goes draws from here.</summary>
public static class Chance
{
    private static readonly PerRun<Dice> game = new(() => new Dice(Run.Options.Seed));
    private static readonly PerRun<Dice> cosmetic = new(() => new Dice(~Run.Options.Seed));

    /// <summary>For sparks and sounds, so that drawing more or fewer of them never changes the game.</summary>
    public static Dice Cosmetic => cosmetic.Value;

    public static float Value => game.Value.Value;
    public static Vector3 InsideUnitSphere => game.Value.InsideUnitSphere;
    public static Vector3 OnUnitSphere => game.Value.OnUnitSphere;
    public static Vector2 InsideUnitCircle => game.Value.InsideUnitCircle;

    /// <inheritdoc cref="Dice.Range(int, int)"/>
    public static int Range(int min, int maxExclusive) => game.Value.Range(min, maxExclusive);

    public static float Range(float min, float max) => game.Value.Range(min, max);

    public static T Pick<T>(IReadOnlyList<T> choices) => game.Value.Pick(choices);

    /// <summary>
    /// Builds what must not change the game by being built, such as the trees a pool makes ahead: what it draws comes
    /// from dice of its own, and the run's luck stays where it was.
    /// </summary>
    internal static T Aside<T>(Func<T> build)
    {
        var (keptGame, keptCosmetic) = (game.Value, cosmetic.Value);
        (game.Value, cosmetic.Value) = (new Dice(0), new Dice(0));
        try
        {
            return build();
        }
        finally
        {
            (game.Value, cosmetic.Value) = (keptGame, keptCosmetic);
        }
    }
}

/// <summary>A source of random numbers that gives the same ones for the same seed.</summary>
public sealed class Dice(int seed)
{
    // The framework's generator gives a seed and its negative the same numbers, so the bits are spread first.
    private readonly Random random = new((int)((uint)seed * 2654435761u >> 1));

    /// <summary>From 0 up to 1.</summary>
    public float Value => random.NextSingle();

    public Vector3 OnUnitSphere
    {
        get
        {
            float height = Range(-1f, 1f);
            var around = Heading * MathF.Sqrt(1 - height * height);
            return new Vector3(around.X, height, around.Y);
        }
    }

    public Vector3 InsideUnitSphere => OnUnitSphere * MathF.Cbrt(Value);
    public Vector2 InsideUnitCircle => Heading * MathF.Sqrt(Value);

    private Vector2 Heading
    {
        get
        {
            var (sin, cos) = MathF.SinCos(Value * MathF.Tau);
            return new Vector2(cos, sin);
        }
    }

    /// <summary>The top is left out; an empty range gives its bottom.</summary>
    public int Range(int min, int maxExclusive) => maxExclusive <= min ? min : random.Next(min, maxExclusive);

    public float Range(float min, float max) => min + (max - min) * Value;

    public T Pick<T>(IReadOnlyList<T> choices) => choices[Range(0, choices.Count)];
}
