/*
 * Copies an equipped item's attributes onto the weapon component of the same object, which it
 * looks up on first use and then keeps.
 */
using Zelk.vMelee;

namespace Zelk.vItemManager;

/// <summary>Gives a melee weapon the numbers of the item that it stands for. They stay when it is put away.</summary>
public class ZelkMeleeEquipment : vEquipment
{
    private ZelkMeleeWeapon? _weapon;
    /// <summary>
    /// Remembers a search that found nothing, so that it is not repeated; a weapon added later goes
    /// unnoticed.
    /// </summary>
    private bool withoutMeleeWeapon;

    public virtual ZelkMeleeWeapon? meleeWeapon
    {
        get
        {
            if (!_weapon.Exists() && !withoutMeleeWeapon)
            {
                _weapon = Get<ZelkMeleeWeapon>();
                withoutMeleeWeapon = _weapon is null;
            }

            return _weapon;
        }
    }

    public override void OnEquip(vItem item)
    {
        if (meleeWeapon is { } weapon)
        {
            // A number that the item lacks leaves the weapon's own: a defenseRate of 100 stays
            // 100.
            weapon.damage.damageValue = ValueOf(vItemAttributes.Damage) ?? weapon.damage.damageValue;
            weapon.staminaCost = ValueOf(vItemAttributes.StaminaCost) ?? weapon.staminaCost;
            weapon.defenseRate = ValueOf(vItemAttributes.DefenseRate) ?? weapon.defenseRate;
            weapon.defenseRange = ValueOf(vItemAttributes.DefenseRange) ?? weapon.defenseRange;
        }

        base.OnEquip(item);

        int? ValueOf(vItemAttributes attribute) => item.GetItemAttribute(attribute)?.value;
    }
}
