namespace Gorrak.Engine;

// What the vehicle sees ahead of it, and how it gets going again when that won't move.
public partial class TrafficVehicle
{
    private const float StandstillSpeed = 0.4f;
    private const float LookDistance = 15;
    private const float FollowingGap = 3;
    private const float SideClearance = 0.2f;
    private const float HonkAfterSeconds = 1;
    private const float PassAfterSeconds = 2.5f;
    private const float PassingDistance = 17;
    private const float SwervingSpeed = 5;
    private const float ReversingSeconds = 1.1f;

    private readonly List<Collider> obstacles = [];
    private float secondsHeldUp;
    private float secondsToReverse;
    private float passingOffset;
    private float passingLeft;

    /// <summary>How long it has stood still or lain overturned while the traffic tried to drive it.</summary>
    public float SecondsStopped { get; private set; }

    /// <summary>A solid collider has entered the <see cref="ObstacleSensor"/>.</summary>
    protected internal virtual void ObstacleEntered(Collider other)
    {
        if (!obstacles.Contains(other))
        {
            obstacles.Add(other);
        }
    }

    /// <summary>The last obstacle has left the sensor, or is gone.</summary>
    protected virtual void RoadCleared() { }

    /// <summary>Called once when something that is not traffic holds the vehicle up.</summary>
    protected virtual void Honk() { }

    internal void ObstacleLeft(Collider other)
    {
        if (obstacles.Remove(other) && obstacles.Count == 0)
        {
            RoadCleared();
        }
    }

    private void ForgetTangles() =>
        SecondsStopped = SecondsGivingWay = secondsHeldUp = secondsToReverse = passingOffset = passingLeft = 0;

    // A collider that is switched off or destroyed never reports that it left.
    private void DropVanishedObstacles()
    {
        for (var i = obstacles.Count - 1; i >= 0; i--)
        {
            if (!obstacles[i].Exists() || !obstacles[i].IsActiveAndEnabled)
            {
                ObstacleLeft(obstacles[i]);
            }
        }
    }

    /// <summary>How far it may drive before something on its line is too close. What merely stands beside the lane doesn't count.</summary>
    private float GapToObstacle(out Collider? obstacle)
    {
        var halfWidth = Hull.Size.X / 2 + SideClearance;
        for (var ahead = 0f; ahead < LookDistance && obstacles.Count > 0; ahead += 1)
        {
            var point = PointAhead(Hull.Size.Z / 2 + ahead) + Vec.Up;
            foreach (var other in obstacles)
            {
                if (Vector3.Distance(other.ClosestPoint(point), point) < halfWidth)
                {
                    obstacle = other;
                    return ahead + halfWidth - FollowingGap - 1;
                }
            }
        }
        obstacle = null;
        return float.MaxValue;
    }

    private bool HasRoomBehind()
    {
        var behind = Transform.ToWorldPoint(new(0, 1, -Hull.Size.Z / 2 - 1.6f));
        return !Physics.CheckSphere(behind, 1.5f, LayerMask.Of(Object.Layer), triggers: false);
    }

    /// <summary>Held up for too long, it backs off and tries the middle of the road, and then its own lane again.</summary>
    private void Untangle(Collider? obstacle, float speedLimit, float delta)
    {
        secondsToReverse = secondsToReverse > 0 && HasRoomBehind() ? secondsToReverse - delta : 0;
        passingLeft -= MathF.Max(Speed, 0) * delta;
        if (passingLeft <= 0)
        {
            passingOffset = 0;
        }

        // A parked vehicle or a wreck is not worth waiting for, if there is room left to swerve.
        if (passingOffset == 0 && speedLimit > SwervingSpeed && obstacle?.Get<TrafficVehicle>() is { IsDriven: false })
        {
            (passingOffset, passingLeft) = (-Leg.Roads.LaneOffset, LookDistance + PassingDistance);
        }

        var queueing =
            obstacle?.Get<TrafficVehicle>() is { IsDriven: true, CanDrive: true, IsOnItsWheels: true } ahead
            && Vector3.Dot(ahead.Transform.Forward, Transform.Forward) > 0.7f;
        var givingWay = obstacle is null && speedLimit < 2 * StandstillSpeed;
        if (SecondsStopped == 0 || queueing || givingWay)
        {
            secondsHeldUp = 0;
            return;
        }
        if (secondsHeldUp < HonkAfterSeconds && secondsHeldUp + delta >= HonkAfterSeconds)
        {
            Honk();
        }
        secondsHeldUp += delta;

        // Two that block each other must not back off in step, so each slot has a patience of its own.
        if (secondsHeldUp > PassAfterSeconds + TrafficIndex * 0.2f)
        {
            secondsHeldUp = 0;
            secondsToReverse = ReversingSeconds;
            passingOffset = passingOffset == 0 ? -Leg.Roads.LaneOffset : 0;
            passingLeft = PassingDistance;
        }
    }
}
