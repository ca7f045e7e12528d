namespace CandyWorks.Raylib;

/// <summary>
/// Breaks a text into lines: at line feeds, and when wrapping at the last space that fits or before any
/// CJK character; a word longer than the line is cut where it overflows. Spaces at a wrap are dropped.
/// The lines go into a buffer that grows and is kept, so a warm layout allocates nothing.
/// </summary>
public static class TextLayout
{
    /// <summary>Lines of <paramref name="text"/>; <paramref name="maxWidth"/> of infinity (or not positive) means no wrapping.</summary>
    public static int Break(string text, float fontSize, float maxWidth, IGlyphMetrics metrics, ref TextLine[] lines)
    {
        bool wrap = maxWidth > 0 && !float.IsPositiveInfinity(maxWidth);
        int count = 0;
        int lineStart = 0;
        float width = 0;
        int breakAt = -1;          // index where the next line would start after a wrap here
        int breakEnd = -1;         // end of this line's visible text at that wrap
        float breakWidth = 0;
        int i = 0;
        while (i < text.Length)
        {
            int cp = CodepointAt(text, i, out int len);
            if (cp == '\n')
            {
                Add(ref lines, ref count, new TextLine(lineStart, TrimEnd(text, lineStart, i), WidthTrimmed(text, lineStart, i, width, fontSize, metrics)));
                i += len;
                lineStart = i;
                width = 0;
                breakAt = -1;
                continue;
            }
            if (cp == '\r') { i += len; continue; }

            float advance = metrics.Advance(cp, fontSize);
            if (cp == ' ')
            {
                // A wrap may happen here: the line ends before the space, the next starts after it.
                breakAt = i + len;
                breakEnd = i;
                breakWidth = width;
                width += advance;
                i += len;
                continue;
            }
            if (IsCjk(cp) && i > lineStart)
            {
                breakAt = i;
                breakEnd = i;
                breakWidth = width;
            }
            if (wrap && width + advance > maxWidth && i > lineStart)
            {
                if (breakAt > lineStart && breakEnd >= lineStart)
                {
                    Add(ref lines, ref count, new TextLine(lineStart, TrimEnd(text, lineStart, breakEnd), WidthTrimmed(text, lineStart, breakEnd, breakWidth, fontSize, metrics)));
                    lineStart = breakAt;
                    while (lineStart < text.Length && text[lineStart] == ' ') lineStart++;
                }
                else
                {
                    Add(ref lines, ref count, new TextLine(lineStart, i, width));
                    lineStart = i;
                }
                width = Measure(text, lineStart, i, fontSize, metrics);
                breakAt = -1;
                continue;
            }
            width += advance;
            i += len;
        }
        if (lineStart < text.Length || count == 0 || text[^1] == '\n')
            Add(ref lines, ref count, new TextLine(lineStart, TrimEnd(text, lineStart, text.Length), WidthTrimmed(text, lineStart, text.Length, width, fontSize, metrics)));
        return count;
    }

    /// <summary>The width of characters [start, end).</summary>
    public static float Measure(string text, int start, int end, float fontSize, IGlyphMetrics metrics)
    {
        float w = 0;
        for (int i = start; i < end;)
        {
            int cp = CodepointAt(text, i, out int len);
            if (cp != '\r' && cp != '\n') w += metrics.Advance(cp, fontSize);
            i += len;
        }
        return w;
    }

    /// <summary>The codepoint at a position, joining a surrogate pair.</summary>
    public static int CodepointAt(string text, int index, out int length)
    {
        char c = text[index];
        if (char.IsHighSurrogate(c) && index + 1 < text.Length && char.IsLowSurrogate(text[index + 1]))
        {
            length = 2;
            return char.ConvertToUtf32(c, text[index + 1]);
        }
        length = 1;
        return c;
    }

    /// <summary>Characters of the CJK scripts, which may wrap anywhere and come from the CJK font.</summary>
    public static bool IsCjk(int cp) =>
        cp is >= 0x2E80 and <= 0x9FFF or >= 0xAC00 and <= 0xD7AF or >= 0xF900 and <= 0xFAFF or >= 0xFE30 and <= 0xFE4F
            or >= 0xFF00 and <= 0xFFEF or >= 0x20000 and <= 0x2FA1F;

    static int TrimEnd(string text, int start, int end)
    {
        while (end > start && text[end - 1] is ' ' or '\r') end--;
        return end;
    }

    static float WidthTrimmed(string text, int start, int end, float width, float fontSize, IGlyphMetrics metrics)
    {
        int trimmed = TrimEnd(text, start, end);
        return trimmed == end ? width : Measure(text, start, trimmed, fontSize, metrics);
    }

    static void Add(ref TextLine[] lines, ref int count, TextLine line)
    {
        if (count == lines.Length) Array.Resize(ref lines, Math.Max(4, lines.Length * 2));
        lines[count++] = line;
    }
}
