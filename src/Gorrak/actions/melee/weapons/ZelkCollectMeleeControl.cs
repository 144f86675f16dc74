/*
 * Moves weapons between the world and two hands, and keeps the hand fields, the melee manager's
 * slots and the display in step. A collectable enters through HandleCollectableInput;
 * EquipMeleeWeapon picks the hand by melee type and hangs the weapon on a point there, then the
 * method for that hand clears what is in the way and registers the newcomer. Each frame first
 * reads the unequip buttons, then compares the armed state with the last one reported, so a button
 * press is reported in the same frame.
 */
using Zelk.ZelkCharacterController;
using Zelk.ZelkCharacterController.vActions;

namespace Zelk.vMelee;

/// <summary>
/// The player's two hands, for weapons that he picks up: shields go left, all else right, and a two-handed weapon
/// empties the other hand.
/// </summary>
public partial class ZelkCollectMeleeControl : ZelkBehaviour
{
    public vHandler rightHandler = new();
    public vHandler leftHandler = new();
    public GenericInput unequipRightInput = new("", "", "");
    public GenericInput unequipLeftInput = new("", "", "");

    /// <summary>He has taken up his first weapon, or let go of his last.</summary>
    public readonly Signal onEquipMeleeWeapon = new(),
        onUnequipMeleeWeapon = new();
    public readonly Signal onEquipRightWeapon = new();
    public readonly Signal onEquipLeftWeapon = new();
    public readonly Signal onUnEquipRightWeapon = new();
    public readonly Signal onUnEquipLeftWeapon = new();

    public ZelkMeleeManager? meleeManager;
    public ZelkCollectableStandalone? leftWeapon;
    public ZelkCollectableStandalone? rightWeapon;

    /// <summary>
    /// The armed state last reported, against which each frame is compared.
    /// </summary>
    private bool wasUsingMeleeWeapon;

    public virtual bool isUsingTwoHandWeapon => IsTwoHanded(rightWeapon) || IsTwoHanded(leftWeapon);

    /// <summary>
    /// Asks the manager's slots, not the hand fields, and a weapon whose object is switched off
    /// counts as not drawn.
    /// </summary>
    public virtual bool isUsingMeleeWeapon =>
        meleeManager is { } manager && (IsDrawn(manager.leftWeapon) || IsDrawn(manager.rightWeapon));

    protected override void Start()
    {
        meleeManager = Get<ZelkMeleeManager>();

        // As his child it goes wherever he goes: into the next scene, or out of the game.
        currentDisplay = controlDisplayTemplate?.Spawn(Transform).Get<ZelkControlDisplayWeaponStandalone>();
    }

    protected override void Frame()
    {
        UnequipWeaponHandle();
        CheckIsEquipedWifhWeapon();
    }

    /// <summary>
    /// The check for a manager here is what lets the methods that fill a hand use meleeManager
    /// without asking again.
    /// </summary>
    public virtual void HandleCollectableInput(ZelkCollectableStandalone? collectableStandAlone)
    {
        if (meleeManager.Exists() && collectableStandAlone.Exists() && collectableStandAlone.weapon.Exists())
        {
            EquipMeleeWeapon(collectableStandAlone);
        }
    }

    /// <summary>
    /// Also called on an empty hand, to make room for a two-handed weapon: then no signal is
    /// raised, but the slot and the display are still cleared.
    /// </summary>
    public virtual void RemoveRightWeapon()
    {
        Drop(ref rightWeapon, onUnEquipRightWeapon);
        meleeManager?.rightWeapon = null;
        UpdateRightDisplay(null);
    }

    public virtual void RemoveLeftWeapon()
    {
        Drop(ref leftWeapon, onUnEquipLeftWeapon);
        meleeManager?.leftWeapon = null;
        UpdateLeftDisplay(null);
    }

