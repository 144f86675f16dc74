using Gorrak.Content;
using Zelk.AI;
using static Gorrak.Content.ScrapStation;

namespace Gorrak.Tests.Actions;

public class ScrapTests : ActionScenario
{
    private static readonly Station Yard = ScrapStation.Station;

    private static PickThrowVahicles Loads => The<PickThrowVahicles>();

    [Fact]
    public void AtThePileEachWreckIsLiftedInItsOwnPoseAndHurledAtTheTyres()
    {
        Vector3 tyres = TrainingYard.At(Yard, Tyres.X, 0, Tyres.Z);
        foreach (var (kind, pose) in new[] { (VahicleTypes.Car, 0), (VahicleTypes.Jeep, 1), (VahicleTypes.Truck, 2) })
        {
            // Each wreck is asked for afresh, stepping onto the pile's mark.
            StandAt(Yard, PileX, -4);
            StandAt(Yard, PileX, 0);
            Press(Key.E);
            PlayUntil(() => Loads.PickUpBox.holdingLeft && Loads.PickUpBox.holdingRight, 1);
            var wreck = Loads.vtransform!;
            Assert.Equal("Tyre stack", The<AimManager>().an?.Object.Name);
            Assert.Equal(kind, Loads.vtypes);
            Play(0.5f);
            AssertNear(Loads.vahiclesLocalPivots[pose].Position, wreck.Position, tolerance: 0.1f);
            var start = wreck.Position;
            PlayUntil(() => Vector3.Distance(wreck.Position.Flat(), start.Flat()) > 8, 1.5f);
            Assert.True(
                Vector3.Distance(wreck.Position.Flat(), tyres.Flat()) < Vector3.Distance(start.Flat(), tyres.Flat())
            );
            PlayUntil(() => !Loads.PickUpBox.holding && !Loads.isPicked, 2);
            Play(1);
        }
    }
}
