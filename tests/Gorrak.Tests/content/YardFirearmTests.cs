/*
 * Brings the giant within reach of the yard's armed characters and checks whom their bullets
 * strike and how many men the barracks keeps out. Both tests end with AssertCeaseFireOnceHeLeaves,
 * which looks for live bullets and so must first outwait those in flight.
 */
using Gorrak.Content;
using Zelk;
using Zelk.vShooter;
using Zelk.ZelkCharacterController.AI;

namespace Gorrak.Tests.Content;

/// <summary>The yard's armed stations, met by the real Gorrak.</summary>
public class YardFirearmTests : YardScenario
{
    [Fact]
    public void OnTheRangeOnlyWoodLetsBulletsThroughAndTheSentryFiresFromCover()
    {
        HashSet<string> struck = [];
        foreach (string lane in (string[])["Stone", "Wood", "Steel"])
        {
            Named(lane + " target").Require<ZelkHealthController>().onReceiveDamage.Add(_ => struck.Add(lane));
        }
        // Nobody may fire before he comes.
        Assert.False(TryPlayUntil(AnyBullet, 5));

        StandAt(RangeStation.Station, 8, -10);
        var sentry = Named("Sentry").Require<vControlAIShooter>();
        Transform steelMarksman = Named("Steel marksman").Transform;
        PlayUntil(
            () => Bullets.Any(bullet => bullet.shooterTransform == steelMarksman && bullet.Transform.Forward.Z < 0),
            8
        );
        PlayUntil(() => sentry.isCrouching && sentry.shooterManager!.isShooting, 30);
        PlayUntil(() => Giant.currentHealth < Giant.MaxHealth, 5);
        // Compares the whole set, so a single hit behind stone or steel fails too.
        Assert.Equal(["Wood"], struck);
        AssertCeaseFireOnceHeLeaves();
    }

    [Fact]
    public void TheBarracksKeepsThreeInTheFieldOnlyWhileHeIsThere()
    {
        List<ZelkAIMotor> guard = The<ZelkAISpawn>().spawnPropertiesList[0].aiSpawnedList;
        StandAt(SpawnerStation.Station, 0, -10);
        PlayUntil(() => guard.Count == SpawnerStation.Strength && Giant.currentHealth < Giant.MaxHealth, 15);
        Assert.False(TryPlayUntil(() => guard.Count > SpawnerStation.Strength, 4));

        ZelkAIMotor fallen = guard[0];
        fallen.ChangeHealth(0);
        // A full count alone could still include the fallen man; his absence shows that another
        // took his place.
        PlayUntil(() => guard.Count == SpawnerStation.Strength && !guard.Contains(fallen), 8);

        // This man falls after the giant has gone, so the count must stay one short.
        AssertCeaseFireOnceHeLeaves(() => guard[0].ChangeHealth(0));
        Assert.Equal(SpawnerStation.Strength - 1, guard.Count);
    }

    private static IEnumerable<vProjectileControl> Bullets => SceneObject.FindComponents<vProjectileControl>();

    private static bool AnyBullet() => Bullets.Any();

    private void AssertCeaseFireOnceHeLeaves(Action? meanwhile = null)
    {
        Giant.Transform.Position += Vec.Back * 9;
        // Bullets already fired live out their time here, so that any seen afterwards is a new
        // shot.
        Play(Bullet.Lifetime + 0.3f);
        meanwhile?.Invoke();
        Assert.False(TryPlayUntil(AnyBullet, 6));
    }
}
