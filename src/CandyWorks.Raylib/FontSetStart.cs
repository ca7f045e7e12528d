namespace CandyWorks.Raylib;

/// <summary>
/// What a <see cref="FontSet"/> starts from, gathered without the window: the system's fonts found, the Latin
/// face read and its first atlas rasterized. It needs no window, so the window has it made on a worker while it
/// opens (<see cref="Begin"/>); what went wrong is kept for the set's log.
/// </summary>
public sealed class FontSetStart : IDisposable
{
    FontAtlas? atlas;

    FontSetStart(FontFile? latinFile, FontFile? chineseFile, bool searchSystem, string? fontList)
    {
        if (searchSystem && (latinFile is null || chineseFile is null))
        {
            var system = FontLocator.Find(fontList);
            latinFile ??= system.Sans;
            chineseFile ??= system.Chinese;
        }
        LatinFile = latinFile;
        if (chineseFile is { } cf && cf.Path != LatinFile?.Path) ChineseFile = cf;
        for (int c = 32; c < 127; c++) LatinCodepoints.Add(c);
        for (int c = 160; c < 256; c++) LatinCodepoints.Add(c);
        foreach (int c in "\u2013\u2014\u2018\u2019\u201C\u201D\u2022\u2026\u20AC\u00D7") LatinCodepoints.Add(c);
        if (LatinFile is not { } lf || Read(lf, Problems.Add) is not { } data) return;
        LatinData = data;
        atlas = FontAtlas.Rasterize(data, FontSet.AtlasGlyphSize, [.. LatinCodepoints]);
    }

    /// <summary>Gathers it here and now; the system's fonts, when searched, are kept in <paramref name="fontList"/> if given.</summary>
    public static FontSetStart Make(FontFile? latinFile = null, FontFile? chineseFile = null, bool searchSystem = true, string? fontList = null) =>
        new(latinFile, chineseFile, searchSystem, fontList);

    /// <summary>Gathers it on a worker.</summary>
    public static Task<FontSetStart> Begin(FontFile? latinFile = null, FontFile? chineseFile = null, bool searchSystem = true, string? fontList = null) =>
        Task.Run(() => Make(latinFile, chineseFile, searchSystem, fontList));

    public FontFile? LatinFile { get; }
    public FontFile? ChineseFile { get; }
    public byte[]? LatinData { get; }

    /// <summary>The characters the Latin atlas starts with: ASCII, Latin-1 and common punctuation.</summary>
    public HashSet<int> LatinCodepoints { get; } = [];

    /// <summary>Lines for the log: fonts that could not be read.</summary>
    public List<string> Problems { get; } = [];

    /// <summary>The Latin atlas made from <see cref="LatinCodepoints"/>, handed over once.</summary>
    internal FontAtlas? TakeAtlas()
    {
        var taken = atlas;
        atlas = null;
        return taken;
    }

    /// <summary>A font file's bytes, a collection's face taken out; null (and a line said) when it cannot be read.</summary>
    public static byte[]? Read(FontFile file, Action<string> log)
    {
        try
        {
            var data = File.ReadAllBytes(file.Path);
            if (!OpenTypeCollection.IsCollection(data)) return data;
            var face = OpenTypeCollection.ExtractFace(data, file.FaceIndex);
            if (face is null) log($"could not read face {file.FaceIndex} of {file.Path}");
            return face;
        }
        catch (IOException ex)
        {
            log($"could not read font {file.Path}: {ex.Message}");
            return null;
        }
    }

    public void Dispose() => TakeAtlas()?.Dispose();
}
