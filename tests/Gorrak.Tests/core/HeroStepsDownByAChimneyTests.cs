using Gorrak.Content;
using Gorrak.Headless;

namespace Gorrak.Tests.Core;

/// <summary>
/// Walking down a house's roof in the first city to where it meets the next, whose roof rises again with a chimney on
/// it, he drops the last of the way and his leading foot comes down into the rising slope at the chimney's foot: lifted
/// straight up out of the slope, its toes would go up into the chimney's side, and they come back out of it.
/// </summary>
public class HeroStepsDownByAChimneyTests : Scenario
{
    [Fact]
    public void Coming_down_a_roof_to_a_chimney_his_feet_stay_out_of_it()
    {
        BeginLevel(1);
        Play(5);
        StandHero(new Vector3(-123.9f, 13.6f, -8), 139);
        Tally = new PlayFigures();
        HoldFor(Key.W, 1.5f);

        Assert.True(
            Tally.BodyInSceneryMax < 0.15f,
            $"{Tally.BodyInSceneryMax} m into {Tally.BodyInSceneryWhere}; {string.Join(", ", Tally.DeepestBy.OrderByDescending(e => e.Value).Take(3))}"
        );
    }
}
