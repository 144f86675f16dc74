/*
 * Checks that the hero comes through death and the gates between the yard and the quarry with his
 * camera, HUD and managers still joined up. Each test puts him at a station, walks him into harm
 * or a gate with the forward key, and ends with AssertAllIsWired, which counts the objects there
 * must be one of and then has him lift and throw a stone. A death replaces his controller, while a
 * gate carries the same one across.
 */
using Gorrak.Content;
using Zelk;
using Zelk.vCamera;
using Zelk.vMelee;
using Zelk.ZelkCharacterController;

namespace Gorrak.Tests.Game;

public class RespawnTests : ActionScenario
{
    [Fact]
    public void HeDiesAndReturnsAtTheCheckpointWithHisCameraAndHud()
    {
        StandAt(CheckpointStation.Station, 0, -12);
        // Kept from before his death, so that the test can tell that this controller is gone once
        // the curtain has lifted.
        ZelkThirdPersonController first = Giant;
        Hold(Key.W);
        PlayUntil(() => first.isDead, 4);
        Release(Key.W);
        Assert.Null(SceneObject.FindComponent<Zelk.Utils.ZelkCheckpointExample>());

        UiGroup curtain = The<Practice>().Curtain.group;
        PlayUntil(() => curtain.Alpha == 1, Practice.SecondsDead);
        PlayUntil(() => curtain.Alpha == 0, 2);
        Assert.False(first.Exists());
        AssertNear(new Vector3(0, 0, CheckpointStation.FlagZ), On(CheckpointStation.Station), 0.2f);
        AssertAllIsWired();
    }

    [Fact]
    public void HeWalksIntoTheQuarryAndBackWithHisClub()
    {
        StandAt(WeaponStation.Station, WeaponStation.ClubX, WeaponStation.PalletZ - 2);
        Press(Key.E);
        Play(1.1f);
        ZelkThirdPersonController traveller = Giant;
        // The diary rides on the hero himself, so its entries also show that he was the one
        // carried over. On arrival it is given the name of the scene he left, not the one he
        // reached.
        var diary = traveller.Object.Add<Diary>();
        StandAt(GateStation.Station, 0, -3);
        WalkInto(Quarry.Name);
        Assert.Equal([$"to {Quarry.Name}", $"from {TrainingYard.Name}"], diary.Entries);
        AssertNear(Quarry.Middle + Quarry.Mouth + Vec.Back * Gate.ArrivalDistance, Feet, 1.5f);
        AssertAllIsWired();

        // He is set five metres short of the mouth, facing it, and the view is turned with him,
        // since the forward key follows the view.
        Giant.Transform.SetPose(Quarry.Middle + Quarry.Mouth + Vec.Back * 5, Quaternion.Identity);
        View.ResetAngleWithoutSmooth();
        Play(0.3f);
        WalkInto(TrainingYard.Name);
        Assert.Same(traveller, Giant);
        Assert.True(The<ZelkCollectMeleeControl>().isUsingMeleeWeapon);
        Assert.Equal(GateStation.MouthZ - Gate.ArrivalDistance, On(GateStation.Station).Z, 1.5f);
        AssertAllIsWired();

        KnockOutAndRecover(fatally: true);
        AssertAllIsWired();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void StruckDownInTheGateHeStillArrivesWhole(bool fatally)
    {
        StandAt(GateStation.Station, 0, 0);
        Hold(Key.W);
        // The blow has to land while the next scene is still loading, so the wait ends as soon as
        // loading starts.
        PlayUntil(() => Scenes.IsLoading, 3);
        Release(Key.W);
        KnockOutAndRecover(fatally);
        Assert.Equal(Quarry.Name, Scenes.Active.Name);
        AssertAllIsWired();
    }

    private void WalkInto(string scene)
    {
        Hold(Key.W);
        PlayUntil(() => Scenes.Active.Name == scene, 4);
        // The key is let go once the scene has changed, and the rest of the time lets him come to
        // a stop before anything is measured.
        Release(Key.W);
        Play(0.8f);
    }

    /// <summary>
    /// Single, not merely present: a scene that brings its own hero, camera or HUD beside those
    /// carried over would leave two. It needs him free and empty-handed, and leaves him so.
    /// </summary>
    private void AssertAllIsWired()
    {
        Assert.Single(SceneObject.FindComponents<ZelkThirdPersonController>());
        Assert.Single(SceneObject.FindComponents<ZelkThirdPersonCamera>());
        Assert.Single(SceneObject.FindComponents<ZelkGameController>());
        Assert.Single(SceneObject.FindComponents<Canvas>(), canvas => canvas.Name == "Prompts");
        Assert.Null(View.Transform.Parent);
        Assert.InRange(Vector3.Distance(View.Transform.Position, Feet), 8, 16);
        Assert.Same(The<ZelkHUDController>(), Player.hud);
        Assert.Equal(0, The<Practice>().Curtain.group.Alpha);

        // This key goes through a HUD button to the managers that he carries.
        Press(Key.G);
        PlayUntil(() => Giant.HoldsStone, 1);
        Play(1.5f);
        Press(Key.G);
        Play(1.5f);
        AssertFree();
    }

    private sealed class Diary : Component, Zelk.Utils.vISceneLoadListener
    {
        public List<string> Entries { get; } = [];

        public void OnStartLoadScene(string sceneName) => Entries.Add($"to {sceneName}");

        public void OnFinishLoadScene(string sceneName) => Entries.Add($"from {sceneName}");
    }
}
