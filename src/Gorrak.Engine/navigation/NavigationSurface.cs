namespace Gorrak.Engine;

/// <summary>Makes a baked mesh the scene's walkable ground while it is enabled. The mesh lies in world space.</summary>
public sealed class NavigationSurface : Component
{
    private PathSearch? search;

    public required NavigationMesh Mesh { get; init; }

    /// <summary>Ahead of the agents, which look for their footing when they are enabled.</summary>
    public override int Order => EngineOrder - 1;

    internal PathSearch Search => search ??= new PathSearch(Mesh);

    protected internal override void WhenEnabled() => Navigation.Surfaces.Add(this);

    protected internal override void WhenDisabled() => Navigation.Surfaces.Remove(this);
}
