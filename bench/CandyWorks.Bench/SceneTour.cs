using System.Diagnostics;
using System.Globalization;
using CandyWorks.Engine;
using CandyWorks.Game;
using CandyWorks.Game.Art;
using CandyWorks.Raylib;

namespace CandyWorks.Bench;

/// <summary>
/// The game started as the program starts it, then walked through its scenes by the game's own scene changes
/// (fade, load, fade), each change once on a first visit and once on a return. For each change it prints the
/// longest frame from the request until the new scene has faded in, with the uploads it took, and the longest
/// of the steady frames after (what the scene costs anyway, on this machine at this time). Textures are let go
/// sooner than in play, so every return uploads its scene again: the worst case of coming back.
/// </summary>
internal static class SceneTour
{
    const int SettleFrames = 90;
    const int FadeInFrames = 40;
    public const int KeepFrames = 60;
    const double GiveUpSeconds = 20;

    /// <summary>Each line: "change FROM TO VISIT LONGEST_MS FRAMES UPLOADS LONGEST_WORK_MS LONGEST_STEADY_MS".</summary>
    public static int Run(IReadOnlyList<string> route)
    {
        if (RaylibWindow.DisplayProblem() is { } problem)
        {
            Console.Error.WriteLine(problem);
            return 1;
        }
        var folders = AppFolders.ForUser("CandyWorks");
        using var runtime = new Runtime(new RuntimeOptions { Seed = 1, Prefs = new PreferenceStore(), Folders = folders });
        runtime.SetService(new LaunchOptions());
        CandyGame.Install(runtime);
        NativeHeap.ReturnFreedMemory();
        using var art = new ArtWarmUp(folders);
        using var window = new RaylibWindow(new WindowOptions { Audio = false, FontList = WindowOptions.FontListIn(folders) }) { AfterFirstFrame = art.StartBackground };
        window.Open(runtime);
        art.HandMemoryBack = window.HandMemoryBackSoon;
        window.Renderer.Textures.KeepFrames = KeepFrames;
        runtime.Scenes.Load(route[0]);

        // A player looks at the title a while before the first tap: the background painting has that time.
        var clock = Stopwatch.StartNew();
        window.Step();
        while (art.Background is { IsCompleted: false } && clock.Elapsed.TotalSeconds < GiveUpSeconds) window.Step();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"background {clock.Elapsed.TotalSeconds:0.00} {PictureCatalog.Painted}"));
        for (int i = 0; i < SettleFrames; i++) window.Step();

        var visited = new HashSet<(string, string)>();
        for (int i = 1; i < route.Count; i++)
        {
            string from = route[i - 1], to = route[i];
            bool first = visited.Add((from, to));
            long uploads = window.Renderer.Textures.Uploads;
            double longest = 0, longestWork = 0, steady = 0;
            int frames = 0, settled = 0;
            var since = Stopwatch.StartNew();
            MySceneLoader.LoadScene(to);
            while (settled < SettleFrames && since.Elapsed.TotalSeconds < GiveUpSeconds)
            {
                long start = Stopwatch.GetTimestamp();
                window.Step();
                double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                // The change runs until the new scene has faded in; the frames after show the scene's steady cost.
                if (settled < FadeInFrames)
                {
                    longest = Math.Max(longest, ms);
                    longestWork = Math.Max(longestWork, window.LastWorkSeconds * 1000);
                }
                else steady = Math.Max(steady, ms);
                frames++;
                bool arrived = runtime.Scenes.ActiveName == to && MySceneLoader.Instance is { Loading: false };
                settled = arrived ? settled + 1 : 0;
            }
            if (settled < SettleFrames) Console.WriteLine($"stuck {from} {to}");
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"change {from} {to} {(first ? "first" : "return")} {longest:0.0} {frames} {window.Renderer.Textures.Uploads - uploads} {longestWork:0.0} {steady:0.0}"));
        }
        return 0;
    }

    /// <summary>Every change a player makes between the game's scenes, each there and back, starting on the title.</summary>
    public static List<string> Route(IReadOnlyList<string> scenes)
    {
        // The title leads home, home to the shop, the shop to each level and each level back to the shop.
        var route = new List<string> { SceneNames.Start, SceneNames.Home, SceneNames.CandyShop };
        foreach (var s in scenes)
            if (s.StartsWith("LV", StringComparison.Ordinal)) { route.Add(s); route.Add(SceneNames.CandyShop); }
        route.Add(SceneNames.Home);
        route.Add(SceneNames.Start);
        return [.. route, .. route.Skip(1)];
    }
}
