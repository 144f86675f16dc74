/*
 * Advances the agent by one frame. Step makes sure of the footing, passes corners, then either
 * crosses a link or walks, and last copies the spot to the object. Corners come first because
 * passing one can begin a link, which the same frame then starts to cross. Follow is the other way
 * in, for a body moved by its owner: it updates the same spot, and Step then leaves the walking
 * out.
 */
namespace Gorrak.Engine;

public sealed partial class NavigationAgent
{
    /// <summary>Metres from a corner at which it counts as passed.</summary>
    private const float CornerReach = 0.1f;

    /// <summary>Metres from a corner at which it is cut, once the next is in plain view.</summary>
    private const float CornerCut = 1.5f;

    /// <summary>Seconds between checks that the agent was not pushed behind something.</summary>
    private const float WayCheckPeriod = 0.5f;

    /// <summary>Degrees a second at which the direction of travel can change.</summary>
    private const float Agility = 720;

    /// <summary>Metres from the stopping distance that count as being there.</summary>
    private const float Arrived = 0.005f;

    private float sinceWayCheck;

    internal void Step(float delta)
    {
        if (!FindFooting())
        {
            return;
        }
        if (CurrentLink is null && HasPath && !IsStopped)
        {
            PassCorners(delta);
        }
        if (CurrentLink is { } link)
        {
            CrossLink(link, delta);
        }
        else if (MovesObject)
        {
            Move(delta);
        }
        PlaceObject(delta);
    }

    private void PassCorners(float delta)
    {
        sinceWayCheck += delta;
        if (sinceWayCheck > WayCheckPeriod)
        {
            sinceWayCheck = 0;
            if (!CanWalkStraightTo(Path.Corners[nextCorner]))
            {
                Plan();
            }
        }
        // The last corner is never passed, so nextCorner stays a valid index while there is a
        // path; an empty path skips the loop.
        while (nextCorner < Path.Corners.Length - 1)
        {
            float distance = Planar.Distance(spot.Point, Path.Corners[nextCorner]);
            // A corner that starts a link is never cut: the agent must come within its radius, and
            // later corners wait until the link is crossed.
            if (Path.LinkAfter(nextCorner) is { } link)
            {
                if (distance <= Radius)
                {
                    EnterLink(link);
                }
                return;
            }
            if (distance > CornerReach && (distance > CornerCut || !CanWalkStraightTo(Path.Corners[nextCorner + 1])))
            {
                return;
            }
            nextCorner++;
        }
    }

    private bool CanWalkStraightTo(Vector3 point) =>
        Planar.Distance(surface!.Mesh.WalkStraight(spot, point, Filter).End.Point, point) < CornerReach;

    private Vector3 PathVelocity()
    {
        float left = RemainingDistance - StoppingDistance;
        if (left <= Arrived)
        {
            return Vector3.Zero;
        }
        // This is the speed from which Acceleration can still stop the agent in the distance left:
        // at 8 m/s², 0.25 m allows 2 m/s.
        float speed = AutoBraking ? MathF.Min(Speed, MathF.Sqrt(2 * Acceleration * left)) : Speed;
        return Planar.Direction(spot.Point, Path.Corners[nextCorner]) * speed;
    }

    private void Move(float delta)
    {
        Vector3 desired = DesiredVelocity;
        float wanted = desired.Length();
        float speed = MathF.Min(Speed, Maths.MoveTowards(Velocity.Length(), wanted, Acceleration * delta));
        if (HasPath)
        {
            // Keeps one frame's step from overshooting the stopping point: with 0.05 m left and a
            // frame of 0.02 s, speed is capped at 2.5 m/s.
            speed = MathF.Min(speed, MathF.Max(0, RemainingDistance - StoppingDistance) / delta);
        }
        // From a standstill the agent sets off straight towards the desired direction; only a
        // moving one has to turn at the limited rate.
        Vector3 heading = Velocity == Vector3.Zero ? desired : Velocity;
        float yaw = YawOf(heading);
        if (wanted > 0)
        {
            yaw = Maths.MoveTowardsAngle(yaw, YawOf(desired), Agility * delta);
        }
        var (sin, cos) = MathF.SinCos(Maths.ToRadians(yaw));
        Velocity = new Vector3(sin, 0, cos) * speed;
        Vector3 step = Velocity * delta + Separation(delta);
        if (step != Vector3.Zero)
        {
            spot = surface!.Mesh.Slide(spot, spot.Point + step, Filter);
        }
    }

    private void PlaceObject(float delta)
    {
        if (MovesObject && Transform.Position != spot.Point)
        {
            Transform.Position = spot.Point;
            // FindFooting compares against this to notice moves by others; left stale, the agent's
            // own step would trigger a new footing search and plan.
            lastObjectPosition = Transform.Position;
        }
        if (TurnsObject && Velocity.Flat() != Vector3.Zero)
        {
            Transform.Rotation = Rot.RotateTowards(
                Transform.Rotation,
                Rot.Euler(0, YawOf(Velocity), 0),
                TurnSpeed * delta
            );
        }
    }

    /// <summary>Keeps up with a body that its owner moves, as far as the mesh allows.</summary>
    private void Follow(Vector3 body)
    {
        if (!FindFooting() || !body.IsFinite())
        {
            return;
        }
        if (CurrentLink is not null)
        {
            spot = spot with { Point = body };
            return;
        }
        spot = surface!.Mesh.Slide(spot, body, Filter);
        // The slide can be held up at an edge while the body goes on. Once they are more than a
        // radius apart, the spot jumps to the mesh nearest the body, or stays if none is in reach.
        if (Planar.Distance(spot.Point, body) > Radius)
        {
            spot = surface.Mesh.Nearest(body, Navigation.FootingReach, Filter) ?? spot;
        }
    }

    private static float YawOf(Vector3 direction) => Maths.ToDegrees(MathF.Atan2(direction.X, direction.Z));
}
