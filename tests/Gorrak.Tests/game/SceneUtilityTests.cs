/*
 * Tries the scene helpers one at a time: the game controller that brings a dead player back, gates
 * and checkpoints, spawn point finding, delayed events and canvas fades. The tests with a player
 * use Stage to build a small scene of ground, camera, HUD and hero, and read what the helpers
 * report from the HUD's fade text. The others need only bare objects and the clock.
 */
using Gorrak.Content;
using Zelk;
using Zelk.Utils;
using Zelk.ZelkCharacterController;

namespace Gorrak.Tests.Game;

public class SceneUtilityTests : Scenario
{
    private static ZelkThirdPersonController Giant => The<ZelkThirdPersonController>();
    private static string Message => The<ZelkHUDController>().fadeText!.Text;

    [Fact]
    public void TheControllerSpawnsAPlayerAndLeavesHisBodyBehindWhenHeDies()
    {
        List<string> raised = [];
        Stage(() =>
        {
            BuildGround();
            new SceneObject("Game").Add(
                new ZelkGameController
                {
                    playerTemplate = Hero.Template,
                    spawnPoint = Marker("Spawn", new(5, 0, 0)),
                    OnReloadGame = { () => raised.Add("reload") },
                    onSpawn = { () => raised.Add("spawn") },
                }
            );
        });
        Assert.Equal("Init Scene\nSpawn player: Gorrak", Message);
        // He walks off first, so that being found at the spawn point later shows that he was put
        // back there.
        HoldFor(Key.W, 1);
        SceneObject body = Giant.Object;
        Giant.ChangeHealth(0);
        Play(4.2f);

        Assert.Equal("Remove Player Components: Gorrak\nRespawn player: Gorrak", Message);
        // Over the start and the one respawn, reload is raised twice but spawn just once, after
        // both.
        Assert.Equal(["reload", "reload", "spawn"], raised);
        Assert.NotNull(body.Get<SkinnedRenderer>());
        // What is left is only to be looked at: without controller, collider, body or animator it
        // can neither act nor get in the new player's way.
        Assert.DoesNotContain(body.Components, part => part is ZelkBehaviour or Collider or Body or Animator);
        AssertNear(new(5, 0, 0), Giant.Transform.Position, 0.2f);
    }

    [Fact]
    public void WithoutATemplateEachDeathReloadsTheSceneUnderTheSameController()
    {
        Stage(() =>
        {
            BuildGround();
            Hero.Template.Spawn();
            new SceneObject("Game").Add<ZelkGameController>();
        });
        var game = The<ZelkGameController>();
        // Each reload builds the scene again, with a game controller of its own. Two deaths show
        // that the first controller outlives them, that no second one is left beside it, and that
        // it takes up the new player each time.
        for (int death = 0; death < 2; death++)
        {
            Play(1);
            Giant.ChangeHealth(0);
            Assert.Contains("Restarting Scene...", Message);
            Play(4.2f);
            Assert.Equal("Reload Scene\nFound player: Gorrak", Message);
            Assert.Same(game, Assert.Single(SceneObject.FindComponents<ZelkGameController>()));
            Assert.Same(Giant.Object, game.currentPlayer);
        }
    }

    [Theory]
    [InlineData("There", 30)]
    [InlineData("Nowhere", 0)]
    public void ALoneCheckpointIsHarmlessAndAGateWithinTheSceneOnlyMovesHim(string spawnPoint, float x)
    {
        Stage(() =>
        {
            BuildGround();
            Hero.Template.Spawn();
            Marker("There", new(30, 0, 0));
        });
        Play(0.2f);
        // The gate and checkpoint are put on top of him once he stands, so both triggers fire
        // together. "There" moves him to x = 30; a name that no object bears leaves him at 0.
        SceneObject gate = Marker("Gate", Vec.Up).Object;
        gate.Add(new BoxCollider { IsTrigger = true });
        gate.Add(new ZelkLoadLevel { levelToLoad = Scenes.Active.Name, spawnPointName = spawnPoint });
        gate.Add<ZelkCheckpointExample>();
        Play(0.2f);

        Assert.Equal("Checkpoint reached!", Message);
        Assert.Equal(x, Giant.Transform.Position.X, 0.1f);
        Assert.Null(Camera.Main!.Transform.Parent);
    }

