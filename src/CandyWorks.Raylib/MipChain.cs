using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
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
        // Below two columns the edge repeats; from two on, every box lies inside the level above.
        bool vector = fw >= 2 && Sse2.IsSupported;
        for (int y = 0; y < h; y++)
        {
            int y0 = Math.Min(2 * y, fh - 1), y1 = Math.Min(2 * y + 1, fh - 1);
            int x = vector ? HalveRow(from.Slice(y0 * fw, fw), from.Slice(y1 * fw, fw), to.Slice(y * w, w)) : 0;
            for (; x < w; x++)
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

    // Four pixels of the row below from eight of each of the two rows above, as far as whole groups reach; the
    // count done. Channels widen to 16 bits, so the two pixels of a box's row sit in the two 64-bit halves.
    static int HalveRow(ReadOnlySpan<Color32> top, ReadOnlySpan<Color32> bottom, Span<Color32> to)
    {
        ref byte a = ref Unsafe.As<Color32, byte>(ref MemoryMarshal.GetReference(top));
        ref byte b = ref Unsafe.As<Color32, byte>(ref MemoryMarshal.GetReference(bottom));
        ref byte t = ref Unsafe.As<Color32, byte>(ref MemoryMarshal.GetReference(to));
        var two = Vector128.Create((ushort)2);
        int x = 0;
        for (; x + 4 <= to.Length && 2 * x + 8 <= top.Length; x += 4)
        {
            nuint at = (nuint)(8 * x);
            var (a0, a1) = Vector128.Widen(Vector128.LoadUnsafe(ref a, at));
            var (a2, a3) = Vector128.Widen(Vector128.LoadUnsafe(ref a, at + 16));
            var (b0, b1) = Vector128.Widen(Vector128.LoadUnsafe(ref b, at));
            var (b2, b3) = Vector128.Widen(Vector128.LoadUnsafe(ref b, at + 16));
            // Each sum holds two columns of one box pair; its halves side by side give the boxes.
            Vector128<ulong> s0 = (a0 + b0).AsUInt64(), s1 = (a1 + b1).AsUInt64(), s2 = (a2 + b2).AsUInt64(), s3 = (a3 + b3).AsUInt64();
            var p01 = Sse2.UnpackLow(s0, s1).AsUInt16() + Sse2.UnpackHigh(s0, s1).AsUInt16();
            var p23 = Sse2.UnpackLow(s2, s3).AsUInt16() + Sse2.UnpackHigh(s2, s3).AsUInt16();
            Vector128.Narrow((p01 + two) >>> 2, (p23 + two) >>> 2).StoreUnsafe(ref t, (nuint)(4 * x));
        }
        return x;
    }
}
