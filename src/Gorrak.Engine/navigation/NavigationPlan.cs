namespace Gorrak.Engine;

/// <summary>
/// Describes where people can walk, for baking into a <see cref="NavigationMesh"/>. Give true sizes: the bake keeps
/// walkers a radius away from obstacles and ledges. Where grounds overlap the highest counts, so nobody walks under a bridge.
/// </summary>
public sealed class NavigationPlan
{
    public float AgentRadius { get; init; } = 0.4f;
    public float AgentHeight { get; init; } = 1.8f;

    /// <summary>Grounds that meet within this height are joined; lower obstacles are stepped over.</summary>
    public float StepHeight { get; init; } = 0.4f;

    internal List<Vector3[]> Grounds { get; } = [];
    internal List<(Vector3[] Outline, Vector3 Centre, float Height)> Obstacles { get; } = [];
    internal List<(Vector3[] Outline, NavigationArea Area)> Paints { get; } = [];
    internal List<NavigationLink> Links { get; } = [];

    /// <summary>A level floor, given by the centre of its top and its size along x and z.</summary>
    public NavigationPlan Ground(Vector3 topCentre, Vector2 size, float yaw = 0)
    {
        Grounds.Add(Planar.Rectangle(topCentre, size, yaw));
        return this;
    }

    /// <summary>A slope or a flight of stairs, given by the middles of its two ends.</summary>
    public NavigationPlan Ramp(Vector3 from, Vector3 to, float width)
    {
        Grounds.Add(Planar.Band(from, to, width));
        return this;
    }

    /// <summary>A box to walk round. One that hangs above head height or lies below step height blocks nothing.</summary>
    public NavigationPlan Obstacle(Vector3 centre, Vector3 size, float yaw = 0)
    {
        var footprint = new Vector2(size.X, size.Z) + new Vector2(2 * AgentRadius);
        Obstacles.Add((Planar.Rectangle(centre, footprint, yaw), centre, size.Y));
        return this;
    }

    /// <summary>A trunk, lamp post or the like standing on the ground.</summary>
    public NavigationPlan Post(Vector3 foot, float radius) =>
        Obstacle(foot + Vec.Up * (AgentHeight / 2), new Vector3(2 * radius, AgentHeight, 2 * radius));

    /// <summary>Marks a rectangle of the ground as an area; later paint covers earlier paint.</summary>
    public NavigationPlan Paint(NavigationArea area, Vector3 centre, Vector2 size, float yaw = 0)
    {
        Paints.Add((Planar.Rectangle(centre, size, yaw), area));
        return this;
    }

    /// <summary>Joins two places across a gap or a ledge. Each end moves to the nearest walkable point.</summary>
    public NavigationPlan Link(Vector3 start, Vector3 end, LinkKind kind = LinkKind.Jump, bool twoWay = true)
    {
        NavigationArea area = kind == LinkKind.Jump ? NavigationArea.Jump : NavigationArea.Walkable;
        Links.Add(new NavigationLink(start, end, kind, area));
        return twoWay ? Link(end, start, kind, twoWay: false) : this;
    }

    /// <summary>
    /// Bakes a yard's worth of plan and throws it away. The first bake of a process spends much of its time compiling
    /// the geometry code; one this small does that while the city's plan is still being gathered.
    /// </summary>
    public static void WarmUp() =>
        _ = new NavigationPlan()
            .Ground(Vector3.Zero, new Vector2(40))
            .Ground(new Vector3(8, 1, 8), new Vector2(8))
            .Ramp(new Vector3(8, 1, 3), new Vector3(8, 0, -3), 3)
            .Paint(NavigationArea.Road, new Vector3(-12, 0, 0), new Vector2(6, 40))
            .Obstacle(new Vector3(-4, 1, -6), new Vector3(4, 2, 4))
            .Obstacle(new Vector3(-1, 1, -6), new Vector3(4, 2, 4), 30)
            .Post(new Vector3(4, 0, -12), 0.35f)
            .Bake();

    public NavigationMesh Bake() => new(new NavigationBaker(this).Triangulate(), Links);
}
