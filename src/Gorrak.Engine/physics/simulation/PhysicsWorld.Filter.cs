using Jitter2.Collision;
using Jitter2.Dynamics;

namespace Gorrak.Engine;

// Decides which colliders meet.
internal sealed partial class PhysicsWorld : IBroadPhaseFilter
{
    // For each layer, one bit for every layer that it passes through.
    private readonly uint[] passesThrough = new uint[32];
    private readonly List<Arbiter> forbidden = [];

    // One bit for every layer that a solid has ever had.
    private uint solidLayers;

    public void SetLayersMeet(int a, int b, bool meet)
    {
        passesThrough[a] = meet ? passesThrough[a] & ~(1u << b) : passesThrough[a] | 1u << b;
        passesThrough[b] = meet ? passesThrough[b] & ~(1u << a) : passesThrough[b] | 1u << a;
        foreach (var (collider, _) in colliders)
        {
            collider.NoteChange();
        }
    }

    /// <summary>Whether the collider could meet any solid at all, by the layers of those that have been.</summary>
    public bool MayMeetSolids(Collider collider) => (~passesThrough[collider.Object.Layer] & solidLayers) != 0;

    /// <summary>Keeps <see cref="MayMeetSolids"/> true wherever a collider has become solid or changed its layer.</summary>
    private void NoteLayer(Collider collider)
    {
        if (!collider.IsTrigger)
        {
            solidLayers |= 1u << collider.Object.Layer;
        }
    }

    /// <summary>Whether two colliders notice each other at all. Parts of one body do not, nor do two pieces of scenery.</summary>
    public bool Meet(Collider a, Collider b) =>
        a.Owner != b.Owner && (passesThrough[a.Object.Layer] & 1u << b.Object.Layer) == 0 && !a.Ignores(b);

    /// <summary>Whether two solids stop each other. Jointed bodies do not, nor does a body stop the one that carries it.</summary>
    public bool Collide(Collider a, Collider b)
    {
        if (!Meet(a, b))
        {
            return false;
        }
        return a.Owner is not { } first
            || b.Owner is not { } second
            || !(
                first.JointParent == second
                || second.JointParent == first
                || first.IsCarriedBy(second)
                || second.IsCarriedBy(first)
            );
    }

    bool IBroadPhaseFilter.Filter(IDynamicTreeProxy a, IDynamicTreeProxy b) =>
        Collide(((IColliderShape)a).Owner, ((IColliderShape)b).Owner);

    // The filter only keeps new contacts from forming.
    private void DropForbiddenContacts(RigidBody holder)
    {
        foreach (var contact in holder.Contacts)
        {
            ArbiterKey key = contact.Handle.Data.Key;
            if (!Collide(OwnerOf(key.Key1), OwnerOf(key.Key2)))
            {
                forbidden.Add(contact);
            }
        }
        foreach (var contact in forbidden)
        {
            contact.Body1.SetActivationState(true);
            contact.Body2.SetActivationState(true);
            Solver.Remove(contact);
        }
        forbidden.Clear();
    }
}
