using Gorrak.Content;
using Gorrak.Headless;
using Zelk;

namespace Gorrak.Tests.Core;

/// <summary>
/// The door that its plate opens shuts three seconds after he steps off the plate, whether or not he has gone through.
/// Standing in the way of its leaf, or walking into the doorway as it swings to, the leaf stops at his body instead of
/// sweeping on through his legs and chest, and the camera that looks over his shoulder stays out of it; once he has gone,
/// it shuts.
/// </summary>
public class HeroInAShuttingDoorwayTests : YardScenario
{
    private const float X = DoorStation.PlateDoorX;

    [Theory]
    [InlineData("standing in its way", 0.6f, 2, 190, 0)]
    [InlineData("walking in as it swings to", 0.6f, -2.5f, 11, 2.5f)]
    public void TheLeafStopsAtHimAndShutsOnceHeHasGone(string how, float x, float z, float yaw, float walk)
    {
        var door = Named("Plate door").Require<ZelkSimpleDoor>();
        StandAt(DoorStation.Station, X, DoorStation.PlateZ);
        PlayUntil(() => door.state == ZelkSimpleDoor.DoorState.Opened, 2);
        StandAt(DoorStation.Station, X + x, z, yaw: yaw);
        Tally = new PlayFigures();
        // It starts to swing to a tenth of a second after he sets off.
        Play(door.timeToClose - 0.4f);
        HoldFor(Key.W, walk);
        Play(2);

        Assert.True(
            Tally.BodyInSceneryMax < 0.15f,
            $"{how}: {Tally.BodyInSceneryMax} m into {Tally.BodyInSceneryWhere}; {string.Join(", ", Tally.DeepestBy.OrderByDescending(e => e.Value).Take(3))}"
        );
        Assert.Equal(0, Tally.CameraInsideFrames);

        StandAt(DoorStation.Station, X, 12, yaw: 180);
        PlayUntil(() => door.state == ZelkSimpleDoor.DoorState.Closed, 2);
    }
}
