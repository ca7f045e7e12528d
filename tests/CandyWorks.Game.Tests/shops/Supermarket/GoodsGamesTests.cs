/*
 * Builds small stages for the supermarket's four goods games and the can, and plays them with
 * pointer drags. Every game follows one course: Play shows it, the goods become draggable after
 * GoodsDrop.ArmDelay, and finEvent fires GoodsDrop.EndDelay after the end is reached. The tests
 * count finEvent calls and read the state just before and just after those delays, so a change to
 * either constant moves the tests along with it. Move-in games bring goods from a basket to their
 * shelf places, and move-out games bring stale goods to the can.
 */
using System.Numerics;
using CandyWorks.Engine;
using CandyWorks.Game.Tests.interaction;

namespace CandyWorks.Game.Tests.shops;

/// <summary>The supermarket's goods games on a small stage: fresh goods onto their places, stale goods into the can.</summary>
public sealed class GoodsGamesTests
{
    /// <summary>
    /// Both positions are read before the press, so the drag aims at where the target stood then.
    /// The ten moves in between let the item pass over the stage instead of jumping.
    /// </summary>
    static void DropOnto(KitStage stage, Node item, Node target)
    {
        var from = KitStage.UiPos(item);
        var to = KitStage.UiPos(target);
        stage.Down(from.X, from.Y).MoveTo(from, to, 10).Up(to.X, to.Y);
    }

    /// <summary>
    /// startPos lies above the can and endPos just below its centre, which gives the goods a path
    /// to fall along once dropped. The can node serves as the drop target and carries the counting
    /// component too.
    /// </summary>
    static (Node Can, LaJiTongAnim Anim) Can(KitStage s, float x = 700, float y = -300)
    {
        var can = s.Target("can", x, y).Display(DisplayAnimType.Scale);
        var anim = can.With<LaJiTongAnim>(c =>
        {
            c.slot = can.Child("slot").Fill();
            c.startPos = can.Child("startPos", 0, 150, 10, 10);
            c.endPos = can.Child("endPos", 0, -20, 10, 10);
        }).Get<LaJiTongAnim>();
        return (can, anim);
    }

    static Node Place(Node parent, string name, float x, float y) => parent.Child(name, x, y, 100, 100).Image(Color.White);

    // Goods in a row, the first at x0.
    static DragItem[] Row(KitStage s, Node parent, string prefix, int count, float x0, float y, bool outline = false)
    {
        var items = new DragItem[count];
        for (int i = 0; i < count; i++)
        {
            var item = s.Canvas.Tool(prefix + i, "baishatang", x0 + (i % 15) * 110, y - (i / 15) * 120, 100, 100, Vector2.Zero);
            item.Node.SetParent(parent, true);
            if (outline) item.Node.AddComponent<OldGoodsItem>();
            items[i] = item;
        }
        return items;
    }

