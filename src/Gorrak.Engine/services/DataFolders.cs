namespace Gorrak.Engine;

/// <summary>Where the game's files are, and how to write one safely.</summary>
public static class DataFolders
{
    /// <summary>What a draft's name ends with; a draft that outlived its run is left over from a kill.</summary>
    public const string DraftEnding = ".draft";

    private static readonly PerRun<string> packaged = new(() => Path.Combine(AppContext.BaseDirectory, "data"));
    private static readonly PerRun<Action<string>?> writing = new();

    /// <summary>The read-only files that ship beside the program.</summary>
    public static ref string Packaged => ref packaged.Value;

    /// <summary>Told of each step of <see cref="WriteWhole"/> as it is done, so that a test can stop the game there.</summary>
    public static ref Action<string>? Writing => ref writing.Value;

    /// <summary>The player's own folder. It may not exist yet, and it may not be writable.</summary>
    public static string Writable =>
        Path.GetFullPath(
            Run.Options.DataDir
                ?? Path.Combine(
                    Environment.GetFolderPath(
                        Environment.SpecialFolder.ApplicationData,
                        Environment.SpecialFolderOption.DoNotVerify
                    ),
                    Run.Options.Name
                )
        );

    /// <summary>Whether the exception is the file system saying no, as opposed to a fault in the game.</summary>
    public static bool IsFileTrouble(Exception exception) => exception is IOException or UnauthorizedAccessException;

    /// <summary>
    /// Replaces a file in one step: a kill at any moment leaves the old one or the new one, whole. The bytes go into a
    /// fresh draft that nobody can have put there first, so a link lying in wait is never written through; the rename
    /// then replaces whatever stands at the path, a link included, and follows nothing.
    /// </summary>
    public static void WriteWhole(string path, ReadOnlySpan<byte> bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        string draft = $"{path}.{Path.GetRandomFileName()}{DraftEnding}";
        try
        {
            using (var file = new FileStream(draft, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                Writing?.Invoke("draft created");
                file.Write(bytes);
                Writing?.Invoke("draft written");
                file.Flush(flushToDisk: true);
                Writing?.Invoke("draft on disk");
            }
            File.Move(draft, path, overwrite: true);
            Writing?.Invoke("renamed");
        }
        catch
        {
            TryDelete(draft);
            throw;
        }
    }

    /// <summary>The whole file, or trouble when it is larger than the limit: no game file is that big unless damaged.</summary>
    public static byte[] ReadLimited(string path, int limit)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        if (file.Length > limit)
        {
            throw new FileTooLargeException(path, file.Length, limit);
        }
        var bytes = new byte[file.Length];
        file.ReadExactly(bytes);
        return bytes;
    }

    /// <summary>
    /// Makes sure the game can keep its files in the folder: it exists or can be made, and a file can be written in it
    /// and removed again. The reason it can't, for the player; none when it can.
    /// </summary>
    public static string? WhyUnusable(string folder)
    {
        try
        {
            if (File.Exists(folder))
            {
                return "it is a file, not a folder";
            }
            Directory.CreateDirectory(folder);
        }
        catch (Exception exception) when (IsFileTrouble(exception) || exception is ArgumentException)
        {
            return exception.Message;
        }
        string probe = Path.Combine(
            folder,
            $".{Run.Options.Name.ToLowerInvariant()}.{Path.GetRandomFileName()}{DraftEnding}"
        );
        try
        {
            using (var file = new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                file.Write("{}\n"u8);
                file.Flush(flushToDisk: true);
            }
            File.Delete(probe);
            return null;
        }
        catch (Exception exception) when (IsFileTrouble(exception))
        {
            TryDelete(probe);
            return $"no file can be written in it ({exception.Message.TrimEnd('.')})";
        }
    }

    /// <summary>A data folder named on the command line must be usable, or the run would save nothing without a word.</summary>
    public static void RefuseUnusable(string? givenFolder)
    {
        if (givenFolder is not null && WhyUnusable(givenFolder) is { } why)
        {
            string oneLine = why.ReplaceLineEndings(" ").TrimEnd('.', ' ');
            throw new UsageException($"The data folder \"{givenFolder}\" can't be used: {oneLine}.");
        }
    }

    /// <summary>Removes the drafts that a killed run left beside the file.</summary>
    public static void RemoveDrafts(string path)
    {
        try
        {
            foreach (
                string draft in Directory.EnumerateFiles(
                    Path.GetDirectoryName(path)!,
                    Path.GetFileName(path) + ".*" + DraftEnding
                )
            )
            {
                TryDelete(draft);
            }
        }
        catch (Exception exception) when (IsFileTrouble(exception))
        {
            // A folder that can't be listed has nothing to tidy.
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception exception) when (IsFileTrouble(exception))
        {
            // Left for the next run to remove.
        }
    }
}

/// <summary>A file far larger than the game ever writes or ships, which is read as damage rather than read whole.</summary>
public sealed class FileTooLargeException(string path, long length, int limit)
    : IOException($"{Path.GetFileName(path)} is {length:N0} bytes, more than the {limit:N0} it can be.");
