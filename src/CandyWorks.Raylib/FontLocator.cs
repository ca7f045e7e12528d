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

    /// <summary>
    /// The sans-serif and the Chinese font: those kept in <paramref name="listFile"/> while no font folder has changed
    /// since and the files are still there, else found anew and kept. Asking fontconfig starts its programs, which
    /// costs the process the libraries that start programs; a kept answer spares a start that.
    /// </summary>
    public static (FontFile? Sans, FontFile? Chinese) Find(string? listFile) => Find(listFile, FontFolders());

    /// <summary>The same, with the folders whose changes make a kept answer stale.</summary>
    public static (FontFile? Sans, FontFile? Chinese) Find(string? listFile, IReadOnlyList<string> fontFolders)
    {
        if (listFile is not null && Kept(listFile, fontFolders) is { } kept) return kept;
        var found = (FindSans(), FindChinese());
        if (listFile is not null) Keep(listFile, found);
        return found;
    }

    const string None = "-";

    // Where fontconfig's usual setup looks; a font put in or taken out changes its folder's time.
    static string[] FontFolders()
    {
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        string data = Environment.GetEnvironmentVariable("XDG_DATA_HOME") is { Length: > 0 } d ? d : System.IO.Path.Combine(home, ".local", "share");
        return ["/usr/share/fonts", "/usr/local/share/fonts", System.IO.Path.Combine(data, "fonts"), System.IO.Path.Combine(home, ".fonts")];
    }

    static (FontFile?, FontFile?)? Kept(string listFile, IReadOnlyList<string> fontFolders)
    {
        try
        {
            if (!File.Exists(listFile)) return null;
            var since = File.GetLastWriteTimeUtc(listFile);
            var lines = File.ReadAllLines(listFile);
            if (lines.Length != 2 || !TryKept(lines[0], out var sans) || !TryKept(lines[1], out var chinese)) return null;
            foreach (var folder in fontFolders)
                if (ChangedSince(folder, since)) return null;
            return (sans, chinese);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    static bool TryKept(string line, out FontFile? file)
    {
        file = line == None ? null : Parse(line);
        return line == None || file is not null;
    }

    static bool ChangedSince(string folder, DateTime since)
    {
        if (!Directory.Exists(folder)) return false;
        if (Directory.GetLastWriteTimeUtc(folder) > since) return true;
        foreach (var sub in Directory.EnumerateDirectories(folder, "*", new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true }))
            if (Directory.GetLastWriteTimeUtc(sub) > since) return true;
        return false;
    }

    static void Keep(string listFile, (FontFile? Sans, FontFile? Chinese) found)
    {
        static string Line(FontFile? f) => f is { } file ? $"{file.Path}|{file.FaceIndex}" : None;
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(listFile))!);
            string temporary = listFile + ".new";
            File.WriteAllLines(temporary, [Line(found.Sans), Line(found.Chinese)]);
            File.Move(temporary, listFile, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
    }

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
        if (OperatingSystem.IsLinux())
        {
            try
            {
                return ProgramOutput.Read(program, arguments);
            }
            catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException) { }
        }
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
