/*
 * Reads a mode from the first argument, runs that one benchmark and returns its result as the
 * process exit code. Window and paint open a window, warm it up and time a loop of Step calls,
 * while headless drives Tick and BuildDrawList directly. These three get their runtime from
 * NewRuntime and print their times through Report. The other modes time picture painting, save a
 * sample drawing or hand over to another class. The timed loops keep one order: make the result
 * arrays, take the counters, run, read the allocation, then print.
 */
using System.Diagnostics;
using CandyWorks.Engine;
using CandyWorks.Game;
using CandyWorks.Raylib;

namespace CandyWorks.Bench;

internal static class Program
{
    const string Usage = """
        Usage: CandyWorks.Bench MODE [options]

          window [--frames N] [--sprites N] [--texts N]
              frame time and managed allocation per frame of 1,000 sprites and 100 texts in the window
              (run under `xvfb-run -a` without a display)
          headless [--scene NAME] [--frames N]
              engine tick and draw-list time per frame of a scene (default: the sprite scene), no window
          paint [--frames N]
              frame time, texture uploads and managed allocation while a 1024 x 1024 picture is rubbed
              every frame in the window (run under `xvfb-run -a` without a display)
          drawcheck FILE
              draws one of every kind of draw command and saves a PNG of it
          startup [--runs N] [--scene NAME] [--game DLL]
              start-up of the game to its first frame and to a screenshot at frame 1, with and without the
              picture cache, for every game scene (or one), next to the minimal raylib program (--game: time
              another build of the game, e.g. an older one)
          scenes
              longest frame of every change between the game's scenes (first visit and return) and the peak
              memory of that tour, next to the minimal raylib program
          pictures
              time to paint every catalogued picture on one thread, and the slowest ones
          minimal [FILE]
              the minimal raylib program: opens the window, draws one frame, saves it to FILE if given
        """;

    /// <summary>
    /// Returns 0 when help was asked for, 2 when the mode is missing, unknown or lacks a required
    /// argument, and otherwise whatever the chosen mode returns.
    /// </summary>
    static int Main(string[] args)
    {
        if (args.Length == 0 || args[0] is "--help" or "-h")
        {
            Console.WriteLine(Usage);
            return args.Length == 0 ? 2 : 0;
        }
        // These are parsed before the mode is known, so a mode that has no use for one ignores it
        // silently.
        int frames = IntOption(args, "--frames", 600);
        int sprites = IntOption(args, "--sprites", 1000);
        int texts = IntOption(args, "--texts", 100);
        switch (args[0])
        {
            case "window": return Window(frames, sprites, texts);
            case "headless": return Headless(StringOption(args, "--scene", BenchScene.SceneName), frames, sprites, texts);
            case "paint": return Paint(frames);
            // Without a file name the guard fails and control falls to the default case, which
            // prints the usage and returns 2.
            case "drawcheck" when args.Length > 1: return DrawCheckShot(args[1]);
            case "pictures": return Pictures();
            case "minimal": return MinimalWindow.Run(args.Length > 1 ? args[1] : null);
            // A null game means that no --game option was given.
            case "startup": return StartupBench.Run(IntOption(args, "--runs", 3), Scenes(args), Array.IndexOf(args, "--game") >= 0 ? StringOption(args, "--game", "") : null);
            case "scenes": return ScenesBench.Run(StartupBench.GameScenes());
            // Takes its route as one comma-separated argument, with the starting scene first. This
            // mode is not listed in the usage text.
            case "tour" when args.Length > 1: return SceneTour.Run(args[1].Split(','));
            default:
                Console.Error.WriteLine(Usage);
                return 2;
        }
    }

    /// <summary>
    /// A --scene option narrows the run to that one name, which is not checked here; otherwise the
    /// list comes from StartupBench.
    /// </summary>
    static List<string> Scenes(string[] args) =>
        Array.IndexOf(args, "--scene") >= 0 ? [StringOption(args, "--scene", "")] : StartupBench.GameScenes();

