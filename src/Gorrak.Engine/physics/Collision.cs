namespace Gorrak.Engine;

/// <summary>A touch between two solid colliders, as one of them sees it.</summary>
/// <param name="Collider">The other collider.</param>
/// <param name="Point">Where they touch.</param>
/// <param name="Normal">Points away from the other collider.</param>
/// <param name="RelativeVelocity">The other's velocity less our own, just before the touch took effect.</param>
/// <param name="OtherVelocity">The other's own velocity at that moment.</param>
public readonly record struct Collision(
    Collider Collider,
    Vector3 Point,
    Vector3 Normal,
    Vector3 RelativeVelocity,
    Vector3 OtherVelocity
)
{
    /// <summary>The other collider's body, if it rides on one.</summary>
    public Body? Body => Collider.Body;

    /// <summary>The object of the other's body, or of the other collider where it has none.</summary>
    public SceneObject Object => Body?.Object ?? Collider.Object;

    public Transform Transform => Object.Transform;
}
