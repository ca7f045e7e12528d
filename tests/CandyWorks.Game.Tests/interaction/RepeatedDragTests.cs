/*
 * Exercises a game in which three items are rubbed onto three targets, from the first grab to the
 * single finish and the hiding of the display. GameStage builds the scene and lets the test adjust
 * the game through its setup callback; Play starts the game and waits for its display, and Use
 * performs one press, drag and release. A done target advances the game and sets its StepFinish
 * entry, and the tests read chains, probes, the guide arrow and the finish count.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.interaction;

public class RepeatedDragTests
{
    // A game "game" with three items (each its own chain: a tool rubbed onto any trigger) and three targets.
    sealed class GameStage : IDisposable
    {
        public KitStage S = null!;
        public RepeatedlyDragItemToChange_withGuide Game = null!;
        public StepFinish Finish = null!;
        public UIInteractiveManager[] Chains = new UIInteractiveManager[3];
        public Node[] Items = new Node[3];
        public Node[] Targets = new Node[3];
        public MessageProbe[] Probes = new MessageProbe[3];
        public int finished;

        /// <summary>
        /// The setup callback runs last in the scene building, when items, targets and game are
        /// wired but the stage has not yet been returned; options the game needs from the outset
        /// belong there.
        /// </summary>
        public GameStage(Action<RepeatedlyDragItemToChange_withGuide> setup)
        {
            S = KitStage.Start(s =>
            {
                var game = s.Canvas.Child("game", 0, 0, 1200, 800).Display(DisplayAnimType.Scale);
                var items = game.Child("items", 0, 200, 1200, 200);
                var targets = game.Child("targets", 0, -200, 1200, 200);
                for (int i = 0; i < 3; i++)
                {
                    Items[i] = items.Child("item" + i, -400 + 400 * i, 0, 120, 120).Image(Color.White);
                    var chainNode = Items[i].Child("chain", 0, 0, 10, 10);
                    Chains[i] = chainNode.AddComponent<UIInteractiveManager>();
                    // The chains must not start by themselves, otherwise the order in which the
                    // game starts them could not be observed.
                    Chains[i].AutoPlayFirst = false;
                    Chains[i].ShakeWhenDisable2 = false;
                    // The probe sits on the chain node because that is where the game's messages
                    // are delivered.
                    Probes[i] = chainNode.AddComponent<MessageProbe>();
                    var follow = chainNode.AddComponent<FollowMouse>();
                    follow.followStartType = FollowStartType.ClickStart;
                    follow.isTriggerCheck = true;
                    follow.NotCancel = true;
                    follow.positionResetWhenUntouch = true;
                    Targets[i] = targets.Child("target" + i, -400 + 400 * i, 0, 160, 160);
                    TriggerActivation.AddBox(Targets[i], new Vector2(160, 160));
                    Targets[i].AddComponent<ItemFinish>();
                }
                Game = game.AddComponent<RepeatedlyDragItemToChange_withGuide>();
                Game.DragItemParent = items;
                Game.TargetParent = targets;
                Finish = game.AddComponent<StepFinish>();
                Finish.finishEvent.AddSceneListener(() => finished++);
                setup(Game);
            });
        }

        // The player presses the item and rubs it onto the target below it.
        public void Use(int item, int target)
        {
            var from = new Vector2(-400 + 400 * item, 200);
            var to = new Vector2(-400 + 400 * target, -200);
            S.Down(from.X, from.Y).MoveTo(from, to, 10).Up(to.X, to.Y);
        }

        // The game starts and its display has shown it.
        public void Play()
        {
            Game.Play();
            // Waits out the scale-in; the items sit inside the scaled node.
            S.Seconds(1f);
        }

        public void Dispose() => S.Dispose();
    }

    [Fact]
    public void In_order_each_done_target_starts_the_next_item_and_the_game_ends_once_1_5_s_after_the_last()
    {
        using var g = new GameStage(game => game.isDragItemPlayInOrder = true);
        // Before the game starts nothing can be grabbed.
        Assert.False(g.Game.DragItemParent!.Get<CanvasGroup>().BlocksRaycasts);
        g.Use(0, 0);
        Assert.False(g.Finish.items[0].isFinish);

        g.Play();
        Assert.Equal([true, false, false], Array.ConvertAll(g.Chains, c => c.isPlaying));
        g.Use(0, 0);
        Assert.True(g.Finish.items[0].isFinish);
        Assert.True(g.Chains[1].isPlaying);
        Assert.False(g.Chains[2].isPlaying);
        // The done target triggers no more.
        g.Use(1, 0);
        Assert.False(g.Chains[2].isPlaying);
        g.Use(1, 1);
        Assert.True(g.Chains[2].isPlaying);
        g.Use(2, 2);
        Assert.Equal(3, g.Game.dragItemIndex);
        // An extra call after the last item still raises the index to 4, with no fourth item to
        // start; the checks below show that the game ends once regardless.
        g.Game.PlayNext();
        Assert.Equal(4, g.Game.dragItemIndex);

        string smallSuccess = MyPlaySound.NameOf(SoundName.SmallSuccess);
        // The two slices, 1.4 s and 1.6 s in total, bracket the 1.5 s wait before the finish.
        g.S.Seconds(1.4f);
        Assert.Equal(0, g.finished);
        g.S.Seconds(0.2f);
        Assert.Equal(1, g.finished);
        Assert.Equal(1, g.S.Plays(smallSuccess));
        var display = g.Game.Node.Get<ViewItemDisplay>();
        Assert.True(display.isShowing);
        // The display outlives the finish event for a while: still showing at 1.6 s, hidden by
        // 2.65 s.
        g.S.Seconds(1.05f);
        Assert.False(display.isShowing);
        g.S.Seconds(3f);
        Assert.Equal(1, g.finished);
    }

    [Fact]
    public void Played_twice_the_game_listens_to_its_end_once_and_hides_when_it_ends()
    {
        using var g = new GameStage(game => game.unRayWhenFinish = true);
        g.Game.disableTarget = true;
        g.Play();
        // A second start must not hook the end up again, or the finish would be handled twice.
        g.Play();
        Assert.Equal(2, g.Finish.finishEvent.RuntimeListenerCount);
        for (int i = 0; i < 3; i++) g.Use(i, i);
        g.S.Seconds(3f);
        Assert.Equal(1, g.finished);
        Assert.False(g.Game.Node.Get<ViewItemDisplay>().isShowing);
        // With disableTarget set the targets are switched off at the end, while the items' parent
        // stays active.
        Assert.False(g.Game.TargetParent!.ActiveSelf);
        Assert.True(g.Game.DragItemParent!.ActiveSelf);
    }

    [Fact]
    public void After_each_done_target_the_arrow_points_at_the_last_visible_item_that_has_a_chain()
    {
        using var g = new GameStage(game => game.GuideWhen = true);
        g.Play();
        // Item 2 is the last one but now transparent, and item 0 is used up, so the arrow has to
        // fall back to item 1.
        MyUGUI.FadeImmediate(g.Items[2], 0f);
        g.Use(0, 0);
        var arrow = g.S.Guide.arrow!;
        g.S.Seconds(0.4f);
        Assert.NotEqual(KitStage.UiPos(g.Items[1]), KitStage.UiPos(arrow));
        // Now 0.55 s after the release; together with the check at 0.4 s this places the arrow's
        // arrival around half a second.
        g.S.Seconds(0.15f);
        Assert.Equal(KitStage.UiPos(g.Items[1]), KitStage.UiPos(arrow), new Vec2Near(0.5f));
    }

    [Fact]
    public void The_glow_message_goes_out_once_per_start_and_a_stop_before_any_start_sends_nothing()
    {
        using var g = new GameStage(game => { });
        // Stopping something that was never started must stay silent, so the probes still read 0.
        g.Game.AnimStop();
        Assert.All(g.Probes, p => Assert.Equal(0, p.Count("AnimStop")));
        g.Game.AnimPlay();
        g.Game.AnimPlay();
        Assert.All(g.Probes, p => Assert.Equal(1, p.Count("AnimPlay")));
        g.Game.AnimStop();
        Assert.All(g.Probes, p => Assert.Equal(1, p.Count("AnimStop")));
    }

    [Fact]
    public void An_item_glows_when_asked_stops_while_dragged_and_glows_again_when_let_go()
    {
        Node? glow = null;
        using var g = new GameStage(game =>
        {
            // The glow sits on the item's chain, where the game's messages arrive.
            var chain = game.DragItemParent!.GetChild(0).FindChild("chain")!;
            glow = chain.Child("glow", 0, 0, 10, 10);
            // Switched off by hand first, so that finding it active later proves that the game's
            // message turned it on.
            glow.SetActive(false);
            chain.AddComponent<ParticleGuide>().liZi = glow;
            chain.AddComponent<RepeatedlyDragItem>();
        });
        // Must be set before Play, as the start is what makes the items glow.
        g.Game.useAnim = true;
        g.Play();
        Assert.True(glow!.ActiveSelf);
        // Presses item 0 and moves it by 20, far short of its target, so the release counts as
        // letting go and not as a use.
        g.S.Down(-400, 200).Move(-380, 180);
        Assert.False(glow.ActiveSelf);
        g.S.Up(-380, 180);
        Assert.True(glow.ActiveSelf);
    }
}
