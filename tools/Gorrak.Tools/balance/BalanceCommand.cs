using System.Diagnostics;
using System.Text.Json.Nodes;
using Gorrak.Content;
using Gorrak.Headless;

namespace Gorrak.Tools;

/// <summary>
/// Plays every level twice, once by an expert and once by an idler who stands still, and tells how each went. Without a
/// seed it plays several seeds at once, one process each.
/// </summary>
internal sealed class BalanceCommand : Driver
{
    private static readonly int[] DefaultSeeds = [707, 808, 909];

    /// <summary>
    /// Seconds after a level's end in which its result panel must be up in full: the lost one darkens the world for
    /// several seconds before its choices appear.
    /// </summary>
    private const float ResultSeconds = 30;

    private string? shotFolder;

    /// <param name="shotFolder">Where a picture of each moment worth seeing goes, taken in a window; none without one.</param>
    public static int Execute(GameOptions options, bool hasSeed, string? shotFolder = null)
    {
        if (hasSeed || shotFolder is not null)
        {
            using var balance = new BalanceCommand { shotFolder = shotFolder };
            var records = balance.PlaySeed(options);
            PrintTable(records, options.Seed);
            PrintSources(records);
            PrintCourses(records);
            Console.WriteLine(new JsonArray([.. records.Select(record => record.ToJson())]).ToJsonString());
            return LoggedErrors.Report();
        }
        return PlaySeedsAside(options);
    }

    private List<LevelRecord> PlaySeed(GameOptions options)
    {
        List<LevelRecord> records = [];
        int[] levels = options.Level is { } only ? [only] : [.. Enumerable.Range(1, Levels.All.Length)];
        foreach (int level in levels)
        {
            foreach (string player in new[] { "expert", "idler" })
            {
                var record = new LevelRecord(level, player) { Moment = moment => Picture(level, player, moment) };
                PlayLevel(options with { Level = level, Scene = null }, record);
                if (shotFolder is not null)
                {
                    if (!TryPlayUntil(() => ResultScreen.IsSettled(record.Won), ResultSeconds))
                    {
                        Console.Error.WriteLine($"Level {level}, {player}: the result panel was not up in full.");
                    }
                    Picture(level, player, record.Won ? "won" : "lost");
                }
                records.Add(record);
            }
        }
        return records;
    }

    private void Picture(int level, string player, string moment)
    {
        if (shotFolder is not null)
        {
            Shot(Path.Combine(shotFolder, $"level{level}-{player}-{moment}.png"));
        }
    }

    private void PlayLevel(GameOptions options, LevelRecord record)
    {
        Begin(options);
        record.Play(this);
    }

    private static void PrintTable(List<LevelRecord> records, int seed)
    {
        Console.WriteLine($"Seed {seed}");
        Console.WriteLine(
            "level  player  result          points  heat  police  soldier  shell  lowest  press  officers  soldiers  shells"
        );
        foreach (var r in records)
        {
            string result = r.Won ? $"won {r.Seconds, 5:F0} s" : $"lost {r.Seconds, 4:F0} s {r.LostBy, -6}";
            Console.WriteLine(
                $"{r.Level, 5}  {r.Player, -6}  {result, -14}  {r.Points, 6}  {r.Heat, 4}  {Seconds(r.FirstPoliceSeconds), 6}  {Seconds(r.FirstSoldierSeconds), 7}  {Seconds(r.FirstTankShellSeconds), 5}  {r.LowestHealth, 6}  {r.LargestPressShare, 5:P0}  {r.PoliceCount, 8}  {r.SoldierCount, 8}  {r.ShellCount, 6}"
            );
        }
    }

    private static readonly string[] Sources = ["clap", "roar", "throw", "punch", LevelRecord.NoPress];

    /// <summary>Where the expert's points came from, in points a minute by the move pressed for them.</summary>
    private static void PrintSources(List<LevelRecord> records)
    {
        Console.WriteLine($"level  points a minute by the move pressed: {string.Join("  ", Sources)}");
        foreach (var r in records.Where(r => r.IsExpert && r.Seconds > 0))
        {
            var perMinute = Sources.Select(source =>
                $"{r.PointsBySource.GetValueOrDefault(source) * 60 / r.Seconds, 5:F0}"
            );
            Console.WriteLine($"{r.Level, 5}  {string.Join("  ", perMinute)}");
        }
    }

    /// <summary>The expert's course through each level: when he reached each hundred points.</summary>
    private static void PrintCourses(List<LevelRecord> records)
    {
        Console.WriteLine($"level  seconds at each {LevelRecord.MarkPoints} points");
        foreach (var r in records.Where(r => r.IsExpert))
        {
            Console.WriteLine($"{r.Level, 5}  {string.Join(" ", r.MarkSeconds.Select(s => $"{s:F1}"))}");
        }
    }

    private static string Seconds(float? value) => value is { } s ? $"{s:F0}" : "-";

    /// <summary>Each seed in a process of its own, since a process holds one game; their tables follow in order.</summary>
    private static int PlaySeedsAside(GameOptions options)
    {
        var processes = DefaultSeeds.Select(seed => StartSelf(options, seed)).ToList();
        var outputs = processes
            .Select(process => (Out: process.StandardOutput.ReadToEndAsync(), Process: process))
            .ToList();
        JsonArray all = [];
        int exitCode = 0;
        foreach (var (output, process) in outputs)
        {
            process.WaitForExit();
            string[] lines = output.Result.TrimEnd().Split('\n');
            foreach (string line in lines[..^1])
            {
                Console.WriteLine(line);
            }
            foreach (var node in JsonNode.Parse(lines[^1])!.AsArray())
            {
                all.Add(node!.DeepClone());
            }
            exitCode = Math.Max(exitCode, process.ExitCode);
        }
        Console.WriteLine(all.ToJsonString());
        return exitCode;
    }

    private static Process StartSelf(GameOptions options, int seed)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true };
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet")
        {
            start.ArgumentList.Add(typeof(BalanceCommand).Assembly.Location);
        }
        foreach (string word in new[] { "balance", "--seed", $"{seed}" })
        {
            start.ArgumentList.Add(word);
        }
        if (options.Level is { } level)
        {
            start.ArgumentList.Add("--level");
            start.ArgumentList.Add($"{level}");
        }
        return Process.Start(start)!;
    }
}
