/*
 * Checks how a character's health takes harm: direct hits, recovery, armour, hazards met by touch
 * or by particles, and the events that answer a change. All but the hit-angle test get their
 * target from Victim, harm it through TakeDamage or a ZelkObjectDamage placed on it, and then read
 * currentHealth or a record of the events heard. Health starts at 100 unless a test sets
 * maxHealth, and the expected numbers count down from there.
 */
using Zelk;
using Zelk.ZelkCharacterController;

namespace Gorrak.Tests.Core;

public class DamageTests : Scenario
{
    /// <summary>
    /// Builds the target at the origin, tagged "Player" so that a hazard's tag list can pick it
    /// out. Without armour the modifier controller is still added, with an empty list. A frame is
    /// stepped before the health is returned, so a component added by the caller afterwards needs a
    /// step of its own.
    /// </summary>
    private ZelkHealthController Victim(ZelkHealthController? health = null, ZelkDamageModifier? armour = null)
    {
        var victim = new SceneObject("Victim") { Tag = "Player" };
        victim.Add(new Body { IsKinematic = true });
        victim.Add<SphereCollider>();
        health = victim.Add(health ?? new());
        victim.Add(new ZelkDamageModifierController { modifiers = armour is null ? [] : [armour] });
        Step();
        return health;
    }

    [Fact]
    public void AFatalHitIsAnnouncedInOrderAndKillsEvenOneWhoRecoversAtOnce()
    {
        var health = Victim(new() { maxHealth = 20, healthRecovery = 50 });
        List<string> heard = [];
        health.onStartReceiveDamage.Add(_ => heard.Add("start"));
        health.onChangeHealth.Add(value => heard.Add($"health {value}"));
        health.onDead.Add(_ => heard.Add("dead"));
        health.onReceiveDamage.Add(_ => heard.Add("hit"));
        // The hit of 30 exceeds the 20 there are, yet the event must report 0 and not -10. The
        // second played after it gives the recovery of 50 time to show: any later change of health
        // would add an entry and fail the exact match.
        health.TakeDamage(new ZelkDamage(30));
        Play(1);
        Assert.Equal(["start", "health 0", "dead", "hit"], heard);
    }

    [Fact]
    public void RecoveryWaitsAfterAHitAndResumesAfterBeingSwitchedOff()
    {
        var health = Victim(new() { healthRecovery = 10, healthRecoveryDelay = 1 });
        health.TakeDamage(new ZelkDamage(40));
        health.Object.SetActive(false);
        health.Object.SetActive(true);
        health.TakeDamage(new ZelkDamage(10));
        health.SetHealthRecovery(10);
        // 100 - 40 - 10 leaves 50, which must hold for 0.9 s of the 1 s delay. At 3 s in all, two
        // seconds of recovery at 10 a second make 70; a second recovery running alongside would
        // overshoot it.
        Play(0.9f);
        Assert.Equal(50, health.currentHealth);
        Play(2.1f);
        Assert.Equal(70, health.currentHealth, 0.5f);
    }

    [Theory]
    [InlineData(50, true, 100, 20)]
    [InlineData(15, false, 100, 25)]
    [InlineData(90, false, 100, 0)] // Larger than the hit, it must not heal.
    [InlineData(50, true, 30, 40)] // The hit that breaks it passes whole.
    public void ArmourLowersAHitOfForty(int value, bool percentage, float resistance, float lost)
    {
        var health = Victim(
            armour: new()
            {
                value = value,
                percentage = percentage,
                maxResistance = resistance,
            }
        );
        // Starting below the maximum leaves room for health to rise, so armour of 90 against a hit
        // of 40 would show up if it healed.
        health.ChangeHealth(60);
        health.TakeDamage(new ZelkDamage(40));
        Assert.Equal(60 - lost, health.currentHealth);
    }

    [Fact]
    public void AContinuousHazardHurtsAtOnceThenAtItsPaceUntilTheVictimLeaves()
    {
        var health = Victim();
        var fire = new SceneObject("Fire");
        fire.Add(new SphereCollider { IsTrigger = true });
        fire.Add(
            new ZelkObjectDamage
            {
                damage = new(10),
                continuousDamage = true,
                tags = ["Player"],
            }
        );
        Play(0.1f);
        Assert.Equal(90, health.currentHealth);
        // Two more hits of 10 by 1.2 s put the pace at about half a second. The 2 s played after
        // he is moved away would hold several more.
        Play(1.1f);
        Assert.Equal(70, health.currentHealth);
        health.Transform.Position = Vec.Up * 10;
        Play(2);
        Assert.Equal(70, health.currentHealth);
    }

