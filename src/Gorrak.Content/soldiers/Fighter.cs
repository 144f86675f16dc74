using Zelk;
using Zelk.vMelee;
using Zelk.ZelkCharacterController;
using Zelk.ZelkCharacterController.AI;
using Zelk.ZelkCharacterController.AI.FSMBehaviour;

namespace Gorrak.Content;

/// <summary>Builds AI characters: a person with a body, eyes, a ragdoll and a graph to think with.</summary>
public static class Fighter
{
    public const float Radius = 0.3f;

    /// <summary>Kilograms.</summary>
    private const float Mass = 50;

    /// <summary>Metres a second; the giant's powers push far harder than anybody should fly.</summary>
    private const float TopSpeed = 25;
    private const float JumpSeconds = 0.7f;
    private const float FistRadius = 0.45f;

    /// <summary>Makes the object an AI character on the enemy layer. Senses, health and fighting style are set on <paramref name="ai"/>.</summary>
    public static T Build<T>(SceneObject root, Look look, string tag, PerRun<vFSMBehaviour> graph, T ai)
        where T : vControlAI
    {
        (root.Tag, root.Layer) = (tag, Layers.Enemy);
        float height = look.Physique.Height;
        Animator animator = FigureOf(look).AddTo(root);
        root.Add(
            new Body
            {
                Mass = Mass,
                MaxSpeed = TopSpeed,
                Freeze = Freeze.Rotation,
            }
        );
        root.Add(
            new CapsuleCollider
            {
                Radius = Radius,
                Height = height,
                Centre = Vec.Up * (height / 2),
            }
        );
        root.Add<NavigationAgent>();
        root.Add(ai);
        SetPaces(ai, look.Physique.Skeleton.LegLength / Proportions.Person.LegLength);
        ai.groundLayer = LayerMask.Of(Layers.Default, Layers.Vehicle, Layers.Prop);
        ai.deathBy = ZelkCharacter.DeathBy.Ragdoll;
        ai.updatePathQuality = vAIUpdateQuality.High;
        ai.canseeTargetUpdateQuality = vAIUpdateQuality.High;
        ai.detectionPointReference = animator.GetBone(Bone.Head)!.Object.Child("Eyes", new(0, 0.15f, 0.1f)).Transform;
        root.Add(
            new ZelkAIHeadtrack
            {
                eyes = ai.detectionPointReference,
                lookAroundSpeed = 0.5f,
                limitAngleX = new(-50, 40),
            }
        );
        root.Add(new vFSMBehaviourController { fsmBehaviour = graph.Value });
        RagdollRig.AddToCharacter(root, StreetPerson.RagdollMass);
        root.Add(new Toppling(ai, animator.GetBone(Bone.Hips)!.GetAllInChildren<Body>()));
        return ai;
    }

    public static Figure FigureOf(Look look) => PersonModel.Figure(look, FighterController.Shared);

    /// <summary>Sets a character looking for the giant, as far as it can see.</summary>
    public static T WatchingForHero<T>(this T ai, float range, float fieldOfView = 160)
        where T : vControlAI
    {
        ai._detectLayer = LayerMask.Of(Layers.Player);
        ai._detectTags = ["Player"];
        ai.SetLineOfSight(fieldOfView, minDistToDetect: range / 2, maxDistToDetect: range);
        return ai;
    }

    /// <summary>Gives a melee fighter two fists that hurt whatever carries one of the tags.</summary>
    public static ZelkMeleeManager AddFists(SceneObject root, int damage, params string[] hurts)
    {
        var melee = root.Add(
            new ZelkMeleeManager
            {
                defaultDamage = new ZelkDamage(damage),
                hitProperties = { hitDamageTags = [.. hurts], useRecoil = false },
                Members =
                [
                    Fist(root, vBodyMember.RightArm, Bone.RightHand),
                    Fist(root, vBodyMember.LeftArm, Bone.LeftHand),
                ],
            }
        );
        melee.onDamageHit.Add(hit =>
            Audio.Play(hit.targetIsBlocking ? Sounds.Block : Sounds.Punch, hit.hitPoint, 0.5f, 0.15f)
        );
        return melee;
    }

    /// <summary>Speeds at which the feet of the gaits do not slide, for legs of this length against a person's.</summary>
    private static void SetPaces(vControlAI ai, float stride)
    {
        ai.freeSpeed = Paces(PeopleGaits.Walk, PeopleGaits.Run, FighterGaits.Sprint.Speed);
        ai.strafeSpeed = Paces(FighterGaits.Shuffle, FighterGaits.Hustle, FighterGaits.Hustle.Speed);
        ai.jumpSpeedPerMeter = JumpSeconds;

        ZelkAIMotor.vMovementSpeed Paces(Gait walk, Gait run, float sprint) =>
            new()
            {
                walkSpeed = stride * walk.Speed / ZelkAIMotor.WalkInput,
                runningSpeed = stride * run.Speed / ZelkAIMotor.RunInput,
                sprintSpeed = stride * sprint / ZelkAIMotor.SprintInput,
                crouchSpeed = stride * FighterGaits.CrouchSpeed,
            };
    }

    private static vBodyMember Fist(SceneObject root, string bodyPart, Bone bone)
    {
        SceneObject fist = root.Require<Animator>().GetBone(bone)!.Object.Child(bodyPart + " hit box");

        // The tag keeps the ragdoll from taking the fist's own body for a bone.
        (fist.Tag, fist.Layer) = ("Ignore Ragdoll", Layers.IgnoreRaycast);
        fist.Add(new Body { IsKinematic = true });
        fist.Add(new SphereCollider { Radius = FistRadius, IsTrigger = true });
        var attack = fist.Add(
            new ZelkMeleeAttackObject { attackObjectName = bodyPart, hitBoxes = [fist.Add<ZelkHitBox>()] }
        );
        attack.onEnableDamage.Add(() => Audio.Play(Sounds.Whoosh, fist.Transform.Position, 0.4f, 0.1f));
        return new vBodyMember
        {
            bodyPart = bodyPart,
            transform = fist.Transform.Parent,
            attackObject = attack,
            isHuman = true,
        };
    }
}
