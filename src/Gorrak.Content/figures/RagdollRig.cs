using Zelk.ZelkCharacterController;

namespace Gorrak.Content;

/// <summary>Gives any humanoid a ragdoll: eleven kinematic bodies, fitted to its mesh and jointed within human limits.</summary>
public static class RagdollRig
{
    // Air that holds a limb back a little, so that it flops instead of whirling, and comes to rest.
    private const float LimbAngularDrag = 3;
    private const float LimbDrag = 0.1f;

    private static readonly (Bone Bone, float MassShare)[] Parts =
    [
        (Bone.Hips, 0.2f),
        (Bone.Chest, 0.2f),
        (Bone.Head, 0.08f),
        (Bone.LeftUpperArm, 0.055f),
        (Bone.LeftForearm, 0.045f),
        (Bone.RightUpperArm, 0.055f),
        (Bone.RightForearm, 0.045f),
        (Bone.LeftThigh, 0.09f),
        (Bone.LeftShin, 0.07f),
        (Bone.RightThigh, 0.09f),
        (Bone.RightShin, 0.07f),
    ];

    /// <summary>
    /// Lets a character with a figure on its object fall and get up. Its bones take hits only while it lies; clear
    /// <see cref="vRagdoll.disableColliders"/> and switch their colliders on to have them take hits all the time.
    /// </summary>
    /// <param name="blocky">Every part a box round nearly all of its rock; see <see cref="RagdollFit.Of"/>.</param>
    /// <param name="heavy">
    /// Its limbs look ahead for the ground as they fall, which a body that comes down hard and is watched close up needs:
    /// found only once they touch, its fists and shins would be a quarter of a metre deep in it before they stop.
    /// </param>
    public static vRagdoll AddToCharacter(SceneObject character, float mass, bool blocky = false, bool heavy = false)
    {
        var skin = character.Require<SkinnedRenderer>().Mesh;
        foreach (var body in Add(character.Require<Animator>().Rig!, skin, mass, blocky: blocky))
        {
            body.LooksAhead = heavy;
            var collider = body.Require<Collider>();
            collider.Enabled = false;
            body.Object.Add<vDamageReceiver>();
            foreach (var own in character.GetAll<Collider>())
            {
                Physics.IgnoreCollision(own, collider);
            }
        }
        return character.Add(
            new vRagdoll
            {
                disableColliders = true,
                collisionClip = Sounds.BodyFall,
                // Made with him, so that a pooled soldier finds it in each life instead of hanging a new one on himself.
                collisionSource = character.Child("ragdollAudioSource").Add<SoundSource>(),
            }
        );
    }

    /// <summary>Rigs a figure that stands at rest, and returns its bodies with that of the hips first.</summary>
    /// <param name="trunk">A body above the bones, to carry hips and chest as one stiff piece instead.</param>
    /// <param name="blocky">Every part a box round nearly all of its rock; see <see cref="RagdollFit.Of"/>.</param>
    public static Body[] Add(Rig rig, Mesh skin, float mass, Body? trunk = null, bool blocky = false)
    {
        var fit = RagdollFit.Of(skin, rig.Skeleton, blocky);
        var bodies = new Dictionary<Bone, Body>();
        var colliders = new List<(Bone Bone, Collider Collider)>();
        trunk?.Mass = mass * Parts.Where(part => IsTrunk(part.Bone)).Sum(part => part.MassShare);
        foreach (var (bone, share) in Parts)
        {
            var part = rig[bone].Object;
            part.Layer = Layers.BodyPart;
            colliders.Add((bone, part.Add(fit.ColliderFor(bone))));
            var body = bodies[bone] =
                trunk is not null && IsTrunk(bone) ? trunk : part.Add(new Body { Mass = mass * share });
            (body.IsKinematic, body.Drag, body.AngularDrag) = (true, LimbDrag, LimbAngularDrag);
            if (body != trunk && bone != Bone.Hips)
            {
                var joint = JointFor(bone);
                joint.ConnectedBody = bodies[PartOf(Skeleton.ParentOf(bone))];
                part.Add(joint);
            }
        }
        LetNeighboursOverlap(colliders);
        return [.. bodies.Values.Distinct()];
    }

    /// <summary>The part of the ragdoll that a bone moves with.</summary>
    internal static Bone PartOf(Bone bone) =>
        Array.Exists(Parts, part => part.Bone == bone) ? bone : PartOf(Skeleton.ParentOf(bone));

    internal static bool IsTrunk(Bone bone) => bone is Bone.Hips or Bone.Chest;

    private static bool IsShin(Bone bone) => bone is Bone.LeftShin or Bone.RightShin;

    private static bool IsForearm(Bone bone) => bone is Bone.LeftForearm or Bone.RightForearm;

    private static Joint JointFor(Bone bone)
    {
        float outward = bone is Bone.LeftUpperArm or Bone.LeftThigh ? -1 : 1;
        return bone switch
        {
            Bone.Chest => new BallJoint
            {
                ConeAxis = new(0, 1, 0.15f),
                SwingLimit = 28,
                TwistLimit = 25,
            },
            Bone.Head => new BallJoint { SwingLimit = 32, TwistLimit = 45 },
            Bone.LeftUpperArm or Bone.RightUpperArm => new BallJoint
            {
                Axis = Vec.Down,
                ConeAxis = new(outward, -0.35f, 0.3f),
                SwingLimit = 75,
                TwistLimit = 45,
            },
            Bone.LeftThigh or Bone.RightThigh => new BallJoint
            {
                Axis = Vec.Down,
                ConeAxis = new(outward * 0.3f, -1, 0.45f),
                SwingLimit = 45,
                TwistLimit = 20,
            },
            _ when IsShin(bone) => new HingeJoint { MinAngle = 0, MaxAngle = 120 },
            _ => new HingeJoint { MinAngle = -125, MaxAngle = 0 },
        };
    }

    // Most parts overlap their neighbours in ordinary poses, and would spring apart at the start of a fall. Only the
    // forearms against the trunk and the shins against each other are worth keeping solid.
    private static void LetNeighboursOverlap(List<(Bone Bone, Collider Collider)> parts)
    {
        for (int i = 0; i < parts.Count; i++)
        {
            foreach (var (later, collider) in parts.Skip(i + 1))
            {
                bool solid = (IsTrunk(parts[i].Bone) && IsForearm(later)) || (IsShin(parts[i].Bone) && IsShin(later));
                Physics.IgnoreCollision(parts[i].Collider, collider, !solid);
            }
        }
    }
}
