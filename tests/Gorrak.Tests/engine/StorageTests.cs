/*
 * Checks that saved values and the log survive bad files, full disks and sudden ends. Most cases
 * plant something in the data folder, start a run on it, then compare the stored values, the log
 * and the files left behind. A changed value is written in a later Step or as the run ends, so the
 * order of setting, stepping and restarting decides what is on disk. Cases that need another user
 * or a signal start the game as a process of its own.
 */
using Gorrak.Content;

namespace Gorrak.Tests.Engine;

public class StorageTests : Scenario
{
    /// <summary>
    /// The second text is what the warning must quote. 1e309 is a well-formed number beyond the
    /// range of a double, while NaN and -Infinity are not JSON at all and are reported as null. The
    /// note holds a quoted NaN to show that text inside a string doesn't spoil the reading.
    /// </summary>
    [Theory]
    [InlineData("\"abc\"", "\"abc\"")]
    [InlineData("true", "true")]
    [InlineData("{\"n\": 5}", "{\"n\": 5}")]
    [InlineData("1e309", "1e309")]
    [InlineData("NaN", "null")]
    [InlineData("-Infinity", "null")]
    public void ABadValueCostsOnlyThatValue(string bad, string named)
    {
        File.WriteAllText(
            InFolder("save.json"),
            $$"""{"coins": {{bad}}, "unlockedLevels": 3, "note": "a \"NaN\" in a text"}"""
        );

        Restart();
        Assert.Equal((0, 3), (KeyValueStore.GetInt("coins"), KeyValueStore.GetInt("unlockedLevels")));
        Assert.False(KeyValueStore.HasKey("coins"));
        Assert.Contains(Log.Recent, line => line.Contains("\"coins\"") && line.Contains(named));
        Assert.Empty(Directory.GetFiles(TemporaryFolder, "*.damaged*"));

        KeyValueStore.SetInt("diamonds", 9);
        Step();
        Restart();
        Assert.Equal((3, 9), (KeyValueStore.GetInt("unlockedLevels"), KeyValueStore.GetInt("diamonds")));
        // The save made after diamonds was set no longer holds the bad value, so this start has
        // nothing to warn of.
        Assert.DoesNotContain(Log.Recent, line => line.Contains("\"coins\""));
    }

    [Theory]
    [InlineData("{\"coins\": 4", false, 120)]
    [InlineData("", false, 120)]
    [InlineData("null", false, 120)]
    [InlineData("[1, 2]", true, 0)]
    [InlineData("too large", false, 120)]
    public void ADamagedSaveIsSetAsideAndTheGameStartsFromWhatIsLeft(string damage, bool copyToo, int coins)
    {
        KeyValueStore.SetInt("coins", 120);
        // Saves the 120 before the damage is planted; a value still waiting could be written by
        // Restart over the damaged file.
        Step();
        if (damage == "too large")
        {
            // Well-formed JSON, refused for its size alone: the coins must come out as 120, from
            // the backup, and not as 7. An attribute takes only constants, so the row carries a
            // keyword and the long text is made here.
            damage = $$"""{"coins": 7, "padding": "{{new string(' ', 300_000)}}"}""";
        }
        File.WriteAllText(InFolder("save.json"), damage);
        // With the backup damaged too, nothing is left to fall back on and the coins start at 0.
        if (copyToo)
        {
            File.WriteAllText(InFolder("save.backup.json"), damage);
        }

        Restart();
        Assert.Equal(coins, KeyValueStore.GetInt("coins"));
        Assert.Contains(Log.Recent, line => line.Contains("damaged"));

        // No Step follows, so the value reaches the disk only if Restart saves what is pending
        // before it reads.
        KeyValueStore.SetFloat("playerposX", 0.1f);
        Restart();
        Assert.Equal((coins, 0.1f), (KeyValueStore.GetInt("coins"), KeyValueStore.GetFloat("playerposX")));
        Assert.Equal(damage, File.ReadAllText(InFolder("save.json.damaged1")));
    }

