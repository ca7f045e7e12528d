using System.Numerics;

namespace CandyWorks.Engine;

/// <summary>
/// A line or block of text inside the rectangle. Measuring is done without a font, from average glyph widths
/// (<see cref="NarrowGlyph"/> and <see cref="WideGlyph"/> of the font size), so layouts work headless; the
/// window draws with a real font of the same size.
/// </summary>
public class Text : Graphic
{
    /// <summary>Advance of a Latin glyph, in font sizes.</summary>
    public const float NarrowGlyph = 0.55f;

    /// <summary>Advance of a Chinese (full-width) glyph, in font sizes.</summary>
    public const float WideGlyph = 1f;

    /// <summary>Height of a line, in font sizes, before <see cref="LineSpacing"/>.</summary>
    public const float LineHeightFactor = 1.2f;

    /// <summary>The text shown.</summary>
    public string Content = "";

    /// <summary>Glyph size in UI units.</summary>
    public float FontSize = 40f;

    /// <summary>Where the lines sit in the rectangle.</summary>
    public TextAnchor Alignment = TextAnchor.MiddleCenter;

    /// <summary>Break lines that are wider than the rectangle.</summary>
    public bool Wrap = true;

    /// <summary>Multiplies the line height.</summary>
    public float LineSpacing = 1f;

    public Text() => Color = new Color(0.29f, 0.17f, 0.31f);

    /// <summary>Height of one line in UI units.</summary>
    public float LineHeight => FontSize * LineHeightFactor * LineSpacing;

    /// <summary>Width of the widest line, without wrapping.</summary>
    public float PreferredWidth => Measure(Content, FontSize, float.PositiveInfinity, out _);

    /// <summary>Height of all lines, wrapped to the rectangle's width when <see cref="Wrap"/> is on.</summary>
    public float PreferredHeight
    {
        get
        {
            Measure(Content, FontSize, Wrap ? Rect.Width : float.PositiveInfinity, out int lines);
            return lines * LineHeight;
        }
    }

    /// <summary>Number of lines as drawn in the current rectangle.</summary>
    public int LineCount
    {
        get
        {
            Measure(Content, FontSize, Wrap ? Rect.Width : float.PositiveInfinity, out int lines);
            return lines;
        }
    }

    /// <summary>The advance of one character at a font size.</summary>
    public static float Advance(char c, float fontSize) => (IsWide(c) ? WideGlyph : NarrowGlyph) * fontSize;

    static bool IsWide(char c) =>
        c >= 0x1100 && (c <= 0x115F || (c >= 0x2E80 && c <= 0xA4CF) || (c >= 0xAC00 && c <= 0xD7A3) ||
                        (c >= 0xF900 && c <= 0xFAFF) || (c >= 0xFE30 && c <= 0xFE4F) || (c >= 0xFF00 && c <= 0xFF60) ||
                        (c >= 0xFFE0 && c <= 0xFFE6));

    /// <summary>
    /// The width of the widest line of a text and its line count, breaking at newlines and, when a line is wider
    /// than <paramref name="maxWidth"/>, at the last space or between full-width glyphs (a long word breaks anywhere).
    /// </summary>
    public static float Measure(string? text, float fontSize, float maxWidth, out int lines)
    {
        lines = 0;
        if (string.IsNullOrEmpty(text)) return 0f;
        lines = 1;
        // Widths along the current line: all of it, up to its last visible glyph, and where the last word began.
        float widest = 0f, line = 0f, inked = 0f, wordStart = 0f, inkedAtBreak = 0f;
        bool hasBreak = false;
        foreach (char c in text)
        {
            if (c == '\n')
            {
                widest = Math.Max(widest, inked);
                line = inked = wordStart = inkedAtBreak = 0;
                hasBreak = false;
                lines++;
                continue;
            }
            if (c == '\r') continue;
            float a = Advance(c, fontSize);
            bool wide = IsWide(c);
            if (c != ' ' && line + a > maxWidth && inked > 0)
            {
                lines++;
                float word = line - wordStart;
                // A Latin word moves to the new line whole; a full-width glyph breaks right before itself.
                if (!wide && hasBreak && word > 0 && word + a <= maxWidth)
                {
                    widest = Math.Max(widest, inkedAtBreak);
                    line = inked = word;
                }
                else
                {
                    widest = Math.Max(widest, inked);
                    line = inked = 0;
                }
                wordStart = inkedAtBreak = 0;
                hasBreak = false;
            }
            line += a;
            if (c == ' ')
            {
                wordStart = line;
                inkedAtBreak = inked;
                hasBreak = true;
            }
            else
            {
                inked = line;
                if (wide) { wordStart = inkedAtBreak = line; hasBreak = true; }
            }
        }
        return Math.Max(widest, inked);
    }

    public override void Draw(in UiDrawContext context, DrawList list)
    {
        if (string.IsNullOrEmpty(Content) || Color.A * context.Alpha <= 0f) return;
        var (min, size) = Rect.LocalRect;
        ref var c = ref list.Add(DrawKind.Text);
        c.Transform = context.LocalToScreen;
        c.Min = min;
        c.Size = size;
        c.Color = Color.WithAlpha(Color.A * context.Alpha);
        c.Text = Content;
        var m = context.LocalToScreen;
        c.FontSize = FontSize * new Vector2(m.C, m.D).Length();
        c.Alignment = Alignment;
        c.Wrap = Wrap;
    }
}
