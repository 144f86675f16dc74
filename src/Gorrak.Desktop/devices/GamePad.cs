/*
 * Poll passes the state of pad 0 to InputFeed: buttons through a table, then sticks and triggers
 * scaled to the engine's ranges. Between polls it remembers only whether the pad was there, to
 * notice when it goes. A rumble request is taken first and played last.
 */
using Raylib_cs;

namespace Gorrak.Desktop;

/// <summary>Reports the first game pad to the engine, and rumbles it when the game asks.</summary>
internal sealed class GamePad
{
    private const int Pad = 0;

    private static readonly (GamepadButton Native, Key Key)[] buttons =
    [
        (GamepadButton.RightFaceDown, Key.PadSouth),
        (GamepadButton.RightFaceRight, Key.PadEast),
        (GamepadButton.RightFaceLeft, Key.PadWest),
        (GamepadButton.RightFaceUp, Key.PadNorth),
        (GamepadButton.LeftTrigger1, Key.PadLeftBumper),
        (GamepadButton.RightTrigger1, Key.PadRightBumper),
        (GamepadButton.LeftThumb, Key.PadLeftStick),
        (GamepadButton.RightThumb, Key.PadRightStick),
        (GamepadButton.MiddleLeft, Key.PadBack),
        (GamepadButton.MiddleRight, Key.PadStart),
        (GamepadButton.LeftFaceUp, Key.PadUp),
        (GamepadButton.LeftFaceDown, Key.PadDown),
        (GamepadButton.LeftFaceLeft, Key.PadLeft),
        (GamepadButton.LeftFaceRight, Key.PadRight),
    ];

    private bool wasConnected;

    public void Poll()
    {
        // Taken before the connection check, so a request that comes while no pad is there goes
        // unplayed.
        Rumble? rumble = Haptics.TakeRequest();
        if (!Raylib.IsGamepadAvailable(Pad))
        {
            // True only on the first poll after the pad goes: buttons held at that moment get no
            // further SetKey from here.
            if (wasConnected)
            {
                InputFeed.ReleaseAll();
            }
            wasConnected = false;
            return;
        }

        wasConnected = true;
        foreach ((GamepadButton native, Key key) in buttons)
        {
            InputFeed.SetKey(key, Raylib.IsGamepadButtonDown(Pad, native));
        }
        InputFeed.SetSticks(Stick(GamepadAxis.LeftX, GamepadAxis.LeftY), Stick(GamepadAxis.RightX, GamepadAxis.RightY));
        // Trigger maps -1 to 1 onto 0 to 1, so a raw 0 gives 0.5.
        InputFeed.SetTriggers(Trigger(GamepadAxis.LeftTrigger), Trigger(GamepadAxis.RightTrigger));
        if (rumble is var (strength, seconds))
        {
            Raylib.SetGamepadVibration(Pad, strength, strength, seconds);
        }
    }

    /// <summary>
    /// The library counts a stick pushed down as positive, so y is negated: a raw -1 becomes 1, up.
    /// </summary>
    private static Vector2 Stick(GamepadAxis x, GamepadAxis y) =>
        new(Raylib.GetGamepadAxisMovement(Pad, x), -Raylib.GetGamepadAxisMovement(Pad, y));

    /// <summary>A trigger rests at -1.</summary>
    private static float Trigger(GamepadAxis axis) => (Raylib.GetGamepadAxisMovement(Pad, axis) + 1) / 2;
}
