/*
 * Plays the lever, the press, the ladder and the climbing wall once with a joystick and once by
 * touch. TakeUp must come first in each test, as it sets the device that Steer and Push then feed.
 * Steer leaves the stick where it was put until the next call, while Push presses, waits and lets
 * go, so a move can be made with the stick held.
 */
using Gorrak.Content;
using Zelk.ZelkCharacterController;
using Zelk.ZelkCharacterController.vActions;

namespace Gorrak.Tests.Actions;

/// <summary>Ladders, walls and actions under a thumb, which never pushes a stick quite straight.</summary>
public class ActionDeviceTests : ActionScenario
{
    public static readonly TheoryData<InputDevice> Devices = [InputDevice.Joystick, InputDevice.Mobile];

    private static readonly Vector2 Up = new(0, 1),
        Right = new(1, 0),
        StickPlace = new(300, 400);

    private InputDevice device;

    [Theory]
    [MemberData(nameof(Devices))]
    public void HePullsTheLeverAndHoldsThePress(InputDevice inUse)
    {
        TakeUp(inUse);
        StandAt(ActionStation.Station, ActionStation.LeverX, -1.2f);
        Push(Move.Use);
        PlayUntil(() => SceneObject.Find("Lever lamp") is not null, 1.5f);
        Play(1);

        StandAt(ActionStation.Station, ActionStation.PressX, 0);
        // Held a little past the time needed, so that frame steps can't leave it short.
        Push(Move.Use, ActionStation.HoldSeconds + 0.1f);
        // Named throws when there is no such active object, so the call is itself the check.
        Named("Press lamp");
    }

    [Theory]
    [MemberData(nameof(Devices))]
    public void HeTakesTheLadderHurriesAndLetsGoOrSlides(InputDevice inUse)
    {
        TakeUp(inUse);
        var ladder = The<ZelkLadderAction>();
        foreach (var (move, state) in new[] { (Move.Roll, "QuickExitLadder"), (Move.Jump, "Ladder_SlideDown") })
        {
            StandAt(LadderStation.Station, LadderStation.TallX, -1.5f);
            Push(Move.Use);
            Steer(Up);
            // The stick is still up from the line before, so he climbs for these 1.8 s with sprint
            // held.
            Push(Move.Sprint, 1.8f);
            Assert.True(Feet.Y > 4 && Giant.currentStamina < Giant.maxStamina - 30);
            Steer(default);
            Push(move);
            PlayUntil(() => IsIn(state), 0.3f);
            // The next round starts from the ground, so he must be off the ladder and out of its
            // action first.
            PlayUntil(() => !ladder.isUsingLadder && Giant is { isGrounded: true, customAction: false }, 3);
            Play(0.5f);
        }
    }

    [Theory]
    [MemberData(nameof(Devices))]
    public void HeClimbsAlongAWallAndUpItsEndLeapsAndLetsGo(InputDevice inUse)
    {
        TakeUp(inUse);
        Play(2);
        var wall = The<ZelkFreeClimb>();
        StandAt(WallLeapStation.Station, WallLeapStation.LeftX, WallLeapStation.WallZ - 1.5f);
        Push(Move.Jump);
        Play(0.8f);
        Steer(Right);
        Play(2);
        // He still hangs on the wall but has come to where he can't climb further along.
        Assert.True(wall.dragInfo.inDrag && !wall.canMoveClimb);

        Steer(Up);
        PlayUntil(() => Feet.Y > 3, 1.5f);
        Steer(Right);
        // The stick is still held right during the press, which makes this a leap to the side; the
        // later press with the stick centred lets go instead.
        Push(Move.Jump);
        Steer(default);
        Play(1);
        Assert.True(wall.dragInfo.inDrag && On(WallLeapStation.Station).X > WallLeapStation.RightX - 2.5f);
        Push(Move.Jump);
        PlayUntil(() => IsIn("ExitAir"), 0.3f);
    }

    private void TakeUp(InputDevice inUse)
    {
        device = inUse;
        // The game takes up a device when it gets input from it, so the stick is moved once and
        // centred before the check.
        Steer(Up);
        Steer(default);
        Assert.Equal(inUse, Player.inputDevice);
    }

    private void Steer(Vector2 way)
    {
        if (device == InputDevice.Joystick)
        {
            InputFeed.SetSticks(way, default);
        }
        else
        {
            // The finger lands on the stick's place for a frame and only then slides 200 pixels,
            // so that the slide is measured from there. With no direction it is lifted instead.
            InputFeed.SetTouch(0, StickPlace, true);
            Step();
            InputFeed.SetTouch(0, StickPlace + way * 200, way != default);
        }
        Step(2);
    }

    private void Push(Move move, float seconds = 0.05f)
    {
        if (device == InputDevice.Joystick)
        {
            HoldFor(move.PadButton, seconds);
        }
        else
        {
            // The button for use is found by a fixed name, the others by their move's caption; a
            // button that isn't on the screen fails the test here.
            Assert.True(Ui.TryFindPoint(move == Move.Use ? "Use" : move.Caption, out Vector2 point));
            // Finger 1, as finger 0 may still be holding the stick.
            InputFeed.SetTouch(1, point, true);
            Play(seconds);
            InputFeed.SetTouch(1, point, false);
        }
        Step(2);
    }
}
