namespace Gorrak.Engine;

/// <summary>A box along its transform's axes, its edges and corners rounded by <see cref="Rounding"/> within its size.</summary>
public sealed class BoxCollider : ConvexCollider
{
    public Vector3 Size
    {
        get;
        set => Change(ref field, value);
    } = Vector3.One;

    /// <summary>Metres; at most half the least side, and 0 for sharp edges.</summary>
    public float Rounding
    {
        get;
        set => Change(ref field, value);
    }

    private protected override (Vector3 Half, float Rounding) Measure(Vector3 scale)
    {
        Vector3 half = Vector3.Abs(Size) * scale / 2;
        float rounding = Math.Clamp(Rounding, 0, MathF.Min(half.X, MathF.Min(half.Y, half.Z)));
        return (Vector3.Max(half - new Vector3(rounding), new Vector3(LeastHalfSize)), rounding);
    }
}
