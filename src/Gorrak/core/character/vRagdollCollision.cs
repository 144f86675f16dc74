namespace Zelk.ZelkCharacterController;

/// <summary>One bone of a ragdoll striking something; a value, since a tumbling body strikes things every step.</summary>
public readonly struct vRagdollCollision(SceneObject sender, Collision collision)
{
    public readonly SceneObject sender = sender;
    public readonly Collision collision = collision;

    /// <summary>Metres per second between the two.</summary>
    public readonly float impactForce = collision.RelativeVelocity.Length();
}
