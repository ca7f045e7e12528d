/*
 * Makes three fly pictures that differ only in the stripe across the body. Pictures yields the
 * recipes one at a time as they are enumerated, and each carries the painter that Fly built around
 * its colour.
 */
using static CandyWorks.Game.Art.ArtKit;

namespace CandyWorks.Game.Art;

/// <summary>The flies over the supermarket's fruit: a round plum body, two glassy wings, big friendly eyes.</summary>
static class FlyArt
{
    public static IEnumerable<PictureRecipe> Pictures()
    {
        for (int i = 0; i < 3; i++) yield return new("cangying_" + i, 220, 240, Fly(Palette.Candy[i]));
    }

    static Action<Painter> Fly(Engine.Color stripe) => p =>
    {
        float w = p.Width, h = p.Height;
        // The wings go first: they reach in to half the width, while the body starts at 0.26 of it
        // and hides their roots.
        Part(p, Shape.Ellipse(w * 0.3f, h * 0.34f, w * 0.2f, h * 0.16f), Fill.Candy(Palette.Glass.WithAlpha(0.85f)), 4);
        Part(p, Shape.Ellipse(w * 0.7f, h * 0.34f, w * 0.2f, h * 0.16f), Fill.Candy(Palette.Glass.WithAlpha(0.85f)), 4);
        Part(p, Shape.Ellipse(w / 2, h * 0.58f, w * 0.24f, h * 0.26f), Fill.Candy(Palette.Plum), 5);
        Part(p, Shape.Ellipse(w / 2, h * 0.64f, w * 0.2f, h * 0.05f), Fill.Candy(stripe), 3);
        Part(p, Shape.Circle(w * 0.42f, h * 0.46f, w * 0.07f), Fill.Candy(Palette.White), 3);
        Part(p, Shape.Circle(w * 0.58f, h * 0.46f, w * 0.07f), Fill.Candy(Palette.White), 3);
        Part(p, Shape.Circle(w * 0.43f, h * 0.47f, w * 0.03f), Fill.Candy(Palette.Plum), 0);
        Part(p, Shape.Circle(w * 0.59f, h * 0.47f, w * 0.03f), Fill.Candy(Palette.Plum), 0);
    };
}
