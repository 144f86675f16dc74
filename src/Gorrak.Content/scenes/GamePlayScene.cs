using Zelk.AI;
using Zelk.Utils;
using Zelk.ZelkCharacterController;
using Zelk.ZelkCharacterController.AI;

namespace Gorrak.Content;

/// <summary>The scene that every level plays in: the city, the hero, and all that answers his rampage.</summary>
public static class GamePlayScene
{
    public static readonly SceneDefinition Definition = new("GamePlay", Build);

    /// <summary>People made in one frame of the build: the first of each look is slow to make.</summary>
    private const int PeoplePerSlice = 4;

    /// <summary>
    /// Starts baking on other cores what every level needs and touches nothing in a scene: Gorrak's and the people's
    /// clips and skins, and the walkable ground. The start-up and the menus give them the time to be done before the
    /// first level is built; a level started at once waits only for what it reaches first. The task ends when all are
    /// baked; the game itself never waits for it.
    /// </summary>
    public static Task WarmUp()
    {
#pragma warning disable RS0030 // Warm-ups: each fills a lazy cache that the level takes from later, so nothing waits for them.
        return Task.WhenAll(
            Task.Run(static () => GorrakModel.Figure.Controller.BakeClips()),
            Task.Run(static () => (StreetController.Timid.BakeClips(), FighterController.Shared.BakeClips())),
            // The gangsters' and the bolder townsfolk's gaits, which would otherwise be worked out in the frame in
            // which one of them first breaks into a jog or a run.
            Task.Run(static () => (StreetController.Thug.BakeClips(), StreetController.Feisty.BakeClips())),
            figures.Value,
            City.BeginBaking()
        );
#pragma warning restore RS0030
    }

    /// <summary>
    /// The skins of every look in the streets and of the police and soldiers, the fits of their limbs and of Gorrak's,
    /// and the fleet's bodies: all made once for the process, they were most of a tenth of a second of the first
    /// level's build.
    /// </summary>
#pragma warning disable RS0030 // A warm-up that fills caches the level takes from later; a build that gets there first makes what it needs itself.
    private static readonly Lazy<Task> figures = new(() => Task.Run(MakeFigures));
#pragma warning restore RS0030

    private static void MakeFigures()
    {
        foreach (
            var look in Crowd.Cast.Select(role => role.Person.Look).Append(Looks.PoliceOfficer).Append(Looks.Soldier)
        )
        {
            RagdollFit.Of(PersonModel.MeshOf(look), look.Physique.Skeleton);
        }
        RagdollFit.Of(GorrakModel.Figure.Mesh, GorrakModel.Figure.Skeleton, blocky: true);
        System.Runtime.CompilerServices.RuntimeHelpers.RunClassConstructor(typeof(Vehicles).TypeHandle);
    }

    private static IEnumerable<float> Build()
    {
        WarmUp();
        foreach (var progress in City.Build())
        {
            yield return progress * 0.8f;
        }
        yield return 0.8f;

        // One who comes in through the yard's gate brings himself and his camera along.
        ZelkThirdPersonInput? traveller = LoadLevelHelper.Traveller;
        if (traveller is null)
        {
            CameraRig.Template.Spawn();
        }
        KitHud.Add();
        yield return 0.82f;

        SceneObject hero;
        if (traveller is null)
        {
            hero = new SceneObject(Hero.Template.Name);
            foreach (var _ in Hero.BuildInPieces(hero))
            {
                yield return 0.84f;
            }
        }
        else
        {
            hero = traveller.Object;
        }
        yield return 0.85f;

        // His friend stays behind in the yard, and the level's HUD would show a button to call him.
        traveller?.Get<ZelkAICompanionControl>()?.DestroyNow();

        // The level's controls are made while the scene that he is leaving is still there, and there is room for one.
        if (traveller is not null)
        {
            UiManager.Existing?.Object.DestroyNow();
        }
        StreetHealth.Add(hero);
        CityGate.Add(arriving: traveller is not null);
        new SceneObject("Clear view").Add(new SeeThroughProps { Hero = () => hero.Transform });
        yield return 0.87f;
        var traffic = CityTraffic.Begin();
        foreach (var _ in CityTraffic.AddFleet(traffic))
        {
            yield return 0.88f;
        }
        var heat = AddHeat(hero, traffic);
        yield return 0.9f;

        var crowdManager = CrowdVolume.Add(hero);
        var crowd = new List<AICharacterController>();
        foreach (var person in Crowd.Spawn(hero))
        {
            crowd.Add(person);
            if (crowd.Count % PeoplePerSlice == 0)
            {
                yield return 0.9f;
            }
        }
        crowdManager.aINPC = [.. crowd];
        yield return 0.92f;

        LevelHud.Add(hero, heat);
        yield return 0.94f;
        Trooper.Muster();
        yield return 0.945f;
        foreach (var _ in Attackers.Prewarm())
        {
            yield return 0.945f;
        }
        Effects.Prewarm();
        Bullet.Template.Prewarm(Bullet.InReserve);
        TankShell.Template.Prewarm(TankShell.InReserve);
        Grenade.Template.Prewarm(Grenade.InReserve);
        Stone.Carried.Prewarm(Stone.InReserve);
        Stone.Hurled.Prewarm(Stone.InReserve);
        // Behind the loading screen or the tunnel's curtain, a bake not yet done is waited for with the picture moving.
        Scenes.NextSliceAwaits(City.BeginBaking());
        yield return 0.95f;

        City.AddNavigation();
    }

    private static HeatLevelSystem AddHeat(SceneObject hero, TrafficManager traffic)
    {
        traffic.Focus = hero.Transform;
        traffic.Object.SetActive(false);
        new SceneObject("Soldiers").Add<PoliceArmyCountManager>();
        return new SceneObject("Heat").Add(new HeatLevelSystem { traffic = traffic.Object });
    }
}
