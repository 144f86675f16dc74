namespace Zelk;

/// <summary>The waypoints of one patrol, in walking order.</summary>
public class vWaypointArea : Component
{
    public List<vWaypoint> waypoints = [];
    public bool randomWayPoint;

    public List<vWaypoint> GetValidPoints(bool reverse = false) => Valid(waypoints, reverse);

    /// <summary>The valid waypoints, into a list that the caller keeps: a patrol asks for them every frame it waits.</summary>
    public void GetValidPoints(List<vWaypoint> into, bool reverse)
    {
        into.Clear();
        foreach (var point in waypoints)
        {
            if (point.Exists() && point.isValid)
            {
                into.Add(point);
            }
        }
        if (reverse)
        {
            into.Reverse();
        }
    }

    public List<vPoint> GetValidSubPoints(vWaypoint waypoint, bool reverse = false) =>
        Valid(waypoint.subPoints, reverse);

    /// <summary>Counts among the valid waypoints; none beyond them.</summary>
    public vWaypoint? GetWayPoint(int index) => GetValidPoints().ElementAtOrDefault(index);

    public vWaypoint? GetRandomWayPoint() => GetValidPoints() is { Count: > 0 } valid ? Chance.Pick(valid) : null;

    private static List<T> Valid<T>(List<T> points, bool reverse)
        where T : vPoint
    {
        List<T> valid = points.FindAll(static point => point.Exists() && point.isValid);
        if (reverse)
        {
            valid.Reverse();
        }
        return valid;
    }
}
