using System.Diagnostics;

namespace Gorrak.Tests;

/// <summary>The game or its tools in a process of their own, as a player would start them, optionally as a player who is not root.</summary>
public sealed record GameProcess(int ExitCode, string Output, string Errors)
{
    private const int NobodyId = 65534;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(120);

    public static string Game => Built("src/Gorrak.Desktop", "Gorrak.Desktop.dll");
    public static string Tools => Built("tools/Gorrak.Tools", "Gorrak.Tools.dll");

    public static bool IsRoot => Environment.IsPrivilegedProcess;

    /// <summary>
    /// Root reads and writes whatever the permission bits say, so a file a player can't read is only unreadable to
    /// someone else. Why the test can't be made meaningful here, or none.
    /// </summary>
    public static string? WhyNoPlayer =>
        !OperatingSystem.IsLinux() ? "permissions are tried on Linux only"
        : IsRoot && !File.Exists("/usr/bin/setpriv") ? "running as root without setpriv to become another user"
        : null;

    /// <summary>Runs the program with those words, as a user who is not root when <paramref name="asPlayer"/>.</summary>
    public static GameProcess Run(string program, IEnumerable<string> words, bool asPlayer = false, string? home = null)
    {
        var start = new ProcessStartInfo(asPlayer && IsRoot ? "/usr/bin/setpriv" : "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (asPlayer && IsRoot)
        {
            foreach (
                string word in (string[])[$"--reuid={NobodyId}", $"--regid={NobodyId}", "--clear-groups", "dotnet"]
            )
            {
                start.ArgumentList.Add(word);
            }
        }
        start.ArgumentList.Add(program);
        foreach (string word in words)
        {
            start.ArgumentList.Add(word);
        }
        // No window is wanted, and a user without a home still needs somewhere for the runtime's own files.
        start.Environment["DISPLAY"] = "";
        start.Environment["WAYLAND_DISPLAY"] = "";
        start.Environment["HOME"] = home ?? Path.GetTempPath();
        start.Environment["DOTNET_CLI_TELEMETRY_OPTOUT"] = "1";

        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Patience))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail(
                $"{Path.GetFileName(program)} {string.Join(' ', words)} still ran after {Patience.TotalSeconds} s."
            );
        }
        return new(process.ExitCode, output.Result, errors.Result);
    }

    /// <summary>A folder that the player who is not root may use as his own.</summary>
    public static string PlayersFolder(string parent, string name)
    {
        string folder = Directory.CreateDirectory(Path.Combine(parent, name)).FullName;
        if (OperatingSystem.IsLinux())
        {
            File.SetUnixFileMode(parent, File.GetUnixFileMode(parent) | UnixFileMode.OtherExecute);
            File.SetUnixFileMode(folder, (UnixFileMode)0b111_111_111);
        }
        return folder;
    }

    // The program as its own build left it, beside its own libraries, in the build of the tests' own kind.
    private static string Built(string project, string program)
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(root.FullName, "Gorrak.slnx")))
        {
            root = root.Parent ?? throw new InvalidOperationException("The tests run outside the source tree.");
        }
        string build = Path.GetRelativePath(
            Path.Combine(root.FullName, "tests/Gorrak.Tests"),
            AppContext.BaseDirectory
        );
        return Path.Combine(root.FullName, project, build, program);
    }
}
