/*
 * Plays the weapon station through the keyboard: the giant is stood beside a weapon or the dummy,
 * a key is pressed, frames run, and the outcome is read from his hands, the dummy's health or the
 * scene tree. Take and TakeWhereItLies put a weapon in his grip, and Held then reports both hands
 * by weapon name. Each step needs its playing time before the next, because pick-ups, swings and
 * falls spread over many frames.
 */
using Gorrak.Content;
using Zelk;
using Zelk.vItemManager;
using Zelk.vMelee;
using static Gorrak.Content.WeaponStation;

namespace Gorrak.Tests.Actions;

public class WeaponTests : ActionScenario
{
    private static ZelkCollectMeleeControl Hands => The<ZelkCollectMeleeControl>();
    /// <summary>
    /// An empty hand reads as null, so comparing the whole pair also catches a weapon that went to
    /// the wrong hand.
    /// </summary>
    private static (string? Left, string? Right) Held =>
        (Hands.leftWeapon?.weapon?.Name, Hands.rightWeapon?.weapon?.Name);

    /// <summary>
    /// The damage is more than blows times base: three club blows total 4 * ClubDamage and two maul
    /// blows 3 * MaulDamage, so the combo's blows are not all worth the same.
    /// </summary>
    [Theory]
    [InlineData(ClubX, 3, 4 * Weapons.ClubDamage)]
    [InlineData(MaulX, 2, 3 * Weapons.MaulDamage)]
    public void EveryBlowOfAWeaponsComboLands(float x, int blows, int damage)
    {
        Take(x);
        Assert.Equal(Hands.rightWeapon!.weaponText, Hands.currentDisplay!.rightDisplay!.weaponText!.Text);
        StandAt(WeaponStation.Station, 0, DummyZ - 4.2f);
        var dummy = Named("Weapon dummy").Require<ZelkHealthController>();
        // Each press waits for the previous blow to take health, so the presses chain into one
        // combo instead of falling into the same swing.
        for (int i = 0; i < blows; i++)
        {
            float before = dummy.currentHealth;
            Press(Key.Mouse0);
            PlayUntil(() => dummy.currentHealth < before, 1.5f);
        }

        // The last swing runs out first, so damage it might still deal would upset the exact total
        // below.
        Play(1.2f);
        Assert.Equal(DummyHealth - damage, dummy.currentHealth);
        AssertFree();
    }

    [Fact]
    public void OnTheDummysMatOnlyAWeaponStrikes()
    {
        var dummy = Named("Weapon dummy").Require<ZelkHealthController>();
        StandAt(WeaponStation.Station, 0, DummyZ - 4.2f);
        Press(Key.Mouse0);
        // Bare hands are tried from the very spot where the club strikes later, so distance cannot
        // explain the unhurt dummy.
        Play(1.5f);
        Assert.Equal(DummyHealth, dummy.currentHealth);

        Take(ClubX);
        StandAt(WeaponStation.Station, 0, DummyZ - 4.2f);
        Press(Key.Mouse0);
        PlayUntil(() => dummy.currentHealth < DummyHealth, 1.5f);
        Play(1.2f);

        // Off the mat his fists are his own again.
        StandAt(WeaponStation.Station, ShieldX, PalletZ - 6);
        Assert.True(Player.weakAttackInput.useInput);
    }

    [Fact]
    public void ATwoHandedWeaponTakesBothHandsAndIsForgottenOnceDropped()
    {
        Take(MaulX);
        // The shield belongs in the left hand, yet taking it must also empty the right, since the
        // maul needs both. The club can then join the shield.
        Take(ShieldX);
        Assert.Equal(("Shield", null), Held);
        Take(ClubX);
        Assert.Equal(("Shield", "Club"), Held);
        // The maul was dropped earlier and no longer lies at MaulX, so it is fetched from its
        // present position.
        TakeWhereItLies("Maul");
        Assert.Equal((null, "Maul"), Held);

        (int drops, int disarmed) = (0, 0);
        Hands.rightWeapon!.OnDrop.Add(() => drops++);
        Hands.onUnequipMeleeWeapon.Add(() => disarmed++);
        StandAt(WeaponStation.Station, -9, 6);
        Press(Controls.DropRightKey);
        // The second press finds the hand already empty and must raise neither event again, hence
        // one call of each.
        Press(Controls.DropRightKey);
        Assert.Equal((1, 1), (drops, disarmed));
        Assert.False(Hands.isUsingTwoHandWeapon || Hands.currentDisplay!.rightDisplay!.weaponIcon!.IsActiveAndEnabled);

        Play(2);
        TakeWhereItLies("Maul");
        Assert.Equal((null, "Maul"), Held);
    }

    [Fact]
    public void AWeaponDroppedInMidSwingIsHarmless()
    {
        Take(ClubX);
        // The reference is taken while he holds the club, so it can still be checked after it has
        // left his hand.
        ZelkMeleeWeapon club = Hands.meleeManager!.rightWeapon!;
        Press(Key.Mouse0);
        // Waiting for the damage window makes the drop happen at the moment the club could hurt.
        PlayUntil(() => club.canApplyDamage, 1);
        Press(Controls.DropRightKey);
        Play(1);
        Assert.False(club.canApplyDamage);
    }

