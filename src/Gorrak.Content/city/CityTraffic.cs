namespace Gorrak.Content;

/// <summary>Sets the fleet on the city's roads.</summary>
public static class CityTraffic
{
    public static readonly RoadGrid Roads = new(
        CityPlan.RoadLines.Count,
        CityPlan.BlockPitch,
        CityPlan.RoadWidth / 4,
        Streets.CrossingReach
    );

    /// <summary>The traffic, running, with only the quiet streets' vehicles switched on.</summary>
    public static TrafficManager Build()
    {
        var root = new SceneObject("Traffic");
        root.Add<TrafficData>();
        var traffic = root.Add(new TrafficManager { Roads = Roads });
        foreach (var template in Vehicles.Pool)
        {
            var vehicle = (VehicleComponent)traffic.AddVehicle(template);
            vehicle.Object.SetActive(vehicle.vahicleType is VahicleTypes.Car or VahicleTypes.Jeep or VahicleTypes.SUV);
        }
        return traffic;
    }
}
