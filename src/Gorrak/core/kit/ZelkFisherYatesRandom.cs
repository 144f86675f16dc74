namespace Zelk;

/// <summary>Deals every value of a range once, in random order, before any comes again.</summary>
/// <param name="cosmetic">Draws from the generator of sparks and sounds, which leaves play unchanged.</param>
public class ZelkFisherYatesRandom(bool cosmetic = false)
{
    /// <summary>How often a shuffle is tried that would begin with the value just dealt.</summary>
    private const int MostShuffles = 10;

    private int[] randomIndices = [];
    private int lowest;
    private int randomIndex;
    private int prevValue = -1;

    /// <summary>A value from 0 to <paramref name="len"/> - 1.</summary>
    public int Next(int len) => len < 2 ? 0 : Range(0, len - 1);

    /// <summary>A value from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public int Range(int min, int max)
    {
        var count = max - min + 1;
        if (count < 2)
        {
            return max;
        }
        if (randomIndices.Length != count || lowest != min)
        {
            randomIndices = [.. Enumerable.Range(min, count)];
            lowest = min;
            randomIndex = randomIndex < count ? randomIndex : 0;
        }
        if (randomIndex == 0)
        {
            var shuffles = 0;
            do
            {
                Shuffle();
            } while (randomIndices[0] == prevValue && ++shuffles < MostShuffles);
        }
        prevValue = randomIndices[randomIndex];
        randomIndex = (randomIndex + 1) % count;
        return prevValue;
    }

    private void Shuffle()
    {
        var count = randomIndices.Length;
        for (var i = 0; i < count - 1; i++)
        {
            var j = cosmetic ? Chance.Cosmetic.Range(i, count) : Chance.Range(i, count);
            (randomIndices[i], randomIndices[j]) = (randomIndices[j], randomIndices[i]);
        }
    }
}
