using Gorrak.Content;
using Gorrak.Headless;

namespace Gorrak.Tests.Core;

/// <summary>
/// Climbing the ruin's ivy and pulling himself over its top and over the upper storey's: his fists rest on the top
/// where the climb put them, and his knees and trailing foot come up over the edge instead of through it.
/// </summary>
public class HeroOverTheTopTests : YardScenario
{
    [Fact]
    public void Pulled_over_the_top_of_a_wall_his_body_stays_out_of_it()
    {
        StandAt(WallStation.Station, -3, -4);
        Tally = new PlayFigures();
        // Up both storeys, and on over the top of the upper one.
        Hold(Key.W);
        PlayUntil(() => Giant.Enabled && Feet.Y > WallStation.TopHeight - 0.1f, 14);
        Play(0.5f);
        Release(Key.W);
        Play(0.5f);

        Assert.True(Tally.BodyInSceneryMax < 0.15f, $"{Tally.BodyInSceneryMax} m into {Tally.BodyInSceneryWhere}");
    }
}
