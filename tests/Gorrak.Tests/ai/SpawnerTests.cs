/*
 * Checks a spawner that sits on the same door as its spawn point and makes officers by a single
 * rule. The constructor leaves the destinations and the limit unset, so a test that needs them
 * sets them before it first plays time. Men with a destination walk clear of the door, while those
 * without one stay in its trigger box and hold up the next. The tests read progress from made,
 * which onSpawn raises, and from the rule's list of spawned men.
 */
using Gorrak.Content;
using Zelk;
using Zelk.ZelkCharacterController.AI;

namespace Gorrak.Tests.AI;

public class SpawnerTests : AiScenario
{
    private readonly ZelkAISpawn spawner;
    private readonly ZelkAISpawn.vAISpawnProperties rule;
    private int made;

    public SpawnerTests()
    {
        var door = new SceneObject("Door") { Layer = Layers.Triggers };
        door.Add(new BoxCollider { Size = new Vector3(2), IsTrigger = true });
        rule = new()
        {
            spawnName = "Guard",
            template = new Template("Guard", root => Trooper.Officer.Build(root)),
            spawnPoints = [door.Add<vSpawnPoint>()],
            randomTimeToSpawn = false,
            maxTimeBetweenSpawn = 0.5f,
            onSpawn = { () => made++ },
        };
        spawner = door.Add(new ZelkAISpawn { spawnPropertiesList = [rule] });
    }

    [Fact]
    public void MenGoToTheirDestinationsInTurnWithTheRulesOrdersUntilAllAreMade()
    {
        rule.spawnDestinations = [Place(-8), Place(8)];
        (rule.maxQuantity, rule.keepMaxQuantity, rule.overrideDetectionSettings) = (3, false, true);
        rule.damageLayer = LayerMask.Of(Layers.Prop);
        Play(1);
        // The first man takes longer to appear than the 0.5 interval alone, so the men are looked
        // at only after several more seconds.
        Assert.Equal(0, made);
        Play(7);
        vControlAIShooter[] men = [.. rule.aiSpawnedList.Cast<vControlAIShooter>()];
        // Destinations are handed out in turn and wrap round: the third man gets the first one
        // again, hence -8.
        Assert.Equal([-8, 8, -8], men.Select(man => man.selfStartPosition.X));
        Assert.All(men, man => AssertNear(man.selfStartPosition, man.Transform.Position, 1.5f));
        Assert.All(men, man => Assert.Equal(rule.damageLayer, man.CurrentActiveWeapon!.hitLayer));

        men[0].ChangeHealth(0);
        Play(2);
        // With keepMaxQuantity false the dead man still counts toward the three, so nobody
        // replaces him.
        Assert.Equal(3, made);
        spawner.PauseSpawn("Guard");
        spawner.Spawn("Guard");
        spawner.Spawn(0);
        spawner.Spawn(7);
        Play(2);
        // The three calls add one man: the name and index 0 reach the same rule with no frame
        // between, and 7 matches none. Forcing also passes over both the pause and the limit of 3.
        Assert.Equal(4, made);

        static Transform Place(float x) => new SceneObject("Place").Child("Spot", new(x, 0, 0)).Transform;
    }

    [Fact]
    public void AllRulesCanBePausedForcedAndStartedTogether()
    {
        rule.spawnDestinations = [new SceneObject("Places").Child("Post", Vec.Right * 8).Transform];
        spawner.PauseSpawnAll();

        // A spawn that is already under way goes through.
        Play(2);
        // Taken after the pause has settled, so the later totals hold whether or not a spawn was
        // under way.
        int before = made;
        Assert.False(TryPlayUntil(() => made > before, 2));
        spawner.SpawnOneOfAll();
        Play(3);
        Assert.Equal(before + 1, made);
        spawner.StartSpawnAll();
        PlayUntil(() => made == before + 2, 2);
    }

    [Fact]
    public void AManInTheDoorBlocksItUntilHeDiesOrIsTakenAway()
    {
        // Eight intervals of 0.5 pass, yet the first man has nowhere to go and keeps the door shut
        // behind him.
        Play(4);
        Assert.Equal(1, made);
        // Destroying him skips his death, so the door must also clear for a man who simply
        // vanishes.
        rule.aiSpawnedList[0].Object.Destroy();
        PlayUntil(() => made == 2, 1);
        Play(1);
        rule.aiSpawnedList[0].ChangeHealth(0);
        PlayUntil(() => made == 3, 2);
    }

    [Fact]
    public void OneWhoDiesStandingInTheDoorNoLongerBlocksIt()
    {
        // Unlike a man of the spawner's, this one keeps his collider when he dies.
        ZelkHealthController stander = Intruder(0, 0);
        stander.Object.Add(new Body { IsKinematic = true });
        Play(4);
        Assert.Equal(0, made);
        stander.ChangeHealth(0);
        PlayUntil(() => made == 1, 2);
    }
}
