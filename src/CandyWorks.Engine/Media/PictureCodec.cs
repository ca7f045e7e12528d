using System.Runtime.InteropServices;
using SkiaSharp;

namespace CandyWorks.Engine;

/// <summary>
/// Pictures to and from image files. Pixels stay unpremultiplied all the way, so a PNG round trip
/// gives back every pixel exactly, transparent ones included. Decoding reads PNG and whatever else
/// the image library knows (JPEG, WebP, GIF ...).
/// </summary>
[OffFrame]
public static class PictureCodec
{
    /// <summary>The largest width or height decoded unless a caller says otherwise.</summary>
    public const int DefaultMaxSide = 8192;

    static SKImageInfo Info(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);

    /// <summary>The PNG file of a picture.</summary>
    public static byte[] EncodePng(Picture picture)
    {
        var pin = GCHandle.Alloc(picture.Pixels, GCHandleType.Pinned);
        try
        {
            using var pixmap = new SKPixmap(Info(picture.Width, picture.Height), pin.AddrOfPinnedObject(), picture.Width * 4);
            using var data = pixmap.Encode(SKPngEncoderOptions.Default)
                ?? throw new InvalidOperationException($"could not encode picture {picture.Name} as PNG");
            return data.ToArray();
        }
        finally
        {
            pin.Free();
        }
    }

    /// <summary>Decodes an image file; throws <see cref="InvalidDataException"/> when it is not one or is too large.</summary>
    public static Picture Decode(byte[] data, string name = "", int maxWidth = DefaultMaxSide, int maxHeight = DefaultMaxSide) =>
        TryDecode(data, out var picture, out var error, name, maxWidth, maxHeight) ? picture! : throw new InvalidDataException(error);

    /// <summary>Decodes an image file; false (with the reason) when the data is no image, is damaged or exceeds the size limits.</summary>
    public static bool TryDecode(byte[] data, out Picture? picture, out string error, string name = "", int maxWidth = DefaultMaxSide, int maxHeight = DefaultMaxSide)
    {
        picture = null;
        if (data.Length == 0) { error = "no image data"; return false; }
        using var skData = SKData.CreateCopy(data);
        using var codec = SKCodec.Create(skData);
        if (codec is null) { error = "not an image"; return false; }
        int width = codec.Info.Width, height = codec.Info.Height;
        if (width <= 0 || height <= 0) { error = "the image has no pixels"; return false; }
        if (width > maxWidth || height > maxHeight) { error = $"the image is {width} x {height}, more than {maxWidth} x {maxHeight}"; return false; }
        var result = new Picture(width, height, name);
        var pin = GCHandle.Alloc(result.Pixels, GCHandleType.Pinned);
        try
        {
            var status = codec.GetPixels(Info(width, height), pin.AddrOfPinnedObject());
            if (status != SKCodecResult.Success) { error = $"the image could not be decoded ({status})"; return false; }
        }
        finally
        {
            pin.Free();
        }
        picture = result;
        error = "";
        return true;
    }

    /// <summary>Writes a picture as a PNG file (through a temporary file, so a crash never leaves half a file).</summary>
    public static void SavePng(Picture picture, string path)
    {
        var bytes = EncodePng(picture);
        var dir = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        string temp = path + ".tmp";
        File.WriteAllBytes(temp, bytes);
        File.Move(temp, path, overwrite: true);
    }

    /// <summary>Reads an image file; null when it does not exist or cannot be decoded (the reason is logged).</summary>
    public static Picture? Load(string path, int maxWidth = DefaultMaxSide, int maxHeight = DefaultMaxSide)
    {
        if (!File.Exists(path)) return null;
        var bytes = File.ReadAllBytes(path);
        if (TryDecode(bytes, out var picture, out var error, Path.GetFileNameWithoutExtension(path), maxWidth, maxHeight)) return picture;
        Log.Warning($"could not read picture {path}: {error}");
        return null;
    }

    /// <summary>A copy of the picture as a bitmap to draw on (unpremultiplied RGBA).</summary>
    public static SKBitmap ToBitmap(Picture picture)
    {
        var bitmap = new SKBitmap(Info(picture.Width, picture.Height));
        MemoryMarshal.AsBytes(picture.Pixels.AsSpan()).CopyTo(bitmap.GetPixelSpan());
        return bitmap;
    }

    /// <summary>A picture with the bitmap's pixels, converted to unpremultiplied RGBA when they are held otherwise.</summary>
    public static Picture FromBitmap(SKBitmap bitmap, string name = "")
    {
        var picture = new Picture(bitmap.Width, bitmap.Height, name);
        var pin = GCHandle.Alloc(picture.Pixels, GCHandleType.Pinned);
        try
        {
            using var pixmap = bitmap.PeekPixels() ?? throw new InvalidOperationException("the bitmap has no pixels to read");
            if (!pixmap.ReadPixels(Info(bitmap.Width, bitmap.Height), pin.AddrOfPinnedObject(), bitmap.Width * 4, 0, 0))
                throw new InvalidOperationException("could not read the bitmap's pixels");
        }
        finally
        {
            pin.Free();
        }
        return picture;
    }
}
