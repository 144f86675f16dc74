using System.Runtime.CompilerServices;
using Jitter2;
using Jitter2.Collision;
using Jitter2.DataStructures;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;
using Jitter2.Unmanaged;

namespace Gorrak.Engine;

/// <summary>
/// The solver's bodies of bodies that are disabled, kept for their next life: a person who falls limp, a car put back
/// on the road or a soldier called out again then takes his old one instead of making a new one, which would leave
/// garbage every time. A parked body holds no shape, its joints are switched off, and it stays awake, so that it comes
/// back just as a new one would. One that was asleep when it went and comes back before a step has woken it is woken
/// at once, as the solver wakes a body at the start of a step, and takes the number that a new one would have: a dead
/// person lying still is switched off and on again in one frame, and making his limbs anew left garbage every time.
/// </summary>
internal sealed class Parking
{
    // As the solver makes a new body.
    private static readonly TimeSpan FreshRestingTime = TimeSpan.FromSeconds(1);

    /// <summary>
    /// A parked body stays awake for good, which costs the solver next to nothing as it holds no shape and no working
    /// joint: one that slept would come back a step late, and making it anew instead would leave garbage at every call-
    /// out of a soldier who waited a minute, or a fall of a person who stood long. A year of play is as good as ever.
    /// </summary>
    private static readonly TimeSpan AwakeWhileParked = TimeSpan.FromDays(365);

    /// <summary>The things that a limb lying in a heap touches at once: the ground, its neighbours, a car, another person.</summary>
    private const int ContactsMet = 8;

    private readonly World solver;

    // Room for every limb of a level's crowd and crews from the start: growing while they fall would leave garbage.
    private readonly Dictionary<Body, RigidBody> parked = new(2048);

    // Parked bodies that the world would have let go and made anew at their next life: they come back as new ones.
    private readonly HashSet<Body> standingInForNew = new(256);

    public Parking(World solver)
    {
        this.solver = solver;
        // The trees waiting in a pool go with their scene without being destroyed again.
        Scenes.Unloaded.Add(_ => DropAll());
    }

    /// <summary>How many wait awake, which the solver counts among its bodies at work.</summary>
    public int Awake
    {
        get
        {
            int awake = 0;
            foreach (var native in parked.Values)
            {
                awake += native.IsActive ? 1 : 0;
            }
            return awake;
        }
    }

    public void Park(Body body, RigidBody native)
    {
        // Switched off, they wait with the body for the joints, which take them up again when both ends are back; the
        // solver drops them if the body goes for good.
        foreach (var constraint in native.Constraints)
        {
            constraint.IsEnabled = false;
        }
        native.MotionType = MotionType.Kinematic;
        native.Velocity = JVector.Zero;
        native.AngularVelocity = JVector.Zero;
        native.DeactivationTime = AwakeWhileParked;
        native.SetActivationState(true);
        parked.Add(body, native);
    }

    /// <summary>
    /// A new solver's body for one that is switched off before its first life, asleep: it comes back from sleep as new,
    /// as any parked one does, and a crowd that stands about costs the solver nothing for it.
    /// </summary>
    public void Reserve(Body body)
    {
        if (parked.ContainsKey(body))
        {
            return;
        }
        var native = solver.CreateRigidBody();
        native.MotionType = MotionType.Kinematic;
        MakeRoomForContacts(native);
        parked.Add(body, native);
        solver.ForceSleepIsland(native.Island);
    }

    public RigidBody? Waiting(Body body) => parked.GetValueOrDefault(body);

    /// <summary>A new one's room for its contacts grows as it meets things; one made ahead has it from the start.</summary>
    public static void MakeRoomForContacts(RigidBody native)
    {
        ContactsOf(native).EnsureCapacity(ContactsMet);
        if (ConnectionsOf(native).Capacity < ContactsMet)
        {
            ConnectionsOf(native).Capacity = ContactsMet;
        }
    }

    /// <summary>Its next life takes up the one it has, as though it were new: joints and all are numbered anew.</summary>
    public void StandInForNew(Body body)
    {
        if (parked.ContainsKey(body))
        {
            standingInForNew.Add(body);
        }
    }

    /// <summary>The body's old solver's body, made like a new one, or none.</summary>
    /// <param name="wokeAsNew">It was still asleep, and stands in for a new one, joints and all.</param>
    public RigidBody? TryRevive(Body body, out bool wokeAsNew)
    {
        wokeAsNew = standingInForNew.Remove(body);
        if (!parked.Remove(body, out var native))
        {
            return null;
        }
        if (!native.IsActive)
        {
            // Parked and back within one step: it never woke, and one that sleeps would miss its first contacts.
            WakeAtOnce(native);
            wokeAsNew = true;
        }
        native.MotionType = MotionType.Dynamic;
        native.DeactivationTime = FreshRestingTime;
        native.SetMassInertia(JSymmetricMatrix.Identity, 1);
        native.Data.DeltaVelocity = JVector.Zero;
        native.Data.DeltaAngularVelocity = JVector.Zero;
        native.Force = JVector.Zero;
        native.Torque = JVector.Zero;
        native.Restitution = 0;
        return native;
    }

