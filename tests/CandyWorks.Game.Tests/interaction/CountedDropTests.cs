/*
 * Checks interactions that count: drops that use up a number, a drop that swaps the tool for
 * another object, and units of work that fill a value and move a chain on. The tests build a scene
 * in KitStage, wire the tool's trigger to the component under test or call it directly, then step
 * game time past the delays and compare events, positions and fades. Chain supplies the steps to
 * be advanced, and its TimedStep items write their start times into one shared list, so that list
 * gives both the number of advances and their spacing.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.interaction;

public class CountedDropTests
{
    // A step that notes when it starts, so a chain of them shows when the chain moved on.
    sealed class TimedStep : UIInteractiveItem
    {
        /// <summary>
        /// Null until Chain.Add hands over the shared list; a step played before that records
        /// nothing.
        /// </summary>
        public List<float>? starts;

        public override void Play()
        {
            base.Play();
            starts?.Add(GameTime.Now);
        }
    }

    // A chain of three timed steps, started by hand.
    sealed class Chain
    {
        public UIInteractiveManager Manager = null!;
        public readonly List<float> starts = [];
        public Node Node => Manager.Node;

        /// <summary>
        /// Switches off the automatic first play, so a start in the list comes from the component
        /// under test and not from the chain itself. The steps share one list, which therefore
        /// holds their times in the order they started.
        /// </summary>
        public static Chain Add(Node parent)
        {
            var chain = new Chain();
            var node = parent.Child("chain", 0, 0, 10, 10);
            chain.Manager = node.AddComponent<UIInteractiveManager>();
            chain.Manager.AutoPlayFirst = false;
            chain.Manager.ShakeWhenDisable2 = false;
            for (int i = 0; i < 3; i++) node.Child("step" + i).AddComponent<TimedStep>().starts = chain.starts;
            return chain;
        }
    }

    /// <summary>
    /// Starts from where the tool is now, so a second drop works only after the tool has come back
    /// from the first.
    /// </summary>
    static void DropOnto(KitStage stage, DragItem tool, Vector2 at)
    {
        var home = KitStage.UiPos(tool.Node);
        stage.Down(home.X, home.Y).MoveTo(home, at, 10).Up(at.X, at.Y);
    }

    [Fact]
    public void A_target_needing_three_drops_reports_each_once_and_only_the_third_finishes_the_tool()
    {
        DragItem tool = null!;
        DragItemTrigger1Time counted = null!;
        MessageProbe receiver = null!;
        using var stage = KitStage.Start(s =>
        {
            var jar = s.Target("jar", 0, 0);
            tool = s.Tool("candy", 0, -400, jar);
            counted = tool.Node.AddComponent<DragItemTrigger1Time>();
            counted.triggerPos = jar;
            counted.triggerTime = 3;
            counted.fadeTime = 0.2f;
            receiver = s.Canvas.Child("manager").AddComponent<MessageProbe>();
            counted.actionMsg = new MyMessage(receiver.Node);
            // The drop itself doesn't count by itself: the tool's trigger event has to call
            // Action, which the test wires here as a scene listener.
            tool.GetItemActionTrigger()!.triggerEvent.AddSceneListener(_ => counted.Action());
        });
        int reports = 0, fins = 0;
        // Two separate ends are counted: reports rises with each accepted drop, fins only when the
        // tool is finished for good.
        counted.triggerEvent.AddListener(() => reports++);
        tool.finEvent.AddListener(() => fins++);
        counted.Play();
        Assert.True(tool.isActive);

        for (int drop = 1; drop <= 3; drop++)
        {
            DropOnto(stage, tool, Vector2.Zero);
            Assert.True(tool.isInAction);
            // A second report while this drop plays out is not a second drop.
            counted.Action();
            // Slide 0.25 s, fade out 0.2 s, report, fade back in 0.2 s.
            stage.Seconds(0.8f);
            Assert.Equal(drop, reports);
            Assert.Equal(drop, receiver.Count("Play"));
            Assert.Equal(drop == 3 ? 1 : 0, fins);
            Assert.Equal(new Vector2(0, -400), KitStage.UiPos(tool.Node), new Vec2Near(0.01f));
            Assert.Equal(1f, CanvasGroup.AlphaAt(tool.Node), 3);
            Assert.False(tool.isInAction);
        }
        // triggerTime is used as a countdown, 3 to 0, and not as a fixed limit.
        Assert.Equal(0, counted.triggerTime);
        Assert.False(tool.isActive);
    }

    [Fact]
    public void A_drop_that_swaps_the_tool_destroys_it_shows_the_new_object_and_finishes_a_second_later()
    {
        DragItem tool = null!;
        DragItemTrigger1Time_Display swap = null!;
        Node cake = null!, hint = null!;
        using var stage = KitStage.Start(s =>
        {
            var plate = s.Target("plate", 0, 0);
            cake = s.Canvas.Child("cake", 0, 0, 100, 100);
            hint = s.Canvas.Child("hint", 0, 100, 50, 50);
            tool = s.Tool("dough", 0, -400, plate);
            // The component sits on the tool's own node, so its finish, due a second after the
            // swap, has to arrive although that node is gone by then.
            swap = tool.Node.AddComponent<DragItemTrigger1Time_Display>();
            swap.triggerPos = plate;
            swap.goNew = cake;
            swap.guide = hint;
            swap.soundName = "放置";
            tool.GetItemActionTrigger()!.triggerEvent.AddSceneListener(_ => swap.Action());
        });
        var finished = new List<float>();
        swap.finEvent.AddListener(() => finished.Add(GameTime.Now));
        // Nothing in the setup hides these two, so the component itself must have switched them
        // off before Play.
        Assert.False(cake.ActiveSelf);
        Assert.False(hint.ActiveSelf);
        swap.Play();

        stage.Down(0, -400);
        Assert.True(hint.ActiveSelf);
        stage.MoveTo(new Vector2(0, -400), Vector2.Zero, 10).Up(0, 0);
        stage.Seconds(0.4f);
        Assert.False(tool.IsAlive());
        Assert.True(cake.ActiveSelf);
        Assert.Equal(1, stage.Plays("放置"));
        float swapped = GameTime.Now;
        Assert.Empty(finished);
        stage.Seconds(1.1f);
        Assert.Single(finished);
        // With a slide of 0.25 s the swap comes about 0.15 s before the 0.4 s reading, so a finish
        // one second after the swap lies near 0.85 s here.
        Assert.InRange(finished[0] - swapped, 0.6f, 1f);
    }

    [Fact]
    public void Ten_units_of_work_fill_the_bar_and_advance_the_chain_twice_and_more_units_change_nothing()
    {
        DragWithFloatValue step = null!;
        Chain chain = null!;
        Slider slider = null!;
        Node picture = null!;
        using var stage = KitStage.Start(s =>
        {
            var bar = s.Canvas.Child("progress", 0, 400, 400, 40);
            slider = bar.Slider("slider", 0, 0, 400, 40);
            var progress = bar.AddComponent<ProgressBar>();
            // The test reads the bar through the static ProgressBar.Instance, so this bar has to
            // be the registered one.
            progress.IsInstance = true;
            progress.slider = slider;
            chain = Chain.Add(s.Canvas);
            picture = s.Canvas.Child("foam", 0, 0, 100, 100);
            step = s.Canvas.Child("step").AddComponent<DragWithFloatValue>();
            step.UI = chain.Node;
            step.targetItem = picture;
            step.isToDisplay = true;
            step.finMsgDelayTime = 0.5f;
        });
        Assert.Equal(0f, CanvasGroup.AlphaAt(picture));
        var values = new List<float>();
        step.valueChangeEvent.AddListener(values.Add);
        int fins = 0;
        step.finEvent.AddListener(() => fins++);
        // A leftover value on the slider: the first unit has to set it back to 0 before the bar
        // moves to 0.1.
        slider.Value = 0.7f;

        step.FloatValueAdd();
        Assert.True(ProgressBar.Instance!.isShowing);
        Assert.Equal(0f, slider.Value);
        stage.Seconds(0.3f);
        Assert.Equal(0.1f, slider.Value, 3);
        for (int i = 0; i < 9; i++) step.FloatValueAdd();
        // No time passes between the nine calls and this reading, so it is the moment the tenth
        // unit filled the value.
        float done = GameTime.Now;
        Assert.Equal(10, values.Count);
        // Ten additions of 0.1f give 1.0000001f in float arithmetic, not exactly 1.
        Assert.Equal(1.0000001f, step.floatValue);

        for (int i = 0; i < 5; i++) step.FloatValueAdd();
        stage.Seconds(2f);
        Assert.Equal(10, values.Count);
        // The step was never played and the chain doesn't start itself, so both starts are
        // advances made by the full value. They come about 1 s and 1.5 s after the tenth unit; the
        // gap between them equals finMsgDelayTime.
        Assert.Equal(2, chain.starts.Count);
        Assert.InRange(chain.starts[0] - done, 0.95f, 1.05f);
        Assert.InRange(chain.starts[1] - done, 1.45f, 1.55f);
        Assert.Equal(1, fins);
        Assert.Equal(1f, CanvasGroup.AlphaAt(picture), 3);
        Assert.False(ProgressBar.Instance.isShowing);
        Assert.Equal(1, stage.Plays("小成功"));
    }

    [Fact]
    public void A_played_progress_step_starts_its_chain_fades_its_pictures_with_the_value_and_ends_once()
    {
        DragWithFloatValue2 step = null!;
        Chain chain = null!;
        Node foam = null!, dirt = null!, hint = null!;
        using var stage = KitStage.Start(s =>
        {
            chain = Chain.Add(s.Canvas);
            // Foam begins transparent and dirt opaque, so five units of 0.1 bring both to 0.5 from
            // opposite ends.
            foam = s.Canvas.Child("foam", 0, 0, 100, 100).Group(0f);
            dirt = s.Canvas.Child("dirt", 0, 0, 100, 100);
            hint = s.Canvas.Child("hint", 0, 200, 50, 50);
            step = s.Canvas.Child("shower").AddComponent<DragWithFloatValue2>();
            step.UI = chain.Node;
            step.displayItems = [foam];
            step.hideItems = [dirt];
            step.guideUI = hint;
        });
        Assert.False(hint.ActiveSelf);
        step.Play();
        Assert.True(step.isPlaying);
        Assert.Equal(0, chain.Manager.currentIndex);
        Assert.True(hint.ActiveSelf);

        for (int i = 0; i < 5; i++) step.FloatValueAdd();
        stage.Seconds(0.2f);
        Assert.Equal(0.5f, CanvasGroup.AlphaAt(foam), 2);
        Assert.Equal(0.5f, CanvasGroup.AlphaAt(dirt), 2);
        // Five of these eight units fill the value and the other three are ignored, which the
        // final 1.0000001f confirms.
        for (int i = 0; i < 8; i++) step.FloatValueAdd();
        // The listener is added after the value is full and still hears the finish, because that
        // event comes later, during the wait below. The state checks before the wait show that
        // playing, hint and dirt end at once.
        int fins = 0;
        step.finEvent.AddListener(() => fins++);
        Assert.False(step.isPlaying);
        Assert.False(hint.ActiveSelf);
        Assert.False(dirt.ActiveSelf);
        stage.Seconds(1.2f);
        // Play put the chain at 0, and the two advances after the fill bring it to 2.
        Assert.Equal(2, chain.Manager.currentIndex);
        Assert.Equal(1, fins);
        Assert.Equal(1.0000001f, step.floatValue);
    }

    [Fact]
    public void A_progress_drop_drives_only_the_chain_on_its_object_not_the_tool_standing_there()
    {
        DragWithFloatValue2 step = null!;
        Chain chain = null!;
        DragItem tool = null!;
        using var stage = KitStage.Start(s =>
        {
            chain = Chain.Add(s.Canvas);
            // A tool on the chain's object has a Play and a PlayNext of its own.
            tool = chain.Node.AddComponent<DragItem>();
            step = s.Canvas.Child("shower").AddComponent<DragWithFloatValue2>();
            step.UI = chain.Node;
        });
        // No pictures and no guide are assigned, so this also runs the step with those left out.
        step.Play();
        Assert.Equal(0, chain.Manager.currentIndex);
        Assert.False(tool.isActive);
        for (int i = 0; i < 10; i++) step.FloatValueAdd();
        stage.Seconds(1.2f);
        Assert.Equal(2, chain.Manager.currentIndex);
        // Two advances have passed through the shared object, yet the tool there was neither
        // started by Play nor finished by them.
        Assert.False(tool.isFinish);
    }
}
