namespace Gorrak.Engine;

/// <summary>How two frictions make one. Where two materials disagree, the later rule of this list wins.</summary>
public enum FrictionRule
{
    Average,
    Minimum,
    Multiply,
    Maximum,
}

/// <summary>The grip and bounce of a collider's surface.</summary>
public sealed record FrictionMaterial(
    string Name,
    float StaticFriction,
    float DynamicFriction,
    FrictionRule Rule = FrictionRule.Average
)
{
    /// <summary>The surface of every collider that has no material.</summary>
    public static readonly FrictionMaterial Default = new("Default", 0.6f, 0.6f);

    /// <summary>The share of its speed that a body keeps when it rebounds, 0 to 1.</summary>
    public float Bounce { get; init; }

    internal static float Between(FrictionMaterial a, FrictionMaterial b, bool sliding)
    {
        float first = sliding ? a.DynamicFriction : a.StaticFriction;
        float second = sliding ? b.DynamicFriction : b.StaticFriction;
        return (a.Rule > b.Rule ? a.Rule : b.Rule) switch
        {
            FrictionRule.Minimum => MathF.Min(first, second),
            FrictionRule.Multiply => first * second,
            FrictionRule.Maximum => MathF.Max(first, second),
            _ => (first + second) / 2,
        };
    }
}
