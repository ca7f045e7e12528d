/*
 * Runs chains of steps under UIInteractiveManager and checks their order, timing and side effects.
 * ChainStage builds the scene inside the KitStage.Start callback, so a chain that plays by itself
 * is already running when the constructor returns. A test then moves time with Step or Seconds,
 * ends a ManualStep by hand with Done, and reads currentIndex, the log, the sounds or the journal.
 * The manual steps of one ChainStage share that journal, so its entries give the order in which
 * they started.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.interaction;

public class StepChainTests
{
    // A chain under the canvas with one child object per step, built in play order.
    sealed class ChainStage : IDisposable
    {
        public readonly KitStage Stage;
        public UIInteractiveManager Chain = null!;
        public Node ChainNode = null!;
        public Node Canvas = null!;
        public readonly List<string> Journal = [];

        /// <summary>
        /// setup runs before steps, so the chain's own switches are set before any child exists.
        /// Stage is assigned only when KitStage.Start returns, so both callbacks must reach the
        /// scene through Canvas, ChainNode or Chain and not through Stage.
        /// </summary>
        public ChainStage(Action<ChainStage> steps, Action<UIInteractiveManager>? setup = null)
        {
            Stage = KitStage.Start(s =>
            {
                Canvas = s.Canvas;
                ChainNode = s.Canvas.Child("chain", 0, 0, 400, 400);
                Chain = ChainNode.AddComponent<UIInteractiveManager>();
                setup?.Invoke(Chain);
                steps(this);
            });
        }

        /// <summary>
        /// The order of Add calls is the play order, and the name is the key by which Find and Step
        /// get the object back. The journal is handed over before setup runs, so setup may replace
        /// it.
        /// </summary>
        public T Add<T>(string name, Action<T>? setup = null) where T : UIInteractiveItem
        {
            var node = ChainNode.Child(name, 0, 0, 100, 100);
            var step = node.AddComponent<T>();
            step.InteractiveItem = node;
            if (step is ManualStep manual) manual.journal = Journal;
            setup?.Invoke(step);
            return step;
        }

        public Node Find(string name) => ChainNode.FindChild(name)!;

        public T Step<T>(string name) where T : UIInteractiveItem => Find(name).GetComponent<T>()!;

        public void Dispose() => Stage.Dispose();
    }

    [Fact]
    public void Steps_that_pass_on_at_once_run_the_chain_to_its_end_within_one_play_and_the_end_runs_once()
    {
        // Filled inside the build callback, because the component exists only from then on; the
        // tests read it after the constructor has returned.
        MessageProbe? probe = null;
        using var c = new ChainStage(c =>
        {
            var receiver = c.Canvas.Child("receiver");
            probe = receiver.AddComponent<MessageProbe>();
            c.Add<UIItemSound>("sound", s => s.soundName = "doudou");
            c.Add<SendMessageOneTime>("message", s => s.myMessage = new MyMessage(receiver, "Show"));
            c.Add<UIItemScale>("scale");
            c.Add<SendEventOneTime>("event", s => { s.triggerGO = receiver; s.eventName = "AnimPlay"; });
        }, chain => chain.effectWhenFinish = true);

        Assert.True(c.Chain.isFinish);
        // Four steps hold the indexes 0 to 3, so a finished chain stands at 4, one past the last.
        // No time was moved before this check: all four passed on within the start.
        Assert.Equal(4, c.Chain.currentIndex);
        Assert.False(c.Chain.isPlaying);
        // The second and the fourth step send to the same receiver, so this list checks their
        // order as well as their arrival.
        Assert.Equal(["Show", "AnimPlay"], probe!.received);
        Assert.Equal(1, c.Stage.Plays("doudou"));
        Assert.Equal(1, c.Stage.Plays(UIInteractiveManager.SuccessSound));
        var star = c.Stage.Canvas.FindChild("Star");
        Assert.NotNull(star);
        Assert.Equal(-1f, star.Position.Z);

        // A second finish changes nothing; a new play runs the chain and its end once more.
        c.Chain.Finish();
        Assert.Equal(1, c.Stage.Plays(UIInteractiveManager.SuccessSound));
        c.Chain.Play();
        Assert.Equal(2, c.Stage.Plays(UIInteractiveManager.SuccessSound));
        // Two messages a run over two runs make 4. The Finish call in between added none.
        Assert.Equal(4, probe.received.Count);
        c.Stage.Seconds(5.2f);
        Assert.Null(c.Stage.Canvas.FindChild("Star"));
    }

    [Fact]
    public void Only_the_running_step_is_on_and_a_step_that_finishes_twice_moves_the_chain_once()
    {
        using var c = new ChainStage(c =>
        {
            c.Add<ManualStep>("a");
            c.Add<ManualStep>("b");
            c.Add<ManualStep>("c");
        });
        var a = c.Step<ManualStep>("a");
        var b = c.Step<ManualStep>("b");
        Assert.True(a.Enabled);
        Assert.False(b.Enabled);
        Assert.False(c.Step<ManualStep>("c").Enabled);

        // The first Done moves the chain from 0 to 1. The second comes from a step that is no
        // longer the running one, so the index must stay at 1 and not reach 2.
        a.Done();
        a.Done();
        Assert.Equal(1, c.Chain.currentIndex);
        Assert.True(b.Enabled);
        Assert.False(a.Enabled);
        Assert.Equal(["a", "b"], c.Journal);

        // The chain's own pass-on does not ask who calls it.
        c.Chain.PlayNext();
        Assert.Equal(2, c.Chain.currentIndex);
        Assert.Equal(1, b.plays);
    }

    [Fact]
    public void A_step_destroyed_while_an_earlier_one_runs_is_passed_over()
    {
        using var c = new ChainStage(c =>
        {
            c.Add<ManualStep>("a");
            c.Add<ManualStep>("b");
            c.Add<ManualStep>("c");
        });
        // The step goes while a is still running, and a frame passes before a is done, so the
        // chain meets the gap only when it looks for its next step.
        c.Find("b").Destroy();
        c.Stage.Step();
        c.Step<ManualStep>("a").Done();
        Assert.Equal(["a", "c"], c.Journal);
        // The gone step keeps its place in the count: c is still index 2 and does not move up to
        // 1.
        Assert.Equal(2, c.Chain.currentIndex);
        c.Step<ManualStep>("c").Done();
        Assert.True(c.Chain.isFinish);

        // Played again, it still passes over the gone step.
        c.Chain.Play();
        // Play starts again from the first step; the journal is not cleared between runs, so the
        // new entry follows the old ones.
        Assert.Equal(["a", "c", "a"], c.Journal);
    }

    [Fact]
    public void A_restart_drops_the_pending_pass_on_of_the_step_that_was_running()
    {
        using var c = new ChainStage(c =>
        {
            c.Add<DelayOneTime>("wait", s => s.delayTime = 1f);
            c.Add<ManualStep>("next");
        });
        // The first wait would end at 1.0 s. The restart at 0.6 s moves that to 1.6 s, so the
        // chain must still be at 0 at 1.2 s and at 1 at 1.7 s.
        c.Stage.Seconds(0.6f);
        c.Chain.Play();
        c.Stage.Seconds(0.6f);
        // The first start's pass-on was due now; only the new one counts.
        Assert.Equal(0, c.Chain.currentIndex);
        c.Stage.Seconds(0.5f);
        Assert.Equal(1, c.Chain.currentIndex);
        Assert.Equal(["next"], c.Journal);
    }

    [Fact]
    public void At_time_scale_0_a_delay_step_waits_and_goes_on_when_time_runs_again()
    {
        using var c = new ChainStage(c =>
        {
            c.Add<DelayOneTime>("wait", s => s.delayTime = 0.5f);
            c.Add<ManualStep>("next");
        });
        GameTime.Scale = 0f;
        // Two seconds are four times the delay, so a wait that ignored the time scale would have
        // ended by now.
        c.Stage.Seconds(2f);
        Assert.Equal(0, c.Chain.currentIndex);
        GameTime.Scale = 1f;
        c.Stage.Seconds(0.6f);
        Assert.Equal(1, c.Chain.currentIndex);
    }

    [Fact]
    public void A_press_on_a_chain_that_is_not_playing_shakes_it_with_the_error_sound()
    {
        using var c = new ChainStage(c =>
        {
            // The picture gives the press something to land on. The chain reaches 200 units each
            // way from its centre and step a only 50, so a press at (150, 150) hits the chain and
            // not the step.
            c.ChainNode.Image(Color.White);
            c.Add<ManualStep>("a");
        }, chain => chain.AutoPlayFirst = false);
        var s = c.Stage;
        s.Down(150, 150).Up(150, 150);
        Assert.Equal(1, s.Plays(UIInteractiveManager.ErrorSound));
        Assert.True(c.Chain.tweener.IsPlaying);

        c.Chain.Play();
        s.Seconds(1f);
        s.Down(150, 150).Up(150, 150);
        // The count stays at 1, because a press while the chain plays is no error.
        Assert.Equal(1, s.Plays(UIInteractiveManager.ErrorSound));

        // The only step is done, so the chain ends and no longer plays. The next press is an error
        // again and takes the count from 1 to 2.
        c.Step<ManualStep>("a").Done();
        s.Down(150, 150).Up(150, 150);
        Assert.Equal(2, s.Plays(UIInteractiveManager.ErrorSound));
    }

    [Fact]
    public void The_tick_mark_hides_at_start_and_shows_2_s_after_the_end_and_a_missing_one_is_logged()
    {
        Node? mark = null;
        using var c = new ChainStage(c =>
        {
            mark = c.Canvas.Child("markPos", 300, 0, 10, 10).Child("mark", 0, 0, 100, 100).Image(Color.White);
            c.Add<ManualStep>("a");
        }, chain => { chain.MarkWhenFinish = true; });
        // Given to the chain only after the stage has started, so that the start-up finds
        // MarkWhenFinish set and no mark.
        c.Chain.mark = mark;
        // The mark was read at start-up: none was set then.
        Assert.Equal(1, c.Stage.Host.Log.Count("chain 缺少mark"));
        // Hidden by hand, since the chain had no mark to hide when it started.
        mark!.SetActive(false);
        c.Step<ManualStep>("a").Done();
        // The checks at 1.9 s and 2.1 s after the end stand on either side of the 2 s pause.
        c.Stage.Seconds(1.9f);
        Assert.False(mark.ActiveSelf);
        c.Stage.Seconds(0.2f);
        Assert.True(mark.ActiveSelf);

        // Without a mark the end logs the lack at once; no time has to pass for it.
        c.Chain.mark = null;
        c.Chain.Play();
        c.Step<ManualStep>("a").Done();
        Assert.Equal(1, c.Stage.Host.Log.Count("Missing mark:chain"));
    }

    /// <summary>
    /// dx and dy give the end place in units of the distance d. Up goes towards negative y and Down
    /// towards positive y, and Null stays where it is. The last row comes in, so it ends at its
    /// start place, (0, 0).
    /// </summary>
    [Theory]
    [InlineData(Direction.Left, true, -1, 0)]
    [InlineData(Direction.Right, true, 1, 0)]
    [InlineData(Direction.Up, true, 0, -1)]
    [InlineData(Direction.Down, true, 0, 1)]
    [InlineData(Direction.Null, true, 0, 0)]
    [InlineData(Direction.Up, false, 0, 0)]
    public void Moving_off_screen_goes_one_and_a_half_screen_widths_and_coming_in_ends_at_the_start(Direction direction, bool isOut, int dx, int dy)
    {
        using var c = new ChainStage(c =>
        {
            c.Add<MoveOutScreen>("mover", m => { m.direction = direction; m.isOut = isOut; });
            c.Add<ManualStep>("next");
        });
        var mover = c.Find("mover");
        // Node positions are a hundredth of canvas units: 1.5 * 1920 * 0.01 = 28.8.
        float d = 1.5f * 1920 * 0.01f;
        if (!isOut)
        {
            // After one frame the object may have come a little way back, so anything below 0.9 *
            // 28.8 = 25.92 under the start is accepted.
            c.Stage.Step();
            // Coming in, it starts off screen (Up is below) and comes back.
            Assert.True(mover.Position.Y < -d * 0.9f);
        }
        // The step passes on between 0.5 s and 1.1 s, also for Null, where nothing moves.
        c.Stage.Seconds(0.5f);
        Assert.Equal(0, c.Chain.currentIndex);
        c.Stage.Seconds(0.6f);
        Assert.Equal(new Vector2(dx * d, dy * d), new Vector2(mover.Position.X, mover.Position.Y), new Vec2Near(0.01f));
        Assert.Equal(1, c.Chain.currentIndex);
        Assert.Equal(1, c.Stage.Plays(isOut ? "chuxian" : "daojuchuxian"));
    }

    [Fact]
    public void A_fade_switched_off_midway_lands_at_alpha_0_and_does_not_move_the_chain()
    {
        using var c = new ChainStage(c =>
        {
            c.Add<UIItemFade>("fade");
            c.Add<ManualStep>("next");
        });
        var fade = c.Find("fade");
        c.Stage.Seconds(0.1f);
        Assert.InRange(fade.Get<CanvasGroup>().Alpha, 0.05f, 0.95f);
        // The alpha must be 0 straight after this call, with no frame in between.
        c.Step<UIItemFade>("fade").SetEnable(false);
        Assert.Equal(0f, fade.Get<CanvasGroup>().Alpha);
        // Twice the 0.25 s that a whole fade is given below, so a pass-on left pending would have
        // shown by now.
        c.Stage.Seconds(0.5f);
        Assert.Equal(0, c.Chain.currentIndex);

        // Left alone, it fades out and passes on.
        c.Chain.Play();
        c.Stage.Seconds(0.25f);
        Assert.Equal(1, c.Chain.currentIndex);
    }

    [Fact]
    public void A_path_step_with_a_negative_duration_takes_the_path_time_and_passes_on_once()
    {
        using var c = new ChainStage(c =>
        {
            var step = c.Add<PathMove>("walker");
            var a = c.Canvas.Child("p0", 100, 0, 10, 10);
            var b = c.Canvas.Child("p1", 200, 0, 10, 10);
            // The two parts of the path add up to 0.5 + 0.5 = 1 s, which is the duration expected
            // after the start.
            step.Node.With<UIMovePath>(p => { p.posArray = [a, b]; p.timeArray = [0.5f, 0.5f]; p.UniformSpeed = false; });
            c.Add<ManualStep>("next");
            // A step after next makes a second pass-on visible: the index would go to 2.
            c.Add<ManualStep>("last");
        });
        Assert.Equal(1f, c.Step<PathMove>("walker").duration);
        c.Stage.Seconds(0.9f);
        Assert.Equal(0, c.Chain.currentIndex);
        c.Stage.Seconds(0.3f);
        Assert.Equal(1, c.Chain.currentIndex);
        Assert.Equal(1, c.Stage.Host.Log.Count("dopath finish"));
        c.Stage.Seconds(1f);
        Assert.Equal(1, c.Chain.currentIndex);
    }

    [Fact]
    public void A_step_acts_on_its_own_object_a_chain_s_parent_or_the_chain_above_it()
    {
        Node? holder = null, own = null, below = null, loose = null;
        using var stage = KitStage.Start(s =>
        {
            holder = s.Canvas.Child("holder");
            own = holder.Child("ownChain");
            own.AddComponent<UIInteractiveManager>().AutoPlayFirst = false;
            own.AddComponent<ManualStep>();
            below = own.Child("below");
            below.AddComponent<ManualStep>();
            loose = s.Canvas.Child("loose");
            loose.AddComponent<ManualStep>();
        });
        // own holds a chain and a step on one object, so its step acts on the parent, holder.
        // below lies under that chain and acts on own. loose has no chain above it and acts on
        // itself.
        Assert.Same(holder, own!.Get<ManualStep>().This);
        Assert.Same(own, below!.Get<ManualStep>().This);
        Assert.Same(loose, loose!.Get<ManualStep>().This);
    }

    [Fact]
    public void A_relay_finishes_one_chain_and_starts_another()
    {
        UIInteractiveManager? other = null, ended = null;
        using var c = new ChainStage(c =>
        {
            var otherNode = c.Canvas.Child("other");
            other = otherNode.AddComponent<UIInteractiveManager>();
            other.AutoPlayFirst = false;
            otherNode.Child("o").AddComponent<ManualStep>();
            var endNode = c.Canvas.Child("ended");
            // AutoPlayFirst is left alone here, so this chain runs from the start and the relay
            // has something to finish.
            ended = endNode.AddComponent<UIInteractiveManager>();
            endNode.Child("e").AddComponent<ManualStep>();
            c.Add<ItemRelay>("relay", r => { r.endItem = endNode; r.startItem = otherNode; });
            c.Add<ManualStep>("next");
        }, chain => chain.AutoPlayFirst = false);
        Assert.True(ended!.isPlaying);
        Assert.False(other!.isPlaying);
        // This one call does it all: the relay ends the first chain although its step e was never
        // done, starts the other chain and passes on to index 1.
        c.Chain.Play();
        Assert.True(ended.isFinish);
        Assert.True(other!.isPlaying);
        Assert.Equal(1, c.Chain.currentIndex);
    }
}
