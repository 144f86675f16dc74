namespace Gorrak.Engine;

/// <summary>A file that ships with the game is missing or damaged, so it cannot start. The message is the one line to show.</summary>
public sealed class DamagedInstallException(string message) : Exception(message)
{
    public const int ExitCode = 1;
}
