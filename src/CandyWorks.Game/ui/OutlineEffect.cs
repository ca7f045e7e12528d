using System.Numerics;
using CandyWorks.Engine;
using CandyWorks.Game.Art;

namespace CandyWorks.Game;

/// <summary>
/// A glowing rim drawn round its object's picture while enabled: it marks goods that can be picked up. It never
/// catches the pointer.
/// </summary>
public sealed class OutlineEffect : Graphic
{
    public const string PictureName = "miaobian";

    /// <summary>How far the rim reaches outside the picture, in UI units.</summary>
    public float effectDistance = 12f;
    public Sprite? sprite;

    public OutlineEffect()
    {
        Color = Palette.Lemon;
        RaycastTarget = false;
    }

    public override void Draw(in UiDrawContext context, DrawList list)
    {
        if (Color.A * context.Alpha <= 0f) return;
        sprite ??= PictureCatalog.GetSprite(PictureName);
        var (min, size) = Rect.LocalRect;
        var grow = new Vector2(effectDistance);
        ref var c = ref AddQuad(context, list, min - grow, size + grow * 2f);
        c.SetSource(sprite);
    }

    public override bool HitTest(Vector2 local, Vector2 screen) => false;
}
