namespace CandyWorks.Engine;

/// <summary>
/// An RGBA picture held in memory. Pixel coordinates count from the bottom-left corner (x right, y up);
/// rows are stored top row first, as image files and the GPU want them. Writes become visible on screen
/// after <see cref="Apply"/>, which bumps <see cref="Version"/> so the window re-uploads it.
/// <para>A picture made from a pixel source gets its pixels on first use and may let them go again
/// (<see cref="ReleasePixels"/>) while nothing was written to it, since the source gives the same ones back.
/// A source that can also read straight into a buffer (<see cref="PixelReader"/>) lets <see cref="CopyPixels"/>
/// hand the pixels on without ever holding them.</para>
/// </summary>
public sealed class Picture
{
    readonly Func<Color32[]>? source;
    readonly PixelReader? reader;
    readonly Lock loading = new();
    Color32[]? pixels;
    bool written;

    public Picture(int width, int height, string name = "")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a picture needs a positive size");
        Width = width;
        Height = height;
        Name = name;
        pixels = new Color32[width * height];
        ChangedRowCount = height;
    }

    public Picture(int width, int height, Color32[] topDownPixels, string name = "") : this(width, height, name)
    {
        if (topDownPixels.Length != width * height) throw new ArgumentException("pixel count does not match the size", nameof(topDownPixels));
        Array.Copy(topDownPixels, Pixels, Pixels.Length);
    }

    /// <summary>
    /// A picture whose pixels (top row first, <paramref name="width"/> x <paramref name="height"/>) come from
    /// <paramref name="source"/> when first read; the source may be called again after <see cref="ReleasePixels"/>
    /// and from any thread, and must give the same pixels each time.
    /// </summary>
    public Picture(int width, int height, Func<Color32[]> source, string name = "")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a picture needs a positive size");
        ArgumentNullException.ThrowIfNull(source);
        Width = width;
        Height = height;
        Name = name;
        this.source = source;
        ChangedRowCount = height;
    }

    /// <summary>
    /// A picture from a pixel source that can also read its pixels into a buffer of the caller's
    /// (<paramref name="reader"/>, which may say no and leave it to <paramref name="source"/>).
    /// </summary>
    public Picture(int width, int height, Func<Color32[]> source, PixelReader reader, string name = "") : this(width, height, source, name)
    {
        ArgumentNullException.ThrowIfNull(reader);
        this.reader = reader;
    }

    public string Name { get; set; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>The pixels, top row first (fetched from the source if they are not in memory).</summary>
    public Color32[] Pixels => pixels ?? LoadPixels();

    /// <summary>
    /// Copies the pixels, top row first, into the start of <paramref name="target"/>. When they are not in memory
    /// and the source can read into a buffer, they go straight there and the picture still holds none; otherwise
    /// they are fetched as by <see cref="Pixels"/>.
    /// </summary>
    public void CopyPixels(Span<Color32> target)
    {
        int count = Width * Height;
        if (target.Length < count) throw new ArgumentException("the target is smaller than the picture", nameof(target));
        if (pixels is null && reader is not null && reader(target[..count])) return;
        Pixels.AsSpan().CopyTo(target);
    }

    /// <summary>True while the pixels are in memory.</summary>
    public bool PixelsLoaded => pixels is not null;

    /// <summary>True when <see cref="ReleasePixels"/> would let the pixels go: they come from a source and were never changed.</summary>
    public bool CanReleasePixels => source is not null && !written;

    Color32[] LoadPixels()
    {
        lock (loading)
        {
            if (pixels is { } ready) return ready;
            var fetched = source!();
            if (fetched.Length != Width * Height) throw new InvalidOperationException($"the pixel source of {Name} gave {fetched.Length} pixels for {Width} x {Height}");
            pixels = fetched;
            return fetched;
        }
    }

    /// <summary>
    /// Drops the pixels from memory when the source can give them back (see <see cref="CanReleasePixels"/>);
    /// true when they were dropped. The next read fetches them again.
    /// </summary>
    public bool ReleasePixels()
    {
        if (!CanReleasePixels) return false;
        lock (loading)
        {
            if (pixels is null) return false;
            pixels = null;
            return true;
        }
    }

    /// <summary>Bumped by <see cref="Apply"/>.</summary>
    public int Version { get; private set; } = 1;

    int Index(int x, int y) => (Height - 1 - y) * Width + x;

    /// <summary>The pixel at (x, y) from the bottom-left; transparent outside the picture.</summary>
    public Color32 GetPixel(int x, int y) =>
        x < 0 || y < 0 || x >= Width || y >= Height ? Color32.Transparent : Pixels[Index(x, y)];

    /// <summary>Sets the pixel at (x, y) from the bottom-left; ignored outside the picture.</summary>
    public void SetPixel(int x, int y, Color32 c)
    {
        if (x < 0 || y < 0 || x >= Width || y >= Height) return;
        written = true;
        Pixels[Index(x, y)] = c;
    }

    /// <summary>Every pixel, bottom row first (the order of <see cref="GetPixel"/>).</summary>
    public Color32[] GetPixels()
    {
        var result = new Color32[Pixels.Length];
        for (int y = 0; y < Height; y++)
            Array.Copy(Pixels, Index(0, y), result, y * Width, Width);
        return result;
    }

    /// <summary>Sets every pixel from an array in bottom-row-first order.</summary>
    public void SetPixels(Color32[] bottomUp)
    {
        if (bottomUp.Length != Pixels.Length) throw new ArgumentException("pixel count does not match the size", nameof(bottomUp));
        written = true;
        for (int y = 0; y < Height; y++)
            Array.Copy(bottomUp, y * Width, Pixels, Index(0, y), Width);
    }

    /// <summary>Marks the pixels changed, so the screen shows them.</summary>
    public void Apply()
    {
        written = true;
        Version++;
        ChangedFirstRow = 0;
        ChangedRowCount = Height;
    }

    /// <summary>
    /// Marks the pixels changed when every change since the last apply lies in the rows from y
    /// <paramref name="yFrom"/> to <paramref name="yTo"/> (from the bottom, both included, clamped to the picture):
    /// the screen then takes up only those rows.
    /// </summary>
    public void Apply(int yFrom, int yTo)
    {
        written = true;
        Version++;
        int low = Math.Clamp(Math.Min(yFrom, yTo), 0, Height - 1), high = Math.Clamp(Math.Max(yFrom, yTo), 0, Height - 1);
        // Stored top row first: the rows from the bottom turn round.
        ChangedFirstRow = Height - 1 - high;
        ChangedRowCount = high - low + 1;
    }

    /// <summary>First stored row (top row first) that the last apply changed.</summary>
    public int ChangedFirstRow { get; private set; }

    /// <summary>Stored rows the last apply changed, from <see cref="ChangedFirstRow"/> down; all of them after a whole apply.</summary>
    public int ChangedRowCount { get; private set; }

    /// <summary>Sets every pixel to one colour.</summary>
    public void Fill(Color32 c)
    {
        written = true;
        Array.Fill(Pixels, c);
    }

    /// <summary>An exact copy.</summary>
    public Picture Clone() => new(Width, Height, Pixels, Name);

    /// <summary>
    /// A copy of the given size made the way a copy through a temporary render target of this picture's
    /// size comes out: this picture drawn at the bottom-left corner, cut off where the new one is smaller,
    /// transparent where it is larger.
    /// </summary>
    public Picture CopySized(int width, int height)
    {
        var copy = new Picture(width, height, Name);
        int w = Math.Min(width, Width);
        int rows = Math.Min(height, Height);
        for (int y = 0; y < rows; y++)
            Array.Copy(Pixels, Index(0, y), copy.Pixels, copy.Index(0, y), w);
        return copy;
    }

    /// <summary>
    /// The rectangle from (x, y) (bottom-left pixel coordinates) of the given size as a new picture;
    /// pixels of the rectangle that fall outside this picture take <paramref name="outside"/>.
    /// </summary>
    public Picture Crop(int x, int y, int width, int height, Color32 outside)
    {
        var crop = new Picture(width, height, Name);
        for (int j = 0; j < height; j++)
            for (int i = 0; i < width; i++)
            {
                int sx = x + i, sy = y + j;
                bool inside = sx >= 0 && sy >= 0 && sx < Width && sy < Height;
                crop.Pixels[crop.Index(i, j)] = inside ? Pixels[Index(sx, sy)] : outside;
            }
        return crop;
    }
}

