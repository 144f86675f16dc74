using Gorrak.Content;
using Zelk;
using Zelk.Utils;
using Zelk.vCamera;
using Zelk.ZelkCharacterController;
using Zelk.ZelkCharacterController.AI;

namespace Gorrak.Tests.Game;

/// <summary>The park's tunnel to the training yard, and the yard's tunnel back to the city.</summary>
public class CityGateTests : Scenario
{
    private static ZelkThirdPersonController Giant => The<ZelkThirdPersonController>();
    private static Vector3 Feet => Giant.Transform.Position;

    [Fact]
    public void HeWalksFromALevelToTheYardAndBackIntoTheLevel()
    {
        BeginLevel(2);
        Play(1);
        ZelkThirdPersonController traveller = Giant;
        WalkThrough(CityGate.Mouth, TrainingYard.Name);
        Assert.Same(traveller, Giant);
        Vector3 inYard = TrainingYard.At(CityGateStation.Station, z: CityGateStation.MouthZ - Gate.ArrivalDistance);
        AssertNear(inYard, Feet, 1.5f);
        AssertNear(inYard, Named("Way back").Transform.Position);
        AssertAloneAndWhole();

        // In the yard he has his character's health alone, and a friend to call.
        Assert.Null(SceneObject.FindComponent<PlayerHealthManager>());
        Assert.NotNull(Giant.Get<ZelkAICompanionControl>());
        float before = Giant.currentHealth;
        Giant.TakeDamage(new ZelkDamage(10));
        Assert.Equal(before - 10, Giant.currentHealth);

        WalkThrough(TrainingYard.At(CityGateStation.Station, z: CityGateStation.MouthZ), SceneNames.GamePlay);
        Assert.Same(traveller, Giant);
        AssertNear(CityGate.Mouth + Vec.Back * Gate.ArrivalDistance, Feet, 1.5f);
        AssertNear(CityGate.Mouth + Vec.Back * Gate.ArrivalDistance, Named("Way back").Transform.Position);
        AssertAloneAndWhole();

        // Back in the level, which begins again, thugs' blows reach the street health and its bar.
        Assert.Equal(0, The<Activity>().numberOfKills);
        Assert.Null(Giant.Get<ZelkAICompanionControl>());
        PlayerHealthManager street = The<PlayerHealthManager>();
        Assert.Same(Giant.Object, street.Object);
        street.TakeDamage(3);
        Assert.Equal(PlayerHealthManager.FullHealth - 3, street.healthBar!.Value);

        // The copies that struck props fly as came through with him.
        var props = Giant.Get<EnvObjectsManager>()!;
        Assert.All(
            new[] { props.tree, props.streetLight, props.dustBin, props.postBox, props.fireHydrant },
            copy => Assert.True(copy.Exists())
        );
    }

    [Fact]
    public void TheYardsWayOutLeadsOverTheTitleToTheMainMenu()
    {
        BeginScene(TrainingYard.Name);
        Play(1);
        WalkThrough(
            TrainingYard.At(TitleGateStation.Station, z: TitleGateStation.MouthZ),
            StartupScenes.SplashScreen.Name
        );
        PlayUntil(() => The<TypingText>().currentText == "The giant stirs...", 2);
        // While the title is up he stands on it, and does not drop through a scene without ground.
        Assert.InRange(Feet.Y, -0.1f, 0.1f);
        Assert.InRange(Feet.Length(), 0, 5);
        PlayUntil(() => Scenes.Active.Name == SceneNames.MainMenu, 15);
        Play(0.5f);
        Assert.Null(SceneObject.FindComponent<ZelkThirdPersonController>());
        Assert.Null(SceneObject.FindComponent<ZelkThirdPersonCamera>());
        Assert.Null(SceneObject.Find("Way back"));
    }

