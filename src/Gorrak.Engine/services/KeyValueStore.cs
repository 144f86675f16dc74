namespace Gorrak.Engine;

/// <summary>The numbers that outlive a run: progress, coins and settings. Changes are saved at the end of the frame.</summary>
public static class KeyValueStore
{
    private static readonly PerRun<SortedDictionary<string, double>> values = new(SaveFile.Read);
    private static readonly PerRun<bool> changed = new();

    public static bool HasKey(string key) => values.Value.ContainsKey(key);

    public static int GetInt(string key, int fallback = 0) =>
        values.Value.TryGetValue(key, out double value) ? (int)value : fallback;

    public static float GetFloat(string key, float fallback = 0) =>
        values.Value.TryGetValue(key, out double value) ? (float)value : fallback;

    public static void SetInt(string key, int value) => Set(key, value);

    public static void SetFloat(string key, float value) => Set(key, value);

    /// <summary>Writes what has changed now, without waiting for the frame to end.</summary>
    public static void Save()
    {
        if (changed.Value)
        {
            changed.Value = false;
            SaveFile.Write(values.Value);
        }
    }

    private static void Set(string key, double value)
    {
        if (!double.IsFinite(value))
        {
            Log.Error($"Refused to store {value} as \"{key}\".");
        }
        else if (!values.Value.TryGetValue(key, out double old) || old != value)
        {
            values.Value[key] = value;
            changed.Value = true;
        }
    }
}
