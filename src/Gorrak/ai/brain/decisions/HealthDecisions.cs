/*
 * Branches a graph on the character's health and on the damage it took recently. AICheckHealth
 * works from current and maximum health, while the other two read the controller's receivedDamage
 * record, which the controller updates as it runs. Each Decide hands over to a protected virtual
 * method, so a subclass can change the test alone.
 */
namespace Zelk.ZelkCharacterController.AI.FSMBehaviour;

/// <summary>Compares the character's health, in percent of its maximum.</summary>
public class AICheckHealth : vStateDecision
{
    public enum vCheckValue
    {
        Equals,
        Less,
        Greater,
        NoEqual,
    }

    public vCheckValue checkValue = vCheckValue.NoEqual;
    public float value;

    public override string categoryName => "Health/";
    public override string defaultName => "Check Health";

    public override bool Decide(vIFSMBehaviourController fsmBehaviour) => CheckValue(fsmBehaviour);

    /// <summary>
    /// Value is a percentage, not hit points: 45 health of 60 gives 75, which passes Greater with a
    /// value of 70. Equals and NoEqual compare floats exactly.
    /// </summary>
    protected virtual bool CheckValue(vIFSMBehaviourController fsmBehaviour)
    {
        // Multiplied first, so that 30 of 100 is exactly 30.
        float percent = fsmBehaviour.aiController.currentHealth * 100 / fsmBehaviour.aiController.MaxHealth;
        return checkValue switch
        {
            vCheckValue.Equals => percent == value,
            vCheckValue.Less => percent < value,
            vCheckValue.Greater => percent > value,
            _ => percent != value,
        };
    }
}

/// <summary>Was the character hurt just now, by one of these damage types or, with none listed, by any?</summary>
public class vAICheckDamage : vStateDecision
{
    public List<string> damageTypeToCheck = [];

    public override string categoryName => "Health/";
    public override string defaultName => "Check Damage Type";

    public override bool Decide(vIFSMBehaviourController fsmBehaviour) => HasDamage(fsmBehaviour);

    protected virtual bool HasDamage(vIFSMBehaviourController fsmBehaviour)
    {
        vAIReceivedDamegeInfo damage = fsmBehaviour.aiController.receivedDamage;
        // A record that is no longer valid fails whatever its type; only then does an empty list
        // let every type through.
        bool matches = damage.isValid && (damageTypeToCheck.Count == 0 || damageTypeToCheck.Contains(damage.lasType));
        if (matches && fsmBehaviour.debugMode)
        {
            fsmBehaviour.SendDebug($"{Name} {damage.isValid} {damage.lastSender}", this);
        }
        return matches;
    }
}

/// <summary>Compares the sum, or the number, of recent hits.</summary>
public class vAICheckMassiveDamage : vStateDecision
{
    /// <summary>
    /// True asks for at least valueToCompare, false for less than it, so the two settings are exact
    /// opposites: with 3 to compare, an amount of 3 is a yes when true and a no when false.
    /// </summary>
    public bool greater;
    /// <summary>
    /// Picks what is measured: the summed damage when true, the number of hits when false.
    /// ValueToCompare must be given in the same unit.
    /// </summary>
    public bool massiveValue = true;
    public int valueToCompare;

    public override string categoryName => "Health/";
    public override string defaultName => "Check Damage Amount";

    public override bool Decide(vIFSMBehaviourController fsmBehaviour) => HasDamage(fsmBehaviour);

    protected virtual bool HasDamage(vIFSMBehaviourController fsmBehaviour)
    {
        vAIReceivedDamegeInfo damage = fsmBehaviour.aiController.receivedDamage;
        float amount = massiveValue ? damage.massiveValue : damage.massiveCount;
        return greater ? amount >= valueToCompare : amount < valueToCompare;
    }
}
