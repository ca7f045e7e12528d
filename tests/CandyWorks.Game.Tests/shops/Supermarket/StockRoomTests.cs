using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.shops;

/// <summary>The stock room reached from the hub's stock button and played by the pointer to its end, inside a day.</summary>
public sealed class StockRoomTests
{
    [Fact]
    public void The_stock_room_is_played_from_the_hub_s_stock_button_to_its_end_and_back_to_the_same_day()
    {
        using var s = SupermarketHost.Open(SupermarketDayTests.FruitSeed);
        var gm = s.Gm;
        Assert.Equal(0, gm.currentPartIndex);
        Assert.True(gm.isDaSaoShuiGuo);
        int coins = gm.goldCoin;
        var audio = new RecordingAudioOutput(s.Host.Runtime.Clock);
        s.Host.Runtime.Audio = audio;

        s.TapWhenReady(s.Hub.kuCunBtn, "the stock button");
        s.Until(() => s.InStockRoom, "the stock room", 15f).Run(0.2f);
        var room = s.StockRoom;
        var out1 = room.oldGoodsGame!;
        var can = out1.moveTarget!.Get<LaJiTongAnim>();
        var in1 = room.newGoodsGame!;
        var out2 = room.oldGoodsGame2!;
        var in2 = room.newGoodsGame2!;
        var floor = s.Host.Runtime.Scenes.FindFirst<SaoBaAnim>()!;
        var ends = new List<string>();
        out1.finEvent.AddListener(() => ends.Add("out1"));
        in1.finEvent.AddListener(() => ends.Add("in1"));
        out2.finEvent.AddListener(() => ends.Add("out2"));
        in2.finEvent.AddListener(() => ends.Add("in2"));
        room.finEvent.AddListener(() => ends.Add("room"));

        // The can's goal is the top board's stale goods; eight of the ten lower places stand empty, their copies in the basket.
        Assert.Equal(StockRoomScene.TopGoods.Length, can.scoreMax);
        Assert.Equal(NewGoodsMoveInGame2.Goal, in2.scoreMax);
        Assert.Equal(StockRoomScene.LowerGoods.Length, in2.allTargets.Length);
        Assert.Equal(NewGoodsMoveInGame2.Goal, in2.allTargets.Count(t => CanvasGroup.AlphaAt(t) < 0.01f));
        Assert.All(in2.dragItems, c => Assert.Equal(0f, CanvasGroup.AlphaAt(c)));
        Assert.All(in1.targets, t => Assert.Equal(0f, CanvasGroup.AlphaAt(t)));

        // Seen once the broom is back: every fresh goods item stands on a place of its own name, the litter gone.
        bool onPlaces = false, swept = false;
        s.PlayStockRoom(moment =>
        {
            if (moment != "sweep-3-end") return;
            var fresh = in1.dragItems.Select(d => d.Node).Concat(in2.dragItems).ToList();
            onPlaces = fresh.Count == StockRoomScene.TopGoods.Length + NewGoodsMoveInGame2.Goal && fresh.TrueForAll(f =>
                in1.targets.Concat(in2.allTargets).Any(t => t.Name == f.Name && t.Parent == f.Parent
                    && System.Numerics.Vector3.Distance(t.Position, f.Position) < 0.01f
                    // Sorted with the rack again, so the victory view covers it.
                    && f.GetComponent<Canvas>() is not { OverrideSorting: true }));
            swept = Array.TrueForAll(floor.lajiArray, l => CanvasGroup.AlphaAt(l) < 0.05f) && room.saoBa!.isFinish;
        });
        Assert.True(onPlaces);
        Assert.True(swept);
        Assert.Equal(["out1", "in1", "out2", "in2", "room"], ends);
        Assert.Equal(can.scoreMax, can.score);
        Assert.Equal(in2.scoreMax, in2.score);
        Assert.Equal(out2.dragItems.Length, room.cartonsThrown);
        // Only the cartons' can sounds their fall; four strokes of the broom.
        Assert.Equal(out2.dragItems.Length, audio.CountPlays("扔进垃圾箱"));
        Assert.Equal(SaoBaAnim.Strokes, audio.CountPlays("shua"));

        // The day goes on where it was: the same part, the same dirty area, the same coins.
        Assert.Same(gm, s.Gm);
        Assert.Equal(0, gm.currentPartIndex);
        Assert.True(gm.isDaSaoShuiGuo);
        Assert.Equal(coins, gm.goldCoin);
        Assert.False(s.Hub.yunYingBtn!.Interactable);
        s.CleanTheDirtyArea();
        s.Tap(s.Hub.yunYingBtn!.Node);
        Assert.Equal(2, s.Gm.currentPartIndex);
    }
}
