namespace Zelk.vItemManager;

/// <summary>The object that stands for an item while it is worn or held.</summary>
public class vEquipment : ZelkBehaviour
{
    public readonly Signal<vItem> onEquip = new();
    public readonly Signal<vItem> onUnequip = new();

    /// <summary>The item equipped last.</summary>
    public vItem? referenceItem;

    /// <summary>Where it is worn, for whoever equips it to set.</summary>
    public vHandler? equipPoint { get; set; }

    public virtual void OnEquip(vItem item)
    {
        referenceItem = item;
        onEquip.Raise(item);
    }

    public virtual void OnUnequip(vItem item) => onUnequip.Raise(item);
}
