using CandyWorks.Game;

namespace CandyWorks.Bench;

/// <summary>
/// Start-up of the game next to the bare raylib program, in one run: for every game scene, the time to the
/// first frame with no picture cache (the first start after a build), with the cache the first start left (every
/// later start), and to a screenshot at frame 1; each as a process of its own, the median of several runs.
/// </summary>
internal static class StartupBench
{
    /// <param name="gameOverride">Another build of the game to time instead (an older one, to compare).</param>
    public static int Run(int runs, IReadOnlyList<string> scenes, string? gameOverride = null)
    {
        if (!BenchPaths.Check(out string game)) return 1;
        if (gameOverride is not null) game = Path.GetFullPath(gameOverride);
        string bench = BenchPaths.Bench;
        string root = Path.Combine(Path.GetTempPath(), "candyworks-startup-" + Environment.ProcessId);
        string shot = Path.Combine(root, "shot.png");
        try
        {
            var minimalFrame = Repeat(runs, () => ChildRun.Dotnet(bench, ["minimal"], BenchPaths.Folders(root)));
            var minimalShot = Repeat(runs, () => ChildRun.Dotnet(bench, ["minimal", shot], BenchPaths.Folders(root)));
            double minFrame = ChildRun.Median(minimalFrame, r => r.Seconds), minShot = ChildRun.Median(minimalShot, r => r.Seconds);
            double minCpu = ChildRun.Median(minimalFrame, r => r.CpuSeconds), minPeak = ChildRun.Median(minimalFrame, r => r.PeakMiB);

            Console.WriteLine($"startup of {game}: median of {runs} runs each, every run a process of its own, 1280 x 720");
            Console.WriteLine($"  {"program",-22} {"1st frame",9} {"x min",6} {"cpu",6} {"x min",6} {"peak MiB",9} {"x min",6} {"shot @1",8} {"x min",6}");
            Row("minimal raylib", minFrame, minFrame, minCpu, minCpu, minPeak, minPeak, minShot, minShot);
            bool within = true;
            foreach (var scene in scenes)
            {
                string cacheRoot = Path.Combine(root, scene.Length == 0 ? "_" : Uri.EscapeDataString(scene));
                var cold = Repeat(runs, () =>
                {
                    if (Directory.Exists(cacheRoot)) Directory.Delete(cacheRoot, recursive: true);
                    return ChildRun.Dotnet(game, ["--scene", scene, "--frames", "1"], BenchPaths.Folders(cacheRoot));
                });
                var warm = Repeat(runs, () => ChildRun.Dotnet(game, ["--scene", scene, "--frames", "1"], BenchPaths.Folders(cacheRoot)));
                var warmShot = Repeat(runs, () => ChildRun.Dotnet(game, ["--scene", scene, "--screenshot", shot, "--frames", "1"], BenchPaths.Folders(cacheRoot)));
                if (warmShot.Any(r => r.ExitCode != 0) || !File.Exists(shot)) Console.WriteLine($"  {scene}: the screenshot run failed");
                double warmFrame = ChildRun.Median(warm, r => r.Seconds), shotTime = ChildRun.Median(warmShot, r => r.Seconds);
                Row(scene + ", no cache", ChildRun.Median(cold, r => r.Seconds), minFrame, ChildRun.Median(cold, r => r.CpuSeconds), minCpu,
                    ChildRun.Median(cold, r => r.PeakMiB), minPeak, double.NaN, minShot);
                Row(scene + ", cached", warmFrame, minFrame, ChildRun.Median(warm, r => r.CpuSeconds), minCpu,
                    ChildRun.Median(warm, r => r.PeakMiB), minPeak, shotTime, minShot);
                within &= warmFrame <= 2 * minFrame && shotTime <= 2 * minShot;
            }
            Console.WriteLine(within ? "  every scene starts within 2 x the minimal program (cached)" : "  SLOWER than 2 x the minimal program somewhere (cached)");
            return 0;
        }
        finally
        {
            if (Directory.Exists(root)) Directory.Delete(root, recursive: true);
        }
    }

    static List<ChildRun> Repeat(int runs, Func<ChildRun> run)
    {
        var list = new List<ChildRun>(runs);
        for (int i = 0; i < runs; i++) list.Add(run());
        return list;
    }

    static void Row(string name, double frame, double minFrame, double cpu, double minCpu, double peak, double minPeak, double shot, double minShot)
    {
        string shotText = double.IsNaN(shot) ? "" : $"{shot,7:0.000}s {shot / minShot,5:0.00}x";
        Console.WriteLine($"  {name,-22} {frame,8:0.000}s {frame / minFrame,5:0.00}x {cpu,5:0.00}s {cpu / minCpu,5:0.00}x {peak,9:0.0} {peak / minPeak,5:0.00}x {shotText}");
    }

    /// <summary>The scenes a player reaches, in build order (the developer screens left out).</summary>
    public static List<string> GameScenes()
    {
        using var runtime = new Engine.Runtime(new Engine.RuntimeOptions { Prefs = new Engine.PreferenceStore(), Folders = Engine.AppFolders.Under(Path.GetTempPath()) });
        CandyGame.Install(runtime);
        return [.. runtime.Scenes.BuildList.Where(n => !n.Contains("Demo", StringComparison.Ordinal))];
    }
}
