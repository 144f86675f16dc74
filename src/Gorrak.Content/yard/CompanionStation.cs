using Zelk;
using Zelk.ZelkCharacterController.AI;
using Zelk.ZelkCharacterController.AI.FSMBehaviour;
using Zelk.ZelkCharacterController.vActions;
using static Gorrak.Content.YardCrew;

namespace Gorrak.Content;

/// <summary>A hurt friend who follows when called and fights whoever hurts the giant, and a first-aid kit to lead her to.</summary>
public static class CompanionStation
{
    public const string Tag = "CompanionAI";
    public const int Health = 100;
    public const int HurtHealth = 40;

    public static readonly Vector3 FirstAid = new(0, 0, -3);

    public static readonly Station Station = new(
        "Companion",
        "F calls her and lets her go\nLead her to the first aid",
        Build
    );

    private static readonly PerRun<vFSMBehaviour> Loyalty = Graph.Draw(
        "Loyalty",
        graph =>
        {
            var wait = graph.State("Wait", Say("I'll wait here."), new vAIClearTarget());
            var follow = graph.State(
                "Follow",
                Say("Right behind you!"),
                new vAIClearTarget(),
                new vGoToFriend { speed = vAIMovementSpeed.Sprinting }
            );
            var defend = graph.State(
                "Defend",
                Say("Leave him alone!"),
                new vSimpleCombatAction { engageInStrafe = true }
            );
            var standDown = graph.State("Stand down", new vAIClearTarget());

            // Spikes and flames hurt him too, but there is no point in punching those.
            graph.Any.When(!new vAICheckTargetTag { targetTags = ["Enemy"] }).GoTo(standDown);
            graph.Any.When(!new vTargetLost()).GoTo(defend);
            wait.When(new vCompanionIsForceToFollow()).GoTo(follow);
            follow.When(!new vCompanionIsForceToFollow()).GoTo(wait);
            defend.When(new vTargetLost()).GoTo(standDown);
            standDown.When(new vCompanionIsForceToFollow()).GoTo(follow, otherwise: wait);
        }
    );

    /// <summary>Metres from his middle that his arms reach, and his friends keep out of.</summary>
    public const float ArmReach = 2;

    /// <summary>Lets the hero lead companions. Call it before his HUD is made, which then gets a button for them.</summary>
    public static void Befriend(SceneObject hero)
    {
        hero.Require<ZelkHealthController>().onReceiveDamage.Add(hero.Add<ZelkAICompanionControl>().ReceiveDamage);

        // His capsule is only his trunk: were he to back into a friend, she would end up between his arms. This one
        // reaches his arms' width round him, and meets nobody else. It rounds off to nothing at his soles rather than
        // reaching his arms' length below them: standing at the edge of a deck, he would shove a friend on the ground
        // below him off under the deck's far side and into its wall.
        var room = hero.Child("Elbowroom");
        room.Layer = Layers.Elbowroom;
        var capsule = room.Add(
            new CapsuleCollider
            {
                Centre = Vec.Up * ((Hero.Height + ArmReach) / 2),
                Height = Hero.Height + ArmReach,
                Radius = ArmReach,
            }
        );
        hero.Require<HeavyFeet>().Bears(capsule, ArmReach);
        room.Add(new RoomUnderLadder(capsule));
        room.Add(new RoomGivesWayAtWalls(capsule));
    }

    /// <summary>Metres below his soles that his elbowroom reaches while he is on a ladder.</summary>
    public const float UnderLadder = 12;

    /// <summary>
    /// Up a ladder he is further from a friend below than she stands off, so she walks in under him to its foot; sliding
    /// down, he would come down on top of her. On a ladder his elbowroom reaches down to the ground beneath it, which
    /// keeps her off its foot, and shrinks back to his soles once he has stepped off.
    /// </summary>
    private sealed class RoomUnderLadder(CapsuleCollider room) : Component
    {
        private ZelkLadderAction? ladder;
        private bool stretched;

        protected override void Start() => ladder = GetInParent<ZelkLadderAction>();

        protected override void PhysicsStep()
        {
            bool onLadder = ladder is { isUsingLadder: true };
            if (onLadder == stretched)
            {
                return;
            }
            stretched = onLadder;
            float below = onLadder ? UnderLadder : 0;
            room.Height = Hero.Height + ArmReach + below;
            room.Centre = Vec.Up * ((Hero.Height + ArmReach - below) / 2);
        }
    }

