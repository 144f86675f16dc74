using Gorrak.Headless;

namespace Gorrak.Tools;

/// <summary>Counts what is really on the streets while the bench runs.</summary>
internal sealed class Census
{
    public const int Soldiers = 5;
    public const float SecondsPerBlow = 2;

    /// <summary>What is knocked out takes a moment to come back, so a mean never quite reaches its number.</summary>
    private const float FullShare = 0.95f;

    private readonly List<(float Heat, float Vehicles, float People, float Soldiers)> counts = [];
    private readonly float start = Clock.Time;

    /// <summary>Everyone of the level's crowd, which the level's own table sets.</summary>
    private readonly int people = NPCManager.Instance.aINPC.Length;

    /// <summary>Powers and throws.</summary>
    public int Blows { get; set; }

    public bool IsFull =>
        counts.Min(count => count.Heat) == HeatLevelSystem.MaxHeat
        && counts.Average(count => count.Vehicles) >= TrafficManager.SlotCount * FullShare
        && counts.Average(count => count.People) >= people * FullShare
        && counts.Average(count => count.Soldiers) >= Soldiers * FullShare
        && Blows >= (Clock.Time - start) / SecondsPerBlow * FullShare;

    public void Take() =>
        counts.Add(
            (
                HeatLevelSystem.Instance.heatLevel,
                HeatLevelSystem.Instance.vehicles.Count(vehicle => vehicle.TrafficIndex >= 0),
                NPCManager.Instance.aINPC.Count(person => person.Object.ActiveSelf),
                PoliceArmyCountManager.Instance.queue.Count(soldier => soldier.Exists())
            )
        );

    public override string ToString() =>
        $"heat {counts.Min(count => count.Heat)}, {counts.Average(count => count.Vehicles):F1} vehicles, "
        + $"{counts.Average(count => count.People):F1} people, {counts.Average(count => count.Soldiers):F1} soldiers "
        + $"and {Blows} powers and throws";
}
