namespace Gorrak.Engine;

/// <summary>A box along its transform's axes.</summary>
public sealed class BoxCollider : ConvexCollider
{
    public Vector3 Size
    {
        get;
        set => Change(ref field, value);
    } = Vector3.One;

    private protected override (Vector3 Half, float Rounding) Measure(Vector3 scale) =>
        (Vector3.Max(Vector3.Abs(Size) * scale / 2, new Vector3(LeastHalfSize)), 0);
}
