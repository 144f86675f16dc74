using System.Text.Json;

namespace Gorrak.Engine;

/// <summary>
/// The store on disk: save.json and a copy of it, each replaced in one step. A damaged file is set aside, and the game
/// starts from the copy or else afresh.
/// </summary>
internal static class SaveFile
{
    private static readonly string[] Names = ["save.json", "save.backup.json"];
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    // Set when a file that may hold the player's progress could be neither read nor set aside.
    private static readonly PerRun<bool> mustNotOverwrite = new();

    public static SortedDictionary<string, double> Read()
    {
        bool troubled = false;
        foreach (string name in Names)
        {
            string path = Path.Combine(DataFolders.Writable, name);
            if (!File.Exists(path))
            {
                continue;
            }
            if (TryRead(path) is { } stored)
            {
                if (name != Names[0])
                {
                    Log.Warning($"Starting from the last good copy, {name}.");
                }
                return new(stored, StringComparer.Ordinal);
            }
            SetAside(path);
            troubled = true;
        }
        if (troubled)
        {
            Log.Warning("No good copy of the saved game is left; starting afresh.");
        }
        return new(StringComparer.Ordinal);
    }

    public static void Write(SortedDictionary<string, double> values)
    {
        if (mustNotOverwrite.Value)
        {
            return;
        }
        try
        {
            byte[] json = JsonSerializer.SerializeToUtf8Bytes(values, Indented);
            foreach (string name in Names)
            {
                DataFolders.WriteWhole(Path.Combine(DataFolders.Writable, name), json);
            }
        }
        catch (Exception exception) when (DataFolders.IsFileTrouble(exception))
        {
            Log.Warning($"The game could not be saved: {exception.Message}");
        }
    }

    private static Dictionary<string, double>? TryRead(string path)
    {
        try
        {
            var stored = JsonSerializer.Deserialize<Dictionary<string, double>>(File.ReadAllText(path));
            return stored is not null && stored.Values.All(double.IsFinite) ? stored : null;
        }
        catch (Exception exception) when (exception is JsonException || DataFolders.IsFileTrouble(exception))
        {
            return null;
        }
    }

    private static void SetAside(string path)
    {
        string aside = Enumerable.Range(1, int.MaxValue).Select(n => $"{path}.damaged{n}").First(p => !File.Exists(p));
        try
        {
            File.Move(path, aside);
            Log.Warning($"{Path.GetFileName(path)} is damaged; it was set aside as {Path.GetFileName(aside)}.");
        }
        catch (Exception exception) when (DataFolders.IsFileTrouble(exception))
        {
            mustNotOverwrite.Value = true;
            Log.Warning($"{Path.GetFileName(path)} is damaged and can't be set aside, so this run won't be saved.");
        }
    }
}
