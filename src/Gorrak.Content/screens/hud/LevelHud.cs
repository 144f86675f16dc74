namespace Gorrak.Content;

/// <summary>Puts the HUD together and ties it to the hero.</summary>
public static partial class LevelHud
{
    /// <summary>The whole HUD of a level, and the manager that brings the chosen level in.</summary>
    public static void Add(SceneObject hero, HeatLevelSystem heat)
    {
        LoadingScreen.AddUnlessPresent();
        var screen = Canvas.Create("LevelHud", CanvasOrder.Screen).Object;
        var hub = AddControls(screen, hero);
        var play = hub.gameplay;

        hub.points = Readouts.AddPoints(play);
        heat.heatStars = Readouts.AddHeatStars(play);
        var health = hero.Require<PlayerHealthManager>();
        health.healthBar = Readouts.AddHealth(play);
        health.onDead.Add(hub.InitialFailed);
        PausePanel.AddButton(play, hub);

        // Outside the play group, which a failure hides a second before the timer.
        Readouts.AddTimer(screen, hub);

        hub.gamePlayMusic = screen.AddMusic(Sounds.PlayTune, whenShown: true);
        hub.levelPause = PausePanel.Add(screen, hub);
        hub.levelComplete = ResultPanels.AddComplete(screen);
        hub.levelfailed = ResultPanels.AddFailed(screen);
        hub.BlackScreen = screen.AddCover("BlackScreen", Colour.Black).Object.Hidden();
        hub.BlackScreen.Add<MenuLayer>();
        hub.BlackScreen.Add(new TimeLineEvent { OnPlay = { hub.gamePlayMusic.Stop, () => play.SetActive(false) } });

        screen.Add<Gameplaytemplate>();
        screen.Add<ActivityManager>();
    }

    /// <summary>The buttons and touch controls alone, under the hub's play group.</summary>
    private static UiManager AddControls(SceneObject screen, SceneObject hero)
    {
        var play = screen.UiChild("Play");
        var devices = play.Add<DeviceWatcher>();
        TouchControls.Add(play, devices);
        var buttons = new MoveButtons(play, devices);

        var hub = screen.Add(
            new UiManager
            {
                Player = hero,
                gameplay = play,
                pickCar = buttons.GrabVehicle,
                pickNPC = buttons.GrabPerson,
                groundSnapButton = buttons.Smash,
                clapButton = buttons.Clap,
                clapButtonFiller = MoveButtons.FillerOf(buttons.Clap),
                bDA = buttons.Roar.Object.Add(new ButtonDelayActivator { filler = MoveButtons.FillerOf(buttons.Roar) }),
            }
        );
        // TODO connect HeroGrip, PickThrowVahicles and AimManager.aimCross
        return hub;
    }
}
