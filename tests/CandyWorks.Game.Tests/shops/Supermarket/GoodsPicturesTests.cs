/*
 * Checks supermarket pictures at two levels. The first test renders every catalogue drawing to
 * pixels and compares them using the Coverage and Distance helpers below. The other two open the
 * running game through SupermarketHost and compare only sprite names, so they rely on the first
 * test for what those names look like. Each test opens its own host and disposes it at the end.
 */
using CandyWorks.Engine;
using CandyWorks.Game.Art;

namespace CandyWorks.Game.Tests.shops;

/// <summary>
/// The supermarket's goods pictures: one drawing per goods name, all different, each with a stale one that looks
/// plainly different; the same picture wherever the goods shows (the hub's shelves, the shelf scenes, the stale places).
/// </summary>
public sealed class GoodsPicturesTests
{
    [Fact]
    public void Every_goods_has_a_drawing_of_its_own_and_a_stale_one_that_looks_different()
    {
        // Both sides are sorted ordinally, so only the contents matter: a goods without a drawing
        // fails, and so does a drawing for a name that is not in the goods list.
        Assert.Equal(ShoppingItemInfo.ShoppingItemName.Order(StringComparer.Ordinal), SupermarketGoodsArt.Drawings.Keys.Order(StringComparer.Ordinal));
        var seen = new Dictionary<string, string>();
        foreach (var goods in ShoppingItemInfo.ShoppingItemName)
        {
            var fresh = PictureCatalog.Draw(SupermarketGoodsArt.Picture(goods));
            var stale = PictureCatalog.Draw(SupermarketGoodsArt.StalePicture(goods));
            // No two goods share a drawing.
            string key = Convert.ToHexString(System.Security.Cryptography.SHA1.HashData(System.Runtime.InteropServices.MemoryMarshal.AsBytes(fresh.Pixels.AsSpan())));
            // The key is a hash of the raw fresh pixels, so only pictures identical in every pixel
            // count as twins; seen maps the hash back to the first goods, to name it in the
            // message.
            Assert.False(seen.TryGetValue(key, out var twin), $"{goods} is drawn like {twin}");
            seen[key] = goods;
            Assert.True(Coverage(fresh) > 0.08f, $"{goods} is nearly empty");
            // Stale goods look plainly different from fresh ones.
            Assert.True(Distance(fresh, stale) > 0.1f, $"stale {goods} looks like fresh: {Distance(fresh, stale):0.00}");
        }
    }

    [Fact]
    public void The_hub_s_shelves_show_the_goods_their_scenes_sell_board_by_board()
    {
        using var s = SupermarketHost.Open(SupermarketDayTests.ToolsSeed);
        var hub = s.Hub;
        // The order here must match ShelfRow.All, because the index i pairs each array with its
        // row.
        Node[][] arrays = [hub.tangGuoArray, hub.yinLiaoArray, hub.shuiGuoArray, hub.shuCaiArray, hub.TiaoLiaoArray, hub.RiYongPinArray, hub.bingGuiArray, hub.xiaoShangPinArray, hub.dianZiArray];
        for (int i = 0; i < 9; i++)
        {
            var row = ShelfRow.All[i];
            for (int level = 0; level < 3; level++)
            {
                var shown = arrays[i][level].GetComponentsInChildren<Image>(true).Select(img => img.Sprite?.Name ?? "").ToList();
                // Levels add up: level 0 shows tier 0 alone, level 2 shows tiers 0, 1 and 2 in
                // that order.
                var expected = Enumerable.Range(0, level + 1).SelectMany(row.Tier).Select(SupermarketGoodsArt.Picture).ToList();
                Assert.Equal(expected, shown);
            }
        }
    }

    [Fact]
    public void Stale_goods_show_their_stale_picture_and_fresh_goods_their_own()
    {
        using var s = SupermarketHost.Open(SupermarketDayTests.ToolsSeed);
        s.Gm.currentGameType = GameType.QingJie;
        s.Host.Load(SceneNames.DailyGoods).RunSeconds(0.5f);
        var places = s.Host.Runtime.Scenes.FindFirst<ReplenishmentGame2>()!.targetParent!.GetComponentsInChildren<ReplenishmentGoodsItem>(true);
        Assert.NotEmpty(places);
        foreach (var place in places)
        {
            Assert.Equal(SupermarketGoodsArt.Picture(place.Node.Name), place.imageNew!.Get<Image>().Sprite!.Name);
            Assert.Equal(SupermarketGoodsArt.StalePicture(place.Node.Name), place.imageOld!.Get<Image>().Sprite!.Name);
            // With a white tint, the stale look comes from the picture itself and not from a
            // colour laid over it.
            Assert.Equal(Color.White, place.imageOld!.Get<Image>().Color);
        }

        s.Host.Load(StockRoomScene.SceneName).RunSeconds(0.5f);
        var old = s.Host.Runtime.Scenes.FindFirst<OldGoodsMoveOutGame>()!.dragItems;
        Assert.All(old, d => Assert.Equal(SupermarketGoodsArt.StalePicture(d.Node.Name), d.Node.FindChild("icon")!.Get<Image>().Sprite!.Name));
    }

    static float Coverage(Picture p) => p.Pixels.Count(c => c.A > 200) / (float)p.Pixels.Length;

    // The mean colour difference where both pictures are drawn.
    static float Distance(Picture a, Picture b)
    {
        float sum = 0;
        int n = 0;
        for (int i = 0; i < a.Pixels.Length; i++)
        {
            Color x = a.Pixels[i].ToColor(), y = b.Pixels[i].ToColor();
            // Pixels below 0.8 alpha in either picture are skipped, so a changed outline adds
            // nothing to the distance. Pure red against black at one pixel gives (1 + 0 + 0) / 3,
            // about 0.33.
            if (x.A < 0.8f || y.A < 0.8f) continue;
            sum += (MathF.Abs(x.R - y.R) + MathF.Abs(x.G - y.G) + MathF.Abs(x.B - y.B)) / 3;
            n++;
        }
        // Pictures that never overlap give 0, which fails the caller's 0.1 limit.
        return n == 0 ? 0 : sum / n;
    }
}
