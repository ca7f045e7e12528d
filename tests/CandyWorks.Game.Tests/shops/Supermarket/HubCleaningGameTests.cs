/*
 * Plays each hub cleaning game from its button to its finish event with simulated pointer input.
 * The seed given to SupermarketHost.Open decides which game the hub offers, and each test first
 * asserts the matching isDaSao flag. Listeners added before play record when stages and games end,
 * and the tests then check that the flag is cleared and the hub's open button is usable again.
 * Simulated time moves only through the host's calls, so the order of drags, waits and asserts
 * matters.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.shops;

/// <summary>The hub's two cleaning games, played by the pointer to their ends.</summary>
public sealed class HubCleaningGameTests
{
    [Fact]
    public void The_cleaning_tools_game_runs_its_three_tools_in_turn_and_clears_the_floor()
    {
        using var s = SupermarketHost.Open(SupermarketDayTests.ToolsSeed);
        var hub = s.Hub;
        var game = hub.qingJieGongJuGame!;
        Assert.True(s.Gm.isDaSaoQingJieGongJu);
        Assert.All(hub.laJiArray, litter => Assert.True(litter.ActiveInHierarchy));
        // Filled by the stages' own finish events, so the list holds both their order and their
        // times.
        var ends = new List<(string Stage, float At)>();
        foreach (var stage in new[] { game.maBu!, game.tuoBa!, game.xiChenQi! })
        {
            var name = stage.Name;
            stage.finEvent.AddListener(() => ends.Add((name, GameTime.Now)));
        }
        float gameEnd = -1f;
        game.finEvent.AddListener(() => gameEnd = GameTime.Now);

        // The rag comes 0.8 s after the button; the other tools wait.
        s.TapWhenReady(hub.qingJieGongJuBtn, "the cleaning-tools button");
        Assert.False(SupermarketHost.Shows(hub.btnPack));
        var rag = game.maBu!.maBu!;
        // 0.7 s and then 0.2 s more land on either side of the 0.8 s delay.
        s.Run(0.7f);
        Assert.False(rag.isActive);
        s.Run(0.2f);
        Assert.True(rag.isActive);
        Assert.False(game.tuoBa!.maBu!.isActive);

        // One rubbed spot: 30 rubs clean it, and the bar shows the mean of the stage's three spots.
        var spot = game.maBu.maBuCaAnim2s[2];
        // The rag is dragged only once it has nearly grown to full size.
        s.Until(() => rag.Node.LocalScale.X > 0.95f, "the rag to show", 2f);
        s.Drag(rag.Node, spot.Node).Until(() => spot.touchPad!.isPlaying, "the rag to dock", 2f);
        int rubs = 0;
        spot.touchPad!.touchEvent.AddListener(() => rubs++);
        s.Rub(spot.Node, () => spot.value >= 1f);
        Assert.Equal(30, rubs);
        s.Run(0.5f);
        // One spot at 1 and two at 0 give a mean of 1/3.
        Assert.Equal(1f / 3f, ProgressBar.Instance!.slider!.Value, 2);
        Assert.False(spot.touchPad.isPlaying);
        Assert.True(CanvasGroup.AlphaAt(spot.display!) < 0.05f);

        // The game is already running with one spot clean, so the helper is told not to start it
        // again.
        s.PlayToolsGame(started: true);
        Assert.Equal(["maBu", "tuoBa", "xiChenQi"], ends.Select(e => e.Stage));
        // The game's own finish event comes about 3 s after the vacuum stage ends, not together
        // with it.
        Assert.Equal(3f, gameEnd - ends[2].At, 1);
        // Every dirt spot was rubbed clean, and the vacuum's litter went by itself.
        Assert.All(new[] { game.maBu, game.tuoBa, game.xiChenQi }.SelectMany(g => g!.maBuCaAnim2s), a => Assert.Equal(1f, a.value));
        var litter = game.xiChenQi!.Node.GetComponentInChildren<MaBuCaAnim>(includeInactive: true)!;
        Assert.True(CanvasGroup.AlphaAt(litter.display!) < 0.05f);
        Assert.False(s.Gm.isDaSaoQingJieGongJu);
        Assert.All(hub.laJiArray, litter => Assert.False(litter.ActiveInHierarchy));
        Assert.True(SupermarketHost.Shows(hub.btnPack));
        Assert.True(hub.yunYingBtn!.Interactable);
    }

    [Fact]
    public void The_basket_game_shows_before_its_button_and_ends_with_the_last_basket_on_the_stack()
    {
        using var s = SupermarketHost.Open(SupermarketDayTests.BasketSeed);
        var hub = s.Hub;
        var game = hub.lanZiZhengLiGame!;
        Assert.True(s.Gm.isDaSaoGouWuLan);

        // Shown on the hub, but the baskets do not move before the button.
        Assert.Equal(1f, CanvasGroup.AlphaAt(game.Node));
        var first = game.dragItems[0];
        var home = first.Node.Position;
        // This drag goes to the right place but comes too early, so it must neither move the
        // basket nor count.
        s.Drag(first.Node, game.displays[0].Parent!).Run(0.5f);
        Assert.Equal(home, first.Node.Position);
        Assert.Equal(0, game.index);

        int ended = 0;
        game.finEvent.AddListener(() => ended++);
        s.TapWhenReady(hub.gouWuLanBtn, "the basket button");
        var stack = game.displays[0].Parent!;
        for (int i = 0; i < game.dragItems.Length; i++)
        {
            var basket = game.dragItems[i];
            // Baskets are armed one after another, so each drag has to wait for its own basket.
            s.Until(() => basket.dragItem!.isActive, "basket " + i + " to be armed", 3f);
            Assert.True(basket.Node.FindChild("hint")!.ActiveSelf);
            s.Drag(basket.Node, stack).Run(0.8f);
            Assert.Equal(i + 1, game.index);
            Assert.True(CanvasGroup.AlphaAt(game.displays[i]) > 0.95f);
            // The finish event must stay silent until the last basket: with n baskets, ended is 0
            // up to index n - 2 and 1 at n - 1.
            Assert.Equal(i + 1 == game.dragItems.Length ? 1 : 0, ended);
        }
        s.Run(1f);
        // A further second shows that the event is not raised twice.
        Assert.Equal(1, ended);
        Assert.False(s.Gm.isDaSaoGouWuLan);
        Assert.True(hub.yunYingBtn!.Interactable);
    }
}
