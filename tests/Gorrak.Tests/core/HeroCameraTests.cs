/*
 * Drives the follow camera through played frames and reads back where it ends up. A test puts the
 * hero at a station of the yard, starts a level or stages a bare scene, then feeds mouse, wheel or
 * keys and compares View's position, angles, distance or state with the station's constants.
 * Settings are written straight onto View or its states before the frames that should show their
 * effect, so the order of writing, playing and checking matters.
 */
using Gorrak.Content;
using Zelk;
using Zelk.vCamera;

namespace Gorrak.Tests.Core;

public class HeroCameraTests : YardScenario
{
    [Fact]
    public void Swung_all_round_beside_a_tower_it_never_enters_a_wall_or_the_ground()
    {
        StandAt(DropStation.Station, DropStation.Towers[3].X, DropStation.Towers[3].Z - 7.2f);
        float nearest = float.MaxValue;
        bool turnedBack = false;
        for (int frame = 0; frame < 480; frame++)
        {
            float yaw = View.mouseX;
            // The mouse sweeps one way for 240 frames and back for 240, while its vertical push
            // flips every 60: frames 0 to 59 give 12, 60 to 119 give -12, 120 starts again.
            float mouse = frame < 240 ? 20 : -20;
            Look(mouse, frame % 120 < 60 ? 12 : -12);
            nearest = MathF.Min(nearest, View.distance);
            // Zero or a negative product means that the yaw stood still or went against the mouse,
            // as when a wall stops the swing.
            turnedBack |= (View.mouseX - yaw) * mouse <= 0;
            // The point tested lies on the near plane, where drawing begins, not at the camera's
            // own position, which is a little behind it.
            Vector3 lens = View.Transform.Position + View.Transform.Forward * Camera.Main!.NearClip;
            Assert.False(Physics.CheckSphere(lens, 0.05f, LayerMask.Of(Layers.Default)), $"frame {frame} at {lens}");
        }

        // It pulls in toward him, or the wall at his back turns it back the way it came.
        Assert.True(nearest < 3 || turnedBack, "the tower was in the way");
    }

    [Fact]
    public void A_level_starts_with_it_behind_him()
    {
        BeginLevel(3);
        PlayUntil(() => Activity.Existing is not null, 5);
        Step(5);
        // Levels are begun by number from one but listed from zero, so level 3 is entry 2.
        var facing = Rot.Euler(0, Levels.All[2].Start.Yaw, 0) * Vec.Forward;
        AssertNear(facing, Giant.Transform.Forward, 0.01f);
        AssertNear(Feet.Flat() - facing * View.distance, View.Transform.Position.Flat(), 0.5f);
    }

    [Fact]
    public void The_wheel_zooms_within_limits()
    {
        // A turn of 100 asks for far more than the range allows, so the distance has to stop at
        // minDistance.
        InputFeed.TurnWheel(100);
        Play(1);
        Assert.Equal(View.currentState.minDistance, View.distance, 0.2f);
    }

    [Fact]
    public void The_fixed_angle_floor_ignores_the_mouse_and_turns_at_its_far_end()
    {
        StandAt(CameraStation.Station, CameraStation.AngleX, -12);
        Hold(Key.W);
        Play(1.5f);
        Look(900, 0);
        Play(0.3f);
        Assert.Equal(CameraStation.Pitch, View.Transform.Euler.X, 2f);
        // The yaw may read 359.5 when it is half a degree short of zero; DeltaAngle takes the
        // short way round and gives -0.5.
        Assert.Equal(0, Maths.DeltaAngle(0, View.Transform.Euler.Y), 1f);

        PlayUntil(() => On(CameraStation.Station).Z > CameraStation.TurnZ + 2, 2);
        Release(Key.W);
        Play(1.5f);
        Assert.Equal(CameraStation.FarYaw, View.Transform.Euler.Y, 2f);
    }

