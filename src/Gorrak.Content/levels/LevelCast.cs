using Zelk.AI;

namespace Gorrak.Content;

/// <summary>
/// Sets a level's streets when it starts: how many people are out, which thugs come for the giant once he has read
/// what the level wants, and which of the city's forces answer the heat in this level. The rest of the crowd and the fleet stay at home.
/// </summary>
public sealed class LevelCast : Component
{
    /// <summary>
    /// Metres from him at which the gang turns up: near enough to run at him at once, and behind the camera, so that
    /// nobody is seen to pop up.
    /// </summary>
    private const float GangReach = 13;

    /// <summary>Degrees either side of straight behind the camera over which the gang comes in.</summary>
    private const float GangSpread = 50;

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
        ];
        foreach (var person in everybody.Except(onTheStreets))
        {
            person.Object.SetActive(false);
        }
        crowd.aINPC = onTheStreets;
        if (gang.Length > 0)
        {
            StartRoutine(GangArrives(crowd, gang));
        }
    }

    /// <summary>The gang gives him the time to read what the level wants of him, then comes for him wherever he is.</summary>
    private IEnumerator<Wait> GangArrives(NPCManager crowd, AICharacterController[] gang)
    {
        var streets = crowd.aINPC;
        yield return Wait.Seconds(Briefing.ShownSeconds);

        // Streets that were emptied or filled by someone else meanwhile are left as they are.
        if (crowd.aINPC != streets || UiManager.Existing?.Player is not { } hero || Camera.Main is not { } view)
        {
            yield break;
        }
        var behind = -view.Transform.Forward.Flat().Normalized();
        List<AICharacterController> arrived = [];
        for (int i = 0; i < gang.Length; i++)
        {
            float angle = gang.Length == 1 ? 0 : GangSpread * (2f * i / (gang.Length - 1) - 1);
            var spot = hero.Transform.Position + Rot.Euler(0, angle, 0) * behind * GangReach;
            if (Navigation.TryFindNearest(spot, GangReach / 2, out var onFoot))
            {
                gang[i].Transform.Position = onFoot;
                gang[i].Object.SetActive(true);
                gang[i].positionCounter = 0;
                arrived.Add(gang[i]);
            }
        }
        crowd.aINPC = [.. streets, .. arrived];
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
