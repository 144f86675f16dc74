using Zelk.ZelkCharacterController;
using Zelk.ZelkCharacterController.vActions;

namespace Gorrak.Content;

/// <summary>
/// Keeps Gorrak's stone body out of walls, containers and parked cars. His shoulders stand wider than his capsule,
/// so under way he is eased off a wall that he brushes along; and once the clip has posed his arms, an arm that would
/// reach into something bends at the elbow so that the fist rests on its face instead.
/// </summary>
public sealed class ClearOfScenery(ZelkThirdPersonController hero, Animator animator) : Component
{
    /// <summary>What his body keeps out of: the city's and the yard's walls, and cars.</summary>
    private static readonly LayerMask Solid = LayerMask.Of(Layers.Default, Layers.Vehicle);
    private static readonly LayerMask Walls = LayerMask.Of(Layers.Default);

    /// <summary>A car going faster than this, metres a second, is in flight, and his fists may meet it.</summary>
    private const float ParkedSpeed = 1;

    /// <summary>
    /// Metres from the middle of him to a wall's face, at the height of his hanging hands and of his shoulders: the
    /// joint of each shoulder stands 1.08 m out, with its rock round it.
    /// </summary>
    private static readonly (float Height, float Room, bool CarsOnly)[] Girth =
    [
        (0.5f, 1.85f, true),
        (1.5f, 1.45f, false),
        (2.9f, 1.8f, false),
    ];

    /// <summary>Metres a second at most that a wall eases him aside, so that he glides rather than jumps.</summary>
    private const float EaseSpeed = 5;

    /// <summary>The cosine within which a wall's face counts as beside him rather than ahead or behind.</summary>
    private const float Beside = 0.6f;

    /// <summary>A face steeper than this, by the up-component of its outward way, is a wall and not a step or a roof.</summary>
    private const float WallUpness = 0.3f;

    /// <summary>Of the vertices of an arm, every how manyth is weighed.</summary>
    private const int VertexStride = 2;

    /// <summary>Degrees at most that one try swings an arm about the shoulder.</summary>
    private const float MostSwing = 20;

    /// <summary>Tries at bending an arm clear; each starts from where the last one left it.</summary>
    private const int Bends = 4;

    private readonly List<Collider> near = [];
    private readonly List<(Vector3 Point, Vector3 Outward)> faces = [];
    private readonly List<bool> beyondReach = [];
    private readonly Matrix4x4[] pose = new Matrix4x4[SkinnedRenderer.MaxBones];
    private readonly Arm[] arms = [new(animator, Bone.LeftUpperArm), new(animator, Bone.RightUpperArm)];
    private Predicate<Collider>? isNoObstacle;
    private SkinnedRenderer? skin;
    private ZelkGenericAction? actions;

    protected override void Start()
    {
        skin = Object.GetInChildren<SkinnedRenderer>();
        actions = Object.Get<ZelkGenericAction>();
        skin?.GetPose(pose);
        foreach (var arm in arms)
        {
            arm.FindVertices(skin, pose);
        }
    }

    /// <summary>After the input has moved him for the step, and so after his motor has set how he moves.</summary>
    public override int Order => 1;

