/*
 * Tests how raw key, mouse and touch events become what the game reads frame by frame. Events are
 * fed in between frames, and each step hands over only as much as one frame can show, so a press
 * and its release never fall into the same frame. That is why several tests feed everything first
 * and then look at one frame after another.
 */
using Gorrak.Content;

namespace Gorrak.Tests.Engine;

public class InputTests : Scenario
{
    [Fact]
    public void Taps_shorter_than_a_frame_all_register()
    {
        InputFeed.Tap(Key.Space);
        InputFeed.Tap(Key.Space);
        var seen = new List<(bool, bool)>();
        for (int frame = 0; frame < 5; frame++)
        {
            Step();
            seen.Add((Input.WasPressed(Key.Space), Input.WasReleased(Key.Space)));
        }

        // Two taps need four frames, one for each press and each release, and the fifth shows that
        // nothing is left over.
        Assert.Equal([(true, false), (false, true), (true, false), (false, true), (false, false)], seen);
    }

    [Fact]
    public void A_claim_hides_one_press_only()
    {
        Hold(Key.Mouse0);
        Step();
        Input.Claim(Key.Mouse0);
        Assert.False(Input.WasPressed(Key.Mouse0));
        Assert.True(Input.Mouse.Pressed);

        // The claimed press is let go of and a new one follows within the same frame. The next
        // frame hides the release, which belongs to the claimed press; the frame after shows the
        // new press.
        Release(Key.Mouse0);
        Hold(Key.Mouse0);
        Step();
        Assert.False(Input.WasReleased(Key.Mouse0));
        Step();
        Assert.True(Input.WasPressed(Key.Mouse0));
    }

    [Fact]
    public void Mouse_motion_waits_for_a_physics_step_but_not_through_a_menu()
    {
        Cursor.Capture();
        Step();
        Clock.Scale = 0;
        Look(10, 0);
        Look(5, 0);
        Clock.Scale = 1;
        Step();
        // Both movements, 10 and 5, made while the clock stood still, arrive together at the first
        // step and are used up by it.
        Assert.Equal(15, Input.Read(Analog.MouseX));
        Step();
        Assert.Equal(0, Input.Read(Analog.MouseX));

        Cursor.Free();
        Look(10, 0);
        Assert.Equal(0, Input.Read(Analog.MouseX));
    }

    [Fact]
    public void With_touch_controls_the_mouse_is_a_finger()
    {
        GameContent.Prepare(WithFolder(new GameOptions { Touch = true }));
        InputFeed.SetMousePosition(new(100, 200));
        Hold(Key.Mouse0);
        InputFeed.SetMousePosition(new(130, 200));
        Release(Key.Mouse0);

        Step();
        Assert.False(Input.IsHeld(Key.Mouse0));
        // Press, movement and release all came before this frame, yet the finger first shows where
        // it went down, without movement; the 30 it moved comes with its release.
        Assert.Equal(new Pointer(0, new(100, 200), default, true, true, false), Assert.Single(Input.Touches));
        Step();
        Assert.Equal(new Pointer(0, new(130, 200), new(30, 0), false, false, true), Assert.Single(Input.Touches));
        Step();
        Assert.Empty(Input.Touches);
    }

    [Fact]
    public void An_on_screen_button_whose_release_was_swallowed_still_presses()
    {
        for (int press = 0; press < 2; press++)
        {
            // No release is ever sent, so the second round passes only if the press ends by
            // itself.
            OnScreenInput.Press(Controls.Clap);
            Step();
            Assert.True(Input.WasPressed(Controls.Clap));
            Step();
            Assert.False(Input.WasPressed(Controls.Clap));
        }
    }
}
