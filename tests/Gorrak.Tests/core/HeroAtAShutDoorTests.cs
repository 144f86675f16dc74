using Gorrak.Content;
using Gorrak.Headless;

namespace Gorrak.Tests.Core;

/// <summary>
/// Walked up to the door that only its plate opens, from the side that has no plate, and leaping from there: the take-off
/// flings his right arm up and forward through the thin leaf. It comes back out on his side, not left through it.
/// </summary>
public class HeroAtAShutDoorTests : YardScenario
{
    [Fact]
    public void Leaping_at_a_shut_door_his_arm_stays_on_his_side_of_it()
    {
        StandAt(DoorStation.Station, DoorStation.PlateDoorX + 0.1f, 1.7f, yaw: 175);
        Tally = new PlayFigures();
        Hold(Key.W);
        Play(2);
        Press(Key.Space);
        Play(2);
        Release(Key.W);

        Assert.True(
            Tally.BodyInSceneryMax < 0.15f,
            $"{Tally.BodyInSceneryMax} m into {Tally.BodyInSceneryWhere}; {string.Join(", ", Tally.DeepestBy.OrderByDescending(e => e.Value).Take(3))}"
        );
    }
}
