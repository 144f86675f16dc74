using Gorrak.Content;
using Gorrak.Headless;
using Zelk.vCamera;
using Zelk.ZelkCharacterController;

namespace Gorrak.Tests.Tools;

public sealed class PlayFiguresTests : Scenario
{
    [Fact]
    public void The_figures_see_a_camera_in_a_wall_an_arm_in_a_crate_and_a_walk_into_the_wall()
    {
        Stage(() =>
        {
            new SceneObject("Ground").Add(new BoxCollider { Centre = Vec.Down / 2, Size = new(200, 1, 200) });
            new SceneObject("Wall").Add(new BoxCollider { Centre = new(0, 5, 3), Size = new(20, 10, 1) });
            new SceneObject("Crate").Add(new BoxCollider { Centre = new(1.6f, 2.6f, 0), Size = Vector3.One });
            CameraRig.Template.Spawn();
            Hero.Template.Spawn();
        });
        // The figures are weighed here, not how he keeps out of things: his arm is let into the crate.
        The<ClearOfScenery>().Enabled = false;
        Play(0.5f);
        var camera = The<ZelkThirdPersonCamera>();
        camera.FreezeCamera();
        camera.Transform.Position = new Vector3(0, 5, 3);
        Tally = new PlayFigures();
        Hold(Key.W);
        Play(2);

        Assert.Equal(Tally.PlayFrames, Tally.CameraInsideFrames);
        Assert.Equal(1, Tally.HiddenShare);
        Assert.InRange(Tally.HiddenLongest, 1.9f, 2.1f);
        Assert.InRange(Tally.BodyInSceneryMax, 0.2f, 1);
        Assert.StartsWith("Crate/Crate", Tally.BodyInSceneryWhere);
        Assert.InRange(Tally.StuckLongest, 1, 2);

        // Back behind him, it is out of the wall at once.
        Release(Key.W);
        camera.UnFreezeCamera();
        int inside = Tally.CameraInsideFrames;
        Play(1);
        Assert.InRange(Tally.CameraInsideFrames - inside, 0, 2);
    }

    /// <summary>
    /// A wall up to his chest hides his body as well as a higher one: only his head and shoulders would show. The chest's
    /// own figure still counts only what stands before his chest.
    /// </summary>
    [Theory]
    [InlineData("a wall as high as his waist", 1.2f, false, false)]
    [InlineData("a wall just under his chest", 2, false, true)]
    [InlineData("a wall over his head", 5, true, true)]
    public void The_figures_see_him_hidden_from_his_chest_down(string what, float height, bool chest, bool body)
    {
        Stage(() =>
        {
            new SceneObject("Ground").Add(new BoxCollider { Centre = Vec.Down / 2, Size = new(200, 1, 200) });
            new SceneObject("Wall").Add(new BoxCollider { Centre = new(0, height / 2, -3), Size = new(20, height, 1) });
            CameraRig.Template.Spawn();
            Hero.Template.Spawn();
        });
        Play(0.5f);
        var camera = The<ZelkThirdPersonCamera>();
        camera.FreezeCamera();

        // Level with his chest, so that the wall's top passes under it but over his seat.
        camera.Transform.Position = new Vector3(0, 2.3f, -8);
        Tally = new PlayFigures();
        Play(0.5f);

        Assert.True(
            Tally.HiddenShare == (chest ? 1 : 0),
            $"{what}: chest hidden on {Tally.HiddenShare:P0} of the frames"
        );
        Assert.True(
            Tally.BodyHiddenShare == (body ? 1 : 0),
            $"{what}: body hidden on {Tally.BodyHiddenShare:P0} of the frames"
        );
    }

