namespace Gorrak.Content;

/// <summary>What the command line says about a run of Gorrak.</summary>
public sealed record GameOptions : RunOptions
{
    public const string GameName = "Gorrak";

    /// <summary>The line above the options in the game's usage text.</summary>
    public const string Summary = "Gorrak: a giant wrecks a city.";

    private static readonly CommandLine<GameOptions> commandLine = new([
        Option.Number<GameOptions>(
            "--level",
            "N",
            "start in level N (from 1), past the start-up screens and menus",
            (options, level) => options with { Level = level }
        ),
        Option.Text<GameOptions>(
            "--scene",
            "NAME",
            $"start in that scene, for example {TrainingYard.Name}",
            (options, scene) => options with { Scene = scene }
        ),
        Option.Text<GameOptions>(
            "--data-dir",
            "DIR",
            "keep save.json and the log there",
            (options, folder) => options with { DataDir = folder }
        ),
        Option.Number<GameOptions>(
            "--seed",
            "N",
            "the same seed and the same input give the same game",
            (options, seed) => options with { Seed = seed }
        ),
        Option.Switch<GameOptions>(
            "--touch",
            "the mouse acts as a finger on the on-screen controls",
            options => options with { Touch = true }
        ),
        Option.Switch<GameOptions>(
            "--offline",
            "behave as if there were no network",
            options => options with { Offline = true }
        ),
    ]);

    public GameOptions() => Name = GameName;

    /// <summary>The options, a line each.</summary>
    public static string Usage => commandLine.Usage;

    public string? Scene { get; init; }

    /// <summary>From 1.</summary>
    public int? Level { get; init; }

    /// <summary>Only asks for the usage text; nothing else is done.</summary>
    public bool Help { get; init; }

    /// <summary>
    /// Reads the game's options over <paramref name="defaults"/>, by default a fresh seed. Other words go to
    /// <paramref name="rest"/>, or without one are an error.
    /// </summary>
    public static GameOptions Parse(IEnumerable<string> args, GameOptions? defaults = null, List<string>? rest = null)
    {
#pragma warning disable RS0030 // The seed of a run that names none: the one draw that comes before the engine's chance exists.
        var start = defaults ?? new GameOptions { Seed = Random.Shared.Next() };
#pragma warning restore RS0030
        var (options, help) = commandLine.Parse(args, start, rest);
        return options with { Help = help };
    }
}
