namespace Gorrak.Engine;

/// <summary>Questions to the navigation mesh of the running scene. Without one, nothing is found.</summary>
public static class Navigation
{
    /// <summary>Metres within which a walker finds its footing on the mesh.</summary>
    internal const float FootingReach = 2;

    private static readonly PerRun<List<NavigationSurface>> surfaces = new(() => []);
    private static readonly PerRun<List<NavigationAgent>> agents = new(() => []);

    internal static List<NavigationSurface> Surfaces => surfaces.Value;
    internal static List<NavigationAgent> Agents => agents.Value;

    /// <summary>The surface enabled last.</summary>
    internal static NavigationSurface? Surface => Surfaces.Count > 0 ? Surfaces[^1] : null;

    /// <summary>The walkable point nearest to <paramref name="point"/>, if one lies within the radius.</summary>
    public static bool TryFindNearest(Vector3 point, float radius, out Vector3 nearest, NavigationFilter? filter = null)
    {
        nearest = point;
        return Surface is { } surface && surface.Mesh.TryFindNearest(point, radius, out nearest, filter);
    }

    /// <summary>Fills the path to the destination, or as near to it as one can get. False when the start is off the mesh.</summary>
    public static bool FindPath(Vector3 from, Vector3 to, NavigationPath path, NavigationFilter? filter = null)
    {
        filter ??= NavigationFilter.Everywhere;
        path.Clear();
        return Surface is { } surface
            && surface.Mesh.Nearest(from, FootingReach, filter) is { } start
            && surface.Search.Find(start, to, filter, path);
    }

    internal static void StepAgents()
    {
        if (Clock.Delta <= 0)
        {
            return;
        }
        foreach (NavigationAgent agent in Agents)
        {
            agent.Step(Clock.Delta);
        }
    }
}
