/*
 * Checks what the heat level does to the streets: the stars lit, the kinds of vehicle in traffic,
 * and how police, army and tanks attack the hero. The tests set the heat through the manager's
 * increase and decrease calls, then watch the road. Those about single vehicles close the roads
 * first and send their own.
 */
using Gorrak.Content;
using Zelk;
using static VahicleTypes;

namespace Gorrak.Tests.Game;

public class HeatTests : StreetScenario
{
    [Fact]
    public void EachBandShowsItsStarAndFillsTheStreetsWithItsVehicles()
    {
        (int Heat, VahicleTypes[] Kinds)[] bands =
        [
            (50, [Car, Jeep, SUV]),
            (51, [Car, Jeep, Truck, SUV]),
            (150, [Jeep, Truck, PoliceCar, SUV]),
            (151, [Truck, ArmyVehicle, PoliceCar, SUV]),
            (201, [Truck, ArmyVehicle, PoliceCar, Tank]),
        ];
        // Immortality and the refilled health below keep him alive through the attacks of the
        // higher bands.
        Health.Object.Require<ZelkHealthController>().isImmortal = true;
        foreach (var (index, (heat, kinds)) in bands.Index())
        {
            Health.PlayerHealth = int.MaxValue;
            // The call adds to the level, so the difference is passed: from 50 to 51 it adds 1,
            // from 51 to 150 it adds 99.
            Heat.IncreaseHeatNumber(heat - Heat.heatLevel);
            Step(20);
            Assert.Equal(index + 1, Heat.heatStars.Count(star => star.Object.ActiveSelf));
            // Subset takes the allowed set first: soon after the change no kind from outside the
            // band may be left on the road, though some of the band may still be missing.
            Assert.Subset(kinds.ToHashSet(), OnRoad.Select(vehicle => vehicle.vahicleType).ToHashSet());
            PlayUntil(
                () => OnRoad.Count() >= 9 && kinds.All(kind => OnRoad.Any(vehicle => vehicle.vahicleType == kind)),
                20,
                $"a full mix at {heat}"
            );
        }

        // The level is held between 0 and 250: 201 + 100 stops at 250, and 250 - 300 stops at 0.
        // The stars stay lit even at 0.
        Heat.IncreaseHeatNumber(100);
        Assert.Equal(250, Heat.heatLevel);
        Heat.DecreaseHeatNumber(300);
        Assert.Equal(0, Heat.heatLevel);
        Assert.All(Heat.heatStars, star => Assert.True(star.Object.ActiveSelf));
        Play(1);
        Assert.DoesNotContain(1, Traffic.indexToIgnore);
    }

    [Fact]
    public void AGrabbedVehicleStaysHiddenUntilItsReturnIsDue()
    {
        CloseRoads();
        var car = Send(Car, -75);
        car.IgnoreIndexImmediate();
        Heat.IncreaseHeatNumber(60);
        // 4.8 s and then 0.4 s more bracket the return, which must fall between 4.8 and 5.2 s
        // after the grab.
        Play(4.8f);
        Assert.False(car.Object.ActiveSelf);
        Play(0.4f);
        Assert.True(car.Object.ActiveSelf);
        Assert.Equal(-1, car.TrafficIndex);
        Assert.DoesNotContain(1, Traffic.indexToIgnore);
    }

    [Fact]
    public void AttackersParkAndUnloadAtMostFiveSoldiersAndLeaveOnceTheHeroHas()
    {
        CloseRoads();
        Heat.IncreaseHeatNumber(160);
        List<SceneObject> soldiers = [];
        VehicleComponent[] attackers =
        [
            Send(PoliceCar, -100),
            Send(PoliceCar, -15, north: false),
            Send(ArmyVehicle, -135),
        ];
        foreach (var attacker in attackers)
        {
            attacker.Object.Require<AIAttack>().policeTemplate = new Template("Soldier", soldiers.Add);
        }
        PlayUntil(() => attackers.All(attacker => attacker.IsParked), 25);
        var parkedAt = attackers[0].Transform.Position;
        Play(1);
        AssertNear(parkedAt, attackers[0].Transform.Position);
        // Seven were let out in all, and the first two are gone: the five latest remain.
        Assert.Equal([false, false, true, true, true, true, true], soldiers.Select(soldier => soldier.Exists()));

        Giant.Position = new(90, 0, 120);
        PlayUntil(() => !OnRoad.Any(), 3);
    }

    [Fact]
    public void ATankFiresEveryTenSecondsUntilItIsGrabbed()
    {
        CloseRoads();
        Heat.IncreaseHeatNumber(210);
        var tank = Send(Tank, -15, north: false);
        List<float> shots = [];
        tank.Object.Require<TankAttack>().onFire.Add(() => shots.Add(Clock.Time));

        PlayUntil(() => shots.Count == 1, 8);
        PlayUntil(() => Health.PlayerHealth < 100, 1);
        Assert.Equal(Health.PlayerHealth, Health.healthBar!.Value);
        PlayUntil(() => shots.Count == 2, 12);
        // Measured from shot to shot, the gap is 11 s, give or take 0.1.
        Assert.Equal(11, shots[1] - shots[0], 0.1);

        tank.IgnoreIndexImmediate();
        // Longer than the 11 s gap, so a tank still firing would have added a third shot.
        Play(12);
        Assert.Equal(2, shots.Count);
    }
}
