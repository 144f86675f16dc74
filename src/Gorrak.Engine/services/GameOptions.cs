namespace Gorrak.Engine;

/// <summary>Something wrong on the command line or in a script. The message is the one line to show.</summary>
public sealed class UsageException(string message) : Exception(message)
{
    public const int ExitCode = 2;
}

/// <summary>What the command line says about a run.</summary>
public sealed record GameOptions
{
    public const string Usage = """
          --level N        start in level N (from 1), past the start-up screens and menus
          --scene NAME     start in that scene, for example TrainingYard
          --data-dir DIR   keep save.json and the log there
          --seed N         the same seed and the same input give the same game
          --touch          the mouse acts as a finger on the on-screen controls
          --offline        behave as if there were no network
          --help           show this
        """;

    public string? Scene { get; init; }

    /// <summary>From 1.</summary>
    public int? Level { get; init; }

    /// <summary>None means the user's application-data folder.</summary>
    public string? DataDir { get; init; }

    public int Seed { get; init; }
    public bool Touch { get; init; }
    public bool Offline { get; init; }
    public bool Help { get; init; }

    /// <summary>
    /// Reads the game's options over <paramref name="defaults"/>, by default a fresh seed. Other words go to
    /// <paramref name="rest"/>, or without one are an error.
    /// </summary>
    public static GameOptions Parse(IEnumerable<string> args, GameOptions? defaults = null, List<string>? rest = null)
    {
#pragma warning disable RS0030 // The seed of a run that names none: the one draw that comes before the engine's chance exists.
        var options = defaults ?? new GameOptions { Seed = Random.Shared.Next() };
#pragma warning restore RS0030
        var words = new Queue<string>(args);
        while (words.TryDequeue(out string? word))
        {
            options = word switch
            {
                "--scene" => options with { Scene = Text(word) },
                "--level" => options with { Level = Number(word) },
                "--data-dir" => options with { DataDir = Text(word) },
                "--seed" => options with { Seed = Number(word) },
                "--touch" => options with { Touch = true },
                "--offline" => options with { Offline = true },
                "--help" or "-h" => options with { Help = true },
                _ => PassOn(word),
            };
        }
        return options;

        // An option where its value should be means the value was left out: "--data-dir --level 2" names no folder.
        string Text(string option) =>
            !words.TryDequeue(out string? value) || value.Length == 0
                ? throw new UsageException($"{option} needs a value.")
            : value.StartsWith("--", StringComparison.Ordinal)
                ? throw new UsageException($"{option} needs a value, and \"{value}\" is an option.")
            : value;

        int Number(string option) =>
            Text(option) is var text && int.TryParse(text, out int number)
                ? number
                : throw new UsageException($"{option} needs a whole number, not \"{text}\".");

        GameOptions PassOn(string word)
        {
            (rest ?? throw new UsageException($"Unknown option \"{word}\"; --help lists them.")).Add(word);
            return options;
        }
    }
}
