namespace CandyWorks.Engine;

/// <summary>
/// The run's folders: persistent data (progress, pictures), a temporary cache and read-only streaming
/// assets. On Linux they follow the XDG base directories of the current user.
/// </summary>
public sealed class AppFolders
{
    public string PersistentData { get; }
    public string Temporary { get; }
    public string StreamingAssets { get; }

    public AppFolders(string persistentData, string temporary, string streamingAssets)
    {
        PersistentData = Path.GetFullPath(persistentData);
        Temporary = Path.GetFullPath(temporary);
        StreamingAssets = Path.GetFullPath(streamingAssets);
    }

    /// <summary>The per-user folders of the desktop game.</summary>
    public static AppFolders ForUser(string appName)
    {
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        string data = Env("XDG_DATA_HOME") ?? Path.Combine(home, ".local", "share");
        string cache = Env("XDG_CACHE_HOME") ?? Path.Combine(home, ".cache");
        return new AppFolders(Path.Combine(data, appName), Path.Combine(cache, appName), Path.Combine(AppContext.BaseDirectory, "StreamingAssets"));

        static string? Env(string name)
        {
            var v = Environment.GetEnvironmentVariable(name);
            return string.IsNullOrWhiteSpace(v) || !Path.IsPathRooted(v) ? null : v;
        }
    }

    /// <summary>Folders under one root, for tests.</summary>
    public static AppFolders Under(string root) =>
        new(Path.Combine(root, "data"), Path.Combine(root, "temp"), Path.Combine(root, "streaming"));

    /// <summary>
    /// A path for a name inside a folder, or null when the name would leave it (an absolute path,
    /// "..", a drive, an empty name).
    /// </summary>
    public static string? Inside(string folder, string relativeName)
    {
        if (string.IsNullOrWhiteSpace(relativeName) || Path.IsPathRooted(relativeName)) return null;
        if (relativeName.Contains('\0')) return null;
        string root = Path.GetFullPath(folder);
        string full = Path.GetFullPath(Path.Combine(root, relativeName));
        string rootWithSep = root.EndsWith(Path.DirectorySeparatorChar) ? root : root + Path.DirectorySeparatorChar;
        return full.StartsWith(rootWithSep, StringComparison.Ordinal) ? full : null;
    }
}
