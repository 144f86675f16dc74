namespace Zelk.vItemManager;

/// <summary>The kinds of number that an item can have.</summary>
public enum vItemAttributes
{
    Health,
    Stamina,
    Damage,
    StaminaCost,
    DefenseRate,
    DefenseRange,
    AmmoCount,
    MaxHealth,
    MaxStamina,
    SecundaryAmmoCount,
    SecundaryDamage,
}

/// <summary>One of an item's numbers.</summary>
public record vItemAttribute(vItemAttributes name, int value);

/// <summary>An item, as far as the object that stands for it needs to know.</summary>
public class vItem
{
    public List<vItemAttribute>? attributes;

    public vItemAttribute? GetItemAttribute(vItemAttributes attribute) =>
        attributes?.Find(entry => entry.name == attribute);
}
