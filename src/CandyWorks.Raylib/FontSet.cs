using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace CandyWorks.Raylib;

/// <summary>
/// The fonts texts are drawn with: a Latin sans font and, where the system has one, a font for Chinese.
/// Atlases hold only the characters asked for: ASCII and Latin-1 from the start, others as texts use them.
/// A character seen for the first time draws as '?' in that frame and is in the atlas from the next
/// (<see cref="ApplyRequests"/> runs after each frame). Without any font file the built-in font is used.
/// </summary>
public sealed class FontSet : IDisposable, IGlyphMetrics
{
    /// <summary>Glyph size the atlases are rendered at.</summary>
    public const int AtlasGlyphSize = 64;
    /// <summary>Caps that keep each atlas within 4096 x 4096 pixels.</summary>
    public const int MaxLatinCodepoints = 1200, MaxChineseCodepoints = 1500;

    /// <summary>The fewest characters a Chinese atlas is made with: enough for raylib to size it so that all fit.</summary>
    public const int MinChineseCodepoints = 64;

    // Frequent characters that fill a small Chinese atlas up to its minimum.
    const string CommonChinese = "的一是不了人我在有他这中大来上个国到说们为子和你地出道也时年得就那要下以生会自着去之过家学对可她里后小么心多天而能好都然没日于起还发成事只作当想看文无开手十用主";

    readonly Action<string> log;
    readonly byte[]? latinData;
    // The Chinese face is large: it is read when a text first needs it, not before.
    readonly FontFile? chineseFile;
    byte[]? chineseData;
    bool chineseRead;
    readonly HashSet<int> latinWanted = [], chineseWanted = [];
    readonly HashSet<int> asked = [];
    readonly Dictionary<int, Glyph> glyphs = [];
    Font latin, chinese;
    bool latinOwned, chineseOwned;
    bool latinPending, chinesePending, capLogged;
    Glyph fallback;

    public FontSet(Action<string> log, FontFile? latinFile = null, FontFile? chineseFile = null, bool searchSystem = true)
        : this(log, FontSetStart.Make(latinFile, chineseFile, searchSystem)) { }

    /// <summary>A font set from what <see cref="FontSetStart"/> gathered (on another thread, perhaps); takes its atlas over.</summary>
    public FontSet(Action<string> log, FontSetStart start)
    {
        this.log = log;
        foreach (var line in start.Problems) log(line);
        latinData = start.LatinData;
        chineseFile = start.ChineseFile;
        latinWanted.UnionWith(start.LatinCodepoints);
        foreach (int c in latinWanted) asked.Add(c);
        if (latinData is null) log("no TTF font found; using the built-in font");
        else log($"font: {Path.GetFileName(start.LatinFile!.Value.Path)}" + (chineseFile is null ? "; no font with Chinese glyphs" : $", for Chinese: {Path.GetFileName(chineseFile.Value.Path)}"));
        Load(prepared: start.TakeAtlas());
    }

    /// <summary>True when a TTF/OTF font is in use (not the built-in one).</summary>
    public bool HasFontFile => latinOwned;

    /// <summary>True when a font with Chinese glyphs was found (its atlas is made once a text uses them).</summary>
    public bool CanShowChinese => chineseFile is not null && !(chineseRead && chineseData is null);

    byte[]? ChineseData
    {
        get
        {
            if (chineseRead || chineseFile is not { } file) return chineseData;
            chineseRead = true;
            chineseData = FontSetStart.Read(file, log);
            return chineseData;
        }
    }

    public int AtlasReloads { get; private set; }

    /// <summary>The glyph of a character, asking for it when the atlas lacks it (then the '?' glyph is given).</summary>
    public ref readonly Glyph Get(int codepoint)
    {
        ref Glyph known = ref CollectionsMarshal.GetValueRefOrNullRef(glyphs, codepoint);
        if (!Unsafe.IsNullRef(ref known)) return ref known;
        if (codepoint >= 32 && asked.Add(codepoint))
        {
            if (TextLayout.IsCjk(codepoint) && CanShowChinese)
            {
                if (chineseWanted.Count < MaxChineseCodepoints) chinesePending |= chineseWanted.Add(codepoint);
                else CapReached();
            }
            else if (latinWanted.Count < MaxLatinCodepoints) latinPending |= latinWanted.Add(codepoint);
            else CapReached();
        }
        return ref fallback;
    }

    public float Advance(int codepoint, float fontSize)
    {
        ref readonly var g = ref Get(codepoint);
        return g.Advance * fontSize / g.BaseSize;
    }

