using System.Runtime.InteropServices;

namespace Gorrak.Desktop;

/// <summary>
/// Asks the Mesa driver, which is what draws on Linux without a graphics card, to take the drawing calls on a thread of
/// its own. It then works each vertex of the world on that thread, as it must, while the game's own thread goes on
/// with the frame, instead of doing both on one. Set before the window opens; a player's own choice stands.
/// </summary>
internal static partial class DriverThread
{
    public static void Ask()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        _ = SetUnlessSet("mesa_glthread", "true");
        // Mesa would otherwise say on the console that a setting came from outside, and the console stays quiet.
        _ = SetUnlessSet("MESA_DEBUG", "silent");
    }

    /// <summary>The native environment, which the driver reads; .NET's own variables stay in the process's copy.</summary>
    private static int SetUnlessSet(string name, string value) => SetEnvironment(name, value, 0);

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnvironment(string name, string value, int overwrite);
}
