namespace Zelk.vMelee;

/// <summary>An attack object that is held, with the numbers and animation sets that go with holding it.</summary>
public class ZelkMeleeWeapon : ZelkMeleeAttackObject
{
    public vMeleeType meleeType = vMeleeType.OnlyAttack;
    public bool useStrongAttack = true;
    public float distanceToAttack = 1f;
    public int attackID;
    public int movesetID;
    public float staminaCost;
    public float staminaRecoveryDelay;

    /// <summary>Percent of a hit that a block takes away.</summary>
    public int defenseRate = 100;

    /// <summary>Degrees either side of straight ahead that a block covers.</summary>
    public float defenseRange = 90f;
    public int defenseID;
    public int recoilID;

    /// <summary>A block with it staggers the attacker.</summary>
    public bool breakAttack;
    public readonly Signal onDefense = new();

    public void OnDefense() => onDefense.Raise();
}
