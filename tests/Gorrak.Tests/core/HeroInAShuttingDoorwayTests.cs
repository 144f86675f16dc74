using Gorrak.Content;
using Gorrak.Headless;
using Zelk;

namespace Gorrak.Tests.Core;

/// <summary>
/// The door that its plate opens shuts three seconds after he steps off the plate, whether or not he has gone through.
/// Standing in the way of its leaf, or walking back through the doorway as it swings to, the leaf stops at his body
/// instead of sweeping on through his legs and chest, and the camera that looks over his shoulder stays out of it; once
/// he has gone, it shuts.
/// </summary>
public class HeroInAShuttingDoorwayTests : YardScenario
{
    private const float X = DoorStation.PlateDoorX;

    [Theory]
    [InlineData("standing in its way", 0.6f, 2, 190, 0)]
    [InlineData("walking back through as it swings to", 0.6f, 3, 190, 2.5f)]
    public void TheLeafStopsAtHimAndShutsOnceHeHasGone(string how, float x, float z, float yaw, float walk)
    {
        var door = Named("Plate door").Require<ZelkSimpleDoor>();
        StandAt(DoorStation.Station, X, DoorStation.PlateZ);
        PlayUntil(() => door.state == ZelkSimpleDoor.DoorState.Opened, 2);
        StandAt(DoorStation.Station, X + x, z, yaw: yaw);
        Tally = new PlayFigures();
        // It has been swinging to for a few tenths of a second when he sets off, and comes round behind him.
        Play(door.timeToClose);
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
