using System.ComponentModel;
using System.Diagnostics;

namespace Gorrak.Desktop;

/// <summary>Hands a link to the system's own opener as a single argument; no shell ever sees it.</summary>
internal static class SystemOpener
{
    public static void Open(Uri address)
    {
        ProcessStartInfo opener =
            OperatingSystem.IsWindows() ? new("rundll32.exe", ["url.dll,FileProtocolHandler", address.AbsoluteUri])
            : OperatingSystem.IsMacOS() ? new("open", [address.AbsoluteUri])
            : new("xdg-open", [address.AbsoluteUri]);
        try
        {
            Process.Start(opener)?.Dispose();
        }
        catch (Win32Exception trouble)
        {
            Log.Warning($"Nothing here can open {address}: {trouble.Message}");
        }
    }
}
