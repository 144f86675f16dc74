namespace Gorrak.Engine;

/// <summary>What the game wants of the mouse cursor. The window follows <see cref="IsCaptured"/> and <see cref="IsShown"/>.</summary>
public static class Cursor
{
    private static readonly PerRun<bool> locked = new();
    private static readonly PerRun<bool> hidden = new();

    /// <summary>While locked, the mouse turns the camera and points at nothing. An open menu lifts the lock.</summary>
    public static bool Locked
    {
        get => locked.Value && !MenuLayer.AnyOpen;
        set => locked.Value = value;
    }

    public static bool Visible
    {
        get => !hidden.Value || MenuLayer.AnyOpen;
        set => hidden.Value = !value;
    }

    /// <summary>A mouse that stands in for a finger is never captured or hidden.</summary>
    public static bool IsCaptured => Locked && !Run.Options.Touch;

    public static bool IsShown => (Visible && !Locked) || Run.Options.Touch;

    /// <summary>Locks and hides the cursor, for play.</summary>
    public static void Capture() => (Locked, Visible) = (true, false);

    /// <summary>Unlocks and shows the cursor, for menus.</summary>
    public static void Free() => (Locked, Visible) = (false, true);
}
