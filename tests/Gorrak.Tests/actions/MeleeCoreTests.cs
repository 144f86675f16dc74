/*
 * Tests melee hits, recoil, blocking and weapon effects on a bare stage, without the giant or the
 * yard. Bout builds a fighter whose looping state opens and closes the damage window of a fist
 * that already overlaps the target. The target's tag decides whether contact counts as a hit or as
 * striking a wall. The tests then count damage or recoils over time, or swap weapons in the
 * fighter's hands.
 */
using Zelk;
using Zelk.vMelee;

namespace Gorrak.Tests.Actions;

public class MeleeCoreTests : Scenario
{
    /// <summary>A fighter who swings once a second, with a fist that rests in a target.</summary>
    private (ZelkMeleeManager, ZelkHealthController) Bout(
        string targetTag,
        int multiplier = 0,
        int percentage = 100,
        int modifier = 1
    )
    {
        // Fist and target both sit one unit ahead of the origin, so they touch throughout. Nothing
        // but the damage window, from 0.3 to 0.6 of each loop, decides when a hit may land.
        Stage(() =>
        {
            var fighter = new SceneObject("Fighter");
            var fist = fighter.Child("Fist", Vec.Forward);
            fist.Add(new Body { IsKinematic = true });
            fist.Add(
                new ZelkMeleeAttackObject
                {
                    attackObjectName = vBodyMember.RightArm,
                    damageModifier = modifier,
                    hitBoxes = [fist.Add(new ZelkHitBox { damagePercentage = percentage })],
                }
            );
            fighter.Add(new ZelkMeleeManager { Members = [new() { bodyPart = vBodyMember.RightArm }] });
            Core.StateBehaviourTests.Looping(
                fighter,
                () =>
                    new ZelkMeleeAttackControl
                    {
                        startDamage = 0.3f,
                        endDamage = 0.6f,
                        damageMultiplier = multiplier,
                    }
            );

            var target = new SceneObject("Target") { Tag = targetTag };
            target.Transform.Position = Vec.Forward;
            target.Add<BoxCollider>();
            // Even the wall gets a health controller, so that its untouched health can be checked.
            target.Add<ZelkHealthController>();
        });
        return (The<ZelkMeleeManager>(), The<ZelkHealthController>());
    }

    /// <summary>
    /// The rows fit ten points times the multiplier, with 0 counting as 1, times the percentage,
    /// plus the modifier: 10 x 3 + 1 = 31, and 10 x 50% - 1 = 4. The modifier is thus not cut by
    /// the percentage.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 1, 11)]
    [InlineData(3, 100, 1, 31)]
    [InlineData(1, 50, 1, 6)]
    [InlineData(1, 50, -1, 4)]
    public void EachSwingHitsOnceInsideItsWindow(int multiplier, int percentage, int modifier, int damage)
    {
        var (_, target) = Bout("Enemy", multiplier, percentage, modifier);
        // At 0.2 s the first window has not opened. By 1.9 s two windows have come and gone, from
        // 0.3 to 0.6 and from 1.3 to 1.6, and each may hurt once however many frames the fist
        // stays in the target.
        Play(0.2f);
        Assert.Equal(100, target.currentHealth);
        Play(1.7f);
        Assert.Equal(100 - 2 * damage, target.currentHealth);
    }

    [Fact]
    public void AWallGivesARecoilInsteadOfDamage()
    {
        var (fighter, wall) = Bout("Untagged");
        int recoils = 0;
        fighter.onRecoilHit.Add(_ => recoils++);
        Play(1);
        Assert.Equal((1, 100f), (recoils, wall.currentHealth));
    }

    [Fact]
    public void TheLeftHandGuardsFirstAndOnlyDrawnWeaponsCount()
    {
        var (fighter, _) = Bout("Enemy");
        var shield = new SceneObject("Shield").Add(
            new ZelkMeleeWeapon { meleeType = vMeleeType.OnlyDefense, defenseID = 1 }
        );
        var sword = new SceneObject("Sword").Add(
            new ZelkMeleeWeapon
            {
                meleeType = vMeleeType.AttackAndDefense,
                defenseID = 2,
                attackID = 7,
            }
        );
        // With both hands armed the shield's defence 1 wins over the sword's 2, while the attack
        // comes from the sword.
        fighter.SetLeftWeapon(shield.Object);
        fighter.SetRightWeapon(sword);
        Assert.Equal((1, 7), (fighter.GetDefenseID(), fighter.GetAttackID()));
        Assert.False(fighter.CanBlockAttack(Vec.Back));

        // Hiding the shield without taking it from his hand must be enough for the sword to take
        // over the guard, with the animation flipped to the other side.
        shield.Object.SetActive(false);
        Assert.Equal(2, fighter.GetDefenseID());
        Assert.True(fighter.Require<Animator>().GetBool("FlipAnimation"));

        sword.Object.Destroy();
        Step();
        Assert.Equal((0, 0), (fighter.GetDefenseID(), fighter.GetAttackID()));
    }

    [Theory]
    [InlineData("Enemy", true)]
    [InlineData("Untagged", false)]
    public void AWeaponSoundsItsHitOrSparksOffAWallAndItsSpeakerGoes(string targetTag, bool hurts)
    {
        SoundClip thud = new("Thud", 0.2f, _ => { }),
            clang = new("Clang", 0.2f, _ => { });
        var (fighter, _) = Bout(targetTag);
        // The bare fist is taken out first, so that whatever is heard or seen comes from the club.
        fighter.Members.Clear();
        var club = fighter.Object.Child("Club", Vec.Forward);
        club.Add(new Body { IsKinematic = true });
        fighter.SetRightWeapon(club.Add(new ZelkMeleeWeapon { hitBoxes = [club.Add<ZelkHitBox>()] }));
        club.Add(
            new ZelkHitEffects
            {
                audioSource = SoundObject.Plain,
                hitSounds = [thud],
                recoilSounds = [clang],
                recoilParticles = [new Template("Sparks", _ => { })],
            }
        );
        Step();

        // The attack is opened directly, so the test need not wait for the swing to reach its
        // window.
        fighter.SetActiveAttack(vBodyMember.RightArm, vAttackType.MeleeWeapon);
        Step(3);
        Assert.Equal((hurts, !hurts), (Audio.IsSounding(thud), Audio.IsSounding(clang)));
        Assert.Equal(hurts, SceneObject.Find("Sparks") is null);
        // The clips are made with a length of 0.2, so after 0.3 s the object that played the sound
        // should have gone.
        Play(0.3f);
        Assert.Null(SceneObject.FindComponent<ZelkAudioSurfaceControl>());
    }
}