    /// <summary>
    /// A pillar narrower than a car in his hands goes into the middle of its side, between the points weighed on the
    /// car's faces: it is the pillar's edge in the car that tells how deep.
    /// </summary>
    [Fact]
    public void The_figures_see_a_pillar_in_the_side_of_the_car_in_his_hands()
    {
        Stage(() =>
        {
            new SceneObject("Ground").Add(new BoxCollider { Centre = Vec.Down / 2, Size = new(200, 1, 200) });
            CameraRig.Template.Spawn();
            Hero.Template.Spawn();
        });
        The<ClearOfScenery>().Enabled = false;
        var loads = The<PickThrowVahicles>();
        loads.objectInHand = Vehicles.HeldCopies[0].Spawn(loads.grabPivot);
        Play(0.5f);
        Transform car = loads.objectInHand.Transform;
        var box = loads.objectInHand.Require<BoxCollider>();
        Vector3 half = box.Size / 2;
        (Vector3 length, Vector3 side) = box.Size.X > box.Size.Z ? (Vec.Right, Vec.Forward) : (Vec.Forward, Vec.Right);
        const float Into = 0.4f;
        // A quarter of the way from the middle to an end lies midway between two of the weighed points.
        Vector3 middle =
            box.Centre + length * Vector3.Dot(half, length) / 4 + side * (Vector3.Dot(half, side) - Into + 1);
        var pillar = new SceneObject("Pillar");
        pillar.Add(new BoxCollider { Size = length * 0.3f + side * 2 + Vec.Up * (box.Size.Y + 1) });
        pillar.Transform.SetPose(Vector3.Transform(middle, car.Matrix), car.Rotation);
        Tally = new PlayFigures();
        Step();

        Assert.InRange(Tally.HeldInSceneryMax, Into - 0.1f, Into + 0.1f);
        Assert.Contains("Pillar/Pillar", Tally.HeldInSceneryWhere);
    }

    // His hanging right arm goes through a shelf of a fifth of a metre: measured to the nearest face, no bit of it
    // would be more than a tenth of a metre in.
    [Fact]
    public void An_arm_through_a_thin_shelf_reads_as_deep_as_it_has_gone()
    {
        Stage(() =>
        {
            new SceneObject("Ground").Add(new BoxCollider { Centre = Vec.Down / 2, Size = new(200, 1, 200) });
            new SceneObject("Shelf").Add(new BoxCollider { Centre = new(1.7f, 1.6f, 0), Size = new(1, 0.2f, 2) });
            CameraRig.Template.Spawn();
            Hero.Template.Spawn();
        });
        The<ClearOfScenery>().Enabled = false;
        Play(0.5f);
        Tally = new PlayFigures();
        Play(0.2f);

        Assert.True(Tally.BodyInSceneryMax > 0.3f, $"{Tally.BodyInSceneryMax} m into {Tally.BodyInSceneryWhere}");
        Assert.StartsWith("Shelf/Shelf", Tally.BodyInSceneryWhere);
        Assert.Contains(Tally.DeepestBy, entry => entry.Key.Contains("right arm"));
    }

    [Theory]
    [InlineData("in his chest", 0, 2.2f, true)]
    [InlineData("in the rock of his upper arm, out of his capsule", 1.4f, 2.8f, true)]
    [InlineData("a hand's breadth beside his arm", 2.2f, 2.8f, false)]
    public void The_figures_see_a_camera_inside_him(string where, float x, float y, bool inside)
    {
        Stage(() =>
        {
            new SceneObject("Ground").Add(new BoxCollider { Centre = Vec.Down / 2, Size = new(200, 1, 200) });
            CameraRig.Template.Spawn();
            Hero.Template.Spawn();
        });
        Play(0.5f);
        var camera = The<ZelkThirdPersonCamera>();
        camera.FreezeCamera();
        camera.Transform.Position = new Vector3(x, y, 0);
        Tally = new PlayFigures();
        Play(0.1f);

        Assert.True(
            inside == (Tally.CameraInsideFrames == Tally.PlayFrames && Tally.PlayFrames > 0),
            $"{where}: {Tally.CameraInsideFrames} of {Tally.PlayFrames} frames inside {string.Join(", ", Tally.CameraInsideOf)}"
        );
    }
}
