using Gorrak.Content;
using Zelk.vCamera;

namespace Gorrak.Tests.Game;

/// <summary>The car in his hands and the camera held close behind him keep out of each other.</summary>
public class CameraAtAThrowTests : PowerScenario
{
    [Fact]
    public void Backed_against_a_house_he_throws_a_car_that_never_passes_through_the_camera()
    {
        Park(0, 3.5f, VahicleTypes.SUV);
        Play(0.1f);
        Press(Key.G);
        PlayUntil(() => Loads.HasLoad, 1);
        Play(1.2f);

        // His back to the long wall of a house by the river: the camera, craned over his shoulders, is a stride behind
        // him, where the car swings back to before it is thrown.
        Giant.Position = new(99, 0, -73.9f);
        Giant.Rotation = Rot.Euler(0, 270, 0);
        ZelkThirdPersonCamera.instance!.Init();
        Play(1.5f);
        var car = Loads.objectInHand!;
        var box = car.Require<BoxCollider>();
        float lens = Camera.Main!.NearClip;
        Press(Key.G);
        int inside = 0;
        for (int frame = 0; frame < 90; frame++)
        {
            Step();
            Matrix4x4.Invert(car.Transform.Matrix, out var toCar);
            var eye = Vector3.Abs(Vector3.Transform(Camera.Main.Transform.Position, toCar) - box.Centre);
            var reach = box.Size / 2 + new Vector3(lens);
            inside += eye.X < reach.X && eye.Y < reach.Y && eye.Z < reach.Z ? 1 : 0;
        }

        Assert.Equal(0, inside);
    }
}
