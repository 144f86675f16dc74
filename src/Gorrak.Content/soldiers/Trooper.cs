using Zelk;
using Zelk.ZelkCharacterController.AI;
using Zelk.ZelkCharacterController.AI.FSMBehaviour;

namespace Gorrak.Content;

/// <summary>A kind of armed enemy: who he is, what he carries, and how he fights.</summary>
public sealed record Trooper(Look Look, EnemyType Kind, Firearm Weapon)
{
    public const string Tag = "ShooterAI";

    /// <summary>The share of a turn towards the aim that the spine makes.</summary>
    public const float SpineShare = 0.8f;

    /// <summary>Metres within which one who is called to the street knows where the giant is.</summary>
    private const float RadioRange = 70;

    /// <summary>Seconds until a fallen one is cleared away, if whatever felled him has not seen to it.</summary>
    private const float SecondsDead = 6;

    public static readonly Trooper Officer = new(Looks.PoliceOfficer, EnemyType.PoliceOfficerMale, Firearms.Pistol)
    {
        Range = 14,
        Burst = new(1, 1.8f),
    };

    public static readonly Trooper Soldier = new(Looks.Soldier, EnemyType.ArmyOfficerMale, Firearms.Rifle)
    {
        Range = 18,
        Burst = new(0.6f, 1),
        HasGrenades = true,
    };

    /// <summary>Metres from the giant at which he stops running and opens fire.</summary>
    public float Range { get; init; }

    /// <summary>The least and most seconds that he keeps firing.</summary>
    public Vector2 Burst { get; init; }
    public bool HasGrenades { get; init; }

    /// <summary>One who comes for the giant from wherever he is put down.</summary>
    public Template OnCall =>
        new(
            Look.Name,
            root =>
            {
                root.Add<StepOntoStreet>();
                root.Add<Beats.Walker>();
                Build(root).WatchingForHero(RadioRange, fieldOfView: 360);
            }
        );

    /// <summary>Makes their meshes and clips now; left to the first police car, that would stall the fight.</summary>
    public static void Muster()
    {
        Fighter.FigureOf(Officer.Look);
        Fighter.FigureOf(Soldier.Look);
    }

    /// <summary>He has no eye for anyone until he is told what to watch for.</summary>
    public vControlAIShooter Build(SceneObject root, PerRun<vFSMBehaviour>? graph = null)
    {
        var ai = Fighter.Build(
            root,
            Look,
            Tag,
            graph ?? (HasGrenades ? TrooperGraphs.Grenadier : TrooperGraphs.Gunman),
            Style()
        );
        ai.onDead.Add(static fallen => fallen.Destroy(SecondsDead));
        var tracker = root.Require<ZelkAIHeadtrack>();
        tracker.strafeBodyWeight = tracker.strafeHeadWeight = SpineShare;

        Weapon.GiveTo(root.Require<Animator>());
        ai.PrepareHands(root.Require<Animator>());
        root.Add(
            new ZelkAIShooterManager
            {
                weaponIKAdjustList = Firearms.Stances,
                damageLayer = LayerMask.Of(Layers.Default, Layers.Player, Layers.Vehicle),
            }
        );
        root.Add(
            new ZelkAICover
            {
                coverLayer = LayerMask.Of(Layers.CoverPoint),
                getCoverRange = 12,
                minDistanceOfThreat = 7,
                maxDistanceOfThreat = Range + 8,
                minAngleOfThreat = 130,
                timeToChangeCover = new(8, 14),
            }
        );
        root.Add(new Sidestep(ai));
        AimMarker.AddTo(root, Look.Physique.Height);
        if (HasGrenades)
        {
            AddGrenades(root);
        }
        return ai;
    }

    private vControlAIShooter Style() =>
        new()
        {
            enemyType = Kind,
            _combatDistance = Range,
            _attackDistance = Range + 4,
            _minDistanceOfTheTarget = 7,
            _obstacles = LayerMask.Of(Layers.Default, Layers.Vehicle),
            _timeToLostWithoutSight = 20,
            _minAttackTime = 0.2f,
            _maxAttackTime = 0.5f,
            minTimeShooting = Burst.X,
            maxTimeShooting = Burst.Y,
            minShotWaiting = 1.2f,
            maxShotWaiting = 3,
            maxAngleToShot = 14,
            aimTurnAngle = 25,
            aimTargetHeight = 0.5f,
            doReloadWhileWaiting = false,
        };

    private static void AddGrenades(SceneObject root)
    {
        var animator = root.Require<Animator>();
        Renderer inHand = animator.GetBone(Bone.LeftHand)!.Object.Child("Grenade", Vec.Down * 0.12f).Show(Grenade.Look);
        inHand.Enabled = false;
        var thrower = root.Add(
            new ZelkAIThrowObject
            {
                defaultThrowStartPoint = root.Child("Throw point", new(-0.25f, 1.85f, 0.45f)).Transform,
                throwableObjects =
                [
                    new()
                    {
                        name = Grenade.Template.Name,
                        template = Grenade.Template,
                        throwObjectDelayTime = FirearmMoves.ThrowRelease,
                        throwAngle = 38,
                        onStartThrow =
                        {
                            () => animator.SetTrigger(FighterController.Throw),
                            () => inHand.Enabled = true,
                        },
                        onFinishThrow = { () => inHand.Enabled = false },
                    },
                ],
            }
        );
        (root.Get<vMessageReceiver>() ?? root.Add<vMessageReceiver>()).AddListener(
            FighterController.Throw,
            thrower.Throw
        );
    }
}
