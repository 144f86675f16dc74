using Zelk;
using Zelk.ZelkCharacterController;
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
        var feet = hero.Require<HeavyFeet>().Bears(capsule, ArmReach);
        room.Add(new RoomUnderLadder(capsule));
        room.Add(new RoomGivesWay(capsule, feet, hero.Require<Leeway>()));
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
    /// His elbowroom lets a friend through while it would press her into a wall at her back, and holds her off again once
    /// she is clear of it and of the wall. Falling onto her, he is let down past her as soon as the room's rounded foot
    /// reaches her, well before his body does: met at the speed of his fall, the room and his trunk would drive her into
    /// the ground or fling her away, and his body steps her aside as he lands.
    /// </summary>
    private sealed class RoomGivesWay(CapsuleCollider room, HeavyFeet feet, Leeway leeway) : Component
    {
        private static readonly LayerMask Friends = LayerMask.Of(Layers.CompanionAI);

        private readonly List<Collider> near = [];
        private readonly GivingWay atWalls = new(leeway, [room]);
        private ZelkThirdPersonController? giant;
        private ZelkLadderAction? ladder;

        protected override void Start()
        {
            giant = GetInParent<ZelkThirdPersonController>();
            ladder = GetInParent<ZelkLadderAction>();
        }

        protected override void PhysicsStep()
        {
            var (bottom, top) = GivingWay.Ends(room, default);
            Physics.OverlapCapsule(bottom, top, room.Radius + GivingWay.WallMargin, near, Friends, triggers: false);
            foreach (var collider in near)
            {
                if (GivingWay.Walker(collider) is not { } friend || atWalls.Lets(friend) || feet.LetsDown(friend))
                {
                    continue;
                }
                if (ComesDownOn(friend))
                {
                    feet.LetDown(friend);
                }
                else if (atWalls.AgainstWall(friend))
                {
                    atWalls.Let(friend);
                }
            }
            atWalls.Tidy();
        }

        /// <summary>
        /// Falling with the room's rounded foot above her head, where meeting it would push her down. Not on a ladder,
        /// where the room reaching down beneath him is what keeps her from its foot.
        /// </summary>
        private bool ComesDownOn(CapsuleCollider friend) =>
            giant is { isGrounded: false, _rigidbody.Velocity.Y: < 0 }
            && ladder is not { isUsingLadder: true }
            && GivingWay.Ends(room, default).Bottom.Y > GivingWay.Ends(friend, default).Top.Y;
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
