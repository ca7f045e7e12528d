using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace CandyWorks.Raylib;

/// <summary>
/// A font's glyphs rasterized into one atlas image in memory, premultiplied and with its mipmaps, ready to go
/// up as a texture. Everything but <see cref="Upload"/> is CPU work, safe on any thread, so a window can have its
/// atlas made while it opens; the upload itself belongs to the window's thread.
/// </summary>
internal sealed unsafe class FontAtlas : IDisposable
{
    Image image;
    GlyphInfo* glyphs;
    Rectangle* recs;
    readonly int count;

    FontAtlas(Image image, GlyphInfo* glyphs, Rectangle* recs, int count)
    {
        this.image = image;
        this.glyphs = glyphs;
        this.recs = recs;
        this.count = count;
    }

    /// <summary>Padding raylib leaves around each glyph in the atlas.</summary>
    public const int Padding = 4;

    /// <summary>The glyphs of <paramref name="codepoints"/> at <paramref name="size"/> pixels; null when the font gives none.</summary>
    public static FontAtlas? Rasterize(byte[] data, int size, int[] codepoints)
    {
        GlyphInfo* glyphs;
        fixed (byte* file = data)
        fixed (int* points = codepoints)
            glyphs = RL.LoadFontData(file, data.Length, size, points, codepoints.Length, FontType.Default);
        if (glyphs == null) return null;
        Rectangle* recs = null;
        var atlas = RL.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, Padding, 0);
        // Each glyph's own image is in the atlas now; only the metrics are kept.
        for (int i = 0; i < codepoints.Length; i++)
        {
            RL.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
        if (atlas.Data == null)
        {
            RL.UnloadFontData(glyphs, codepoints.Length);
            if (recs != null) RL.MemFree(recs);
            return null;
        }
        // Atlases come as white with coverage in alpha; drawing blends premultiplied, so colour takes the
        // coverage too. Texts are drawn smaller than the atlas's glyphs, hence the mipmaps, made here: the
        // GPU's own mipmap pass is slow under software GL.
        Premultiply(atlas);
        RL.ImageMipmaps(ref atlas);
        return new FontAtlas(atlas, glyphs, recs, codepoints.Length);
    }

    /// <summary>The atlas as a raylib font on the GPU, owning the glyph data from here on; on the window's thread.</summary>
    public Font Upload(int size)
    {
        var texture = RL.LoadTextureFromImage(image);
        RL.SetTextureFilter(texture, TextureFilter.Trilinear);
        var font = new Font { BaseSize = size, GlyphCount = count, GlyphPadding = Padding, Texture = texture, Recs = recs, Glyphs = glyphs };
        glyphs = null;
        recs = null;
        Dispose();
        return font;
    }

    /// <summary>Premultiplies an atlas image in place; false for a pixel format it does not know.</summary>
    public static bool Premultiply(Image image)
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

    public void Dispose()
    {
        if (image.Data != null) RL.UnloadImage(image);
        image = default;
        if (glyphs != null) RL.UnloadFontData(glyphs, count);
        if (recs != null) RL.MemFree(recs);
        glyphs = null;
        recs = null;
    }
}
