using Zelk.ZelkCharacterController;
using Zelk.ZelkCharacterController.AI;
using Zelk.ZelkCharacterController.AI.FSMBehaviour;
using static Gorrak.Content.YardCrew;

namespace Gorrak.Content;

/// <summary>A boxer who takes on the giant in his ring: he circles, punches in bursts and blocks.</summary>
public static class SparringStation
{
    public const int Health = 400;

    /// <summary>The percentage of a blocked blow that his guard takes away.</summary>
    public const int Defence = 80;

    private const float RingSize = 20;
    private const int PunchDamage = 3;

    /// <summary>
    /// Metres from the giant's middle at which his fists land: from the edge of the giant's own fists, which keep him
    /// that far off in front.
    /// </summary>
    private const float Reach = Hero.Radius + 1.15f;

    public static readonly Station Station = new(
        "Sparring",
        "He punches and he blocks\nRight button blocks for you",
        Build
    );

    private static readonly Look Boxer = Looks.Bruiser with
    {
        Name = "Boxer",
        Top = (Sleeves.None, Palette.White),
        Shirt = null,
        Bottom = (Legwear.Shorts, Palette.Blue),
        Belt = Palette.Mustard,
        Extras = body =>
            body.OnBoth(
                Bone.RightHand,
                mesh => mesh.Paint(Palette.Red).Sphere(Vec.Down * 0.07f, new Vector3(0.12f, 0.16f, 0.13f))
            ),
    };

    /// <summary>The painted spot where he waits between bouts, and the only place where he gets his breath back.</summary>
    private const string Mark = "Boxer's mark";

    /// <summary>Percentages of his health: below the first he asks for time out, and he is ready again above the second.</summary>
    private const float Winded = 30;

    private static readonly PerRun<vFSMBehaviour> Bout = Graph.Draw(
        "Bout",
        graph =>
        {
            var rest = graph.State("Rest", new vAIClearTarget(), new vPatrolAction(), new vAIFindTargetAction());
            var recover = graph.State("Recover", new vAddHealth { healthToRecovery = 20 });
            var approach = graph.State(
                "Approach",
                Say("Put them up!"),
                new vGoToTarget { speed = vAIMovementSpeed.Running },
                new vLookToTargetAction()
            );
            var fight = graph.State("Fight", new vSimpleCombatAction { engageInStrafe = true });
            var counter = graph.State(
                "Counter",
                new vAnimatorSetTrigger
                {
                    trigger = "StrongAttack",
                    executionType = vFSMComponentExecutionType.OnStateEnter,
                },
                new vRotateToTargetAction()
            );
            var haymaker = graph.State(
                "Haymaker",
                new TriggerSimpleAttack { animatorStateName = "Uppercut", attackDistance = Reach }
            );
            var timeOut = graph.State("Time out", Say("Time out!"), new vAIFlee { fleeDistance = 8 });

            // Between bouts he keeps to his mark, whether or not anyone is about.
            graph.Any.When(new vTargetLost(), !InState(rest), !InState(recover)).GoTo(rest);
            graph
                .Any.When(
                    new AICombatting(),
                    new AICheckHealth { checkValue = AICheckHealth.vCheckValue.Less, value = Winded }
                )
                .GoTo(timeOut);
            rest.When(!new vTargetLost()).GoTo(approach);
            rest.When(new vIsInTrigger { useName = true, compareTrigger = Mark }).GoTo(recover);
            recover.When(new vFindTargetDecision()).GoTo(approach);
            approach.When(new AICheckTargetIsInCombatRange()).GoTo(fight);
            fight.When(!new AICheckTargetIsInCombatRange()).For(1.5f).GoTo(approach);
            fight
                .When(
                    new vTargetIsAttacking(),
                    new vCheckTargetDistance
                    {
                        compareMethod = DistanceDecision.CompareValueMethod.Less,
                        distance = Reach + 1,
                    }
                )
                .GoTo(counter);
            fight
                .When(
                    new vRandomDecision
                    {
                        Name = "Wind up",
                        frequency = 4,
                        randomTrueFalse = 30,
                    }
                )
                .GoTo(haymaker);
            counter.After(0.8f).GoTo(fight);
            haymaker.After(4).GoTo(fight);
            timeOut.After(4).GoTo(rest);

            // The graph lists the entry and the any-state first; the check counts from the state after them.
            AICheckState InState(vFSMState state) => new() { stateIndex = graph.IndexOf(state) };
        }
    );

    private static void Build(Plot plot)
    {
        plot.Mark(Palette.DeepTeal, 0, 0, new(RingSize));
        plot.Decor.Paint(Palette.Cream).Ring(Vec.Up * 0.07f, 4, 4.4f, Vec.Up);
        for (int corner = 0; corner < 4; corner++)
        {
            Vector3 post = Rot.Euler(0, corner * 90, 0) * new Vector3(RingSize / 2, 0.9f, RingSize / 2);
            plot.Block(corner % 2 == 0 ? Palette.Red : Palette.Blue, post, new(0.6f, 1.8f, 0.6f));
        }
        plot.Decor.Paint(Palette.Red).Ring(new Vector3(0, 0.07f, 2), 0.6f, 0.9f, Vec.Up);
        plot.Volume(Mark, new(0, 1, 2), new(1.6f, 2, 1.6f));
        Post(plot, Boxer.Name, 0, 2, BuildBoxer);
    }

    private static vControlAI BuildBoxer(SceneObject root)
    {
        var style = new vControlAIMelee
        {
            maxHealth = Health,
            _attackDistance = Reach,
            _minDistanceOfTheTarget = 2.4f,
            _combatDistance = 4.5f,
            _minAttackTime = 1.5f,
            _maxAttackTime = 3.5f,
            _maxAttackCount = 4,
            _onDamageBlockingChance = 40,
            _minStayBlockingTime = 1,
            _maxStayBlockingTime = 2,
            _minTimeToTryBlock = 0.5f,
            _maxTimeToTryBlock = 2,
        };
        Fighter.Build(root, Boxer, "Enemy", Bout, style.WatchingForHero(range: 11));
        Fighter.AddFists(root, PunchDamage, "Player", CompanionStation.Tag).defaultDefenseRate = Defence;

        // The bell for a knock-out, the end of the bout.
        root.Add(new ZelkOnDeadTrigger { OnDead = { () => Audio.Play(Sounds.Win, root.Transform.Position) } });
        return style;
    }
}
