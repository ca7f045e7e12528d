using CandyWorks.Engine;

namespace CandyWorks.Game.Art;

/// <summary>
/// The game's colours, in one place: pale pastel backgrounds (one per station), saturated candy colours for
/// objects, plum for text. Outlines are derived from a fill with <see cref="Outline"/>, never black.
/// </summary>
public static class Palette
{
    // Station backgrounds.
    public static readonly Color BackgroundCream = Color.FromHex("#FFF6E5");
    public static readonly Color BackgroundMint = Color.FromHex("#DFF5EA");
    public static readonly Color BackgroundSky = Color.FromHex("#E3F1FF");
    public static readonly Color BackgroundBlush = Color.FromHex("#FFE6EE");

    // Candy colours for objects.
    public static readonly Color Strawberry = Color.FromHex("#FF6F91");
    public static readonly Color Lemon = Color.FromHex("#FFD45C");
    public static readonly Color Mint = Color.FromHex("#5ED6A0");
    public static readonly Color Grape = Color.FromHex("#9B7BFF");
    public static readonly Color Orange = Color.FromHex("#FF9F45");
    public static readonly Color Chocolate = Color.FromHex("#8B5A3C");
    public static readonly Color Cream = Color.FromHex("#FFF1D6");

    // Text: plum on light, white on dark.
    public static readonly Color Plum = Color.FromHex("#4A2C4F");
    public static readonly Color White = Color.FromHex("#FFFFFF");

    // Materials the candy colours do not cover.
    public static readonly Color Blueberry = Color.FromHex("#6FB7FF");
    public static readonly Color Water = Color.FromHex("#9ED8FF");
    public static readonly Color Ice = Color.FromHex("#D8F1FF");
    public static readonly Color Steel = Color.FromHex("#C9D4E2");
    public static readonly Color Wood = Color.FromHex("#E3A86B");
    public static readonly Color Butter = Color.FromHex("#FFE27A");
    public static readonly Color Leaf = Color.FromHex("#7CCB5A");
    public static readonly Color Flame = Color.FromHex("#FF7A45");
    public static readonly Color Skin = Color.FromHex("#FFD8B5");
    public static readonly Color SkinTan = Color.FromHex("#E9B48A");
    public static readonly Color SkinBrown = Color.FromHex("#B97C55");
    public static readonly Color Sugar = Color.FromHex("#FBFBFF");
    public static readonly Color Glass = Color.FromHex("#E9F6FF");

    /// <summary>How much darker an outline is than its fill.</summary>
    public const float OutlineShade = 0.35f;

    /// <summary>The outline colour of a fill: the same hue about 35 % darker, keeping its alpha.</summary>
    public static Color Outline(Color fill) => Darken(fill, OutlineShade);

    /// <summary>Moves each channel toward black by <paramref name="amount"/> (0..1).</summary>
    public static Color Darken(Color c, float amount) =>
        new(c.R * (1 - amount), c.G * (1 - amount), c.B * (1 - amount), c.A);

    /// <summary>Moves each channel toward white by <paramref name="amount"/> (0..1).</summary>
    public static Color Lighten(Color c, float amount) =>
        new(c.R + (1 - c.R) * amount, c.G + (1 - c.G) * amount, c.B + (1 - c.B) * amount, c.A);

    /// <summary>The candy colours, for things drawn in many colours (packs, confetti, customers).</summary>
    public static readonly Color[] Candy = [Strawberry, Lemon, Mint, Grape, Orange, Blueberry, Chocolate];
}