    protected override void PhysicsStep()
    {
        if (!IsUnderWay)
        {
            return;
        }
        Vector3 aside = Vector3.Zero;
        Vector3 forward = hero.Transform.Forward.Flat().Normalized();
        foreach (var (height, room, carsOnly) in Girth)
        {
            Vector3 axis = hero.Transform.Position + Vec.Up * height;
            Gather(axis, room);
            // Ivy is there to be walked into and climbed, at whatever slant.
            if (near.Exists(static collider => collider.Object.Tag == Trellis.Tag))
            {
                return;
            }
            foreach (var collider in near)
            {
                float gap = ((ConvexCollider)collider).Separation(axis, out Vector3 outward);
                Vector3 way = outward.Flat().Normalized();
                // A wall ahead is the stop rule's, which halts him short of it where he can climb it or stoop in;
                // a car, which that rule lets him walk into, keeps him off from every side unless he means to ram it.
                bool beside = MathF.Abs(Vector3.Dot(way, forward)) < Beside;
                bool car = collider.Object.Layer == Layers.Vehicle && IsWalking && !hero.isSprinting;
                if (gap < room && MathF.Abs(outward.Y) < WallUpness && (beside && !carsOnly || car))
                {
                    // Two points against one wall ask once; walls at an angle each add their own share.
                    aside += way * MathF.Max(0, room - gap - Vector3.Dot(aside, way));
                }
            }
        }
        if (aside == Vector3.Zero)
        {
            return;
        }
        Vector3 away = aside.Normalized();
        float ease = MathF.Min(aside.Length(), EaseSpeed * Clock.FixedDelta);
        // Never into another wall: eased off a car, he may stand with his back to a house.
        CapsuleCollider capsule = hero._capsuleCollider;
        Vector3 feet = hero.Transform.Position + Vec.Up * (capsule.Radius + 0.05f);
        Vector3 head = hero.Transform.Position + Vec.Up * (capsule.Height - capsule.Radius);
        if (Physics.CapsuleCast(feet, head, capsule.Radius, away, out Hit hit, ease + 0.05f, Walls, triggers: false))
        {
            ease = MathF.Max(0, hit.Distance - 0.05f);
        }
        hero.Transform.Position += away * ease;
        Vector3 velocity = hero._rigidbody.Velocity;
        hero._rigidbody.Velocity = velocity - away * MathF.Min(0, Vector3.Dot(velocity, away));
    }

    protected override void LateFrame()
    {
        // Climbing hands hold the wall where they found it, and an action puts its hand where its mark says.
        if (
            hero.ragdolled
            || hero.isDead
            || !hero.Enabled
            || actions is { doingAction: true }
            || !animator.Enabled
            || skin is null
        )
        {
            return;
        }
        foreach (var arm in arms)
        {
            BendClear(arm);
        }
    }

    /// <summary>On his feet and moving by himself; not climbing, in an action, or flung about.</summary>
    private bool IsUnderWay =>
        hero is { Enabled: true, isGrounded: true, ragdolled: false, isDead: false, customAction: false }
        && !hero._capsuleCollider.IsTrigger;

    /// <summary>Standing, he is left where he stands by a car, within reach of it for a blow.</summary>
    private bool IsWalking => hero.input.Flat().Length() > 0.1f;

    private void BendClear(Arm arm)
    {
        Vector3 shoulder = arm.Bones[0].Position;
        Gather(shoulder, arm.Reach);
        if (near.Count == 0)
        {
            return;
        }
        for (int bend = 0; bend < Bends; bend++)
        {
            float depth = Deepest(arm, out Vector3 point, out Vector3 outward, out bool upperArmIn);
            if (depth <= 0.005f)
            {
                return;
            }
            Vector3 lift = outward * (depth + 0.02f);
            Transform upper = arm.Bones[0];
            if (upperArmIn)
            {
                // The rock round his shoulder: the whole arm swings in about the joint.
                Quaternion swing = Rot.FromTo(point - upper.Position, point + lift - upper.Position);
                upper.Rotation =
                    Quaternion.Slerp(
                        Quaternion.Identity,
                        swing,
                        MathF.Min(1, MostSwing / Rot.Angle(Quaternion.Identity, swing))
                    ) * upper.Rotation;
            }
            else
            {
                // The forearm or the fist: the elbow bends so that the hand comes back onto the face.
                TwoBone.Reach(upper, arm.Bones[1], arm.Bones[2], arm.Bones[2].Position + lift);
            }
        }
    }