    /// <summary>
    /// Wakes a parked body before the next step, as the solver wakes one at the start of a step; it holds no shape and no
    /// contact. It takes up the number that a new body would have used, so that every later shape and joint is numbered
    /// as it would have been.
    /// </summary>
    private void WakeAtOnce(RigidBody native)
    {
        _ = World.RequestId();
        // Its island joins the active ones, and its rest starts afresh.
        native.SetActivationState(true);
        native.Data.IsActive = true;
        BodyData(solver).MoveToActive(native.Handle);
        Bodies(solver).MoveToActive(native);
        foreach (var constraint in native.Constraints)
        {
            UpdateConstraintActivation(solver, constraint);
        }
    }

    /// <summary>A joint that is taken up again on a body that stood in for a new one takes a new one's number.</summary>
    public static void NumberAsNew(Constraint constraint)
    {
        if (constraint.IsSmallConstraint)
        {
            constraint.SmallHandle.Data.ConstraintId = World.RequestId();
        }
        else
        {
            constraint.Handle.Data.ConstraintId = World.RequestId();
        }
    }

    /// <summary>
    /// A joint made ahead between two bones that the animation moves stands apart from them until their first fall: tied
    /// to them, it would join their groups in the solver, which then works through the city in another order than it
    /// did, and play would drift from what it was.
    /// </summary>
    public void SetApart(Constraint constraint)
    {
        ConstraintRemoved(null, IslandsOf(solver), IslandPool(solver), constraint);
        apart.Add(constraint);
    }

    /// <summary>Ties a joint that stands apart to its bodies, as the solver ties a new one.</summary>
    public void TakeUp(Constraint constraint)
    {
        if (!apart.Remove(constraint) || !constraint.Body1.IsValid || !constraint.Body2.IsValid)
        {
            return;
        }
        ConstraintCreated(null, IslandsOf(solver), IslandPool(solver), constraint);
        AddToActiveList(solver, constraint.Body1.Island);
        AddToActiveList(solver, constraint.Body2.Island);
        UpdateConstraintActivation(solver, constraint);
    }

    /// <summary>A body that goes for good takes its joints with it, those that stand apart too.</summary>
    private void TakeUpAllOf(RigidBody native)
    {
        var constraints = apart;
        if (constraints.Count == 0)
        {
            return;
        }
        taking.Clear();
        foreach (var constraint in constraints)
        {
            if (constraint.Body1 == native || constraint.Body2 == native)
            {
                taking.Add(constraint);
            }
        }
        foreach (var constraint in taking)
        {
            TakeUp(constraint);
        }
        taking.Clear();
    }

    // Room for the joints of a level's crowd from the start.
    private readonly HashSet<Constraint> apart = new(4096);
    private readonly List<Constraint> taking = new(64);

    [UnsafeAccessor(UnsafeAccessorKind.StaticMethod, Name = "ConstraintRemoved")]
    private static extern void ConstraintRemoved(
        [UnsafeAccessorType("Jitter2.Collision.IslandHelper, Jitter2")] object? helper,
        PartitionedSet<Island> islands,
        Stack<Island> pool,
        Constraint constraint
    );

    [UnsafeAccessor(UnsafeAccessorKind.StaticMethod, Name = "ConstraintCreated")]
    private static extern void ConstraintCreated(
        [UnsafeAccessorType("Jitter2.Collision.IslandHelper, Jitter2")] object? helper,
        PartitionedSet<Island> islands,
        Stack<Island> pool,
        Constraint constraint
    );

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "islands")]
    private static extern ref PartitionedSet<Island> IslandsOf(World world);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "islandPool")]
    private static extern ref Stack<Island> IslandPool(World world);

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "AddToActiveList")]
    private static extern void AddToActiveList(World world, Island island);

    // The solver wakes bodies only at the start of its step; these are the parts of it that a waking touches.
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "memRigidBodies")]
    private static extern ref PartitionedBuffer<RigidBodyData> BodyData(World world);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "bodies")]
    private static extern ref PartitionedSet<RigidBody> Bodies(World world);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalContacts")]
    private static extern ref HashSet<Arbiter> ContactsOf(RigidBody native);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalConnections")]
    private static extern ref List<RigidBody> ConnectionsOf(RigidBody native);

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "UpdateConstraintActivation")]
    private static extern void UpdateConstraintActivation(World world, Constraint constraint);

    public void Drop(Body body)
    {
        standingInForNew.Remove(body);
        if (parked.Remove(body, out var native) && native.IsValid)
        {
            TakeUpAllOf(native);
            solver.Remove(native);
        }
    }

    private void DropAll()
    {
        foreach (var native in parked.Values)
        {
            if (native.IsValid)
            {
                TakeUpAllOf(native);
                solver.Remove(native);
            }
        }
        parked.Clear();
        standingInForNew.Clear();
    }
}
