using Gorrak.Content;
using Zelk;
using Zelk.vCamera;
using Zelk.ZelkCharacterController;

namespace Gorrak.Tests.Game;

/// <summary>
/// A level that comes in while a full-screen ad holds the game still gets no physics step in its first frames, nor in
/// the frame in which the ad closes. The camera must already stand behind him at the level's start in every one of
/// them, not where the scene made it, in the ground at the middle of the city.
/// </summary>
public class CameraAtALevelStartTests : Scenario
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(4)]
    public void Held_still_as_it_comes_in_the_level_shows_him_from_behind_at_once(int heldFrames)
    {
        BeginLevel(3);
        Clock.Suspended = heldFrames > 0;
        var start = Levels.All[2].Start;
        var facing = Rot.Euler(0, start.Yaw, 0) * Vec.Forward;
        for (int frame = 0; frame < heldFrames + 3; frame++)
        {
            // The ad closes in the middle of a frame that has already begun without time to step.
            Step();
            Clock.Suspended = frame + 1 < heldFrames;
            var hero = The<ZelkThirdPersonController>();
            var view = The<ZelkThirdPersonCamera>();
            var eye = Camera.Main!.Transform.Position;
            AssertNear(start.Position.Flat() - facing * view.distance, eye.Flat(), 0.5f);
            Assert.True(eye.Y > hero.Transform.Position.Y + 2, $"frame {frame}: camera at {eye}");
        }
    }
}
