using System.Numerics;
using CandyWorks.Engine;
using CandyWorks.Game.Tests.shops;

namespace CandyWorks.Game.Tests.scenes;

/// <summary>
/// The places other than the levels played to their end by their own players, one after the other, on one save:
/// the supermarket's stock room, then its day (the dirty area cleaned, every customer served on the shelves and at
/// the counters), then a customer of the candy shop served to a sale, then dress-up and make-up.
/// </summary>
static class SceneRuns
{
    public static void FinishEvery(PreferenceStore store)
    {
        using (var room = SupermarketHost.Open(prefs: store))
        {
            room.TapWhenReady(room.Hub.kuCunBtn, "the stock button").PlayStockRoom();
            NoErrors(room.Host, "the stock room");
        }
        using (var day = SupermarketHost.Open(prefs: store))
        {
            day.CleanTheDirtyArea();
            day.Tap(day.Hub.yunYingBtn!.Node).ServeEveryCustomer();
            NoErrors(day.Host, "the supermarket's day");
        }
        using (var host = GameHost.Start(prefs: store))
        {
            var audio = new RecordingAudioOutput(host.Runtime.Clock);
            host.Runtime.Audio = audio;
            // The opening stories play only on a round the shop has not begun yet, the first-game ones on the first visit.
            bool opening = store.GetInt(MapGameMGR.IsZoomKey) == 0, first = store.GetInt(MapGameMGR.FirstGameKey) == 0;
            host.Load(MapScene.SceneName);
            var shop = ShopHost.On(host, audio);
            var mgr = shop.Mgr;
            if (opening && first) shop.ReadStory(mgr.plot0);
            if (opening) shop.ReadStory(mgr.plot1);
            if (opening && first) shop.ReadStory(mgr.plot8);
            shop.OpenShop();
            string candy = shop.WishedCandy;
            int stock = store.GetInt(candy);
            shop.PackOrder(candy, shop.WishedPack).PayBill();
            shop.Until(() => store.GetInt(candy) < stock, "a sale of " + candy);
            NoErrors(host, "the candy shop");
        }
        using (var dress = new DressUpPlay(store))
        {
            var worn = dress.Worn(dress.Dressing);
            // Three changes, each to an item the model does not wear yet.
            foreach (var (type, a, b) in new[] { ("toufa", "tf2", "tf3"), ("xiezi", "xz3", "xz2"), ("shangyi", "sy2", "sy3") })
                dress.Choose(type, worn.Contains(type + "|" + a) ? b : a);
            dress.Host.Until(() => dress.Reachable("finishBtn"), "the finish button after three changes", 3f);
            dress.Tap("finishBtn");
            dress.Tap("huazhuangBtn");
            dress.Paint("kouhong_jm3", new Vector2(0, -90), 80);
            dress.Tap("huazhuangFinishBtn");
            NoErrors(dress.Host, "dress-up and make-up");
        }
    }

    static void NoErrors(HeadlessHost host, string place)
    {
        var errors = host.Log.Lines.Where(l => l.Level == LogLevel.Error).Take(3).Select(l => l.Text).ToList();
        Assert.True(errors.Count == 0, place + ":\n" + string.Join("\n", errors));
    }
}
