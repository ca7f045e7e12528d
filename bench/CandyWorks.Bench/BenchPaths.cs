namespace CandyWorks.Bench;

/// <summary>Where the bench finds the game it starts, and the folders it gives the runs it starts.</summary>
internal static class BenchPaths
{
    /// <summary>This bench's own assembly (the minimal program and the scene tour run from it).</summary>
    public static string Bench => typeof(BenchPaths).Assembly.Location;

    /// <summary>The game program built beside the bench, in the same configuration.</summary>
    public static string Game
    {
        get
        {
            // bench/CandyWorks.Bench/bin/CONFIG/TFM/ -> src/CandyWorks/bin/CONFIG/TFM/CandyWorks.dll
            var output = new DirectoryInfo(AppContext.BaseDirectory);
            string tfm = output.Name, config = output.Parent!.Name;
            var root = output.Parent!.Parent!.Parent!.Parent!.Parent!.FullName;
            return Path.Combine(root, "src", "CandyWorks", "bin", config, tfm, "CandyWorks.dll");
        }
    }

    public static bool Check(out string game)
    {
        game = Game;
        if (Raylib.RaylibWindow.DisplayProblem() is { } problem)
        {
            Console.Error.WriteLine(problem);
            return false;
        }
        if (!ChildRun.CanMeasure)
        {
            Console.Error.WriteLine("the start-up and scene benches need /usr/bin/time (package `time`) to count a process's CPU and memory");
            return false;
        }
        if (!File.Exists(game))
        {
            Console.Error.WriteLine($"the game is not built at {game}");
            return false;
        }
        return true;
    }

    /// <summary>Per-user folders of a run under <paramref name="root"/>, so the bench never touches the player's own.</summary>
    public static Dictionary<string, string> Folders(string root) => new()
    {
        ["XDG_CACHE_HOME"] = Path.Combine(root, "cache"),
        ["XDG_DATA_HOME"] = Path.Combine(root, "data"),
    };
}
