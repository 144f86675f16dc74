/*
 * Keeps the poses of a weapon family in two stores: eight fields, one for each stance and hand,
 * and two lists searched by name, which can hold further states. Load strips the hand from the
 * fields' names and copies them into the lists, where a record already there wins. GetIKAdjust by
 * flags reads the fields, while GetIKAdjust by name reads the lists, so a change to a field after
 * Load does not show in the lists.
 */
using Zelk.IK;

namespace Zelk.vShooter;

/// <summary>The adjustments for one family of weapons, by stance and by hand. Call <see cref="Load"/> once it is filled in.</summary>
public class vWeaponIKAdjust
{
    public const string StandingState = "Standing";
    public const string StandingAimingState = "StandingAiming";
    public const string CrouchingState = "Crouching";
    public const string CrouchingAimingState = "CrouchingAiming";

    /// <summary>
    /// The order is relied on: GetDefaultStateName computes an index into it, and ApplyCorretlyName
    /// pairs it with Stances by position.
    /// </summary>
    public static readonly string[] defaultNames =
    [
        StandingState,
        StandingAimingState,
        CrouchingState,
        CrouchingAimingState,
    ];

    /// <summary>
    /// vWeaponIKAdjustList.GetWeaponIK picks the first entry that has the wanted category here.
    /// </summary>
    public List<string> weaponCategories = ["HandGun", "Pistol"];
    public List<IKAdjust> ikAdjustsLeft = [];
    public List<IKAdjust> ikAdjustsRight = [];
    public IKAdjust standingRight = new("StandingRight");
    public IKAdjust standingAimingRight = new("StandingAimingRight");
    public IKAdjust standingLeft = new("StandingLeft");
    public IKAdjust standingAimingLeft = new("StandingAimingLeft");
    public IKAdjust crouchingRight = new("CrouchingRight");
    public IKAdjust crouchingAimingRight = new("CrouchingAimingRight");
    public IKAdjust crouchingLeft = new("CrouchingLeft");
    public IKAdjust crouchingAimingLeft = new("CrouchingAimingLeft");

    public vWeaponIKAdjust Load()
    {
        AddDefaultStates();
        return this;
    }

    /// <summary>Copies the eight stances into the lists, except where a list has its own record of that name.</summary>
    public virtual void AddDefaultStates()
    {
        // Must come before the copying: the lists are searched for "Standing", but a new field is
        // named "StandingRight", and HasAllDefaultStates would not find it.
        ApplyCorretlyName();
        foreach (bool left in (bool[])[false, true])
        {
            foreach (IKAdjust stance in Stances(left))
            {
                AddIKAdjust(stance.Copy(), left);
            }
        }
    }

    public bool HasAllDefaultStates() =>
        defaultNames.All(name => GetIKAdjust(name, false) is not null && GetIKAdjust(name, true) is not null);

    public virtual void AddIKAdjust(string name, bool isLeftWeapon) => AddIKAdjust(new IKAdjust(name), isLeftWeapon);

    /// <summary>
    /// A null record or one whose name the list already has is dropped without notice, so names
    /// stay unique among the records added here.
    /// </summary>
    public virtual void AddIKAdjust(IKAdjust? adjust, bool isLeftWeapon)
    {
        if (adjust is not null && GetIKAdjust(adjust.name, isLeftWeapon) is null)
        {
            (isLeftWeapon ? ikAdjustsLeft : ikAdjustsRight).Add(adjust);
        }
    }

    /// <summary>
    /// If the name is taken, the record already there is returned with its values, not a blank one.
    /// </summary>
    public virtual IKAdjust CreateIKAdjust(string name, bool isLeftWeapon)
    {
        AddIKAdjust(name, isLeftWeapon);
        return GetIKAdjust(name, isLeftWeapon)!;
    }

    /// <summary>
    /// Crouching adds 2 and aiming adds 1, so crouching while aiming gives 3, "CrouchingAiming".
    /// </summary>
    public virtual string GetDefaultStateName(vIShooterIKController controller) =>
        defaultNames[(controller.IsCrouching ? 2 : 0) + (controller.IsAiming ? 1 : 0)];

    public virtual IKAdjust GetIKAdjust(bool isAiming, bool isCrouching, bool isLeftWeapon) =>
        (isCrouching, isAiming) switch
        {
            (false, false) => isLeftWeapon ? standingLeft : standingRight,
            (false, true) => isLeftWeapon ? standingAimingLeft : standingAimingRight,
            (true, false) => isLeftWeapon ? crouchingLeft : crouchingRight,
            (true, true) => isLeftWeapon ? crouchingAimingLeft : crouchingAimingRight,
        };

    public virtual IKAdjust? GetIKAdjust(string? name, bool isLeftWeapon)
    {
        foreach (IKAdjust adjust in isLeftWeapon ? ikAdjustsLeft : ikAdjustsRight)
        {
            if (adjust.name == name)
            {
                return adjust;
            }
        }
        return null;
    }

    /// <summary>
    /// The new pair bears the names "StandingRight" and "StandingLeft" until ApplyCorretlyName
    /// runs, which Reset and Load both see to.
    /// </summary>
    public virtual void ResetStanding() => (standingRight, standingLeft) = FreshPair(StandingState);

    public virtual void ResetStandingAiming() =>
        (standingAimingRight, standingAimingLeft) = FreshPair(StandingAimingState);

    public virtual void ResetCrouching() => (crouchingRight, crouchingLeft) = FreshPair(CrouchingState);

    public virtual void ResetCrouchingAiming() =>
        (crouchingAimingRight, crouchingAimingLeft) = FreshPair(CrouchingAimingState);

    /// <summary>
    /// Only the fields are renewed. The lists keep their records, and a later Load adds nothing
    /// under names they already hold.
    /// </summary>
    public virtual void Reset()
    {
        ResetStanding();
        ResetStandingAiming();
        ResetCrouching();
        ResetCrouchingAiming();
        ApplyCorretlyName();
    }

    /// <summary>Names each stance record after its stance alone, without the hand.</summary>
    public virtual void ApplyCorretlyName()
    {
        foreach (var (right, left, name) in Stances(left: false).Zip(Stances(left: true), defaultNames))
        {
            right.name = left.name = name;
        }
    }

    /// <summary>
    /// Both arrays must follow the order of defaultNames, or a stance would be given another's
    /// name.
    /// </summary>
    private IKAdjust[] Stances(bool left) =>
        left
            ? [standingLeft, standingAimingLeft, crouchingLeft, crouchingAimingLeft]
            : [standingRight, standingAimingRight, crouchingRight, crouchingAimingRight];

    private static (IKAdjust Right, IKAdjust Left) FreshPair(string stance) =>
        (new(stance + "Right"), new(stance + "Left"));
}
