using CandyWorks.Engine;

namespace CandyWorks.Raylib;

/// <summary>
/// Mipmap levels made on the CPU from premultiplied pixels, each level a 2 x 2 box average of the one above,
/// laid one after another as the GPU upload wants them. Software GL makes mipmaps far slower than this.
/// </summary>
public static class MipChain
{
    /// <summary>Levels of a picture of that size down to 1 x 1, the full size included.</summary>
    public static int Levels(int width, int height)
    {
        int levels = 1;
        while (width > 1 || height > 1)
        {
            width = Math.Max(1, width / 2);
            height = Math.Max(1, height / 2);
            levels++;
        }
        return levels;
    }

    /// <summary>Pixels of every level together.</summary>
    public static int TotalPixels(int width, int height)
    {
        int total = 0, levels = Levels(width, height);
        for (int i = 0; i < levels; i++)
        {
            total += width * height;
            width = Math.Max(1, width / 2);
            height = Math.Max(1, height / 2);
        }
        return total;
    }

    /// <summary>
    /// Fills the levels below the first: <paramref name="chain"/> holds level 0 (width x height, top row
    /// first) at its start and room for <see cref="TotalPixels"/>.
    /// </summary>
    public static void Build(Span<Color32> chain, int width, int height)
    {
        int source = 0, levels = Levels(width, height);
        for (int level = 1; level < levels; level++)
        {
            int w = Math.Max(1, width / 2), h = Math.Max(1, height / 2);
            int target = source + width * height;
            Halve(chain.Slice(source, width * height), width, height, chain.Slice(target, w * h), w, h);
            source = target;
            width = w;
            height = h;
        }
    }

    static void Halve(ReadOnlySpan<Color32> from, int fw, int fh, Span<Color32> to, int w, int h)
    {
        for (int y = 0; y < h; y++)
        {
            int y0 = Math.Min(2 * y, fh - 1), y1 = Math.Min(2 * y + 1, fh - 1);
            for (int x = 0; x < w; x++)
            {
                int x0 = Math.Min(2 * x, fw - 1), x1 = Math.Min(2 * x + 1, fw - 1);
                Color32 a = from[y0 * fw + x0], b = from[y0 * fw + x1], c = from[y1 * fw + x0], d = from[y1 * fw + x1];
                to[y * w + x] = new Color32(
                    (byte)((a.R + b.R + c.R + d.R + 2) >> 2),
                    (byte)((a.G + b.G + c.G + d.G + 2) >> 2),
                    (byte)((a.B + b.B + c.B + d.B + 2) >> 2),
                    (byte)((a.A + b.A + c.A + d.A + 2) >> 2));
            }
        }
    }
}
