using Zelk.ZelkCharacterController;
using Zelk.ZelkCharacterController.AI;

namespace Gorrak.Content;

/// <summary>Puts the HUD together and ties it to the hero.</summary>
public static class LevelHud
{
    /// <summary>The whole HUD of a level, and the manager that brings the chosen level in.</summary>
    public static void Add(SceneObject hero, HeatLevelSystem heat)
    {
        var hub = AddControls(hero);
        var (screen, play) = (hub.Object, hub.gameplay);

        // The first clap is earned and the first roar waited for: ready at once, either would win an early level alone.
        hub.OnClapButton();
        screen.Add(new OnEnableDelay { delay = 0, EnableDelay = { hub.RoarButtonSet } });

        hub.points = Readouts.AddPoints(play);
        heat.heatStars = Readouts.AddHeatStars(play);
        var health = hero.Require<PlayerHealthManager>();
        health.healthBar = Readouts.AddHealth(play);
        health.onDead.Add(hub.InitialFailed);

        // Outside the play group, which a failure hides a second before the timer.
        Readouts.AddTimer(screen, hub);

        hub.levelPause = PausePanel.Add(hub, hub.Restart);
        hub.levelComplete = ResultPanels.AddComplete(screen);
        hub.levelfailed = ResultPanels.AddFailed(screen);
        hub.BlackScreen = screen.AddCover("BlackScreen", Colour.Black).Object.Hidden();
        hub.BlackScreen.Add<MenuLayer>();
        hub.BlackScreen.Add(new TimeLineEvent { OnPlay = { hub.gamePlayMusic.Stop, () => play.SetActive(false) } });

        screen.Add<Gameplaytemplate>();
        screen.Add<ActivityManager>();
    }

    /// <summary>The controls and the pause alone, for a scene without points or a clock. Time charges the clap here.</summary>
    public static UiManager AddForPractice(SceneObject hero)
    {
        var hub = AddControls(hero, fixedStick: true);
        hub.levelPause = PausePanel.Add(hub, () => hub.LeaveFor(Scenes.Active.Name));
        hub.CallRepeating(nameof(UiManager.IncreaseFiller), 1, 1);
        return hub;
    }

    private static UiManager AddControls(SceneObject hero, bool fixedStick = false)
    {
        LoadingScreen.AddUnlessPresent();
        var screen = Canvas.Create("LevelHud", CanvasOrder.Screen).Object;
        var play = screen.UiChild("Play");
        var devices = play.Add<DeviceWatcher>();
        TouchControls.Add(play, devices, fixedStick);
        var buttons = new MoveButtons(play, devices);

        var hub = screen.Add(
            new UiManager
            {
                Player = hero,
                gameplay = play,
                gamePlayMusic = screen.AddMusic(Sounds.PlayTune, whenShown: true),
                pickCar = buttons.GrabVehicle,
                pickNPC = buttons.GrabPerson,
                groundSnapButton = buttons.Smash,
                clapButton = buttons.Clap,
                clapButtonFiller = MoveButtons.FillerOf(buttons.Clap),
                bDA = buttons.Roar.Object.Add(new ButtonDelayActivator { filler = MoveButtons.FillerOf(buttons.Roar) }),
            }
        );
        play.Add(new RefillShade(hub.bDA, buttons.Roar.Picture!));
        PausePanel.AddButton(play, hub);
        buttons.Kick.Pressed.Add(hero.Require<ZelkMeleeCombatInput>().Kick);
        if (hero.TryGet<ZelkAICompanionControl>(out var leader))
        {
            // The button answers the key, as it answers a pad or a finger.
            leader.followInput = Key.None;
            buttons.AddCompanionCall().Pressed.Add(leader.ToggleFollow);
        }
        ConnectGrabs(hero, buttons);
        hero.GetInChildren<AimManager>()!.aimCross = Readouts.AddCrossHair(play);
        return hub;
    }

    private static void ConnectGrabs(SceneObject hero, MoveButtons buttons)
    {
        var loads = hero.Require<PickThrowVahicles>();
        loads.grabVehicle = loads.pickCarButton = buttons.GrabVehicle.Object;
        loads.throwCArButton = buttons.ThrowVehicle.Object;
        loads.pickStoneButton = buttons.GrabStone.Object;
        loads.throwStoneButton = buttons.ThrowStone.Object;

        var grip = hero.Require<HeroGrip>();
        foreach (
            var button in new[] { buttons.GrabStone, buttons.GrabVehicle, buttons.ThrowVehicle, buttons.ThrowStone }
        )
        {
            button.Pressed.Add(grip.GrabOrThrow);
        }
        foreach (var button in new[] { buttons.Person, buttons.GrabPerson, buttons.ThrowPerson })
        {
            button.Pressed.Add(grip.GrabOrThrowPerson);
        }
        grip.throwPersonButton = buttons.ThrowPerson.Object;
    }
}
