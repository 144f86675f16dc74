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

/// <summary>
/// A source of random numbers that gives the same ones for the same seed. It can be seeded again in place, giving the
/// numbers that a new one of that seed would: a soldier called out again draws his luck anew without making new dice.
/// </summary>
public sealed class Dice
{
    // The framework's seeded generator, worked out here so that its table can be filled again instead of made anew; a
    // level, a crowd and a fight draw exactly the numbers they always have.
    private const int TableSize = 56;
    private const int SeedMix = 161803398;

    private readonly int[] table = new int[TableSize];
    private int next;
    private int nextAhead;

    public Dice(int seed) => Reseed(seed);

    /// <summary>From here on, the numbers of a new one made with this seed.</summary>
    public void Reseed(int seed)
    {
        // The framework's generator gives a seed and its negative the same numbers, so the bits are spread first.
        int spread = (int)((uint)seed * 2654435761u >> 1);
        int mj = SeedMix - (spread == int.MinValue ? int.MaxValue : Math.Abs(spread));
        table[TableSize - 1] = mj;
        int mk = 1;
        int ii = 0;
        for (int i = 1; i < TableSize - 1; i++)
        {
            if ((ii += 21) >= TableSize - 1)
            {
                ii -= TableSize - 1;
            }
            table[ii] = mk;
            mk = mj - mk;
            if (mk < 0)
            {
                mk += int.MaxValue;
            }
            mj = table[ii];
        }
        for (int k = 1; k < 5; k++)
        {
            for (int i = 1; i < TableSize; i++)
            {
                int n = i + 30;
                if (n >= TableSize - 1)
                {
                    n -= TableSize - 1;
                }
                table[i] -= table[1 + n];
                if (table[i] < 0)
                {
                    table[i] += int.MaxValue;
                }
            }
        }
        (next, nextAhead) = (0, 21);
    }

    private int Sample()
    {
        if (++next >= TableSize)
        {
            next = 1;
        }
        if (++nextAhead >= TableSize)
        {
            nextAhead = 1;
        }
        int sample = table[next] - table[nextAhead];
        if (sample == int.MaxValue)
        {
            sample--;
        }
        if (sample < 0)
        {
            sample += int.MaxValue;
        }
        table[next] = sample;
        return sample;
    }

    private double Fraction() => Sample() * (1.0 / int.MaxValue);

    /// <summary>For a range wider than the positive numbers, which one sample cannot cover.</summary>
    private double WideFraction()
    {
        int sample = Sample();
        if (Sample() % 2 == 0)
        {
            sample = -sample;
        }
        return (sample + (double)int.MaxValue - 1) / (2.0 * int.MaxValue - 1);
    }

    /// <summary>From 0 up to 1.</summary>
    public float Value => (float)Fraction();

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
    public int Range(int min, int maxExclusive)
    {
        if (maxExclusive <= min)
        {
            return min;
        }
        long range = (long)maxExclusive - min;
        return range <= int.MaxValue ? (int)(Fraction() * range) + min : (int)((long)(WideFraction() * range) + min);
    }

    public float Range(float min, float max) => min + (max - min) * Value;

    public T Pick<T>(IReadOnlyList<T> choices) => choices[Range(0, choices.Count)];
}
