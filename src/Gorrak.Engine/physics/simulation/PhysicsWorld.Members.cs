using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Gorrak.Engine;

// What the world holds, and the changes that wait for the next search or step.
internal sealed partial class PhysicsWorld
{
    private readonly List<Body> bodies = [];
    private readonly List<(Collider Collider, int Ticket)> colliders = [];

    // Room from the start for a rampage's people, crews and props, so that the lists do not grow in play.
    private const int Room = 512;

    private readonly List<Joint> joints = new(Room);
    private readonly Parking parking;
    private readonly Dictionary<ulong, Collider> owners = [];

    private readonly List<Collider> changed = new(Room);
    private readonly List<Body> reshaped = new(Room);
    private readonly List<Body> leaving = new(Room);
    private readonly List<Collider> moved = new(Room);

    // The transforms of held colliders that may have moved since the last look, and the colliders to look at then.
    private readonly List<Transform> movedTransforms = new(Room);
    private readonly List<Collider> toFollow = new(Room);
    private int lastTicket;
    private bool hasRemovals;

    /// <summary>The height of the underside of the lowest scenery.</summary>
    public float Bottom { get; private set; }

    /// <summary>The solver's body for a body that is enabled: the one it had before, where that still waits.</summary>
    /// <param name="wokeAsNew">The one it had before stands in for a new one, so its joints are numbered anew.</param>
    public RigidBody Add(Body body, out bool wokeAsNew)
    {
        bodies.Add(body);
        return parking.TryRevive(body, out wokeAsNew) ?? Solver.CreateRigidBody();
    }

    /// <summary>Takes a body that is disabled out of play, keeping its solver's body for its next life.</summary>
    public void Remove(Body body)
    {
        bodies.Remove(body);
        parking.Park(body, body.Native!);
    }

    /// <summary>Makes a solver's body ahead, asleep, for a body that is switched off, to wait for its first life.</summary>
    public void Reserve(Body body) => parking.Reserve(body);

    /// <summary>The solver's body that a switched-off body will take up, if it has one waiting.</summary>
    public RigidBody? Waiting(Body body) => parking.Waiting(body);

    /// <summary>A joint made ahead for bones that the animation moves stands apart from them until it is taken up.</summary>
    public void SetApart(Jitter2.Dynamics.Constraints.Constraint constraint) => parking.SetApart(constraint);

    public void TakeUp(Jitter2.Dynamics.Constraints.Constraint constraint) => parking.TakeUp(constraint);

    /// <summary>A group of waiting solver's bodies, joined by joints made ahead for them, goes back to sleep.</summary>
    public void Sleep(RigidBody waiting) => Solver.ForceSleepIsland(waiting.Island);

    /// <summary>A body that is gone for good lets go of what it kept for its next life.</summary>
    public void Forget(Body body) => parking.Drop(body);

    /// <summary>
    /// A body of a pooled tree that was not whole as it went: it keeps its solver's body if the tree went back to its
    /// pool after all, as one whose new solver's body stands in for a new one, and lets it go if not.
    /// </summary>
    public void ForgetUnlessPooled(Body body) => leaving.Add(body);

    private void SettleLeaving()
    {
        foreach (var body in leaving)
        {
            if (body.Object.LivesOnInPool())
            {
                parking.StandInForNew(body);
            }
            else
            {
                parking.Drop(body);
            }
        }
        leaving.Clear();
    }

    public int Add(Collider collider)
    {
        colliders.Add((collider, ++lastTicket));
        return lastTicket;
    }

    public void Add(Joint joint) => joints.Add(joint);

    public void Remove(Joint joint) => joints.Remove(joint);

    /// <summary>A body that never moves by itself, to hold a collider that rides on none.</summary>
    public RigidBody AddPedestal()
    {
        var pedestal = Solver.CreateRigidBody();
        pedestal.MotionType = MotionType.Static;
        return pedestal;
    }

    public void RemovePedestal(RigidBody pedestal)
    {
        WakeTouching(pedestal);
        foreach (var shape in pedestal.Shapes)
        {
            owners.Remove(shape.ShapeId);
        }
        Solver.Remove(pedestal);
    }

    public void AddSolid(RigidBodyShape shape, RigidBody holder)
    {
        holder.AddShape(shape, MassInertiaUpdateMode.Preserve);
        owners[shape.ShapeId] = ((IColliderShape)shape).Owner;
        if (holder.MotionType == MotionType.Static)
        {
            Bottom = MathF.Min(Bottom, shape.WorldBoundingBox.Min.Y);
        }
    }

    public void RemoveSolid(RigidBodyShape shape)
    {
        WakeTouching(shape.RigidBody);
        owners.Remove(shape.ShapeId);
        shape.RigidBody.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
    }

    public Collider OwnerOf(ulong shapeId) => owners[shapeId];

    public void WakeAround(RigidBodyShape shape)
    {
        foreach (var proxy in Near(shape.WorldBoundingBox, solids: true, triggers: false))
        {
            ((IColliderShape)proxy).Owner.Owner?.WakeUp();
        }
    }

    public void NoteChange(Collider collider) => changed.Add(collider);

    public void NoteNewShape(Body body) => reshaped.Add(body);

    public void NoteRemoval() => hasRemovals = true;

    public void NoteMoved(Collider collider, bool settingsChanged)
    {
        if (collider.MovedInStep != StepNumber)
        {
            collider.MovedInStep = StepNumber;
            moved.Add(collider);
        }
        if (settingsChanged)
        {
            NoteLayer(collider);
        }
        if (settingsChanged && collider is ConvexCollider { Shape.RigidBody: { } holder })
        {
            DropForbiddenContacts(holder);
        }
    }

    public void FollowTransforms()
    {
        if (leaving.Count > 0)
        {
            SettleLeaving();
        }
        if (hasRemovals)
        {
            colliders.RemoveAll(static entry => entry.Collider.Ticket != entry.Ticket);
            hasRemovals = false;
        }
        foreach (var body in bodies)
        {
            body.FollowTransform();
        }
        FollowMovedColliders();
        ApplyChanges();
    }

    public void NoteMoved(Transform transform) => movedTransforms.Add(transform);

    /// <summary>
    /// Brings up to date the colliders that may have moved or changed, in the order in which they joined the world, as
    /// a look at all of them would: the trees, and so the order of every later contact, depend on it.
    /// </summary>
    private void FollowMovedColliders()
    {
        foreach (var transform in movedTransforms)
        {
            transform.IsNotedAsMoved = false;
            var components = transform.Object.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is Collider { Ticket: not 0 } collider)
                {
                    toFollow.Add(collider);
                }
            }
        }
        movedTransforms.Clear();
        foreach (var collider in changed)
        {
            if (collider.Ticket != 0)
            {
                toFollow.Add(collider);
            }
        }
        toFollow.Sort(static (a, b) => a.Ticket.CompareTo(b.Ticket));
        Collider? last = null;
        foreach (var collider in toFollow)
        {
            if (collider != last)
            {
                collider.FollowTransform(this);
                last = collider;
            }
        }
        toFollow.Clear();
    }

    public void ApplyChanges()
    {
        foreach (var collider in changed)
        {
            collider.FollowTransform(this);
        }
        changed.Clear();
        foreach (var body in reshaped)
        {
            body.RebuildShape();
        }
        reshaped.Clear();
    }

    private static void WakeTouching(RigidBody holder)
    {
        foreach (var contact in holder.Contacts)
        {
            (contact.Body1 == holder ? contact.Body2 : contact.Body1).SetActivationState(true);
        }
    }
}