    /// <summary>
    /// A scene goal of 0 leaves the can's own scoreMax alone, which must then equal
    /// LaJiTongAnim.Goal. The second row sets a goal of 3 instead.
    /// </summary>
    [Theory]
    [InlineData(0, LaJiTongAnim.Goal)]
    [InlineData(3, 3)]
    public void The_can_counts_each_goods_on_the_bar_and_ends_the_game_once_at_its_goal(int sceneGoal, int goal)
    {
        OldGoodsMoveOutGame game = null!;
        LaJiTongAnim can = null!;
        ProgressBar bar = null!;
        using var stage = KitStage.Start(s =>
        {
            bar = MiniGameKit.ProgressBar(s.Canvas);
            (var node, can) = Can(s);
            if (sceneGoal > 0) can.scoreMax = sceneGoal;
            // One goods more than the goal is laid out, so that a drop after the end can show that
            // the game does not end twice.
            var goods = Row(s, s.Canvas, "old", goal + 1, -850, 300, outline: true);
            game = s.Canvas.Child("game").With<OldGoodsMoveOutGame>(g =>
            {
                g.dragItems = goods;
                g.moveTarget = node;
                g.laJiTongView = node.Get<ViewItemDisplay>();
            }).Get<OldGoodsMoveOutGame>();
        });
        int ends = 0;
        game.finEvent.AddListener(() => ends++);
        game.Play();
        stage.Seconds(GoodsDrop.ArmDelay + 0.6f);
        for (int i = 0; i <= goal; i++)
        {
            var goods = game.dragItems[i];
            DropOnto(stage, goods.Node, game.moveTarget!);
            Assert.True(goods.Node.IsChildOf(game.moveTarget!));
            // Counted a second after the fall begins, 1.2 s after the drop.
            stage.Seconds(1.1f);
            // Counting lags behind the drop: at 1.1 s the score is still the old one, and at 1.5 s
            // it has gone up by one.
            Assert.Equal(i, can.score);
            stage.Seconds(0.4f);
            Assert.Equal(i + 1, can.score);
            // The score runs on past the goal but the bar stops at full. With a goal of 3 the
            // fourth goods gives a score of 4 and a bar of 1, not 1.33.
            Assert.Equal(Math.Min(1f, (i + 1f) / goal), bar.slider!.Value, 3);
            if (i == goal - 1)
            {
                // Reaching the goal does not end the game at once. Only after EndDelay has the can
                // gone and the event fired.
                Assert.Equal(0, ends);
                stage.Seconds(GoodsDrop.EndDelay);
                Assert.False(game.laJiTongView!.isShowing);
            }
            Assert.Equal(i >= goal - 1 ? 1 : 0, ends);
        }
    }

    /// <summary>
    /// Each name picks a game type in the switch of the next test, and a name not listed there
    /// falls through to the second move-out game.
    /// </summary>
    public static TheoryData<string> Games() => ["move-in", "move-in 2", "move-out", "move-out 2"];

    [Theory]
    [MemberData(nameof(Games))]
    public void A_game_with_nothing_to_place_ends_when_it_would_arm_instead_of_waiting(string which)
    {
        Component game = null!;
        GameEvent fin = null!;
        using var stage = KitStage.Start(s =>
        {
            var node = s.Canvas.Child("game");
            switch (which)
            {
                // The four games are handled here as plain components, so each case hands out its
                // finEvent separately and Play is called by message.
                case "move-in": { var g = node.AddComponent<NewGoodsMoveInGame>(); g.content = node.Child("content"); (game, fin) = (g, g.finEvent); break; }
                case "move-in 2": { var g = node.AddComponent<NewGoodsMoveInGame2>(); g.targetParent = node.Child("shelf"); (game, fin) = (g, g.finEvent); break; }
                case "move-out": { var g = node.AddComponent<OldGoodsMoveOutGame>(); (game, fin) = (g, g.finEvent); break; }
                default: { var g = node.AddComponent<OldGoodsMoveOutGame2>(); (game, fin) = (g, g.finEvent); break; }
            }
        });
        int ends = 0;
        fin.AddListener(() => ends++);
        game.SendMessage("Play");
        // With nothing to place no drop will ever finish the game, so it has to end by itself. The
        // event is due at ArmDelay plus EndDelay, and the two readings lie 0.1 s on either side.
        stage.Seconds(GoodsDrop.ArmDelay + GoodsDrop.EndDelay - 0.1f);
        Assert.Equal(0, ends);
        stage.Seconds(0.2f);
        Assert.Equal(1, ends);
        // Three more seconds would bring out a second end still waiting.
        stage.Seconds(3f);
        Assert.Equal(1, ends);
    }

