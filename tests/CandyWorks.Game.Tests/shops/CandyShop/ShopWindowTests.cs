using CandyWorks.Engine;
using CandyWorks.Game.Tests.shops;
using CandyWorks.Raylib;

namespace CandyWorks.Game.Tests.Window;

/// <summary>
/// The candy shop drawn in a real window at three moments of a sale: a customer's wish with the jars on the shelf,
/// the candy and the pack in the gift box with the packing button, and the bill. Set CANDYWORKS_SHOP_SHOTS to a
/// folder to keep the pictures.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ShopWindowTests
{
    [SkippableFact]
    public void A_sale_in_the_candy_shop_is_drawn_with_its_objects()
    {
        Skip.If(WindowSupport.WhyNoWindow is not null, WindowSupport.WhyNoWindow);
        string? keep = Environment.GetEnvironmentVariable("CANDYWORKS_SHOP_SHOTS");
        string folder = string.IsNullOrEmpty(keep) ? WindowSupport.TempDirectory() : keep;
        Directory.CreateDirectory(folder);
        using var shop = ShopHost.Returning(p =>
        {
            p.SetInt(LEVELGM.LevelKey, 3);
            p.SetInt(CandyKeys.niuyatang, 3);
            p.SetInt(CandyKeys.bangbangtang, 2);
            p.SetInt(CandyKeys.mianhuatang, 4);
        });
        using var window = new RaylibWindow(new WindowOptions { Width = 1280, Height = 720, TargetFps = 0, Audio = false, Resizable = false });
        window.Open(shop.Host.Runtime);
        try
        {
            shop.OpenShop().Run(0.5f);
            WindowSupport.Shot(window, folder, "shop-1-wish.png");

            string candy = shop.WishedCandy;
            string pack = shop.WishedPack;
            shop.Drag(shop.Jar(candy), shop.Node(ShopHost.Game + "lihe/tangguo"));
            shop.Run(0.3f).Drag(shop.Pack(pack), shop.Node(ShopHost.Game + "lihe/table_pack")).Run(0.6f);
            WindowSupport.Shot(window, folder, "shop-2-box.png");

            shop.Run(0.4f).Tap(shop.Node(ShopHost.Game + "dabaoBtn"));
            shop.Until(() => ShopHost.Shows(shop.Mgr.bill), "the bill", 10f).Run(0.5f);
            WindowSupport.Shot(window, folder, "shop-3-bill.png");
        }
        finally
        {
            if (string.IsNullOrEmpty(keep)) Directory.Delete(folder, recursive: true);
        }
    }
}
