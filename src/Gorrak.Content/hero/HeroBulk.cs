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
    /// first would miss, and hurl a soldier over before the blow lands. And somebody with a wall at their back has no
    /// room to be shoved into: his body would press them into the bricks, so it lets them through until they stand clear
    /// of both the wall and him.
    /// </summary>
    private sealed class Yielding(ZelkMeleeCombatInput fighter, Collider[] parts) : Component
    {
        // Metres round his hips in which people may be touching his body.
        private const float Reach = 4;

        // Metres beyond somebody's capsule within which a wall counts as at their back, and his body as upon them.
        private const float Room = 0.15f;

        // Metres above their feet below which the ground and kerbs are no wall.
        private const float Knee = 0.5f;

        private static readonly LayerMask People = LayerMask.Of(Layers.Enemy, Layers.CompanionAI);
        private static readonly LayerMask Scenery = LayerMask.Of(Layers.Default);
        private static readonly LayerMask Bulk = LayerMask.Of(Layers.Bulk);

        private readonly List<Collider> near = [];
        private readonly List<Collider> touching = [];
        private readonly HashSet<CapsuleCollider> letThrough = [];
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
            LetThroughThoseAgainstWalls();
        }

        private void LetThroughThoseAgainstWalls()
        {
            Physics.OverlapSphere(Transform.Position, Reach, near, People, triggers: false);
            foreach (var collider in near)
            {
                if (
                    collider is CapsuleCollider { Body: { IsKinematic: false } owner } person
                    && person.Object == owner.Object
                    && !letThrough.Contains(person)
                    && Overlaps(person, Room, Bulk, parts.Contains)
                    && Overlaps(person, Room, Scenery, static other => other.Body is null)
                )
                {
                    Ignore(person, true);
                    letThrough.Add(person);
                }
            }
            letThrough.RemoveWhere(person =>
            {
                bool clear =
                    person.Object is not { ActiveInHierarchy: true }
                    || (
                        !Overlaps(person, Room, Scenery, static other => other.Body is null)
                        && !Overlaps(person, 0, Bulk, parts.Contains)
                    );
                if (clear)
                {
                    Ignore(person, false);
                }
                return clear;
            });
        }

        private void Ignore(Collider person, bool ignore)
        {
            foreach (var part in parts)
            {
                Physics.IgnoreCollision(part, person, ignore);
            }
        }

        private bool Overlaps(CapsuleCollider person, float margin, LayerMask mask, Func<Collider, bool> counts)
        {
            Vector3 middle = person.Transform.Position + person.Transform.Rotation * person.Centre;
            float core = MathF.Max(0, person.Height / 2 - person.Radius);
            Vector3 top = middle + Vec.Up * core;
            Vector3 bottom = middle - Vec.Up * core;
            bottom.Y = MathF.Min(
                top.Y,
                MathF.Max(bottom.Y, person.Transform.Position.Y + Knee + person.Radius + margin)
            );
            Physics.OverlapCapsule(bottom, top, person.Radius + margin, touching, mask, triggers: false);
            return touching.Exists(other => counts(other));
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
