using System.Diagnostics;

namespace CandyWorks.Raylib;

/// <summary>A font file on this system, and the face inside it when it is a collection.</summary>
public readonly record struct FontFile(string Path, int FaceIndex);

/// <summary>Finds the system's fonts through fontconfig, with the usual DejaVu paths as a fallback.</summary>
public static class FontLocator
{
    static readonly string[] KnownSans =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
    ];

    /// <summary>A sans-serif font for Latin text, or null.</summary>
    public static FontFile? FindSans()
    {
        var matched = Parse(Run("fc-match", "-f", "%{file}|%{index}", "sans"));
        if (matched is { } m && IsSingleFont(m.Path)) return m;
        foreach (var path in KnownSans)
            if (File.Exists(path)) return new FontFile(path, 0);
        return null;
    }

    /// <summary>A font with Chinese glyphs, or null. Single fonts are preferred; a collection's face is taken out when needed.</summary>
    public static FontFile? FindChinese()
    {
        var supporting = Run("fc-list", ":lang=zh-cn", "file", "index") ?? "";
        var files = new List<FontFile>();
        foreach (var line in supporting.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            // "path: :index=2" or "path: index=2" depending on fontconfig's version
            int colon = line.IndexOf(':', StringComparison.Ordinal);
            if (colon <= 0) continue;
            string path = line[..colon];
            int index = 0;
            int at = line.IndexOf("index=", StringComparison.Ordinal);
            if (at >= 0) _ = int.TryParse(line.AsSpan(at + 6).TrimEnd(':'), out index);
            if (File.Exists(path)) files.Add(new FontFile(path, index));
        }
        if (files.Count == 0) return null;
        var best = Parse(Run("fc-match", "-f", "%{file}|%{index}", "sans-serif:lang=zh-cn"));
        FontFile? single = null;
        foreach (var f in files)
            if (IsSingleFont(f.Path) && (single is null || IsRegularSans(f.Path))) single = f;
        if (best is { } b && files.Contains(b) && IsSingleFont(b.Path)) return b;
        if (single is not null) return single;
        if (best is { } c && files.Contains(c)) return c;
        foreach (var f in files)
            if (IsRegularSans(f.Path)) return f;
        return files[0];
    }

    static bool IsRegularSans(string path)
    {
        string name = System.IO.Path.GetFileName(path);
        return name.Contains("Sans", StringComparison.OrdinalIgnoreCase) && !name.Contains("Bold", StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>True for the formats raylib opens directly.</summary>
    public static bool IsSingleFont(string path) =>
        path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase);

    static FontFile? Parse(string? output)
    {
        if (string.IsNullOrWhiteSpace(output)) return null;
        var parts = output.Trim().Split('|');
        if (!File.Exists(parts[0])) return null;
        int index = 0;
        if (parts.Length > 1) _ = int.TryParse(parts[1], out index);
        return new FontFile(parts[0], index);
    }

    static string? Run(string program, params string[] arguments)
    {
        try
        {
            var info = new ProcessStartInfo(program)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            foreach (var a in arguments) info.ArgumentList.Add(a);
            using var p = Process.Start(info);
            if (p is null) return null;
            string output = p.StandardOutput.ReadToEnd();
            if (!p.WaitForExit(5000)) { p.Kill(); return null; }
            return p.ExitCode == 0 ? output : null;
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }
}
