/*
 * Checks that bad input ends in one clear line of error, whether it comes from the command line, a
 * drive script, the data folder or the installed settings. Option and script errors are caught as
 * exceptions within the test. Folder and install errors are seen from outside, by starting the
 * built game as a process and reading its exit code and error stream.
 */
using Gorrak.Content;
using Gorrak.Headless;

namespace Gorrak.Tests.Tools;

public class CommandLineTests : Scenario
{
    [Theory]
    [InlineData("--fly", "--fly")]
    [InlineData("--seed many", "many")]
    [InlineData("--touch --level", "--level")]
    [InlineData("--scene Atlantis", "Atlantis")]
    [InlineData("--level 0", "level 0")]
    [InlineData("--data-dir --level 2", "--level")]
    public void ABadOptionIsNamedInOneLine(string commandLine, string culprit)
    {
        // Parsing and beginning both stand inside the check, since an option may be refused at
        // either stage.
        var trouble = Assert.Throws<UsageException>(() => Begin(GameOptions.Parse(commandLine.Split(' '))));

        Assert.Contains(culprit, trouble.Message);
        Assert.DoesNotContain('\n', trouble.Message);
    }

    [Fact]
    public void EachOptionSetsItsOwnPart()
    {
        string[] commandLine =
        [
            "--level",
            "3",
            "--scene",
            "Quarry",
            "--data-dir",
            "saves",
            "--seed",
            "7",
            "--touch",
            "--offline",
            "-h",
        ];

        // Compares the whole set of options, so a value that landed in another option's property
        // would fail too.
        Assert.Equal(
            new GameOptions
            {
                Level = 3,
                Scene = "Quarry",
                DataDir = "saves",
                Seed = 7,
                Touch = true,
                Offline = true,
                Help = true,
            },
            GameOptions.Parse(commandLine)
        );
    }

    [Theory]
    [InlineData("dance", "dance")]
    [InlineData("wait soon", "soon")]
    [InlineData("wait -1", "-1")]
    [InlineData("wait 1e30", "1e30")]
    [InlineData("press AnyKey", "AnyKey")]
    [InlineData("look 3", "look 3")]
    [InlineData("click Nothing", "Nothing")]
    public void ABadScriptLineIsNamedWithItsNumber(string line, string culprit)
    {
        // The bad line comes third: the comment line counts in the numbering, as does the valid
        // wait.
        var trouble = Assert.Throws<UsageException>(() =>
            new DriveScript(["# first", "wait 0.1", line]).Play(this, TextWriter.Null)
        );

        Assert.StartsWith("Script line 3", trouble.Message);
        Assert.Contains(culprit, trouble.Message);
    }

    [Fact]
    public void AnUnusableDataFolderIsRefusedInOneLine()
    {
        File.WriteAllText(InFolder("a file"), "");
        // The last name, at 300 characters, is longer than the 255 bytes that common file systems
        // allow.
        List<string> folders = ["/proc", "/dev/null", InFolder("a file"), InFolder(new string('g', 300))];
        // Where no small disk can be mounted this gives null, and the full-disk case is left out.
        using var disk = SmallDisk.TryMount(InFolder("disk"), out _);
        if (disk is not null)
        {
            disk.Fill();
            folders.Add(disk.Folder);
        }
        bool asPlayer = GameProcess.WhyNoPlayer is null;
        if (asPlayer && OperatingSystem.IsLinux())
        {
            string readOnly = GameProcess.PlayersFolder(TemporaryFolder, "read-only");
            // Read and enter for everybody, write for nobody. PlayersFolder has just opened the
            // folder to all, so this must come after it.
            File.SetUnixFileMode(readOnly, (UnixFileMode)0b101_101_101);
            folders.Add(readOnly);
        }

        foreach (string folder in folders)
        {
            var run = GameProcess.Run(GameProcess.Game, ["--data-dir", folder], asPlayer);

            // The refusal goes to the error stream only; standard output stays empty.
            Assert.Equal((UsageException.ExitCode, ""), (run.ExitCode, run.Output));
            // Without TrimEnd the closing line break would give Split a second, empty entry and
            // Single would fail.
            string line = Assert.Single(run.Errors.TrimEnd().Split('\n'));
            Assert.Contains($"\"{folder}\" can't be used", line);
        }
    }

    [Fact]
    public void ADamagedInstallSaysWhatIsWrongInOneLine()
    {
        string install = Directory.CreateDirectory(InFolder("install")).FullName;
        foreach (
            string file in Directory
                .GetFiles(Path.GetDirectoryName(GameProcess.Game)!)
                .Where(f => f.EndsWith(".dll") || f.EndsWith(".json"))
        )
        {
            // The damage is done to a copy, so the build that other tests run stays whole.
            File.Copy(file, Path.Combine(install, Path.GetFileName(file)));
        }
        string data = Directory.CreateDirectory(Path.Combine(install, "data")).FullName;
        string settings = Path.Combine(data, GameSettings.FileName);
        string whole = File.ReadAllText(Path.Combine(DataFolders.Packaged, GameSettings.FileName));

        // In turn: no file, an empty one, JSON cut short, an array instead of an object, a missing
        // key, and valid settings behind 100,000 spaces. Each must be refused with the path of the
        // settings file.
        foreach (
            string? damage in (string?[])
                [
                    null,
                    "",
                    "{\"ApplicationId\": ",
                    "[]",
                    whole.Replace("ConfigurationPassPhrase", "Phrase"),
                    new string(' ', 100_000) + whole,
                ]
        )
        {
            // Delete does nothing when the file is absent, so the first round passes here, and
            // null leaves the file missing.
            File.Delete(settings);
            if (damage is not null)
            {
                File.WriteAllText(settings, damage);
            }
            var run = GameProcess.Run(Path.Combine(install, "Gorrak.Desktop.dll"), ["--data-dir", InFolder("player")]);

            Assert.Equal(DamagedInstallException.ExitCode, run.ExitCode);
            string line = Assert.Single(run.Errors.TrimEnd().Split('\n'));
            Assert.Contains(settings, line);
        }
    }

    private string InFolder(string name) => Path.Combine(TemporaryFolder, name);
}
