namespace Gorrak.Engine;

/// <summary>
/// The numbers that outlive a run: progress, coins and settings. Changes are saved at the end of the frame. A save that
/// fails is tried again with the next change and as the run ends, and the first failure of a run is told once.
/// </summary>
public static class KeyValueStore
{
    private sealed class State
    {
        public readonly SortedDictionary<string, double> Values = SaveFile.Read();
        public bool Changed;

        // The last write failed, so what is on disk is behind.
        public bool Behind;
        public string? Trouble = SaveFile.Refusal;
        public bool Told;

        // A file that can't be read is told of with the first save, which it refuses.
        public State() => Changed = Trouble is not null;
    }

    private static readonly PerRun<State> state = new(() => new State());
    private static readonly PerRun<Signal> cannotSave = new(() => []);

    /// <summary>Raised once a run, at the end of the frame in which a save first failed or was refused.</summary>
    public static Signal CannotSave => cannotSave.Value;

    /// <summary>Why progress can't be saved at the moment, for the player; none while it can.</summary>
    public static string? Trouble => Current.Trouble;

    public static bool HasKey(string key) => Current.Values.ContainsKey(key);

    public static int GetInt(string key, int fallback = 0) =>
        Current.Values.TryGetValue(key, out double value)
            ? (int)Math.Clamp(value, int.MinValue, int.MaxValue)
            : fallback;

    /// <summary>
    /// A stored whole number within its sensible range. One outside it is a damaged value: it is dropped, the log names
    /// it, and the fallback is read in its place.
    /// </summary>
    public static int GetInt(string key, int min, int max, int fallback = 0) => (int)Within(key, min, max, fallback);

    public static float GetFloat(string key, float fallback = 0) =>
        Current.Values.TryGetValue(key, out double value) ? (float)value : fallback;

    /// <summary>A stored number within its sensible range, dropped like a whole number outside it.</summary>
    public static float GetFloat(string key, float min, float max, float fallback = 0) =>
        (float)Within(key, min, max, fallback);

    public static void SetInt(string key, int value) => Set(key, value);

    public static void SetFloat(string key, float value) => Set(key, value);

    /// <summary>Writes what has changed now, without waiting for the frame to end.</summary>
    /// <summary>Readies what a save needs on a spare core, so that the first one is as quick as any.</summary>
    public static void BeginWarmUp() => SaveFile.BeginWarmUp();

    public static void Save()
    {
        if (Current.Changed)
        {
            Write();
        }
    }

    /// <summary>As the run ends: writes what has changed, and tries once more what could not be written before.</summary>
    internal static void SaveBeforeExit()
    {
        if (Current.Changed || Current.Behind)
        {
            Write();
        }
    }

    private static State Current => state.Value;

    private static double Within(string key, double min, double max, double fallback)
    {
        if (!Current.Values.TryGetValue(key, out double value))
        {
            return fallback;
        }
        if (value >= min && value <= max)
        {
            return value;
        }
        Current.Values.Remove(key);
        Current.Changed = true;
        Log.Warning($"\"{key}\" was {value}, outside {min} to {max}; only that value is lost.");
        return fallback;
    }

    private static void Write()
    {
        var store = Current;
        store.Changed = false;
        string? why = SaveFile.Write(store.Values);
        store.Behind = why is not null;
        if (why is null)
        {
            store.Trouble = null;
            return;
        }
        if (store.Trouble is null)
        {
            Log.Warning($"The game could not be saved: {why}");
        }
        store.Trouble = why;
        if (!store.Told)
        {
            // The one line on the console, for a player who started the game from a terminal and sees no window yet.
            store.Told = true;
            Console.Error.WriteLine($"{Run.Options.Name} can't save progress in {DataFolders.Writable}: {why}");
            CannotSave.Raise();
        }
    }

    private static void Set(string key, double value)
    {
        if (!double.IsFinite(value))
        {
            Log.Error($"Refused to store {value} as \"{key}\".");
        }
        else if (!Current.Values.TryGetValue(key, out double old) || old != value)
        {
            Current.Values[key] = value;
            Current.Changed = true;
        }
    }
}