/// <summary>
/// Reads a picture's pixels (top row first) into <paramref name="target"/>, exactly as many as the picture has;
/// false when it cannot, leaving the target's content undefined.
/// </summary>
public delegate bool PixelReader(Span<Color32> target);

/// <summary>A rectangle of a picture to draw, with a pivot (fractions of its size).</summary>
public sealed class Sprite
{
    public Sprite(Picture picture, string name = "")
        : this(picture, 0, 0, picture.Width, picture.Height, new System.Numerics.Vector2(0.5f, 0.5f), name) { }

    /// <summary>The whole picture with the given pivot ((0, 0) is the lower-left corner).</summary>
    public Sprite(Picture picture, System.Numerics.Vector2 pivot, string name = "")
        : this(picture, 0, 0, picture.Width, picture.Height, pivot, name) { }

    /// <param name="x">Left edge in pixels.</param>
    /// <param name="y">Bottom edge in pixels, from the bottom of the picture.</param>
    public Sprite(Picture picture, int x, int y, int width, int height, System.Numerics.Vector2 pivot, string name = "")
    {
        Picture = picture;
        X = x; Y = y; Width = width; Height = height;
        Pivot = pivot;
        Name = string.IsNullOrEmpty(name) ? picture.Name : name;
    }

    public Picture Picture { get; }
    public string Name { get; }
    public int X { get; }
    public int Y { get; }
    public int Width { get; }
    public int Height { get; }
    public System.Numerics.Vector2 Pivot { get; }

    /// <summary>Pixels per world unit when the sprite is drawn in the world (not on a canvas).</summary>
    public float PixelsPerUnit { get; init; } = 100f;
}
