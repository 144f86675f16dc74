using System.Text.Json;

namespace Gorrak.Engine;

public interface IAnalytics
{
    void LogEvent(string name, params (string Name, object Value)[] parameters);
}

/// <summary>Writes each event as a line of JSON to a bounded file in the data folder. Nothing leaves the machine.</summary>
public sealed class FileAnalytics : IAnalytics
{
    public const string FileName = "analytics.jsonl";

    private const int SizeLimit = 128 * 1024;

    public void LogEvent(string name, params (string Name, object Value)[] parameters)
    {
        var line = new OrderedDictionary<string, object> { ["event"] = name };
        foreach (var (key, value) in parameters)
        {
            line[key] = value;
        }
        using var file = new BoundedFile(FileName, SizeLimit);
        file.WriteLine(JsonSerializer.Serialize(line), flush: true);
    }
}
