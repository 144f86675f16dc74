using Gorrak.Content;
using Zelk.vCamera;

namespace Gorrak.Tests.Game;

/// <summary>
/// A test in the real city, in a level that no score completes, with the crowd sent home and every kind of vehicle in
/// the heat's fleet, as in the last level.
/// </summary>
public abstract class StreetScenario : Scenario
{
    /// <summary>On the centre line of a street that runs north, between two crossings.</summary>
    protected static readonly Vector3 MidStreet = new(-30, 0, -60);

    protected StreetScenario()
    {
        BeginLevel(2, seed: 1);
        The<LevelCast>().level = Levels.All[^1];
        PlayUntil(() => HeatLevelSystem.Existing?.vehicles.Count > 0, 5);
        Activity.Instance.pointsRequired = int.MaxValue;
        foreach (var person in NPCManager.Instance.aINPC)
        {
            person.Object.SetActive(false);
        }
        NPCManager.Instance.aINPC = [];
        UiManager.Instance.bDA.SetActivated();
        Giant.Position = MidStreet;

        // Moved across the city from where the level put him, he has the camera start again behind him.
        ZelkThirdPersonCamera.instance!.Init();
    }

    protected static HeatLevelSystem Heat => HeatLevelSystem.Instance;
    protected static TrafficManager Traffic => TrafficManager.Instance!;
    protected static PlayerHealthManager Health => PlayerHealthManager.Instance;
    protected static Transform Giant => Health.Transform;
    protected static IEnumerable<VehicleComponent> OnRoad => Heat.vehicles.Where(vehicle => vehicle.TrafficIndex >= 0);

    /// <summary>Empties the streets and lets nothing arrive by itself.</summary>
    protected static void CloseRoads()
    {
        Traffic.FarthestArrival = 0;
        foreach (var vehicle in Heat.vehicles)
        {
            Traffic.RemoveVehicle(vehicle);
        }
    }

    /// <summary>Sends a vehicle along the hero's street from that z: north in the east lane, or south in the west one.</summary>
    protected static VehicleComponent Send(VahicleTypes kind, float z, bool north = true)
    {
        var vehicle = Heat.vehicles.First(vehicle => vehicle.vahicleType == kind && vehicle.TrafficIndex < 0);
        var heading = north ? Vec.Forward : Vec.Back;
        var crossing = Traffic.Roads.NearestCrossing(MidStreet.WithZ(z) + heading * CityPlan.BlockPitch / 2);
        var leg = new RouteLeg(Traffic.Roads, crossing, heading, heading);
        Assert.True(Traffic.PutOnRoad(vehicle, leg, (z - leg.PointAt(0).Z) * heading.Z));
        return vehicle;
    }
}
