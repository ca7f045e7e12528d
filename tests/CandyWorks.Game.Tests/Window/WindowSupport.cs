using System.Diagnostics;
using System.Runtime.InteropServices;
using CandyWorks.Raylib;
using SkiaSharp;

namespace CandyWorks.Game.Tests.Window;

/// <summary>What the window tests share: whether a window can be had, the program's path, reading screenshots.</summary>
internal static class WindowSupport
{
    // The software rasterizer's worker threads, torn down and set up again with every window a test opens and
    // closes, crash the test host now and then; drawing on the window's own thread is all these tests need.
    static WindowSupport()
    {
        if (Environment.GetEnvironmentVariable("LP_NUM_THREADS") is null) Environment.SetEnvironmentVariable("LP_NUM_THREADS", "0");
        if (OperatingSystem.IsLinux()) HoldGlDriver();
    }

    // Closing a window unloads the GL driver; the next window could find it at another address while the native
    // layer still called through a pointer into the old one (a crash in InitWindow now and then). Held open by the
    // test host, the driver stays where it was for every window the tests open.
    static void HoldGlDriver()
    {
        foreach (var name in (string[])["libGL.so.1", "libGLX.so.0", "libGLdispatch.so.0", "libGLX_mesa.so.0", "libglapi.so.0"])
            NativeLibrary.TryLoad(name, out _);
        foreach (var dir in (string[])["/usr/lib/x86_64-linux-gnu/dri", "/usr/lib/aarch64-linux-gnu/dri", "/usr/lib64/dri", "/usr/lib/dri"])
            NativeLibrary.TryLoad(Path.Combine(dir, "swrast_dri.so"), out _);
    }

    /// <summary>Why no window can be opened here, or null.</summary>
    public static string? WhyNoWindow =>
        RaylibWindow.DisplayProblem() is null ? null : "no display here: run the tests under `xvfb-run -a` (.ci/run does)";

    public static string RepositoryRoot
    {
        get
        {
            var dir = new DirectoryInfo(AppContext.BaseDirectory);
            while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "CandyWorks.slnx"))) dir = dir.Parent;
            return dir?.FullName ?? throw new InvalidOperationException("the repository root is not above " + AppContext.BaseDirectory);
        }
    }

    /// <summary>The desktop program built beside the tests (same configuration).</summary>
    public static string ProgramPath
    {
        get
        {
            // bin/<configuration>/<framework>/
            var framework = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
            string configuration = framework.Parent!.Name;
            return Path.Combine(RepositoryRoot, "src", "CandyWorks", "bin", configuration, framework.Name, "CandyWorks.dll");
        }
    }

    /// <summary>Runs the program with a private data folder; gives its exit code and output.</summary>
    public static (int Code, string Output) RunProgram(string home, params string[] args) => RunProgram(home, null, args);

    /// <summary>The same, with some of its environment variables set (a null value removes one).</summary>
    public static (int Code, string Output) RunProgram(string home, IReadOnlyDictionary<string, string?>? environment, params string[] args)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(ProgramPath);
        foreach (var a in args) info.ArgumentList.Add(a);
        info.Environment["XDG_DATA_HOME"] = Path.Combine(home, "data");
        info.Environment["XDG_CACHE_HOME"] = Path.Combine(home, "cache");
        if (environment is not null)
            foreach (var (name, value) in environment) info.Environment[name] = value;
        using var p = Process.Start(info)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(120_000))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException("the program did not finish in two minutes");
        }
        return (p.ExitCode, stdout.Result + stderr.Result);
    }

    public static string TempDirectory()
    {
        var dir = Path.Combine(Path.GetTempPath(), "candyworks-window-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        return dir;
    }

    public static SKBitmap ReadPng(string path) =>
        SKBitmap.Decode(path) ?? throw new InvalidOperationException($"{path} is not a readable picture");

    /// <summary>Distinct colours in a picture, counted on a sampling grid.</summary>
    public static int DistinctColours(SKBitmap bitmap)
    {
        var seen = new HashSet<uint>();
        for (int y = 0; y < bitmap.Height; y += 2)
            for (int x = 0; x < bitmap.Width; x += 2)
                seen.Add((uint)bitmap.GetPixel(x, y));
        return seen.Count;
    }

    /// <summary>Keeps the picture under the name for a look by eye when CANDYWORKS_SHOTS names a folder.</summary>
    public static void Keep(SKBitmap shot, string name)
    {
        var folder = Environment.GetEnvironmentVariable("CANDYWORKS_SHOTS");
        if (string.IsNullOrEmpty(folder)) return;
        Directory.CreateDirectory(folder);
        using var data = shot.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(Path.Combine(folder, name), data.ToArray());
    }

    /// <summary>Draws the run's next frame, keeps it under the name, and checks it shows at least that many colours.</summary>
    public static void CheckShot(WindowRun run, string name, int colours = 60)
    {
        using var shot = run.Shot();
        Keep(shot, name);
        int seen = DistinctColours(shot);
        Assert.True(seen >= colours, $"{name}: only {seen} colours");
    }

    /// <summary>Saves the window's next frame under a name in a folder and checks it shows real content.</summary>
    public static void Shot(CandyWorks.Raylib.RaylibWindow window, string folder, string name)
    {
        string path = Path.Combine(folder, name);
        window.RequestScreenshot(path);
        window.Step();
        Assert.True(window.ScreenshotSaved, "the screenshot was not written");
        using var png = ReadPng(path);
        Assert.True(DistinctColours(png) > 500, name + " is nearly empty");
    }
}
