using System.ComponentModel;
using System.Diagnostics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// Opens a link in the system's browser. The opener program gets the link as its one argument, never through a
/// shell, so no character of the link can become a command.
/// </summary>
[OffFrame]
public sealed class SystemBrowser : ILinkOpener
{
    public void Open(Uri link)
    {
        var start = StartInfo(link);
        try
        {
            using var process = Process.Start(start);
        }
        catch (Exception ex) when (ex is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Warning("could not open " + link.AbsoluteUri + ": " + ex.Message);
        }
    }

    /// <summary>How the opener is started for a link: the program, and the link as its only argument.</summary>
    public static ProcessStartInfo StartInfo(Uri link)
    {
        var start = new ProcessStartInfo(OpenerProgram()) { UseShellExecute = false };
        start.ArgumentList.Add(link.AbsoluteUri);
        return start;
    }

    static string OpenerProgram() =>
        OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
}
