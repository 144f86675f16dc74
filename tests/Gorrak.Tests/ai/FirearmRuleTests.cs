/*
 * Checks damage, piercing and the firing interval of vShooterWeapon with a bare projectile that
 * has only a body and its control. The constructor builds the gun and steps once; a test then
 * changes the gun's fields, puts up boards if it needs them, and shoots. Boards add the damage
 * they take to the shared hits list, so its order is the order of impact.
 */
using Zelk;
using Zelk.vShooter;

namespace Gorrak.Tests;

/// <summary>A weapon on its own, fired along +z at boards that count their damage.</summary>
public class FirearmRuleTests : Scenario
{
    private readonly vShooterWeapon gun;
    private readonly List<float> hits = [];

    public FirearmRuleTests()
    {
        var holder = new SceneObject("Gun");
        gun = holder.Add(
            new vShooterWeapon
            {
                muzzle = holder.Transform,
                ammo = 1,
                velocity = 100,
                minDamage = 10,
                maxDamage = 40,
                shootFrequency = 0.5f,
                projectile = new Template(
                    "Bullet",
                    root =>
                    {
                        root.Add(new Body { UseGravity = false });
                        root.Add<vProjectileControl>();
                    }
                ),
            }
        );
        Step();
    }

    /// <summary>
    /// Damage falls from 40 near by to 10 far off, with 25 at 29 m. Pellets share it, fractions
    /// dropped: 40 / 3 gives 13 each. A charge raises it by charge times multiplier: 40 × (1 + 0.5
    /// × 2) = 80.
    /// </summary>
    [Theory]
    [InlineData(5, 1, 0, 0, new float[] { 40 })]
    [InlineData(29, 1, 0, 0, new float[] { 25 })]
    [InlineData(60, 1, 0, 0, new float[] { 10 })]
    [InlineData(5, 4, 0, 0, new float[] { 10 })] // Without spread only one pellet leaves.
    [InlineData(5, 3, 0.5f, 0, new float[] { 13, 13, 13 })]
    [InlineData(5, 1, 0, 0.5f, new float[] { 80 })]
    public void DamageGoesByDistancePelletsAndCharge(
        float distance,
        int pellets,
        float spread,
        float charge,
        float[] expected
    )
    {
        Board(distance);
        (gun.projectilesPerShot, gun.dispersion) = (pellets, spread);
        (gun.chargeWeapon, gun.chargeDamageMultiplier, gun.powerCharge) = (true, 2, charge);
        gun.Shoot();
        Play(1);
        Assert.Equal(expected, hits);
        Assert.Null(SceneObject.FindComponent<vProjectileControl>());
    }

    [Fact]
    public void ABulletSparesItsShooterAndHisKindAndWearsOutOnThinWalls()
    {
        // A child of the gun counts as the shooter himself, so the bullet must pass it although it
        // stands first in line.
        Board(0.3f).Transform.SetParent(gun.Transform);
        Board(2).Tag = "ShooterAI";
        Array.ForEach([4, 5, 6, 7], z => Board(z));
        gun.ignoreTags = ["ShooterAI"];
        // The projectile template sets no life settings, so they are given to the bullet as it is
        // made. Each 0.1 m board is thin enough to cross, halves the damage and costs 40 life. The
        // third uses up what is left, and the board at 7 m is not hit.
        gun.onInstantiateProjectile.Add(bullet =>
            bullet.bulletLifeSettings = new()
            {
                bulletLostLifeList =
                [
                    new()
                    {
                        layers = LayerMask.Of(Layers.Default),
                        reduceLife = 40,
                        maxThicknessToCross = 0.2f,
                        damageReducePercentage = 50,
                    },
                ],
            }
        );
        gun.Shoot();
        Play(1);
        Assert.Equal([40, 20, 10], hits);
    }

    [Fact]
    public void ShotsAndEmptyClicksKeepTheInterval()
    {
        gun.ammo = 2;
        var reports = new List<bool>();
        // Shoot is called in each of the 110 frames, but calls within the 0.5 s interval report
        // nothing. Two shots are followed by two empty clicks, which keep the same interval.
        for (int frame = 0; frame < 110; frame++)
        {
            gun.Shoot(sender: null, reports.Add);
            Step();
        }
        Assert.Equal([true, true, false, false], reports);
    }

    private SceneObject Board(float z)
    {
        var board = new SceneObject("Board");
        // Adding half the thickness puts the near face exactly at z.
        board.Add(new BoxCollider { Size = new(4, 4, 0.1f), Centre = Vec.Forward * (z + 0.05f) });
        board.Add(new ZelkHealthController { isImmortal = true }).onReceiveDamage.Add(hit => hits.Add(hit.damageValue));
        return board;
    }
}
