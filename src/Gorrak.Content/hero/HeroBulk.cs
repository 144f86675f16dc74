using Zelk.ZelkCharacterController;

namespace Gorrak.Content;

/// <summary>
/// Gorrak's body as the people on foot meet it. His capsule is only his trunk: without this they would stand between his
/// arms, in his fists and on his feet. Each bone gets a capsule round the part of his mesh that it moves, which follows
/// every move and meets only people, so that his blows, his grab and the scenery know nothing of it.
/// </summary>
internal static class HeroBulk
{
    // The ragdoll takes a body with this tag for a weapon, not for a bone.
    private const string NotABone = "Ignore Ragdoll";

    // His fists hang before him a little wider apart than a person, who would stand wedged between them.
    private static readonly Vector3 FistsGap = new(0, 1.45f, 1.1f);
    private const float FistsGapRadius = 0.4f;
    private const float FistsGapWidth = 1.9f;

    public static void AddTo(SceneObject hero)
    {
        var parts = new List<Collider>();
        Rig rig = hero.Require<Animator>().Rig!;
        foreach (var bone in hero.Require<SkinnedRenderer>().Mesh.Vertices.GroupBy(vertex => (Bone)vertex.Bone))
        {
            Vector3 joint = rig.Skeleton.Joint(bone.Key);
            SceneObject part = rig[bone.Key].Object.Child("Bulk");
            (part.Tag, part.Layer) = (NotABone, Layers.Bulk);
            part.Add(new Body { IsKinematic = true });
            parts.Add(part.Add(Around([.. bone.Select(vertex => vertex.Position - joint)])));
        }
        SceneObject gap = rig[Bone.Hips].Object.Child("Between his fists", FistsGap - rig.Skeleton.Joint(Bone.Hips));
        (gap.Tag, gap.Layer) = (NotABone, Layers.Bulk);
        gap.Add(new Body { IsKinematic = true });
        parts.Add(
            gap.Add(
                new CapsuleCollider
                {
                    Axis = CapsuleAxis.X,
                    Radius = FistsGapRadius,
                    Height = FistsGapWidth,
                }
            )
        );
        hero.Add(new Yielding(hero.Require<ZelkMeleeCombatInput>(), [.. parts]));
    }

    /// <summary>
    /// A blow goes into whomever it strikes, and a reach for somebody must get to them: a fist that shoved them aside
    /// first would miss, and hurl a soldier over before the blow lands.
    /// </summary>
    private sealed class Yielding(ZelkMeleeCombatInput fighter, Collider[] parts) : Component
    {
        private bool solid = true;

        protected override void PhysicsStep()
        {
            bool busy = fighter.isAttacking || fighter.cc is { customAction: true };
            if (busy == solid)
            {
                solid = !busy;
                foreach (var part in parts)
                {
                    part.Enabled = solid;
                }
            }
        }
    }

    /// <summary>The least capsule round the points that lies along their longest spread, through its middle.</summary>
    private static CapsuleCollider Around(Vector3[] points)
    {
        Vector3 min = points.Aggregate(Vector3.Min);
        Vector3 max = points.Aggregate(Vector3.Max);
        Vector3 middle = (min + max) / 2;
        Vector3 spread = max - min;
        int along =
            spread.Y >= spread.X && spread.Y >= spread.Z ? 1
            : spread.Z >= spread.X ? 2
            : 0;
        float radius = points.Max(Aside);
        // Each end of the core line comes as near the middle as the points beyond it allow.
        float top = points.Max(point => point[along] - Cap(point));
        float bottom = points.Min(point => point[along] + Cap(point));
        float core = MathF.Max(0, top - bottom);
        middle[along] = core > 0 ? (top + bottom) / 2 : (min[along] + max[along]) / 2;
        return new CapsuleCollider
        {
            Centre = middle,
            Radius = radius,
            Height = core + 2 * radius,
            Axis = (CapsuleAxis)along,
        };

        float Aside(Vector3 point)
        {
            Vector3 off = point - middle;
            off[along] = 0;
            return off.Length();
        }

        float Cap(Vector3 point) => MathF.Sqrt(MathF.Max(0, radius * radius - Aside(point) * Aside(point)));
    }
}
