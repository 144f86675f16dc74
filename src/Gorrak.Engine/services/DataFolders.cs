namespace Gorrak.Engine;

/// <summary>Where the game's files are, and how to write one safely.</summary>
public static class DataFolders
{
    private static readonly PerRun<string> packaged = new(() => Path.Combine(AppContext.BaseDirectory, "data"));

    /// <summary>The read-only files that ship beside the program.</summary>
    public static ref string Packaged => ref packaged.Value;

    /// <summary>The player's own folder. It may not exist yet, and it may not be writable.</summary>
    public static string Writable =>
        Path.GetFullPath(
            Run.Options.DataDir
                ?? Path.Combine(
                    Environment.GetFolderPath(
                        Environment.SpecialFolder.ApplicationData,
                        Environment.SpecialFolderOption.DoNotVerify
                    ),
                    "Gorrak"
                )
        );

    /// <summary>Whether the exception is the file system saying no, as opposed to a fault in the game.</summary>
    public static bool IsFileTrouble(Exception exception) => exception is IOException or UnauthorizedAccessException;

    /// <summary>Replaces a file in one step: a kill at any moment leaves the old one or the new one, whole.</summary>
    public static void WriteWhole(string path, ReadOnlySpan<byte> bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        string draft = path + ".tmp";
        using (var file = File.Create(draft))
        {
            file.Write(bytes);
            file.Flush(flushToDisk: true);
        }
        File.Move(draft, path, overwrite: true);
    }
}
