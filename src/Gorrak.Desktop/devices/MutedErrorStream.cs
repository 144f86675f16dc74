using System.Runtime.InteropServices;

namespace Gorrak.Desktop;

/// <summary>Drops what native code prints to the error stream until disposed: Linux sound drivers print pages while they probe.</summary>
internal sealed partial class MutedErrorStream : IDisposable
{
    private const int ErrorStream = 2;

    private readonly int original = Duplicate(ErrorStream);

    private MutedErrorStream()
    {
        // Without a copy of the stream there would be no way back to it, and a crash could no longer be told.
        if (original < 0)
        {
            return;
        }
        using var nowhere = File.OpenHandle("/dev/null", FileMode.Open, FileAccess.Write, FileShare.ReadWrite);
        if (Redirect((int)nowhere.DangerousGetHandle(), ErrorStream) < 0)
        {
            Dispose();
        }
    }

    public static MutedErrorStream? Begin() => OperatingSystem.IsLinux() ? new MutedErrorStream() : null;

    public void Dispose()
    {
        if (original < 0)
        {
            return;
        }
        // Should the stream not come back, there is nowhere left to say so; the log still has it all.
        _ = Redirect(original, ErrorStream);
        _ = Close(original);
    }

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Duplicate(int descriptor);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Redirect(int to, int descriptor);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int descriptor);
}