    /// <summary>
    /// The number picked is the smaller of the marked places and eight, so twelve places give 8 and
    /// five give 5.
    /// </summary>
    [Theory]
    [InlineData(12, 8)]
    [InlineData(5, 5)]
    public void The_second_move_in_game_picks_up_to_eight_places_and_ends_with_the_last_copy_back(int places, int picked)
    {
        NewGoodsMoveInGame2 game = null!;
        using var stage = KitStage.Start(s =>
        {
            var shelf = s.Canvas.Child("shelf").Fill();
            for (int i = 0; i < places; i++) Place(shelf, "goods" + i, -850 + i * 140, 300).AddComponent<NewGoodsItem>();
            // Not marked: never picked.
            Place(shelf, "sign", 0, 0);
            var basket = s.Canvas.Child("basket", 0, -300, 600, 300).Display(DisplayAnimType.Scale);
            game = s.Canvas.Child("game").With<NewGoodsMoveInGame2>(g =>
            {
                g.targetParent = shelf;
                g.lanZiView = basket.Get<ViewItemDisplay>();
                g.content = basket.Child("content").Fill();
            }).Get<NewGoodsMoveInGame2>();
        });
        stage.Step(2);
        // Only nodes with NewGoodsItem count as places, which keeps the sign on the same shelf out
        // of allTargets.
        Assert.Equal(places, game.allTargets.Length);
        Assert.Equal(picked, game.scoreMax);
        Assert.Equal(picked, game.dragItems.Length);
        // Single fails unless a copy has exactly one target. The check for distinct targets then
        // proves that no two copies were made for the same place.
        var targets = game.dragItems.Select(c => c.Get<DragItem>().targetTrans.Single()).ToList();
        Assert.Equal(picked, targets.Distinct().Count());
        // The picked places and the copies are hidden; the others stay; each copy carries its place's name.
        Assert.All(game.allTargets, t => Assert.Equal(targets.Contains(t) ? 0f : 1f, CanvasGroup.AlphaAt(t)));
        Assert.All(game.dragItems, c => Assert.Equal(0f, CanvasGroup.AlphaAt(c)));
        Assert.All(game.dragItems, c => Assert.Equal(targets[Array.IndexOf(game.dragItems, c)].Name, c.Name));

        int ends = 0;
        game.finEvent.AddListener(() => ends++);
        game.Play();
        // Play shows the copies at once but they cannot be taken until ArmDelay has passed, hence
        // the readings 0.05 s on either side of it.
        Assert.All(game.dragItems, c => Assert.Equal(1f, CanvasGroup.AlphaAt(c)));
        stage.Seconds(GoodsDrop.ArmDelay - 0.05f);
        Assert.All(game.dragItems, c => Assert.False(c.Get<DragItem>().isActive));
        stage.Seconds(0.1f);
        Assert.All(game.dragItems, c => Assert.True(c.Get<DragItem>().isActive));

        // Spread out of the basket's one spot so each can be taken.
        for (int i = 0; i < game.dragItems.Length; i++)
        {
            // Four copies stand in a row, 130 apart, with rows 120 below each other. Copy 5
            // therefore goes to x -120 and y -60.
            game.dragItems[i].LocalPosition = new Vector3(-250 + (i % 4) * 130, 60 - (i / 4) * 120, 0);
            game.dragItems[i].Get<DragItem>().ChangeParent(game.content!);
        }
        for (int i = 0; i < picked; i++)
        {
            var copy = game.dragItems[i];
            DropOnto(stage, copy, targets[i]);
            stage.Seconds(0.3f);
            // The copy joins the shelf beside its place, not under it, and comes to rest on the
            // same spot within half a unit.
            Assert.Equal(targets[i].Parent, copy.Parent);
            Assert.Equal(KitStage.UiPos(targets[i]), KitStage.UiPos(copy), new Vec2Near(0.5f));
            stage.Seconds(1f);
            // The score follows the landing, so the copy is already in place at 0.3 s and counted
            // by 1.3 s.
            Assert.Equal(i + 1, game.score);
        }
        // The last count hides the basket first, and the event follows only after EndDelay.
        Assert.False(game.lanZiView!.isShowing);
        Assert.Equal(0, ends);
        stage.Seconds(GoodsDrop.EndDelay);
        Assert.Equal(1, ends);
        // A late second end changes nothing.
        game.Finish();
        stage.Seconds(GoodsDrop.EndDelay + 0.1f);
        Assert.Equal(1, ends);
    }