    [Fact]
    public void ALinkInTheDataFolderIsNeverWrittenThrough()
    {
        string outside = Directory.CreateDirectory(InFolder("elsewhere")).FullName;
        // The target doesn't exist, so a write through this link would create "save target"
        // outside. The draft's link has a real target, where such a write would replace "mine".
        // The checks below catch either, and the save itself must end as a plain file.
        File.CreateSymbolicLink(InFolder("save.json"), Path.Combine(outside, "save target"));
        File.CreateSymbolicLink(InFolder("save.json.tmp"), Path.Combine(outside, "old draft target"));
        File.WriteAllText(Path.Combine(outside, "old draft target"), "mine");
        Restart();

        KeyValueStore.SetInt("coins", 30);
        Step();

        Assert.Equal(["old draft target"], Directory.GetFiles(outside).Select(Path.GetFileName));
        Assert.Equal("mine", File.ReadAllText(Path.Combine(outside, "old draft target")));
        Assert.Null(new FileInfo(InFolder("save.json")).LinkTarget);
        Restart();
        Assert.Equal(30, KeyValueStore.GetInt("coins"));
    }

    [Fact]
    public void AnUnwritableFolderCostsOnlyTheSaving()
    {
        // A folder can't be made beneath a plain file, whoever runs the test; permissions alone
        // would not stop root.
        File.WriteAllText(InFolder("a file"), "");
        Run.Begin(new GameOptions { DataDir = InFolder("a file/below") });

        KeyValueStore.SetInt("coins", 5);
        Step();

        Assert.Equal(5, KeyValueStore.GetInt("coins"));
        Assert.Contains(Log.Recent, line => line.Contains("could not be saved"));
    }

    [FactNeeding(Need.SmallDisk)]
    public void AFullOrReadOnlyDiskIsToldOnceAndTheSaveTriedAgain()
    {
        using var disk =
            SmallDisk.TryMount(InFolder("disk"), out string why) ?? throw new InvalidOperationException(why);
        var console = new StringWriter();
        var usual = Console.Error;
        Console.SetError(console);
        try
        {
            GameContent.Begin(new GameOptions { DataDir = disk!.Folder, Scene = "MainMenu" });
            Step();
            disk.Fill();

            SavedGame.Coins = 40;
            Step();
            Assert.Single(SceneObject.FindComponents<SavingNotice>());
            Play(SavingNotice.ShownSeconds + 0.5f);
            Assert.Empty(SceneObject.FindComponents<SavingNotice>());
            // The filler has to go first, since nothing can be deleted once the disk is read-only.
            disk.Empty();
            disk.MakeReadOnly(true);
            SavedGame.Coins = 50;
            Step(2);
            Assert.NotNull(KeyValueStore.Trouble);

            disk.MakeReadOnly(false);
            SavedGame.Coins = 60;
            Step();
            Assert.Null(KeyValueStore.Trouble);
            disk.MakeReadOnly(true);
            SavedGame.Coins = 70;
            Step();
            // A save has succeeded since the first failure, yet this new failure brings no second
            // notice: the player is told once a run.
            Assert.Empty(SceneObject.FindComponents<SavingNotice>());
            disk.MakeReadOnly(false);
            // The 70 failed to save while the disk was read-only; ending the run tries again,
            // which the next start proves.
            Run.End();

            Assert.Single(console.ToString().Trim().Split('\n'), line => line.Contains("can't save progress"));
            Run.Begin(new GameOptions { DataDir = disk.Folder });
            Assert.Equal(70, SavedGame.Coins);
        }
        finally
        {
            Console.SetError(usual);
            // Ends the run before the disk is unmounted, which happens as the method is left,
            // after this block.
            Run.End();
        }
    }