    /// <summary>
    /// A friend with a wall at her back has no room to be shoved into: walking at her, he would press her into the bricks
    /// and wade her along inside them. His elbowroom lets her through while she stands against a wall, and holds her off
    /// again once she has stepped clear of it.
    /// </summary>
    private sealed class RoomGivesWayAtWalls(CapsuleCollider room) : Component
    {
        // Metres beyond her capsule within which a wall counts as at her back.
        private const float Margin = 0.15f;

        // Metres above her feet below which the ground and kerbs are no wall.
        private const float Knee = 0.5f;

        private static readonly LayerMask Friends = LayerMask.Of(Layers.CompanionAI);
        private static readonly LayerMask Scenery = LayerMask.Of(Layers.Default);

        private readonly List<Collider> near = [];
        private readonly List<Collider> touching = [];
        private readonly HashSet<CapsuleCollider> letThrough = [];

        // Made once: the physics step asks every frame, and a fresh delegate each time is garbage each frame.
        private Predicate<CapsuleCollider>? isClear;

        protected override void PhysicsStep()
        {
            var (bottom, top) = Ends(room.Transform.Position + room.Transform.Rotation * room.Centre, room);
            Physics.OverlapCapsule(bottom, top, room.Radius + Margin, near, Friends, triggers: false);
            foreach (var collider in near)
            {
                if (
                    collider is CapsuleCollider { Body: { IsKinematic: false } owner } friend
                    && friend.Object == owner.Object
                    && !letThrough.Contains(friend)
                    && AgainstWall(friend)
                )
                {
                    Physics.IgnoreCollision(room, friend, true);
                    letThrough.Add(friend);
                }
            }
            letThrough.RemoveWhere(isClear ??= IsClear);
        }

        private bool IsClear(CapsuleCollider friend)
        {
            bool clear = friend.Object is not { ActiveInHierarchy: true } || !AgainstWall(friend);
            if (clear)
            {
                Physics.IgnoreCollision(room, friend, false);
            }
            return clear;
        }

        private bool AgainstWall(CapsuleCollider friend)
        {
            var (bottom, top) = Ends(friend.Transform.Position + friend.Transform.Rotation * friend.Centre, friend);
            bottom.Y = MathF.Min(
                top.Y,
                MathF.Max(bottom.Y, friend.Transform.Position.Y + Knee + friend.Radius + Margin)
            );
            Physics.OverlapCapsule(bottom, top, friend.Radius + Margin, touching, Scenery, triggers: false);
            return touching.Exists(static other => other.Body is null);
        }

        private static (Vector3 Bottom, Vector3 Top) Ends(Vector3 middle, CapsuleCollider capsule)
        {
            float core = MathF.Max(0, capsule.Height / 2 - capsule.Radius);
            return (middle - Vec.Up * core, middle + Vec.Up * core);
        }
    }

    private static void Build(Plot plot)
    {
        plot.Mark(Palette.Mint, 0, 0, new(8, 22));
        plot.Decor.Paint(Palette.Teal).Ring(FirstAid + Vec.Up * 0.07f, 2.2f, 2.6f, Vec.Up);
        SceneObject kit = plot.Volume("Companion's first aid", FirstAid + Vec.Up, new(4, 2, 4));
        ItemStation.ShowFirstAid(kit, scale: 0.5f);
        kit.Add(new ZelkAIHealthItem { value = Health, tagFilter = Tag });

        Post(plot, "Friend", 0, 7, BuildCompanion);
    }

    private static vControlAI BuildCompanion(SceneObject root)
    {
        var style = new vControlAIMelee
        {
            maxHealth = Health,
            _attackDistance = 1.2f,
            _minDistanceToDetect = 18,
            _maxDistanceToDetect = 18,
        };
        Fighter.Build(root, Looks.Jogger, Tag, Loyalty, style);
        root.Layer = Layers.CompanionAI;
        Fighter.AddFists(root, 10, "Enemy");
        root.Add(new ZelkAICompanion { minFriendDistance = 3.5f, maxFriendDistance = 12 });
        root.Add<Bruised>();
        style.onChangeHealth.Add(health =>
        {
            if (health == Health && style.isGrounded)
            {
                Audio.Play(Sounds.Heal, root.Transform.Position);
                root.Require<vMessageReceiver>().Send(Speech, "Much better!");
            }
        });
        return style;
    }

    /// <summary>Starts after the motor, which fills her health.</summary>
    private sealed class Bruised : Component
    {
        public override int Order => 1;

        protected override void Start() => Object.Require<ZelkHealthController>().ChangeHealth(HurtHealth);
    }
}
