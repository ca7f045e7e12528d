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
    readonly string latinType = ".ttf";
    // The Chinese face is large: it is read when a text first needs it, not before.
    readonly FontFile? chineseFile;
    byte[]? chineseData;
    string chineseType = ".otf";
    bool chineseRead;
    readonly HashSet<int> latinWanted = [], chineseWanted = [];
    readonly HashSet<int> asked = [];
    readonly Dictionary<int, Glyph> glyphs = [];
    Font latin, chinese;
    bool latinOwned, chineseOwned;
    bool latinPending, chinesePending, capLogged;
    Glyph fallback;

    public FontSet(Action<string> log, FontFile? latinFile = null, FontFile? chineseFile = null, bool searchSystem = true)
    {
        this.log = log;
        latinFile ??= searchSystem ? FontLocator.FindSans() : null;
        chineseFile ??= searchSystem ? FontLocator.FindChinese() : null;
        if (latinFile is { } lf) latinData = Read(lf, out latinType);
        if (chineseFile is { } cf && cf.Path != latinFile?.Path) this.chineseFile = cf;
        for (int c = 32; c < 127; c++) latinWanted.Add(c);
        for (int c = 160; c < 256; c++) latinWanted.Add(c);
        foreach (int c in "\u2013\u2014\u2018\u2019\u201C\u201D\u2022\u2026\u20AC\u00D7") latinWanted.Add(c);
        foreach (int c in latinWanted) asked.Add(c);
        if (latinData is null) log("no TTF font found; using the built-in font");
        else log($"font: {Path.GetFileName(latinFile!.Value.Path)}" + (this.chineseFile is null ? "; no font with Chinese glyphs" : $", for Chinese: {Path.GetFileName(this.chineseFile.Value.Path)}"));
        Load();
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
            chineseData = Read(file, out chineseType);
            return chineseData;
        }
    }

    public int AtlasReloads { get; private set; }

    byte[]? Read(FontFile file, out string type)
    {
        type = file.Path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase) ? ".otf" : ".ttf";
        try
        {
            var data = File.ReadAllBytes(file.Path);
            if (!OpenTypeCollection.IsCollection(data)) return data;
            var face = OpenTypeCollection.ExtractFace(data, file.FaceIndex);
            if (face is null) log($"could not read face {file.FaceIndex} of {file.Path}");
            type = ".otf";
            return face;
        }
        catch (IOException ex)
        {
            log($"could not read font {file.Path}: {ex.Message}");
            return null;
        }
    }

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

    void Load(bool reloadLatin = true, bool reloadChinese = true)
    {
        if (reloadLatin)
        {
            if (latinOwned) RL.UnloadFont(latin);
            latinOwned = false;
            if (latinData is not null)
            {
                latin = LoadFont(latinData, latinType, latinWanted, out latinOwned);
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
            chinese = LoadFont(chineseBytes, chineseType, chineseWanted, out chineseOwned);
        }
        glyphs.Clear();
        if (chineseOwned) AddGlyphs(chinese);
        AddGlyphs(latin);
        if (!glyphs.TryGetValue('?', out fallback)) fallback = new Glyph { BaseSize = AtlasGlyphSize };
    }

    unsafe Font LoadFont(byte[] data, string type, HashSet<int> wanted, out bool owned)
    {
        var codepoints = new int[wanted.Count];
        wanted.CopyTo(codepoints);
        var font = RL.LoadFontFromMemory(type, data, AtlasGlyphSize, codepoints, codepoints.Length);
        owned = font.Texture.Id != 0 && font.GlyphCount > 0 && font.Texture.Id != RL.GetFontDefault().Texture.Id;
        if (!owned) return default;
        WithMipmaps(ref font.Texture);
        return font;
    }

    // The atlas again, premultiplied and with its mipmaps made on the CPU: texts are drawn smaller than the
    // atlas's glyphs, and the GPU's own mipmap pass is slow under software GL.
    static unsafe void WithMipmaps(ref Texture2D texture)
    {
        var image = RL.LoadImageFromTexture(texture);
        if (image.Data == null) return;
        Premultiply(image);
        RL.ImageMipmaps(ref image);
        var made = RL.LoadTextureFromImage(image);
        RL.UnloadImage(image);
        if (made.Id == 0) return;
        RL.UnloadTexture(texture);
        texture = made;
        RL.SetTextureFilter(texture, TextureFilter.Trilinear);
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
        if (Premultiply(image)) RL.UpdateTexture(texture, image.Data);
        RL.UnloadImage(image);
    }

    static unsafe bool Premultiply(Image image)
    {
        byte* p = (byte*)image.Data;
        int n = image.Width * image.Height;
        if (image.Format == PixelFormat.UncompressedGrayAlpha)
        {
            for (int i = 0; i < n; i++) p[2 * i] = p[2 * i + 1];
            return true;
        }
        if (image.Format == PixelFormat.UncompressedR8G8B8A8)
        {
            for (int i = 0; i < n; i++)
            {
                int a = p[4 * i + 3];
                p[4 * i] = (byte)(p[4 * i] * a / 255);
                p[4 * i + 1] = (byte)(p[4 * i + 1] * a / 255);
                p[4 * i + 2] = (byte)(p[4 * i + 2] * a / 255);
            }
            return true;
        }
        return false;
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
