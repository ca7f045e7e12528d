using System.Diagnostics;
using System.Globalization;

namespace CandyWorks.Bench;

/// <summary>
/// One run of a program in a process of its own, with what the kernel counted for it: wall time, CPU time and
/// peak resident memory. The counts come from `/usr/bin/time`, which reads them when the process is reaped,
/// so nothing is sampled and nothing is missed at the very end.
/// </summary>
internal sealed record ChildRun(double Seconds, double CpuSeconds, double PeakMiB, int ExitCode, string Output)
{
    const string TimeProgram = "/usr/bin/time";

    public static bool CanMeasure => File.Exists(TimeProgram);

    /// <summary>Runs `dotnet <paramref name="dll"/> args` with the given environment additions.</summary>
    public static ChildRun Dotnet(string dll, IEnumerable<string> args, IReadOnlyDictionary<string, string> environment)
    {
        string counts = Path.Combine(Path.GetTempPath(), "candyworks-bench-" + Guid.NewGuid().ToString("N") + ".time");
        var start = new ProcessStartInfo(TimeProgram)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in (string[])["-f", "%e %U %S %M", "-o", counts, "dotnet", dll]) start.ArgumentList.Add(a);
        foreach (var a in args) start.ArgumentList.Add(a);
        foreach (var (k, v) in environment) start.Environment[k] = v;
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start) ?? throw new InvalidOperationException("could not start " + dll);
        var stderr = process.StandardError.ReadToEndAsync();
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        double wall = clock.Elapsed.TotalSeconds;
        _ = stderr.Result;
        try
        {
            var f = File.ReadAllText(counts).Trim().Split('\n')[^1].Split(' ');
            double cpu = Double(f[1]) + Double(f[2]);
            return new ChildRun(wall, cpu, Double(f[3]) / 1024.0, process.ExitCode, output);
        }
        finally
        {
            File.Delete(counts);
        }
    }

    static double Double(string s) => double.Parse(s, CultureInfo.InvariantCulture);

    /// <summary>The middle value of several runs' figure.</summary>
    public static double Median(IEnumerable<ChildRun> runs, Func<ChildRun, double> figure)
    {
        var values = runs.Select(figure).Order().ToArray();
        return values.Length == 0 ? double.NaN : values[values.Length / 2];
    }
}
