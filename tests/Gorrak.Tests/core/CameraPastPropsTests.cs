using Gorrak.Content;
using Gorrak.Headless;

namespace Gorrak.Tests.Core;

/// <summary>
/// Trees and lamp posts only fade while they stand in the view, so the arm may pass them; but swung low past one that
/// stands where the end of the arm sweeps, the camera must stop short of it rather than stand inside its trunk. Nor may
/// a car flung past get into the lens between one step and the next.
/// </summary>
public class CameraPastPropsTests : Scenario
{
    [Theory]
    [InlineData(PropKind.Tree)]
    [InlineData(PropKind.StreetLight)]
    public void Swung_low_past_a_trunk_the_camera_stays_out_of_it(PropKind kind)
    {
        var inside = new List<string>();
        foreach (float behind in new[] { 9.5f, 10.5f, 11.2f })
        {
            foreach (float lowered in new[] { 40f, 120f })
            {
                StageLevel();
                Props.Stand(kind, Vec.Back * behind, Quaternion.Identity);
                Step(2);
                StandHero(Vector3.Zero, 0);

                // Off to one side and tilted up, then across behind him and back, slowly enough to stop at the trunk.
                Look(-60, lowered);
                Play(0.5f);
                Tally = new PlayFigures();
                for (int frame = 0; frame < 240; frame++)
                {
                    Look(frame < 120 ? 1.5f : -1.5f, 0);
                }
                if (Tally.CameraInsideFrames > 0)
                {
                    inside.Add($"{behind} m behind, {lowered} px lower: {string.Join(", ", Tally.CameraInsideOf)}");
                }
            }
        }

        Assert.True(inside.Count == 0, string.Join("; ", inside));
    }

    [Theory]
    [InlineData(18)]
    [InlineData(30)]
    public void A_car_flung_across_the_camera_never_gets_into_its_lens(float speed)
    {
        StageLevel();
        StandHero(Vector3.Zero, 0);
        var eye = Camera.Main!.Transform.Position;

        // Across the camera's spot, a little to one side so that the arm needn't give way to it until the last steps.
        var car = new SceneObject("Flung car") { Layer = Layers.Vehicle };
        car.Add(new BoxCollider { Size = new(2, 1.5f, 4.5f) });
        var body = car.Add(new Body { Mass = 1200, UseGravity = false });
        car.Transform.Position = eye + Vec.Left * 12 + Vec.Back * 1.6f;
        Step();
        body.Velocity = Vec.Right * speed;
        Tally = new PlayFigures();
        Play(24 / speed);

        Assert.True(Tally.CameraInsideFrames == 0, string.Join(", ", Tally.CameraInsideOf));
    }

    [Theory]
    [InlineData(40)]
    [InlineData(50)]
    public void A_car_kicked_past_the_camera_never_sweeps_a_corner_through_its_lens(float speed)
    {
        StageLevel();
        StandHero(Vector3.Zero, 0);
        Play(1);
        var eye = Camera.Main!.Transform.Position;

        // Kicked from just behind and below the camera, forward and down: its top rear corner passes a hand's width
        // from the lens in the middle of the steps that the camera looks ahead, while where it is and where it will be
        // are both a ball's width off.
        var (along, beside) = (new Vector3(0, -1, 1).Normalized(), new Vector3(0, 1, 1).Normalized());
        float lead = speed * 2 * Clock.FixedDelta;
        var corner = eye - beside * 0.2f - along * lead / 2;
        var car = new SceneObject("Kicked car") { Layer = Layers.Vehicle };
        car.Add(new BoxCollider { Size = new(2, 1.5f, 4.5f) });
        var body = car.Add(new Body { Mass = 1200, UseGravity = false });
        car.Transform.Position = corner - new Vector3(0, 0.75f, 2.25f);
        Step();
        Tally = new PlayFigures();
        body.Velocity = along * speed;
        Play(0.2f);

        Assert.True(Tally.CameraInsideFrames == 0, string.Join(", ", Tally.CameraInsideOf));
    }
}
