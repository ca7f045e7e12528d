/*
 * Paints the small particle pictures that PictureCatalog lists, each method filling one Painter.
 * Star, Sparkle, Heart and Smoke take half the width as the centre on both axes, so their recipes
 * must stay square; Drop and Confetti use width and height separately.
 */
using CandyWorks.Engine;
using static CandyWorks.Game.Art.ArtKit;

namespace CandyWorks.Game.Art;

/// <summary>Small pictures for particle effects: stars, sparkles, hearts, smoke, drops, confetti.</summary>
static class ParticleArt
{
    public static void Star(Painter p)
    {
        float c = p.Width / 2;
        p.Glow(c, c, c, Palette.Lemon.WithAlpha(0.5f));
        using var star = Shape.Star(c, c + 2, c * 0.78f, c * 0.38f, 5, 5);
        p.Draw(star, Fill.Radial(Palette.White, Palette.Lemon), 4);
    }

    public static void Sparkle(Painter p)
    {
        float c = p.Width / 2;
        p.Glow(c, c, c * 0.7f, Palette.Lemon.WithAlpha(0.6f));
        using var big = Shape.Star(c, c, c * 0.95f, c * 0.16f, 4, 0);
        p.FillOnly(big, Fill.Radial(Palette.White, Palette.Lemon));
        // The smaller star's extra 45 turns its four rays into the gaps between the big ones.
        using var small = Shape.Star(c, c, c * 0.5f, c * 0.1f, 4, 0, 45);
        p.FillOnly(small, Palette.White.WithAlpha(0.85f));
    }

    public static void Heart(Painter p)
    {
        float c = p.Width / 2;
        using var heart = Shape.Heart(c, c + 2, c * 1.6f);
        p.Draw(heart, Fill.Vertical(Palette.Lighten(Palette.Strawberry, 0.3f), Palette.Strawberry), 5);
        p.Highlight(heart, c - c * 0.35f, c * 0.72f, c * 0.22f, c * 0.14f, 0.75f);
    }

    public static void Smoke(Painter p)
    {
        float c = p.Width / 2;
        p.Glow(c, c, c, Palette.Lighten(Palette.Steel, 0.4f).WithAlpha(0.8f));
        // Both smaller puffs stay within the first glow: at 128 wide this one reaches about 55
        // from the centre, against 64.
        p.Glow(c - c * 0.3f, c + c * 0.1f, c * 0.55f, Palette.White.WithAlpha(0.8f));
        p.Glow(c + c * 0.3f, c - c * 0.15f, c * 0.5f, Palette.Ice.WithAlpha(0.8f));
    }

    public static void Drop(Painter p)
    {
        float w = p.Width, h = p.Height;
        // The arc's radius is half the distance between its ends, making the bottom an exact half
        // circle. At 64 x 96 the radius is 26 and the drop ends near y 89.
        using var drop = Shape.Svg(F($"M {w / 2} 6 C {w * 0.62f} {h * 0.3f} {w - 6} {h * 0.5f} {w - 6} {h * 0.66f} A {w / 2 - 6} {w / 2 - 6} 0 0 1 6 {h * 0.66f} C 6 {h * 0.5f} {w * 0.38f} {h * 0.3f} {w / 2} 6 Z"));
        p.Draw(drop, Fill.Vertical(Palette.Lighten(Palette.Water, 0.4f), Palette.Blueberry), 4);
        p.Highlight(drop, w * 0.38f, h * 0.62f, w * 0.1f, h * 0.12f, 0.85f);
    }

    public static void Confetti(Painter p)
    {
        float w = p.Width, h = p.Height;
        using var piece = Shape.RoundRect(4, 4, w - 8, h - 8, 6);
        p.FillOnly(piece, Palette.Lemon);
        using (p.Clip(piece))
        {
            // The band starts at x 4 and is a full width long, so it overruns the piece and relies
            // on the clip to trim it.
            Flat(p, Shape.Rect(4, h * 0.35f, w, h * 0.3f), Palette.Strawberry);
        }
        // Stroked after the clip ends, so the outline is whole and covers the band's ends.
        p.Stroke(piece, Palette.Outline(Palette.Orange), 3);
    }
}
