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

    [Theory]
    [InlineData(0)]
    [InlineData(1100)]
    public void In_the_open_the_camera_holds_its_height_as_a_car_leaves_his_hands(float turn)
    {
        Park(0, 3.5f, VahicleTypes.SUV);
        Play(0.1f);
        Press(Key.G);
        PlayUntil(() => Loads.HasLoad, 1);
        Play(0.8f);
        Look(turn, 0);
        Play(1.5f);
        float height = Camera.Main!.Transform.Position.Y,
            lowest = height;
        Press(Key.G);
        for (int frame = 0; frame < 90; frame++)
        {
            Step();
            lowest = MathF.Min(lowest, Camera.Main.Transform.Position.Y);
        }

        // The car's collider comes on over his head: met by the pivot's rise, it would drop the camera to his chest.
        Assert.InRange(height - lowest, 0, 0.5f);
    }
}
