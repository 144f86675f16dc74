using Zelk.ZelkCharacterController;

namespace Gorrak.Content;

/// <summary>
/// Brings Gorrak down past anybody he lands on. A head is no ground to him, so he would balance there for ever, neither
/// falling nor able to leap.
/// </summary>
internal sealed class HeavyFeet(ZelkThirdPersonController giant, Collider feet) : Component
{
    /// <summary>The upward share of a touch's direction from which it bears some of his weight.</summary>
    private const float Bearing = 0.2f;

    private const float Clearance = Hero.Radius + 0.4f;

    private static readonly LayerMask people = LayerMask.Of(Layers.Enemy, Layers.CompanionAI);

    private readonly List<Collider> underfoot = [];

    protected override void CollisionEnter(in Collision collision) => CollisionStay(collision);

    protected override void CollisionStay(in Collision collision)
    {
        if (!giant.isGrounded && collision.Normal.Y > Bearing && people.Contains(collision.Collider.Object.Layer))
        {
            Physics.IgnoreCollision(feet, collision.Collider);
            underfoot.Add(collision.Collider);
        }
    }

    /// <summary>They turn solid again only once clear of him: squeezed out from under him, they would toss him up.</summary>
    protected override void PhysicsStep()
    {
        for (int i = underfoot.Count - 1; i >= 0; i--)
        {
            Collider person = underfoot[i];
            if (!person.Exists())
            {
                underfoot.RemoveAt(i);
            }
            else if ((person.Transform.Position - Transform.Position).Flat().Length() > Clearance)
            {
                Physics.IgnoreCollision(feet, person, ignore: false);
                underfoot.RemoveAt(i);
            }
        }
    }
}