    static int Window(int frames, int sprites, int texts)
    {
        if (RaylibWindow.DisplayProblem() is { } problem)
        {
            Console.Error.WriteLine(problem);
            return 1;
        }
        using var runtime = NewRuntime(sprites, texts);
        using var window = new RaylibWindow(new WindowOptions { Title = "CandyWorks bench", TargetFps = 0, Audio = false, Resizable = false });
        window.Open(runtime);
        runtime.Scenes.Load(BenchScene.SceneName);
        window.Run(120);   // warm: textures up, glyphs in the atlas, buffers grown

        // Both arrays are made before the allocation counter is read, so they do not count towards
        // the bytes per frame.
        var frameTimes = new double[frames];
        var workTimes = new double[frames];
        // The counters also include the loading and warm-up above, so just their difference over
        // the timed loop is reported.
        long uploads = window.Renderer.Textures.Uploads;
        int reloads = window.Fonts.AtlasReloads;
        int gcs = GC.CollectionCount(0);
        // Counts this thread alone; managed memory allocated by other threads does not show in the
        // result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++)
        {
            long start = clock.ElapsedTicks;
            window.Step();
            // Stopwatch ticks depend on the machine's timer, hence the division by Frequency. At
            // 10,000,000 ticks a second, 40,000 ticks are 4 ms.
            frameTimes[i] = (clock.ElapsedTicks - start) * 1000.0 / Stopwatch.Frequency;
            workTimes[i] = window.LastWorkSeconds * 1000.0;
        }
        // Read before any printing, because formatting the report allocates strings of its own.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Console.WriteLine($"window: {sprites} sprites, {texts} texts, {window.DrawList.Count} draw commands, {runtime.Screen.Width}x{runtime.Screen.Height}, {frames} frames");
        Report("frame (whole, incl. swap)", frameTimes);
        Report("frame work before swap", workTimes);
        Console.WriteLine($"  managed bytes allocated per frame: {allocated / (double)frames:0.0} ({allocated} over {frames} frames)");
        Console.WriteLine($"  gen0 collections: {GC.CollectionCount(0) - gcs}, texture uploads: {window.Renderer.Textures.Uploads - uploads}, atlas reloads: {window.Fonts.AtlasReloads - reloads}");
        return 0;
    }

    static int Paint(int frames)
    {
        if (RaylibWindow.DisplayProblem() is { } problem)
        {
            Console.Error.WriteLine(problem);
            return 1;
        }
        // The sprite scene is registered here too but not loaded, so its counts do not matter.
        using var runtime = NewRuntime(0, 0);
        using var window = new RaylibWindow(new WindowOptions { Title = "CandyWorks bench", TargetFps = 0, Audio = false, Resizable = false });
        window.Open(runtime);
        var build = Stopwatch.StartNew();
        runtime.Scenes.Load(BenchPaintScene.SceneName);
        window.Step();
        // Covers both the load and the first Step, so work put off until the first frame is
        // included.
        double buildMs = build.Elapsed.TotalMilliseconds;
        // Warm-up frames, kept out of the timings and of the counters taken below.
        window.Run(60);

        var frameTimes = new double[frames];
        var workTimes = new double[frames];
        long uploads = window.Renderer.Textures.Uploads;
        long rows = window.Renderer.Textures.RowsUploaded;
        int gcs = GC.CollectionCount(0);
        long before = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++)
        {
            long start = clock.ElapsedTicks;
            window.Step();
            frameTimes[i] = (clock.ElapsedTicks - start) * 1000.0 / Stopwatch.Frequency;
            workTimes[i] = window.LastWorkSeconds * 1000.0;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Console.WriteLine($"paint: a {BenchPaintScene.Size} x {BenchPaintScene.Size} picture rubbed every frame, {runtime.Screen.Width}x{runtime.Screen.Height}, {frames} frames");
        Console.WriteLine($"  scene build and first frame: {buildMs:0.0} ms");
        Report("frame (whole, incl. swap)", frameTimes);
        Report("frame work before swap", workTimes);
        Console.WriteLine($"  managed bytes allocated per frame: {allocated / (double)frames:0.0} ({allocated} over {frames} frames)");
        Console.WriteLine($"  gen0 collections: {GC.CollectionCount(0) - gcs}, texture uploads: {window.Renderer.Textures.Uploads - uploads}, rows taken up per frame: {(window.Renderer.Textures.RowsUploaded - rows) / (double)frames:0.0}");
        return 0;
    }

    /// <summary>
    /// Times the engine without a window, so no swap or texture upload is in the figures. The
    /// sprite and text counts affect just the sprite scene.
    /// </summary>
    static int Headless(string scene, int frames, int sprites, int texts)
    {
        using var runtime = NewRuntime(sprites, texts);
        // There is no window to supply a size, so the reference size is set by hand, before the
        // scene is loaded.
        runtime.Screen.SetSize(1920, 1080);
        if (!runtime.Scenes.Load(scene))
        {
            Console.Error.WriteLine($"no scene {scene}");
            return 1;
        }
        var list = new DrawList();
        // Runs the same two calls as the timed loop, so that first-call compilation and buffer
        // growth are mostly over before measuring.
        for (int i = 0; i < 120; i++)
        {
            // A fixed step makes the scene advance equally on a fast and a slow machine; real
            // elapsed time is not used.
            runtime.Tick(1f / 60f);
            runtime.BuildDrawList(list);
        }
        var ticks = new double[frames];
        var builds = new double[frames];
        long before = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++)
        {
            long a = clock.ElapsedTicks;
            runtime.Tick(1f / 60f);
            // This one stamp ends the tick and starts the build, so the two figures share a
            // boundary with nothing between them.
            long b = clock.ElapsedTicks;
            runtime.BuildDrawList(list);
            long c = clock.ElapsedTicks;
            ticks[i] = (b - a) * 1000.0 / Stopwatch.Frequency;
            builds[i] = (c - b) * 1000.0 / Stopwatch.Frequency;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine($"headless: scene {scene}, {runtime.UpdatingComponents} updating components, {list.Count} draw commands, {frames} frames");
        Report("engine tick", ticks);
        Report("draw list build", builds);
        Console.WriteLine($"  managed bytes allocated per frame: {allocated / (double)frames:0.0}");
        return 0;
    }

