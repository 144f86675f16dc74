namespace Gorrak.Engine;

/// <summary>
/// The devices' side of <see cref="Input"/>. Report at any time and as often as you like: the game sees it from the
/// next frame on, and no press is lost however short it was.
/// </summary>
public static class InputFeed
{
    /// <summary>The finger that the mouse stands in for when the game runs with touch controls.</summary>
    private const int MouseFinger = 0;

    private static InputState State => InputState.Current;
    private static bool MouseIsFinger => Run.Options.Touch;

    public static void SetKey(Key key, bool down)
    {
        if (key == Key.Mouse0 && MouseIsFinger)
        {
            State.MouseFingerDown = down;
            SetTouch(MouseFinger, State.ReportedMousePosition, down);
        }
        else if (key != Key.None)
        {
            State.Keys[(int)key].Report(down);
        }
    }

    public static void Tap(Key key)
    {
        SetKey(key, true);
        SetKey(key, false);
    }

    /// <summary>Where the cursor is, in logical screen pixels from the lower left.</summary>
    public static void SetMousePosition(Vector2 position)
    {
        State.ReportedMousePosition = position;
        if (State.MouseFingerDown)
        {
            SetTouch(MouseFinger, position, true);
        }
    }

    /// <summary>How far the mouse itself has moved, in pixels, up positive.</summary>
    public static void MoveMouse(Vector2 motion)
    {
        if (!MouseIsFinger)
        {
            State.ReportedMouseMotion += motion;
        }
    }

    public static void TurnWheel(float notches) => State.ReportedWheel += notches;

    /// <summary>The sticks as the pad reports them, -1..1 and up positive; the dead zone is applied here.</summary>
    public static void SetSticks(Vector2 left, Vector2 right) =>
        (State.ReportedLeftStick, State.ReportedRightStick) = (left, right);

    /// <summary>The triggers, 0..1. Pulled past half way, each also counts as its key.</summary>
    public static void SetTriggers(float left, float right)
    {
        (State.ReportedLeftTrigger, State.ReportedRightTrigger) = (left, right);
        SetKey(Key.PadLeftTrigger, left > 0.5f);
        SetKey(Key.PadRightTrigger, right > 0.5f);
    }

    public static void SetTouch(int finger, Vector2 position, bool down) =>
        State.Touches.Report(finger, position, down);

    /// <summary>Lets go of everything, for when the window loses the focus and will never hear the releases.</summary>
    public static void ReleaseAll()
    {
        for (int key = 0; key < State.Keys.Length; key++)
        {
            SetKey((Key)key, false);
        }

        SetSticks(default, default);
        SetTriggers(0f, 0f);
        State.Touches.LiftAll();
    }
}
