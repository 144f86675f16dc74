namespace Zelk;

/// <summary>A place that AI characters visit, with room for only so many at a time.</summary>
public class vPoint : Component
{
    /// <summary>Seconds.</summary>
    public float timeToStay;
    public int maxVisitors = 1;
    public bool isValid = true;

    /// <summary>Metres from the point within which a visitor has arrived.</summary>
    public float areaRadius = 1;
    public readonly List<Transform> visitors = [];

    public Vector3 position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    public virtual void Enter(Transform visitor)
    {
        if (!IsOnWay(visitor))
        {
            visitors.Add(visitor);
        }
    }

    public virtual void Exit(Transform visitor) => visitors.Remove(visitor);

    public virtual bool IsOnWay(Transform visitor) => visitors.Contains(visitor);

    public virtual bool CanEnter(Transform visitor)
    {
        // One who was destroyed here must not keep the place for ever.
        visitors.RemoveAll(static other => !other.Exists());
        return IsOnWay(visitor) || (isValid && visitors.Count != maxVisitors);
    }
}

/// <summary>A stop on a patrol.</summary>
public class vWaypoint : vPoint
{
    public List<vPoint> subPoints = [];
    public bool randomPatrolPoint;

    /// <summary>A visitor turns to face this object's forward while it waits.</summary>
    public bool rotateTo = true;

    public Vector3 GetSubPoint(int index) => (subPoints.ElementAtOrDefault(index) ?? this).position;

    public Vector3 GetRandomSubPoint() => GetSubPoint(Chance.Range(0, subPoints.Count));
}
