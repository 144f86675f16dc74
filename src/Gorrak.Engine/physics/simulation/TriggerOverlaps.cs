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
        foreach (var proxy in world.Near(collider.Shape.WorldBoundingBox, collider.IsTrigger, triggers: true))
        {
            var shape = (IColliderShape)proxy;
            Collider other = shape.Owner;
            // Of two that both moved, the older one does the looking.
            bool otherLooks = other is ConvexCollider && other.MovedInStep == step && other.Ticket < collider.Ticket;
            if (!otherLooks && world.Meet(collider, other) && shape.Overlaps(form))
            {
                book.Note(collider, other, step);
            }
        }
    }
}
