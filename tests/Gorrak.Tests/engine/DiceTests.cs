namespace Gorrak.Tests.Engine;

public class DiceTests
{
    /// <summary>How the dice spread a seed's bits before the framework's generator would take it.</summary>
    private static Random Framework(int seed) => new((int)((uint)seed * 2654435761u >> 1));

    // Every level, crowd and fight was tuned on the framework's numbers: the dice must draw exactly those.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(-1)]
    [InlineData(7)]
    [InlineData(123456789)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void DrawTheFrameworksNumbersForTheSameSeed(int seed)
    {
        var (dice, random) = (new Dice(seed), Framework(seed));
        for (int i = 0; i < 20_000; i++)
        {
            Assert.Equal(random.NextSingle(), dice.Value);
            Assert.Equal(random.Next(-3, 40), dice.Range(-3, 40));
            Assert.Equal(random.Next(0, int.MaxValue), dice.Range(0, int.MaxValue));
            Assert.Equal(random.Next(int.MinValue, int.MaxValue), dice.Range(int.MinValue, int.MaxValue));
        }
    }

    [Fact]
    public void SeededAgainInPlaceTheyDrawAsNewOnesOfThatSeed()
    {
        var dice = new Dice(5);
        for (int i = 0; i < 1000; i++)
        {
            dice.Range(0, 100);
        }
        foreach (int seed in new[] { 5, 42, -9 })
        {
            dice.Reseed(seed);
            var fresh = new Dice(seed);
            for (int i = 0; i < 1000; i++)
            {
                Assert.Equal(fresh.Range(0, 1000), dice.Range(0, 1000));
                Assert.Equal(fresh.Value, dice.Value);
            }
        }
    }
}
