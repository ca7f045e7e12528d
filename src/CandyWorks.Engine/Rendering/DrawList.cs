using System.Numerics;

namespace CandyWorks.Engine;

public enum DrawKind : byte
{
    /// <summary>A rectangle filled with a picture (or plain colour when it has none).</summary>
    Quad,
    Text,
    Line,
    /// <summary>Start clipping to <see cref="DrawCommand.ClipMin"/> / <see cref="DrawCommand.ClipSize"/> (screen pixels); clips nest.</summary>
    ClipBegin,
    ClipEnd,
    /// <summary>The whole screen darkened in <see cref="DrawCommand.Color"/> except a hole.</summary>
    Overlay,
}

public enum FillMethod : byte { None, Horizontal, Vertical, Radial90, Radial180, Radial360 }

public enum TextAnchor : byte { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

/// <summary>
/// One thing to draw. Positions are screen pixels with y pointing up from the bottom-left corner.
/// A quad or text covers the local rectangle <see cref="Min"/> .. <see cref="Min"/> + <see cref="Size"/>,
/// mapped to the screen by <see cref="Transform"/>.
/// </summary>
public struct DrawCommand
{
    public DrawKind Kind;
    public Affine2D Transform;
    public Vector2 Min;
    public Vector2 Size;
    /// <summary>Tint and alpha (the alpha already multiplied by every group above).</summary>
    public Color Color;

    // Quad
    public Picture? Picture;
    /// <summary>Source rectangle in picture pixels, top-left origin (as stored).</summary>
    public int SourceX, SourceY, SourceWidth, SourceHeight;
    public bool FlipX, FlipY;
    public FillMethod Fill;
    /// <summary>0..1 of the picture shown when <see cref="Fill"/> is set.</summary>
    public float FillAmount;
    /// <summary>Where the fill starts: for horizontal 0 left, 1 right; vertical 0 bottom, 1 top; radial: the corner or edge index.</summary>
    public int FillOrigin;
    public bool FillClockwise;

    // Text
    public string? Text;
    /// <summary>Glyph size in screen pixels.</summary>
    public float FontSize;
    public TextAnchor Alignment;
    public bool Wrap;

    // Line (screen pixels)
    public Vector2 From, To;
    public float Width;

    // Clip and overlay hole (screen pixels)
    public Vector2 ClipMin, ClipSize;
    public bool HoleIsCircle;

    /// <summary>Draws the sprite's rectangle of its picture (turning its bottom-left origin into the stored top-left one).</summary>
    public void SetSource(Sprite sprite)
    {
        Picture = sprite.Picture;
        SourceX = sprite.X;
        SourceY = sprite.Picture.Height - sprite.Y - sprite.Height;
        SourceWidth = sprite.Width;
        SourceHeight = sprite.Height;
    }
}

/// <summary>The frame's drawing, in order. It is reused from frame to frame, so filling it allocates nothing once warm.</summary>
public sealed class DrawList
{
    DrawCommand[] items = new DrawCommand[256];

    public int Count { get; private set; }

    public int ScreenWidth { get; set; }
    public int ScreenHeight { get; set; }

    /// <summary>The colour behind everything.</summary>
    public Color Background { get; set; } = Color.White;

    public ref DrawCommand this[int index] => ref items[index];

    public void Clear() => Count = 0;

    /// <summary>Appends a command and returns it to fill in.</summary>
    public ref DrawCommand Add(DrawKind kind)
    {
        if (Count == items.Length) Array.Resize(ref items, items.Length * 2);
        ref var c = ref items[Count++];
        c = default;
        c.Kind = kind;
        c.Color = Color.White;
        c.Transform = Affine2D.Identity;
        return ref c;
    }
}
