namespace Gorrak.Engine;

/// <summary>
/// A vehicle that the <see cref="TrafficManager"/> drives. Its object carries a dynamic body and a box collider, with
/// the origin on the road between the wheels. It is steered by a limited grip, so a hard push still throws it about.
/// </summary>
public partial class TrafficVehicle : Component
{
    private const float Acceleration = 8;
    private const float Braking = 9;
    private const float Grip = 30;
    private const float CornerSpeed = 7;
    private const float TightestTurnRadius = 3.5f;
    private const float ReverseSpeed = 3;
    private const float ClearingDistance = 9;
    private const float StuckSeconds = 3;

    /// <summary>Vehicles of one model look alike, so the traffic mixes them with others.</summary>
    public string Model = "";

    /// <summary>Metres a second on an open street.</summary>
    public float CruiseSpeed = 11;

    private float travelled;
    private float wantedSpeed;
    private bool hasRightOfWay;

    public TrafficManager? Manager { get; internal set; }

    /// <summary>The vehicle's slot in the traffic, or -1 while it waits in the depot.</summary>
    public int TrafficIndex { get; internal set; } = -1;

    public Body Body => field ??= Object.Require<Body>();

    /// <summary>Whether it is on the road and under the traffic's control.</summary>
    public bool IsDriven => TrafficIndex >= 0 && Manager!.indexToIgnore[TrafficIndex] == 0 && IsActiveAndEnabled;

    /// <summary>Metres a second along its own length; negative in reverse.</summary>
    public float Speed => Vector3.Dot(Body.Velocity, Transform.Forward);

    /// <summary>One over the radius it is steering round; positive to the right.</summary>
    public float Curvature { get; private set; }

    public bool IsBraking { get; private set; }

    internal RouteLeg Leg { get; private set; }

    /// <summary>Whether it has claimed the crossing, and is neither nearly out of it nor stuck.</summary>
    internal bool HoldsCrossing =>
        hasRightOfWay && travelled < Leg.Length - ClearingDistance && SecondsStopped < StuckSeconds;

    /// <summary>How long it has been first in its lane and asking for the crossing.</summary>
    internal float SecondsGivingWay { get; private set; }

    /// <summary>False while something, such as missing wheels, keeps it from driving.</summary>
    protected virtual bool CanDrive => true;

    private BoxCollider Hull => field ??= Object.Require<BoxCollider>();

    private bool IsOnItsWheels => Transform.Up.Y > 0.9f && Transform.Position.Y < 0.4f;

    /// <summary>Called as it is sent back to the depot, while it still stands in the street.</summary>
    protected internal virtual void LeaveRoad() => obstacles.Clear();

    /// <summary>Tells the traffic of a crash with another of its vehicles.</summary>
    protected void ReportCrash(TrafficVehicle other)
    {
        wantedSpeed = 0;
        Manager?.Crashed.Raise(this, other);
    }

    internal void SetOff(in RouteLeg leg, float distance)
    {
        (Leg, travelled, hasRightOfWay) = (leg, distance, false);
        ForgetTangles();
        wantedSpeed = CornerSpeed;
        Body.Velocity = Transform.Forward * wantedSpeed;
        Body.AngularVelocity = Vector3.Zero;
    }

    internal void Drive(float delta)
    {
        DropVanishedObstacles();
        SecondsStopped = MathF.Abs(Speed) < StandstillSpeed || !IsOnItsWheels ? SecondsStopped + delta : 0;
        if (!CanDrive || !IsOnItsWheels)
        {
            wantedSpeed = SecondsGivingWay = 0;
            return;
        }
        FollowRoute();
        var gap = GapToObstacle(out var obstacle);
        var limit = MathF.Min(CornerLimit(), SpeedToStopWithin(MathF.Min(gap, GapToStopLine(obstacle, delta))));
        Untangle(obstacle, limit, delta);
        Apply(secondsToReverse > 0 ? -ReverseSpeed : limit, delta);
    }

    private static float SpeedToStopWithin(float gap) => MathF.Sqrt(Braking * MathF.Max(gap, 0));

    /// <summary>Moves the mark on the route up to the vehicle, and on to a new leg at the end of one.</summary>
    private void FollowRoute()
    {
        travelled += Vector3.Dot(Transform.Position - Leg.PointAt(travelled), Leg.HeadingAt(travelled));
        if (travelled > Leg.Length)
        {
            travelled = 0;
            Leg = Manager!.PlanLeg(Leg.Crossing + Leg.Out * Leg.Roads.Pitch, Leg.Out);
            hasRightOfWay = false;
        }
    }

    private float CornerLimit() =>
        Leg.Turn == 0
            ? CruiseSpeed
            : MathF.Min(CruiseSpeed, CornerSpeed + SpeedToStopWithin(Leg.StopLine - travelled) / 2);

    /// <summary>Claims the crossing ahead when it is clear; until then the stop line is as good as a wall.</summary>
    private float GapToStopLine(Collider? obstacle, float delta)
    {
        const float claimDistance = 12;
        var gap = Leg.StopLine - travelled - Hull.Size.Z / 2;
        var isNext = !hasRightOfWay && gap < claimDistance && (obstacle is null || gap < 1);
        SecondsGivingWay = isNext ? SecondsGivingWay + delta : 0;
        if (isNext && Manager!.MayCross(this))
        {
            (hasRightOfWay, SecondsStopped) = (true, 0);
        }
        return hasRightOfWay ? float.MaxValue : gap;
    }

    /// <summary>The point that far ahead on the line it means to drive, which is beside the lane while it passes something.</summary>
    private Vector3 PointAhead(float distance) =>
        Leg.PointAt(travelled + distance) + RoadGrid.RightOf(Leg.HeadingAt(travelled + distance)) * passingOffset;

    private void Apply(float targetSpeed, float delta)
    {
        IsBraking = targetSpeed < wantedSpeed - 0.05f || targetSpeed < StandstillSpeed;
        wantedSpeed = Maths.MoveTowards(
            wantedSpeed,
            targetSpeed,
            (targetSpeed < wantedSpeed ? 2 * Braking : Acceleration) * delta
        );

        // It steers along the circle that passes through a point a little way down the lane.
        var lookAhead = 3 + 0.25f * MathF.Abs(wantedSpeed);
        var aim = Transform.ToLocalPoint(PointAhead(lookAhead)).Flat();
        var circle = aim.Z > 0 ? 2 * aim.X / MathF.Max(aim.LengthSquared(), 1) : Maths.Sign(aim.X);
        Curvature = Maths.Clamp(circle, -1 / TightestTurnRadius, 1 / TightestTurnRadius);

        var slip = (Transform.Forward * wantedSpeed - Body.Velocity).Flat();
        Body.Velocity += Vec.ClampLength(slip, Grip * delta);
        Body.AngularVelocity = Vec.Up * Curvature * MathF.Abs(wantedSpeed);
    }
}
