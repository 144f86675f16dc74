namespace Gorrak.Engine;

/// <summary>A ribbon along the way its object has just come. It starts at the object and ends at the oldest point.</summary>
public sealed class TrailRenderer : LineRenderer
{
    private const float ShortestStep = 0.05f;

    /// <summary>
    /// Half a second's worth of points, more than the game's trails hold: the trail of a thrown stone or car would
    /// otherwise grow its lists four times over in its first moments, and leave the smaller ones behind.
    /// </summary>
    private const int RoomForPoints = 32;

    private readonly List<float> times = new(RoomForPoints);

    public TrailRenderer() => Points.Capacity = RoomForPoints;

    /// <summary>Seconds that a point lasts.</summary>
    public float Lifetime { get; set; } = 0.3f;

    public void AddPoint(Vector3 point)
    {
        Points.Insert(0, point);
        times.Insert(0, Clock.Time);
    }

    public void Clear()
    {
        Points.Clear();
        times.Clear();
    }

    protected internal override void LateFrame()
    {
        if (Points.Count == 0 || Vector3.Distance(Points[0], Transform.Position) > ShortestStep)
        {
            AddPoint(Transform.Position);
        }

        // One expired point is kept, or a slow frame would leave nothing to draw a line to.
        while (times.Count > 1 && Clock.Time - times[^2] > Lifetime)
        {
            times.RemoveAt(times.Count - 1);
            Points.RemoveAt(Points.Count - 1);
        }
    }

    protected internal override void WhenDisabled()
    {
        base.WhenDisabled();
        Clear();
    }
}
