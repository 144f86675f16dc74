/*
 * Turns the command line into one tool's run and its result into the process's exit code.
 * GameOptions.Parse takes out the game's options and leaves the other words, which the switch
 * matches against the known commands. Parsing, the folder check and the command all run inside one
 * try, so bad usage, file trouble and a damaged install each end in a short message and a code
 * instead of a stack trace.
 */
using Gorrak.Content;
using Gorrak.Headless;
using Gorrak.Tools;

// Only hands over a way to open a window; none opens here. It has to be set before a command runs,
// as the commands below may take pictures.
Driver.OpenWindow = () => new PictureWindow();

string usage = $"""
    Gorrak's tools:
      drive SCRIPT           play the game from a script
      sheet NAME FILE.png    a contact sheet of a model or a clip
      soak --minutes N       seeded random play through menus and levels
      bench [--window]       time the heaviest rampage
      bench [--window] --sources N  the same, naming the N sites that allocate most in a frame, however little
      bench --loads          time each frame drawn on the way into a level, a retry and the tunnels, in the window
      bench --loads --passes the same, with the drawing behind the loading screen split into the window's passes
      bench --loads --shots DIR  the same, saving the pictures drawn, with the longest stretch of dark ones
      bench --loads --calls  the same, with each draw waited for, and the draws that held the driver longest
      kill-loop --rounds N   kill the game N times, in its saves and at random, and check that nothing was lost
      balance [--seed N]     every level played by an expert and an idler
      balance --shots DIR    the same on one seed, with a picture of each moment worth seeing
      seal PHRASE FILE       print an ad configuration encrypted
      unseal PHRASE FILE     print an encrypted ad configuration in the clear

    They take the game's options, and use a temporary data folder unless given one:
    {GameOptions.Usage}
    """;

try
{
    List<string> words = [];
    var options = GameOptions.Parse(args, new GameOptions(), words);
    // Answered before the data folder is looked at, so help works even when that folder is
    // unusable.
    if (options.Help)
    {
        Console.WriteLine(usage);
        return 0;
    }
    DataFolders.RefuseUnusable(options.DataDir);
    // Each pattern fixes the number and order of the words: "bench --window --sources 5" matches,
    // but "bench --sources 5 --window" falls through to the usage error. Balance looks for --seed
    // in args because Parse has already taken it out of the words.
    return words switch
    {
        ["drive", var script] => DriveCommand.Execute(options, script),
        ["soak", "--minutes", var minutes] => SoakCommand.Execute(options, minutes),
        ["kill-loop", "--rounds", var rounds] => KillLoopCommand.Execute(options, rounds),
        ["kill-child"] => KilledGame.Execute(options, dieAtStep: null),
        ["kill-child", "--die-at", var step] => KilledGame.Execute(options, step),
        ["bench"] => BenchCommand.Execute(options, inWindow: false),
        ["bench", "--window"] => BenchCommand.Execute(options, inWindow: true),
        ["bench", "--sources", var count] => BenchCommand.Execute(options, inWindow: false, count),
        ["bench", "--window", "--sources", var count] => BenchCommand.Execute(options, inWindow: true, count),
        ["bench", "--loads"] => LoadBench.Execute(options, timesPasses: false),
        ["bench", "--loads", "--passes"] => LoadBench.Execute(options, timesPasses: true),
        ["bench", "--loads", "--shots", var folder] => LoadBench.Execute(options, timesPasses: false, folder),
        ["bench", "--loads", "--calls"] => LoadBench.Execute(options, timesPasses: false, timesCalls: true),
        ["balance"] => BalanceCommand.Execute(options, hasSeed: args.Contains("--seed")),
        ["balance", "--shots", var folder] => BalanceCommand.Execute(options, hasSeed: true, folder),
        ["seal", var phrase, var file] => SealCommand.Seal(phrase, file),
        ["unseal", var phrase, var file] => SealCommand.Unseal(phrase, file),
        ["sheet", var names, var file] => SheetCommand.Execute(options, names, file),
        _ => throw new UsageException($"\"{string.Join(' ', words)}\" is not a command; --help lists them."),
    };
}
catch (Exception trouble) when (trouble is UsageException || DataFolders.IsFileTrouble(trouble))
{
    // The filter lets in only usage errors and file trouble. Other exceptions, save the damaged
    // install below, go on up and end the process with their trace.
    Console.Error.WriteLine(trouble.Message);
    return UsageException.ExitCode;
}
catch (DamagedInstallException damage)
{
    Console.Error.WriteLine(damage.Message);
    return DamagedInstallException.ExitCode;
}
