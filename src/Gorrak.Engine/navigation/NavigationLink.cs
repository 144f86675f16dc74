namespace Gorrak.Engine;

/// <summary>How a walker gets from one end of a link to the other.</summary>
public enum LinkKind
{
    Walk,
    Jump,
}

/// <summary>A one-way connection between two places that no walkable ground joins.</summary>
public sealed record NavigationLink(Vector3 Start, Vector3 End, LinkKind Kind, NavigationArea Area)
{
    internal int StartTriangle { get; init; }
    internal int EndTriangle { get; init; }
}
