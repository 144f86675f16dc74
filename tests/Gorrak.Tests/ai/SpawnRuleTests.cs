/*
 * Checks how one spawn rule paces, limits and places the men it makes. The constructor stages a
 * gate with a trigger sphere, a rule with two destinations and a spawner that holds the rule. Each
 * test then alters the rule, the spawner or who stands in the gate, plays some game time and
 * compares the count with what should have come out. xUnit constructs the class anew for each
 * case, so rule and count start fresh.
 */
using Gorrak.Content;
using Zelk.ZelkCharacterController.AI;
using Zelk.ZelkCharacterController.AI.FSMBehaviour;

namespace Gorrak.Tests;

public class SpawnRuleTests : PairScenario
{
    private readonly ZelkAISpawn.vAISpawnProperties rule;
    private readonly ZelkAISpawn spawner;
    /// <summary>
    /// Goes up through onSpawn and never down, so the dead stay in the count.
    /// </summary>
    private int made;

    public SpawnRuleTests()
    {
        SceneObject gate = Spot(0, 10).Object;
        gate.Add(new SphereCollider { Radius = 1, IsTrigger = true });
        var mind = Graph.Draw("Recruit", graph => graph.State("Patrol", new vPatrolAction()));
        rule = new()
        {
            spawnName = "Recruits",
            template = new(
                "Recruit",
                root => Fighter.Build(root, Looks.Soldier, "Enemy", mind, new vControlAI { _selfStartingPoint = true })
            ),
            spawnPoints = [gate.Add<vSpawnPoint>()],
            spawnDestinations = [Spot(-4, 10), Spot(4, 10)],
            randomTimeToSpawn = false,
            maxTimeBetweenSpawn = 1,
            maxQuantity = 2,
            onSpawn = { () => made++ },
        };
        spawner = new SceneObject("Spawner").Add(new ZelkAISpawn { spawnPropertiesList = [rule] });
    }

    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 2)]
    public void RecruitsGoToTheirPostsInTurnUpToTheLimit(bool countsTheLiving, int total)
    {
        // With the living counted, one death among two leaves room under maxQuantity and a third
        // man comes; otherwise the two already made use the limit up.
        rule.keepMaxQuantity = countsTheLiving;
        (rule.overrideDetectionSettings, rule.detectionTags) = (true, ["Player"]);
        Play(6);
        Assert.Equal([-4, 4], rule.aiSpawnedList.Select(ai => MathF.Round(ai.Transform.Position.X)));
        var first = (vControlAI)rule.aiSpawnedList[0];
        Assert.Equal(["Player"], first._detectTags);
        Assert.False(first.Require<vFSMBehaviourController>().isStopped);

        int deaths = 0;
        rule.onDead.Add(() => deaths++);
        first.ChangeHealth(0);
        Play(4);
        Assert.Equal((1, total), (deaths, made));
    }

    [Fact]
    public void SomeoneStandingInTheGateHoldsTheRuleUpUntilHeDies()
    {
        PlaceRival(0, 10);
        Assert.False(TryPlayUntil(() => made > 0, 2));
        Rival.ChangeHealth(0);
        PlayUntil(() => made > 0, 2);
    }

    [Fact]
    public void APausedRuleSpawnsOnlyWhenForcedAndOneAtATime()
    {
        spawner.PauseSpawn("Recruits");
        // The list holds a single rule, so index 7 matches none and must pass without a spawn.
        spawner.Spawn(7);
        Assert.False(TryPlayUntil(() => made > 0, 2));
        spawner.Spawn("Recruits");
        // Follows the forced spawn above with no frame played between, and the two together yield
        // one man.
        spawner.SpawnOneOfAll();
        Play(3);
        Assert.Equal(1, made);
        spawner.StartSpawnAll();
        PlayUntil(() => made == 2, 2.5f);
    }
}
