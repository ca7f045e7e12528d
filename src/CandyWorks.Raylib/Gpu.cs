using System.Numerics;
using Raylib_cs;

namespace CandyWorks.Raylib;

/// <summary>
/// Emits textured vertices into raylib's batch. Everything is drawn in engine screen pixels (y up) under the
/// projection <see cref="DrawListRenderer"/> sets, with premultiplied colours.
/// </summary>
internal static class Gpu
{
    const int Quads = 0x0007;

    /// <summary>A colour in [0, 1] floats as premultiplied bytes.</summary>
    public static (byte R, byte G, byte B, byte A) Premultiplied(in Engine.Color c)
    {
        float a = Math.Clamp(c.A, 0f, 1f);
        return (ToByte(c.R * a), ToByte(c.G * a), ToByte(c.B * a), ToByte(a));
    }

    static byte ToByte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);

    /// <summary>Four corners in order around the quad, each with its texture coordinate.</summary>
    public static void Quad(uint texture, (byte R, byte G, byte B, byte A) color,
        Vector2 p0, Vector2 t0, Vector2 p1, Vector2 t1, Vector2 p2, Vector2 t2, Vector2 p3, Vector2 t3)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(t0.X, t0.Y); Rlgl.Vertex2f(p0.X, p0.Y);
        Rlgl.TexCoord2f(t1.X, t1.Y); Rlgl.Vertex2f(p1.X, p1.Y);
        Rlgl.TexCoord2f(t2.X, t2.Y); Rlgl.Vertex2f(p2.X, p2.Y);
        Rlgl.TexCoord2f(t3.X, t3.Y); Rlgl.Vertex2f(p3.X, p3.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// A textured triangle, sent as a quad with its last corner twice: the batch gives a new draw of another
    /// primitive the default white texture, so a triangle drawn between quads lost its picture.
    /// </summary>
    public static void Triangle(uint texture, (byte R, byte G, byte B, byte A) color,
        Vector2 p0, Vector2 t0, Vector2 p1, Vector2 t1, Vector2 p2, Vector2 t2) =>
        Quad(texture, color, p0, t0, p1, t1, p2, t2, p2, t2);

    /// <summary>A plain filled quad (the default white texture).</summary>
    public static void Solid((byte R, byte G, byte B, byte A) color, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3)
    {
        uint white = Rlgl.GetTextureIdDefault();
        Quad(white, color, p0, Vector2.Zero, p1, Vector2.Zero, p2, Vector2.Zero, p3, Vector2.Zero);
    }
}
