/*
 * Turns the command line into a running game and an exit code: 0 for help or a normal end, 1 for a
 * display problem or an unsaved screenshot, 2 for bad arguments. Main settles arguments and
 * display before it builds the runtime, then installs the game, opens the window and loads a
 * scene. From there it either steps up to a screenshot or hands control to the window's loop, and
 * saves the preferences on the way out.
 */
using CandyWorks.Engine;
using CandyWorks.Game;
using CandyWorks.Raylib;

namespace CandyWorks;

internal static class Program
{
    static int Main(string[] args)
    {
        var options = LaunchOptions.Parse(args, out var error);
        if (options is null)
        {
            Console.Error.WriteLine($"CandyWorks: {error}");
            Console.Error.WriteLine(LaunchOptions.HelpText);
            return 2;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(LaunchOptions.HelpText);
            return 0;
        }
        if (RaylibWindow.DisplayProblem() is { } problem)
        {
            Console.Error.WriteLine(problem);
            return 1;
        }

        var folders = AppFolders.ForUser("CandyWorks");
        var prefs = new FilePreferenceStore(Path.Combine(folders.PersistentData, "prefs.json"));
        using var runtime = new Runtime(new RuntimeOptions { Prefs = prefs, Folders = folders, EchoLog = true });
        runtime.SetService(options);
        CandyGame.Install(runtime);

        string scene = options.Scene;
        if (!runtime.Scenes.Has(scene))
        {
            runtime.Log.Warning($"there is no scene {scene}; opening {CandyGame.FirstScene}");
            scene = CandyGame.FirstScene;
        }

        // The first scene paints (or reads from the disk cache) only what it shows; the rest follows in the background.
        NativeHeap.ReturnFreedMemory();
        // Art and window refer to each other: the window takes StartBackground as it is made, so
        // HandMemoryBack has to wait until the window exists. Disposal runs in reverse: window,
        // art, runtime.
        using var art = new CandyWorks.Game.Art.ArtWarmUp(folders);
        using var window = new RaylibWindow(new WindowOptions { FontList = WindowOptions.FontListIn(folders) }) { AfterFirstFrame = art.StartBackground };
        window.Open(runtime);
        art.HandMemoryBack = window.HandMemoryBackSoon;
        // Photos taken in the game are the window's own frames.
        runtime.SetService<IScreenCapture>(new WindowScreenCapture(window.RequestFrameCapture, window.TakeFrameCapture));
        try
        {
            runtime.Scenes.Load(scene);
            if (options.ScreenshotPath is { } shot)
            {
                // Starts at 1 because the step after the request is the last frame: 10 frames are
                // 9 plain steps and 1 for the shot.
                for (int i = 1; i < options.Frames && !window.CloseRequested; i++) window.Step();
                window.RequestScreenshot(shot);
                window.Step();
                if (!window.ScreenshotSaved) return 1;
                Console.WriteLine($"screenshot written to {Path.GetFullPath(shot)}");
                return 0;
            }
            window.Run(options.Frames, static () => AppExit.IsRequested);
            return 0;
        }
        finally
        {
            // Also runs on the early returns and on exceptions, before the using variables are
            // disposed, so a failed save can still be logged.
            SavePrefs(prefs, runtime);
        }
    }

    static void SavePrefs(PreferenceStore prefs, Runtime runtime)
    {
        try { prefs.Save(); }
        catch (IOException ex) { runtime.Log.Error($"could not save preferences: {ex.Message}"); }
        catch (UnauthorizedAccessException ex) { runtime.Log.Error($"could not save preferences: {ex.Message}"); }
    }
}
