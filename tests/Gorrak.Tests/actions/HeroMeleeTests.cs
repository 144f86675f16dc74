/*
 * Checks the player's fighting: punches and kicks on the bags, the guard, the two powers on Alpha1
 * and Tab, and the states that forbid them. Tests press a key, advance the game and read the
 * outcome from health, stamina, the player's flags or the interface. The powers draw on a filler
 * held by the shared UiManager, so tests that use them fill it first.
 */
using Gorrak.Content;
using Zelk;
using Zelk.ZelkCharacterController;

namespace Gorrak.Tests.Actions;

public class HeroMeleeTests : YardScenario
{
    [Fact]
    public void Punches_swing_the_bag_and_drain_its_bar_until_it_comes_off()
    {
        SceneObject bag = Named("Punching bag");
        var health = bag.Require<ZelkHealthController>();
        var bar = bag.GetInChildren<Zelk_SpriteHealth>()!;
        StandAt(BagStation.Station, BagStation.PlainX, BagStation.BagZ - 3);
        Vector3 rest = bag.Transform.Position;

        Press(Key.Mouse0);
        PlayUntil(() => health.currentHealth < BagStation.Health, 0.6f);
        // The first blow takes 25, and a second one inside the counter's time has to show the sum
        // of 50 instead of starting again at 25.
        Assert.Equal("25", bar._damageCounter.Text);
        Assert.True(Giant.currentStamina < Giant.maxStamina);
        PlayUntil(() => bag.Transform.Position.Z > rest.Z + 0.7f, 1);

        // A blow that follows soon after adds to the counter.
        Press(Key.Mouse0);
        PlayUntil(() => health.currentHealth < BagStation.Health - 25, 1);
        Assert.Equal("50", bar._damageCounter.Text);

        // The limit of 40 punches keeps a bag that never dies from hanging the run; the check of
        // the joint below then fails instead.
        for (int i = 0; i < 40 && !health.isDead; i++)
        {
            Press(Key.Mouse0);
            Play(0.3f);
        }

        // The joint holding the bag has let go of its body, so the bag must drop by itself and its
        // bar must vanish.
        Assert.Null(bag.Require<SpringJoint>().ConnectedBody);
        PlayUntil(() => bag.Transform.Position.Y < rest.Y - 0.8f && !bar.Exists(), 2);
    }

    [Fact]
    public void Armour_halves_a_kick_and_the_next_kick_breaks_it()
    {
        var health = Named("Armoured bag").Require<ZelkHealthController>();
        StandAt(BagStation.Station, BagStation.ArmouredX, BagStation.BagZ - 2.6f);
        // A full kick takes 50 and armour halves the first to 25, so health goes from 200 to 175.
        // With the armour broken the second kick counts in full and leaves 125.
        foreach (int left in (int[])[175, 125])
        {
            Press(Key.R);
            PlayUntil(() => IsIn("RightFrontKick"), 0.3f);
            Play(4);
            Assert.Equal(left, health.currentHealth);
        }
    }

    [Theory]
    [InlineData(false, 0, true)]
    [InlineData(true, 0, false)]
    [InlineData(true, 180, true)]
    public void A_raised_guard_stops_blows_from_the_front(bool guards, float yaw, bool hurts)
    {
        if (guards)
        {
            Press(Key.Mouse1);
        }

        float? dealt = null;
        // Only the first blow is kept, as later ones find the value already set. A blocked blow is
        // still reported, with a damage of zero, so null means that none has come yet.
        Giant.onStartReceiveDamage.Add(damage => dealt ??= damage.damageValue);
        StandAt(BlockStation.Station, 0, BlockStation.MarkZ, yaw: yaw);
        PlayUntil(() => dealt is not null, 5);
        Assert.Equal(guards, Player.isBlocking);
        Assert.Equal(hurts ? BlockStation.Damage : 0, dealt);
        // Stamina pays only for a blow that the guard stops. One from behind a raised guard hurts
        // him and costs none.
        Assert.Equal(!hurts, Giant.currentStamina < Giant.maxStamina);

        // Behind his guard he doesn't flinch, even from a blow that gets round it.
        Assert.Equal(!guards, TryPlayUntil(() => IsIn("FrontHit") || IsIn("BackHit"), 0.5f));

        // The button switches the guard over: this press lowers a raised one and raises a lowered
        // one.
        Press(Key.Mouse1);
        Assert.Equal(!guards, Player.isBlocking);
    }

