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
}
