namespace Gorrak.Engine;

/// <summary>The kinds of ground that a walker can shun or prefer.</summary>
public enum NavigationArea
{
    Walkable,
    Jump,
    Road,
    Rough,
}

/// <summary>Which areas one walker may enter, and what a metre of each costs it.</summary>
public sealed class NavigationFilter
{
    /// <summary>Every area at its usual cost. Shared, so never changed.</summary>
    internal static readonly NavigationFilter Everywhere = new();

    private readonly float[] costs = [1, 2, 1, 3];
    private int forbidden;

    public bool Allows(NavigationArea area) => (forbidden & (1 << (int)area)) == 0;

    public void Forbid(NavigationArea area) => forbidden |= 1 << (int)area;

    public float CostOf(NavigationArea area) => costs[(int)area];

    /// <summary>Costs start at 1: the search takes the straight distance as the least a way can cost.</summary>
    public void SetCost(NavigationArea area, float cost) => costs[(int)area] = MathF.Max(1, cost);
}
