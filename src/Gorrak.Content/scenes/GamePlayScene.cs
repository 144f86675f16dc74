namespace Gorrak.Content;

/// <summary>The scene that every level plays in: the city, the hero, and all that answers his rampage.</summary>
public static class GamePlayScene
{
    public static readonly SceneDefinition Definition = new("GamePlay", Build);

    private static IEnumerable<float> Build()
    {
        // Clips and skins touch nothing in the scene, so Gorrak's and the people's are baked while the city is built.
        Task.Run(static () => GorrakModel.Figure);
        Task.Run(static () => (StreetController.Timid, FighterController.Shared));

        foreach (var progress in City.Build())
        {
            yield return progress * 0.8f;
        }

        CameraRig.Template.Spawn();
        KitHud.Add();
        var hero = Hero.Template.Spawn();
        StreetHealth.Add(hero);
        new SceneObject("Clear view").Add(new SeeThroughProps { Hero = hero.Transform });
        var heat = AddHeat(hero);
        yield return 0.9f;

        CrowdVolume.Add(hero).aINPC = Crowd.Build(hero);

        LevelHud.Add(hero, heat);
        Trooper.Muster();
        yield return 0.95f;

        City.AddNavigation();
    }

    private static HeatLevelSystem AddHeat(SceneObject hero)
    {
        var traffic = CityTraffic.Build();
        traffic.Focus = hero.Transform;
        traffic.Object.SetActive(false);
        new SceneObject("Soldiers").Add<PoliceArmyCountManager>();
        return new SceneObject("Heat").Add(new HeatLevelSystem { traffic = traffic.Object });
    }
}