    [Fact]
    public void AnObjectFindsItsSpawnPointInEachSceneUntilOneHasNone()
    {
        var parcel = new SceneObject("Parcel");
        parcel.KeepAcrossScenes();
        var finder = new SceneObject("Finder").Add<ZelkFindSpawnPoint>();
        finder.AlighObjetToSpawnPoint(parcel, "Here");
        Stage(() => Marker("Here", Vec.Up));
        Stage(() => Marker("Here", Vec.Right));
        // No "Here" exists in this scene, so the parcel keeps the place it got in the one before,
        // and the finder removes itself.
        Stage(() => Marker("Elsewhere", Vec.Down));
        AssertNear(Vec.Right, parcel.Transform.Position);
        Assert.False(finder.Exists());
    }

    [Fact]
    public void DelayedEventsRunSideBySideUntilSwitchedOff()
    {
        var holder = new SceneObject("Holder");
        holder.Child("Child");
        var clearer = holder.Add<ZelkDestroyChildrens>();
        SceneObject doomed = new("Doomed");
        var delays = holder.Add(
            new ZelkEventWithDelay
            {
                triggerOnStart = true,
                all = true,
                events =
                [
                    new()
                    {
                        name = "Late",
                        delay = 2,
                        onDoEvent = { () => doomed.Add<ZelkDestroyObject>() },
                    },
                    new() { delay = 1, onDoEvent = { clearer.DestroyChildrens } },
                ],
            }
        );
        Play(1.1f);
        Assert.Empty(holder.Transform.Children);
        // Both delays began together, so at 1.1 seconds the one-second event has run and "Late"
        // has 0.9 to go. Switching off drops it: 3.1 seconds in, the doomed object still exists.
        delays.Enabled = false;
        Play(2);
        Assert.True(doomed.Exists());
        // Called by name, an event runs even while the component is off, and waits its full two
        // seconds again.
        delays.DoEvent("Late");
        Play(2.1f);
        Assert.False(doomed.Exists());
    }

    [Fact]
    public void AFadeRunsWhilePausedAndOneThatIsCutOffNeverFinishes()
    {
        SceneObject canvas = Canvas.Create("Fading").Object;
        var group = canvas.Add<UiGroup>();
        int shown = 0;
        var fade = canvas.Add(new ZelkFadeCanvas { autoControlCanvasGroup = true, onFinishFadeIn = { () => shown++ } });
        Step();
        // With the game clock at zero, the fade can only advance on unscaled time.
        Clock.Scale = 0;
        fade.FadeIn();
        Play(0.25f);
        Assert.Equal(0.5f, group.Alpha, 0.05f);
        // A full fade takes half a second, so this cuts in at half strength. The fade in must not
        // report that it finished, and shown stays 0 until the uninterrupted one below.
        fade.FadeOut();
        Play(0.4f);
        Assert.Equal((0, 0, false), (group.Alpha, shown, group.BlocksPointer));
        fade.FadeIn();
        Play(0.6f);
        Assert.Equal((1, 1, true), (group.Alpha, shown, group.Interactable));
    }

    private static Transform Marker(string name, Vector3 position)
    {
        Transform marker = new SceneObject(name).Transform;
        marker.Position = position;
        return marker;
    }

    private static void BuildGround()
    {
        // The box is two metres thick and centred one metre down, which puts its top at height 0,
        // where the markers and the hero stand.
        Marker("Ground", Vec.Down).Object.Add(new BoxCollider { Size = new(200, 2, 200) });
        CameraRig.Template.Spawn();
        KitHud.Add();
    }
}
