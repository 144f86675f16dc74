/*
 * Takes the game from its command line to a closed window and turns the outcome into an exit code:
 * 0 after help or a normal close, the exception's own code for a usage mistake or damaged install,
 * 1 for any other exception.
 */
using Gorrak.Content;
using Gorrak.Desktop;

try
{
    var options = GameOptions.Parse(args);
    if (options.Help)
    {
        PlayerNotice.Tell($"{GameOptions.Summary}\n{GameOptions.Usage}");
        return 0;
    }

    DataFolders.RefuseUnusable(options.DataDir);
    // Before any thread of the game's start-up could read the environment while it changes.
    DriverThread.Ask();
    GameStart.Begin(options);
    Services.Device = new DesktopDevice(SystemOpener.Open);
    using var play = new LivePlay();
    play.RunUntilClosed();
    return 0;
}
catch (UsageException mistake)
{
    PlayerNotice.Warn(mistake.Message);
    return UsageException.ExitCode;
}
catch (DamagedInstallException damage)
{
    PlayerNotice.Warn(damage.Message);
    return DamagedInstallException.ExitCode;
}
catch (Exception crash)
{
    PlayerNotice.Warn(CrashReport.Leave(crash));
    return 1;
}
finally
{
    // Runs after the early return for help as well.
    Run.End();
}
