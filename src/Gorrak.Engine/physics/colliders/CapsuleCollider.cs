namespace Gorrak.Engine;

/// <summary>The local axis that a capsule lies along.</summary>
public enum CapsuleAxis
{
    X,
    Y,
    Z,
}

/// <summary>A capsule. One that is no taller than it is wide is a sphere.</summary>
public sealed class CapsuleCollider : ConvexCollider
{
    public float Radius
    {
        get;
        set => Change(ref field, value);
    } = 0.5f;

    /// <summary>From tip to tip.</summary>
    public float Height
    {
        get;
        set => Change(ref field, value);
    } = 2;

    public CapsuleAxis Axis
    {
        get;
        set => Change(ref field, value);
    } = CapsuleAxis.Y;

    private protected override (Vector3 Half, float Rounding) Measure(Vector3 scale)
    {
        int along = (int)Axis;
        float radius = MathF.Max(Radius * MathF.Max(scale[(along + 1) % 3], scale[(along + 2) % 3]), LeastHalfSize);
        Vector3 half = default;
        half[along] = MathF.Max(Height * scale[along] / 2 - radius, 0);
        return (half, radius);
    }
}
