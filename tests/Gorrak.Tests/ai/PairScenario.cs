/*
 * Gives tests of two fighters a common start and short words for what they do to them. The
 * constructor spawns Ai at the origin and Rival to his side. The helpers move the rival, name him
 * as target, hurt Ai in his name, make noises, or swap in a graph to try.
 */
using Gorrak.Content;
using Zelk;
using Zelk.ZelkCharacterController.AI;
using Zelk.ZelkCharacterController.AI.FSMBehaviour;

namespace Gorrak.Tests.AI;

/// <summary>A fighter with ears and no plans, and a rival who passes for the player, 8 m to his right and out of his view.</summary>
public abstract class PairScenario : AiScenario
{
    protected PairScenario()
    {
        // A view of 90 degrees reaches 45 to each side, so the rival, straight to the right, stays
        // unseen until he is placed elsewhere or targeted.
        Ai = Spawn(
            new vControlAIMelee { _changeTargetDelay = 0 }.WatchingForHero(10, fieldOfView: 90),
            parts: root => root.Add<ZelkAINoiseListener>()
        );
        Rival = Spawn(
            new vControlAIMelee(),
            Vec.Right * 8,
            parts: root => (root.Tag, root.Layer) = ("Player", Layers.Player)
        );
    }

    protected vControlAIMelee Ai { get; }
    protected vControlAIMelee Rival { get; }
    protected vFSMBehaviourController Brain => Ai.Require<vFSMBehaviourController>();

    protected void PlaceRival(float x, float z) => Rival.Transform.Position = new Vector3(x, 0, z);

    protected void TargetRival() => Ai.SetCurrentTarget(Rival.Transform);

    /// <summary>
    /// Names the rival as sender, so that the damage has a source to react to.
    /// </summary>
    protected void Hurt(int value) => Ai.TakeDamage(new ZelkDamage(value, true) { sender = Rival.Transform });

    /// <summary>
    /// Puts a graph with a single state in place of the present one. It has no arrows, so the
    /// actions stay in force until the next change.
    /// </summary>
    protected void Think(params vStateAction[] actions) =>
        Brain.ChangeBehaviour(Graph.Draw("Trial", graph => graph.State("Act", actions)).Value);

    protected bool IsAt(float x, float z, float within = 0.5f) => Ai.DistanceTo(new Vector3(x, 0, z)) < within;

    /// <summary>
    /// Height is flattened out first, so a part that leans still passes if its heading is within 22
    /// degrees.
    /// </summary>
    protected static bool Faces(Transform part, Vector3 way) => Vec.Angle(part.Forward.Flat(), way) < 22;

    protected static void Noise(string type, float x, float z) =>
        ZelkAINoiseManager.Instance.AddNoise(new vNoise(type, new Vector3(x, 0, z), 1, 1, 20, duration: 10));

    protected static Transform Spot(float x, float z) => new SceneObject("Spots").Child("Spot", new(x, 0, z)).Transform;
}