    [Theory]
    [InlineData(false, 95)]
    [InlineData(true, 98)]
    public void TheParticleLimitCapsTheHitsOfOneFrame(bool limited, float left)
    {
        var health = Victim();
        var jet = new SceneObject("Jet");
        jet.Transform.Position = Vec.Down * 2;
        jet.Add(
            new ZelkObjectDamage
            {
                damage = new(1),
                collisionMethod = ZelkObjectDamage.CollisionMethod.Particles,
                limitParticleCollisionEvent = limited,
                maxParticleCollisionEvent = 2,
            }
        );
        // With no radius and no spread the five drops fly as one and land in the same frame, which
        // is what the limit counts over: 100 - 5 = 95 without it, 100 - 2 = 98 with it.
        jet.Add(
            new ParticleEmitter
            {
                Mesh = new MeshBuilder().Box(default, Vector3.One).Build("Drop"),
                Burst = 5,
                Speed = 10,
                Radius = 0,
                SpreadDegrees = 0,
                CollidesWith = LayerMask.All,
            }
        );
        Play(0.5f);
        Assert.Equal(left, health.currentHealth);
    }

    /// <summary>
    /// The larger component decides the side. The first two rows lie just inside a diagonal: (0.9,
    /// 1) is about 42 degrees and snaps to 0, (1, -0.9) is about 132 and snaps to 90.
    /// </summary>
    [Theory]
    [InlineData(0.9f, 1, 0)]
    [InlineData(1, -0.9f, 90)]
    [InlineData(-1, 0, -90)]
    [InlineData(0, -1, 180)]
    public void AHitComesFromOneOfFourSides(float x, float z, float side) =>
        Assert.Equal(side, new SceneObject("Victim").Transform.HitAngle(new(x, 0, z)));

    [Fact]
    public void HealthMarksAnswerEveryChangeAndDeathIsRelayedOnceALife()
    {
        var heard = "";
        var health = Victim(
            new ZelkCharacter
            {
                checkHealthEvents =
                [
                    new()
                    {
                        healthCompare = CheckHealthEvent.HealthCompare.LessThan,
                        healthToCheck = 50,
                        OnCheckHealth = { () => heard += " low" },
                    },
                    new() { healthToCheck = 50, OnCheckHealth = { () => heard += " half" } },
                ],
            }
        );
        health.Object.Add(new ZelkOnDeadTrigger { OnDead = { () => heard += " dead" } });
        Step();
        // Health runs 50, 40, 0 and stays at 0: "half" at exactly 50, "low" at 40, "low dead" at
        // 0, and nothing for the last hit on the dead. After the reset, dropping to 0 gives "low
        // dead" again.
        foreach (int hit in (int[])[50, 10, 40, 10])
        {
            health.TakeDamage(new ZelkDamage(hit));
        }
        health.ResetHealth();
        health.ChangeHealth(0);
        Assert.Equal(" half low low dead low dead", heard);
    }

    /// <summary>
    /// The list holds only "Fire", and the armour's 10 cancels the whole hit wherever it applies. A
    /// hit with no type counts as outside the list.
    /// </summary>
    [Theory]
    [InlineData(ZelkDamageModifier.FilterMethod.ApplyToAllInList, "Fire", 0)]
    [InlineData(ZelkDamageModifier.FilterMethod.ApplyToAllInList, null, 10)]
    [InlineData(ZelkDamageModifier.FilterMethod.ApplyToAllOutList, "Fire", 10)]
    [InlineData(ZelkDamageModifier.FilterMethod.ApplyToAllOutList, "Spikes", 0)]
    public void ArmourCanBeMadeForSomeKindsOfHarm(ZelkDamageModifier.FilterMethod filter, string? type, float lost)
    {
        var health = Victim(
            armour: new()
            {
                filterMethod = filter,
                damageTypes = ["Fire"],
                value = 10,
            }
        );
        health.TakeDamage(new ZelkDamage(10) { damageType = type });
        Assert.Equal(100 - lost, health.currentHealth);
    }
}
