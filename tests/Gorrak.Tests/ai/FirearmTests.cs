/*
 * Fires the game's own Bullet template and checks what it passes, pierces and bounces off, and how
 * shots are spaced, shared out and charged. The constructor sets up the gun and steps once, and
 * the tests then put up walls and shoot. The gun's onInstantiateProjectile event adds new bullets
 * to the bullets list, so a test can look at them in firing order, even after they are gone.
 */
using Gorrak.Content;
using Zelk;
using Zelk.vShooter;

namespace Gorrak.Tests.AI;

/// <summary>A weapon at the origin that fires along +z.</summary>
public class FirearmTests : Scenario
{
    private readonly List<vProjectileControl> bullets = [];
    private readonly vShooterWeapon gun;

    public FirearmTests()
    {
        var holder = new SceneObject("Gun");
        // The owner's own collider lies across the line of fire from 0.75 to 1.25 m, so any shot
        // that hits a wall has passed it.
        holder.Add(new BoxCollider { Centre = Vec.Forward, Size = new Vector3(0.5f) });
        gun = holder.Add(
            new vShooterWeapon
            {
                muzzle = holder.Transform,
                projectile = Bullet.Template,
                velocity = Bullet.Speed,
                shootFrequency = 0.5f,
                ammo = 1,
                minDamage = 10,
                maxDamage = 40,
                onInstantiateProjectile = { bullets.Add },
            }
        );
        Step();
    }

    [Theory]
    [InlineData(5, 40)]
    [InlineData(29, 25)]
    [InlineData(60, 10)]
    public void ABulletPassesItsOwnerAndFriendsAndWeakensWithDistance(float distance, int damage)
    {
        gun.ignoreTags = ["ShooterAI"];
        var (friend, target) = (Wall(3, 0.1f, "ShooterAI"), Wall(distance, 0.1f));
        gun.Shoot();
        Play(1.1f);
        Assert.Equal((100, 100 - damage), (friend.currentHealth, target.currentHealth));
        Assert.False(bullets.Single().Exists());
    }

    /// <summary>
    /// From 40, one thin plank leaves 24 and a second 14, six tenths each time with the fraction
    /// dropped. A third plank or one 0.4 m thick stops the bullet.
    /// </summary>
    [Theory]
    [InlineData(Bullet.Wood, 0.2f, 1, 24)]
    [InlineData(Bullet.Wood, 0.4f, 1, 0)]
    [InlineData(Bullet.Wood, 0.05f, 2, 14)]
    [InlineData(Bullet.Wood, 0.05f, 3, 0)]
    [InlineData(Bullet.Metal, 0.05f, 1, 0)]
    [InlineData("Untagged", 0.05f, 1, 0)]
    public void OnlyThinWoodLetsABulletThroughWhileItHasLife(string tag, float thickness, int walls, int damage)
    {
        for (int i = 0; i < walls; i++)
        {
            Wall(3 + i, thickness, tag);
        }
        var target = Wall(7, 0.1f);
        gun.Shoot();
        Play(0.4f);
        Assert.Equal(100 - damage, target.currentHealth);
        // Off metal the bullet flies back and is behind the gun after 0.4 s. In the other cases it
        // must not be.
        Assert.Equal(tag == Bullet.Metal, bullets[0].Exists() && bullets[0].Transform.Position.Z < 0);
    }

    [Fact]
    public void ShotsKeepTheirIntervalShareTheirDamageAndAMissIsRemoved()
    {
        List<bool> reports = [];
        (gun.projectilesPerShot, gun.ammo) = (4, 2);
        Fire();
        // Comes within the interval, so it neither fires nor reports. Without spread the first
        // shot sent out one pellet with a quarter of the damage: 10 / 4 gives 2, and 40 / 4 gives
        // 10.
        Fire();
        Assert.Equal([(2, 10)], bullets.Select(bullet => (bullet.minDamage, bullet.maxDamage)));

        // Longer than the 0.5 s interval, so the next shot is allowed.
        Play(0.6f);
        gun.dispersion = 0.5f;
        Fire();
        Assert.Equal(4, bullets.Skip(1).DistinctBy(bullet => bullet.instantiateData.Direction).Count());

        Play(0.6f);
        // The two rounds are spent, so this one clicks and reports false. The click starts the
        // interval too, which keeps the following call silent.
        Fire();
        Fire();
        Assert.Equal([true, true, false], reports);
        Play(Bullet.Lifetime);
        Assert.DoesNotContain(bullets, Existence.Exists);

        void Fire() => gun.Shoot(null, reports.Add);
    }

    /// <summary>
    /// The damage is 40 × (1 + 0.5 × 1) = 60. Both values are read from the bullet as it is made,
    /// so no time has to pass.
    /// </summary>
    [Fact]
    public void AChargedShotIsHarderAndFaster()
    {
        (gun.chargeWeapon, gun.chargeDamageMultiplier, gun.powerCharge) = (true, 1, 0.5f);
        gun.Shoot();
        Assert.Equal((60, 2 * Bullet.Speed), (bullets[0].maxDamage, bullets[0].instantiateData.Speed));
    }

    /// <summary>
    /// Its near face is at the given distance whatever its thickness, and its health starts at 100.
    /// </summary>
    private static ZelkHealthController Wall(float near, float thickness, string tag = "Untagged")
    {
        var wall = new SceneObject("Wall") { Tag = tag };
        wall.Transform.Position = Vec.Forward * (near + thickness / 2);
        wall.Add(new BoxCollider { Size = new(4, 4, thickness) });
        return wall.Add<ZelkHealthController>();
    }
}