    /// <summary>Rebuilds the atlases when texts asked for new characters. Call between frames.</summary>
    public void ApplyRequests()
    {
        if (!latinPending && !chinesePending) return;
        AtlasReloads++;
        Load(latinPending, chinesePending);
        latinPending = chinesePending = false;
    }

    void CapReached()
    {
        if (capLogged) return;
        capLogged = true;
        log("texts use more characters than the font atlas holds; the rest show as '?'");
    }

    void Load(bool reloadLatin = true, bool reloadChinese = true, FontAtlas? prepared = null)
    {
        if (reloadLatin)
        {
            if (latinOwned) RL.UnloadFont(latin);
            latinOwned = false;
            if (latinData is not null)
            {
                latin = LoadFont(latinData, latinWanted, prepared, out latinOwned);
                if (!latinOwned) log("the font file could not be loaded; using the built-in font");
            }
            if (!latinOwned) latin = BuiltIn();
        }
        if (reloadChinese && chineseWanted.Count > 0 && ChineseData is { } chineseBytes)
        {
            // raylib sizes an atlas from the glyphs' total width; for a handful of full-size glyphs that atlas is
            // a row too short and the last glyphs are left out (drawn blank), so small sets are topped up.
            foreach (char c in CommonChinese)
                if (chineseWanted.Count < MinChineseCodepoints) chineseWanted.Add(c);
            if (chineseOwned) RL.UnloadFont(chinese);
            chinese = LoadFont(chineseBytes, chineseWanted, null, out chineseOwned);
        }
        glyphs.Clear();
        if (chineseOwned) AddGlyphs(chinese);
        AddGlyphs(latin);
        if (!glyphs.TryGetValue('?', out fallback)) fallback = new Glyph { BaseSize = AtlasGlyphSize };
    }

    static Font LoadFont(byte[] data, HashSet<int> wanted, FontAtlas? prepared, out bool owned)
    {
        var codepoints = new int[wanted.Count];
        wanted.CopyTo(codepoints);
        using var atlas = prepared ?? FontAtlas.Rasterize(data, AtlasGlyphSize, codepoints);
        owned = false;
        if (atlas is null) return default;
        var font = atlas.Upload(AtlasGlyphSize);
        owned = font.Texture.Id != 0;
        if (!owned) RL.UnloadFont(font);
        return owned ? font : default;
    }

    bool builtInFixed;

    Font BuiltIn()
    {
        var font = RL.GetFontDefault();
        if (!builtInFixed)
        {
            PremultiplyAtlas(ref font.Texture);
            builtInFixed = true;
        }
        RL.SetTextureFilter(font.Texture, TextureFilter.Point);
        return font;
    }

    // Atlases come as white with coverage in alpha; drawing blends premultiplied, so colour takes the coverage too.
    static unsafe void PremultiplyAtlas(ref Texture2D texture)
    {
        var image = RL.LoadImageFromTexture(texture);
        if (image.Data == null) return;
        if (FontAtlas.Premultiply(image)) RL.UpdateTexture(texture, image.Data);
        RL.UnloadImage(image);
    }

    unsafe void AddGlyphs(Font font)
    {
        float w = font.Texture.Width, h = font.Texture.Height;
        float pad = font.GlyphPadding;
        for (int i = 0; i < font.GlyphCount; i++)
        {
            var info = font.Glyphs[i];
            var rec = font.Recs[i];
            // The first font to claim a character keeps it: Chinese glyphs win over the Latin font's boxes.
            if (glyphs.ContainsKey(info.Value)) continue;
            glyphs[info.Value] = new Glyph
            {
                Texture = font.Texture.Id,
                BaseSize = font.BaseSize,
                Left = info.OffsetX - pad,
                Top = info.OffsetY - pad,
                Width = rec.Width + 2 * pad,
                Height = rec.Height + 2 * pad,
                U0 = (rec.X - pad) / w,
                V0 = (rec.Y - pad) / h,
                U1 = (rec.X + rec.Width + pad) / w,
                V1 = (rec.Y + rec.Height + pad) / h,
                Advance = info.AdvanceX != 0 ? info.AdvanceX : rec.Width,
            };
        }
    }

    void Unload()
    {
        if (latinOwned) RL.UnloadFont(latin);
        if (chineseOwned) RL.UnloadFont(chinese);
        latinOwned = chineseOwned = false;
        latin = chinese = default;
    }

    public void Dispose() => Unload();
}
