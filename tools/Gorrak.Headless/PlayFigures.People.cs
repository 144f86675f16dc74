using Zelk.AI;
using Zelk.ZelkCharacterController;

namespace Gorrak.Headless;

// Whether the people around him stand inside his body.
public sealed partial class PlayFigures
{
    /// <summary>Metres of his mesh inside somebody beyond which that person stands inside him, not brushing past.</summary>
    public const float InsideBeyond = 0.1f;

    private static readonly LayerMask People = LayerMask.Of(Layers.Enemy, Layers.CompanionAI);

    private readonly List<Collider> people = [];

    /// <summary>Frames in which somebody on his feet stood inside the giant while he was not striking.</summary>
    public int PeopleInsideFrames { get; private set; }

    /// <summary>The deepest the giant's mesh went into somebody on his feet, while he was not striking.</summary>
    public float PeopleInBodyMax { get; private set; }

    /// <summary>Who that was, and where.</summary>
    public string PeopleInBodyWhere { get; private set; } = "";

    /// <summary>
    /// The frames somebody stood inside him, by who they were and what his animator was doing: which case to look at
    /// first.
    /// </summary>
    public Dictionary<string, int> InsideBy { get; } = [];

    /// <summary>Seconds of play at which each case of <see cref="InsideBy"/> was first seen: where to replay it.</summary>
    public Dictionary<string, float> InsideFirstAt { get; } = [];

    /// <summary>
    /// How deep the vertices of his mesh go into the capsules of the people who walk: a fist that strikes goes into
    /// whomever it hits, so only while he is not striking.
    /// </summary>
    private void WeighPeople(ZelkThirdPersonController hero)
    {
        if (hero.Get<ZelkMeleeCombatInput>() is { isAttacking: true })
        {
            return;
        }
        float deepest = 0;
        Collider? deepestIn = null;
        foreach (var skin in hero.GetAllInChildren<SkinnedRenderer>())
        {
            if (!skin.Enabled)
            {
                continue;
            }
            var box = skin.Bounds;
            Physics.OverlapBox(box.Center, box.Size, Quaternion.Identity, people, People, triggers: false);
            people.RemoveAll(collider =>
                collider is not CapsuleCollider || IsHis(collider, hero) || !IsOnFoot(collider)
            );
            if (people.Count == 0)
            {
                continue;
            }
            skin.GetPose(pose);
            Vertex[] vertices = skin.Mesh.Vertices;
            for (int i = 0; i < vertices.Length; i += VertexStride)
            {
                Vector3 point = Vector3.Transform(vertices[i].Position, pose[vertices[i].Bone]);
                foreach (var collider in people)
                {
                    float depth = ((ConvexCollider)collider).Depth(point);
                    if (depth > deepest)
                    {
                        (deepest, deepestIn) = (depth, collider);
                    }
                    if (depth > PeopleInBodyMax)
                    {
                        PeopleInBodyMax = depth;
                        Vector3 offset = collider.Transform.Root.Position - hero.Transform.Position;
                        PeopleInBodyWhere =
                            $"{collider.Transform.Root.Name} {offset.Flat().Length():F2} m from his feet, his mesh "
                            + $"at {point - hero.Transform.Position:F1} from them, after {PlaySeconds:F1} s of play, {Doing(hero)}";
                    }
                }
            }
        }
        if (deepest > InsideBeyond)
        {
            PeopleInsideFrames++;
            string by =
                $"{Kind(deepestIn!.Transform.Root.Name)}, {States(hero.animator)}, "
                + (hero.input.Flat().Length() > 0.1f ? "walking" : "standing")
                + $" {(hero.ragdolled ? "ragdolled" : hero.isGrounded ? "on foot" : "in the air")}"
                + $"{(hero.customAction ? ", in an action" : "")}{(hero.Enabled ? "" : ", climbing")}";
            InsideBy[by] = InsideBy.GetValueOrDefault(by) + 1;
            InsideFirstAt.TryAdd(by, PlaySeconds);
        }
    }

    /// <summary>A person's name without the number that tells them from others of their kind.</summary>
    private static string Kind(string name) =>
        name.TrimEnd(' ', '(', ')', '0', '1', '2', '3', '4', '5', '6', '7', '8', '9');

    /// <summary>Standing or walking: not knocked flying, fallen, dead or held.</summary>
    private static bool IsOnFoot(Collider collider) =>
        collider.Get<AICharacterController>() is { } person
            ? person is { isDead: false, anim.Enabled: true }
            : collider.Get<ZelkCharacter>() is { isDead: false, ragdolled: false };
}
