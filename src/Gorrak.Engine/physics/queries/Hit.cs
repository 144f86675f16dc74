namespace Gorrak.Engine;

/// <summary>
/// What a cast met; all zeros and no collider after a miss. An all-hits sweep reports a collider that it starts inside
/// at distance 0, at its own start and with the normal against its direction.
/// </summary>
/// <param name="Distance">How far the ray or shape travelled.</param>
public readonly record struct Hit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    /// <summary>The body that the collider rides on.</summary>
    public Body? Body => Collider?.Body;

    /// <summary>The collider's own object.</summary>
    public SceneObject Object => Collider.Object;

    /// <summary>The transform of the body, or of the collider where it has none.</summary>
    public Transform Transform => Body?.Transform ?? Collider.Transform;
}
