using Raylib_cs;

namespace Gorrak.Desktop;

/// <summary>Reports the mouse to the engine, and captures or hides its cursor as the game asks.</summary>
internal sealed class Mouse : IDisposable
{
    /// <summary>
    /// Capturing moves the cursor, as does a change of the window's size or focus, and for this many frames that jump
    /// would read as a turn of the camera.
    /// </summary>
    private const int SettlingFrames = 2;

    private readonly QuickClicks? quickClicks = QuickClicks.TryOpen();
    private bool isCaptured;
    private bool isShown = true;
    private bool wasFocused;
    private int settling = SettlingFrames;

    public void Poll()
    {
        InputFeed.SetMousePosition(GameWindow.Viewport.ToScreen(Raylib.GetMousePosition()));
        InputFeed.TurnWheel(Raylib.GetMouseWheelMove());
        bool isFocused = Raylib.IsWindowFocused();
        if (isFocused != wasFocused || Raylib.IsWindowResized())
        {
            (wasFocused, settling) = (isFocused, SettlingFrames);
        }
        if (settling > 0)
        {
            settling--;
        }
        else
        {
            InputFeed.MoveMouse(Raylib.GetMouseDelta() * new Vector2(1, -1));
        }

        for (MouseButton button = MouseButton.Left; button <= MouseButton.Middle; button++)
        {
            InputFeed.SetKey(Key.Mouse0 + (int)button, Raylib.IsMouseButtonDown(button));
        }
        while (quickClicks?.Next() is { } missed)
        {
            if (isFocused && (isCaptured || Raylib.IsCursorOnScreen()))
            {
                InputFeed.Tap(Key.Mouse0 + (int)missed);
            }
        }
        FollowCursorWishes();
    }

    /// <summary>Drops the clicks that went to other windows while the game was not polling.</summary>
    public void ForgetClicks()
    {
        while (quickClicks?.Next() is not null) { }
    }

    public void Dispose() => quickClicks?.Dispose();

    private void FollowCursorWishes()
    {
        if (isCaptured == Cursor.IsCaptured && isShown == Cursor.IsShown)
        {
            return;
        }

        if (Cursor.IsCaptured)
        {
            Raylib.DisableCursor();
        }
        else
        {
            if (isCaptured)
            {
                Raylib.EnableCursor();
            }
            (Cursor.IsShown ? (Action)Raylib.ShowCursor : Raylib.HideCursor)();
        }
        (isCaptured, isShown, settling) = (Cursor.IsCaptured, Cursor.IsShown, SettlingFrames);
    }
}
