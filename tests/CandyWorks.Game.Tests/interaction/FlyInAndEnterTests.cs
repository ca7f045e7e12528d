/*
 * Checks how goods drop into a bag and how a tool is flown in, dragged to its place, used and
 * flown out. Bag and FlyStage build their scene inside the KitStage.Start callback and hand its
 * parts back through a holder, Inventory or Carrier, which a test creates first and passes in. The
 * test then drives the stage by steps, seconds and pointer moves, and reads positions, sounds and
 * event counts. The figures given as seconds are simulated time, so the order of steps and asserts
 * matters.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.interaction;

public class FlyInAndEnterTests
{
    sealed class Inventory
    {
        public ItemEntersInventory Enters = null!;
        public Node[] Goods = [];
    }

    /// <summary>
    /// The callback fills the holder while the scene is built, so fields declared null! are set by
    /// the time Start returns. The goods hang on the canvas and not in the bag, so a later check of
    /// their Parent proves that Enter moved them.
    /// </summary>
    static KitStage Bag(Inventory i) => KitStage.Start(s =>
    {
        var bag = s.Target("bag", 300, 0);
        i.Enters = bag.AddComponent<ItemEntersInventory>();
        i.Enters.Entranc = bag.Child("mouth", 0, 80, 10, 10);
        i.Enters.Inner = bag.Child("inner", 0, 0, 10, 10);
        i.Enters.soundName = "放置";
        i.Goods = [s.Canvas.Child("apple", -300, 0, 50, 50), s.Canvas.Child("pear", -300, 100, 50, 50)];
    });

    [Fact]
    public void Delivered_goods_drop_in_vanish_and_are_reported_once()
    {
        var i = new Inventory();
        using var stage = Bag(i);
        int reports = 0;
        i.Enters.finishEvent.AddListener(() => reports++);
        i.Enters.Enter(i.Goods[0]);
        stage.Seconds(0.15f);
        Assert.Equal(1, stage.Plays("放置"));
        Assert.Equal(i.Enters.Inner, i.Goods[0].Parent);
        stage.Seconds(0.4f);
        Assert.True(i.Goods[0].Destroyed);
        Assert.Equal(1, reports);
        // By 0.55 s the apple is gone and reported; another second shows that no late timer
        // reports it again.
        stage.Seconds(1f);
        Assert.Equal(1, reports);
    }

    [Fact]
    public void A_second_delivery_while_the_first_still_plays_ends_the_first_at_once()
    {
        var i = new Inventory();
        using var stage = Bag(i);
        int reports = 0;
        i.Enters.finishEvent.AddListener(() => reports++);
        i.Enters.Enter(i.Goods[0]);
        stage.Step(2);
        i.Enters.Enter(i.Goods[1]);
        // No step lies between the second Enter and this check, so the report for the first goods
        // has to come from inside that call. Their destruction is checked after one more step.
        Assert.Equal(1, reports);
        stage.Step();
        Assert.True(i.Goods[0].Destroyed);
        stage.Seconds(1f);
        Assert.True(i.Goods[1].Destroyed);
        Assert.Equal(2, reports);
    }

    [Fact]
    public void Goods_destroyed_on_their_way_in_are_not_reported_and_the_next_delivery_works()
    {
        var i = new Inventory();
        using var stage = Bag(i);
        int reports = 0;
        i.Enters.finishEvent.AddListener(() => reports++);
        i.Enters.Enter(i.Goods[0]);
        stage.Step();
        i.Goods[0].Destroy();
        stage.Seconds(1f);
        Assert.Equal(0, reports);
        i.Enters.Enter(i.Goods[1]);
        stage.Seconds(1f);
        Assert.Equal(1, reports);
    }

    /// <summary>
    /// Keeps the game time of each Play, which gives both the number of plays and their distance
    /// from the drop.
    /// </summary>
    sealed class Tool : Component
    {
        public readonly List<float> plays = [];
        public void Play() => plays.Add(GameTime.Now);
    }

    sealed class Carrier
    {
        public ItemFlyInOut Fly = null!;
        public Node Slot = null!, Item = null!, StandBy = null!, Use = null!, Out = null!;
        public Tool Tool = null!;
    }

    /// <summary>
    /// The marks lie far apart, so a position alone tells which leg has ended: in at 500, stand-by
    /// at 0, use at height 200, out at -1200.
    /// </summary>
    static KitStage FlyStage(Carrier c) => KitStage.Start(s =>
    {
        var root = s.Canvas.Child("carrier");
        c.Fly = root.AddComponent<ItemFlyInOut>();
        c.Fly.startPos = s.Canvas.Child("start", 1200, 0, 10, 10);
        c.Fly.inPos = s.Canvas.Child("in", 500, 0, 10, 10);
        c.StandBy = c.Fly.standByPos = s.Canvas.Child("standBy", 0, 0, 10, 10);
        c.Use = c.Fly.usePos = s.Canvas.Child("use", 0, 200, 10, 10);
        c.Out = c.Fly.outPos = s.Canvas.Child("out", -1200, 0, 10, 10);
        c.Slot = c.Fly.mainItemSlot = root.Child("slot", 0, 0, 10, 10);
        c.Item = c.Fly.mainItem = c.Slot.Child("jug", 0, 0, 100, 100).Image(null);
        c.Item.AddComponent<Canvas>();
        c.Tool = c.Item.AddComponent<Tool>();
    });

    [Fact]
    public void A_flown_in_tool_dragged_to_stand_by_plays_there_and_flies_out_after_its_playing_time()
    {
        var c = new Carrier();
        using var stage = FlyStage(c);
        int fins = 0;
        c.Fly.finEvent.AddListener(() => fins++);
        Assert.Equal(0f, CanvasGroup.AlphaAt(c.Fly.Node), 3);
        c.Fly.Play();
        stage.Seconds(0.6f);
        Assert.Equal(new Vector2(500, 0), KitStage.UiPos(c.Item), new Vec2Near(0.5f));
        Assert.Equal(1, stage.Plays("物品入场"));
        Assert.True(stage.Guide.hand!.ActiveSelf);

        // Pressed, the tool is drawn above the rest and the hand shows where it goes.
        stage.Down(500, 0).MoveTo(new Vector2(500, 0), new Vector2(400, 0), 2).Seconds(0.15f);
        var lift = c.Item.Get<Canvas>();
        Assert.True(lift.OverrideSorting);
        Assert.Equal(FollowMouse.HeldSortingOrder, lift.SortingOrder);
        Assert.Equal(c.StandBy.Position, stage.Guide.hand.Position);
        // Let go halfway: the tool is back on its holder at once.
        stage.MoveTo(new Vector2(400, 0), new Vector2(300, 0), 3).Up(300, 0).Step();
        Assert.Equal(new Vector2(500, 0), KitStage.UiPos(c.Item), new Vec2Near(0.5f));
        stage.Seconds(0.3f);
        Assert.False(lift.OverrideSorting);
        Assert.Empty(c.Tool.plays);
        // Left alone, it shakes to be taken.
        float turned = 0f;
        // A shake swings both ways and may pass zero on the sampled frame, so the largest absolute
        // angle so far is kept. The loop ends at one degree, or after 360 frames without it.
        for (int i = 0; i < 360 && turned < 1f; i++)
        {
            stage.Step();
            turned = MathF.Max(turned, MathF.Abs(c.Item.LocalEulerAngles.Z));
        }
        Assert.True(turned >= 1f, "the waiting tool shakes");
        stage.Seconds(2f);

        stage.Down(500, 0).MoveTo(new Vector2(500, 0), Vector2.Zero, 10);
        float arrived = GameTime.Now;
        // The follow component is gone as soon as the tool reaches stand-by, while the pointer is
        // still down, so the release that follows cannot carry it back.
        Assert.Null(c.Item.GetComponent<FollowMouse>());
        stage.Up(0, 0).Seconds(1.1f);
        // Stand-by, then to where it is used, then it plays.
        Assert.Single(c.Tool.plays);
        Assert.InRange(c.Tool.plays[0] - arrived, 0.95f, 1.1f);
        Assert.Equal(new Vector2(0, 200), KitStage.UiPos(c.Item), new Vec2Near(0.5f));

        stage.Seconds(5.6f);
        Assert.Equal(1, fins);
        // The flight out is read from the slot, whereas the stops before it were read from the
        // item.
        Assert.Equal(new Vector2(-1200, 0), KitStage.UiPos(c.Slot), new Vec2Near(0.5f));
        Assert.Equal(0f, CanvasGroup.AlphaAt(c.Fly.Node), 3);
        Assert.Equal(1, stage.Plays("物品离场"));
    }

    [Fact]
    public void A_tool_destroyed_while_it_flies_in_leaves_the_carrier_waiting_without_errors()
    {
        var c = new Carrier();
        using var stage = FlyStage(c);
        int fins = 0;
        c.Fly.finEvent.AddListener(() => fins++);
        c.Fly.Play();
        stage.Seconds(0.2f);
        c.Item.Destroy();
        stage.Seconds(1f);
        // Both calls reach the carrier after its tool is gone; they must neither throw nor lead to
        // a finish event within the next 6 s.
        c.Fly.StandBy();
        c.Fly.Click();
        stage.Seconds(6f);
        Assert.Equal(0, fins);
        Assert.Empty(c.Tool.plays);
    }
}
