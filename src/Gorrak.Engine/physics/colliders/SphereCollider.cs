namespace Gorrak.Engine;

/// <summary>A sphere. It takes the largest of its transform's scales.</summary>
public sealed class SphereCollider : ConvexCollider
{
    public float Radius
    {
        get;
        set => Change(ref field, value);
    } = 0.5f;

    private protected override (Vector3 Half, float Rounding) Measure(Vector3 scale) =>
        (default, MathF.Max(Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)), LeastHalfSize));
}