    [Fact]
    public void The_first_move_in_game_ends_once_when_its_basket_is_empty_and_refuses_goods_on_another_place()
    {
        NewGoodsMoveInGame game = null!;
        Node shelf = null!;
        using var stage = KitStage.Start(s =>
        {
            shelf = s.Canvas.Child("shelf").Fill();
            var places = new[] { Place(shelf, "apple", -400, 300), Place(shelf, "pear", -200, 300), Place(shelf, "plum", 0, 300) };
            var basket = s.Canvas.Child("basket", 0, -300, 600, 300).Display(DisplayAnimType.Scale);
            var content = basket.Child("content").Fill();
            var goods = new[]
            {
                s.Canvas.Tool("apple", "baishatang", -150, -300, 100, 100, Vector2.Zero),
                s.Canvas.Tool("pear", "baishatang", 0, -300, 100, 100, Vector2.Zero),
                s.Canvas.Tool("plum", "baishatang", 150, -300, 100, 100, Vector2.Zero),
                // Nothing on the shelf goes by this name.
                s.Canvas.Tool("kiwi", "baishatang", 600, -300, 100, 100, Vector2.Zero),
            };
            // The kiwi hangs on the canvas and not in the basket. Inside it, goods without a place
            // would keep the basket from ever getting empty, and that is what ends this game.
            foreach (var g in goods) g.Node.SetParent(g.Name == "kiwi" ? s.Canvas : content, true);
            game = s.Canvas.Child("game").With<NewGoodsMoveInGame>(g =>
            {
                g.dragItems = goods;
                g.targets = places;
                g.lanZiView = basket.Get<ViewItemDisplay>();
                g.content = content;
            }).Get<NewGoodsMoveInGame>();
        });
        stage.Step(2);
        var apple = game.dragItems[0];
        Assert.All(game.targets, t => Assert.Equal(0f, CanvasGroup.AlphaAt(t)));
        // Goods find their place by node name. One without a match gets no targets and a line in
        // the log, and the game goes on with the rest.
        Assert.Equal([game.targets[0]], apple.targetTrans);
        Assert.Empty(game.dragItems[3].targetTrans);
        Assert.Contains(stage.Host.Log.Lines, l => l.Text == "no shelf place for kiwi");

        int ends = 0;
        game.finEvent.AddListener(() => ends++);
        game.Play();
        stage.Seconds(GoodsDrop.ArmDelay + 0.1f);

        // On the pear's place the apple goes back to the basket, and nothing counts.
        var home = KitStage.UiPos(apple.Node);
        DropOnto(stage, apple.Node, game.targets[1]);
        stage.Seconds(1.5f);
        Assert.Equal(game.content, apple.Node.Parent);
        Assert.Equal(home, KitStage.UiPos(apple.Node), new Vec2Near(0.5f));
        // The pear's place is still hidden, so the wrong drop has not filled it.
        Assert.Equal(0f, CanvasGroup.AlphaAt(game.targets[1]));

        // The last two dropped close together: both count with the basket already empty, and the game ends once.
        DropOnto(stage, apple.Node, game.targets[0]);
        stage.Seconds(1.5f);
        // The apple has left and the pear and plum remain. The kiwi is not counted here.
        Assert.Equal(2, game.content!.ChildCount);
        DropOnto(stage, game.dragItems[1].Node, game.targets[1]);
        // The time is taken right after the pear's drop because dragging the plum uses up clock
        // time of its own, which the wait below has to subtract.
        double pear = stage.Runtime.Clock.Time;
        DropOnto(stage, game.dragItems[2].Node, game.targets[2]);
        // Dropped goods leave the basket at once and count later. Both late counts will therefore
        // see it empty, and each could start the end.
        Assert.Equal(0, game.content.ChildCount);
        // The pear counts 1.2 s after its drop, and finds the basket empty.
        stage.Seconds((float)(pear + 1.15 - stage.Runtime.Clock.Time));
        // At 1.15 s after the pear's drop the basket still shows, and at 1.25 s the first of the
        // two counts has hidden it.
        Assert.True(game.lanZiView!.isShowing);
        stage.Seconds(0.1f);
        Assert.False(game.lanZiView.isShowing);
        stage.Seconds(GoodsDrop.EndDelay + 1f);
        // The plum's count has come by now as well and found the same empty basket, yet the event
        // must have fired just once.
        Assert.Equal(1, ends);
        Assert.All(game.dragItems.Take(3), g => Assert.Equal(shelf, g.Node.Parent));
    }

