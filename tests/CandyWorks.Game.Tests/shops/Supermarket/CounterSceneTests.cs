/*
 * Serves the supermarket's weighing and checkout scenes by dragging goods onto the target of
 * CounterGame, then reads the needle or the till. OpenCounter fills the shopping lists of the game
 * manager before it loads the scene, because the goods on the counter come from them. Both tests
 * take the waiting goods from the scene and bring them over one at a time.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.shops;

/// <summary>The checkout and the weighing station served by the pointer: where the goods go, what the till and the dial show.</summary>
public sealed class CounterSceneTests
{
    /// <summary>
    /// Both lists get the same three kinds, so either scene has goods to work with. The caller owns
    /// the returned host and must dispose of it.
    /// </summary>
    static SupermarketHost OpenCounter(string scene)
    {
        var s = SupermarketHost.Open(SupermarketDayTests.ToolsSeed);
        var gm = s.Gm;
        gm.currentGameType = GameType.GouWu;
        foreach (var (name, num) in new[] { ("苹果", 2), ("西瓜", 1), ("胡萝卜", 3) })
        {
            gm.allShoppingItems.Add(new ShoppingItemInfo { itemName = name, num = num });
            gm.fruitsShoppingItems.Add(new ShoppingItemInfo { itemName = name, num = num });
        }
        s.Host.Load(scene).RunSeconds(1f);
        return s;
    }

    /// <summary>
    /// Only direct children of goodsParent still wait. The result is a finished list, so goods that
    /// change parent while being dragged do not disturb the loop over it.
    /// </summary>
    static List<Node> Waiting(CounterGame game) =>
        [.. game.goodsParent!.GetComponentsInChildren<ShoppingDragItem>().Select(g => g.Node).Where(n => n.Parent == game.goodsParent)];

    // The needle's turn between -180 and 180 degrees.
    static float Turn(Node needle) => (needle.LocalEulerAngles.Z + 540f) % 360f - 180f;

    [Fact]
    public void Goods_weighed_stand_side_by_side_on_the_plate_and_the_needle_turns_further_with_each()
    {
        using var s = OpenCounter(SceneNames.Weighing);
        var game = s.Host.Runtime.Scenes.FindFirst<CounterGame>()!;
        var needle = game.needle!;
        Assert.Equal(CounterGame.NeedleRest, Turn(needle), 1);
        float last = Turn(needle);
        var placed = new List<Node>();
        foreach (var goods in Waiting(game))
        {
            s.Drag(goods, game.target!).Run(0.6f);
            placed.Add(goods);
            // The needle turns towards lower angles, so each goods must bring it at least 5
            // degrees below the previous reading.
            Assert.True(Turn(needle) < last - 5f, $"the needle stayed at {Turn(needle)} with {placed.Count} goods");
            last = Turn(needle);
        }
        // The last goods brings the needle to its full mark, so the steps depend on how many goods
        // there are.
        Assert.Equal(CounterGame.NeedleFull, last, 1);
        // On the plate (its top is the pan's lower edge), none on another.
        var pan = game.target!;
        foreach (var goods in placed)
        {
            var at = goods.Position - pan.Position;
            Assert.InRange(at.Y, -0.1f, 0.1f);
            Assert.InRange(at.X, -3.2f, 3.2f);
        }
        // Each pair is compared once. Goods sharing a spot would pass the plate check above, and
        // only their distance shows it.
        for (int i = 0; i < placed.Count; i++)
            for (int j = i + 1; j < placed.Count; j++)
                Assert.True(Vector3.Distance(placed[i].Position, placed[j].Position) > 0.9f, $"goods {i} and {j} are on each other");
    }

    [Fact]
    public void The_till_on_the_counter_adds_up_the_goods_scanned_and_shows_the_whole_basket_at_the_end()
    {
        using var s = OpenCounter(SceneNames.Checkout);
        var game = s.Host.Runtime.Scenes.FindFirst<CounterGame>()!;
        Assert.Equal("0", game.totalTxt!.Content);
        int scanned = 0;
        foreach (var goods in Waiting(game))
        {
            s.Drag(goods, game.target!).Run(0.5f);
            // One listed price is added per drag, so the till must follow piece by piece and not
            // just be right at the end.
            scanned += MyConst.ConstPrice[goods.Name];
            Assert.Equal(scanned.ToString(System.Globalization.CultureInfo.InvariantCulture), game.totalTxt.Content);
        }
        // Takings works the sum out from the shopping list alone, so this ties the scanned total
        // to the basket and shows that no goods was left out.
        Assert.Equal(SupermarketDisplayCtrl.Takings(s.Gm.allShoppingItems).ToString(System.Globalization.CultureInfo.InvariantCulture), game.totalTxt.Content);
        Assert.True(SupermarketHost.Shows(game.finishBtn!.Node));
    }
}
