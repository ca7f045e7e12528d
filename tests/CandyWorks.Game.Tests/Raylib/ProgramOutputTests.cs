/*
 * Runs real programs on Linux and checks what comes back as their output: standard output alone,
 * and null when the program fails or can't be started. A second test repeats a run many times and
 * compares the process's open pipes before and after.
 */
using CandyWorks.Raylib;

namespace CandyWorks.Game.Tests.Raylib;

public sealed class ProgramOutputTests
{
    /// <summary>
    /// The double space and the literal $HOME survive only if no shell or re-splitting comes
    /// between.
    /// </summary>
    [SkippableTheory]
    [InlineData("echo", new[] { "a  b", "$HOME;c" }, "a  b $HOME;c\n")]
    [InlineData("sh", new[] { "-c", "echo out; echo err >&2" }, "out\n")]
    [InlineData("sh", new[] { "-c", "echo partial; exit 3" }, null)]
    [InlineData("no-such-program-anywhere", new string[0], null)]
    public void A_program_runs_with_its_arguments_as_given_and_only_a_clean_exit_gives_its_output(string program, string[] arguments, string? expected)
    {
        Skip.IfNot(OperatingSystem.IsLinux());
        Assert.Equal(expected, ProgramOutput.Read(program, arguments));
    }

    [SkippableFact]
    public void Many_runs_leave_no_pipe_open()
    {
        Skip.IfNot(OperatingSystem.IsLinux());
        int before = OpenPipes();
        // One leaked pipe end per run would add 50, far beyond the room of 4 allowed below.
        for (int i = 0; i < 50; i++) Assert.Equal("x\n", ProgramOutput.Read("echo", ["x"]));
        // Other tests run meanwhile and open files of their own; only pipes are counted, with a little room.
        Assert.InRange(OpenPipes(), 0, before + 4);
    }

    static int OpenPipes()
    {
        int pipes = 0;
        // Each entry here is a symbolic link, and a pipe's target starts with "pipe:".
        foreach (var fd in Directory.GetFiles("/proc/self/fd"))
        {
            try { if (new FileInfo(fd).LinkTarget?.StartsWith("pipe:", StringComparison.Ordinal) == true) pipes++; }
            catch (IOException) { } // closed while being looked at
        }
        return pipes;
    }
}
