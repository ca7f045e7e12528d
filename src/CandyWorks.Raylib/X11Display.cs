using System.Runtime.InteropServices;

namespace CandyWorks.Raylib;

/// <summary>
/// Asks the X server whether it answers before the window starts: the window's own start crashes the process
/// on a display that is set but dead.
/// </summary>
public static partial class X11Display
{
    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    static readonly System.Collections.Concurrent.ConcurrentDictionary<string, bool?> answers = new(StringComparer.Ordinal);

    // Never closed: see Answers.
    static readonly System.Collections.Concurrent.ConcurrentBag<IntPtr> held = [];

    /// <summary>
    /// True when the display answers, false when it does not, null when libX11 is not here to ask. The display is
    /// asked once per process, and the connection that answered stays open while the process runs: an X server
    /// resets itself when its last client leaves, and a window opened during that reset (right after the question,
    /// or right after the window before it closed) fails to open, the more often the busier the machine.
    /// </summary>
    public static bool? Answers(string? name) => answers.GetOrAdd(name ?? "", static n => Ask(n.Length == 0 ? null : n));

    static bool? Ask(string? name)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        try
        {
            IntPtr display = XOpenDisplay(name);
            if (display == IntPtr.Zero) return false;
            held.Add(display);
            return true;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            return null;
        }
    }
}
