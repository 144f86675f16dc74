using System.Diagnostics;
using System.Text.Json;

namespace Gorrak.Headless;

/// <summary>
/// Kills the game again and again, at every step of a save and then at random moments, and after each kill checks that
/// both saved files are whole and hold every balance the game had finished saving, and that the next start reads it.
/// The game is the tools' <c>kill-child</c>, started from <paramref name="tools"/>.
/// </summary>
public sealed class KillLoop(string folder, int seed, string tools)
{
    /// <summary>The steps of one save: a draft made, written, put on disk and renamed, for each of the two files.</summary>
    public const int StepsPerSave = 8;

    // The saves whose every step is killed in turn.
    private const int SavesKilledStepByStep = 3;
    private const int LongestRandomLifeMs = 400;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    private static readonly string[] SavedFiles = ["save.json", "save.backup.json"];

    private readonly Random chance = new(seed);

    public List<string> Faults { get; } = [];
    public int Kills { get; private set; }
    public int KillsInSaves { get; private set; }
    public long SavesSeen { get; private set; }
    public int Coins { get; private set; }

    public void Play(int rounds)
    {
        Directory.CreateDirectory(folder);
        for (int round = 1; round <= rounds && Faults.Count == 0; round++)
        {
            // Step by step through the first saves; then every other kill lands on a step again, the rest at random.
            const int Steps = StepsPerSave * SavesKilledStepByStep;
            int? step =
                round <= Steps ? round
                : round % 2 == 0 ? 1 + round / 2 % Steps
                : null;
            KillOnce(round, step);
        }
        foreach (string left in Directory.GetFiles(folder, "*.damaged*"))
        {
            Faults.Add($"{Path.GetFileName(left)} was set aside as damaged.");
        }
        if (Directory.GetFiles(folder, "*" + DataFolders.DraftEnding).Length > 1)
        {
            Faults.Add("Drafts of killed saves pile up in the data folder.");
        }
    }

    public string Summary() =>
        JsonSerializer.Serialize(
            new
            {
                rounds = Kills,
                killed_in_a_save = KillsInSaves,
                saves_seen = SavesSeen,
                coins = Coins,
                faults = Faults.Count,
            }
        );

    private void KillOnce(int round, int? dieAtStep)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string word in (string[])[tools, "kill-child", "--data-dir", folder])
        {
            start.ArgumentList.Add(word);
        }
        if (dieAtStep is { } step)
        {
            start.ArgumentList.Add("--die-at");
            start.ArgumentList.Add(step.ToString());
        }

        using var game = Process.Start(start)!;
        var stderr = game.StandardError.ReadToEndAsync();
        string? first = game.StandardOutput.ReadLine();
        if (first?.Split(' ') is not ["loaded", var coins, var diamonds, "fine"])
        {
            Faults.Add($"Round {round}: the game started with \"{first}\". {stderr.Result}".Trim());
            game.Kill();
            return;
        }
        var onDisk = ReadSaved($"round {round}, before");
        if (onDisk.coins.ToString() != coins || onDisk.diamonds.ToString() != diamonds)
        {
            Faults.Add($"Round {round}: the game read {coins} and {diamonds}, but save.json holds {onDisk}.");
        }

        if (dieAtStep is null)
        {
#pragma warning disable RS0030 // The game runs in another process, and is killed after a random span of real time.
            Thread.Sleep(chance.Next(LongestRandomLifeMs));
#pragma warning restore RS0030
            game.Kill();
        }
        var acknowledged = 0;
#pragma warning disable RS0030 // The game's output is read while it runs, and the loop waits for the reader before it counts.
        var lines = Task.Run(() =>
#pragma warning restore RS0030
        {
            while (game.StandardOutput.ReadLine() is { } line)
            {
                if (line.StartsWith("saved ", StringComparison.Ordinal))
                {
                    acknowledged = int.Parse(line["saved ".Length..]);
                    SavesSeen++;
                }
            }
        });
        if (!game.WaitForExit(Patience) || !lines.Wait(Patience))
        {
            game.Kill();
            Faults.Add($"Round {round}: the game did not die at step {dieAtStep} of its saves.");
            return;
        }
        Kills++;
        KillsInSaves += dieAtStep is null ? 0 : 1;

        var after = ReadSaved($"round {round}, after the kill");
        if (after.coins < acknowledged)
        {
            Faults.Add($"Round {round}: {acknowledged} coins were saved, but only {after.coins} are left.");
        }
        Coins = after.coins;
    }

    /// <summary>What a later start will find: both files whole, each with its diamonds 5 above its coins.</summary>
    private (int coins, int diamonds) ReadSaved(string when)
    {
        (int, int)? newest = null;
        foreach (string name in SavedFiles)
        {
            string path = Path.Combine(folder, name);
            if (!File.Exists(path))
            {
                continue;
            }
            try
            {
                using var saved = JsonDocument.Parse(File.ReadAllBytes(path));
                int coins = saved.RootElement.GetProperty("coins").GetInt32();
                int diamonds = saved.RootElement.GetProperty("diamonds").GetInt32();
                if (diamonds != coins + KilledGame.DiamondsAboveCoins)
                {
                    Faults.Add($"{when}: {name} holds {coins} coins beside {diamonds} diamonds.");
                }
                newest ??= (coins, diamonds);
            }
            catch (Exception trouble) when (trouble is JsonException or KeyNotFoundException or FormatException)
            {
                Faults.Add($"{when}: {name} is not whole: {trouble.Message}");
            }
        }
        return newest ?? (0, 0);
    }
}
