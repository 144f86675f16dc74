using Zelk.AI;

namespace Gorrak.Content;

/// <summary>
/// Sets a level's streets when it starts: how many people are out, which thugs stand waiting round the giant until he
/// has read what the level wants, and which of the city's forces answer the heat in this level. The rest of the crowd and the fleet stay at home.
/// </summary>
public sealed class LevelCast : Component
{
    /// <summary>Metres from the start spot at which the gang stands round him: close enough to see him and come.</summary>
    private const float GangReach = 9;

    public Level level = null!;

    /// <summary>Called as the level places the hero.</summary>
    public void Apply()
    {
        if (NPCManager.Existing is { } crowd)
        {
            ThinTheCrowd(crowd);
        }
        if (HeatLevelSystem.Existing is { } heat)
        {
            StartRoutine(KeepForcesHome(heat));
        }
    }

    private void ThinTheCrowd(NPCManager crowd)
    {
        AICharacterController[] everybody = crowd.aINPC;
        AICharacterController[] thugs = [.. everybody.Where(IsThug)];
        AICharacterController[] others = [.. everybody.Where(person => !IsThug(person))];
        AICharacterController[] gang = [.. thugs.Take(level.Gang)];
        AICharacterController[] onTheStreets =
        [
            .. Spread(others, level.People),
            .. thugs.Skip(level.Gang).Take(level.Thugs),
            .. gang,
        ];
        foreach (var person in everybody.Except(onTheStreets))
        {
            person.Object.SetActive(false);
        }
        crowd.aINPC = onTheStreets;
        var start = UiManager.Instance.Player.Transform;
        for (int i = 0; i < gang.Length; i++)
        {
            var spot = start.Position + Rot.Euler(0, 360f * i / gang.Length, 0) * start.Forward * GangReach;
            if (Navigation.TryFindNearest(spot, GangReach, out var onFoot))
            {
                gang[i].Object.SetActive(true);
                gang[i].Transform.Position = onFoot;
                gang[i].positionCounter = 0;
                gang[i].Enabled = false;
            }
        }
        if (gang.Length > 0)
        {
            StartRoutine(GangWaits(crowd, gang));
        }
    }

    /// <summary>The gang stands round him while he reads what the level wants of him, then comes for him.</summary>
    private IEnumerator<Wait> GangWaits(NPCManager crowd, AICharacterController[] gang)
    {
        var streets = crowd.aINPC;
        yield return Wait.Seconds(Briefing.ShownSeconds);

        // Streets that were emptied or filled by someone else meanwhile are left as they are.
        if (crowd.aINPC == streets)
        {
            foreach (var thug in gang)
            {
                thug.Enabled = true;
            }
        }
    }

    /// <summary>Every kind of person gets a share, rather than the first few looks only.</summary>
    private static IEnumerable<AICharacterController> Spread(AICharacterController[] people, int count) =>
        Enumerable.Range(0, Math.Min(count, people.Length)).Select(i => people[i * people.Length / count]);

    private static bool IsThug(AICharacterController person) => person.gangster || person.gangsterDanda;

    /// <summary>The heat takes its fleet a moment after the level starts; those who are not called leave it then.</summary>
    private IEnumerator<Wait> KeepForcesHome(HeatLevelSystem heat)
    {
        while (heat.vehicles.Count == 0)
        {
            yield return Wait.NextFrame;
        }
        heat.vehicles.RemoveAll(vehicle =>
            Level.Attackers.Contains(vehicle.vahicleType) && !level.Forces.Contains(vehicle.vahicleType)
        );
    }
}
