namespace Gorrak.Engine;

public sealed partial class NavigationAgent
{
    /// <summary>Metres ahead within which another agent is given way to.</summary>
    private const float LookAhead = 3;

    /// <summary>Metres of air wanted between two agents who pass.</summary>
    private const float Courtesy = 0.25f;

    /// <summary>Metres a second at which overlapping agents are eased apart.</summary>
    private const float SeparationSpeed = 6;

    /// <summary>Bends a velocity round the agents that stand or walk in its way.</summary>
    private Vector3 Dodge(Vector3 velocity)
    {
        if (velocity == Vector3.Zero)
        {
            return velocity;
        }
        Vector3 ahead = velocity.Normalized();
        float reach = MathF.Min(LookAhead, RemainingDistance);
        float swerve = 0;
        foreach (NavigationAgent other in Navigation.Agents)
        {
            Vector3 offset = other.spot.Point - spot.Point;
            float distance = Planar.Dot(offset, ahead);
            if (
                !IsNeighbour(other)
                || distance <= 0
                || distance >= reach
                || Planar.Dot(velocity - other.Velocity, ahead) <= 0
            )
            {
                continue;
            }
            float room = Radius + other.Radius + Courtesy;
            float aside = Planar.Cross(ahead, offset);
            if (MathF.Abs(aside) < room)
            {
                // Head on, both keep to their right.
                float away = aside >= -CornerReach ? -1 : 1;
                swerve += away * 2 * (room - MathF.Abs(aside)) / MathF.Max(distance, room);
            }
        }
        return (ahead + Planar.LeftOf(ahead) * swerve).Normalized() * velocity.Length();
    }

    /// <summary>This frame's step out of the agents it overlaps.</summary>
    private Vector3 Separation(float delta)
    {
        Vector3 push = Vector3.Zero;
        foreach (NavigationAgent other in Navigation.Agents)
        {
            float overlap = Radius + other.Radius - Planar.Distance(spot.Point, other.spot.Point);
            if (overlap > Arrived && IsNeighbour(other))
            {
                Vector3 away = Planar.Direction(other.spot.Point, spot.Point);
                push += (away == Vector3.Zero ? Vec.Right : away) * overlap;
            }
        }
        return Vec.ClampLength(push, SeparationSpeed * delta);
    }

    private bool IsNeighbour(NavigationAgent other) =>
        other != this
        && other.surface == surface
        && MathF.Abs(other.spot.Point.Y - spot.Point.Y) < Navigation.FootingReach;
}
