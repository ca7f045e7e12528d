using CandyWorks.Engine;
using Raylib_cs;
using Image = Raylib_cs.Image;
using RL = Raylib_cs.Raylib;

namespace CandyWorks.Raylib;

/// <summary>
/// Pictures on the GPU. A picture is uploaded the first time it is drawn and again only when its
/// <see cref="Picture.Version"/> changed: just the rows its last apply changed when that apply is the only one
/// since the last upload (then drawn without mipmaps until the next whole upload), else the whole picture.
/// Textures of pictures not drawn for a while are released.
/// Pixels go up premultiplied, so soft edges blend cleanly when scaled.
/// </summary>
public sealed class TextureCache : IDisposable
{
    struct Entry
    {
        public Texture2D Texture;
        public int Version;
        public long LastUsed;
        // Taken up row by row (a picture being painted): sampled without mipmaps, which would cost a whole
        // rebuild per frame; a whole upload brings them back.
        public bool RowByRow;
    }

    readonly Dictionary<Picture, Entry> entries = new(ReferenceEqualityComparer.Instance);
    readonly List<Picture> expired = [];
    Color32[] scratch = new Color32[64 * 64];

    /// <summary>Frames a texture stays after it was last drawn.</summary>
    public int KeepFrames { get; set; } = 600;

    public int Count => entries.Count;

    /// <summary>Uploads since the cache was made (a test and benchmark counter).</summary>
    public int Uploads { get; private set; }

    /// <summary>The texture of a picture, uploading it if it is new or changed.</summary>
    public Texture2D Get(Picture picture, long frame)
    {
        if (entries.TryGetValue(picture, out var e))
        {
            if (e.Version != picture.Version)
            {
                bool sameSize = e.Texture.Width == picture.Width && e.Texture.Height == picture.Height;
                if (sameSize && picture.Version == e.Version + 1 && picture.ChangedRowCount < picture.Height)
                {
                    if (!e.RowByRow) RL.SetTextureFilter(e.Texture, TextureFilter.Bilinear);
                    e.RowByRow = true;
                    UpdateRows(e.Texture, picture, picture.ChangedFirstRow, picture.ChangedRowCount);
                }
                else if (sameSize)
                {
                    Update(e.Texture, picture);
                    if (e.RowByRow) RL.SetTextureFilter(e.Texture, TextureFilter.Trilinear);
                    e.RowByRow = false;
                }
                else
                {
                    RL.UnloadTexture(e.Texture);
                    e.Texture = Upload(picture);
                    e.RowByRow = false;
                }
                e.Version = picture.Version;
            }
            e.LastUsed = frame;
            entries[picture] = e;
            return e.Texture;
        }
        var created = new Entry { Texture = Upload(picture), Version = picture.Version, LastUsed = frame };
        entries[picture] = created;
        return created.Texture;
    }

    /// <summary>Releases textures whose pictures were not drawn in the last <see cref="KeepFrames"/> frames.</summary>
    public void Sweep(long frame)
    {
        foreach (var (picture, e) in entries)
            if (frame - e.LastUsed > KeepFrames) expired.Add(picture);
        for (int i = 0; i < expired.Count; i++)
        {
            RL.UnloadTexture(entries[expired[i]].Texture);
            entries.Remove(expired[i]);
        }
        expired.Clear();
    }

    unsafe Texture2D Upload(Picture picture)
    {
        Premultiply(picture);
        Texture2D texture;
        fixed (Color32* data = scratch)
        {
            var image = new Image
            {
                Data = data,
                Width = picture.Width,
                Height = picture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = RL.LoadTextureFromImage(image);
        }
        RL.GenTextureMipmaps(ref texture);
        RL.SetTextureFilter(texture, TextureFilter.Trilinear);
        RL.SetTextureWrap(texture, TextureWrap.Clamp);
        Uploads++;
        return texture;
    }

    unsafe void Update(Texture2D texture, Picture picture)
    {
        Premultiply(picture);
        fixed (Color32* data = scratch) RL.UpdateTexture(texture, data);
        RL.GenTextureMipmaps(ref texture);
        Uploads++;
    }

    /// <summary>Rows taken up since the cache was made, by whole or partial uploads (a benchmark counter).</summary>
    public long RowsUploaded { get; private set; }

    unsafe void UpdateRows(Texture2D texture, Picture picture, int firstRow, int rowCount)
    {
        int width = picture.Width, n = width * rowCount;
        if (scratch.Length < n) scratch = new Color32[Math.Max(n, scratch.Length * 2)];
        PremultiplyInto(picture.Pixels.AsSpan(firstRow * width, n), scratch);
        fixed (Color32* data = scratch) RL.UpdateTextureRec(texture, new Rectangle(0, firstRow, width, rowCount), data);
        Uploads++;
        RowsUploaded += rowCount;
    }

    void Premultiply(Picture picture)
    {
        int n = picture.Pixels.Length;
        if (scratch.Length < n) scratch = new Color32[Math.Max(n, scratch.Length * 2)];
        PremultiplyInto(picture.Pixels, scratch);
        RowsUploaded += picture.Height;
    }

    /// <summary>Copies pixels with their colour multiplied by their alpha.</summary>
    public static void PremultiplyInto(ReadOnlySpan<Color32> source, Span<Color32> target)
    {
        for (int i = 0; i < source.Length; i++)
        {
            var p = source[i];
            if (p.A == 255) target[i] = p;
            else if (p.A == 0) target[i] = default;
            else target[i] = new Color32((byte)((p.R * p.A + 127) / 255), (byte)((p.G * p.A + 127) / 255), (byte)((p.B * p.A + 127) / 255), p.A);
        }
    }

    public void Dispose()
    {
        foreach (var e in entries.Values) RL.UnloadTexture(e.Texture);
        entries.Clear();
    }
}
