/*
 * Hurts, drops and kills the hero, then checks his health, his animation state, whether he is
 * limp, and what the HUD shows. Most tests stand him at a station or set his health directly, then
 * play until a condition holds. Where nothing is asserted after PlayUntil, the wait is itself the
 * check, while TryPlayUntil hands back whether the condition came true in time.
 */
using Gorrak.Content;
using Zelk;
using Zelk.ZelkCharacterController;

namespace Gorrak.Tests.Core;

public class HeroHarmTests : YardScenario
{
    [Theory]
    [InlineData(HazardStation.CoalsX, "Fire")]
    [InlineData(HazardStation.SpikesX, "Spikes")]
    [InlineData(HazardStation.FlameX, "Fire")]
    public void Each_hazard_hurts_and_the_hud_shows_it(float x, string type)
    {
        string? hurtBy = null;
        Giant.onReceiveDamage.Add(damage => hurtBy = damage.damageType);
        StandAt(HazardStation.Station, x, -7);
        Hold(Key.W);
        PlayUntil(() => hurtBy == type, 2);
        // The event comes with the blow; the HUD gets two more frames to show it.
        Step(2);

        var hud = The<ZelkHUDController>();
        Assert.True(hud.damageImage!.Colour.A > 0.1f);
        Assert.True(hud.healthSlider!.Value < Giant.MaxHealth);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(100_000, false)]
    public void A_blow_makes_him_flinch_unless_it_kills_him(int damage, bool flinches)
    {
        Giant.TakeDamage(new ZelkDamage(damage));
        // A blow of 1 must start the flinch within half a second. One of 100,000 must let that
        // time run out without it, and leave him in Dead.
        Assert.Equal(flinches, TryPlayUntil(() => IsIn("FrontHit"), 0.5f));
        Assert.Equal(!flinches, IsIn("Dead"));
    }

    /// <summary>
    /// Each blow pulses his two reaction triggers, and a firefight's bullets hit him many times a second: a trigger is set
    /// at once and gone a moment later, and pulse after pulse leaves no garbage.
    /// </summary>
    [Fact]
    public void His_reaction_triggers_pulse_blow_after_blow_without_garbage()
    {
        var giant = Giant;
        var animator = giant.Require<Animator>();
        // The names are turned into ids here, outside the measured stretch, so that only setting
        // the triggers is counted.
        int[] triggers = [NameId.Of("TriggerReaction"), NameId.Of("ResetState")];
        (long Bytes, bool Set, bool Gone) Blow()
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            foreach (int trigger in triggers)
            {
                giant.SetTrigger(trigger);
            }
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            bool set = animator.GetBool(triggers[0]) && animator.GetBool(triggers[1]);
            Play(0.3f);
            return (bytes, set, !animator.GetBool(triggers[0]) && !animator.GetBool(triggers[1]));
        }

