using SkiaSharp;

namespace CandyWorks.Game.Art;

/// <summary>The label typefaces: a bold sans, and a face with the glyphs for text the sans lacks (Chinese).</summary>
static class Fonts
{
    static readonly Lazy<SKTypeface> bold = new(() =>
        SKTypeface.FromFamilyName("DejaVu Sans", SKFontStyle.Bold) ?? SKTypeface.Default);

    static readonly System.Collections.Concurrent.ConcurrentDictionary<int, SKTypeface> fallbacks = new();

    public static SKTypeface For(string text)
    {
        var face = bold.Value;
        foreach (var rune in text.EnumerateRunes())
        {
            if (face.ContainsGlyph(rune.Value)) continue;
            return fallbacks.GetOrAdd(rune.Value, static cp =>
                SKFontManager.Default.MatchCharacter(null, SKFontStyle.Bold, null, cp) ?? bold.Value);
        }
        return face;
    }
}
