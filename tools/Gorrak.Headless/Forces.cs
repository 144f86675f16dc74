using Gorrak.Content;
using Zelk;

namespace Gorrak.Headless;

/// <summary>Who has come for the hero and is still standing.</summary>
public static class Forces
{
    /// <summary>Officers and soldiers on foot, alive.</summary>
    public static (int Police, int Soldiers) OnFoot()
    {
        var standing = Standing().ToList();
        return (standing.Count(IsOfficer), standing.Count(trooper => !IsOfficer(trooper)));
    }

    /// <summary>Every officer and soldier on foot who is alive.</summary>
    public static IEnumerable<SceneObject> Standing() =>
        PoliceArmyCountManager.Existing?.queue.Where(trooper =>
            trooper.Exists()
            && trooper.ActiveInHierarchy
            && trooper.Get<ZelkHealthController>() is not { isDead: true }
            && (trooper.Name == Looks.PoliceOfficer.Name || trooper.Name == Looks.Soldier.Name)
        )
        ?? [];

    public static bool IsOfficer(SceneObject trooper) => trooper.Name == Looks.PoliceOfficer.Name;

    /// <summary>Tanks in the streets that are not wrecks.</summary>
    public static int Tanks() =>
        HeatLevelSystem.Existing?.vehicles.Count(vehicle =>
            vehicle.vahicleType == VahicleTypes.Tank
            && vehicle.Object.ActiveInHierarchy
            && vehicle.expCar is not { IsWrecked: true }
        ) ?? 0;
}