        // The first blow's result is dropped, so that one-time allocations fall in it; the three
        // after it must allocate exactly 0 bytes.
        Blow();
        var later = new[] { Blow(), Blow(), Blow() };
        Assert.All(later, blow => Assert.Equal((0L, true, true), blow));
    }

    [Fact]
    public void First_aid_waits_for_a_hurt_hero_and_gems_do_not()
    {
        // Counts the pick-ups of that name still in the yard; one that is taken drops out of the
        // count.
        int Left(string name) => Named("Pick-ups").Transform.Children.Count(item => item.Name == name);

        StandAt(ItemStation.Station, ItemStation.HealthX, -6);
        Assert.Equal(3, Left("First aid"));

        // Unhurt, he left all three in place. At 10 he takes just one, which the exact health and
        // the count of 2 both confirm.
        Giant.ChangeHealth(10);
        StandAt(ItemStation.Station, ItemStation.HealthX, 2);
        Assert.Equal(10 + ItemStation.Healing, Giant.currentHealth);
        Assert.Equal(2, Left("First aid"));

        StandAt(ItemStation.Station, ItemStation.GemX, 2);
        PlayUntil(() => Left("Gem") == 2, 2);
    }

    [Fact]
    public void The_towers_can_be_leapt_one_by_one()
    {
        StandAt(DropStation.Station, DropStation.Towers[0].X, DropStation.Towers[0].Z - 10);
        Hold(Key.W);
        Press(Key.Space);
        // He lets go 3 m short of the tower's centre, so that he comes down on its top instead of
        // running over it.
        PlayUntil(() => On(DropStation.Station).Z > DropStation.Towers[0].Z - 3, 3);
        Release(Key.W);
        PlayUntil(() => Giant.isGrounded, 2);
        Play(0.3f);
        // The first tower's top is a quarter of the full height, which is that of the fourth,
        // Towers[3].
        Assert.Equal(DropStation.Height / 4, Feet.Y, 0.2f);
    }

    [Fact]
    public void The_high_drop_hurts_and_floors_him_and_he_gets_up_and_walks_on()
    {
        StandAt(DropStation.Station, DropStation.Towers[3].X, DropStation.Towers[3].Z, DropStation.Height, yaw: 180);
        Hold(Key.W);
        PlayUntil(() => Giant.ragdolled, 4);
        Release(Key.W);
        Assert.InRange(Giant.currentHealth, 60, 80);

        // Which clip plays depends on how he comes to lie, so either will do.
        PlayUntil(() => IsIn("StandUp@FromBack") || IsIn("StandUp@FromBelly"), 10);
        // He must be neither limp nor still in the get-up action before the run is tried.
        PlayUntil(() => !Giant.ragdolled && !Giant.customAction, 5);
        Hold(Key.D);
        Play(1);
        Assert.Equal(GorrakGaits.RunSpeed, Speed, 0.5f);
        Assert.Equal(0, Feet.Y, 0.2f);
    }

    [Fact]
    public void A_landing_that_he_was_spared_does_not_floor_him_afterwards()
    {
        Giant.SetJumpMultiplier(2);
        StandAt(BagStation.Station, 0, -25, y: 60);
        PlayUntil(() => Giant.isGrounded, 3);
        Step(2);
        // The multiplier goes back to normal only once he is down; a fall still held against him
        // would floor him in the half second that follows.
        Giant.ResetJumpMultiplier();
        Play(0.5f);
        Assert.False(Giant.ragdolled);
    }

    [Fact]
    public void The_mine_floors_him()
    {
        StandAt(HazardStation.Station, HazardStation.MineX, -5);
        Hold(Key.W);
        PlayUntil(() => Giant.ragdolled, 2);
    }

    [Fact]
    public void He_dies_on_the_coals_and_the_yard_starts_over()
    {
        Giant.ChangeHealth(20);
        StandAt(HazardStation.Station, HazardStation.CoalsX, 0);
        PlayUntil(() => IsIn("Dead"), 2);
        Assert.Equal("You are Dead!", The<ZelkHUDController>().fadeText!.Text);

        Vector3 lies = Feet;
        // Running and jumping are both asked for, and a dead hero must stay within 0.1 m of where
        // he lies.
        Hold(Key.S);
        Press(Key.Space);
        Play(1);
        AssertNear(lies, Feet, 0.1f);
        Release(Key.S);

        // The yard starting over brings a living hero, so the scene is searched afresh in each
        // frame until one is found that isn't dead.
        PlayUntil(() => SceneObject.FindComponent<ZelkThirdPersonController>() is { isDead: false }, 6);
        AssertNear(TrainingYard.Start, Feet, 0.1f);
    }

    [Fact]
    public void Killed_in_the_air_he_falls_to_the_ground_before_his_components_go()
    {
        ZelkThirdPersonController giant = Giant;
        giant.removeComponentsAfterDie = true;
        // Taken while he is alive, because his height is read after the controller has gone.
        Transform body = giant.Transform;
        Press(Key.Space);
        Play(1.9f);
        giant.ChangeHealth(0);
        PlayUntil(() => !giant.Exists(), 4.5f);
        Assert.Equal(0, body.Position.Y, 0.2f);
    }

    [Fact]
    public void Killed_as_he_takes_off_he_rises_no_further_than_his_speed_carries_him()
    {
        Press(Key.Space);
        PlayUntil(() => !Giant.isGrounded, 1);
        Giant.ChangeHealth(0);
        // Passing means running out of time: in two seconds his feet never get above 6 m.
        Assert.False(TryPlayUntil(() => Feet.Y > 6, 2));
    }

    [Theory]
    [InlineData(ZelkCharacter.DeathBy.AnimationWithRagdoll, false)]
    [InlineData(ZelkCharacter.DeathBy.Ragdoll, true)]
    public void He_can_die_limp_after_his_clip_or_in_place_of_it(ZelkCharacter.DeathBy way, bool atOnce)
    {
        Giant.deathBy = way;
        Giant.ChangeHealth(0);
        Play(0.3f);
        // After 0.3 s only the way that replaces the clip has made him limp; the other gets up to
        // 3 s more.
        Assert.Equal(atOnce, Giant.ragdolled);
        PlayUntil(() => Giant.ragdolled, 3);
    }
}
