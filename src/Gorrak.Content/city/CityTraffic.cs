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

    /// <summary>Vehicles made in one frame of a scene's build: the first of each model is slow to make.</summary>
    private const int VehiclesPerPiece = 4;

    /// <summary>The traffic, running, with only the quiet streets' vehicles switched on.</summary>
    public static TrafficManager Build()
    {
        var traffic = Begin();
        foreach (var _ in AddFleet(traffic)) { }
        return traffic;
    }

    /// <summary>The traffic with no vehicle yet; <see cref="AddFleet"/> gives it its vehicles.</summary>
    public static TrafficManager Begin()
    {
        var root = new SceneObject("Traffic");
        root.Add<TrafficData>();
        return root.Add(new TrafficManager { Roads = Roads });
    }

    /// <summary>
    /// Puts the fleet on the roads a few vehicles at a time, to be built a piece a frame: all at once, the first time,
    /// it held the start-up screen's bar still for a tenth of a second.
    /// </summary>
    public static IEnumerable<int> AddFleet(TrafficManager traffic)
    {
        foreach (var (index, template) in Vehicles.Pool.Index())
        {
            var vehicle = (VehicleComponent)traffic.AddVehicle(template);
            vehicle.Object.SetActive(vehicle.vahicleType is VahicleTypes.Car or VahicleTypes.Jeep or VahicleTypes.SUV);
            if (index % VehiclesPerPiece == VehiclesPerPiece - 1)
            {
                yield return index + 1;
            }
        }
    }
}
