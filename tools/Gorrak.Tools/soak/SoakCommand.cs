using Gorrak.Content;

namespace Gorrak.Tools;

/// <summary>Plays at random for a long time, and reports whatever went wrong.</summary>
internal static class SoakCommand
{
    public static int Execute(GameOptions options, string minutes)
    {
        if (!float.TryParse(minutes, out float length) || !float.IsFinite(length) || length <= 0)
        {
            throw new UsageException($"--minutes needs a number above 0, not \"{minutes}\".");
        }

        using var soak = new Soak();
        soak.Begin(options);
        soak.PlayAtRandom(length * 60, Console.Out);
        foreach (string fault in soak.Watch.Faults)
        {
            Console.Error.WriteLine(fault);
        }
        Console.WriteLine($"Seed {options.Seed}: {soak.Watch.Faults.Count} faults, {Log.ErrorCount} errors.");
        return LoggedErrors.Report() == 0 && soak.Watch.Faults.Count == 0 ? 0 : 1;
    }
}
