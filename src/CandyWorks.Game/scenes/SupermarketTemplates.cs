using CandyWorks.Engine;
using CandyWorks.Game.Art;

namespace CandyWorks.Game;

/// <summary>The templates the shop games load by path: the supermarket's state, the wallet, the coin counter and the coin-lock overlay.</summary>
public static class SupermarketTemplates
{
    public static void Register()
    {
        SupermarketGameManager.RegisterTemplate();
        SaveDataManager.RegisterTemplate();
        GoldCoinManager.RegisterTemplate();
        Templates.Register(GoldCoinLockBtnBase.PrefabPath, static () =>
        {
            // A padlock over the button with the price under it.
            var overlay = new Node(GoldCoinLockBtnBase.PrefabPath);
            overlay.EnsureRect().SizeDelta = new System.Numerics.Vector2(200, 200);
            overlay.Image(Palette.Plum.WithAlpha(0.45f)).Button();
            overlay.Child("lock", 0, 20, 90, 116).Image(PictureCatalog.GetSprite("suo")).Get<Image>().RaycastTarget = false;
            overlay.Child("price", 0, -62, 160, 60).Text("1", 48, Palette.White).Get<Text>().RaycastTarget = false;
            return overlay;
        });
    }
}
