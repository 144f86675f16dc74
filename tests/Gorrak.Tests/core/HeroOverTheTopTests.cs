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

/// <summary>
/// On the ruin's lower roof, beside the upper storey that stands on it: the ground smash bows him low toward it, or
/// brings his arm down along it, and his head and fists stay on this side of its face.
/// </summary>
public class HeroSmashOnARoofTests : YardScenario
{
    [Theory]
    [InlineData("facing it", 0)]
    [InlineData("with it at his left", 90)]
    public void Smashing_the_roof_beside_a_taller_wall_his_body_stays_out_of_it(string how, float yaw)
    {
        StandAt(WallStation.Station, -3, 3.6f, y: WallStation.LedgeHeight, yaw: yaw);
        Play(0.5f);
        Press(Key.Space);
        // The dive is there to be had once the lift has lasted a second.
        Play(1.2f);
        Tally = new PlayFigures();
        Press(Key.Mouse0);
        PlayUntil(() => IsIn("GroundSmash"), 3);
        Play(1.5f);

        Assert.True(Feet.Y > WallStation.LedgeHeight - 0.1f, $"{how}: he is at {On(WallStation.Station)}.");
        Assert.True(
            Tally.BodyInSceneryMax < 0.15f,
            $"{how}: {Tally.BodyInSceneryMax} m into {Tally.BodyInSceneryWhere}; {string.Join(", ", Tally.DeepestBy.OrderByDescending(e => e.Value).Take(3))}"
        );
    }
}

/// <summary>
/// Leaping up beside the upper storey, close by its corner: his shoulders rise past the top of its wall with the rock
/// round them still beside it, and his arms swing up past the wall instead of through it.
/// </summary>
public class HeroLeapBesideAWallTests : YardScenario
{
    [Theory]
    [InlineData("with it at his left", 0)]
    [InlineData("with it at his right", 180)]
    public void Leaping_up_beside_a_wall_his_arms_stay_out_of_it(string how, float yaw)
    {
        StandAt(WallStation.Station, 3, 7, y: WallStation.LedgeHeight, yaw: yaw);
        Play(0.5f);
        Tally = new PlayFigures();
        Press(Key.Space);
        Play(3);

        Assert.True(
            Tally.BodyInSceneryMax < 0.15f,
            $"{how}: {Tally.BodyInSceneryMax} m into {Tally.BodyInSceneryWhere}; {string.Join(", ", Tally.DeepestBy.OrderByDescending(e => e.Value).Take(3))}"
        );
    }
}

/// <summary>
/// Hanging from the top of the ruin's back wall, under the upper storey that stands a metre back behind the ledge, and
/// pushed up and along it: the feel for more wall reaches that storey's face, and hanging from it by his hands would
/// put his legs inside the wall below. He stays on the top of the wall he is on.
/// </summary>
public class HeroUnderASetBackStoreyTests : YardScenario
{
    [Theory]
    [InlineData("under the middle of the storey", -3)]
    [InlineData("near the storey's end", 1)]
    public void Pushed_up_and_along_under_a_storey_behind_the_ledge_his_legs_stay_out_of_the_wall(string how, float x)
    {
        StandAt(WallStation.Station, x, 15, yaw: 180);
        Tally = new PlayFigures();
        Hold(Key.W);
        Play(4);
        Release(Key.W);
        Hold(Key.D);
        Play(0.8f);
        Hold(Key.W);
        Play(4);
        Release(Key.W);
        Release(Key.D);
        Play(1);

        Assert.True(
            Tally.BodyInSceneryMax < 0.15f,
            $"{how}: {Tally.BodyInSceneryMax} m into {Tally.BodyInSceneryWhere}; {string.Join(", ", Tally.DeepestBy.OrderByDescending(e => e.Value).Take(3))}"
        );
    }
}
