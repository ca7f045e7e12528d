using System.Numerics;
using CandyWorks.Engine;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace CandyWorks.Raylib;

/// <summary>
/// Draws an engine <see cref="DrawList"/> with raylib. The projection is set to the list's screen pixels with
/// y up, so commands are drawn as given; quads and glyphs go through their affine transform corner by
/// corner (any rotation, scale, mirror or skew), blended premultiplied. Clips are scissor rectangles that
/// intersect when nested. Must run on the window's thread between BeginDrawing and EndDrawing.
/// </summary>
public sealed class DrawListRenderer : IDisposable
{
    const int MaxClipDepth = 64;
    const int HoleSegments = 96;

    readonly TextureCache textures = new();
    readonly TextRenderer text;
    readonly (int X, int Y, int W, int H)[] clips = new (int, int, int, int)[MaxClipDepth];
    int clipDepth, clipOverflow;
    long frame;
    bool sceneBegan;
    float scaleX = 1, scaleY = 1;

    public DrawListRenderer(FontSet fonts) => text = new TextRenderer(fonts);

    public TextureCache Textures => textures;

    public TextRenderer Text => text;

    /// <summary>Draw commands in the last list.</summary>
    public int LastCommandCount { get; private set; }

    /// <summary>
    /// Clears to the list's background and draws every command. With <paramref name="complete"/> every picture
    /// is uploaded before drawing; otherwise new pictures may come in over the next frames (see <see cref="TextureCache.Prefetch"/>).
    /// </summary>
    public void Draw(DrawList list, int renderWidth, int renderHeight, bool complete = true)
    {
        frame++;
        int sw = Math.Max(1, list.ScreenWidth), sh = Math.Max(1, list.ScreenHeight);
        scaleX = renderWidth / (float)sw;
        scaleY = renderHeight / (float)sh;
        if (sceneBegan)
        {
            sceneBegan = false;
            textures.KeepOnly(list, frame);
        }
        textures.Prefetch(list, complete);
        var bg = list.Background;
        RL.ClearBackground(new Raylib_cs.Color(Byte(bg.R), Byte(bg.G), Byte(bg.B), (byte)255));

        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, sw, 0, sh, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        // Mirrored objects turn their triangles around; nothing here has a back to hide.
        Rlgl.DisableBackfaceCulling();
        RL.BeginBlendMode(BlendMode.AlphaPremultiply);

        clipDepth = clipOverflow = 0;
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            ref readonly var c = ref list[i];
            switch (c.Kind)
            {
                case DrawKind.Quad: DrawQuad(in c); break;
                case DrawKind.Text: text.Draw(in c); break;
                case DrawKind.Line: DrawLine(in c); break;
                case DrawKind.ClipBegin: PushClip(in c); break;
                case DrawKind.ClipEnd: PopClip(); break;
                case DrawKind.Overlay: DrawOverlay(in c, sw, sh); break;
            }
        }
        if (clipDepth > 0 || clipOverflow > 0)
        {
            clipDepth = clipOverflow = 0;
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableScissorTest();
        }
        LastCommandCount = count;

