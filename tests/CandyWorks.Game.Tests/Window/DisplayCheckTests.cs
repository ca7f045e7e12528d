using System.Runtime.InteropServices;
using CandyWorks.Raylib;

namespace CandyWorks.Game.Tests.Window;

// With the window tests: the X library is not to be asked from two threads at once, one of them drawing.
[Collection(WindowCollection.Name)]
public sealed class DisplayCheckTests
{
    // Display 987 on a socket nobody listens on: set, but dead.
    const string DeadDisplay = ":987";

    [SkippableFact]
    public void A_display_that_does_not_answer_is_found_before_the_window_starts()
    {
        Skip.If(X11Display.Answers(DeadDisplay) is null, "libX11 is not installed here");

        Assert.False(X11Display.Answers(DeadDisplay));
        string? problem = RaylibWindow.DisplayProblem(DeadDisplay, null);
        Assert.NotNull(problem);
        Assert.Contains("\":987\"", problem, StringComparison.Ordinal);
        Assert.Contains("xvfb-run -a", problem, StringComparison.Ordinal);
        Assert.Equal(RaylibWindow.NoDisplayMessage, RaylibWindow.DisplayProblem(null, null));
        Assert.Null(RaylibWindow.DisplayProblem(null, "wayland-0"));
    }

    [SkippableFact]
    public void The_program_on_a_dead_display_says_how_to_run_it_and_exits_1()
    {
        Skip.If(X11Display.Answers(DeadDisplay) is null, "libX11 is not installed here");
        string home = WindowSupport.TempDirectory();

        var (code, output) = WindowSupport.RunProgram(home, new Dictionary<string, string?> { ["DISPLAY"] = DeadDisplay, ["WAYLAND_DISPLAY"] = null }, "--frames", "2");

        Assert.True(code == 1, $"exit code {code}:\n{output}");
        Assert.Contains("xvfb-run -a", output, StringComparison.Ordinal);
        Directory.Delete(home, recursive: true);
    }

    [SkippableFact]
    public void The_display_is_not_left_without_clients_so_it_never_resets_under_the_next_window()
    {
        Skip.If(WindowSupport.WhyNoWindow is not null, WindowSupport.WhyNoWindow);
        string display = Environment.GetEnvironmentVariable("DISPLAY")!;
        string name = "CANDYWORKS_" + Guid.NewGuid().ToString("N");
        // A name the server keeps only until it resets, made by a client that then goes, as a window's does.
        var first = XClient.Open(display);
        Assert.NotEqual(IntPtr.Zero, XClient.Intern(first, name, onlyIfExists: false));
        // Another spelling of the same display, so it is asked anew here, as a start asks just before its window.
        Assert.True(X11Display.Answers(display.Contains('.', StringComparison.Ordinal) ? "unix" + display : display + ".0"));
        XClient.Close(first);
        // Time for a server left alone to notice and reset (a window opened meanwhile would fail).
        Thread.Sleep(300);

        var next = XClient.Open(display);
        try
        {
            Assert.True(XClient.Intern(next, name, onlyIfExists: true) != IntPtr.Zero, "the display reset when its last client left");
        }
        finally
        {
            XClient.Close(next);
        }
    }

    // A bare X connection of the test's own, to see what the server remembers.
    static class XClient
    {
        [DllImport("libX11.so.6")]
        static extern IntPtr XOpenDisplay(byte[] name);

        [DllImport("libX11.so.6")]
        static extern IntPtr XInternAtom(IntPtr display, byte[] name, int onlyIfExists);

        [DllImport("libX11.so.6")]
        static extern int XCloseDisplay(IntPtr display);

        static byte[] Text(string s) => [.. System.Text.Encoding.UTF8.GetBytes(s), 0];

        // A server busy resetting refuses connections for a moment.
        public static IntPtr Open(string display)
        {
            for (int tries = 0; ; tries++)
            {
                var d = XOpenDisplay(Text(display));
                if (d != IntPtr.Zero) return d;
                if (tries == 100) throw new InvalidOperationException("the display " + display + " does not answer");
                Thread.Sleep(50);
            }
        }

        public static IntPtr Intern(IntPtr display, string name, bool onlyIfExists) => XInternAtom(display, Text(name), onlyIfExists ? 1 : 0);

        public static void Close(IntPtr display) => XCloseDisplay(display);
    }
}
