/*
 * Tests the decision graphs that vFSMBehaviourController runs, the actions and decisions placed in
 * them, and two neighbouring rules, guarding and health pick-ups. A typical test spawns a
 * character, draws its graph in the mind callback and adds components in the parts callback. It
 * then lets time pass with Step or Play and compares state names, health or events. The said list
 * gathers lines from both the graph's messages and the controller's own events, so its order is
 * the order in which they happened.
 */
using Gorrak.Content;
using Zelk;
using Zelk.ZelkCharacterController.AI;
using Zelk.ZelkCharacterController.AI.FSMBehaviour;

namespace Gorrak.Tests.AI;

public class DecisionMachineTests : AiScenario
{
    private readonly List<string> said = [];

    /// <summary>
    /// The transition object is shared by both runners, so its delay has to be counted per runner.
    /// The entry of a runner that is destroyed must go too, or the shared graph would gather dead
    /// ones.
    /// </summary>
    [Fact]
    public void RunnersOnOneGraphKeepTheirOwnDelaysAndLeaveNoneBehind()
    {
        vStateTransition arrow = null!;
        var first = Spawn(
            new vControlAI(),
            mind: graph =>
            {
                arrow = graph.State("Wait").When(new vCanMoveToTarget_Example()).For(1);
                arrow.GoTo(graph.State("Done"));
            }
        );
        var second = Spawn(new vControlAI(), Vec.Right * 3);
        // Replaces the second character's own behaviour with the very object the first one runs,
        // so that both wait on the same arrow.
        second
            .Require<vFSMBehaviourController>()
            .ChangeBehaviour(first.Require<vFSMBehaviourController>().fsmBehaviour!);
        first.moveToTarget = second.moveToTarget = true;
        // Neither 0.7 s stretch fills the delay of 1 s alone. The first runner's condition holds
        // through both, about 1.4 s, and he moves on. The second's fails for one step between
        // them, so his count starts again and reaches only 0.7 s.
        Play(0.7f);
        second.moveToTarget = false;
        Step();
        second.moveToTarget = true;
        Play(0.7f);
        Assert.Equal(("Done", "Wait"), (StateOf(first), StateOf(second)));

        // The first runner has left Wait, so the one timer still here belongs to the second.
        Assert.Single(arrow.transitionTimers);
        second.Object.Destroy();
        Step();
        Assert.Empty(arrow.transitionTimers);
    }

    /// <summary>
    /// Pins the order of calls on a change of state: exit actions, the exit event, enter actions,
    /// then the enter event. It also shows that a stopped graph stays where it is.
    /// </summary>
    [Fact]
    public void ActionsRunAtTheirMomentsAndTheAnyStateOverrules()
    {
        var ai = Spawn(
            new vControlAI(),
            mind: graph =>
            {
                var start = graph.State("Start", Say("enter start"), Say("exit start").OnExit());
                var unarmed = graph.State("No target", Say("enter no target"));
                var alarm = graph.State("Alarm", Say("enter alarm"));
                // Nobody has a target here, so after 0.2 s the condition's failure leads to "No
                // target" by the otherwise branch.
                start.When(new vHasTarget()).For(0.2f).GoTo(alarm, otherwise: unarmed);
                graph.Any.When(new vCanMoveToTarget_Example()).GoTo(alarm);
            },
            parts: root =>
            {
                root.Add<vMessageReceiver>().AddListener("Say", said.Add);
                var brain = root.Require<vFSMBehaviourController>();
                brain.onStateEnter.Add(state => said.Add("> " + state.Name));
                brain.onStateExit.Add(state => said.Add("< " + state.Name));
                brain.onStartFSM.Add(() => said.Add("go"));
                brain.onPauseFSM.Add(() => said.Add("halt"));
            }
        );
        var brain = ai.Require<vFSMBehaviourController>();
        Play(0.3f);
        brain.StopFSM();
        // The any-state condition now holds, but the graph is stopped. State 1, the second one
        // drawn, must still be current after five steps, and Alarm is entered only after the
        // restart.
        ai.moveToTarget = true;
        Step(5);
        Assert.True(new AICheckState { stateIndex = 1 }.Decide(brain));
        brain.StartFSM();
        Step(5);
        Assert.Equal(
            [
                "< Entry",
                "enter start",
                "> Start",
                "exit start",
                "< Start",
                "enter no target",
                "> No target",
                "halt",
                "go",
                "< No target",
                "enter alarm",
                "> Alarm",
            ],
            said
        );
    }

