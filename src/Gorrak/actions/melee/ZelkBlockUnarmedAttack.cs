/*
 * Switches the weak and strong attack inputs on and off to match whether the player holds a
 * weapon. Start subscribes to the combat input's onUpdate, and each raise copies isArmed into both
 * inputs unless unarmed attacks are permitted.
 */
namespace Zelk.ZelkCharacterController;

/// <summary>Keeps the player from attacking while his hands are empty.</summary>
public class ZelkBlockUnarmedAttack : Component
{
    public bool useUnarmedAttack;

    private ZelkMeleeCombatInput meleeCombatInput = null!;

    public bool IsActiveUnarmedAttack
    {
        get => useUnarmedAttack;
        set => useUnarmedAttack = value;
    }

    protected override void Start()
    {
        meleeCombatInput = Require<ZelkMeleeCombatInput>();
        meleeCombatInput.onUpdate += HandleAttackInput;
    }

    public void SetActiveUnarmedAttack(bool value)
    {
        if (value != useUnarmedAttack)
        {
            // HandleAttackInput leaves the inputs alone once this is true, so they are opened
            // here. After false they close at once, and the next update reopens them if he is
            // armed.
            useUnarmedAttack = value;
            AllowAttacks(value);
        }
    }

    private void HandleAttackInput()
    {
        if (!useUnarmedAttack)
        {
            AllowAttacks(meleeCombatInput.isArmed);
        }
    }

    private void AllowAttacks(bool allowed) =>
        meleeCombatInput.weakAttackInput.useInput = meleeCombatInput.strongAttackInput.useInput = allowed;
}
