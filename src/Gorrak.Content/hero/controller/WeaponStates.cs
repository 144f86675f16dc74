/*
 * Registers the club's and the maul's swings as combos and adds both guards through the BlowStates
 * it is given, then wires the weapon-carrying pose on the RightArm layer. That pose follows
 * MoveSet_ID alone and is independent of the blows.
 */
using Zelk.vMelee;
using static Gorrak.Content.GorrakController;
using static Gorrak.Content.GorrakLayers;

namespace Gorrak.Content;

/// <summary>Gorrak's swings and guards with the yard's weapons, and the arm that carries one.</summary>
internal static class WeaponStates
{
    public static void Add(GorrakLayers layers, BlowStates blows)
    {
        // Arguments are evaluated in order, so the three swings are made first and reach AddCombo
        // in this sequence. The last carries a damage multiplier of 2 against 1 for the others.
        blows.AddCombo(
            ClubId,
            Swing(blows, "Club.ClubForehand", GorrakSwings.ClubForehand(), 1),
            Swing(blows, "Club.ClubBackhand", GorrakSwings.ClubBackhand(), 1),
            Swing(blows, "Club.ClubSmash", GorrakSwings.ClubSmash(), 2)
        );
        blows.AddCombo(
            MaulId,
            Swing(blows, "Maul.MaulSweep", GorrakSwings.MaulSweep(), 1),
            Swing(blows, "Maul.MaulSlam", GorrakSwings.MaulSlam(), 2)
        );
        blows.AddGuard("ShieldBlock", ShieldGuardId, GorrakSwings.ShieldGuard());
        blows.AddGuard("WeaponBlock", WeaponGuardId, GorrakSwings.WeaponGuard());

        // The parameter is eased, so it is tested halfway between the move sets.
        const float Halfway = ArmedMoveSet / 2f;
        AnimatorState carry = layers.RightArm.State("CarryWeapon", GorrakSwings.Carry());
        // One threshold serves both ways: were ArmedMoveSet 4, the arm would take up the pose
        // above 2 and drop it below 2.
        layers.RightArm[Empty].CutTo(carry, 0.25f, When.Above("MoveSet_ID", Halfway));
        carry.CutTo(layers.RightArm[Empty], 0.2f, When.Below("MoveSet_ID", Halfway));
    }

    private static AnimatorState Swing(BlowStates blows, string path, Keys keys, int damageMultiplier) =>
        blows.Blow(path, keys, vAttackType.MeleeWeapon, damageMultiplier, vBodyMember.RightArm);
}
