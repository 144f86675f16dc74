using Zelk.ZelkCharacterController;

namespace Gorrak.Content;

/// <summary>
/// Brings Gorrak down past anybody he lands on. A head is no ground to him, so he would balance there for ever, neither
/// falling nor able to leap. Whatever of him meets people bears on a head alike: his capsule under his soles, and the
/// elbowroom round his arms, whose rim comes down on a friend beside his landing spot and would hold him in the air
/// over her.
/// </summary>
internal sealed class HeavyFeet(ZelkThirdPersonController giant, Leeway leeway) : Component
{
    /// <summary>The upward share of a touch's direction from which it bears some of his weight.</summary>
    private const float Bearing = 0.2f;

    /// <summary>Metres beyond the reach of a part of him at which somebody let through it is solid to it again.</summary>
    private const float Margin = 0.4f;

    private static readonly LayerMask people = LayerMask.Of(Layers.Enemy, Layers.CompanionAI);

    /// <summary>The parts of him that meet people, and how far from his middle each reaches.</summary>
    private readonly List<(Collider Part, float Clearance)> parts = [];

    private readonly List<(Collider Part, float Clearance, Collider Person)> underfoot = [];

    /// <summary>Lets him down past people through this part of him too, which reaches that many metres from his middle.</summary>
    public HeavyFeet Bears(Collider part, float reach)
    {
        parts.Add((part, reach + Margin));
        return this;
    }

    protected override void CollisionEnter(in Collision collision) => CollisionStay(collision);

    // The touch does not tell which part of him it is, so whoever bears his weight is let through all of them.
    protected override void CollisionStay(in Collision collision)
    {
        Collider person = collision.Collider;
        if (!giant.isGrounded && collision.Normal.Y > Bearing && people.Contains(person.Object.Layer))
        {
            LetDown(person);
        }
    }

    /// <summary>
    /// Lets him down past somebody through all the parts of him that meet people, until they are clear of each. Called
    /// before he touches them, it spares them the first touch too: all the speed of his fall in that one, they would be
    /// driven into the ground or flung away.
    /// </summary>
    public void LetDown(Collider person)
    {
        foreach (var (part, clearance) in parts)
        {
            if (!IsLetThrough(part, person))
            {
                leeway.Hold(part, person);
                underfoot.Add((part, clearance, person));
            }
        }
    }

    /// <summary>Whether he is being let down past them.</summary>
    public bool LetsDown(Collider person)
    {
        foreach (var entry in underfoot)
        {
            if (entry.Person == person)
            {
                return true;
            }
        }
        return false;
    }

    private bool IsLetThrough(Collider part, Collider person)
    {
        foreach (var entry in underfoot)
        {
            if (entry.Part == part && entry.Person == person)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>They turn solid again only once clear of him: squeezed out from under him, they would toss him up.</summary>
    protected override void PhysicsStep()
    {
        for (int i = underfoot.Count - 1; i >= 0; i--)
        {
            var (part, clearance, person) = underfoot[i];
            if (
                !person.Exists()
                || !part.Exists()
                || (person.Transform.Position - Transform.Position).Flat().Length() > clearance
            )
            {
                leeway.Release(part, person);
                underfoot.RemoveAt(i);
            }
        }
    }
}
