namespace CandyWorks.Raylib;

/// <summary>Where a character's picture sits in a font atlas, and how it is placed on the pen line (atlas pixels).</summary>
public struct Glyph
{
    /// <summary>The atlas texture.</summary>
    public uint Texture;
    /// <summary>The atlas's glyph size: placement values scale by font size / this.</summary>
    public float BaseSize;
    /// <summary>The box to draw, relative to the pen (x right) and the line's top (y down).</summary>
    public float Left, Top, Width, Height;
    /// <summary>Texture coordinates of the box, top-left and bottom-right.</summary>
    public float U0, V0, U1, V1;
    public float Advance;
}
