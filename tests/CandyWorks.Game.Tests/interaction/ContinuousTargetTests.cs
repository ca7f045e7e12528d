/*
 * Checks targets that fill while a tool is held over them, first one target called directly, then
 * two reached by dragging. A KitStage builds the scene in its setup callback; the tests then send
 * pointer moves or call the target and let game time pass through the stage. TwoTargets returns a
 * tool already in play, and StirOver makes one whole visit to a target with it.
 * DragItemContinuousAnim.okBtnShow is static and shared by the targets of a run, so the button
 * test needs a second stage to see it start afresh.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.interaction;

public class ContinuousTargetTests
{
    [Fact]
    public void A_three_second_target_is_full_after_thirty_increases_at_least_a_tenth_of_a_second_apart()
    {
        DragItem tool = null!;
        DragItemContinuousAnimBase target = null!;
        using var stage = KitStage.Start(s =>
        {
            target = s.Target("pot", 0, 0).AddComponent<DragItemContinuousAnimBase>();
            tool = s.Tool("spoon", 300, 0, target.Node);
        });
        var times = new List<float>();
        var values = new List<float>();
        // Only a changed value is noted, so a repeated report of the same value counts as no
        // increase, and times and values keep matching indexes.
        target.valueChangeEvent.AddListener(v =>
        {
            if (values.Count == 0 || values[^1] != v) { times.Add(GameTime.Now); values.Add(v); }
        });
        bool full = false;
        int calls = 0;
        // The cap of 1000 calls turns a target that never fills into a failed assertion instead of
        // an endless loop.
        while (!full && calls < 1000)
        {
            full = target.Action1Time(tool);
            calls++;
            stage.Step();
        }

        Assert.Equal(30, values.Count);
        for (int i = 1; i < times.Count; i++) Assert.True(times[i] - times[i - 1] >= 0.1f, $"increase {i} came {times[i] - times[i - 1]} s after the one before");
        // Thirty float additions of about 1/30 end slightly above 1. After twenty-nine the value
        // is near 0.967, so the thirtieth is the one that fills it.
        Assert.Equal(1.0000004f, target.value);
        Assert.True(values[28] < 1f);
        // Full stays full for the base.
        Assert.True(target.Action1Time(tool));
        Assert.Equal(30, stage.Host.Log.Count("spoon"));
    }

    static KitStage TwoTargets(out DragItem spoon, out DragItemContinuousAnim first, out DragItemContinuousAnim second)
    {
        // A lambda can't capture out parameters, so the setup fills locals that are copied out
        // afterwards.
        DragItem tool = null!;
        DragItemContinuousAnim a = null!, b = null!;
        var stage = KitStage.Start(s =>
        {
            var ok1 = s.Canvas.Child("ok1", -600, 300, 100, 100).With<ViewItemDisplay>();
            var ok2 = s.Canvas.Child("ok2", 600, 300, 100, 100).With<ViewItemDisplay>();
            a = s.Target("milk", -300, 0).With<ViewItemDisplay>().AddComponent<DragItemContinuousAnim>();
            b = s.Target("jam", 300, 0).With<ViewItemDisplay>().AddComponent<DragItemContinuousAnim>();
            a.OKBtn = ok1;
            b.OKBtn = ok2;
            a.durationTime = b.durationTime = 0.3f;
            tool = s.Tool("milk_spoon", 0, -400, a.Node, b.Node);
            tool.GetItemActionTrigger()!.is1Time1Target = false;
        });
        tool.Play();
        (spoon, first, second) = (tool, a, b);
        return stage;
    }

    /// <summary>
    /// Takes the tool's present position as home, so the tool must have returned before the next
    /// call. The moves swing 10 to either side to give a new position each time and stop once a
    /// full target ends the pick-up; the last half second is for the way home.
    /// </summary>
    static void StirOver(KitStage stage, DragItem spoon, Vector2 at)
    {
        var home = KitStage.UiPos(spoon.Node);
        stage.Down(home.X, home.Y).MoveTo(home, at, 5);
        for (int i = 0; i < 40 && spoon.isPickUp; i++) stage.Move(at.X + (i % 2 == 0 ? 10 : -10), at.Y);
        stage.Up(at.X, at.Y).Seconds(0.5f);
    }

    [Fact]
    public void A_full_target_sends_the_tool_home_resets_and_stays_listed_and_only_the_first_in_the_run_shows_its_button()
    {
        using (var stage = TwoTargets(out var spoon, out var milk, out var jam))
        {
            StirOver(stage, spoon, new Vector2(-300, 0));
            Assert.Equal(0f, milk.value);
            Assert.Equal(1, stage.Plays("小成功"));
            Assert.Equal(new Vector2(0, -400), KitStage.UiPos(spoon.Node), new Vec2Near(0.01f));
            Assert.Equal(2, spoon.targetTrans.Count);
            Assert.False(spoon.isFinish);
            Assert.True(DragItemContinuousAnim.okBtnShow);
            Assert.True(milk.OKBtn!.Get<ViewItemDisplay>().isShowing);
            // The tool's name holds the target's: its display shows.
            Assert.True(milk.Node.Get<ViewItemDisplay>().isShowing);

            // The jam target fills like the first, which the second sound proves, but okBtnShow is
            // already set and "milk_spoon" doesn't contain "jam", so neither display appears.
            StirOver(stage, spoon, new Vector2(300, 0));
            Assert.Equal(2, stage.Plays("小成功"));
            Assert.False(jam.OKBtn!.Get<ViewItemDisplay>().isShowing);
            Assert.False(jam.Node.Get<ViewItemDisplay>().isShowing);
            Assert.Equal(0f, CanvasGroup.AlphaAt(jam.Node));

            // The same target fills again.
            StirOver(stage, spoon, new Vector2(-300, 0));
            Assert.Equal(3, stage.Plays("小成功"));
        }

        // A new run of the game shows the button again.
        using (var stage = TwoTargets(out var spoon, out var milk, out _))
        {
            // The first stage left this static flag true; finding it false here shows that it
            // doesn't carry over into a new run.
            Assert.False(DragItemContinuousAnim.okBtnShow);
            StirOver(stage, spoon, new Vector2(-300, 0));
            Assert.True(milk.OKBtn!.Get<ViewItemDisplay>().isShowing);
        }
    }

    [Fact]
    public void Touching_a_target_without_a_continuous_animation_is_reported_and_the_target_stays()
    {
        DragItem tool = null!;
        using var stage = KitStage.Start(s =>
        {
            tool = s.Tool("spoon", 0, -400, s.Target("plate", 0, 0));
            tool.GetItemActionTrigger()!.is1Time1Target = false;
        });
        tool.Play();
        // The two short moves after arrival keep the tool on the plate, so the missing component
        // is reported more than once.
        stage.Down(0, -400).MoveTo(new Vector2(0, -400), new Vector2(0, 0), 10).Move(10, 0).Move(0, 0);
        Assert.True(stage.Host.Log.Count("不存在 DragItemContinuousAnim") >= 2);
        Assert.Single(tool.targetTrans);
        Assert.False(tool.isInAction);
    }
}
