using Gorrak.Content;
using Gorrak.Headless;

namespace Gorrak.Tests.Core;

/// <summary>
/// Walked up to the door that only its plate opens, from the side that has no plate, and leaping from there: the take-off
/// flings his right arm up and forward through the thin leaf, and by its hinge end the leap's forward reach puts his
/// chest over a metre and a half into it as he rises. Both come back out on his side, not left through it. By the hinge,
/// where the draw-back of his body is all that takes his chest out, it keeps him well clear, as the long play of the yard
/// finds him deeper there than a short leap does.
/// </summary>
public class HeroAtAShutDoorTests : YardScenario
{
    [Theory]
    [InlineData(DoorStation.PlateDoorX + 0.1f, 1.7f, 175, 2, 0.15f)]
    [InlineData(DoorStation.PlateDoorX - 1.5f, 1.5f, 188, 1.5f, 0.1f)]
    [InlineData(DoorStation.PlateDoorX - 1.2f, 2.5f, 188, 0.6f, 0.1f)]
    public void Leaping_at_a_shut_door_he_stays_on_his_side_of_it(float x, float z, float yaw, float walk, float most)
    {
        StandAt(DoorStation.Station, x, z, yaw: yaw);
        Tally = new PlayFigures();
        Hold(Key.W);
        Play(walk);
        Press(Key.Space);
        Play(2);
        Release(Key.W);

        Assert.True(
            Tally.BodyInSceneryMax < most,
            $"{Tally.BodyInSceneryMax} m into {Tally.BodyInSceneryWhere}; {string.Join(", ", Tally.DeepestBy.OrderByDescending(e => e.Value).Take(3))}"
        );
    }
}
