using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// A line-based text configuration from the streaming-assets folder: a key line followed by its
/// value line. Nothing in the game reads one yet.
/// </summary>
public sealed class TxtHandle : Component
{
    sealed class Lines
    {
        public readonly List<string> list = [];
    }

    public string txtName = "configuration.txt";

    /// <summary>The lines of the last file read in this run.</summary>
    public static List<string> configAry => Runtime.Current.Service<Lines>().list;

    /// <summary>Reads a UTF-8 text file under the streaming-assets folder into <see cref="configAry"/>; false when it cannot.</summary>
    public static bool IOLoadTxtFile(string path)
    {
        var lines = configAry;
        lines.Clear();
        var full = AppFolders.Inside(Runtime.Current.Folders.StreamingAssets, path);
        if (full is null || !File.Exists(full))
        {
            Log.Warning($"no configuration file {path}");
            return false;
        }
        try
        {
            lines.AddRange(File.ReadLines(full, System.Text.Encoding.UTF8));
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"could not read configuration file {path}: {ex.Message}");
            return false;
        }
    }

    /// <summary>The line after the first line equal (trimmed) to the key; empty when there is none.</summary>
    public static string TxtReadStr(string key)
    {
        var lines = configAry;
        for (int i = 0; i + 1 < lines.Count; i++)
            if (lines[i].Trim() == key) return lines[i + 1];
        return "";
    }
}
