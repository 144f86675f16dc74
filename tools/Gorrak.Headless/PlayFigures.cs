using System.Text.Json.Nodes;
using Zelk.vCamera;
using Zelk.ZelkCharacterController;

namespace Gorrak.Headless;

/// <summary>
/// Counts, over the frames of play, what spoils the look of it: the camera inside something, scenery hiding Gorrak,
/// his body sunk into walls, containers or parked cars, and a held move key that gets him nowhere.
/// </summary>
public sealed partial class PlayFigures
{
    /// <summary>Above his feet: what the camera looks at, and clear of the ceiling even when he stoops.</summary>
    public const float ChestHeight = 2.2f;

    /// <summary>A car that moves faster than this, metres a second, is in flight rather than parked.</summary>
    private const float ParkedSpeed = 1;

    /// <summary>Of the vertices of his mesh, every how manyth is weighed.</summary>
    private const int VertexStride = 3;

    private static readonly LayerMask Solid = LayerMask.Of(
        Layers.Default,
        Layers.CameraSolid,
        Layers.Vehicle,
        Layers.Prop,
        Layers.Enemy,
        Layers.CompanionAI,
        Layers.BodyPart
    );
    private static readonly LayerMask Scenery = LayerMask.Of(Layers.Default, Layers.CameraSolid);
    private static readonly LayerMask SceneryAndCars = LayerMask.Of(Layers.Default, Layers.Vehicle);

    private readonly List<Collider> near = [];
    private readonly List<Hit> hits = [];
    private Matrix4x4[] pose = new Matrix4x4[SkinnedRenderer.MaxBones];
    private Vector3[] roots = [];
    private Vector3 middle;
    private float hiddenFor;
    private float bodyHiddenFor;

    public int PlayFrames { get; private set; }

    public float PlaySeconds { get; private set; }

    public int CameraInsideFrames { get; private set; }

    /// <summary>Frames in which scenery stood between the camera and his chest.</summary>
    public int HiddenFrames { get; private set; }

    public float HiddenLongest { get; private set; }

    /// <summary>
    /// Frames in which scenery stood between the camera and his chest or his seat: a ledge or a machine that leaves
    /// only his head and shoulders peeping over its edge hides him as badly as a wall, though his chest still shows.
    /// </summary>
    public int BodyHiddenFrames { get; private set; }

    public float BodyHiddenLongest { get; private set; }

    /// <summary>Where the camera and he were as the longest stretch of him hidden to the chest or seat ended.</summary>
    public string HiddenLongestWhere { get; private set; } = "";

    public float BodyInSceneryMax { get; private set; }

    /// <summary>What the deepest part of him was in, and what he was doing.</summary>
    public string BodyInSceneryWhere { get; private set; } = "";

    /// <summary>The same while he was not striking, whose fist can't be stopped short of what it hits.</summary>
    public float BodyInSceneryUnstruckMax { get; private set; }

    /// <summary>
    /// The deepest his body went into each thing, by the part of him that went in and the states his animator was in:
    /// where to look first.
    /// </summary>
    public Dictionary<string, float> DeepestBy { get; } = [];

    /// <summary>How many frames the camera spent inside each kind of thing.</summary>
    public SortedDictionary<string, int> CameraInsideOf { get; } = [];

    /// <summary>Where each stretch of frames with the camera inside something began, the first few of them.</summary>
    public List<string> CameraInsideWhere { get; } = [];

    private const int WheresKept = 12;

    private bool wasInside;

    public float HiddenShare => PlayFrames == 0 ? 0 : (float)HiddenFrames / PlayFrames;

    public float BodyHiddenShare => PlayFrames == 0 ? 0 : (float)BodyHiddenFrames / PlayFrames;

    /// <summary>Weighs the frame just played, when it was one of play.</summary>
    public void Look()
    {
        // A level on its way in builds him a piece a frame, and he has no animator until all of him has woken.
        var hero = SceneObject.FindComponent<ZelkThirdPersonController>();
        if (
            !hero.Exists()
            || hero.animator is null
            || hero.isDead
            || MenuLayer.AnyOpen
            || Scenes.IsLoading
            || Camera.Main is not { } camera
        )
        {
            (hiddenFor, bodyHiddenFor, wasInside) = (0, 0, false);
            EndStillness();
            return;
        }
        float frame = Clock.UnscaledDelta;
        PlayFrames++;
        PlaySeconds += frame;
        Vector3 eye = camera.Transform.Position;
        bool inside = IsInside(eye, camera.NearClip, hero, !wasInside);
        if (inside)
        {
            CameraInsideFrames++;
        }
        wasInside = inside;

        bool chestHidden = IsHidden(eye, hero.Transform.Position + hero.Transform.Up * ChestHeight, hero);
        hiddenFor = chestHidden ? hiddenFor + frame : 0;
        if (chestHidden)
        {
            HiddenFrames++;
            HiddenLongest = MathF.Max(HiddenLongest, hiddenFor);
        }
        bool bodyHidden =
            chestHidden || hero.animator.GetBone(Bone.Hips) is { } hips && IsHidden(eye, hips.Position, hero);
        bodyHiddenFor = bodyHidden ? bodyHiddenFor + frame : 0;
        if (bodyHidden)
        {
            BodyHiddenFrames++;
            if (bodyHiddenFor > BodyHiddenLongest)
            {
                BodyHiddenLongest = bodyHiddenFor;
                HiddenLongestWhere =
                    $"until {PlaySeconds:F1} s of play, camera at {eye:F1}, he at {hero.Transform.Position:F1} "
                    + Doing(hero);
            }
        }

        WeighBody(hero);
        WeighHeld(hero);
        WeighPeople(hero);
        WeighStillness(hero, frame);
    }

