using System.Runtime.InteropServices;

namespace Gorrak.Desktop;

/// <summary>Drops what native code prints to the error stream until disposed: Linux sound drivers print pages while they probe.</summary>
internal sealed partial class MutedErrorStream : IDisposable
{
    private const int ErrorStream = 2;

    private readonly int original = Duplicate(ErrorStream);

    private MutedErrorStream()
    {
        using var nowhere = File.OpenHandle("/dev/null", FileMode.Open, FileAccess.Write, FileShare.ReadWrite);
        Redirect((int)nowhere.DangerousGetHandle(), ErrorStream);
    }

    public static MutedErrorStream? Begin() => OperatingSystem.IsLinux() ? new MutedErrorStream() : null;

    public void Dispose()
    {
        Redirect(original, ErrorStream);
        Close(original);
    }

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Duplicate(int descriptor);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Redirect(int to, int descriptor);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int descriptor);
}
