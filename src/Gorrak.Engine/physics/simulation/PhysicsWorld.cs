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
        overlaps = new TriggerOverlaps(this);
        contacts = new SolidContacts(this);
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
        FollowTransforms();
        foreach (var joint in joints)
        {
            joint.BeginStep(delta);
        }
        foreach (var body in bodies)
        {
            body.BeginStep(delta);
        }
        Solver.Step(delta, multiThread: false);
        foreach (var body in bodies)
        {
            body.NoteStepped();
        }
        PassageGuard.Apply(this, bodies);
        foreach (var body in bodies)
        {
            body.WriteBack();
        }
        FollowTransforms();
        overlaps.Update(moved);
        contacts.Update();
        moved.Clear();
        StepNumber++;
        overlaps.Announce();
        contacts.Announce();
    }

    /// <summary>The shapes whose boxes touch a box, in a list that the next search reuses.</summary>
    public List<IDynamicTreeProxy> Near(in JBoundingBox box, bool solids, bool triggers)
    {
        near.Clear();
        if (solids)
        {
            Solids.Query(near, box);
        }
        if (triggers)
        {
            Triggers.Query(near, box);
        }
        // The trees are reshaped as things move, and not the same way in every run, so what they find is put in the
        // order in which it joined the world: who is struck first, and so what luck each draws, is then the same.
        near.Sort(JoinOrder);
        return near;
    }

    private static readonly Comparison<IDynamicTreeProxy> JoinOrder = static (a, b) =>
    {
        int order = ((IColliderShape)a).Owner.Ticket.CompareTo(((IColliderShape)b).Owner.Ticket);
        return order != 0 ? order : FaceOf(a).CompareTo(FaceOf(b));
    };

    private static int FaceOf(IDynamicTreeProxy proxy) => proxy is FaceShape face ? face.Index : -1;
}