    /// <summary>How far the arm's rock goes into the nearest thing, and the way out of it.</summary>
    private float Deepest(Arm arm, out Vector3 deepest, out Vector3 outward, out bool upperArmIn)
    {
        (float depth, deepest, outward, upperArmIn) = (0, Vector3.Zero, Vector3.Zero, false);
        // The face that each thing turns to his shoulder: an arm through a thin wall comes back the way it went in,
        // not on out through the far side.
        faces.Clear();
        beyondReach.Clear();
        Vector3 shoulder = arm.Bones[0].Position;
        bool anyWithin = false;
        foreach (var collider in near)
        {
            var convex = (ConvexCollider)collider;
            float gap = convex.Separation(shoulder, out Vector3 way);
            faces.Add(gap > 0 ? (shoulder - way * gap, way) : (Vector3.Zero, Vector3.Zero));
            bool beyond = arm.IsBeyond(convex);
            beyondReach.Add(beyond);
            anyWithin |= !beyond;
        }
        if (!anyWithin)
        {
            return 0;
        }
        skin!.GetPose(pose);
        Vertex[] vertices = skin.Mesh.Vertices;
        foreach (int index in arm.Vertices)
        {
            Vertex vertex = vertices[index];
            Vector3 point = Vector3.Transform(vertex.Position, pose[vertex.Bone]);
            for (int i = 0; i < near.Count; i++)
            {
                if (beyondReach[i])
                {
                    continue;
                }
                float into = -((ConvexCollider)near[i]).Separation(point, out Vector3 way);
                if (into <= depth)
                {
                    continue;
                }
                if (faces[i] is (var face, var toward) && toward != Vector3.Zero)
                {
                    (into, way) = (MathF.Max(into, Vector3.Dot(face - point, toward)), toward);
                }
                (depth, deepest, outward, upperArmIn) = (into, point, way, vertex.Bone == arm.UpperArmIndex);
            }
        }
        return depth;
    }

    /// <summary>The walls and parked cars within that reach of a point; not what he holds.</summary>
    private void Gather(Vector3 centre, float reach)
    {
        Physics.OverlapSphere(centre, reach, near, Solid, triggers: false);
        near.RemoveAll(isNoObstacle ??= IsNoObstacle);
    }

    private bool IsNoObstacle(Collider collider) =>
        collider is not ConvexCollider
        || collider.Transform.Root == hero.Transform.Root
        || collider.Body is { IsKinematic: false } body && body.Velocity.Length() > ParkedSpeed;

    /// <summary>One arm: its bones from the upper arm to the fingertips, and the vertices of the skin that ride on them.</summary>
    private sealed class Arm(Animator animator, Bone upperArm)
    {
        public Transform[] Bones { get; } = [.. Enumerable.Range(0, 5).Select(i => animator.GetBone(upperArm + i)!)];

        public int[] Vertices { get; private set; } = [];

        /// <summary>The upper arm's place among the skin's bones.</summary>
        public int UpperArmIndex { get; private set; } = -1;

        /// <summary>From the shoulder to past the fingertips, however it is bent, with room for the rock round it.</summary>
        public float Reach { get; private set; }

        /// <summary>
        /// Metres from each of the arm's bones to the farthest bit of skin that rides on it. The skin is rigid on its
        /// bone, so this holds in any pose, and a thing farther than that from every bone cannot hold any of the arm.
        /// </summary>
        private readonly float[] flesh = new float[5];

        /// <summary>True when no vertex of the arm can be inside the thing, whatever the clip has done with it.</summary>
        public bool IsBeyond(ConvexCollider thing)
        {
            for (int i = 0; i < Bones.Length; i++)
            {
                if (thing.Separation(Bones[i].Position, out _) <= flesh[i])
                {
                    return false;
                }
            }
            return true;
        }

        public void FindVertices(SkinnedRenderer? skin, Matrix4x4[] pose)
        {
            if (skin is null)
            {
                return;
            }
            int[] onArm = [.. Bones.Select(bone => Array.IndexOf(skin.Bones, bone))];
            UpperArmIndex = onArm[0];
            Vertex[] vertices = skin.Mesh.Vertices;
            for (int i = 0; i < vertices.Length; i++)
            {
                int bone = Array.IndexOf(onArm, vertices[i].Bone);
                if (bone >= 0)
                {
                    Vector3 point = Vector3.Transform(vertices[i].Position, pose[vertices[i].Bone]);
                    flesh[bone] = MathF.Max(flesh[bone], Vector3.Distance(point, Bones[bone].Position) + 0.01f);
                }
            }
            Vertices =
            [
                .. Enumerable
                    .Range(0, vertices.Length)
                    .Where(i => onArm.Contains(vertices[i].Bone))
                    .Where((_, n) => n % VertexStride == 0),
            ];
            Reach =
                Vector3.Distance(Bones[0].Position, Bones[1].Position)
                + Vector3.Distance(Bones[1].Position, Bones[4].Position)
                + 0.8f;
        }
    }
}
