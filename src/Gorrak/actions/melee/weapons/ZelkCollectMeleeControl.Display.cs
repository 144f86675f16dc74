/*
 * Mirrors each hand onto the weapon display: a null collectable takes that hand's icon and text
 * away, and any other puts its own there. Taking up or removing a weapon calls these once the hand
 * itself has changed.
 */
using Zelk.ZelkCharacterController.vActions;

namespace Zelk.vMelee;

// Showing what he holds.
public partial class ZelkCollectMeleeControl
{
    /// <summary>Its root has a <see cref="ZelkControlDisplayWeaponStandalone"/>.</summary>
    public Template? controlDisplayTemplate;
    /// <summary>
    /// Filled by Start from the template; without a template it stays null and the updates below do
    /// nothing.
    /// </summary>
    public ZelkControlDisplayWeaponStandalone? currentDisplay;

    protected virtual void UpdateLeftDisplay(ZelkCollectableStandalone? collectable)
    {
        if (collectable is null)
        {
            currentDisplay?.RemoveLeftWeaponIcon();
            currentDisplay?.RemoveLeftWeaponText();
        }
        else
        {
            currentDisplay?.SetLeftWeaponIcon(collectable.weaponIcon);
            currentDisplay?.SetLeftWeaponText(collectable.weaponText);
        }
    }

    protected virtual void UpdateRightDisplay(ZelkCollectableStandalone? collectable)
    {
        if (collectable is null)
        {
            currentDisplay?.RemoveRightWeaponIcon();
            currentDisplay?.RemoveRightWeaponText();
        }
        else
        {
            currentDisplay?.SetRightWeaponIcon(collectable.weaponIcon);
            currentDisplay?.SetRightWeaponText(collectable.weaponText);
        }
    }
}