    [Fact]
    public void TheShieldStopsBlowsAndAPadDropsIt()
    {
        Take(ShieldX);
        int blocked = 0;
        Hands.meleeManager!.leftWeapon!.onDefense.Add(() => blocked++);
        Press(Key.Mouse1);
        Play(0.3f);
        Assert.True(IsIn("ShieldBlock"));
        StandAt(BlockStation.Station, 0, BlockStation.MarkZ);
        PlayUntil(() => blocked > 0, 6);
        Assert.Equal(Giant.MaxHealth, Giant.currentHealth);

        Press(Key.PadBack);
        Assert.Null(Held.Left);
        // Mouse1 is not pressed again: without the shield, the guard he already keeps must change
        // from ShieldBlock to Block.
        PlayUntil(() => IsIn("Block"), 1.5f);
    }

    [Theory]
    [InlineData(false, 0.15f)]
    [InlineData(true, 0.15f)]
    [InlineData(false, 0.5f)]
    [InlineData(true, 0.5f)]
    public void APickUpThatIsCutShortCostsNeitherHimNorTheWeapon(bool fatally, float after)
    {
        StandAt(WeaponStation.Station, ClubX, PalletZ - 2);
        Press(Key.E);
        Play(after);
        KnockOutAndRecover(fatally);
        AssertFree();
        // He keeps the club only if the knock was not fatal and came after PickUpMoment; a fatal
        // one leaves his right hand empty at either time. The club itself must exist in all four
        // cases.
        Assert.Equal(!fatally && after > GorrakChores.PickUpMoment, Held.Right is not null);
        Assert.NotNull(SceneObject.Find("Club"));
    }

    [Fact]
    public void HeSlingsHisWeaponToLiftAStone()
    {
        Take(ClubX);
        StandAt(WeaponStation.Station, -9, 6);
        Press(Key.G);
        Play(1.5f);
        // Being slung is judged by parentage: the first G puts the club under the back strap, the
        // second under the right hand's bone.
        Assert.True(Named("Club").Transform.IsInside(Named("Back strap").Transform));
        Press(Key.G);
        PlayUntil(() => Named("Club").Transform.IsInside(Giant.animator.GetBone(Bone.RightHand)!), 3);
    }

    [Fact]
    public void HeSlingsHisWeaponToClimbAndDrawsItOnTheRoof()
    {
        Take(ClubX);
        StandAt(LadderStation.Station, LadderStation.LowX, -4);
        Hold(Key.W);
        PlayUntil(() => IsIn("ClimbLadder"), 3);
        // No frame passes between seeing the climb and this check, so the weapon must be on his
        // back by the time the climb shows.
        Assert.True(The<WeaponSling>().IsSlung);
        PlayUntil(() => !The<WeaponSling>().IsSlung, 6);
        // The last argument is a tolerance of 0.1. W stays held, so the weapon has to come out as
        // his feet reach the roof, not halfway up.
        Assert.Equal(LadderStation.LowHeight, Feet.Y, 0.1f);
    }

    [Fact]
    public void AWeaponGoesToItsOwnEquipPointAndTakesOnlyTheNumbersItsItemHas()
    {
        SceneObject club = Named("Club");
        Transform special = Giant.Object.Child("Special", Vec.Up).Transform;
        // The new equip point and its name are set before Take, because the pick-up is what looks
        // for them.
        Hands.rightHandler.customHandlers.Add(special);
        club.GetInChildren<Zelk.ZelkCharacterController.vActions.ZelkCollectableStandalone>()!.targetEquipPoint =
            "Special";
        Take(ClubX);
        Assert.Same(special, club.Transform.Parent);
        AssertNear(special.Position, club.Transform.Position);

        var equipment = club.Add<ZelkMeleeEquipment>();
        // The item carries only a defense range, so 45 must replace that value while the damage
        // stays at ClubDamage.
        equipment.OnEquip(new vItem { attributes = [new(vItemAttributes.DefenseRange, 45)] });
        Assert.Equal(
            (45, Weapons.ClubDamage),
            (equipment.meleeWeapon!.defenseRange, equipment.meleeWeapon.damage.damageValue)
        );
    }

    private void TakeWhereItLies(string weapon)
    {
        // StandAt counts from the station, so its origin is subtracted from the world position.
        // The height check confirms that the weapon has come down before he stands one unit short
        // of it.
        Vector3 lying = Named(weapon).Transform.Position - TrainingYard.At(WeaponStation.Station);
        Assert.InRange(lying.Y, 0, 1);
        StandAt(WeaponStation.Station, lying.X, lying.Z - 1);
        Press(Key.E);
        Play(1.1f);
    }

    private void Take(float x)
    {
        StandAt(WeaponStation.Station, x, PalletZ - 2);
        Press(Key.E);
        Play(1.1f);
    }
}
