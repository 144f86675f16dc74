namespace Gorrak.Engine;

/// <summary>
/// Drives the scene's traffic. It owns a pool of vehicles, of which at most <see cref="SlotCount"/> are on the road;
/// the rest wait in a hidden depot. Switching a vehicle's object off takes it off the road and keeps it in the depot
/// until it is switched on again.
/// </summary>
public sealed partial class TrafficManager : Component
{
    public const int SlotCount = 10;

    private static readonly PerRun<TrafficManager?> current = new();

    /// <summary>By traffic index: 1 means the vehicle in that slot is neither driven nor recycled.</summary>
    public readonly int[] indexToIgnore = new int[SlotCount];

    /// <summary>Raised when two of the traffic's vehicles run into each other.</summary>
    public readonly Signal<TrafficVehicle, TrafficVehicle> Crashed = new();

    public RoadGrid Roads = null!;

    /// <summary>What the traffic keeps close to. Without one it keeps close to the camera.</summary>
    public Transform? Focus;

    private readonly List<TrafficVehicle> vehicles = [];
    private readonly TrafficVehicle?[] slots = new TrafficVehicle?[SlotCount];
    private Transform? depot;

    public static TrafficManager? Instance => current.Value.OrNone();

    /// <summary>The whole pool, on the road or not.</summary>
    public IReadOnlyList<TrafficVehicle> Vehicles => vehicles;

    public override int Order => EngineOrder;

    /// <summary>Adds a vehicle to the pool. The template's root must carry a <see cref="TrafficVehicle"/>.</summary>
    public TrafficVehicle AddVehicle(Template template)
    {
        if (depot is null)
        {
            depot = Object.Child("Depot").Transform;
            depot.Object.SetActive(false);
        }
        var vehicle = template.Spawn(depot).Require<TrafficVehicle>();
        vehicle.Manager = this;
        vehicles.Add(vehicle);
        return vehicle;
    }

    /// <summary>Sends a vehicle from the depot down a leg as a root object, from that many metres along it. False when no slot is free.</summary>
    public bool PutOnRoad(TrafficVehicle vehicle, in RouteLeg leg, float distance)
    {
        var slot = Array.IndexOf(slots, null);
        if (slot < 0 || vehicle.TrafficIndex >= 0)
        {
            return false;
        }
        slots[slot] = vehicle;
        vehicle.TrafficIndex = slot;
        vehicle.Transform.SetPose(leg.PointAt(distance), Rot.Look(leg.HeadingAt(distance), Vec.Up));
        vehicle.Transform.SetParent(null);
        vehicle.SetOff(leg, distance);
        return true;
    }

    /// <summary>Takes a vehicle off the road and frees its slot; it may come back elsewhere.</summary>
    public void RemoveVehicle(TrafficVehicle vehicle)
    {
        if (vehicle.TrafficIndex < 0)
        {
            return;
        }
        slots[vehicle.TrafficIndex] = null;
        indexToIgnore[vehicle.TrafficIndex] = 0;
        vehicle.TrafficIndex = -1;
        vehicle.LeaveRoad();
        vehicle.Transform.SetParent(depot);
    }

    protected internal override void Wake() => current.Value = this;

    protected internal override void PhysicsStep()
    {
        for (var slot = 0; slot < SlotCount; slot++)
        {
            if (slots[slot] is { IsActiveAndEnabled: true } vehicle && indexToIgnore[slot] == 0)
            {
                vehicle.Drive(Clock.FixedDelta);
            }
        }
    }

    /// <summary>Whether nobody whose way crosses this vehicle's is in the crossing, or has waited for it longer.</summary>
    internal bool MayCross(TrafficVehicle vehicle)
    {
        foreach (var other in slots)
        {
            if (
                other is { IsDriven: true }
                && other.Leg.Crosses(vehicle.Leg)
                && (other.HoldsCrossing || other.SecondsGivingWay > vehicle.SecondsGivingWay)
            )
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Picks the way over a crossing: by chance, but mostly towards the focus, so that few vehicles stray.</summary>
    internal RouteLeg PlanLeg(Vector3 crossing, Vector3 heading)
    {
        const float detourTolerance = 50;

        // A left turn holds up every other lane.
        const float leftTurnCost = 18;
        var right = RoadGrid.RightOf(heading);
        var best = heading;
        var bestCost = float.MaxValue;
        foreach (var way in (ReadOnlySpan<Vector3>)[heading, right, -right])
        {
            var streetMiddle = crossing + way * Roads.Pitch / 2;
            var cost =
                Vector3.Distance(streetMiddle, Stage)
                + Chance.Range(0, detourTolerance)
                + (way == -right ? leftTurnCost : 0);
            if (cost < bestCost && Roads.Contains(crossing + way * Roads.Pitch))
            {
                (best, bestCost) = (way, cost);
            }
        }
        return new RouteLeg(Roads, crossing, heading, best);
    }
}
