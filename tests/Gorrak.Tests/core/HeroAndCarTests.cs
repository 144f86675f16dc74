using Gorrak.Content;
using Gorrak.Headless;

namespace Gorrak.Tests.Core;

/// <summary>Walked into a parked car, he keeps his stone body out of it.</summary>
public class HeroAndCarTests : Scenario
{
    [Theory]
    [InlineData("head-on", 0)]
    [InlineData("along its side", 70)]
    public void Walked_into_a_parked_car_his_body_stays_out_of_it(string how, float yaw)
    {
        Stage(() =>
        {
            new SceneObject("Ground").Add(new BoxCollider { Centre = Vec.Down / 2, Size = new(200, 1, 200) });
            Vehicles.Pool[0].Spawn(new Vector3(0, 0, 6), Rot.Euler(0, 90, 0));
            CameraRig.Template.Spawn();
            Hero.Template.Spawn(new Vector3(yaw == 0 ? 0 : -6, 0, yaw == 0 ? 0 : 4.2f), Rot.Euler(0, yaw, 0));
        });
        Play(1);
        Tally = new PlayFigures();
        HoldFor(Key.W, 4);

        Assert.True(
            Tally.BodyInSceneryMax < 0.15f,
            $"{how}: {Tally.BodyInSceneryMax} m into {Tally.BodyInSceneryWhere}"
        );
    }
}

/// <summary>
/// A car thrown down on its end stands as tall as he does: walked at, leapt onto and smashed on, his legs stand on its
/// edge instead of in it.
/// </summary>
public class HeroAndCarOnEndTests : Scenario
{
    [Fact]
    public void Smashing_down_onto_a_car_on_end_his_legs_stay_out_of_it()
    {
        Stage(() =>
        {
            new SceneObject("Ground").Add(new BoxCollider { Centre = Vec.Down / 2, Size = new(200, 1, 200) });
            Vehicles.Pool[0].Spawn(new Vector3(0, 2.3f, 6), Rot.Euler(-90, 90, 0));
            CameraRig.Template.Spawn();
            Hero.Template.Spawn(Vector3.Zero, Quaternion.Identity);
        });
        Play(3);
        Tally = new PlayFigures();
        HoldFor(Key.W, 2);
        Press(Key.Space);
        // The dive is there to be had once the lift has lasted a second.
        Play(1.2f);
        Press(Key.Mouse0);
        Play(3);

        Assert.True(
            Tally.BodyInSceneryMax < 0.15f,
            $"{Tally.BodyInSceneryMax} m into {Tally.BodyInSceneryWhere}; {string.Join(", ", Tally.DeepestBy.OrderByDescending(e => e.Value).Take(3))}"
        );
    }
}
