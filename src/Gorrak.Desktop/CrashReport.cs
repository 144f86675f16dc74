using System.Runtime.InteropServices;
using System.Text;

namespace Gorrak.Desktop;

/// <summary>What is left behind when the game cannot go on.</summary>
public static class CrashReport
{
    /// <summary>Each report is a file of its own, "crash-" and the time, so a second crash keeps the first one's story.</summary>
    public const string NamePattern = "crash-*.txt";

    /// <summary>Writes the report into the data folder, and gives back what to tell the player.</summary>
    public static string Leave(Exception crash)
    {
        var when = DateTime.UtcNow;
        string report = $"""
            Gorrak crashed at {when:u}
            {RuntimeInformation.OSDescription}, {RuntimeInformation.FrameworkDescription}
            {Run.Options}

            {crash}

            The end of the log:
            {string.Join('\n', Log.Recent)}

            """;
        try
        {
            string path = WriteNew(when, Encoding.UTF8.GetBytes(report));
            return $"Gorrak has crashed. There is a report in {path}";
        }
        catch (Exception trouble) when (DataFolders.IsFileTrouble(trouble))
        {
            return $"Gorrak has crashed, and the report could not be saved. Here it is:\n{report}";
        }
    }

    // A name that is taken, by an earlier report or by a link put there, is passed over for the next one.
    private static string WriteNew(DateTime when, byte[] report)
    {
        string folder = DataFolders.Writable;
        Directory.CreateDirectory(folder);
        for (int attempt = 1; ; attempt++)
        {
            string name =
                attempt == 1 ? $"crash-{when:yyyyMMdd-HHmmss}.txt" : $"crash-{when:yyyyMMdd-HHmmss}-{attempt}.txt";
            string path = Path.Combine(folder, name);
            try
            {
                using var file = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
                file.Write(report);
                file.Flush(flushToDisk: true);
                return path;
            }
            catch (IOException) when (attempt < 20)
            {
                // Taken, or not a place for it: try the next name.
            }
        }
    }
}
