namespace CandyWorks.Engine;

/// <summary>
/// An RGBA picture held in memory. Pixel coordinates count from the bottom-left corner (x right, y up);
/// rows are stored top row first, as image files and the GPU want them. Writes become visible on screen
/// after <see cref="Apply"/>, which bumps <see cref="Version"/> so the window re-uploads it.
/// </summary>
public sealed class Picture
{
    public Picture(int width, int height, string name = "")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a picture needs a positive size");
        Width = width;
        Height = height;
        Name = name;
        Pixels = new Color32[width * height];
    }

    public Picture(int width, int height, Color32[] topDownPixels, string name = "") : this(width, height, name)
    {
        if (topDownPixels.Length != width * height) throw new ArgumentException("pixel count does not match the size", nameof(topDownPixels));
        Array.Copy(topDownPixels, Pixels, Pixels.Length);
    }

    public string Name { get; set; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>The pixels, top row first.</summary>
    public Color32[] Pixels { get; }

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
        for (int y = 0; y < Height; y++)
            Array.Copy(bottomUp, y * Width, Pixels, Index(0, y), Width);
    }

    /// <summary>Marks the pixels changed, so the screen shows them.</summary>
    public void Apply() => Version++;
}

/// <summary>A rectangle of a picture to draw, with a pivot (fractions of its size).</summary>
public sealed class Sprite
{
    public Sprite(Picture picture, string name = "")
        : this(picture, 0, 0, picture.Width, picture.Height, new System.Numerics.Vector2(0.5f, 0.5f), name) { }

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
