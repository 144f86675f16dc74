using System.Diagnostics;

namespace Gorrak.Tests;

/// <summary>
/// A real file system of its own, small enough to fill and able to turn read-only, even for root. It needs root, and
/// a system that lets it mount; without both, <see cref="TryMount"/> gives none and says why.
/// </summary>
public sealed class SmallDisk : IDisposable
{
    private const string Size = "256k";

    private SmallDisk(string folder) => Folder = folder;

    public string Folder { get; }

    public static SmallDisk? TryMount(string folder, out string why)
    {
        Directory.CreateDirectory(folder);
        why =
            !OperatingSystem.IsLinux() ? "mounting is tried on Linux only"
            : !Environment.IsPrivilegedProcess ? "mounting a small file system needs root"
            : Mount("-t", "tmpfs", "-o", $"size={Size},mode=777", "tmpfs", folder) ?? "";
        return why.Length == 0 ? new SmallDisk(folder) : null;
    }

    /// <summary>Writes a filler until the disk says it is full.</summary>
    public void Fill()
    {
        using var filler = new FileStream(Path.Combine(Folder, "filler"), FileMode.Append);
        var block = new byte[4096];
        try
        {
            while (true)
            {
                filler.Write(block);
                filler.Flush(flushToDisk: true);
            }
        }
        catch (IOException)
        {
            // Full.
        }
    }

    public void Empty() => File.Delete(Path.Combine(Folder, "filler"));

    public void MakeReadOnly(bool readOnly) => Assert.Null(Mount("-o", readOnly ? "remount,ro" : "remount,rw", Folder));

    public void Dispose() => Run("umount", "-l", Folder);

    private static string? Mount(params string[] words) => Run("mount", words);

    private static string? Run(string program, params string[] words)
    {
        try
        {
            using var process = Process.Start(
                new ProcessStartInfo(program, words) { RedirectStandardError = true, UseShellExecute = false }
            )!;
            string errors = process.StandardError.ReadToEnd();
            process.WaitForExit();
            return process.ExitCode == 0 ? null : $"{program} said: {errors.Trim()}";
        }
        catch (System.ComponentModel.Win32Exception trouble)
        {
            return $"{program} can't be run: {trouble.Message}";
        }
    }
}
