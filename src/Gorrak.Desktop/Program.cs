using Gorrak.Content;
using Gorrak.Desktop;

try
{
    var options = GameOptions.Parse(args);
    if (options.Help)
    {
        Console.WriteLine($"Gorrak: a giant wrecks a city.\n{GameOptions.Usage}");
        return 0;
    }

    DataFolders.RefuseUnusable(options.DataDir);
    GameContent.Begin(options);
    Services.Device = new DesktopDevice(SystemOpener.Open);
    using var play = new LivePlay();
    play.RunUntilClosed();
    return 0;
}
catch (UsageException mistake)
{
    Console.Error.WriteLine(mistake.Message);
    return UsageException.ExitCode;
}
catch (DamagedInstallException damage)
{
    Console.Error.WriteLine(damage.Message);
    return DamagedInstallException.ExitCode;
}
catch (Exception crash)
{
    Console.Error.WriteLine(CrashReport.Leave(crash));
    return 1;
}
finally
{
    Run.End();
}
