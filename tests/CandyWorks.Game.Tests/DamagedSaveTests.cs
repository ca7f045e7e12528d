/*
 * Writes numbers outside their valid range into the stored preferences, then runs real scenes on
 * them and checks that the game carries on. The first test also plays a shop round to show that
 * the mended value is usable, and the others check what is logged, opened or stored afterwards.
 * The values have to be stored before the scene or object that reads them is brought up.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.shops;

/// <summary>The game started on a save holding numbers no play can produce.</summary>
public sealed class DamagedSaveTests
{
    [Theory]
    [InlineData("packCount0", -1_000_000)]
    [InlineData("packCount4", int.MinValue)]
    [InlineData("packCount9", int.MaxValue)]
    public void A_pack_count_out_of_range_opens_the_shop_with_a_full_stock_and_mends_the_save(string key, int stored)
    {
        // The candy starts at 5, so the one order paid at the end has to leave 4.
        using var shop = ShopHost.Returning(p =>
        {
            p.SetInt(key, stored);
            p.SetInt(CandyKeys.niuyatang, 5);
        });
        shop.Run(2f);

        // Cutting off the prefix leaves the pack's number: "packCount4" asks for pack "4".
        var pack = shop.Pack(key["packCount".Length..]).GetComponent<PackMGR>()!;
        Assert.Equal((PackMGR.Refill, "10"), (pack.packCount, pack.countText!.Content));
        Assert.Equal(PackMGR.Refill, shop.Prefs.GetInt(key));
        Assert.Contains(shop.Host.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains(key, StringComparison.Ordinal));
        Assert.DoesNotContain(shop.Host.Log.Lines, l => l.Level == LogLevel.Error);

        // The round is still played with that pack.
        shop.OpenShop().PackOrder(shop.WishedCandy, shop.WishedPack).PayBill();
        Assert.Equal(4, shop.Prefs.GetInt(CandyKeys.niuyatang));
    }

    public static TheoryData<string, int> ScenesAndValues()
    {
        // Six scenes with four values each give 24 cases, two of them at the ends of the int range
        // where adding or negating would overflow.
        var data = new TheoryData<string, int>();
        foreach (var scene in new[] { StartScene.SceneName, HomeScene.SceneName, MapScene.SceneName, Lv1Scene.SceneName, Lv2Scene.SceneName, Lv4Scene.SceneName })
            foreach (int value in new[] { int.MinValue, -1_000_000, -1, int.MaxValue })
                data.Add(scene, value);
        return data;
    }

    [Theory]
    [MemberData(nameof(ScenesAndValues))]
    public void Every_number_the_game_stores_may_be_anything_without_an_error(string scene, int value)
    {
        using var host = GameHost.Start(1f / 30f);
        string[] keys =
        [
            "level", "EARNINGS", "Coin", "CoinInit", "LastLevel", "PassedLevel", "MyAppLanguage", "PetIndexKey", "GameIndexKey",
            "YinLiaoLvKey", MapGameMGR.FirstGameKey, MapGameMGR.IsZoomKey, "LV1", "LV2", "LV4",
        ];
        foreach (var key in keys) host.Prefs.SetInt(key, value);
        // The packs are numbered 0 to 9, the same keys that are read back below.
        for (int i = 0; i < 10; i++) host.Prefs.SetInt("packCount" + i, value);
        foreach (var candy in CandyKeys.All)
        {
            host.Prefs.SetInt(candy, value);
            host.Prefs.SetInt(candy + "NEW", value);
            host.Prefs.SetInt(candy + "last", value);
        }

        host.Load(scene).RunSeconds(8f);

        Assert.DoesNotContain(host.Log.Lines, l => l.Level == LogLevel.Error);
        // The var pattern matches any value and only names it; the range is required on the map
        // scene alone, while the other scenes just have to log no error.
        for (int i = 0; i < 10; i++)
            if (host.Prefs.GetInt("packCount" + i) is var count && scene == MapScene.SceneName) Assert.InRange(count, 1, PackMGR.MaxCount);
    }

    [Theory]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void The_home_map_opens_its_first_level_whatever_passed_level_is_stored(int stored)
    {
        using var host = GameHost.Start(0.05f);
        host.Prefs.SetInt("PassedLevel", stored);
        host.Load(HomeScene.SceneName).Step(2);
        var map = host.Runtime.Scenes.FindFirst<MapSceneTemplate>()!;

        // The first button is tapped, so the scene asked for has to be the first name, whatever
        // progress is stored.
        host.Tap(host.ScreenPointOf(map.buttons[0].Node));
        host.RunSeconds(3f);

        Assert.Equal(map.sceneNames[0], MySceneLoader.LastRequested);
    }

    [Theory]
    [InlineData(7, "ChineseSimplified", MyAppLanguageType.Chinese)]
    [InlineData(int.MinValue, "French", MyAppLanguageType.English)]
    public void A_stored_language_that_is_none_is_taken_from_the_device_again(int stored, string device, MyAppLanguageType expected)
    {
        using var host = GameHost.Start();
        host.Runtime.SystemLanguage = device;
        // Stored before the first Get, which has to reject the number, ask the device and write
        // the answer back. French has no language of its own here and falls to English.
        host.Prefs.SetInt(MyAppLanguage.key, stored);

        Assert.Equal(expected, MyAppLanguage.Instance.Get());
        Assert.Equal((int)expected, host.Prefs.GetInt(MyAppLanguage.key));
        // A count of one shows that the bad value is reported, and reported only once.
        Assert.Equal(1, host.Log.Count("stored MyAppLanguage"));
    }
}
