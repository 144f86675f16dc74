/*
 * Lays three weapons on pallets at the front of the plot and puts a dummy on a mat behind them.
 * Build does all of it once; afterwards only the trigger volume over the mat acts, switching
 * unarmed attacks off for a visitor who enters and on again when he leaves.
 */
using Zelk;
using Zelk.ZelkCharacterController;

namespace Gorrak.Content;

/// <summary>A club, a maul and a shield on their pallets, and a sturdy dummy to try them on.</summary>
public static class WeaponStation
{
    public const float ClubX = -8f;
    public const float MaulX = 0f;
    public const float ShieldX = 8f;
    public const float PalletZ = -5f;
    public const float DummyZ = 7f;
    public const int DummyHealth = 400;

    public static readonly Station Station = new(
        "Weapons",
        "E takes one, left button swings\nB and N drop them",
        Build
    );

    private static void Build(Plot plot)
    {
        Lay(plot, Weapons.Club, ClubX, new(1.1f, 0.7f, 0), new(0, -90, 0));
        Lay(plot, Weapons.Maul, MaulX, new(1, 0.85f, 0), new(0, -90, 90));
        Lay(plot, Weapons.Shield, ShieldX, new(0, 0.75f, 0), new(-68, 180, 0));
        // This mat and the volume below share the same middle and the same 14 by 10 footprint, so
        // what is painted is where the rule holds; change them together.
        plot.Mark(Palette.Teal, 0, DummyZ - 1, new(14, 10));
        Dummy.Add(plot, "Weapon dummy", 0, DummyZ, DummyHealth);

        // On the mat by the dummy only a weapon strikes: neither fists nor the roar.
        plot.Caption("Weapons only", 0, DummyZ - 5.4f, 0.7f);
        // Visitors without a ZelkBlockUnarmedAttack are passed over. Enter and exit must stay a
        // pair, or a visitor would walk off with his unarmed attacks still disabled.
        plot.Volume("Weapons only", new(0, 2, DummyZ - 1), new(14, 4, 10))
            .Add(
                new ZelkSimpleTrigger
                {
                    onTriggerEnter =
                    {
                        visitor => visitor.Get<ZelkBlockUnarmedAttack>()?.SetActiveUnarmedAttack(false),
                    },
                    onTriggerExit = { visitor => visitor.Get<ZelkBlockUnarmedAttack>()?.SetActiveUnarmedAttack(true) },
                }
            );
    }

    /// <summary>
    /// The offset is measured from the pallet's middle on the floor, and the angles go to the
    /// spawned weapon as they are.
    /// </summary>
    private static void Lay(Plot plot, Template weapon, float x, Vector3 offset, Vector3 euler)
    {
        var pallet = new Vector3(x, 0, PalletZ);
        // One loop lays both layers: five boards spaced along z, and five bearers under them
        // spaced along x.
        for (int plank = -2; plank <= 2; plank++)
        {
            plot.Decor.Paint(Palette.Cream).Box(pallet + new Vector3(0, 0.22f, plank * 0.55f), new(5.4f, 0.12f, 0.45f));
            plot.Decor.Paint(Palette.Bark).Box(pallet + new Vector3(plank * 1.25f, 0.1f, 0), new(0.3f, 0.16f, 2.6f));
        }

        plot.Caption(weapon.Name, x, PalletZ - 2.8f);
        weapon.Spawn(plot.ToWorld(pallet + offset), Rot.Euler(euler));
    }
}
