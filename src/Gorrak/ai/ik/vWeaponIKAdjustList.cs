namespace Zelk.vShooter;

/// <summary>A character's adjustments for every family of weapons.</summary>
public class vWeaponIKAdjustList
{
    // Where the support hand sits against a weapon's grip point, for weapons in the right and in the left hand.
    public Vector3 ikTargetPositionOffsetR;
    public Vector3 ikTargetRotationOffsetR;
    public Vector3 ikTargetPositionOffsetL;
    public Vector3 ikTargetRotationOffsetL;

    public List<vWeaponIKAdjust?> weaponIKAdjusts = [];

    public vWeaponIKAdjust? GetWeaponIK(string category) =>
        weaponIKAdjusts.Find(adjust => adjust?.weaponCategories.Contains(category) == true);
}
