namespace Gorrak.Engine;

// Keeps the few slots busy where the player is looking: vehicles leave and arrive only out of sight.
public sealed partial class TrafficManager
{
    private const float RecyclePeriod = 0.25f;
    private const int PlacesTried = 16;
    private const float StageLead = 15;
    private const float ArrivalGap = 14;
    private const float GiveUpAfterSeconds = 8;

    // Wider than any view, so that a turning camera doesn't catch a vehicle appearing at its edge.
    private const float ViewHalfAngle = 65;

    /// <summary>Vehicles arrive between these distances from the focus.</summary>
    public float NearestArrival = 38,
        FarthestArrival = 80;

    /// <summary>An unseen vehicle that is driving away leaves beyond this distance, and any unseen one at twice that.</summary>
    public float LeaveDistance = 50;

    /// <summary>Farther away than this, a vehicle is too small to be missed.</summary>
    public float SightDistance = 130;

    /// <summary>What hides a vehicle from the camera.</summary>
    public LayerMask SightBlockers = LayerMask.Of(Layers.Default);

    private float nextRecycle;

    private static Transform? Eye => Camera.Main?.Transform;

    public Vector3 FocusPoint => (Focus.OrNone() ?? Eye ?? Transform).Position.Flat();

    /// <summary>The spot just ahead of the focus, where passing traffic is seen best.</summary>
    private Vector3 Stage => FocusPoint + (Eye?.Forward.Flat().Normalized() ?? Vector3.Zero) * StageLead;

    /// <summary>Whether the camera could see any part of a vehicle standing there.</summary>
    public bool IsInSight(Vector3 position, Vector3 heading)
    {
        const float halfLength = 4.5f;
        var roof = position + Vec.Up * 2.5f;
        return CanSee(roof + heading * halfLength) || CanSee(roof - heading * halfLength);
    }

    // The scene opens on streets that are already busy.
    protected internal override void Start()
    {
        for (var slot = 0; slot < SlotCount; slot++)
        {
            BringInVehicle(mayBeSeen: true);
        }
    }

    protected internal override void Frame()
    {
        if (Clock.Time < nextRecycle)
        {
            return;
        }
        nextRecycle = Clock.Time + RecyclePeriod;
        for (var slot = 0; slot < SlotCount; slot++)
        {
            if (slots[slot] is { } vehicle && indexToIgnore[slot] == 0 && ShouldLeave(vehicle))
            {
                RemoveVehicle(vehicle);
            }
        }
        BringInVehicle(mayBeSeen: false);
    }

    private void BringInVehicle(bool mayBeSeen)
    {
        if (
            Array.IndexOf(slots, null) >= 0
            && NextFromDepot() is { } next
            && FindArrival(mayBeSeen, out var leg, out var distance)
        )
        {
            PutOnRoad(next, leg, distance);
        }
    }

    private bool CanSee(Vector3 point)
    {
        if (Eye is not { } eye)
        {
            return false;
        }
        var toPoint = point - eye.Position;
        return toPoint.Length() < SightDistance
            && Vec.Angle(eye.Forward, toPoint) < ViewHalfAngle
            && !Physics.Linecast(eye.Position, point, SightBlockers, triggers: false);
    }

    private bool ShouldLeave(TrafficVehicle vehicle)
    {
        if (!vehicle.Object.ActiveSelf)
        {
            return true;
        }
        var (position, heading) = (vehicle.Transform.Position, vehicle.Transform.Forward);
        var away = position - FocusPoint;
        var reach = Vector3.Dot(away, heading) > 0 ? LeaveDistance : 2 * LeaveDistance;
        var unwanted = away.Length() > reach || vehicle.SecondsStopped > GiveUpAfterSeconds;
        return unwanted && !IsInSight(position, heading);
    }

    /// <summary>A waiting vehicle of the model that is rarest on the road.</summary>
    private TrafficVehicle? NextFromDepot()
    {
        TrafficVehicle? best = null;
        var fewest = float.MaxValue;
        foreach (var vehicle in vehicles)
        {
            if (vehicle.TrafficIndex >= 0 || !vehicle.Object.ActiveSelf)
            {
                continue;
            }
            var alike = Chance.Value;
            foreach (var other in slots)
            {
                alike += other?.Model == vehicle.Model ? 1 : 0;
            }
            if (alike < fewest)
            {
                (best, fewest) = (vehicle, alike);
            }
        }
        return best;
    }

    /// <summary>Of a few random places in a lane, the hidden and free one that reaches the stage soonest.</summary>
    private bool FindArrival(bool mayBeSeen, out RouteLeg leg, out float distance)
    {
        (leg, distance) = (default, 0);
        var shortest = float.MaxValue;
        for (var attempt = 0; attempt < PlacesTried; attempt++)
        {
            var scatter = Chance.InsideUnitCircle * FarthestArrival;
            var crossing = Roads.NearestCrossing(Stage + new Vector3(scatter.X, 0, scatter.Y));
            var heading = (Chance.Value < 0.5f ? Vec.Forward : Vec.Right) * (Chance.Value < 0.5f ? 1 : -1);
            var candidate = PlanLeg(crossing, heading);
            var along = Chance.Range(0, candidate.StopLine - ArrivalGap);
            var position = candidate.PointAt(along);
            var range = Vector3.Distance(position, FocusPoint);
            var journey = candidate.StopLine - along + Vector3.Distance(crossing, Stage);
            if (
                journey < shortest
                && range > NearestArrival
                && range < FarthestArrival
                && Vector3.Dot(heading, FocusPoint - position) > 0
                && Roads.Contains(crossing - heading * Roads.Pitch)
                && IsFree(position)
                && (mayBeSeen || !IsInSight(position, heading))
            )
            {
                (leg, distance, shortest) = (candidate, along, journey);
            }
        }
        return shortest < float.MaxValue;
    }

    private bool IsFree(Vector3 position)
    {
        foreach (var other in slots)
        {
            if (other is not null && Vector3.Distance(other.Transform.Position, position) < ArrivalGap)
            {
                return false;
            }
        }
        return true;
    }
}
