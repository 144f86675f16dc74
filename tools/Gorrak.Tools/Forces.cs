/*
 * Counts the living troopers on foot and the tanks still in action, reading the game's managers
 * afresh at each call and changing nothing. Where a manager does not exist yet, the answer is
 * zero.
 */
using Gorrak.Content;
using Zelk;

namespace Gorrak.Tools;

/// <summary>Who has come for the hero and is still standing.</summary>
public static class Forces
{
    /// <summary>Officers and soldiers on foot, alive.</summary>
    public static (int Police, int Soldiers) OnFoot()
    {
        if (PoliceArmyCountManager.Existing is not { } troops)
        {
            return (0, 0);
        }
        int police = 0;
        int soldiers = 0;
        foreach (var trooper in troops.queue)
        {
            // Exists must come first, since the other two tests reach into the trooper. A null
            // health controller does not match the pattern, so such a trooper counts as alive.
            if (
                !trooper.Exists()
                || !trooper.ActiveInHierarchy
                || trooper.Get<ZelkHealthController>() is { isDead: true }
            )
            {
                continue;
            }
            // Told apart by object name, so a trooper with any other name is in neither count.
            if (trooper.Name == Looks.PoliceOfficer.Name)
            {
                police++;
            }
            else if (trooper.Name == Looks.Soldier.Name)
            {
                soldiers++;
            }
        }
        return (police, soldiers);
    }

    /// <summary>Tanks in the streets that are not wrecks.</summary>
    public static int Tanks() =>
        HeatLevelSystem.Existing?.vehicles.Count(vehicle =>
            vehicle.vahicleType == VahicleTypes.Tank
            && vehicle.Object.ActiveInHierarchy
            && vehicle.expCar is not { IsWrecked: true }
        ) ?? 0;
}
