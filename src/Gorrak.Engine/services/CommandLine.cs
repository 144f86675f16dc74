namespace Gorrak.Engine;

/// <summary>Something wrong on the command line or in a script. The message is the one line to show.</summary>
public sealed class UsageException(string message) : Exception(message)
{
    public const int ExitCode = 2;
}

/// <summary>
/// What a run asks of the engine. The game derives its own options from it and hands them to <see cref="Run.Begin"/>.
/// </summary>
public record RunOptions
{
    /// <summary>The game's name: its data folder, its log file and the lines it tells the player are named after it.</summary>
    public string Name { get; init; } = "Game";

    /// <summary>None means the user's application-data folder.</summary>
    public string? DataDir { get; init; }

    public int Seed { get; init; }

    /// <summary>The mouse acts as a finger on the on-screen controls.</summary>
    public bool Touch { get; init; }

    /// <summary>Behave as if there were no network.</summary>
    public bool Offline { get; init; }
}

/// <summary>One option of a command line: its word, the kind of value it takes, and how it changes the options.</summary>
public sealed class Option<T>
{
    internal Option(string name, string? value, string help, Func<T, Func<string>, T> apply)
    {
        Name = name;
        Value = value;
        Help = help;
        Apply = apply;
    }

    public string Name { get; }

    /// <summary>What the value is called in the usage text, such as N or DIR; none for a switch.</summary>
    public string? Value { get; }

    public string Help { get; }

    // Given the options so far and a way to take the value from the command line.
    internal Func<T, Func<string>, T> Apply { get; }
}

/// <summary>The kinds of option the engine reads: a switch, a word, and a whole number.</summary>
public static class Option
{
    public static Option<T> Switch<T>(string name, string help, Func<T, T> set) =>
        new(name, null, help, (options, _) => set(options));

    public static Option<T> Text<T>(string name, string value, string help, Func<T, string, T> set) =>
        new(name, value, help, (options, take) => set(options, take()));

    public static Option<T> Number<T>(string name, string value, string help, Func<T, int, T> set) =>
        new(
            name,
            value,
            help,
            (options, take) =>
                take() is var text && int.TryParse(text, out int number)
                    ? set(options, number)
                    : throw new UsageException($"{name} needs a whole number, not \"{text}\".")
        );
}

/// <summary>
/// A program's options, read over a starting value. The table is the program's own; the engine only reads it, adds
/// --help (and -h), and lays out the usage text from it.
/// </summary>
public sealed class CommandLine<T>
{
    private const string HelpOption = "--help";
    private readonly Dictionary<string, Option<T>> byName;

    public CommandLine(IReadOnlyList<Option<T>> options)
    {
        byName = options.ToDictionary(option => option.Name, StringComparer.Ordinal);
        var lines = options.Select(option => (Words: $"{option.Name} {option.Value}".TrimEnd(), option.Help)).ToList();
        lines.Add((HelpOption, "show this"));
        int width = lines.Max(line => line.Words.Length) + 3;
        Usage = string.Join('\n', lines.Select(line => $"  {line.Words.PadRight(width)}{line.Help}"));
    }

    /// <summary>A line for each option.</summary>
    public string Usage { get; }

    /// <summary>
    /// Reads the options over <paramref name="start"/>. Other words go to <paramref name="rest"/>, or without one are
    /// an error. Whether --help was among them is told apart, since then nothing else is done.
    /// </summary>
    public (T Options, bool Help) Parse(IEnumerable<string> args, T start, List<string>? rest = null)
    {
        var options = start;
        bool help = false;
        var words = new Queue<string>(args);
        while (words.TryDequeue(out string? word))
        {
            if (word is HelpOption or "-h")
            {
                help = true;
            }
            else if (byName.TryGetValue(word, out var option))
            {
                options = option.Apply(options, () => TakeValue(word, words));
            }
            else
            {
                (rest ?? throw new UsageException($"Unknown option \"{word}\"; {HelpOption} lists them.")).Add(word);
            }
        }
        return (options, help);
    }

    // An option where its value should be means the value was left out: "--folder --count 2" names no folder.
    private static string TakeValue(string option, Queue<string> words) =>
        !words.TryDequeue(out string? value) || value.Length == 0 ? throw new UsageException($"{option} needs a value.")
        : value.StartsWith("--", StringComparison.Ordinal)
            ? throw new UsageException($"{option} needs a value, and \"{value}\" is an option.")
        : value;
}
