using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Gorrak.Desktop;

/// <summary>
/// Moves the window library's warnings from the console to the log. It also ends the program when no window can be
/// had, because the library carries on after reporting that and crashes.
/// </summary>
internal static unsafe class DriverLog
{
    private const string NoDisplay = "Gorrak cannot open a window: no display was found.";
    private const string NoOpenGl = "Gorrak cannot open a window: it needs a graphics driver with OpenGL 3.3.";

    private static bool hasWindow;

    public static void Install()
    {
        hasWindow = false;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&Hear);
    }

    public static void ConfirmWindow()
    {
        hasWindow = Raylib.IsWindowReady();
        if (!hasWindow)
        {
            GiveUp(NoOpenGl);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Hear(int level, sbyte* format, sbyte* arguments)
    {
        string message = Logging.GetLogMessage((nint)format, (nint)arguments);
        Log.Warning(message);
        if (hasWindow)
        {
            return;
        }
        if (message.Contains("Failed to initialize GLFW") || message.Contains("Failed to find selected monitor"))
        {
            GiveUp(NoDisplay);
        }
        else if (message.Contains("Failed to initialize Window") || IsOpenGlError(message))
        {
            GiveUp(NoOpenGl);
        }
    }

    /// <summary>The codes for a missing interface, too old a version, and no usable pixel format.</summary>
    private static bool IsOpenGlError(string message) =>
        message.Contains("Error: 65542") || message.Contains("Error: 65543") || message.Contains("Error: 65545");

    [DoesNotReturn]
    private static void GiveUp(string reason)
    {
        Console.Error.WriteLine(reason);
        Environment.Exit(1);
    }
}
