using Gorrak.Content;
using Gorrak.Headless;

namespace Gorrak.Tests.Core;

/// <summary>
/// A stone lifted overhead, he bounds on into the crawl-way, where it makes him stoop: his back, held upright by the
/// load, stays under the roof, and bowed at the mouth beside its wall his chest stays out of the wall. Rolling over
/// inside it empty-handed, his heels stay under the roof. Stooped at its mouth, he stays stooped while its roof
/// overhangs him, so his arms don't swing up into it as he makes for its corner.
/// </summary>
public class HeroBoundInTheCrawlWayTests : YardScenario
{
    [Theory]
    [InlineData("bounding in at the mouth beside its wall", 0, CrawlStation.Length / 2 + 5, 145, true)]
    [InlineData("bounding in under its roof", -0.5f, CrawlStation.Length / 2 + 5, 150, true)]
    [InlineData("rolling over inside it", 1, 3, 45, false)]
    public void Rolling_in_the_crawl_way_his_body_stays_out_of_it(string how, float x, float z, float yaw, bool stone)
    {
        StandAt(CrawlStation.Station, x, z, yaw: yaw);
        if (stone)
        {
            Press(Key.G);
            Play(2.5f);
        }
        Tally = new PlayFigures();
        Hold(Key.W);
        Play(0.3f);
        Press(Key.Q);
        Play(2.5f);
        Release(Key.W);

        // Rolled over, he comes out of its far end.
        Assert.True(!stone || Giant.isCrouching, $"{how}: he is not in the crawl-way");
        Assert.True(
            Tally.BodyInSceneryMax < 0.15f,
            $"{how}: {Tally.BodyInSceneryMax} m into {Tally.BodyInSceneryWhere}; {string.Join(", ", Tally.DeepestBy.OrderByDescending(e => e.Value).Take(3))}"
        );
    }

    [Theory]
    [InlineData(3, 45)]
    [InlineData(-3, 315)]
    public void Stooped_at_its_mouth_he_keeps_out_of_its_roof(float x, float yaw)
    {
        StandAt(CrawlStation.Station, x, -3, yaw: yaw);
        Play(1);
        StandAt(CrawlStation.Station, x, -CrawlStation.Length / 2 - 1.5f, yaw: yaw);
        Tally = new PlayFigures();
        HoldFor(Key.W, 2);

        Assert.True(
            Tally.BodyInSceneryMax < 0.15f,
            $"{Tally.BodyInSceneryMax} m into {Tally.BodyInSceneryWhere}; {string.Join(", ", Tally.DeepestBy.OrderByDescending(e => e.Value).Take(3))}"
        );
    }
}
