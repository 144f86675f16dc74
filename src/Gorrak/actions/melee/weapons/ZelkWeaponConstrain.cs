using Zelk;

/// <summary>Pins a weapon's body where it is, or lets it go.</summary>
public class ZelkWeaponConstrain : ZelkBehaviour
{
    public void Weapon_FreezeAll(bool status) =>
        Require<Body>().Freeze = status ? Freeze.Position | Freeze.Rotation : Freeze.None;
}
