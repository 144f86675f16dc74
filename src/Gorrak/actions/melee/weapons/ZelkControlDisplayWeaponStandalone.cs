/*
 * Passes what the melee control says about a hand on to that hand's own display, and skips a side
 * that has none. Icon and text travel separately, so a caller changes both.
 */
namespace Zelk;

/// <summary>The displays of both hands. Either may be missing.</summary>
public class ZelkControlDisplayWeaponStandalone : Component
{
    public ZelkDisplayWeaponStandalone? leftDisplay;
    public ZelkDisplayWeaponStandalone? rightDisplay;

    /// <summary>
    /// A null icon still shows the picture, with no texture; only removal brings back the default
    /// icon.
    /// </summary>
    public virtual void SetLeftWeaponIcon(Texture? icon) => leftDisplay?.SetWeaponIcon(icon);

    public virtual void SetLeftWeaponText(string text) => leftDisplay?.SetWeaponText(text);

    public virtual void RemoveLeftWeaponIcon() => leftDisplay?.RemoveWeaponIcon();

    public virtual void RemoveLeftWeaponText() => leftDisplay?.RemoveWeaponText();

    public virtual void SetRightWeaponIcon(Texture? icon) => rightDisplay?.SetWeaponIcon(icon);

    public virtual void SetRightWeaponText(string text) => rightDisplay?.SetWeaponText(text);

    public virtual void RemoveRightWeaponIcon() => rightDisplay?.RemoveWeaponIcon();

    public virtual void RemoveRightWeaponText() => rightDisplay?.RemoveWeaponText();
}
