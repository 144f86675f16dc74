using Zelk.vMelee;

namespace Zelk.ZelkCharacterController.vActions;

/// <summary>The action volume of a weapon that lies about: its action puts the weapon into the player's hand.</summary>
public class ZelkCollectableStandalone : ZelkTriggerGenericAction
{
    /// <summary>One of the hand's custom points; any other name means its default point.</summary>
    public string targetEquipPoint = "";
    public bool twoHandWeapon;

    /// <summary>Carries the <see cref="ZelkMeleeWeapon"/>.</summary>
    public SceneObject? weapon;
    public Texture? weaponIcon;
    public string weaponText = "";
    public readonly Signal OnEquip = new();
    public readonly Signal OnDrop = new();

    internal ZelkCollectMeleeControl? manager;

    public override IEnumerator<Wait> OnPressActionDelay(SceneObject cc)
    {
        yield return Wait.For(StartRoutine(base.OnPressActionDelay(cc)));
        manager = cc.OrNone()?.Get<ZelkCollectMeleeControl>();
        manager?.HandleCollectableInput(this);
    }
}
