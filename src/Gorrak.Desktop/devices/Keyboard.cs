using Raylib_cs;

namespace Gorrak.Desktop;

/// <summary>Reports the keyboard to the engine.</summary>
internal static class Keyboard
{
    private static readonly Dictionary<KeyboardKey, Key> keys = MapKeys();

    public static void Poll()
    {
        // A key that went down and up within one frame shows only in the queue.
        for (int code; (code = Raylib.GetKeyPressed()) != 0; )
        {
            if (code == (int)KeyboardKey.F11)
            {
                Raylib.ToggleBorderlessWindowed();
            }
            else if (keys.TryGetValue((KeyboardKey)code, out Key key))
            {
                // Lifted first, or two taps within one slow frame would count as one.
                InputFeed.SetKey(key, false);
                InputFeed.SetKey(key, true);
            }
        }

        foreach ((KeyboardKey native, Key key) in keys)
        {
            // The library reports Caps Lock as down for as long as its lamp is on, so only its presses count.
            InputFeed.SetKey(key, key != Key.CapsLock && Raylib.IsKeyDown(native));
        }
    }

    private static Dictionary<KeyboardKey, Key> MapKeys()
    {
        Dictionary<KeyboardKey, Key> map = new()
        {
            [KeyboardKey.Up] = Key.UpArrow,
            [KeyboardKey.Down] = Key.DownArrow,
            [KeyboardKey.Left] = Key.LeftArrow,
            [KeyboardKey.Right] = Key.RightArrow,
        };
        for (int digit = 0; digit <= 9; digit++)
        {
            map[KeyboardKey.Zero + digit] = Key.Alpha0 + digit;
        }
        foreach (Key key in Enum.GetValues<Key>())
        {
            if (Enum.TryParse(key.ToString(), out KeyboardKey namesake))
            {
                map[namesake] = key;
            }
        }
        return map;
    }
}