    [Fact]
    public void The_fixed_point_floor_watches_from_the_mast_while_he_keeps_his_heading()
    {
        StandAt(CameraStation.Station, CameraStation.PointX, -12);
        Hold(Key.W);
        Play(1.6f);
        AssertNear(TrainingYard.At(CameraStation.Station) + CameraStation.Lens, View.Transform.Position, 0.2f);
        Assert.True(Vec.Angle(View.Transform.Forward, Feet + Vec.Up * 2 - View.Transform.Position) < 6);
        // W stays held while the view swings to follow him, so an unchanged X shows that his
        // course doesn't turn with the camera.
        Assert.Equal(CameraStation.PointX, On(CameraStation.Station).X, 0.3f);

        PlayUntil(() => View.currentState.cameraMode == TPCameraMode.FreeDirectional, 2);
    }

    [Fact]
    public void States_whose_ranges_have_no_width_leave_the_camera_finite()
    {
        // Culling height equal to height, and culling distance equal to default distance, leave
        // ranges of zero width; a fraction taken across one would be zero over zero, which is NaN.
        ZelkThirdPersonCameraState state = View.lerpState!;
        (state.useZoom, state.cullingHeight, state.cullingMinDist) = (false, state.height, state.defaultDistance);
        View.currentState.CopyState(state);
        StandAt(StepStation.Station, 0, 15, yaw: 0);
        Look(0, 150);
        Play(0.5f);
        Assert.True(View.Transform.Position.IsFinite());
        // Proves that something did block the view, since otherwise the finite position would say
        // nothing about those ranges.
        Assert.True(View.distance < state.defaultDistance - 1, "the view was blocked");
    }

    [Fact]
    public void Without_a_list_it_answers_any_name_with_a_fresh_default_state_under_that_name()
    {
        Play(0.2f);
        View.CameraStateList = null;
        View.ChangeState("Strafing", false);
        // The name asked for is kept in currentStateName, while the state itself is still called
        // Default.
        Assert.Equal(("Strafing", "Default"), (View.currentStateName, View.currentState.Name));
        Assert.Equal(new ZelkThirdPersonCameraState("").defaultDistance, View.currentState.defaultDistance);
    }

    [Fact]
    public void Left_alone_it_can_swing_back_behind_him()
    {
        (View.autoBehindTarget, View.behindTargetDelay, View.behindTargetSmoothRotation) = (true, 1, 6);
        // With a delay of one second, the first second must leave it over 45 degrees off, and two
        // more must bring it within 2.
        Look(600, 0);
        Play(1);
        Assert.True(Vec.Angle(View.Transform.Forward.Flat(), Giant.Transform.Forward) > 45);
        Play(2);
        Assert.InRange(Vec.Angle(View.Transform.Forward.Flat(), Giant.Transform.Forward), 0, 2);
    }

    [Fact]
    public void Frozen_it_stays_put_and_then_picks_him_up_where_he_is()
    {
        Play(0.5f);
        Vector3 stood = View.Transform.Position;
        View.FreezeCamera();
        Giant.Transform.Position += Vec.Forward * 8;
        Play(0.2f);
        AssertNear(stood, View.Transform.Position, 0.01f);
        View.UnFreezeCamera();
        // One frame has to cover the whole 8 m: it resumes at its old offset from him and doesn't
        // glide there.
        Step();
        AssertNear(stood + Vec.Forward * 8, View.Transform.Position, 0.1f);
    }

    [Fact]
    public void A_smooth_start_glides_in_from_where_the_scene_put_it()
    {
        Vector3 afar = new(0, 40, -60);
        Stage(() =>
        {
            new SceneObject("Ground").Add(new BoxCollider { Centre = Vec.Down / 2, Size = new(200, 1, 200) });
            CameraRig.Template.Spawn(afar, Quaternion.Identity).Require<ZelkThirdPersonCamera>().startSmooth = true;
            Hero.Template.Spawn();
        });
        for (int frame = 0; frame < 120; frame++)
        {
            Step();
            // afar holds the previous frame's position, so this limits each frame's travel to 2.5
            // m; a jump straight to him would be some 70 m.
            AssertNear(afar, View.Transform.Position, 2.5f);
            afar = View.Transform.Position;
        }
        Assert.InRange(-afar.Z, View.lerpState!.minDistance - 0.1f, View.lerpState.maxDistance);
    }
}
