using Gorrak.Content;
using Gorrak.Headless;
using Zelk;

namespace Gorrak.Tests.Core;

/// <summary>
/// On a flat roof beside the gable of a higher house, whose sloping roof ends level with his shoulders a stride from
/// him, he roars as he comes down off a ledge: the arm that the roar flings out to that side goes into the end of the
/// slope, under its top, and his body draws back from it.
/// </summary>
public class HeroRoarsAtAGableTests : Scenario
{
    [Theory]
    [InlineData(240, 0)]
    [InlineData(260, 0.25f)]
    public void Roaring_beside_the_end_of_a_sloping_roof_his_arm_stays_out_of_it(float yaw, float dropAfter)
    {
        SceneObject? ledge = null;
        Stage(() =>
        {
            new SceneObject("Ground").Add(new BoxCollider { Centre = Vec.Down / 2, Size = new(200, 1, 200) });
            // One side of the higher house's roof: its end, which faces him, stands 0.9 m off his middle.
            var slope = new SceneObject("Roof") { IsStatic = true };
            slope.Transform.SetPose(new Vector3(-5.89f, 1.86f, 0.26f), Rot.Euler(-35.9f, 0, 0));
            slope.Add(new BoxCollider { Size = new(10, 0.34f, 6.37f) });
            ledge = new SceneObject("Ledge");
            ledge.Add(new BoxCollider { Centre = new(0, 0.45f, 0), Size = new(2, 0.9f, 2) });
            CameraRig.Template.Spawn();
            var hero = Hero.Template.Spawn();
            StreetHealth.Add(hero);
            LevelHud.Add(
                hero,
                new SceneObject("Heat").Add(new HeatLevelSystem { traffic = new SceneObject("Traffic") })
            );
        });
        Play(1);
        StandHero(new Vector3(0, 0.9f, 0), yaw);
        UiManager.Instance.bDA.SetActivated();
        Tally = new PlayFigures();
        Press(Key.Alpha1);
        Play(dropAfter);
        // The ledge gone from under him, he drops the 0.9 m onto the roof with the roar under way.
        ledge!.Destroy();
        Play(8);

        Assert.True(
            Tally.BodyInSceneryMax < 0.15f,
            $"{Tally.BodyInSceneryMax} m into {Tally.BodyInSceneryWhere}; {string.Join(", ", Tally.DeepestBy.OrderByDescending(e => e.Value).Take(3))}"
        );
    }
}
