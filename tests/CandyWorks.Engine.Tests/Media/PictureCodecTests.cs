/*
 * Checks PictureCodec between Picture, PNG bytes, files on disk and Skia bitmaps. Noise makes the
 * test pictures, which go out through one method and come back through its counterpart to be
 * compared pixel by pixel. The row order is checked against Skia itself, and bad input against the
 * way each entry point reports it: TryDecode by a reason, Decode by an exception, Load by null and
 * a log line.
 */
using CandyWorks.Engine;
using SkiaSharp;

namespace CandyWorks.Engine.Tests.Media;

public class PictureCodecTests
{
    /// <summary>
    /// The same seed gives the same pixels, so a failure can be repeated. Pixels 0, 5, 10 get alpha
    /// 0 and pixels 1, 6, 11 alpha 255; the others take a random alpha.
    /// </summary>
    static Picture Noise(int width, int height, int seed)
    {
        var random = new Random(seed);
        var picture = new Picture(width, height, "noise");
        var bytes = new byte[4];
        for (int i = 0; i < picture.Pixels.Length; i++)
        {
            random.NextBytes(bytes);
            // Every few pixels fully transparent or fully opaque, with colour kept behind a zero alpha.
            byte a = (i % 5) switch { 0 => 0, 1 => 255, _ => bytes[3] };
            picture.Pixels[i] = new Color32(bytes[0], bytes[1], bytes[2], a);
        }
        return picture;
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 7)]
    [InlineData(64, 33)]
    [InlineData(257, 2)]
    public void A_png_round_trip_keeps_every_pixel(int width, int height)
    {
        // The seed comes from the size, so each case has its own pixels: 3 x 7 uses 3 * 31 + 7 =
        // 100.
        var picture = Noise(width, height, width * 31 + height);
        var back = PictureCodec.Decode(PictureCodec.EncodePng(picture), "back");
        Assert.Equal(width, back.Width);
        Assert.Equal(height, back.Height);
        Assert.Equal("back", back.Name);
        for (int i = 0; i < picture.Pixels.Length; i++)
            Assert.True(picture.Pixels[i] == back.Pixels[i], $"pixel {i}: {picture.Pixels[i]} came back as {back.Pixels[i]}");
    }

    [Fact]
    public void The_bottom_left_pixel_is_the_bottom_left_of_the_file()
    {
        var picture = new Picture(4, 3);
        picture.SetPixel(0, 0, new Color32(255, 0, 0, 255));
        picture.SetPixel(3, 2, new Color32(0, 0, 255, 255));
        // Skia reads the file here, not PictureCodec.Decode, because a flip made in both encoding
        // and decoding would cancel out and go unseen.
        using var bitmap = SKBitmap.Decode(PictureCodec.EncodePng(picture));
        Assert.Equal(new SKColor(255, 0, 0, 255), bitmap.GetPixel(0, 2));   // file rows run top down
        Assert.Equal(new SKColor(0, 0, 255, 255), bitmap.GetPixel(3, 0));
    }

    [Fact]
    public void Damaged_empty_or_oversized_files_are_refused_with_a_reason()
    {
        Assert.False(PictureCodec.TryDecode([], out _, out var empty));
        Assert.Equal("no image data", empty);
        Assert.False(PictureCodec.TryDecode("not a picture at all"u8.ToArray(), out var none, out var error));
        Assert.Null(none);
        Assert.Equal("not an image", error);
        var png = PictureCodec.EncodePng(Noise(40, 30, 1));
        // Half a PNG still begins like one, so it gets a different reason from the text above.
        Assert.False(PictureCodec.TryDecode(png[..(png.Length / 2)], out _, out var cut));
        Assert.Contains("could not be decoded", cut);
        // One less than the width of 40, so the limit is only just broken.
        Assert.False(PictureCodec.TryDecode(png, out _, out var big, maxWidth: 39));
        Assert.Contains("40 x 30", big);
        Assert.Throws<InvalidDataException>(() => PictureCodec.Decode(png, maxHeight: 10));
    }

    [Fact]
    public void Files_are_saved_whole_and_loaded_back()
    {
        using var host = new HeadlessHost();
        var path = Path.Combine(host.Runtime.Folders.PersistentData, "pics", "Test.png");
        var picture = Noise(9, 5, 3);
        PictureCodec.SavePng(picture, path);
        Assert.False(File.Exists(path + ".tmp"));
        var back = PictureCodec.Load(path)!;
        Assert.Equal("Test", back.Name);
        Assert.Equal(picture.Pixels, back.Pixels);
        Assert.Null(PictureCodec.Load(Path.Combine(host.Runtime.Folders.PersistentData, "missing.png")));
        // Load answers null for a damaged file just as for a missing one; the log entry is what
        // tells of the damage.
        File.WriteAllText(path, "damaged");
        Assert.Null(PictureCodec.Load(path));
        Assert.True(host.Log.Contains("could not read picture"));
    }

    [Fact]
    public void Bitmaps_to_draw_on_carry_the_pixels_both_ways()
    {
        var picture = Noise(6, 4, 5);
        using var bitmap = PictureCodec.ToBitmap(picture);
        // Premultiplied storage would lose the colour that Noise keeps behind a zero alpha.
        Assert.Equal(SKAlphaType.Unpremul, bitmap.AlphaType);
        var back = PictureCodec.FromBitmap(bitmap, "b");
        Assert.Equal(picture.Pixels, back.Pixels);
        // Another byte order and alpha type than Color32 has. At alpha 255 premultiplying changes
        // nothing, so the colour must come back exactly.
        using var premul = new SKBitmap(new SKImageInfo(1, 1, SKColorType.Bgra8888, SKAlphaType.Premul));
        premul.SetPixel(0, 0, new SKColor(200, 100, 50, 255));
        Assert.Equal(new Color32(200, 100, 50, 255), PictureCodec.FromBitmap(premul).GetPixel(0, 0));
    }
}