    [Theory]
    [InlineData(Key.Alpha1, Key.Tab)]
    [InlineData(Key.Tab, Key.Alpha1)]
    public void A_power_refused_during_the_other_neither_freezes_him_nor_is_spent(Key first, Key second)
    {
        for (int hit = 0; hit < 5; hit++)
        {
            UiManager.Instance.IncreaseFiller();
        }

        Press(first);
        Play(0.3f);
        Press(second);
        bool roared = first == Key.Alpha1;
        Assert.Equal((roared, !roared), (Player.isRoaring, Player.isPushClap));
        // The roar shows as spent by refilling and the clap as unspent by its button staying
        // usable. After a roar both are true, after a clap both are false, so the refused power is
        // still there in either case.
        Assert.Equal(roared, UiManager.Instance.bDA.isFilling);
        Assert.Equal(roared, UiManager.Instance.clapButton.Interactable);

        // Reaching speed again shows that the refused key did not leave him locked in place.
        Hold(Key.D);
        PlayUntil(() => Speed > 5, 10);
    }

    [Theory]
    [InlineData(Key.Alpha1, Key.Tab)]
    [InlineData(Key.Tab, Key.Alpha1)]
    public void Each_power_is_his_again_three_seconds_after_the_other(Key first, Key second)
    {
        for (int hit = 0; hit < 5; hit++)
        {
            UiManager.Instance.IncreaseFiller();
        }

        bool Plays(Key key) => key == Key.Alpha1 ? Player.isRoaring : Player.isPushClap;
        Press(first);
        Play(2.6f);
        Press(second);
        // At 2.6 seconds the other power is still refused, and at 3.1 it must play. The refused
        // press therefore must not start the wait over.
        Assert.False(Plays(second), "too soon");
        Play(0.5f);
        Press(second);
        Assert.True(Plays(second), "refused for good");
    }

    [Theory]
    [InlineData(Key.Alpha1, false)]
    [InlineData(Key.Tab, false)]
    [InlineData(Key.Alpha1, true)]
    [InlineData(Key.Tab, true)]
    public void A_power_roots_him_to_the_spot_while_it_plays(Key power, bool walking)
    {
        for (int hit = 0; hit < 5; hit++)
        {
            UiManager.Instance.IncreaseFiller();
        }

        if (walking)
        {
            Hold(Key.W);
            Play(0.5f);
        }

        Press(power);
        Release(Key.W);
        // The key stays down while the power plays, so a sideways input of zero means that it is
        // being ignored, not that none is given.
        Hold(Key.D);
        Play(0.3f);
        Assert.Equal(0, Giant.input.X);
        Press(Key.Space);
        Press(Key.Q);
        Press(Key.C);
        Play(0.1f);
        Assert.False(Giant.isJumping || Giant.inJumpStarted, "he jumps");
        Assert.False(Giant.isRolling, "he rolls");
        Assert.False(IsIn("PickStone"), "he lifts a stone");
    }

    [Fact]
    public void He_lifts_a_stone_only_standing_still()
    {
        Hold(Key.W);
        Play(0.5f);
        Press(Key.C);
        Play(0.1f);
        Assert.False(IsIn("PickStone"));
        Release(Key.W);
        PlayUntil(() => Speed < 0.1f, 2);
        Press(Key.C);
        PlayUntil(() => IsIn("PickStone"), 0.5f);
    }

    [Fact]
    public void Unarmed_attacks_can_be_forbidden()
    {
        var rule = Giant.Object.Add<ZelkBlockUnarmedAttack>();
        // The rule forbids attacks as soon as it is added, without being switched on; the steps
        // give it time to take hold.
        Step(2);
        Press(Key.Mouse0);
        Assert.False(Player.isAttacking);

        rule.SetActiveUnarmedAttack(true);
        Press(Key.Mouse0);
        Assert.True(Player.isAttacking);
    }

    [Fact]
    public void Floored_he_neither_guards_nor_spends_his_roar_nor_saves_up_a_punch()
    {
        Press(Key.Mouse1);
        Giant.TakeDamage(new ZelkDamage(1) { activeRagdoll = true });
        Step();
        Assert.False(Player.isBlocking);
        while (Giant.ragdolled)
        {
            Press(Key.Alpha1);
            Press(Key.Mouse0);
            Press(Key.R);
            // He may get up during the presses of this round, when a roar is allowed again, so the
            // roar is ruled out only while he is still down.
            Assert.False(Giant.ragdolled && Player.isRoaring);
            Assert.True(Clock.Time < 10);
        }
        Assert.False(UiManager.Instance.bDA.isFilling);
        // Full stamina shows that no punch or kick pressed on the ground was carried out once he
        // rose.
        Assert.Equal(Giant.maxStamina, Giant.currentStamina);
    }
}
