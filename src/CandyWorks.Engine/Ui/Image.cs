using System.Numerics;

namespace CandyWorks.Engine;

/// <summary>How an image covers its rectangle.</summary>
public enum ImageType
{
    /// <summary>The whole sprite stretched over the rectangle.</summary>
    Simple,
    /// <summary>Part of the sprite, by <see cref="Image.FillMethod"/>, <see cref="Image.FillOrigin"/> and <see cref="Image.FillAmount"/>.</summary>
    Filled,
}

/// <summary>
/// A sprite (or a plain colour when it has none) drawn over the node's rectangle. A filled image shows part
/// of its sprite. With <see cref="AlphaHitTestMinimumThreshold"/> above 0 the pointer only hits where the
/// sprite's picture is at least that opaque.
/// </summary>
public class Image : Graphic
{
    /// <summary>What is drawn; none draws the plain colour.</summary>
    public Sprite? Sprite;

    public ImageType Type;

    /// <summary>Used when <see cref="Type"/> is <see cref="ImageType.Filled"/>.</summary>
    public FillMethod FillMethod = FillMethod.Radial360;

    /// <summary>Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top. Radial: the corner or edge the fill starts from.</summary>
    public int FillOrigin;

    /// <summary>Radial fills turn clockwise from their origin.</summary>
    public bool FillClockwise = true;

    [Serialized] float fillAmount = 1f;

    /// <summary>0 to 1: how much of a filled image shows.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Keep the sprite's proportions inside the rectangle (placed by the pivot).</summary>
    public bool PreserveAspect;

    /// <summary>Pixels of the sprite less opaque than this (0 to 1) let the pointer through; 0 hits the whole rectangle.</summary>
    public float AlphaHitTestMinimumThreshold;

    /// <summary>Sizes the rectangle to the sprite's pixels (one UI unit per pixel at 100 pixels per unit).</summary>
    public void SetNativeSize()
    {
        if (Sprite is null) return;
        float k = 100f / Sprite.PixelsPerUnit;
        Rect.SetSize(new Vector2(Sprite.Width * k, Sprite.Height * k));
    }

    /// <summary>The part of the rectangle the sprite covers (smaller than the rectangle when the aspect is kept).</summary>
    public (Vector2 Min, Vector2 Size) DrawnRect
    {
        get
        {
            var (min, size) = Rect.LocalRect;
            if (!PreserveAspect || Sprite is null || Sprite.Height == 0 || size.Y == 0 || size.X == 0) return (min, size);
            float spriteRatio = Sprite.Width / (float)Sprite.Height;
            float rectRatio = size.X / size.Y;
            var pivot = Rect.Pivot;
            if (rectRatio > spriteRatio)
            {
                float w = size.Y * spriteRatio;
                min.X += (size.X - w) * pivot.X;
                size.X = w;
            }
            else
            {
                float h = size.X / spriteRatio;
                min.Y += (size.Y - h) * pivot.Y;
                size.Y = h;
            }
            return (min, size);
        }
    }

    public override void Draw(in UiDrawContext context, DrawList list)
    {
        if (Color.A * context.Alpha <= 0f) return;
        if (Type == ImageType.Filled && FillMethod != FillMethod.None && fillAmount <= 0f) return;
        var (min, size) = DrawnRect;
        ref var c = ref AddQuad(context, list, min, size);
        var sprite = Sprite;
        if (sprite is not null) c.SetSource(sprite);
        if (Type == ImageType.Filled && FillMethod != FillMethod.None)
        {
            c.Fill = FillMethod;
            c.FillAmount = fillAmount;
            c.FillOrigin = FillOrigin;
            c.FillClockwise = FillClockwise;
        }
    }

    public override bool HitTest(Vector2 local, Vector2 screen)
    {
        if (!base.HitTest(local, screen)) return false;
        if (AlphaHitTestMinimumThreshold <= 0f || Sprite is null) return true;
        if (AlphaHitTestMinimumThreshold > 1f) return false;
        var (min, size) = DrawnRect;
        if (size.X <= 0 || size.Y <= 0) return false;
        float u = (local.X - min.X) / size.X, v = (local.Y - min.Y) / size.Y;
        if (u < 0 || v < 0 || u > 1 || v > 1) return false;
        var s = Sprite;
        int px = s.X + Math.Min(s.Width - 1, (int)(u * s.Width));
        int py = s.Y + Math.Min(s.Height - 1, (int)(v * s.Height));
        return s.Picture.GetPixel(px, py).A / 255f >= AlphaHitTestMinimumThreshold;
    }
}
