/*
 * Lays a flat field 80 by 80 with matching colliders and navigation mesh, and puts characters and
 * their targets on it. The constructor lays the floor through Block, and tests call Block again
 * for walls, which bakes the mesh anew from one growing plan. Spawn builds a fighter around the AI
 * component it is given and steps the world until he has started.
 */
using Gorrak.Content;
using Zelk;
using Zelk.ZelkCharacterController.AI;
using Zelk.ZelkCharacterController.AI.FSMBehaviour;

namespace Gorrak.Tests.AI;

/// <summary>A bare field with real physics and navigation, on which to try AI characters.</summary>
public abstract class AiScenario : Scenario
{
    private static readonly PerRun<vFSMBehaviour> Mindless = Graph.Draw("Mindless", graph => graph.State("Idle"));

    private readonly NavigationPlan plan = new NavigationPlan().Ground(default, new Vector2(80));
    private NavigationSurface? surface;

    /// <summary>
    /// The slab is 1 thick and centred at -0.5, so its top lies at height 0, where characters and
    /// intruders are placed.
    /// </summary>
    protected AiScenario() => Block(Vec.Down * 0.5f, new Vector3(80, 1, 80));

    protected void Block(Vector3 centre, Vector3 size)
    {
        var block = new SceneObject("Block");
        block.Transform.Position = centre;
        block.Add(new BoxCollider { Size = size });
        // The plan keeps earlier obstacles, so the new mesh replaces the old one entirely. Left
        // enabled, the old surface would still offer a way through the new block. On the first
        // call there is none to switch off.
        surface?.Enabled = false;
        surface = block.Add(new NavigationSurface { Mesh = plan.Obstacle(centre, size).Bake() });
    }

    /// <summary>A character that faces +z and has started.</summary>
    protected T Spawn<T>(
        T ai,
        Vector3 position = default,
        Action<Graph>? mind = null,
        Action<SceneObject>? parts = null
    )
        where T : vControlAI
    {
        new Template(
            "Fighter",
            root =>
            {
                // The caller's own instance goes onto the character, so a test can set its fields
                // beforehand and hold on to it afterwards. An instance therefore serves for one
                // Spawn only.
                Fighter.Build(root, Looks.Soldier, "Enemy", mind is null ? Mindless : Graph.Draw("Mind", mind), ai);
                // Runs after the fighter is built, so the callback can already require components
                // such as the state machine.
                parts?.Invoke(root);
            }
        ).Spawn(position, Quaternion.Identity);
        Step(3);
        return ai;
    }

    /// <summary>Something that stands still and passes for the player.</summary>
    internal static ZelkHealthController Intruder(float x, float z)
    {
        var intruder = new SceneObject("Intruder") { Tag = "Player", Layer = Layers.Player };
        intruder.Transform.Position = new Vector3(x, 0, z);
        intruder.Add(
            new CapsuleCollider
            {
                Radius = 0.3f,
                Height = 1.8f,
                Centre = Vec.Up * 0.9f,
            }
        );
        return intruder.Add<ZelkHealthController>();
    }

    protected static string StateOf(Component ai) => ai.Require<vFSMBehaviourController>().nameOffCurrentState;
}
