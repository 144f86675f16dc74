using Gorrak.Content;
using Gorrak.Headless;

namespace Gorrak.Tests.Core;

/// <summary>
/// Behind a station's sign, walked into one of its posts and leaping up from there: the post stands between his
/// capsule and his wide shoulders, and the shoulder beside it has gone on through the thin board. His chest stays out
/// of the post, and his shoulder comes back out of the board on his side instead of being sent on through it. Rolling
/// under the board, whose underside is lower than his head, his trunk bows and sinks under it no further than the
/// ground he rolls on. Rolling sideways just in front of a board, his heels swing up past its underside and stay out
/// of it.
/// </summary>
public class HeroAtASignpostTests : YardScenario
{
    [Theory]
    [InlineData(135, 0.5f)]
    [InlineData(150, 2)]
    public void Leaping_from_a_signs_post_his_body_stays_out_of_it(float yaw, float walk)
    {
        StandAt(ScaffoldStation.Station, -9.5f, -14.8f, yaw: yaw);
        Tally = new PlayFigures();
        Hold(Key.W);
        Play(walk);
        Press(Key.Space);
        Play(1.5f);
        Release(Key.W);

        Assert.True(
            Tally.BodyInSceneryMax < 0.15f,
            $"{Tally.BodyInSceneryMax} m into {Tally.BodyInSceneryWhere}; {string.Join(", ", Tally.DeepestBy.OrderByDescending(e => e.Value).Take(3))}"
        );
    }

    [Theory]
    [InlineData("as his head meets it", -13, 0.7f)]
    [InlineData("from a stride before it", -14, 0)]
    public void Rolling_under_a_signs_board_his_trunk_stays_out_of_the_ground(string when, float z, float walk)
    {
        // Behind the board, which stands 15.8 m south of the plot's middle, facing it.
        StandAt(PlatformStation.Station, -10.5f, z, yaw: 180);
        Tally = new PlayFigures();
        Hold(Key.W);
        Play(walk);
        Press(Key.Q);
        Play(1.2f);
        Release(Key.W);

        Assert.True(
            Tally.BodyInSceneryMax < 0.15f,
            $"{when}: {Tally.BodyInSceneryMax} m into {Tally.BodyInSceneryWhere}; {string.Join(", ", Tally.DeepestBy.OrderByDescending(e => e.Value).Take(3))}"
        );
    }

    [Fact]
    public void Rolling_sideways_beside_a_signs_board_his_legs_stay_out_of_it()
    {
        // Just in front of the drill yard's board, facing along it and rolling to his left, under it: his heels swing
        // up past its underside while his hips are still out from under it.
        StandAt(DrillStation.Station, -12.5f, -15.9f, yaw: 90);
        Tally = new PlayFigures();
        Hold(Key.A);
        Play(0.05f);
        Press(Key.Q);
        Play(1.2f);
        Release(Key.A);

        Assert.True(
            Tally.BodyInSceneryMax < 0.15f,
            $"{Tally.BodyInSceneryMax} m into {Tally.BodyInSceneryWhere}; {string.Join(", ", Tally.DeepestBy.OrderByDescending(e => e.Value).Take(3))}"
        );
    }
}
