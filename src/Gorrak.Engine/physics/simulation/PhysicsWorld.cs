using Jitter2;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Gorrak.Engine;

/// <summary>
/// The simulation of one run. Solid colliders live in the solver; triggers live in a tree of their own, so that they
/// cost the solver nothing.
/// </summary>
internal sealed partial class PhysicsWorld
{
    private static readonly PerRun<PhysicsWorld> current = new(() => new PhysicsWorld());

    private readonly List<IDynamicTreeProxy> near = [];
    private readonly TriggerOverlaps overlaps;
    private readonly SolidContacts contacts;

    private const string FollowingStage = "physics: following transforms";

    private PhysicsWorld()
    {
        Solver = new World
        {
            SolveMode = SolveMode.Deterministic,
            SubstepCount = 4,
            SolverIterations = (4, 2),
            Gravity = new JVector(0, -9.81f, 0),
            BroadPhaseFilter = this,
            NarrowPhaseFilter = new SeamFilter(),
        };
        SolverRoom.MakeAhead(Solver);
        overlaps = new TriggerOverlaps(this);
        contacts = new SolidContacts(this);
        parking = new Parking(Solver);
        Run.Ending.Add(Solver.Dispose);
    }

    public static PhysicsWorld Current => current.Value;

    public World Solver { get; }

    public DynamicTree Solids => Solver.DynamicTree;

    public DynamicTree Triggers { get; } = new(static (_, _) => false);

    /// <summary>Counts the steps.</summary>
    public int StepNumber { get; private set; }

    /// <summary>Advances the simulation and then raises its contact notifications.</summary>
    public void Step(float delta)
    {
        MeterEnter();
        FollowTransforms();
        MeterExit(FollowingStage);
        MeterEnter();
        foreach (var joint in joints)
        {
            joint.BeginStep(delta);
        }
        MeterExit("physics: joints");
        MeterEnter();
        foreach (var body in bodies)
        {
            body.BeginStep(delta);
        }
        MeterExit("physics: bodies");
        MeterEnter();
        Solver.Step(delta, multiThread: false);
        MeterExit("physics: solver");
        MeterEnter();
        foreach (var body in bodies)
        {
            body.NoteStepped();
        }
        PassageGuard.Apply(this, bodies);
        foreach (var body in bodies)
        {
            body.WriteBack();
        }
        MeterExit("physics: bodies");
        MeterEnter();
        FollowTransforms();
        MeterExit(FollowingStage);
        MeterEnter();
        overlaps.Update(moved);
        contacts.Update();
        MeterExit("physics: triggers and contacts");
        moved.Clear();
        StepNumber++;
        MeterEnter();
        overlaps.Announce();
        contacts.Announce();
        MeterExit("physics: notices");
    }

    // What the bench's slowest frames and worst allocations are put down to, stage by stage of the step.
    private static void MeterEnter()
    {
        AllocationMeter.Enter();
        TimeMeter.Enter();
    }

    private static void MeterExit(string stage)
    {
        TimeMeter.Exit(stage);
        AllocationMeter.Exit(stage);
    }

    /// <summary>What the solver works on: the bodies awake, and the contacts and joints between them.</summary>
    public (int Bodies, int Contacts, int Joints) Awake
    {
        get
        {
            var data = Solver.RawData;
            return (
                Math.Max(0, data.ActiveRigidBodies.Length - parking.Awake),
                data.ActiveContacts.Length,
                data.ActiveConstraints.Length
            );
        }
    }

    /// <summary>The shapes whose boxes touch a box, in a list that the next search reuses.</summary>
    public List<IDynamicTreeProxy> Near(in JBoundingBox box, bool solids, bool triggers)
    {
        near.Clear();
        Gather(near, box, solids, triggers);
        InJoinOrder(near);
        return near;
    }

    /// <summary>Adds the shapes whose boxes touch a box, in no order that is the same from run to run.</summary>
    public void Gather(List<IDynamicTreeProxy> found, in JBoundingBox box, bool solids, bool triggers)
    {
        if (solids)
        {
            Solids.Query(found, box);
        }
        if (triggers)
        {
            Triggers.Query(found, box);
        }
    }

    /// <summary>
    /// The trees are reshaped as things move, and not the same way in every run, so what they find is put in the order
    /// in which it joined the world: who is struck first, and so what luck each draws, is then the same.
    /// </summary>
    public static void InJoinOrder(List<IDynamicTreeProxy> found) => found.Sort(JoinOrder);

    private static readonly Comparison<IDynamicTreeProxy> JoinOrder = static (a, b) =>
    {
        int order = ((IColliderShape)a).Owner.Ticket.CompareTo(((IColliderShape)b).Owner.Ticket);
        return order != 0 ? order : FaceOf(a).CompareTo(FaceOf(b));
    };

    private static int FaceOf(IDynamicTreeProxy proxy) => proxy is FaceShape face ? face.Index : -1;
}
