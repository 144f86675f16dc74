namespace Zelk.ZelkCharacterController.AI;

public partial class vControlAI
{
    public vWaypointArea? _waypointArea;

    /// <summary>Extra metres from a waypoint at which it counts as reached.</summary>
    public float _changeWaypointDistance;
    public bool _invertWaypointsOrder;
    public bool _randomStartingPoint = true;
    public bool _randomWaypoint = true;
    public bool startUsingSpecificWaypoint;
    public int startWaypointIndex;
    public bool startUsingNearWayPoint;

    /// <summary>Without waypoints, a patrol returns to where the character started, or else to the custom point.</summary>
    public bool _selfStartingPoint;
    public Transform? _customStartingPoint;

    private int _currentWaypoint;
    private bool isWaypointStarted;

    public virtual Vector3 selfStartPosition { get; set; }
    public virtual vWaypoint? targetWaypoint { get; set; }
    public virtual List<vWaypoint> visitedWaypoints { get; set; } = [];
    public virtual float changeWaypointDistance { get; set; }
    public virtual bool customStartPoint => !_selfStartingPoint && _customStartingPoint.Exists();
    public virtual Vector3 customStartPosition => (customStartPoint ? _customStartingPoint! : Transform).Position;

    public virtual bool selfStartingPoint
    {
        get => _selfStartingPoint;
        set => _selfStartingPoint = value;
    }

    public virtual vWaypointArea? waypointArea
    {
        get => _waypointArea;
        set
        {
            if (value.Exists() && value != _waypointArea && _randomStartingPoint)
            {
                // Counted in the route's own list: a soldier called out again is given his beat at every call-out.
                value.GetValidPoints(routeFound, reverse: false);
                _currentWaypoint = Chance.Range(0, routeFound.Count);
            }
            _waypointArea = value;
        }
    }

    // The route as last looked at, kept to be filled again: a patrol that finds its next waypoint visited asks again
    // at its next frame.
    private readonly List<vWaypoint> routeFound = [];

    private List<vWaypoint> Route
    {
        get
        {
            if (waypointArea.OrNone() is { } area)
            {
                area.GetValidPoints(routeFound, _invertWaypointsOrder);
            }
            else
            {
                routeFound.Clear();
            }
            return routeFound;
        }
    }

    public virtual void NextWayPoint() => targetWaypoint = GetWaypoint();

    /// <summary>The next waypoint; none when it was visited already, and the patrol then asks again.</summary>
    protected virtual vWaypoint? GetWaypoint()
    {
        List<vWaypoint> route = Route;
        if (route.Count == 0)
        {
            return null;
        }
        _currentWaypoint =
            !isWaypointStarted ? FirstWaypointIndex(route.Count)
            : _randomWaypoint ? Chance.Range(0, route.Count)
            : _currentWaypoint + 1;
        if (_currentWaypoint >= route.Count)
        {
            _currentWaypoint = 0;
        }
        if (!isWaypointStarted || visitedWaypoints.Count == route.Count)
        {
            visitedWaypoints.Clear();
        }
        isWaypointStarted = true;
        return visitedWaypoints.Contains(route[_currentWaypoint]) ? null : route[_currentWaypoint];
    }

    protected virtual int GetNearPointIndex()
    {
        List<vWaypoint> route = Route;
        return route.MinBy(point => Vector3.Distance(point.position, Transform.Position)) is { } nearest
            ? route.IndexOf(nearest)
            : 0;
    }

    private int FirstWaypointIndex(int count) =>
        startUsingSpecificWaypoint ? startWaypointIndex % count
        : startUsingNearWayPoint ? GetNearPointIndex()
        : _randomWaypoint ? Chance.Range(0, count)
        : 0;
}
