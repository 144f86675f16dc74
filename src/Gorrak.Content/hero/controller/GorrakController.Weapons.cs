using Zelk.vMelee;

namespace Gorrak.Content;

public sealed partial class GorrakController
{
    /// <summary>The weapons' "AttackID"s.</summary>
    public const int ClubId = 2,
        MaulId = 3;

    /// <summary>Their "DefenseID"s; bare arms have 0.</summary>
    public const int ShieldGuardId = 1,
        WeaponGuardId = 2;

    /// <summary>The "MoveSet_ID" in which his right arm carries a weapon.</summary>
    public const int ArmedMoveSet = 1;

    private void AddWeapons()
    {
        AddCombo(
            ClubId,
            Swing("Club.ClubForehand", GorrakSwings.ClubForehand(), 1),
            Swing("Club.ClubBackhand", GorrakSwings.ClubBackhand(), 1),
            Swing("Club.ClubSmash", GorrakSwings.ClubSmash(), 2)
        );
        AddCombo(
            MaulId,
            Swing("Maul.MaulSweep", GorrakSwings.MaulSweep(), 1),
            Swing("Maul.MaulSlam", GorrakSwings.MaulSlam(), 2)
        );
        AddGuard("ShieldBlock", ShieldGuardId, GorrakSwings.ShieldGuard());
        AddGuard("WeaponBlock", WeaponGuardId, GorrakSwings.WeaponGuard());

        // The parameter is eased, so it is tested halfway between the move sets.
        const float Halfway = ArmedMoveSet / 2f;
        AnimatorState carry = rightArm.State("CarryWeapon", GorrakSwings.Carry());
        rightArm[Empty].CutTo(carry, 0.25f, When.Above("MoveSet_ID", Halfway));
        carry.CutTo(rightArm[Empty], 0.2f, When.Below("MoveSet_ID", Halfway));
    }

    private AnimatorState Swing(string path, Keys keys, int damageMultiplier) =>
        Blow(path, keys, vAttackType.MeleeWeapon, damageMultiplier, vBodyMember.RightArm);
}
