using Gorrak.Content;
using Gorrak.Headless;

namespace Gorrak.Tests.Core;

/// <summary>
/// A stone lifted overhead, he bounds on into the crawl-way, where it makes him stoop: his back, held upright by the
/// load, stays under the roof, and bowed at the mouth beside its wall his chest stays out of the wall.
/// </summary>
public class HeroBoundInTheCrawlWayTests : YardScenario
{
    [Theory]
    [InlineData("at the mouth beside its wall", 0, 145)]
    [InlineData("in under its roof", -0.5f, 150)]
    public void Bounding_in_with_a_stone_his_body_stays_out_of_it(string how, float x, float yaw)
    {
        StandAt(CrawlStation.Station, x, CrawlStation.Length / 2 + 5, yaw: yaw);
        Press(Key.G);
        Play(2.5f);
        Tally = new PlayFigures();
        Hold(Key.W);
        Play(0.3f);
        Press(Key.Q);
        Play(2.5f);
        Release(Key.W);

        Assert.True(Giant.isCrouching, $"{how}: he is not in the crawl-way");
        Assert.True(
            Tally.BodyInSceneryMax < 0.15f,
            $"{how}: {Tally.BodyInSceneryMax} m into {Tally.BodyInSceneryWhere}; {string.Join(", ", Tally.DeepestBy.OrderByDescending(e => e.Value).Take(3))}"
        );
    }
}
