using System.Numerics;

namespace CandyWorks.Engine;

/// <summary>A whole picture (or the part given by <see cref="UvMin"/> and <see cref="UvSize"/>) drawn over the rectangle.</summary>
public class RawImage : Graphic
{
    /// <summary>What is drawn; none draws the plain colour.</summary>
    public Picture? Picture;

    /// <summary>Lower-left corner of the part shown, in fractions of the picture (0, 0 is the bottom-left).</summary>
    public Vector2 UvMin;

    /// <summary>Size of the part shown, in fractions of the picture.</summary>
    public Vector2 UvSize = Vector2.One;

    public override void Draw(in UiDrawContext context, DrawList list)
    {
        if (Color.A * context.Alpha <= 0f) return;
        var (min, size) = Rect.LocalRect;
        ref var c = ref AddQuad(context, list, min, size);
        var p = Picture;
        if (p is null) return;
        c.Picture = p;
        c.SourceX = (int)MathF.Round(UvMin.X * p.Width);
        c.SourceWidth = (int)MathF.Round(UvSize.X * p.Width);
        c.SourceHeight = (int)MathF.Round(UvSize.Y * p.Height);
        c.SourceY = p.Height - (int)MathF.Round(UvMin.Y * p.Height) - c.SourceHeight;
    }
}
