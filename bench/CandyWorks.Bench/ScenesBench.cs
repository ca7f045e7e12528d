using System.Globalization;

namespace CandyWorks.Bench;

/// <summary>
/// The scene tour (<see cref="SceneTour"/>) in a process of its own, twice: first with no picture cache (the
/// first start after a build), then with the cache that run left (every later start). For each: the longest
/// frame of every scene change, first visit and return, and the tour's peak memory next to the minimal raylib
/// program's, all in one run.
/// </summary>
internal static class ScenesBench
{
    public const double FrameLimitMs = 33;
    public const double MemoryLimit = 1.6;

    public static int Run(IReadOnlyList<string> scenes)
    {
        if (!BenchPaths.Check(out _)) return 1;
        string root = Path.Combine(Path.GetTempPath(), "candyworks-scenes-" + Environment.ProcessId);
        try
        {
            var minimal = ChildRun.Dotnet(BenchPaths.Bench, ["minimal"], BenchPaths.Folders(root));
            var route = string.Join(',', SceneTour.Route(scenes));
            Console.WriteLine($"scenes: every change through the game's scene loader, 1280 x 720, 60 fps; textures let go after {SceneTour.KeepFrames} unused frames");
            bool ok = true;
            foreach (var cache in (string[])["no picture cache at start", "the cache the first tour left"])
            {
                var tour = ChildRun.Dotnet(BenchPaths.Bench, ["tour", route], BenchPaths.Folders(root));
                if (tour.ExitCode != 0)
                {
                    Console.Error.WriteLine("the scene tour failed:\n" + tour.Output);
                    return 1;
                }
                Console.WriteLine($"tour with {cache}:");
                ok &= Report(tour, minimal);
            }
            Console.WriteLine(ok ? "  within the limits" : "  OVER a limit somewhere");
            return 0;
        }
        finally
        {
            if (Directory.Exists(root)) Directory.Delete(root, recursive: true);
        }
    }

    static bool Report(ChildRun tour, ChildRun minimal)
    {
        double worst = 0;
        foreach (var line in tour.Output.Split('\n'))
        {
            var f = line.Trim().Split(' ');
            if (f[0] == "background")
                Console.WriteLine($"  background painting and compiling done {f[1]} s after the first frame ({f[2]} pictures painted)");
            else if (f[0] == "stuck") Console.WriteLine($"  {f[1]} -> {f[2]}: did not arrive");
            else if (f[0] == "change")
            {
                double ms = double.Parse(f[4], CultureInfo.InvariantCulture);
                worst = Math.Max(worst, ms);
                Console.WriteLine($"  {f[1] + " -> " + f[2],-14} {f[3],-6} longest frame {ms,6:0.0} ms {(ms > FrameLimitMs ? "OVER" : ""),-4} (work before the swap {f[7],5} ms; {f[6],2} uploads; steady frames after it up to {f[8],5} ms)");
            }
        }
        double ratio = tour.PeakMiB / minimal.PeakMiB;
        Console.WriteLine($"  longest frame of any change: {worst:0.0} ms (limit {FrameLimitMs} ms)");
        Console.WriteLine($"  peak memory: tour {tour.PeakMiB:0.0} MiB, minimal program {minimal.PeakMiB:0.0} MiB: {ratio:0.00} x (limit {MemoryLimit} x)");
        return worst <= FrameLimitMs && ratio <= MemoryLimit;
    }
}