        RL.EndBlendMode();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.PopMatrix();
    }

    /// <summary>Says the frame about to be drawn is a new scene's first: textures it does not draw are let go first.</summary>
    public void SceneBegan() => sceneBegan = true;

    /// <summary>
    /// Between frames: new glyphs into the atlases, the textures of a scene just left and long-unused ones out;
    /// <paramref name="workMs"/> is what the frame's work took.
    /// </summary>
    public void EndFrame(double workMs = 0)
    {
        text.Fonts.ApplyRequests();
        textures.EndFrame(workMs);
        if (frame % 60 == 0) textures.Sweep(frame);
    }

    static byte Byte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);

    void DrawQuad(in DrawCommand c)
    {
        var color = Gpu.Premultiplied(c.Color);
        if (color.A == 0) return;
        uint tex;
        float uL, uR, vT, vB;
        var pic = c.Picture;
        if (pic is null)
        {
            tex = Rlgl.GetTextureIdDefault();
            uL = vT = 0; uR = vB = 1;
        }
        else
        {
            int sx = c.SourceX, sy = c.SourceY, sw = c.SourceWidth, sh = c.SourceHeight;
            if (sw <= 0 || sh <= 0) { sx = 0; sy = 0; sw = pic.Width; sh = pic.Height; }
            if (!textures.TryGet(pic, frame, DrawnMuchSmaller(in c, sw, sh), out var texture)) return;
            tex = texture.Id;
            uL = sx / (float)pic.Width; uR = (sx + sw) / (float)pic.Width;
            vT = sy / (float)pic.Height; vB = (sy + sh) / (float)pic.Height;
        }
        if (c.FlipX) (uL, uR) = (uR, uL);
        if (c.FlipY) (vT, vB) = (vB, vT);
        var uv = new UvRect(uL, uR, vB, vT);

        switch (c.Fill)
        {
            case FillMethod.Horizontal or FillMethod.Vertical when c.FillAmount < 1f:
            {
                if (c.FillAmount <= 0f) return;
                var (min, max) = FillShape.Linear(c.Fill, c.FillOrigin, c.FillAmount);
                QuadPart(in c, tex, color, uv, min, max);
                return;
            }
            case FillMethod.Radial90 or FillMethod.Radial180 or FillMethod.Radial360 when c.FillAmount < 1f:
            {
                Span<Vector2> fan = stackalloc Vector2[FillShape.MaxRadialPoints];
                int n = FillShape.Radial(c.Fill, c.FillOrigin, c.FillClockwise, c.FillAmount, fan);
                if (n < 3) return;
                var centre = Local(in c, fan[0]);
                var centreUv = uv.At(fan[0]);
                for (int k = 1; k + 1 < n; k++)
                    Gpu.Triangle(tex, color, centre, centreUv, Local(in c, fan[k]), uv.At(fan[k]), Local(in c, fan[k + 1]), uv.At(fan[k + 1]));
                return;
            }
            default:
                QuadPart(in c, tex, color, uv, Vector2.Zero, Vector2.One);
                return;
        }
    }

    /// <summary>Below this many screen pixels per picture pixel, plain bilinear sampling flickers: mipmaps are made.</summary>
    public const float MipmapBelowScale = 0.6f;

    bool DrawnMuchSmaller(in DrawCommand c, int sourceWidth, int sourceHeight)
    {
        var across = c.Transform.ApplyVector(new Vector2(c.Size.X, 0));
        var up = c.Transform.ApplyVector(new Vector2(0, c.Size.Y));
        float w = new Vector2(across.X * scaleX, across.Y * scaleY).Length();
        float h = new Vector2(up.X * scaleX, up.Y * scaleY).Length();
        return w < sourceWidth * MipmapBelowScale || h < sourceHeight * MipmapBelowScale;
    }

    // The part [min, max] (fractions of the rectangle, y up) of a quad.
    static void QuadPart(in DrawCommand c, uint tex, (byte, byte, byte, byte) color, in UvRect uv, Vector2 min, Vector2 max)
    {
        var bl = min;
        var br = new Vector2(max.X, min.Y);
        var tr = max;
        var tl = new Vector2(min.X, max.Y);
        Gpu.Quad(tex, color,
            Local(in c, bl), uv.At(bl),
            Local(in c, br), uv.At(br),
            Local(in c, tr), uv.At(tr),
            Local(in c, tl), uv.At(tl));
    }

    // A point given as fractions of the command's rectangle, on the screen.
    static Vector2 Local(in DrawCommand c, Vector2 f) => c.Transform.Apply(c.Min + f * c.Size);

    readonly struct UvRect(float left, float right, float bottom, float top)
    {
        public Vector2 At(Vector2 f) => new(left + (right - left) * f.X, bottom + (top - bottom) * f.Y);
    }

    static void DrawLine(in DrawCommand c)
    {
        var color = Gpu.Premultiplied(c.Color);
        var d = c.To - c.From;
        float len = d.Length();
        if (len < 1e-4f || color.A == 0) return;
        float half = (c.Width > 0 ? c.Width : 1f) * 0.5f;
        var n = new Vector2(-d.Y, d.X) / len * half;
        Gpu.Solid(color, c.From - n, c.To - n, c.To + n, c.From + n);
    }

    void PushClip(in DrawCommand c)
    {
        if (clipDepth == MaxClipDepth) { clipOverflow++; return; }
        int x0 = (int)MathF.Floor(c.ClipMin.X * scaleX), y0 = (int)MathF.Floor(c.ClipMin.Y * scaleY);
        int x1 = (int)MathF.Ceiling((c.ClipMin.X + c.ClipSize.X) * scaleX), y1 = (int)MathF.Ceiling((c.ClipMin.Y + c.ClipSize.Y) * scaleY);
        if (clipDepth > 0)
        {
            var outer = clips[clipDepth - 1];
            x0 = Math.Max(x0, outer.X); y0 = Math.Max(y0, outer.Y);
            x1 = Math.Min(x1, outer.X + outer.W); y1 = Math.Min(y1, outer.Y + outer.H);
        }
        clips[clipDepth++] = (x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
        ApplyClip();
    }

    void PopClip()
    {
        if (clipOverflow > 0) { clipOverflow--; return; }
        if (clipDepth == 0) return;
        clipDepth--;
        if (clipDepth > 0) ApplyClip();
        else
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableScissorTest();
        }
    }

    void ApplyClip()
    {
        var r = clips[clipDepth - 1];
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        // The list's clip rectangles count from the bottom-left, as GL's scissor does.
        Rlgl.Scissor(r.X, r.Y, r.W, r.H);
    }

    static void DrawOverlay(in DrawCommand c, int sw, int sh)
    {
        var color = Gpu.Premultiplied(c.Color);
        if (color.A == 0) return;
        float w = sw, h = sh;
        var hole = c.ClipSize;
        if (hole.X <= 0 || hole.Y <= 0)
        {
            Gpu.Solid(color, new Vector2(0, 0), new Vector2(w, 0), new Vector2(w, h), new Vector2(0, h));
            return;
        }
        var lo = c.ClipMin;
        var hi = c.ClipMin + hole;
        if (!c.HoleIsCircle)
        {
            float x0 = Math.Clamp(lo.X, 0, w), x1 = Math.Clamp(hi.X, 0, w), y0 = Math.Clamp(lo.Y, 0, h), y1 = Math.Clamp(hi.Y, 0, h);
            Rect(color, 0, 0, w, y0);
            Rect(color, 0, y1, w, h);
            Rect(color, 0, y0, x0, y1);
            Rect(color, x1, y0, w, y1);
            return;
        }
        // A ring from the hole's ellipse out past the farthest screen corner.
        var centre = (lo + hi) * 0.5f;
        float rx = hole.X * 0.5f, ry = hole.Y * 0.5f;
        float reach = 1f;
        reach = MathF.Max(reach, Reach(centre, new Vector2(0, 0), rx, ry));
        reach = MathF.Max(reach, Reach(centre, new Vector2(w, 0), rx, ry));
        reach = MathF.Max(reach, Reach(centre, new Vector2(0, h), rx, ry));
        reach = MathF.Max(reach, Reach(centre, new Vector2(w, h), rx, ry));
        reach = reach * 1.02f + 0.05f;
        var previousInner = centre + new Vector2(rx, 0);
        var previousOuter = centre + new Vector2(rx * reach, 0);
        for (int i = 1; i <= HoleSegments; i++)
        {
            float a = i * (MathF.PI * 2f / HoleSegments);
            var dir = new Vector2(MathF.Cos(a) * rx, MathF.Sin(a) * ry);
            var inner = centre + dir;
            var outer = centre + dir * reach;
            Gpu.Solid(color, previousInner, previousOuter, outer, inner);
            previousInner = inner;
            previousOuter = outer;
        }
    }

    static float Reach(Vector2 centre, Vector2 corner, float rx, float ry)
    {
        var d = corner - centre;
        return MathF.Sqrt(d.X * d.X / (rx * rx) + d.Y * d.Y / (ry * ry));
    }

    static void Rect((byte, byte, byte, byte) color, float x0, float y0, float x1, float y1)
    {
        if (x1 <= x0 || y1 <= y0) return;
        Gpu.Solid(color, new Vector2(x0, y0), new Vector2(x1, y0), new Vector2(x1, y1), new Vector2(x0, y1));
    }

    public void Dispose() => textures.Dispose();
}
