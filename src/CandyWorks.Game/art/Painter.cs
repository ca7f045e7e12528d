using System.Runtime.InteropServices;
using CandyWorks.Engine;
using SkiaSharp;

namespace CandyWorks.Game.Art;

/// <summary>
/// Draws the game's flat, rounded, outlined shapes into a picture. Coordinates are design units with x right
/// and y down from the top-left corner; the picture has <c>scale</c> pixels per unit. Every filled shape gets a
/// thick outline in the darker shade of its fill unless told otherwise.
/// </summary>
public sealed class Painter : IDisposable
{
    readonly SKBitmap bitmap;
    readonly SKCanvas canvas;
    readonly float scale;

    public Painter(int width, int height, float scale = 1f)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a picture needs a positive size");
        Width = width;
        Height = height;
        this.scale = scale;
        bitmap = new SKBitmap(new SKImageInfo(PixelWidth, PixelHeight, SKColorType.Rgba8888, SKAlphaType.Premul));
        canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(scale);
        Outline = Math.Clamp(MathF.Min(width, height) / 34f, 3f, 10f);
    }

    /// <summary>Width in design units.</summary>
    public float Width { get; }

    /// <summary>Height in design units.</summary>
    public float Height { get; }

    public int PixelWidth => Math.Max(1, (int)MathF.Ceiling(Width * scale));
    public int PixelHeight => Math.Max(1, (int)MathF.Ceiling(Height * scale));

    /// <summary>The outline width used when a call does not give one.</summary>
    public float Outline { get; set; }

    /// <summary>Fills the shape and outlines it with the fill's darker shade (width <see cref="Outline"/>).</summary>
    public void Draw(Shape shape, Fill fill) => Draw(shape, fill, Outline);

    /// <summary>Fills the shape and outlines it; an outline of 0 draws none.</summary>
    public void Draw(Shape shape, Fill fill, float outline)
    {
        FillOnly(shape, fill);
        if (outline > 0) Stroke(shape, fill.OutlineColor, outline);
    }

    public void FillOnly(Shape shape, Fill fill)
    {
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill, Color = Sk(fill.From) };
        using var shader = MakeShader(fill, shape.Path.Bounds);
        if (shader != null) paint.Shader = shader;
        canvas.DrawPath(shape.Path, paint);
    }

    public void Stroke(Shape shape, Color color, float width)
    {
        using var paint = StrokePaint(color, width);
        canvas.DrawPath(shape.Path, paint);
    }

    /// <summary>A straight line with round ends.</summary>
    public void Line(float x1, float y1, float x2, float y2, Color color, float width)
    {
        using var paint = StrokePaint(color, width);
        canvas.DrawLine(x1, y1, x2, y2, paint);
    }

    /// <summary>A soft shadow of the shape, offset down and blurred, in translucent plum.</summary>
    public void Shadow(Shape shape, float dy = 8, float blur = 6, float alpha = 0.22f)
    {
        using var soft = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        using var paint = new SKPaint { IsAntialias = true, Color = Sk(Palette.Plum.WithAlpha(alpha)), MaskFilter = soft };
        canvas.Save();
        canvas.Translate(0, dy);
        canvas.DrawPath(shape.Path, paint);
        canvas.Restore();
    }

    /// <summary>A soft oval shadow on the ground under an object.</summary>
    public void GroundShadow(float cx, float cy, float rx, float ry, float alpha = 0.2f)
    {
        using var soft = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, MathF.Max(2, ry * 0.35f));
        using var paint = new SKPaint { IsAntialias = true, Color = Sk(Palette.Plum.WithAlpha(alpha)), MaskFilter = soft };
        canvas.DrawOval(cx, cy, rx, ry, paint);
    }

    /// <summary>The soft lighter oval near the top of a shape that makes it look round and touchable.</summary>
    public void Highlight(Shape shape, float strength = 0.55f)
    {
        var b = shape.Path.Bounds;
        Highlight(shape, b.MidX - b.Width * 0.08f, b.Top + b.Height * 0.24f, b.Width * 0.3f, b.Height * 0.12f, strength);
    }

    /// <summary>A lighter oval at a chosen place, kept inside the shape.</summary>
    public void Highlight(Shape shape, float cx, float cy, float rx, float ry, float strength = 0.55f)
    {
        using (Clip(shape))
        {
            using var paint = new SKPaint { IsAntialias = true };
            using var shader = SKShader.CreateRadialGradient(new SKPoint(0, 0), 1,
                [Sk(Palette.White.WithAlpha(strength)), Sk(Palette.White.WithAlpha(0))], [0.35f, 1f], SKShaderTileMode.Clamp,
                SKMatrix.CreateScale(MathF.Max(rx, 0.01f), MathF.Max(ry, 0.01f)).PostConcat(SKMatrix.CreateTranslation(cx, cy)));
            paint.Shader = shader;
            canvas.DrawOval(cx, cy, rx, ry, paint);
        }
    }

    /// <summary>A round glow of the colour fading to nothing at radius <paramref name="r"/>.</summary>
    public void Glow(float cx, float cy, float r, Color color)
    {
        using var paint = new SKPaint { IsAntialias = true };
        using var shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), r,
            [Sk(color), Sk(color.WithAlpha(0))], null, SKShaderTileMode.Clamp);
        paint.Shader = shader;
        canvas.DrawCircle(cx, cy, r, paint);
    }

    /// <summary>Fills the shape only where something is drawn already (a stain on an object, never beside it).</summary>
    public void FillOnDrawn(Shape shape, Fill fill)
    {
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill, Color = Sk(fill.From), BlendMode = SKBlendMode.SrcATop };
        using var shader = MakeShader(fill, shape.Path.Bounds);
        if (shader != null) paint.Shader = shader;
        canvas.DrawPath(shape.Path, paint);
    }

    /// <summary>
    /// Takes the colour out of everything drawn so far down to <paramref name="saturation"/> (1 keeps it, 0 leaves
    /// greys) and moves it <paramref name="amount"/> of the way toward <paramref name="tint"/>, keeping its alpha.
    /// </summary>
    public void Recolour(float saturation, Color tint, float amount)
    {
        canvas.Flush();
        using var snapshot = SKImage.FromBitmap(bitmap);
        // Luminance weights for the grey each colour fades toward.
        float s = saturation, k = 1 - amount;
        float r = 0.299f * (1 - s), g = 0.587f * (1 - s), b = 0.114f * (1 - s);
        var t = tint.To32();
        float[] matrix =
        [
            k * (r + s), k * g, k * b, 0, amount * t.R / 255f,
            k * r, k * (g + s), k * b, 0, amount * t.G / 255f,
            k * r, k * g, k * (b + s), 0, amount * t.B / 255f,
            0, 0, 0, 1, 0,
        ];
        using var filter = SKColorFilter.CreateColorMatrix(matrix);
        using var paint = new SKPaint { ColorFilter = filter, BlendMode = SKBlendMode.Src };
        canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(snapshot, 0, 0, paint);
        canvas.Restore();
    }

    /// <summary>Restricts drawing to the shape until the scope is disposed.</summary>
    public CanvasScope Clip(Shape shape)
    {
        var scope = new CanvasScope(canvas);
        canvas.ClipPath(shape.Path, SKClipOperation.Intersect, true);
        return scope;
    }

    /// <summary>Moves the origin to (x, y), then rotates and scales about it, until the scope is disposed.</summary>
    public CanvasScope Transform(float x, float y, float degrees = 0, float scaleBy = 1)
    {
        var scope = new CanvasScope(canvas);
        canvas.Translate(x, y);
        if (degrees != 0) canvas.RotateDegrees(degrees);
        if (scaleBy != 1) canvas.Scale(scaleBy);
        return scope;
    }

    /// <summary>Mirrors left and right about the vertical middle until the scope is disposed.</summary>
    public CanvasScope MirrorX()
    {
        var scope = new CanvasScope(canvas);
        canvas.Translate(Width, 0);
        canvas.Scale(-1, 1);
        return scope;
    }

    /// <summary>
    /// Text centred on (cx, cy), bold, shrunk to fit <paramref name="maxWidth"/> when given; with an outline
    /// width above 0 the letters get a rim in <paramref name="outlineColor"/> (by default the text colour's darker shade).
    /// </summary>
    public void Label(string text, float cx, float cy, float size, Color color, float outline = 0, Color? outlineColor = null, float maxWidth = 0)
    {
        if (string.IsNullOrEmpty(text)) return;
        using var font = new SKFont(Fonts.For(text), size) { Edging = SKFontEdging.Antialias, Subpixel = true };
        float width = font.MeasureText(text);
        if (maxWidth > 0 && width > maxWidth)
        {
            font.Size = size * maxWidth / width;
            width = maxWidth;
        }
        var metrics = font.Metrics;
        float baseline = cy - (metrics.Ascent + metrics.Descent) / 2f;
        if (outline > 0)
        {
            using var rim = StrokePaint(outlineColor ?? Palette.Outline(color), outline);
            canvas.DrawText(text, cx, baseline, SKTextAlign.Center, font, rim);
        }
        using var paint = new SKPaint { IsAntialias = true, Color = Sk(color) };
        canvas.DrawText(text, cx, baseline, SKTextAlign.Center, font, paint);
    }

    /// <summary>How wide <see cref="Label"/> writes the text at that size.</summary>
    public static float MeasureText(string text, float size)
    {
        using var font = new SKFont(Fonts.For(text), size);
        return font.MeasureText(text);
    }

    /// <summary>The drawing so far as an engine picture (unpremultiplied RGBA, top row first).</summary>
    public Picture ToPicture(string name)
    {
        var picture = new Picture(PixelWidth, PixelHeight, name);
        CopyPixels(picture.Pixels);
        return picture;
    }

    /// <summary>The drawing so far into <paramref name="target"/> (unpremultiplied RGBA, top row first; at least <see cref="PixelWidth"/> x <see cref="PixelHeight"/>).</summary>
    public void CopyPixels(Color32[] target) => CopyPixels(target.AsSpan());

    /// <inheritdoc cref="CopyPixels(Color32[])"/>
    public unsafe void CopyPixels(Span<Color32> target)
    {
        if (target.Length < PixelWidth * PixelHeight) throw new ArgumentException("the target is smaller than the drawing", nameof(target));
        canvas.Flush();
        var info = new SKImageInfo(PixelWidth, PixelHeight, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        fixed (Color32* data = target)
        {
            using var pixmap = bitmap.PeekPixels();
            if (!pixmap.ReadPixels(info, (nint)data, info.RowBytes, 0, 0))
                throw new InvalidOperationException("could not read the painted pixels");
        }
    }

    public void Dispose()
    {
        canvas.Dispose();
        bitmap.Dispose();
    }

    SKPaint StrokePaint(Color color, float width) => new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeJoin = SKStrokeJoin.Round,
        StrokeCap = SKStrokeCap.Round,
        Color = Sk(color),
    };

    static SKShader? MakeShader(Fill fill, SKRect b) => fill.Kind switch
    {
        FillKind.Vertical => SKShader.CreateLinearGradient(new SKPoint(b.MidX, b.Top), new SKPoint(b.MidX, b.Bottom),
            [Sk(fill.From), Sk(fill.To)], null, SKShaderTileMode.Clamp),
        FillKind.Horizontal => SKShader.CreateLinearGradient(new SKPoint(b.Left, b.MidY), new SKPoint(b.Right, b.MidY),
            [Sk(fill.From), Sk(fill.To)], null, SKShaderTileMode.Clamp),
        FillKind.Radial => SKShader.CreateRadialGradient(new SKPoint(b.MidX, b.MidY), MathF.Max(1, MathF.Max(b.Width, b.Height) * 0.5f),
            [Sk(fill.From), Sk(fill.To)], null, SKShaderTileMode.Clamp),
        _ => null,
    };

    internal static SKColor Sk(Color c)
    {
        var b = c.To32();
        return new SKColor(b.R, b.G, b.B, b.A);
    }
}
