using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Raylib;

/// <summary>
/// Lays out and draws text commands: lines broken by <see cref="TextLayout"/>, each line placed in the
/// command's rectangle by its alignment, glyphs mapped through the command's transform (so texts turn
/// and scale with their object). Line height is <see cref="LineSpacing"/> times the font size.
/// </summary>
public sealed class TextRenderer(FontSet fonts)
{
    /// <summary>Line height as a multiple of the font size.</summary>
    public const float LineSpacing = 1.15f;

    TextLine[] lines = new TextLine[8];

    public FontSet Fonts => fonts;

    /// <summary>The size a text takes when laid out as the command would be: widest line and total height.</summary>
    public Vector2 Measure(string text, float fontSize, float wrapWidth)
    {
        int n = TextLayout.Break(text, fontSize, wrapWidth, fonts, ref lines);
        float w = 0;
        for (int i = 0; i < n; i++) w = MathF.Max(w, lines[i].Width);
        return new Vector2(w, ContentHeight(n, fontSize));
    }

    static float ContentHeight(int lineCount, float size) => lineCount <= 0 ? 0 : (lineCount - 1) * size * LineSpacing + size;

    public void Draw(in DrawCommand c)
    {
        string? text = c.Text;
        if (string.IsNullOrEmpty(text)) return;
        ref readonly var m = ref c.Transform;
        // The list gives the font size in screen pixels; the glyphs are laid out in the command's own units
        // and mapped by its transform, so the size is taken back into those units first.
        float scale = new Vector2(m.C, m.D).Length();
        float size = (c.FontSize > 0 ? c.FontSize : 14f) / (scale > 1e-6f ? scale : 1f);
        float wrapWidth = c.Wrap ? c.Size.X : float.PositiveInfinity;
        int n = TextLayout.Break(text, size, wrapWidth, fonts, ref lines);
        float content = ContentHeight(n, size);
        float top = c.Alignment switch
        {
            TextAnchor.UpperLeft or TextAnchor.UpperCenter or TextAnchor.UpperRight => c.Min.Y + c.Size.Y,
            TextAnchor.MiddleLeft or TextAnchor.MiddleCenter or TextAnchor.MiddleRight => c.Min.Y + (c.Size.Y + content) * 0.5f,
            _ => c.Min.Y + content,
        };
        int column = (int)c.Alignment % 3;
        var color = Gpu.Premultiplied(c.Color);
        for (int li = 0; li < n; li++)
        {
            var line = lines[li];
            float x = column switch
            {
                0 => c.Min.X,
                1 => c.Min.X + (c.Size.X - line.Width) * 0.5f,
                _ => c.Min.X + c.Size.X - line.Width,
            };
            float lineTop = top - li * size * LineSpacing;
            for (int i = line.Start; i < line.End;)
            {
                int cp = TextLayout.CodepointAt(text, i, out int len);
                i += len;
                ref readonly var g = ref fonts.Get(cp);
                float s = size / g.BaseSize;
                if (cp != ' ' && g.Texture != 0 && g.Width > 0)
                {
                    float x0 = x + g.Left * s, x1 = x0 + g.Width * s;
                    float y1 = lineTop - g.Top * s, y0 = y1 - g.Height * s;
                    Gpu.Quad(g.Texture, color,
                        m.Apply(new Vector2(x0, y0)), new Vector2(g.U0, g.V1),
                        m.Apply(new Vector2(x1, y0)), new Vector2(g.U1, g.V1),
                        m.Apply(new Vector2(x1, y1)), new Vector2(g.U1, g.V0),
                        m.Apply(new Vector2(x0, y1)), new Vector2(g.U0, g.V0));
                }
                x += g.Advance * s;
            }
        }
    }
}
