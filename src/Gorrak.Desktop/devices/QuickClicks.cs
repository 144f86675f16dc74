using System.Runtime.InteropServices;
using Raylib_cs;

namespace Gorrak.Desktop;

/// <summary>
/// Finds the clicks that began and ended between two frames, as a tap on a touchpad does. The window library keeps
/// no queue for mouse buttons, so under X11 this listens to the server's raw button events as well.
/// </summary>
internal sealed unsafe partial class QuickClicks : IDisposable
{
    private const string X11 = "libX11.so.6";
    private const string XInput = "libXi.so.6";
    private const int AllMasterDevices = 1;
    private const int RawButtonPress = 15;
    private const int RawButtonRelease = 16;
    private const int Success = 0;

    private readonly nint display;
    private readonly bool[] isUnseen = new bool[3];

    private QuickClicks(nint display) => this.display = display;

    public static QuickClicks? TryOpen()
    {
        bool hasLibraries = NativeLibrary.TryLoad(X11, out _) && NativeLibrary.TryLoad(XInput, out _);
        nint display = OperatingSystem.IsLinux() && hasLibraries ? XOpenDisplay(0) : 0;
        if (display == 0)
        {
            return null;
        }

        // From version 2.1 on, raw events arrive even while the window has grabbed the mouse.
        (int major, int minor) = (2, 1);
        int wanted = 1 << RawButtonPress | 1 << RawButtonRelease;
        var mask = new EventMask(AllMasterDevices, sizeof(int), (nint)(&wanted));
        if (
            XIQueryVersion(display, &major, &minor) != Success
            || XISelectEvents(display, XDefaultRootWindow(display), &mask, 1) != Success
        )
        {
            // Without raw events there is nothing to catch; polling alone sees the clicks it can.
            _ = XCloseDisplay(display);
            return null;
        }
        return new QuickClicks(display);
    }

    /// <summary>The next click that polling never saw. Ask every frame, until there is none.</summary>
    public MouseButton? Next()
    {
        for (int button = 0; button < isUnseen.Length; button++)
        {
            isUnseen[button] &= !Raylib.IsMouseButtonDown((MouseButton)button);
        }

        while (XPending(display) > 0)
        {
            if (Read(out int kind) is not { } button)
            {
                continue;
            }
            bool wasMissed = kind == RawButtonRelease && isUnseen[(int)button];
            isUnseen[(int)button] = kind == RawButtonPress && !Raylib.IsMouseButtonDown(button);
            if (wasMissed)
            {
                return button;
            }
        }
        return null;
    }

    // Closing can only fail on a connection that is gone already.
    public void Dispose() => _ = XCloseDisplay(display);

    private MouseButton? Read(out int kind)
    {
        Event next;
        // It blocks until there is an event and always returns 0; XPending has said that one is waiting.
        _ = XNextEvent(display, &next);
        kind = next.Kind;
        if (XGetEventData(display, &next) == 0)
        {
            return null;
        }
        int number = next.Data->Button;
        XFreeEventData(display, &next);
        return number switch
        {
            1 => MouseButton.Left,
            2 => MouseButton.Middle,
            3 => MouseButton.Right,
            _ => null,
        };
    }

    private readonly record struct EventMask(int Device, int Length, nint Bits);

    // Only the fields that are read, at their 64-bit offsets.
    [StructLayout(LayoutKind.Explicit, Size = 192)]
    private struct Event
    {
        [FieldOffset(36)]
        public int Kind;

        [FieldOffset(48)]
        public RawEvent* Data;
    }

    [StructLayout(LayoutKind.Explicit)]
    private struct RawEvent
    {
        [FieldOffset(56)]
        public int Button;
    }

    [LibraryImport(X11)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(X11)]
    private static partial nint XDefaultRootWindow(nint display);

    [LibraryImport(X11)]
    private static partial int XPending(nint display);

    [LibraryImport(X11)]
    private static partial int XNextEvent(nint display, Event* next);

    [LibraryImport(X11)]
    private static partial int XGetEventData(nint display, Event* next);

    [LibraryImport(X11)]
    private static partial void XFreeEventData(nint display, Event* next);

    [LibraryImport(XInput)]
    private static partial int XIQueryVersion(nint display, int* major, int* minor);

    [LibraryImport(XInput)]
    private static partial int XISelectEvents(nint display, nint window, EventMask* masks, int count);
}
