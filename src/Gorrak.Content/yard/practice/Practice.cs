using Zelk;
using Zelk.Utils;
using Zelk.vCamera;
using Zelk.ZelkCharacterController;
using Zelk.ZelkCharacterController.AI;

namespace Gorrak.Content;

/// <summary>
/// What makes a scene without a level playable: Gorrak, his camera and his HUD, and a new Gorrak at the last checkpoint
/// whenever one dies. If he comes in through a gate, he brings himself and his camera along.
/// </summary>
public sealed class Practice : Component
{
    public const float SecondsDead = 4f;

    private static readonly Template player = new(
        Content.Hero.Template.Name,
        hero =>
        {
            Content.Hero.Build(hero);
            CompanionStation.Befriend(hero);
        }
    );

    private ZelkGameController game = null!;
    private ZelkEventWithDelay blackout = null!;
    private ZelkDestroyChildrens sweeper = null!;
    private SceneObject? screens;

    /// <summary>The Gorrak of the moment. Don't keep him: he is replaced when he dies.</summary>
    public SceneObject Hero => game.currentPlayer!;
    public ZelkThirdPersonCamera Camera { get; private set; } = null!;
    public ZelkFadeCanvas Curtain { get; private set; } = null!;
    public TipPanel Tips { get; } = new();

    /// <summary>Checkpoints go under the object that this returns.</summary>
    public static Practice Add(Vector3 start)
    {
        var root = new SceneObject("Practice");
        var practice = root.Add<Practice>();
        ZelkThirdPersonInput? traveller = LoadLevelHelper.Traveller;
        practice.Camera = traveller?.tpCamera ?? CameraRig.Template.Spawn().Require<ZelkThirdPersonCamera>();
        practice.game = root.Add(
            new ZelkGameController
            {
                currentPlayer = traveller?.Object ?? player.Spawn(start, Quaternion.Identity),
                playerTemplate = player,
                spawnPoint = root.Child("Start", start).Transform,
                respawnTimer = SecondsDead,
                destroyBodyAfterDead = true,
                displayInfoInFadeText = false,
                dontDestroyOnLoad = false,
                onSpawn = { practice.Resume },

                // There can be only one, and the scene that he is leaving still has its own.
                Enabled = traveller is null,
            }
        );
        practice.AddCurtain(drawn: traveller is not null);
        WayBackLamp.Prepare();

        // Sparks, shells, bullets and footprints collect in the scene's container; each new Gorrak finds it swept.
        SceneObject container = vObjectContainer.root.Object;
        practice.sweeper = container.Get<ZelkDestroyChildrens>() ?? container.Add<ZelkDestroyChildrens>();
        if (traveller is null)
        {
            practice.TieScreensToHero();
        }
        else
        {
            Scenes.Unloaded.Add(practice.Welcome);
        }

        return practice;
    }

    protected override void WhenDestroyed() => Scenes.Unloaded.Remove(Welcome);

    private void AddCurtain(bool drawn)
    {
        Curtain = Gate.AddCurtain(drawn);
        blackout = Curtain.Object.Add(
            new ZelkEventWithDelay { events = [new() { delay = SecondsDead - 0.6f, onDoEvent = { Curtain.FadeIn } }] }
        );
    }

    private void Welcome(Scene left)
    {
        if (LoadLevelHelper.Traveller is null)
        {
            Scenes.Unloaded.Remove(Welcome);
            Naturalise(Hero);
            game.spawnPoint!.SetPose(Hero.Transform.Position, Hero.Transform.Rotation);
            game.Enabled = true;
            Resume();
        }
    }

    /// <summary>One who comes from a level leaves its street health behind, and finds his friend here.</summary>
    private static void Naturalise(SceneObject hero)
    {
        StreetHealth.Remove(hero);
        if (hero.Get<ZelkAICompanionControl>() is null)
        {
            CompanionStation.Befriend(hero);
        }
    }

    /// <summary>Hands the scene to a Gorrak who has just come into it.</summary>
    private void Resume()
    {
        sweeper.OrNone()?.DestroyChildrens();
        TieScreensToHero();
        Camera.SetMainTarget(Hero.Transform);
        Camera.Init();

        // The last one may have died in the middle of a roar.
        Camera.Require<ColourFilter>().Enabled = false;
        foreach (ZelkAICompanion companion in SceneObject.FindComponents<ZelkAICompanion>())
        {
            companion.FindFriend();
        }

        Tips.Hide();

        // The yard's first drawing from where he now stands, slow as it makes its shadows and shaders, is over behind
        // the curtain; and the curtain lifts not before it has started, which would draw it again.
        Canvas.ReadyWorldBehindInTurn();
        Curtain.CallAfter(nameof(Curtain.FadeOut), 0.15f);
    }

    private void TieScreensToHero()
    {
        screens?.DestroyNow();
        screens = new Template("Screens", BuildScreens).Spawn();
        Hero.Require<ZelkHealthController>().onDead.Add(OnDead);
    }

    private void BuildScreens(SceneObject root)
    {
        ZelkHUDController bars = KitHud.Add();
        bars.AddBars();
        bars.Transform.SetParent(root.Transform);
        LevelHud.AddForPractice(Hero).Transform.SetParent(root.Transform);
    }

    private void OnDead(SceneObject hero) => blackout.DoEvents();
}
