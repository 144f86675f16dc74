/*
 * Feeds pad, mouse, touch and keyboard input and checks which device the player is taken to use,
 * whether the hero moves, and how the HUD words and fades its messages. Input set through
 * InputFeed takes effect in the frames played after it, so each change is followed by a Step or
 * Play.
 */
using Zelk.ZelkCharacterController;

namespace Gorrak.Tests.Core;

public class HeroDeviceTests : YardScenario
{
    [Fact]
    public void The_pad_takes_over_once_and_says_so()
    {
        int switches = 0;
        ZelkInput.instance.onChangeInputType += _ => switches++;
        // So slight a tilt must not count as using the pad.
        InputFeed.SetSticks(new(0.1f, 0.1f), default);
        Play(0.2f);
        Assert.Equal(0, switches);

        InputFeed.SetSticks(new(1, 0), default);
        Play(1);
        // The stick is held over for a whole second, yet the switch is announced once, not in each
        // frame.
        Assert.Equal((1, InputDevice.Joystick), (switches, Player.inputDevice));
        Assert.Equal("Control scheme changed to Controller", The<ZelkHUDController>().fadeText!.Text);
        Assert.True(Feet.X > 5);

        Press(Key.PadWest);
        Assert.True(Giant.isJumping);
    }

    [Fact]
    public void A_free_mouse_passing_over_the_hud_leaves_the_keyboard_working()
    {
        Cursor.Free();
        for (float x = 60; x < Screen.Width; x += 60)
        {
            InputFeed.SetMousePosition(new(x, 120));
            Step();
        }

        HoldFor(Key.D, 1);
        Assert.Equal(InputDevice.MouseKeyboard, Player.inputDevice);
        Assert.True(Feet.X > 5);
    }

    [Fact]
    public void A_finger_drives_him_with_the_fixed_stick()
    {
        var centre = new Vector2(960, 540);
        SceneObject stick = Canvas.Create("Stick", 50).Object.UiChild("Base", Anchor.Centre, default, new Vector2(300));
        stick.Add(new OmbrelJoystickNew { handle = stick.UiChild("Knob", 100).Require<UiRect>() });
        Step(2);

        // The finger lands on the centre for a frame before it drags. It then goes 250 out, past
        // the half width of 150 of a base 300 wide, and the input still has length one.
        InputFeed.SetTouch(0, centre, true);
        Step();
        InputFeed.SetTouch(0, centre + new Vector2(250, 0), true);
        Play(1);
        Assert.Equal(InputDevice.Mobile, Player.inputDevice);
        AssertNear(Vec.Right, Giant.input);
        Assert.True(Feet.X > 5);

        InputFeed.SetTouch(0, centre, false);
        Step(2);
        Assert.Equal(Vector3.Zero, Giant.input);
    }

    [Fact]
    public void A_message_joins_one_that_is_fading_in_and_replaces_one_that_is_shown()
    {
        var hud = The<ZelkHUDController>();
        hud.ShowText("One");
        Play(0.2f);
        hud.ShowText("Two");
        Play(1.5f);
        Assert.Equal(("One\nTwo", 1f), (hud.fadeText!.Text, hud.fadeText.Colour.A));

        hud.ShowText("Three");
        Play(3.2f);
        // Fading out takes the colour's alpha to zero but leaves the text in place.
        Assert.Equal(("Three", 0f), (hud.fadeText.Text, hud.fadeText.Colour.A));
    }
}
