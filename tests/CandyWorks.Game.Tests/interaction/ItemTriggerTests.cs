/*
 * Plays a hand with its own chain against three targets while a main chain waits, and checks how
 * one touch passes through hand, target and watcher. TouchStage builds the scene and each test
 * drives it in the same order: press the hand, move to where the guide arrow points, let time
 * pass, then read the results. The finish message from the touch step reaches the watcher, which
 * reports the used share of the targets and, once all are used, moves both chains on. The arrow is
 * read only after the press and again for each touch, because it moves on.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.interaction;

public class ItemTriggerTests
{
    // A main chain waiting on a plain step, and a hand with its own chain: press it, then touch the three
    // targets; the watcher counts them and moves both chains on.
    sealed class TouchStage : IDisposable
    {
        public KitStage S = null!;
        public UIInteractiveManager Main = null!;
        public UIInteractiveManager HandChain = null!;
        public ItemTrigger Touch = null!;
        public ItemDrag2Trigger Watcher = null!;
        public Node[] Targets = [];
        public MessageProbe HandProbe = null!;
        public readonly List<float> Completions = [];

        public TouchStage()
        {
            // The builder runs inside KitStage.Start, before S is assigned, so it has to use its
            // own parameter s; reading S in here would give null.
            S = KitStage.Start(s =>
            {
                var main = s.Canvas.Child("main");
                Main = main.AddComponent<UIInteractiveManager>();
                Main.ShakeWhenDisable2 = false;
                var wait = main.Child("wait");
                // The main chain's only step waits on itself and no test activates it, so
                // Main.isFinish can turn true only through the watcher.
                wait.Step<UIInteractiveTriggerItem>(wait);

                Targets = new Node[3];
                for (int i = 0; i < 3; i++)
                {
                    // The targets stand at x = -300, 0 and 300, all at y = -300. At 120 wide they
                    // leave gaps of 180, so a touch at one centre can't reach its neighbour.
                    Targets[i] = s.Canvas.Child("t" + i, -300 + 300 * i, -300, 120, 120).Image(Color.White);
                    Targets[i].AddComponent<MessageProbe>();
                }
                var hand = s.Canvas.Child("handPos", 0, 300, 10, 10).Child("hand", 0, 0, 100, 100).Image(Color.White);
                HandProbe = hand.AddComponent<MessageProbe>();
                var chainNode = hand.Child("chain", 0, 0, 10, 10);
                HandChain = chainNode.AddComponent<UIInteractiveManager>();
                HandChain.ShakeWhenDisable2 = false;
                var press = chainNode.AddComponent<ClickOneTime>();
                // The press step has to answer to the button going down, because PressHand never
                // lets go and the touches happen while it is held.
                press.IsPointerDown = true;
                Touch = chainNode.AddComponent<ItemTrigger>();
                Touch.followStartType = FollowStartType.ClickStart;
                Touch.myTriggerCheck.targetTriggers = Targets;
                // The spread makes a separate collection, while targetTriggers and the watcher's
                // GoodsArray share the Targets array itself.
                Touch.goodsList = [.. Targets];
                Touch.Hand = hand;
                chainNode.AddComponent<ItemRelay>().startItem = chainNode;

                var bar = s.Canvas.Slider("bar", 0, 450, 400, 40);
                bar.Node.With<ProgressBar>(p => { p.slider = bar; p.IsInstance = true; });
                Watcher = s.Canvas.Child("watcher").AddComponent<ItemDrag2Trigger>();
                // The watcher is given both chains here, main as StartBtn and the hand's as Hand,
                // which is how one completion moves the two on.
                Watcher.StartBtn = main;
                Watcher.Hand = chainNode;
                Watcher.GoodsArray = Targets;
                Watcher.CompletionChangeEvent.AddSceneListener(Completions.Add);
                // The link is by method name, so renaming FinishCheck breaks it without a compile
                // error. It is set last because it needs the watcher's node.
                Touch.finishCheckMsg = new MyMessage(Watcher.Node, "FinishCheck");
            });
        }

        public Vector2 Arrow => KitStage.UiPos(S.Guide.arrow!);

        /// <summary>
        /// Leaves the button down; the single frame lets the hand's chain take the press and go to
        /// step 1.
        /// </summary>
        public void PressHand() => S.Down(0, 300).Step();

        /// <summary>
        /// Starts from where the pointer is now, turned from screen pixels into UI units: after
        /// PressHand it is at (960, 840), which gives (0, 300). Eight moves follow, one per frame,
        /// so the hand is dragged there without a jump.
        /// </summary>
        public void TouchAt(Vector2 at) => S.MoveTo(S.Host.Runtime.Input.PointerPosition - new Vector2(960, 540), at, 8);

        public void Dispose() => S.Dispose();
    }

    [Fact]
    public void Touching_a_target_plays_the_hand_then_the_target_which_loses_its_collider_and_the_arrow_moves_on()
    {
        using var t = new TouchStage();
        t.PressHand();
        Assert.Equal(1, t.Touch.currentStep);
        var first = t.Arrow;
        // The arrow says which target is expected. Centres are 300 apart, so at most one lies
        // within 1 unit of it.
        var target = Array.Find(t.Targets, n => Vector2.Distance(KitStage.UiPos(n), first) < 1f)!;
        t.TouchAt(first);
        Assert.Equal(2, t.Touch.currentStep);
        Assert.Equal(1, t.HandProbe.Count("AnimPlay"));
        Assert.Equal(0, target.Get<MessageProbe>().Count("AnimPlay"));
        // The target's animation comes only after the hand's, so it is still at zero before this
        // wait and at one after it.
        t.S.Seconds(0.22f);
        Assert.Equal(1, target.Get<MessageProbe>().Count("AnimPlay"));
        Assert.Null(target.GetComponent<BoxCollider2D>());
        Assert.Null(target.GetComponent<TriggerActivation>());
        Assert.Equal([1f / 3f], t.Completions);
        Assert.NotEqual(first, t.Arrow);
        // From step 2 the chain falls back to step 1, ready for the next touch without a new
        // press.
        Assert.Equal(1, t.Touch.currentStep);
        t.S.Up(first.X, first.Y);
    }

    [Fact]
    public void Letting_go_during_a_use_calls_it_off_and_the_target_keeps_its_collider()
    {
        using var t = new TouchStage();
        t.PressHand();
        var at = t.Arrow;
        var target = Array.Find(t.Targets, n => Vector2.Distance(KitStage.UiPos(n), at) < 1f)!;
        t.TouchAt(at);
        // Half a second is longer than the 0.22 seconds in which an uninterrupted use completes,
        // so a use that was not called off would show up here.
        t.S.Up(at.X, at.Y).Seconds(0.5f);
        Assert.NotNull(target.GetComponent<BoxCollider2D>());
        Assert.Equal(0, target.Get<MessageProbe>().Count("AnimPlay"));
        Assert.Empty(t.Completions);
        // The hand went home, and its chain starts over: waiting for a press.
        Assert.Equal(new Vector2(0, 300), KitStage.UiPos(t.HandProbe.Node), new Vec2Near(0.5f));
        Assert.Equal(0, t.HandChain.currentIndex);
        Assert.False(t.Main.isFinish);
    }

    [Fact]
    public void With_three_targets_the_bar_counts_thirds_and_the_last_moves_both_chains_on()
    {
        using var t = new TouchStage();
        t.PressHand();
        for (int i = 0; i < 3; i++)
        {
            // The button stays down over all three rounds, and each move starts from the target
            // touched before.
            t.TouchAt(t.Arrow);
            t.S.Seconds(0.25f);
        }
        Assert.Equal(3, t.Completions.Count);
        Assert.Equal(1f / 3f, t.Completions[0], 4);
        Assert.Equal(2f / 3f, t.Completions[1], 4);
        Assert.Equal(1f, t.Completions[2], 4);
        Assert.True(t.Main.isFinish);
        Assert.False(ProgressBar.Instance!.isShowing);
        // The hand's chain moved on from its touch step (and started over).
        Assert.Equal(0, t.HandChain.currentIndex);
        t.S.Up(0, 0);
    }

    [Fact]
    public void A_watcher_without_targets_completes_with_a_full_bar()
    {
        // With nothing to count the share is 1 and complete, not zero divided by zero.
        Assert.Equal(1f, ItemDrag2Trigger.Completion([], out bool complete));
        Assert.True(complete);
        using var t = new TouchStage();
        t.Watcher.GoodsArray = [];
        // Called directly, without press or touch, so the result comes from the watcher alone.
        t.Watcher.FinishCheck();
        Assert.Equal([1f], t.Completions);
        Assert.True(t.Main.isFinish);
    }

    [Fact]
    public void A_gone_target_counts_as_used()
    {
        using var t = new TouchStage();
        // The array keeps its three entries. The destroyed one counts as used and the other two
        // still have their colliders, which gives 1/3.
        t.Targets[1].Destroy();
        t.S.Step();
        Assert.Equal(1f / 3f, ItemDrag2Trigger.Completion(t.Watcher.GoodsArray, out bool complete), 4);
        Assert.False(complete);
    }
}
