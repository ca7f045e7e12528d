using System.ComponentModel;
using System.Diagnostics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// Opens a link in the system's browser. The opener program gets the link as its one argument, never through a
/// shell, so no character of the link can become a command.
/// </summary>
public sealed class SystemBrowser : ILinkOpener
{
    public void Open(Uri link)
    {
        var start = new ProcessStartInfo(OpenerProgram()) { UseShellExecute = false };
        start.ArgumentList.Add(link.AbsoluteUri);
        try
        {
            using var process = Process.Start(start);
        }
        catch (Exception ex) when (ex is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Warning("could not open " + link.AbsoluteUri + ": " + ex.Message);
        }
    }

    static string OpenerProgram() =>
        OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
}
