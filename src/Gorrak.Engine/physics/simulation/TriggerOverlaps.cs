using Jitter2.Collision;

namespace Gorrak.Engine;

/// <summary>Finds what lies in which trigger. Only colliders that have moved are looked at, so a still world is free.</summary>
internal sealed class TriggerOverlaps(PhysicsWorld world)
{
    private static readonly Action<Component, Collider>[] HookOfPhase =
    [
        static (component, other) => component.TriggerEnter(other),
        static (component, other) => component.TriggerStay(other),
        static (component, other) => component.TriggerExit(other),
    ];

    private readonly PairBook book = new();
    private readonly List<IDynamicTreeProxy> found = [];

    public void Update(List<Collider> moved)
    {
        int step = world.StepNumber;
        foreach (var collider in moved)
        {
            if (collider is ConvexCollider { Ticket: not 0 } convex)
            {
                Search(convex, step);
            }
        }
        foreach (ref var pair in book.Pairs)
        {
            if (pair.SeenInStep != step && (pair.A.MovedInStep == step || pair.B.MovedInStep == step))
            {
                pair.Phase = ContactPhase.Exit;
            }
        }
    }

    public void Announce()
    {
        // Exits first: a volume that is left must not undo what the one entered in the same step has done.
        Announce(exits: true);
        Announce(exits: false);
        book.Settle();
    }

    private void Announce(bool exits)
    {
        foreach (ref var pair in book.Pairs)
        {
            if (pair.Phase == ContactPhase.Exit == exits && pair.IsLive)
            {
                Notify.Collider(pair.A, pair.B, HookOfPhase[(int)pair.Phase]);
                Notify.Collider(pair.B, pair.A, HookOfPhase[(int)pair.Phase]);
            }
        }
    }

    private void Search(ConvexCollider collider, int step)
    {
        Convex form = collider.Shape.InWorld;
        // A volume as wide as a street holds hundreds of things that it has nothing to do with: those go before the
        // rest is put in order, and a trigger whose layer meets no solid doesn't look among the solids at all.
        found.Clear();
        bool solids = collider.IsTrigger && world.MayMeetSolids(collider);
        world.Gather(found, collider.Shape.WorldBoundingBox, solids, triggers: true);
        int kept = 0;
        for (int i = 0; i < found.Count; i++)
        {
            var shape = (IColliderShape)found[i];
            Collider other = shape.Owner;
            // Of two that both moved, the older one does the looking.
            bool otherLooks = other is ConvexCollider && other.MovedInStep == step && other.Ticket < collider.Ticket;
            if (!otherLooks && world.Meet(collider, other) && shape.Overlaps(form))
            {
                found[kept++] = found[i];
            }
        }
        found.RemoveRange(kept, found.Count - kept);
        PhysicsWorld.InJoinOrder(found);
        foreach (var proxy in found)
        {
            book.Note(collider, ((IColliderShape)proxy).Owner, step);
        }
    }
}
