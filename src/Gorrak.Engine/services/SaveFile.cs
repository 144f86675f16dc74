using System.Text;
using System.Text.Json;

namespace Gorrak.Engine;

/// <summary>
/// The store on disk: save.json and a copy of it, each replaced in one step. A value that is not a number costs only
/// that value. A file that is not a saved game at all is set aside, and the game starts from the copy or else afresh. A
/// file that can't be read is left alone, and nothing is saved over it.
/// </summary>
internal static class SaveFile
{
    /// <summary>Bytes. A saved game is a few hundred; anything near this is not one.</summary>
    public const int SizeLimit = 256 * 1024;

    private static readonly string[] Names = ["save.json", "save.backup.json"];
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    // Why nothing may be written this run: a file that may hold the player's progress could not be read or set aside.
    private static readonly PerRun<string?> mustNotOverwrite = new();

    /// <summary>Why this run's progress won't be saved, known from reading alone; none if it may be.</summary>
    public static string? Refusal => mustNotOverwrite.Value;

    public static SortedDictionary<string, double> Read()
    {
        bool troubled = false;
        SortedDictionary<string, double>? found = null;
        foreach (string name in Names)
        {
            string path = Path.Combine(DataFolders.Writable, name);
            DataFolders.RemoveDrafts(path);
            if (found is not null || !File.Exists(path))
            {
                continue;
            }
            switch (TryRead(path))
            {
                case Whole whole:
                    if (name != Names[0])
                    {
                        Log.Warning($"Starting from the last good copy, {name}.");
                    }
                    found = whole.Values;
                    break;
                case Absent:
                    break;
                case Unreadable unreadable:
                    mustNotOverwrite.Value ??= $"{name} can't be read ({unreadable.Why})";
                    Log.Warning($"{name} can't be read, so this run won't save over it: {unreadable.Why}");
                    break;
                default:
                    SetAside(path);
                    troubled = true;
                    break;
            }
        }
        if (troubled && found is null)
        {
            Log.Warning("No good copy of the saved game is left; starting afresh.");
        }
        return found ?? new(StringComparer.Ordinal);
    }

    /// <summary>Writes both files. Why it could not, or none.</summary>
    /// <summary>
    /// Readies the writer on a spare core: the first save, in a run's first frame, would otherwise make it there and
    /// hold the loading screen still for a few hundredths of a second. It writes nothing.
    /// </summary>
    public static void BeginWarmUp() =>
#pragma warning disable RS0030 // It serialises a dictionary of its own; nobody waits for it.
        _ = Task.Run(static () =>
            JsonSerializer.SerializeToUtf8Bytes(new SortedDictionary<string, double>(), Indented)
        );
#pragma warning restore RS0030

    public static string? Write(SortedDictionary<string, double> values)
    {
        if (mustNotOverwrite.Value is { } refusal)
        {
            return refusal;
        }
        try
        {
            byte[] json = JsonSerializer.SerializeToUtf8Bytes(values, Indented);
            foreach (string name in Names)
            {
                DataFolders.WriteWhole(Path.Combine(DataFolders.Writable, name), json);
            }
            return null;
        }
        catch (Exception exception) when (DataFolders.IsFileTrouble(exception))
        {
            return exception.Message;
        }
    }

    private abstract record Outcome;

    private sealed record Whole(SortedDictionary<string, double> Values) : Outcome;

    private sealed record Unreadable(string Why) : Outcome;

    private sealed record Damaged : Outcome;

    // A link to nowhere is as good as no file.
    private sealed record Absent : Outcome;

    private static Outcome TryRead(string path)
    {
        byte[] bytes;
        try
        {
            bytes = DataFolders.ReadLimited(path, SizeLimit);
        }
        catch (FileTooLargeException)
        {
            return new Damaged();
        }
        catch (Exception exception) when (exception is FileNotFoundException or DirectoryNotFoundException)
        {
            return new Absent();
        }
        catch (Exception exception) when (DataFolders.IsFileTrouble(exception))
        {
            return new Unreadable(exception.Message);
        }
        try
        {
            using var document = JsonDocument.Parse(WithoutBareNonNumbers(bytes));
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                return new Damaged();
            }
            var values = new SortedDictionary<string, double>(StringComparer.Ordinal);
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                if (
                    entry.Value.ValueKind == JsonValueKind.Number
                    && entry.Value.TryGetDouble(out double value)
                    && double.IsFinite(value)
                )
                {
                    values[entry.Name] = value;
                }
                else
                {
                    values.Remove(entry.Name);
                    Log.Warning(
                        $"\"{entry.Name}\" in {Path.GetFileName(path)} holds {Shown(entry.Value)}, not a number; only that value is lost."
                    );
                }
            }
            return new Whole(values);
        }
        catch (JsonException)
        {
            return new Damaged();
        }
    }

    // JSON has no NaN or Infinity, but a hand-edited file may hold them. Read as null, they cost only their own value.
    private static string WithoutBareNonNumbers(byte[] bytes)
    {
        string text = Encoding.UTF8.GetString(bytes);
        var cleaned = new StringBuilder(text.Length);
        bool inString = false;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (inString)
            {
                inString = c != '"';
                if (c == '\\' && i + 1 < text.Length)
                {
                    cleaned.Append(c);
                    c = text[++i];
                }
            }
            else if (c == '"')
            {
                inString = true;
            }
            else if (BareWordAt(text, i) is { } word)
            {
                cleaned.Append("null");
                i += word.Length - 1;
                continue;
            }
            cleaned.Append(c);
        }
        return cleaned.ToString();
    }

    private static string? BareWordAt(string text, int at)
    {
        foreach (string word in (ReadOnlySpan<string>)["-Infinity", "+Infinity", "Infinity", "NaN"])
        {
            if (string.CompareOrdinal(text, at, word, 0, word.Length) == 0)
            {
                return word;
            }
        }
        return null;
    }

    private static string Shown(JsonElement value)
    {
        string text = value.GetRawText();
        return text.Length <= 40 ? text : text[..40] + "...";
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
            mustNotOverwrite.Value ??= $"{Path.GetFileName(path)} is damaged and can't be set aside";
            Log.Warning($"{Path.GetFileName(path)} is damaged and can't be set aside, so this run won't be saved.");
        }
    }
}