    [Fact]
    public void The_second_move_out_game_makes_every_stale_goods_draggable_and_outlines_them_only_once_played()
    {
        OldGoodsMoveOutGame2 game = null!;
        Node can = null!;
        using var stage = KitStage.Start(s =>
        {
            can = s.Target("can", 700, -300).Display(DisplayAnimType.Scale);
            var items = new OldGoodsItem[4];
            for (int i = 0; i < items.Length; i++)
            {
                // A bare touch pad with a label first and the picture second.
                var node = s.Canvas.Child("old" + i, -600 + i * 200, 200, 100, 100);
                node.Child("label", 0, 60, 100, 30);
                node.Child("picture").Fill().Image(Color.White);
                items[i] = node.AddComponent<OldGoodsItem2>();
            }
            // The last item names its label as the part to outline. The other three leave
            // displayImg unset, and their outline is expected on the picture, although the label
            // is the first child.
            items[3].displayImg = items[3].Node.FindChild("label");
            game = s.Canvas.Child("game").With<OldGoodsMoveOutGame2>(g =>
            {
                g.oldGoodsItems = items;
                g.moveTarget = can;
                g.laJiTongView = can.Get<ViewItemDisplay>();
            }).Get<OldGoodsMoveOutGame2>();
        });
        stage.Step(2);
        Assert.Equal(4, game.dragItems.Length);
        // Inactive nodes are searched too, so an outline is found whatever state its node is in.
        OutlineEffect? Outline(int i) => game.oldGoodsItems[i].GetComponentInChildren<OutlineEffect>(true);
        for (int i = 0; i < 4; i++)
        {
            // The items were built without a DragItem or an Image of their own. Both must be there
            // after the first steps, and dragItems must keep the order of oldGoodsItems.
            Assert.Same(game.oldGoodsItems[i].GetComponent<DragItem>(), game.dragItems[i]);
            Assert.NotNull(game.dragItems[i].Node.GetComponent<Image>());
            Assert.NotNull(game.dragItems[i].GetItemActionTrigger());
            Assert.Equal(i == 3 ? "label" : "picture", Outline(i)!.Node.Name);
            // Outline and dragging are prepared early but stay off, so nothing hints at the stale
            // goods or lets them be moved before Play.
            Assert.False(Outline(i)!.Enabled);
            Assert.False(game.dragItems[i].isActive);
        }
        game.Play();
        stage.Seconds(GoodsDrop.ArmDelay + 0.05f);
        for (int i = 0; i < 4; i++)
        {
            Assert.True(Outline(i)!.Enabled);
            Assert.True(game.dragItems[i].isActive);
            // Every stale goods gets the can as its one target, so a drop anywhere else does not
            // count as a hit.
            Assert.Equal([can], game.dragItems[i].targetTrans);
        }
        // The can of this game counts nothing: the scene ends it.
        int ends = 0;
        game.finEvent.AddListener(() => ends++);
        DropOnto(stage, game.dragItems[0].Node, can);
        // The wait is longer than the time in which the other can counts a drop, so the zero below
        // means that no end is on its way.
        stage.Seconds(3f);
        Assert.Equal(0, ends);
        // Finish is the call that ends this game, and it too fires the event only after EndDelay.
        game.Finish();
        stage.Seconds(GoodsDrop.EndDelay);
        Assert.Equal(1, ends);
        game.AllItemHide();
        // Hiding switches the nodes off altogether instead of fading them, and it includes the
        // goods already dropped on the can.
        Assert.All(game.dragItems, d => Assert.False(d.Node.ActiveSelf));
    }
}