    /// <summary>
    /// The arrow to "Stale" has no condition, so it would be followed if the old graph went on
    /// after handing over. Health rises by 15 in 3.5 s, from 50 to 65.
    /// </summary>
    [Fact]
    public void AnActionCanHandOverToAnotherGraphWhichHealsPointByPoint()
    {
        vFSMBehaviour healing = Graph
            .Draw("Healing", graph => graph.State("Heal", new vAddHealth { healthToRecovery = 5 }))
            .Value;
        var ai = Spawn(
            new vControlAI(),
            mind: graph =>
                graph
                    .State("Hand over", new vFSMChangeBehaviour { newBehaviour = healing })
                    .When()
                    .GoTo(graph.State("Stale"))
        );
        ai.ChangeHealth(50);
        Play(3.5f);
        Assert.Equal(("Heal", 65), (StateOf(ai), ai.currentHealth));
    }

    /// <summary>
    /// The threat stands 3 m ahead, so the destination must lie 10 m behind the origin, give or
    /// take 0.95 m. The action is called by hand, without a graph state of its own.
    /// </summary>
    [Fact]
    public void AFlightLeadsStraightAwayFromTheThreat()
    {
        var ai = Spawn(new vControlAI());
        ai.SetCurrentTarget(Intruder(0, 3).Transform);
        new vAIFlee().DoAction(ai.Require<vFSMBehaviourController>(), vFSMComponentExecutionType.OnStateEnter);
        AssertNear(Vec.Back * 10, ai.targetDestination, 0.95f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnAttackActionWalksUpAndLandsBlows(bool byState)
    {
        ZelkHealthController victim = Intruder(4, 2);
        vStateAction attack = byState ? new TriggerSimpleAttack { animatorStateName = "Cross" } : new vAIAttack();
        Spawn(
            new vControlAIMelee().WatchingForHero(10),
            mind: graph => graph.State("Attack", new vAIFindTargetAction(), attack),
            parts: root => Fighter.AddFists(root, 10, "Player")
        );
        // The victim stands about 4.5 m off, so the 12 s must cover the walk as well as the blows.
        PlayUntil(() => victim.currentHealth <= 80, 12);
    }

    /// <summary>
    /// A defence rate of 75 leaves a quarter of a frontal blow: 20 becomes 5. From behind, at z -2,
    /// the guard does not count and all 20 are lost. A blow of type "melee" staggers him even
    /// though its damage is reduced.
    /// </summary>
    [Theory]
    [InlineData(2, "", 5, false)]
    [InlineData(2, "melee", 5, true)]
    [InlineData(-2, "", 20, true)]
    public void AGuardSoaksUpBlowsFromTheFront(float attackerZ, string type, float lost, bool staggers)
    {
        var ai = Spawn(
            new vControlAIMelee { _combatBlockingChance = 100 },
            parts: root => Fighter.AddFists(root, 10).defaultDefenseRate = 75
        );
        ai.Blocking();
        var blow = new ZelkDamage(20) { sender = Intruder(0, attackerZ).Transform, damageType = type };
        ai.OnReceiveAttack(blow, null);
        Step(6);
        Assert.Equal((100 - lost, staggers, staggers), (ai.currentHealth, blow.hitReaction, ai.lockMovement));
    }

    /// <summary>
    /// The item's value is a level to fill up to and not an amount to add: 30 becomes 50, not 80.
    /// At 80 there is nothing to gain, so health and item both stay as they are.
    /// </summary>
    [Theory]
    [InlineData(30, 50, false)]
    [InlineData(80, 80, true)]
    public void AHealthPickUpNeverLowersHealth(int before, float after, bool stays)
    {
        var ai = Spawn(new vControlAI());
        ai.ChangeHealth(before);
        var item = new SceneObject("Item");
        item.Add(new SphereCollider { Radius = 1, IsTrigger = true });
        item.Add(new ZelkAIHealthItem { value = 50, tagFilter = "Enemy" });
        Step(3);
        Assert.Equal((after, stays), (ai.currentHealth, item.Exists()));
    }

    /// <summary>
    /// Is heard only where the character's root carries a vMessageReceiver with a listener named
    /// "Say".
    /// </summary>
    private static vStateAction Say(string line) => new vAISendMessage { listenerName = "Say", message = line };
}
