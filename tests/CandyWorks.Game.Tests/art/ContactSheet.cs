using CandyWorks.Engine;
using CandyWorks.Game.Art;
using SkiaSharp;

namespace CandyWorks.Game.Tests.Art;

/// <summary>
/// Lays pictures out on one sheet, each in a cell on a light checkerboard with its name under it, and writes a
/// PNG: the way to look at all the art at once. Set CANDYWORKS_CONTACT_SHEET to a path to keep the sheet.
/// </summary>
public static class ContactSheet
{
    const int Label = 34, MaxColumns = 8;

    /// <summary>The side of one cell in pixels.</summary>
    public const int DefaultCell = 220;

    public static void Write(string path, IReadOnlyList<string> names, int cell = DefaultCell)
    {
        using var data = Render(names, cell);
        using var file = File.Create(path);
        data.SaveTo(file);
    }

    public static SKData Render(IReadOnlyList<string> names, int cell = DefaultCell)
    {
        int columns = Columns(names.Count), rows = (names.Count + columns - 1) / columns;
        using var bitmap = new SKBitmap(columns * cell, Math.Max(1, rows) * (cell + Label));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(new SKColor(250, 250, 250));
        using var light = new SKPaint { Color = new SKColor(236, 236, 240) };
        using var text = new SKPaint { Color = new SKColor(74, 44, 79), IsAntialias = true };
        using var font = new SKFont(SKTypeface.FromFamilyName("Noto Sans CJK SC") ?? SKTypeface.Default, 17);
        for (int i = 0; i < names.Count; i++)
        {
            int x = i % columns * cell, y = i / columns * (cell + Label);
            for (int cy = 0; cy < cell; cy += 20)
                for (int cx = (cy / 20) % 2 * 20; cx < cell; cx += 40)
                    canvas.DrawRect(x + cx, y + cy, 20, 20, light);
            var picture = PictureCatalog.Get(names[i]);
            using var image = ToImage(picture);
            float fit = MathF.Min(1f, (cell - 12f) / MathF.Max(picture.Width, picture.Height));
            float w = picture.Width * fit, h = picture.Height * fit;
            canvas.DrawImage(image, SKRect.Create(x + (cell - w) / 2, y + (cell - h) / 2, w, h), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            string caption = names[i] + "  " + picture.Width + "x" + picture.Height;
            canvas.DrawText(caption, x + cell / 2f, y + cell + 22, SKTextAlign.Center, font, text);
        }
        using var snapshot = SKImage.FromBitmap(bitmap);
        return snapshot.Encode(SKEncodedImageFormat.Png, 100);
    }

    /// <summary>Columns of a sheet of that many pictures: up to eight.</summary>
    public static int Columns(int count) => Math.Clamp(count, 1, MaxColumns);

    static SKImage ToImage(Picture picture)
    {
        var info = new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var bytes = new byte[picture.Pixels.Length * 4];
        for (int i = 0; i < picture.Pixels.Length; i++)
        {
            var c = picture.Pixels[i];
            bytes[i * 4] = c.R; bytes[i * 4 + 1] = c.G; bytes[i * 4 + 2] = c.B; bytes[i * 4 + 3] = c.A;
        }
        using var data = SKData.CreateCopy(bytes);
        return SKImage.FromPixels(info, data, info.RowBytes);
    }
}