    public void AddTo(JsonObject state)
    {
        state["play_minutes"] = Math.Round(PlaySeconds / 60, 2);
        state["camera_inside_frames"] = CameraInsideFrames;
        state["hero_hidden_share"] = Math.Round(HiddenShare, 4);
        state["hero_hidden_longest_s"] = Math.Round(HiddenLongest, 2);
        state["hero_body_hidden_share"] = Math.Round(BodyHiddenShare, 4);
        state["hero_body_hidden_longest_s"] = Math.Round(BodyHiddenLongest, 2);
        state["body_in_scenery_max_m"] = Math.Round(BodyInSceneryMax, 2);
        state["held_in_scenery_max_m"] = Math.Round(HeldInSceneryMax, 2);
        state["stuck_longest_s"] = Math.Round(StuckLongest, 2);
        state["people_inside_frames"] = PeopleInsideFrames;
        state["people_in_body_max_m"] = Math.Round(PeopleInBodyMax, 2);
    }

    private static bool IsHis(Collider collider, ZelkThirdPersonController hero) =>
        collider.Transform.Root == hero.Transform.Root;

    /// <summary>
    /// Near enough to show the inside of something: the near plane cuts into it. The wrecking balls and the like count,
    /// though they let him through, and so does he.
    /// </summary>
    private bool IsInside(Vector3 eye, float reach, ZelkThirdPersonController hero, bool begins)
    {
        Physics.OverlapSphere(eye, reach, near, Solid, triggers: false);
        var keepOuts = CameraKeepOut.Active;
        for (int i = 0; i < keepOuts.Count; i++)
        {
            var keepOut = keepOuts[i];
            if (keepOut.Collider.Exists() && Vector3.Distance(eye, keepOut.Collider.ClosestPoint(eye)) < reach)
            {
                near.Add(keepOut.Collider);
            }
        }
        if (near.Find(collider => !IsHis(collider, hero)) is { } cover)
        {
            Note($"layer {cover.Object.Layer} {cover.Transform.Root.Name}/{cover.Name}", cover.Transform.Root);
            return true;
        }
        if (InsideHim(eye, reach, hero) is { } part)
        {
            Note($"his own {part}", hero.Transform);
            return true;
        }
        return false;

        void Note(string what, Transform owner)
        {
            CameraInsideOf[what] = CameraInsideOf.GetValueOrDefault(what) + 1;
            if (begins && CameraInsideWhere.Count < WheresKept)
            {
                CameraInsideWhere.Add(
                    $"{what} after {PlaySeconds:F0} s of play, camera at {eye:F1}, {owner.Name} at "
                        + $"{owner.Position:F1}, he at {hero.Transform.Position:F1} {Doing(hero)}"
                );
            }
        }
    }

    /// <summary>
    /// Scenery stands between the camera and a point of him: his chest, or his seat, so that a ledge or a machine that
    /// leaves only his head and shoulders to be seen hides him as well as a wall does. His head alone doesn't count: the
    /// edge of a slab over it cuts off no more than his crown. Trees and lamp posts fade while they are in the way, so
    /// only the walls of the default layer count. Looked at from both ends, since a ray doesn't see what it starts in.
    /// </summary>
    private bool IsHidden(Vector3 eye, Vector3 chest, ZelkThirdPersonController hero) =>
        Blocks(eye, chest, hero) || Blocks(chest, eye, hero);

    private bool Blocks(Vector3 from, Vector3 to, ZelkThirdPersonController hero)
    {
        Physics.RaycastAll(from, to - from, hits, Vector3.Distance(from, to), Scenery, triggers: false);
        return hits.Exists(hit => !IsHis(hit.Collider, hero) && hit.Body is null or { IsKinematic: true });
    }

