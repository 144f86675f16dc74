/*
 * Wrecks vehicles by a thrown copy, by the hero's sprint and by a hard push towards the sea. Each
 * test sends a vehicle down a street closed to other traffic, plays past the blow and then checks
 * its parts, its place in the traffic or its return. The waits matter, because each check falls
 * just before or after a timed change.
 */
using Gorrak.Content;

namespace Gorrak.Tests.Game;

public class WreckTests : StreetScenario
{
    public WreckTests() => CloseRoads();

    private static int Points => Activity.Instance.numberOfKills;

    [Fact]
    public void AThrownCopyWrecksItselfAndTheCarItHitsWhichComesBackWhole()
    {
        var car = Send(VahicleTypes.Car, -50);
        var wreck = car.expCar!;
        Step();
        // Taken before the blow, to be compared with the panels' places once the car is restored.
        var whole = wreck.vehicleParts.Select(part => part.LocalPosition).ToArray();
        var copy = Vehicles.HeldCopies[0].Spawn(car.Transform.Position + new Vector3(0, 3, 2), Quaternion.Identity);
        var copyParts = copy.Require<ExplodeCar>().vehicleParts;
        // The copy is spawned and not thrown by the hero, so the test itself sets the state of a
        // thrown one.
        copy.Require<Collider>().Enabled = copy.Require<Exploder>().isThrown = true;
        copy.Add(new Body { Mass = 50 }).Velocity = Vec.Down * 15;

        Play(2);
        Assert.Equal(40, Points);
        Assert.Equal(0, Heat.heatLevel);
        Assert.All(wreck.vehicletyres, tyre => Assert.False(tyre.Object.ActiveSelf));
        Assert.True(
            wreck.vehicleParts.Count(part => Vector3.Distance(part.Position, car.Transform.Position) is > 3 and < 40)
                >= 4
        );

        // Switching it off and on with its panels in the street must not make that their place.
        car.Object.SetActive(false);
        car.Object.SetActive(true);
        Play(3.5f);
        Assert.False(copy.Exists() || copyParts.Any(part => part.Exists()));
        Assert.Equal(whole, wreck.vehicleParts.Select(part => part.LocalPosition));
        Assert.All(wreck.vehicletyres, tyre => Assert.True(tyre.Object.ActiveSelf));
        PlayUntil(() => car.Speed > 3, 8);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OnlyASprintRamsAVehicleOutOfTheTraffic(bool sprinting)
    {
        Giant.Position = new(-33.5f, 0, -75);
        var car = Send(VahicleTypes.SUV, -45, north: false);
        // With no cruising speed, the hero has to close the distance himself.
        car.CruiseSpeed = 0;
        Hold(Key.W);
        if (sprinting)
        {
            Hold(Key.LeftShift);
        }
        // A walk never rams the vehicle, so that case ends by coming within 3.5 of it, and the
        // sprint by knocking it out of the traffic.
        PlayUntil(() => !car.IsDriven || Vector3.Distance(Giant.Position, car.Transform.Position) < 3.5f, 6);
        Play(0.3f);
        Assert.Equal(sprinting, !car.IsDriven);
        // A panel that has come off has no parent. A ram sheds two, a walk none.
        Assert.Equal(sprinting ? 2 : 0, car.expCar!.vehicleParts.Count(part => part.Parent is null));
        if (sprinting)
        {
            Play(1.9f);
            Assert.Equal(-1, car.TrafficIndex);
        }
    }

    [Fact]
    public void AVehicleSjeepTowardsTheSeaStaysOnTheIslandAndReturnsAfterFiveSeconds()
    {
        var jeep = Send(VahicleTypes.Jeep, -130, north: false);
        jeep.IgnoreIndex();
        jeep.Body.AddForce(new Vector3(0, 500, -2000), ForceKind.VelocityChange);
        // 4.8 s here and 0.4 s below lie on either side of the five-second return.
        Play(4.8f);
        // From -130 it must have slid beyond -150, yet not past the shore.
        Assert.InRange(jeep.Transform.Position.Z, -CityPlan.Shore, -150);
        Assert.InRange(jeep.Transform.Position.Y, -0.1f, 4);
        Play(0.4f);
        Assert.Equal(-1, jeep.TrafficIndex);
    }
}
