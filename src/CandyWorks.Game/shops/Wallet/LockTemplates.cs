using System.Numerics;
using CandyWorks.Engine;
using CandyWorks.Game.Art;

namespace CandyWorks.Game;

/// <summary>The overlays of the locks, loaded by path: the video badge of a rewarded lock and the price tag of a coin lock.</summary>
public static class LockTemplates
{
    public static void Register() => Templates.RegisterOnce(nameof(LockTemplates), static () =>
    {
        Templates.Register(RewardBtn.TemplatePath, static () => Overlay(RewardBtn.TemplatePath, "video", null));
        Templates.Register(GoldCoinLockBtnBase.TemplatePath, static () => Overlay(GoldCoinLockBtnBase.TemplatePath, "jinbi", "1"));
    });

    // A soft veil over the locked button with the badge in its corner; the badge is the first child.
    static Node Overlay(string name, string badge, string? price)
    {
        var root = new Node(name);
        root.EnsureRect().SizeDelta = new Vector2(100f, 100f);
        root.Image(PictureCatalog.GetSprite("white"), Palette.Plum.WithAlpha(0.25f)).Button();
        var icon = root.Child("badge", 0, 0, 90, 90).Image(PictureCatalog.GetSprite(badge));
        icon.Get<Image>().RaycastTarget = false;
        if (price is not null)
        {
            var label = icon.Child("price", 0, -58, 90, 40).Text(price, 34, Palette.Plum);
            label.Get<Text>().RaycastTarget = false;
        }
        return root;
    }
}