    protected virtual void EquipMeleeWeapon(ZelkCollectableStandalone collectable)
    {
        if (collectable.weapon?.Get<ZelkMeleeWeapon>() is not { } weapon)
        {
            return;
        }

        bool isShield = weapon.meleeType == vMeleeType.OnlyDefense;
        // With neither a custom point of that name nor a default one, it gives up before anything
        // has moved, so both hands keep what they hold.
        if (GetEquipPoint(isShield ? leftHandler : rightHandler, collectable.targetEquipPoint) is not { } point)
        {
            return;
        }

        // The parent comes first, because the zeroes are relative to it: they put the weapon
        // exactly on the point, turned as the point is.
        weapon.Transform.SetParent(point);
        weapon.Transform.LocalPosition = weapon.Transform.LocalEuler = Vector3.Zero;
        if (isShield)
        {
            TakeInLeftHand(collectable);
        }
        else
        {
            TakeInRightHand(collectable);
        }
    }

    protected virtual Transform? GetEquipPoint(vHandler point, string name) =>
        point.customHandlers.Find(custom => custom.Name == name) ?? point.defaultHandler;

    protected virtual void UnequipWeaponHandle()
    {
        if (rightWeapon.Exists() && unequipRightInput.GetButtonDown())
        {
            RemoveRightWeapon();
        }

        if (leftWeapon.Exists() && unequipLeftInput.GetButtonDown())
        {
            RemoveLeftWeapon();
        }
    }

    protected virtual void CheckIsEquipedWifhWeapon()
    {
        // Only the state at this moment counts: a sword swapped for an axe within one call is true
        // before and true after, so neither signal is raised.
        if (wasUsingMeleeWeapon != isUsingMeleeWeapon)
        {
            wasUsingMeleeWeapon = !wasUsingMeleeWeapon;
            (wasUsingMeleeWeapon ? onEquipMeleeWeapon : onUnequipMeleeWeapon).Raise();
        }
    }

    private void TakeInRightHand(ZelkCollectableStandalone collectable)
    {
        // The new weapon already hangs on the hand's point. If the collectable held is picked up
        // again, dropping it here would detach it, so the same object is let through.
        if (rightWeapon.Exists() && rightWeapon.Object != collectable.Object)
        {
            RemoveRightWeapon();
        }

        // Either side can need both hands: a two-handed newcomer empties the left, and so does a
        // two-handed weapon already there. A one-handed shield stays beside a one-handed sword.
        if (collectable.twoHandWeapon || IsTwoHanded(leftWeapon))
        {
            RemoveLeftWeapon();
        }

        meleeManager!.SetRightWeapon(collectable.weapon);
        collectable.OnEquip.Raise();
        // Set before the hand's signal, so that its listeners find the new weapon here.
        rightWeapon = collectable;
        onEquipRightWeapon.Raise();
        UpdateRightDisplay(collectable);
    }

    private void TakeInLeftHand(ZelkCollectableStandalone collectable)
    {
        if (leftWeapon.Exists() && leftWeapon.Object != collectable.Object)
        {
            RemoveLeftWeapon();
        }

        if (collectable.twoHandWeapon || IsTwoHanded(rightWeapon))
        {
            RemoveRightWeapon();
        }

        onEquipLeftWeapon.Raise();
        meleeManager!.SetLeftWeapon(collectable.weapon);
        collectable.OnEquip.Raise();
        leftWeapon = collectable;
        UpdateLeftDisplay(collectable);
    }

    /// <summary>
    /// Empties the hand before raising any signal, so that listeners see it empty and a second
    /// removal from inside one finds nothing to drop. If the weapon object is gone but its
    /// collectable remains, both signals are still raised.
    /// </summary>
    private static void Drop(ref ZelkCollectableStandalone? hand, Signal onUnequip)
    {
        ZelkCollectableStandalone? dropped = hand.OrNone();
        hand = null;
        if (dropped is null)
        {
            return;
        }

        if (dropped.weapon.OrNone() is { } weapon)
        {
            // The end of a swing switches off only what is still in his hand.
            weapon.Get<ZelkMeleeWeapon>()?.SetActiveDamage(false);
            weapon.Transform.SetParent(null);
        }

        dropped.OnDrop.Raise();
        onUnequip.Raise();
    }

    private static bool IsTwoHanded(ZelkCollectableStandalone? held) => held.OrNone() is { twoHandWeapon: true };

    private static bool IsDrawn(ZelkMeleeWeapon? weapon) => weapon.OrNone() is { Object.ActiveInHierarchy: true };
}