    /// <summary>
    /// How deep the vertices of his mesh go into walls, containers and parked cars: not the car in his hands, nor one
    /// in flight.
    /// </summary>
    private void WeighBody(ZelkThirdPersonController hero)
    {
        // Until he has started, he has no animator to tell his limbs and what he was doing.
        if (hero.animator is null)
        {
            return;
        }
        foreach (var skin in hero.GetAllInChildren<SkinnedRenderer>())
        {
            if (!skin.Enabled)
            {
                continue;
            }
            var box = skin.Bounds;
            Physics.OverlapBox(box.Center, box.Size, Quaternion.Identity, near, SceneryAndCars, triggers: false);
            near.RemoveAll(collider => collider is not ConvexCollider || IsHis(collider, hero) || IsMoving(collider));
            if (near.Count == 0)
            {
                continue;
            }
            skin.GetPose(pose);
            Transform[] bones = skin.Bones;
            // Somebody in his fist counts as him, but is told apart: their legs are not his.
            string whose = Array.IndexOf(bones, hero.animator.GetBone(Bone.Hips)) >= 0 ? "" : "held ";
            FindRoots(hero, bones, whose == "");
            string? states = null;
            bool striking = hero.Get<ZelkMeleeCombatInput>() is { isAttacking: true };
            Vertex[] vertices = skin.Mesh.Vertices;
            for (int i = 0; i < vertices.Length; i += VertexStride)
            {
                Vector3 point = Vector3.Transform(vertices[i].Position, pose[vertices[i].Bone]);
                foreach (var collider in near)
                {
                    float depth = DepthInto((ConvexCollider)collider, point, roots[vertices[i].Bone]);
                    if (depth <= 0)
                    {
                        continue;
                    }
                    if (!striking)
                    {
                        BodyInSceneryUnstruckMax = MathF.Max(BodyInSceneryUnstruckMax, depth);
                    }
                    string by =
                        $"{collider.Transform.Root.Name}/{collider.Name}, {whose}{Part(bones[vertices[i].Bone].Object.Name)}, {states ??= States(hero.animator)}";
                    if (depth > DeepestBy.GetValueOrDefault(by))
                    {
                        DeepestBy[by] = depth;
                    }
                    if (depth > BodyInSceneryMax)
                    {
                        BodyInSceneryMax = depth;
                        BodyInSceneryWhere =
                            $"{collider.Transform.Root.Name}/{collider.Name} {collider.Bounds} at {point:F1}, he at "
                            + $"{hero.Transform.Position:F1} after {PlaySeconds:F1} s of play {Doing(hero)}";
                    }
                }
            }
        }
    }

    /// <summary>
    /// How deep a point of him is in something, counted from the face that he came in by: from the joint that his limb
    /// hangs from, or from the middle of him where that joint is inside it too. An arm gone through a thin door is as
    /// deep as it has reached, not half the door's thickness.
    /// </summary>
    private float DepthInto(ConvexCollider thing, Vector3 point, Vector3 root) =>
        thing.Depth(point, thing.Separation(root, out _) > 0 ? root : middle);

    /// <summary>Where each bone's limb hangs from: the joint of his shoulder or hip, or the middle of him.</summary>
    private void FindRoots(ZelkThirdPersonController hero, Transform[] bones, bool his)
    {
        middle = hero.Transform.Position + hero.Transform.Up * (hero._capsuleCollider.Height / 2);
        Array.Resize(ref roots, Math.Max(roots.Length, bones.Length));
        for (int i = 0; i < bones.Length; i++)
        {
            Bone? root = !his
                ? null
                : Part(bones[i].Object.Name) switch
                {
                    "left arm" => Bone.LeftUpperArm,
                    "right arm" => Bone.RightUpperArm,
                    "legs" => bones[i].Object.Name.StartsWith("Left") ? Bone.LeftThigh : Bone.RightThigh,
                    _ => null,
                };
            roots[i] = root is { } limb && hero.animator.GetBone(limb) is { } joint ? joint.Position : middle;
        }
    }

    private static string Part(string bone) =>
        bone switch
        {
            _ when bone.Contains("Thigh") || bone.Contains("Shin") || bone.Contains("Foot") || bone.Contains("Toes") =>
                "legs",
            _ when bone.StartsWith("Left") => "left arm",
            _ when bone.StartsWith("Right") => "right arm",
            _ => "trunk",
        };

    private static string States(Animator animator) =>
        string.Join(
            " ",
            Enumerable
                .Range(0, animator.LayerCount)
                .Select(layer => animator.CurrentState(layer).State?.Name)
                .Where(name => name is not null and not "Empty" and not "Null")
        );

    private static bool IsMoving(Collider collider) =>
        collider.Body is { IsKinematic: false } body && body.Velocity.Length() > ParkedSpeed;

    private static string Doing(ZelkThirdPersonController hero) =>
        $"in {Scenes.Active.Name}, {(hero.ragdolled ? "ragdolled" : hero.isGrounded ? "on foot" : "in the air")}"
        + $"{(hero.customAction ? ", in an action" : "")}{(hero.Enabled ? "" : ", climbing")}"
        + $"{(hero.isCrouching ? ", crouching" : "")}{(hero.Get<ZelkMeleeCombatInput>() is { isAttacking: true } ? ", striking" : "")}"
        + $", input {hero.input:F1}, stop weight {hero.stopMoveWeight:F2}";
}
