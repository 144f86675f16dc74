namespace Zelk;

/// <summary>A piece of armour: it lowers the hits it applies to, and may wear out.</summary>
public class ZelkDamageModifier
{
    public enum FilterMethod
    {
        ApplyToAll,
        ApplyToAllInList,
        ApplyToAllOutList,
    }

    public class DamageModifierEvent : Signal<ZelkDamageModifier>;

    public string name = "MyModifier";
    public FilterMethod filterMethod;
    public List<string> damageTypes = [];

    /// <summary>What it takes off a hit: points, or percent with <see cref="percentage"/>.</summary>
    public int value;
    public bool percentage;
    public bool destructible = true;
    public float resistance = 100f;
    public float maxResistance = 100f;
    public readonly Signal<float> onChangeResistance = new();
    public readonly DamageModifierEvent onBroken = new();

    public bool isBroken => destructible && resistance <= 0f;

    public virtual void ApplyModifier(ZelkDamage damage)
    {
        if (damage.damageValue <= 0f || !CanFilterDamage(damage.damageType) || isBroken)
        {
            return;
        }
        var reduction = percentage ? damage.damageValue / 100f * value : value;
        if (destructible)
        {
            resistance -= damage.damageValue;
            onChangeResistance.Raise(MathF.Max(resistance, 0f));
            if (isBroken)
            {
                onBroken.Raise(this);
            }
        }
        // The hit that breaks the armour passes whole, and no armour turns a hit into healing.
        if (!isBroken)
        {
            damage.damageValue = MathF.Max(0f, damage.damageValue - reduction);
        }
    }

    protected virtual bool CanFilterDamage(string? damageType)
    {
        var isListed = damageType != null && damageTypes.Contains(damageType);
        return filterMethod == FilterMethod.ApplyToAll || isListed == (filterMethod == FilterMethod.ApplyToAllInList);
    }

    public virtual void ResetModifier()
    {
        if (destructible)
        {
            resistance = maxResistance;
            onChangeResistance.Raise(MathF.Max(maxResistance, 0f));
        }
    }
}
