using Gorrak.Content;
using Gorrak.Headless;

namespace Gorrak.Tools;

/// <summary>Plays the game from a script file.</summary>
internal static class DriveCommand
{
    public static int Execute(GameOptions options, string scriptFile)
    {
        var script = new DriveScript(File.ReadAllLines(scriptFile));
        using var driver = new Driver { Tally = new PlayFigures() };
        driver.Begin(options);
        script.Play(driver, Console.Out);
        return LoggedErrors.Report();
    }
}
