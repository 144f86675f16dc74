/*
 * Runs a drive script against a headless game, then prints to the error stream how deep bodies
 * sank into scenery and where the camera was inside something. The exit code comes from the logged
 * errors alone, so those figures never fail a run.
 */
using Gorrak.Content;
using Gorrak.Headless;

namespace Gorrak.Tools;

/// <summary>Plays the game from a script file.</summary>
internal static class DriveCommand
{
    public static int Execute(GameOptions options, string scriptFile)
    {
        var script = new DriveScript(File.ReadAllLines(scriptFile));
        var figures = new PlayFigures();
        // The driver fills these figures as it plays, so they mean something only after Play
        // returns.
        using var driver = new Driver { Tally = figures };
        driver.Begin(options);
        script.Play(driver, Console.Out);
        if (figures.BodyInSceneryMax > 0)
        {
            Console.Error.WriteLine($"Deepest into scenery: {figures.BodyInSceneryWhere}");
            foreach (var (by, depth) in figures.DeepestBy.OrderByDescending(entry => entry.Value).Take(3))
            {
                Console.Error.WriteLine($"  {depth:F2} m: {by}");
            }
        }
        foreach (string where in figures.CameraInsideWhere)
        {
            Console.Error.WriteLine($"Camera inside: {where}");
        }
        return LoggedErrors.Report();
    }
}