    /// <summary>
    /// Paints the catalogue one picture at a time on the calling thread. The early entries can also
    /// carry the cost of compiling code on first use, which may lift them in the ranking.
    /// </summary>
    static int Pictures()
    {
        var times = new List<(double Ms, string Name)>();
        var all = Stopwatch.StartNew();
        foreach (var name in CandyWorks.Game.Art.PictureCatalog.Names)
        {
            var one = Stopwatch.StartNew();
            CandyWorks.Game.Art.PictureCatalog.Draw(name);
            times.Add((one.Elapsed.TotalMilliseconds, name));
        }
        Console.WriteLine($"{times.Count} pictures painted in {all.Elapsed.TotalSeconds:F2} s");
        foreach (var (ms, name) in times.OrderByDescending(static t => t.Ms).Take(5)) Console.WriteLine($"  {name}: {ms:F1} ms");
        return 0;
    }

    /// <summary>
    /// Draws the test card through a runtime that has no scene loaded: the draw-list builder alone
    /// supplies the content.
    /// </summary>
    static int DrawCheckShot(string path)
    {
        if (RaylibWindow.DisplayProblem() is { } problem)
        {
            Console.Error.WriteLine(problem);
            return 1;
        }
        using var runtime = new Runtime(new RuntimeOptions { Prefs = new PreferenceStore(), Folders = AppFolders.Under(Path.GetTempPath()) });
        // Made once and captured by the builder, so the frames share one picture instead of
        // painting a new one each time.
        var arrow = DrawCheck.Arrow();
        runtime.DrawListBuilder = (rt, list) => DrawCheck.Fill(rt, list, arrow);
        using var window = new RaylibWindow(new WindowOptions { Audio = false, Resizable = false });
        window.Open(runtime);
        window.Run(3);
        // The request comes before the Step that serves it, and ScreenshotSaved is read after that
        // Step.
        window.RequestScreenshot(path);
        window.Step();
        Console.WriteLine(window.ScreenshotSaved ? $"written {Path.GetFullPath(path)}" : "could not write the screenshot");
        return window.ScreenshotSaved ? 0 : 1;
    }

    /// <summary>
    /// Sets up the runtime shared by the timing modes, with a fixed seed, a new preference store
    /// and a folder under the temp path. The caller owns the result and must dispose it.
    /// </summary>
    static Runtime NewRuntime(int sprites, int texts)
    {
        var runtime = new Runtime(new RuntimeOptions { Seed = 1, Prefs = new PreferenceStore(), Folders = AppFolders.Under(Path.Combine(Path.GetTempPath(), "candyworks-bench")) });
        CandyGame.Install(runtime);
        runtime.Scenes.Register(new BenchScene(sprites, texts));
        runtime.Scenes.Register(new BenchPaintScene());
        return runtime;
    }

    /// <summary>
    /// Prints the statistics of one series, which must not be empty. The modes ensure this, since
    /// IntOption returns no count below 1 for the frames.
    /// </summary>
    static void Report(string what, double[] ms)
    {
        // Sorting a copy leaves the caller's array in frame order.
        var sorted = (double[])ms.Clone();
        Array.Sort(sorted);
        double sum = 0;
        foreach (var v in ms) sum += v;
        double mean = sum / ms.Length;
        // With 600 samples the median is sorted[300], the upper of the two middle values, and p95
        // is sorted[570]. The rate comes from the mean, so 4 ms reads as 250 fps.
        Console.WriteLine($"  {what}: mean {mean:0.000} ms, median {sorted[sorted.Length / 2]:0.000} ms, p95 {sorted[(int)(sorted.Length * 0.95)]:0.000} ms, max {sorted[^1]:0.000} ms ({1000 / mean:0} fps)");
    }

    /// <summary>
    /// Gives the fallback when the option is absent, has no value, or its value is not a whole
    /// number above zero; "--frames 0" therefore runs 600 frames. If the option is repeated, the
    /// first one counts.
    /// </summary>
    static int IntOption(string[] args, string name, int fallback)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], out int v) && v > 0 ? v : fallback;
    }

    /// <summary>
    /// Returns the argument after the name unchanged, or the fallback if the name is absent or
    /// comes last.
    /// </summary>
    static string StringOption(string[] args, string name, string fallback)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : fallback;
    }
}
