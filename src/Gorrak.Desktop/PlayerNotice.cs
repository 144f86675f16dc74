using System.Runtime.InteropServices;
using System.Text.RegularExpressions;

namespace Gorrak.Desktop;

/// <summary>
/// The few lines the game tells before or after its window: usage, a bad option, a damaged install, a crash. They go to
/// the terminal; on Windows a game started with a double click has none, so there they are shown in a message box.
/// </summary>
internal static partial class PlayerNotice
{
    private const int StandardOutput = -11;
    private const int StandardError = -12;
    private const uint IconInformation = 0x40;
    private const uint IconError = 0x10;

    public static void Tell(string text) => Show(text, StandardOutput, IconInformation, Console.Out);

    public static void Warn(string text) => Show(text, StandardError, IconError, Console.Error);

    private static void Show(string text, int stream, uint icon, TextWriter terminal)
    {
        if (OperatingSystem.IsWindows() && GetStdHandle(stream) is 0 or -1)
        {
            _ = MessageBoxW(0, InColumns(text), Content.GameOptions.GameName, icon);
            return;
        }
        terminal.WriteLine(text);
    }

    // A box writes in a proportional face, where spaces line nothing up: each option and its help are set apart by a dash.
    private static string InColumns(string text) =>
        string.Join('\n', text.Split('\n').Select(line => SpacesBetweenColumns().Replace(line.TrimStart(), " – ")));

    [GeneratedRegex(" {2,}")]
    private static partial Regex SpacesBetweenColumns();

    [LibraryImport("kernel32.dll")]
    private static partial nint GetStdHandle(int stream);

    [LibraryImport("user32.dll", StringMarshalling = StringMarshalling.Utf16)]
    private static partial int MessageBoxW(nint owner, string text, string caption, uint type);
}
