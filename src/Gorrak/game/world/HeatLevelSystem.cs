/*
 * Turns a heat number from 0 to 250 into a band and switches the traffic vehicles to match. Init
 * starts the traffic, waits, collects its vehicles and sets SetHeat repeating; until then the list
 * is normally empty and SetHeat changes only the stars. Both heat methods also call SetHeat, so a
 * change shows at once.
 */
using Zelk;
using static VahicleTypes;

/// <summary>The wanted level: every strike raises it, and each of its five bands puts other vehicles on the streets.</summary>
public class HeatLevelSystem : SimpleSingleton<HeatLevelSystem>
{
    public const int MaxHeat = 250;
    private const int BandWidth = 50;
    private const float StartDelay = 0.2f;
    private const float RefreshPeriod = 2;

    /// <summary>
    /// One row per band, lowest first. A type in neither list is left as it is: the first band does
    /// not touch Car, Jeep or SUV.
    /// </summary>
    private static readonly (VahicleTypes[] Off, VahicleTypes[] On)[] Bands =
    [
        ([Truck, ArmyVehicle, PoliceCar, Tank], []),
        ([ArmyVehicle, PoliceCar, Tank], [Car, Jeep, Truck, SUV]),
        ([Car, ArmyVehicle, Tank], [Jeep, Truck, PoliceCar, SUV]),
        ([Car, Jeep, Tank], [Truck, ArmyVehicle, PoliceCar, SUV]),
        ([Car, Jeep, SUV], [Truck, ArmyVehicle, PoliceCar, Tank]),
    ];

    public int heatLevel;
    public Picture[] heatStars = [];
    public SceneObject traffic = null!;
    public List<VehicleComponent> vehicles = [];

    public void Init() => StartRoutine(StartTraffic());

    public void IncreaseHeatNumber(int n)
    {
        heatLevel = Math.Min(heatLevel + n, MaxHeat);
        SetHeat();
    }

    public void DecreaseHeatNumber(int n)
    {
        heatLevel = Math.Max(heatLevel - n, 0);
        SetHeat();
    }

    /// <summary>Shows the band's star, which then stays, and switches the band's vehicles on and the others off.</summary>
    public void SetHeat()
    {
        // The minus one puts a full 50 in the lower band: 50 gives 49 / 50 = 0, 51 gives 1 and 250
        // gives 4. Heat 0 gives -1 / 50, which also rounds to 0.
        var band = Math.Clamp((heatLevel - 1) / BandWidth, 0, Bands.Length - 1);
        if (band < heatStars.Length)
        {
            heatStars[band].Object.SetActive(true);
        }
        foreach (var vehicle in vehicles)
        {
            if (Array.IndexOf(Bands[band].Off, vehicle.vahicleType) >= 0)
            {
                vehicle.Object.SetActive(false);
            }
            else if (Array.IndexOf(Bands[band].On, vehicle.vahicleType) >= 0 && !vehicle.IsGrabbed)
            {
                vehicle.Object.SetActive(true);
            }
        }
    }

    private IEnumerator<Wait> StartTraffic()
    {
        traffic.SetActive(true);
        yield return Wait.Seconds(StartDelay);
        vehicles = [.. TrafficManager.Instance?.Vehicles.OfType<VehicleComponent>() ?? []];
        // A second Init refreshes the list but does not start a second repeating call.
        if (!IsCallPending(nameof(SetHeat)))
        {
            CallRepeating(nameof(SetHeat), StartDelay, RefreshPeriod);
        }
    }
}
