using Gorrak.Content;
using Gorrak.Headless;

namespace Gorrak.Tests.Core;

/// <summary>
/// A truck flung up over him comes down across a post beside him, its side over his shoulder, and hangs there as he goes
/// on from under it: the rock round his shoulder, which no bend of the arm takes out, bears the truck off instead of
/// going through its floor.
/// </summary>
public class HeroUnderATruckTests : Scenario
{
    [Theory]
    [InlineData("walking", false)]
    [InlineData("sprinting", true)]
    public void Going_on_from_under_a_truck_caught_on_a_post_his_shoulder_stays_out_of_it(string how, bool sprint)
    {
        const float postHeight = 3.1f;
        Stage(() =>
        {
            new SceneObject("Ground").Add(new BoxCollider { Centre = Vec.Down / 2, Size = new(200, 1, 200) });
            new SceneObject("Post") { Layer = Layers.Prop }.Add(
                new BoxCollider { Centre = new(2.6f, postHeight / 2, 0.5f), Size = new(0.3f, postHeight, 0.3f) }
            );
            CameraRig.Template.Spawn();
            Hero.Template.Spawn(Vector3.Zero, Quaternion.Identity);
        });
        Play(1);
        Tally = new PlayFigures();
        var truck = Vehicles.Pool.First(vehicle => vehicle.Name == "Truck");
        truck.Spawn(new Vector3(2.1f, postHeight + 0.7f, 0.5f), Quaternion.Identity);
        Play(1);
        if (sprint)
        {
            Hold(Key.LeftShift);
        }
        HoldFor(Key.W, 1.5f);

        Assert.True(
            Tally.BodyInSceneryMax < 0.15f,
            $"{how}: {Tally.BodyInSceneryMax} m into {Tally.BodyInSceneryWhere}"
        );
    }
}
