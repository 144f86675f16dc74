namespace Zelk;

/// <summary>Shows the icon and the name of what one hand holds.</summary>
public class ZelkDisplayWeaponStandalone : Component
{
    public Picture? weaponIcon;
    public Label? weaponText;

    /// <summary>For an empty hand; without one the picture is hidden.</summary>
    public Texture? defaultIcon;
    public string defaultText = "";

    protected override void Start()
    {
        RemoveWeaponIcon();
        RemoveWeaponText();
    }

    public virtual void SetWeaponIcon(Texture? icon)
    {
        weaponIcon?.Texture = icon;
        weaponIcon?.Object.SetActive(true);
    }

    public virtual void SetWeaponText(string text)
    {
        weaponText?.Text = text;
        weaponText?.Object.SetActive(true);
    }

    public virtual void RemoveWeaponIcon()
    {
        weaponIcon?.Texture = defaultIcon;
        if (defaultIcon is null)
        {
            weaponIcon?.Object.SetActive(false);
        }
    }

    public virtual void RemoveWeaponText() => weaponText?.Text = defaultText;
}