    [FactNeeding(Need.Player)]
    [System.Runtime.Versioning.SupportedOSPlatform("linux")]
    public void AnUnreadableSaveIsLeftAloneAndSaidSo()
    {
        string folder = GameProcess.PlayersFolder(TemporaryFolder, "player");
        string save = Path.Combine(folder, "save.json");
        File.WriteAllText(save, """{"coins": 900, "unlockedLevels": 4}""");
        // Mode None keeps out an ordinary user but not root, so the game runs as the player, while
        // the test needs root's rights to read the file back below.
        File.SetUnixFileMode(save, UnixFileMode.None);
        string script = Path.Combine(folder, "script.txt");
        File.WriteAllText(script, "wait 0.5\nstate\n");

        var run = GameProcess.Run(GameProcess.Tools, ["drive", script, "--data-dir", folder], asPlayer: true, folder);

        Assert.Equal(0, run.ExitCode);
        Assert.Single(
            run.Errors.Trim().Split('\n'),
            line => line.Contains("can't save progress") && line.Contains("save.json")
        );
        Assert.Equal("""{"coins": 900, "unlockedLevels": 4}""", File.ReadAllText(save));
        // Neither a backup nor a damaged copy may appear: a save that can't be read is not taken
        // for a broken one.
        Assert.Equal(["save.json"], Directory.GetFiles(folder, "save*").Select(Path.GetFileName));
        Assert.Single(
            File.ReadAllLines(Path.Combine(folder, Log.FileName)),
            line => line.Contains("save.json can't be read")
        );
    }

    [Fact]
    public void TheLogStaysBounded()
    {
        // Writes 500 characters for each 100 of the limit, over five times what the log may hold,
        // so old lines must be dropped along the way.
        for (int i = 0; i < Log.SizeLimit / 100; i++)
        {
            Log.Info(new string('x', 500));
        }
        Run.End();

        Assert.InRange(new DirectoryInfo(TemporaryFolder).GetFiles().Sum(file => file.Length), 1, 2.1 * Log.SizeLimit);
    }

    /// <summary>Kits log at every footstep and throw: a line is written as it stands, with no garbage left.</summary>
    [Fact]
    public void ALogLineTellsItsTimeKindAndTextAndLeavesNoGarbage()
    {
        // Warms up what the first line needs, outside the measured stretch.
        Log.Warning("Right Foot");
        long before = GC.GetAllocatedBytesForCurrentThread();
        Log.Info("Left Foot");
        Log.Warning("Left Foot");
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Run.End();

        Assert.Equal(0, bytes);
        string[] lines = File.ReadAllLines(InFolder(Log.FileName));
        // The time fills nine places with two decimals, as in "     0.02".
        Assert.Matches(@"^[ \d]{5}\d\.\d\d info  Left Foot$", lines[^2]);
        Assert.Matches(@"^[ \d]{5}\d\.\d\d warn  Left Foot$", lines[^1]);
    }

    [Fact]
    public void AnInfoLineReachesTheDiskWithinASecond()
    {
        Log.Info("The giant stirs.");
#pragma warning disable RS0030 // The log's promise is in real time: a line reaches the disk within a second.
        Thread.Sleep(1500);
#pragma warning restore RS0030

        // The run is still going and has the log open for writing, so the reader must allow for a
        // writer.
        using var file = new FileStream(InFolder(Log.FileName), FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        Assert.Contains("The giant stirs.", new StreamReader(file).ReadToEnd());
    }

    [FactNeeding(Need.Linux)]
    public void AGameStoppedByASignalLeavesItsLastLinesInTheLog()
    {
        string script = InFolder("script.txt");
        // Outlasts every wait below, so the game can end in time only through the signal.
        File.WriteAllText(script, "wait 600\n");
        string log = InFolder("player/" + Log.FileName);
        var start = new System.Diagnostics.ProcessStartInfo("dotnet")
        {
            UseShellExecute = false,
            RedirectStandardError = true,
        };
        foreach (string word in (string[])[GameProcess.Tools, "drive", script, "--data-dir", InFolder("player")])
        {
            start.ArgumentList.Add(word);
        }
        using var game = System.Diagnostics.Process.Start(start)!;
        Assert.True(SpinWait.SpinUntil(() => File.Exists(log), TimeSpan.FromSeconds(60)));

        Assert.Equal(0, Kill(game.Id, 15));
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(30)));

        using var file = new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        Assert.Contains(" info ", new StreamReader(file).ReadToEnd());
    }

    /// <summary>
    /// Process.Kill would end the game on the spot under Linux, with no chance to write its last
    /// lines. Gives 0 when the signal was sent.
    /// </summary>
    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "kill")]
    private static extern int Kill(int process, int signal);

    /// <summary>A run on the same folder, as when the player starts the game again.</summary>
    private void Restart() => Run.Begin(Run.Options);

    private string InFolder(string name) => Path.Combine(TemporaryFolder, name);
}