    [Fact]
    public void ThroughTheTunnelsBothWaysTheScreenShowsAPictureRatherThanPlainDarkness()
    {
        BeginLevel(1);
        Play(1);
        int plain = 0;
        eachFrame = () => plain += SceneObject.FindComponents<ZelkFadeCanvas>().Count(IsPlainAndDrawn);
        WalkThrough(CityGate.Mouth, TrainingYard.Name);
        WalkThrough(TrainingYard.At(CityGateStation.Station, z: CityGateStation.MouthZ), SceneNames.GamePlay);
        eachFrame = null;
        Assert.InRange(plain, 0, 6);

        static bool IsPlainAndDrawn(ZelkFadeCanvas curtain) =>
            curtain.group.Alpha > 0.9f
            && !curtain
                .Object.GetAllInChildren<Picture>()
                .Any(p => p.Texture is not null && p.Object.ActiveInHierarchy);
    }

    [Fact]
    public void ThroughTheTunnelsBothWaysTheWorldIsReadiedBehindTheCurtainWithHimInViewBeforeItLifts()
    {
        // The other side's first drawing makes its shadows and shaders and would hold the picture still as the
        // curtain lifts: it is done behind the curtain, a part a frame, from where the camera will stand.
        BeginLevel(1);
        Play(1);
        var readied = new List<Readying>();
        string? fault = null;
        eachFrame = () =>
        {
            if (Canvas.WorldReadiedBehind is not Readying.None and var part)
            {
                readied.Add(part);
                fault ??=
                    !Canvas.IsWorldHidden ? $"{part} was readied with the curtain lifting."
                    : !IsHeInView() ? $"{part} was readied with him out of view."
                    : null;
            }
        };
        WalkThrough(CityGate.Mouth, TrainingYard.Name);
        Assert.Equal(Canvas.ReadyingInTurn, readied);
        readied.Clear();
        WalkThrough(TrainingYard.At(CityGateStation.Station, z: CityGateStation.MouthZ), SceneNames.GamePlay);
        eachFrame = null;
        Assert.Equal(Canvas.ReadyingInTurn, readied);
        Assert.Null(fault);

        static bool IsHeInView()
        {
            Camera view = Camera.Shown!;
            Vector3 toHim = Feet + Vec.Up * 2 - view.Transform.Position;
            return toHim.Length() < 30 && Vector3.Dot(toHim.Normalized(), view.Transform.Forward) > 0.85f;
        }
    }

    private Action? eachFrame;

    protected override void AfterFrame()
    {
        base.AfterFrame();
        eachFrame?.Invoke();
    }

    /// <summary>Stands him before a tunnel's mouth, facing into it, and walks him in until the other scene is his.</summary>
    private void WalkThrough(Vector3 mouth, string scene)
    {
        Giant.Transform.SetPose(mouth + Vec.Back * 3, Quaternion.Identity);
        Giant._rigidbody.Velocity = Vector3.Zero;
        The<ZelkThirdPersonCamera>().ResetAngleWithoutSmooth();
        Play(0.3f);
        Hold(Key.W);
        PlayUntil(() => Scenes.Active.Name == scene, 15);
        Release(Key.W);
        PlayUntil(
            () => SceneObject.FindComponent<Zelk.Utils.ZelkFadeCanvas>() is not { } curtain || curtain.group.Alpha == 0,
            2
        );
    }

    private static void AssertAloneAndWhole()
    {
        Assert.Single(Scenes.All, scene => scene.Index >= 0);
        Assert.Single(SceneObject.FindComponents<ZelkThirdPersonController>());
        Assert.Single(SceneObject.FindComponents<ZelkThirdPersonCamera>());
        Assert.Single(SceneObject.FindComponents<UiManager>());
        Assert.Same(The<UiManager>().Player, Giant.Object);
        ZelkThirdPersonCamera view = The<ZelkThirdPersonCamera>();
        Assert.Null(view.Transform.Parent);
        Assert.InRange(Vector3.Distance(view.Transform.Position, Feet), 6, 20);
    }
}
