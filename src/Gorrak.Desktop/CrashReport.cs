using System.Runtime.InteropServices;
using System.Text;

namespace Gorrak.Desktop;

/// <summary>What is left behind when the game cannot go on.</summary>
public static class CrashReport
{
    public const string FileName = "crash.txt";

    /// <summary>Writes the report into the data folder, and gives back what to tell the player.</summary>
    public static string Leave(Exception crash)
    {
        string report = $"""
            Gorrak crashed at {DateTime.UtcNow:u}
            {RuntimeInformation.OSDescription}, {RuntimeInformation.FrameworkDescription}
            {Run.Options}

            {crash}

            The end of the log:
            {string.Join('\n', Log.Recent)}

            """;
        try
        {
            string path = Path.Combine(DataFolders.Writable, FileName);
            DataFolders.WriteWhole(path, Encoding.UTF8.GetBytes(report));
            return $"Gorrak has crashed. There is a report in {path}";
        }
        catch (Exception trouble) when (DataFolders.IsFileTrouble(trouble))
        {
            return $"Gorrak has crashed, and the report could not be saved. Here it is:\n{report}";
        }
    }
}
