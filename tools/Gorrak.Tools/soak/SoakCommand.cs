/*
 * Runs a random soak of the given number of minutes and turns what it gathered into a report and
 * an exit code. The soak feeds two collectors: its Watch records the faults, and the PlayFigures
 * handed over as Tally gathers measurements. Once play has ended, faults go to the error stream,
 * while the readable figures and a closing line of JSON go to standard output.
 */
using System.Text.Json.Nodes;
using Gorrak.Content;
using Gorrak.Headless;

namespace Gorrak.Tools;

/// <summary>Plays at random for a long time, and reports whatever went wrong.</summary>
internal static class SoakCommand
{
    public static int Execute(GameOptions options, string minutes)
    {
        // NaN parses as a float and is not <= 0, so only the IsFinite test turns it away, along
        // with infinity.
        if (!float.TryParse(minutes, out float length) || !float.IsFinite(length) || length <= 0)
        {
            throw new UsageException($"--minutes needs a number above 0, not \"{minutes}\".");
        }

        var figures = new PlayFigures();
        using var soak = new Soak { Tally = figures };
        soak.Begin(options);
        // Minutes become seconds here: 2.5 gives 150.
        soak.PlayAtRandom(length * 60, Console.Out);
        foreach (string fault in soak.Watch.Faults)
        {
            Console.Error.WriteLine(fault);
        }
        Console.WriteLine($"Seed {options.Seed}: {soak.Watch.Faults.Count} faults, {Log.ErrorCount} errors.");
        Console.WriteLine($"Deepest into scenery: {figures.BodyInSceneryWhere}");
        Console.WriteLine($"Deepest into scenery when not striking: {figures.BodyInSceneryUnstruckMax:F2} m");
        // Largest first and cut to twelve, so a long soak does not bury the rest of the report.
        foreach (var (by, depth) in figures.DeepestBy.OrderByDescending(entry => entry.Value).Take(12))
        {
            Console.WriteLine($"  {depth:F2} m: {by}");
        }
        if (figures.HeldInSceneryMax > 0)
        {
            Console.WriteLine($"Deepest that a car in his hands went into scenery: {figures.HeldInSceneryWhere}");
        }
        Console.WriteLine($"Deepest into somebody on foot: {figures.PeopleInBodyWhere}");
        foreach (var (by, frames) in figures.InsideBy.OrderByDescending(entry => entry.Value).Take(12))
        {
            Console.WriteLine(
                $"  {frames} frames inside him: {by}, first after {figures.InsideFirstAt[by]:F1} s of play"
            );
        }
        Console.WriteLine($"Longest still with a move key held: {figures.StuckWhere}");
        foreach (var (seconds, what) in figures.StuckStretches)
        {
            Console.WriteLine($"  {seconds:F2} s: {what}");
        }
        Console.WriteLine(
            $"Longest hidden to the chest or seat, {figures.BodyHiddenLongest:F2} s: {figures.HiddenLongestWhere}"
        );
        var camera = figures.CameraInsideOf.OrderByDescending(entry => entry.Value).Take(8);
        Console.WriteLine($"Camera inside: {string.Join(", ", camera.Select(entry => $"{entry.Key} {entry.Value}"))}");
        foreach (string where in figures.CameraInsideWhere)
        {
            Console.WriteLine($"  {where}");
        }
        var line = new JsonObject { ["faults"] = soak.Watch.Faults.Count, ["errors"] = Log.ErrorCount };
        figures.AddTo(line);
        Console.WriteLine(line.ToJsonString());
        // Report stands first because && would skip it once faults had made the other side false;
        // the logged errors are thus reported in either case. Exit code 0 needs both counts to be
        // zero.
        return LoggedErrors.Report() == 0 && soak.Watch.Faults.Count == 0 ? 0 : 1;
    }
}
