/*
 * Runs inventories and carrying steps on a headless stage with simulated fingers and checks the
 * counts, alphas and step numbers they leave behind. KitStage.Start runs a build callback first;
 * the test then presses, moves and lets time pass, so values set in the callback are in place
 * before any input. The first tests use ItemInventory and ItemCarry alone. The later ones share
 * HandGame, which builds a source, a destination and a hand, and whose chained PressHand, Glide
 * and Release calls play one carry in that order.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.interaction;

public class CarryTests
{
    [Theory]
    // 4 pieces, room 10, 3 units: the first piece full, the second a fifth, the rest empty.
    [InlineData(3, 10, 4, new[] { 1f, 0.2f, 0f, 0f })]
    [InlineData(0, 10, 4, new[] { 0f, 0f, 0f, 0f })]
    [InlineData(10, 10, 4, new[] { 1f, 1f, 1f, 1f })]
    [InlineData(1, 3, 3, new[] { 1f, 0f, 0f })]
    // A container without room shows empty rather than dividing by zero.
    [InlineData(0, 0, 2, new[] { 0f, 0f })]
    public void An_inventory_shows_its_count_piece_after_piece(int count, int room, int pieces, float[] alphas)
    {
        ItemInventory inv = null!;
        using var stage = KitStage.Start(s =>
        {
            var box = s.Target("box", 0, 0);
            inv = box.AddComponent<ItemInventory>();
            inv.itemCount = count;
            inv.itemCountMax = room;
            inv.displayArray = new Node[pieces];
            for (int i = 0; i < pieces; i++) inv.displayArray[i] = box.Child("piece" + i, 0, 0, 10, 10);
        });
        // The expected alphas spread count / room * pieces from the first piece on: 3 / 10 * 4 =
        // 1.2 gives 1, 0.2, 0, 0, and 1 of 3 over three pieces fills just the first.
        for (int i = 0; i < pieces; i++) Assert.Equal(alphas[i], CanvasGroup.AlphaAt(inv.displayArray[i]), 3);
    }

    [Fact]
    public void Counts_stay_between_empty_and_the_room_and_every_add_at_the_top_reports_full()
    {
        ItemInventory inv = null!;
        using var stage = KitStage.Start(s =>
        {
            inv = s.Target("box", 0, 0).AddComponent<ItemInventory>();
            inv.itemCountMax = 2;
        });
        int fulls = 0;
        inv.fullEvent.AddListener(() => fulls++);
        // Taking from an empty inventory is refused and leaves the count at 0, not -1.
        Assert.False(inv.RemoveItem());
        Assert.Equal(0, inv.itemCount);
        Assert.True(inv.AddItem());
        Assert.Equal(0, fulls);
        Assert.True(inv.AddItem());
        Assert.False(inv.AddItem());
        Assert.Equal(2, inv.itemCount);
        // The second add succeeds and reaches the room of 2, which raises the event once; the
        // third is refused, leaves the count at 2 and raises it again.
        Assert.Equal(2, fulls);
        Assert.False(inv.HaveSpace);
        // A fading piece is stopped where it is, not completed, when a new count arrives.
        stage.Seconds(0.6f);
        Assert.Equal(1f, CanvasGroup.AlphaAt(inv.Node), 3);
    }

    [Fact]
    public void A_carrying_step_without_a_hand_picture_still_picks_the_goods_it_touches()
    {
        ItemCarry carry = null!;
        UIInteractiveManager manager = null!;
        Node[] goods = null!;
        using var stage = KitStage.Start(s =>
        {
            goods = [s.Target("sweet0", -300, 0), s.Target("sweet1", 300, 0)];
            var hand = s.Canvas.Child("hand", 0, -400, 100, 100);
            var chain = hand.Child("liucheng", 0, 0, 10, 10);
            manager = chain.AddComponent<UIInteractiveManager>();
            // Without this the chain could start during the build, before the finger is down; the
            // test needs Play to come after the press.
            manager.AutoPlayFirst = false;
            manager.ShakeWhenDisable2 = false;
            carry = chain.AddComponent<ItemCarry>();
            carry.myTriggerCheck.targetTriggers = goods;
        });
        // The hand is taken with a finger already down, as the press step before it leaves it.
        stage.Down(0, -400);
        manager.Play();
        // Index 1 right after Play shows that the finger already down counts as taking the hand,
        // with no new press needed.
        Assert.Equal(1, carry.currentStep);
        stage.MoveTo(new Vector2(0, -400), new Vector2(-300, 0), 10).Seconds(0.1f);
        Assert.False(goods[0].IsAlive());
        stage.Seconds(0.6f);
        // One of the two goods is gone, yet the step number has not moved: the carry still waits
        // at the same step while sweet1 is left.
        Assert.Equal(1, carry.currentStep);
        Assert.True(goods[1].IsAlive());
    }

    // A hand at (0, -400) that carries from the source at (-300, 0) to the destination at (300, 0).
    sealed class HandGame : IDisposable
    {
        public readonly KitStage Stage;
        public ItemInventory From = null!, To = null!;
        public ItemCarry2 Carry = null!;
        public ItemDrag2InventoryType2 Watcher = null!;
        public Node Hand = null!;

        /// <summary>
        /// The watcher needs its inventories and its hand before EditorInit, which returns the
        /// carry step. The ItemInventory components are fetched only after that call, because
        /// nothing here adds them directly, and the counts are set last. The source keeps its
        /// default room; only the destination's is given.
        /// </summary>
        public HandGame(int fromCount, int toCount, int toRoom)
        {
            Stage = KitStage.Start(s =>
            {
                var from = s.Target("from", -300, 0);
                var to = s.Target("to", 300, 0);
                var home = s.Canvas.Child("home", 0, -400, 10, 10);
                Hand = home.Child("hand", 0, 0, 100, 100).Image(null);
                Hand.Child("held", 0, 0, 40, 40);
                Hand.AddComponent<ItemCarryHand>().DisplayGoods = Hand.FindChild("held");
                Watcher = s.Canvas.Child("watcher").AddComponent<ItemDrag2InventoryType2>();
                Watcher.StartInvs = [from];
                Watcher.EndInvs = [to];
                Watcher.Hand = Hand;
                Carry = Watcher.EditorInit()!;
                From = from.Get<ItemInventory>();
                To = to.Get<ItemInventory>();
                From.itemCount = fromCount;
                To.itemCount = toCount;
                To.itemCountMax = toRoom;
            });
        }

        /// <summary>
        /// The extra step gives the carry a frame in which to see the press before the hand starts
        /// to move.
        /// </summary>
        public HandGame PressHand() { Stage.Down(0, -400).Step(); return this; }

        /// <summary>
        /// The 0.3 s rest at the end leaves time for the touch to be handled, so callers can check
        /// counts straight after.
        /// </summary>
        public HandGame Glide(Vector2 from, Vector2 to) { Stage.MoveTo(from, to, 10).Seconds(0.3f); return this; }

        /// <summary>
        /// Waits 0.6 s after letting go, so checks made afterwards see the hand once its return is
        /// over.
        /// </summary>
        public HandGame Release(Vector2 at) { Stage.Up(at.X, at.Y).Seconds(0.6f); return this; }

        public void Dispose() => Stage.Dispose();
    }

    /// <summary>
    /// These repeat the positions built in HandGame and must change together with them, or the
    /// glides miss their targets.
    /// </summary>
    static readonly Vector2 HandHome = new(0, -400), Source = new(-300, 0), Destination = new(300, 0);

    [Fact]
    public void The_hand_moves_one_unit_per_carry_and_the_game_ends_when_the_destination_is_full()
    {
        using var g = new HandGame(fromCount: 2, toCount: 0, toRoom: 2);
        int fins = 0;
        g.Watcher.finEvent.AddListener(() => fins++);
        for (int i = 1; i <= 2; i++)
        {
            g.PressHand().Glide(HandHome, Source);
            // The unit leaves the source when it is touched, not on delivery: the source holds 1
            // in the first round and 0 in the second, while the hand shows the held piece.
            Assert.Equal(2 - i, g.From.itemCount);
            Assert.True(g.Carry.isHaveGoods);
            Assert.True(CanvasGroup.AlphaAt(g.Hand.FindChild("held")!) > 0.5f);
            g.Glide(Source, Destination).Release(Destination);
            Assert.Equal(i, g.To.itemCount);
            // Let go, the hand is back home.
            Assert.Equal(HandHome, KitStage.UiPos(g.Hand), new Vec2Near(0.5f));
        }
        // Two deliveries but one finish: the event comes with the unit that fills the room of 2,
        // not with each unit.
        Assert.Equal(1, fins);
        Assert.Equal(1, g.Stage.Plays("小成功"));
    }

    [Fact]
    public void A_full_destination_ignores_the_touch_and_letting_go_gives_the_unit_back_once()
    {
        using var g = new HandGame(fromCount: 1, toCount: 2, toRoom: 2);
        g.PressHand().Glide(HandHome, Source).Glide(Source, Destination);
        Assert.Equal(2, g.To.itemCount);
        Assert.True(g.Carry.isHaveGoods);
        // Step 2 is the wait for a destination with a unit in hand; touching the full one does not
        // move the carry on.
        Assert.Equal(2, g.Carry.currentStep);

        g.Release(Destination);
        // The release keeps being seen while the hand is up; the unit went back only once.
        g.Stage.Seconds(0.5f);
        // The source went from 1 to 0 at the pick, so 1 means a single return; a repeated one
        // would show 2.
        Assert.Equal(1, g.From.itemCount);
        Assert.Equal(2, g.To.itemCount);
        Assert.False(g.Carry.isHaveGoods);
        Assert.Null(g.Carry.fromInv);
    }

    [Fact]
    public void An_empty_source_gives_nothing_so_nothing_can_be_delivered()
    {
        using var g = new HandGame(fromCount: 0, toCount: 0, toRoom: 2);
        g.PressHand().Glide(HandHome, Source);
        Assert.False(g.Carry.isHaveGoods);
        // Still step 1, the wait for a source: touching an empty one neither fills the hand nor
        // advances, which is why the later glide to the destination delivers nothing.
        Assert.Equal(1, g.Carry.currentStep);
        Assert.Equal(0, g.Stage.Plays("shua"));
        g.Glide(Source, Destination).Release(Destination);
        Assert.Equal(0, g.To.itemCount);
        Assert.Equal(0, g.From.itemCount);
    }

    [Fact]
    public void With_the_hand_following_on_its_own_a_release_returns_the_unit_and_the_next_touch_must_be_a_source()
    {
        using var g = new HandGame(fromCount: 1, toCount: 0, toRoom: 2);
        // Set after the build but before the press, so the whole carry runs in this mode.
        g.Carry.followStartType = FollowStartType.AutoStart;
        g.PressHand().Glide(HandHome, Source);
        Assert.True(g.Carry.isHaveGoods);
        g.Release(Source);
        Assert.Equal(1, g.From.itemCount);
        // Unlike the unit, the carry itself is not ended by the release; it stays active for the
        // next press.
        Assert.True(g.Carry.isActive);

        // Pressed again elsewhere and taken to the destination: no unit comes from nowhere.
        g.Stage.Down(0, 300).Step();
        // The path from (0, 300) to the destination stays clear of the source. Had the step still
        // been waiting for a destination, this touch would have raised its count to 1.
        g.Glide(new Vector2(0, 300), Destination).Release(Destination);
        Assert.Equal(0, g.To.itemCount);
        Assert.Equal(1, g.From.itemCount);
    }
}
