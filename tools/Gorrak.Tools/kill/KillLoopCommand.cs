/*
 * Checks the round count, lets a KillLoop play that many rounds on one data folder, then prints
 * its faults to the error stream and its summary to standard output; the exit code is 0 only when
 * no fault was recorded.
 */
using Gorrak.Content;
using Gorrak.Headless;

namespace Gorrak.Tools;

/// <summary>Kills the game that many times and reports what, if anything, was damaged or lost.</summary>
internal static class KillLoopCommand
{
    public static int Execute(GameOptions options, string rounds)
    {
        if (!int.TryParse(rounds, out int count) || count <= 0)
        {
            throw new UsageException($"--rounds needs a whole number above 0, not \"{rounds}\".");
        }
        var folder = options.DataDir ?? Directory.CreateTempSubdirectory("gorrak-kill-").FullName;
        var loop = new KillLoop(folder, options.Seed, typeof(KillLoopCommand).Assembly.Location);
        loop.Play(count);
        foreach (string fault in loop.Faults)
        {
            Console.Error.WriteLine(fault);
        }
        Console.WriteLine(loop.Summary());
        // Only a folder made here is removed; one given in DataDir keeps whatever the rounds left.
        if (options.DataDir is null)
        {
            Directory.Delete(folder, recursive: true);
        }
        return loop.Faults.Count == 0 ? 0 : 1;
    }
}
