/*
 * Checks the screw steps: two wrench variants, a screwdriver step led by an arrow, a screw without
 * a tool, and a controller that runs four screws in turn. The tests feed progress straight into
 * HandleQuarnAction, or call ArrowOrbitBtnEnd, instead of moving the pointer, so they cover the
 * steps' reactions and timing and not the gesture itself. Progress 1 means the turning is
 * complete. Game time moves on through the stage's waits, and the spacing between calls decides
 * which ticks count.
 */
using System.Numerics;
using CandyWorks.Engine;
using CandyWorks.Game.Tests.interaction;

namespace CandyWorks.Game.Tests.levels;

public class ScrewStepTests
{
    /// <summary>
    /// Builds a rub area that is invisible and lets the pointer through, so a step has to show and
    /// arm it before it can be used.
    /// </summary>
    static RotatingTouchControl Rub(KitStage s) =>
        s.Canvas.Child("rub", 0, 0, 300, 300).Image(Color.White).Group(0f, blocksRaycasts: false).AddComponent<RotatingTouchControl>();

    [Fact]
    public void Ticks_faster_than_half_a_second_are_dropped_and_the_finishing_value_is_handled_at_once_and_once()
    {
        BanShouLuoSiAnim screw = null!;
        Node top = null!, side = null!;
        using var stage = KitStage.Start(s =>
        {
            var step = s.Canvas.Child("luosi", 0, 0, 100, 100);
            top = step.Child("top");
            side = step.Child("side");
            screw = step.AddComponent<BanShouLuoSiAnim>();
            screw.luoSiFuShi = top;
            screw.luoSiCeShi = side;
            screw.rotatingTouchControl = Rub(s);
            screw.dragItemRotateSlot = step.Child("rock");
        });
        Assert.Equal((1f, 0f), (CanvasGroup.AlphaAt(top), CanvasGroup.AlphaAt(side)));
        Assert.Equal(0f, CanvasGroup.AlphaAt(screw.rotatingTouchControl!.Node));
        // Ticks come at 0, 0.1, 0.2 and 0.3 s; the first is taken and the other three fall inside
        // its half second.
        for (int i = 1; i <= 4; i++)
        {
            screw.HandleQuarnAction(0.1f * i);
            stage.Seconds(0.1f);
        }
        Assert.Equal(1, stage.Plays("转螺丝"));
        // The loop ends at 0.4 s, so this wait puts the next tick at 0.6 s, past the limit.
        stage.Seconds(0.2f);
        screw.HandleQuarnAction(0.5f);
        Assert.Equal(2, stage.Plays("转螺丝"));
        stage.Seconds(0.6f);
        // Two accepted ticks leave the screw after whole turns, which reads as 0.
        Assert.Equal(0f, top.LocalEulerAngles.Z, 1);

        // The tick at 0.6 is taken and gives the third sound. The 1 follows in the same instant,
        // too soon for a normal tick, yet it still finishes the step; the 1.1 after it must not
        // finish it again.
        screw.HandleQuarnAction(0.6f);
        screw.HandleQuarnAction(1f);
        screw.HandleQuarnAction(1.1f);
        stage.Seconds(0.6f);
        Assert.Equal(3, stage.Plays("转螺丝"));
        Assert.Equal(1, stage.Plays("daojuchuxian"));
        Assert.Equal((0f, 1f), (CanvasGroup.AlphaAt(top), CanvasGroup.AlphaAt(side)));
    }

    [Fact]
    public void The_other_way_wrench_shows_the_top_while_turning_and_stays_on_screen_unless_told()
    {
        BanShouLuoSiAnim2 screw = null!;
        Node top = null!, side = null!;
        DragItem wrench = null!;
        using var stage = KitStage.Start(s =>
        {
            var step = s.Canvas.Child("luosi", 0, 0, 100, 100);
            step.AddComponent<ViewItemDisplay>();
            top = step.Child("top");
            side = step.Child("side");
            screw = step.AddComponent<BanShouLuoSiAnim2>();
            screw.luoSiFuShi = top;
            screw.luoSiCeShi = side;
            screw.rotatingTouchControl = Rub(s);
            screw.dragItemSlot = step.Child("slot", 0, -50, 10, 10);
            wrench = s.Tool("banshou", -400, 0, step);
        });
        stage.Step();
        var display = screw.GetComponent<ViewItemDisplay>()!;
        display.ShowImmediately();
        // Before the wrench arrives this variant shows the side view, the reverse of the first
        // one.
        Assert.Equal((0f, 1f), (CanvasGroup.AlphaAt(top), CanvasGroup.AlphaAt(side)));
        screw.AnimPlay(wrench.Node);
        stage.Seconds(0.8f);
        // The step takes the wrench over by making it a child of its slot, and hands it back when
        // done.
        Assert.Same(screw.dragItemSlot, wrench.Node.Parent);
        Assert.Equal((1f, 0f), (CanvasGroup.AlphaAt(top), CanvasGroup.AlphaAt(side)));
        Assert.Equal(1f, CanvasGroup.AlphaAt(screw.rotatingTouchControl!.Node), 3);
        screw.HandleQuarnAction(0.1f);
        stage.Seconds(0.6f);
        // One accepted tick is half a turn.
        Assert.Equal(180f, top.LocalEulerAngles.Z, 1);
        screw.HandleQuarnAction(1f);
        stage.Seconds(1f);
        Assert.NotSame(screw.dragItemSlot, wrench.Node.Parent);
        // The step has finished, but nothing here told it to hide, so its display stays on.
        Assert.True(display.isShowing);
        Assert.Equal(1, stage.Plays("daojuchuxian"));
    }

    [Fact]
    public void The_arrow_traced_turns_the_screw_twice_over_in_two_seconds_then_the_side_view_shows()
    {
        Lv2ShuGuiLuoSiAnim screw = null!;
        Node top = null!, side = null!, picture = null!;
        DragItem driver = null!;
        using var stage = KitStage.Start(s =>
        {
            var step = s.Canvas.Child("luosi", 0, 0, 100, 100);
            top = step.Child("top");
            side = step.Child("side");
            picture = step.Child("pic");
            screw = step.AddComponent<Lv2ShuGuiLuoSiAnim>();
            (screw.luoSiFuShi, screw.luoSiCeShi, screw.luoSiDao, screw.slot) = (top, side, picture, step.Child("slot"));
            driver = s.Tool("luosidao", -400, 0, step);
        });
        int fins = 0;
        screw.finEvent.AddListener(() => fins++);
        screw.AnimPlay(driver.Node);
        stage.Seconds(0.3f);
        // The dragged driver is hidden and the step's own picture of it takes its place.
        Assert.Equal((0f, 1f), (CanvasGroup.AlphaAt(driver.Node), CanvasGroup.AlphaAt(picture)));
        // Stands for the player reaching the end of the arrow's path; from here the turning runs
        // by itself.
        screw.ArrowOrbitBtnEnd();
        stage.Seconds(1.9f);
        // Four half turns make the two full turns.
        Assert.Equal(4, stage.Plays("转螺丝"));
        Assert.Equal(0f, CanvasGroup.AlphaAt(side));
        stage.Seconds(0.8f);
        Assert.Equal((0f, 1f), (CanvasGroup.AlphaAt(top), CanvasGroup.AlphaAt(side)));
        Assert.Equal(1f, CanvasGroup.AlphaAt(driver.Node));
        // At 2.7 s after the trace the tool is back and the success sound has played, but finEvent
        // has not fired, so the sound does not mark the end of the step.
        Assert.Equal(0, fins);
        Assert.Equal(1, stage.Plays("daojuchuxian"));
    }

    [Fact]
    public void A_screw_without_a_tool_arms_its_rub_a_fifth_of_a_second_after_and_finishes_a_tenth_after_completion()
    {
        Lv2ShuGuiLuoSiAnim2 screw = null!;
        Node top = null!;
        using var stage = KitStage.Start(s =>
        {
            var step = s.Canvas.Child("luosi", 0, 0, 100, 100);
            top = step.Child("top");
            screw = step.AddComponent<Lv2ShuGuiLuoSiAnim2>();
            screw.luoSiFuShi = top;
            screw.rotatingTouchControl = Rub(s);
        });
        // The waiting screw is drawn at 1.2 times its size and settles to 1 once it is finished.
        Assert.Equal(1.2f, top.LocalScale.X, 3);
        float fin = -1f;
        screw.finEvent.AddListener(() => fin = GameTime.Now);
        screw.PlayTest();
        // The checks at 0.15 s and 0.25 s bracket the moment, 0.2 s after the start, when the rub
        // area begins to take the pointer.
        stage.Seconds(0.15f);
        Assert.False(screw.rotatingTouchControl!.Node.GetComponent<CanvasGroup>()!.BlocksRaycasts);
        stage.Seconds(0.1f);
        Assert.True(screw.rotatingTouchControl.Node.GetComponent<CanvasGroup>()!.BlocksRaycasts);
        float done = GameTime.Now;
        screw.HandleQuarnAction(1f);
        stage.Seconds(0.6f);
        // A tenth of a second plus room for less than two frames; if the event did not fire, the
        // -1 would fall outside.
        Assert.InRange(fin - done, 0.09f, 0.13f);
        Assert.Equal(1f, top.LocalScale.X, 3);
    }

    [Fact]
    public void Four_screws_run_one_after_another_and_the_tool_comes_back_a_second_and_a_half_after_the_last()
    {
        LuoSiDaoTotalCtrl total = null!;
        var screws = new Lv2ShuGuiLuoSiAnim2[4];
        DragItem driver = null!;
        using var stage = KitStage.Start(s =>
        {
            var plate = s.Canvas.Child("plate", 0, 0, 400, 300);
            total = plate.AddComponent<LuoSiDaoTotalCtrl>();
            for (int i = 0; i < 4; i++)
            {
                var step = s.Canvas.Child("luosi" + i, -300 + 200 * i, 0, 100, 100);
                screws[i] = step.AddComponent<Lv2ShuGuiLuoSiAnim2>();
                screws[i].luoSiFuShi = step.Child("top");
                // The screw node is its own slot, so the driver's parent tells which screw is
                // being worked on.
                screws[i].slot = step;
                screws[i].HideWhenFinish = false;
            }
            (total.anim1, total.anim2, total.anim3, total.anim4) = (screws[0], screws[1], screws[2], screws[3]);
            driver = s.Tool("luosidao", -600, -300, plate);
        });
        float back = -1f;
        total.finEvent.AddListener(() => back = GameTime.Now);
        total.AnimPlay(driver.Node);
        Assert.False(driver.Node.ActiveSelf);
        for (int i = 0; i < 4; i++)
        {
            // Lets the rub area arm, which takes 0.2 s, before the screw is completed.
            stage.Seconds(0.3f);
            screws[i].HandleQuarnAction(1f);
            // After the last screw there is no next one to wait for, and skipping the wait lets
            // the time taken below mark its completion.
            if (i < 3)
            {
                stage.Seconds(1.7f);
                Assert.Same(screws[i + 1].Node, driver.Node.Parent);
            }
        }
        float last = GameTime.Now;
        stage.Seconds(1.5f);
        Assert.False(driver.Node.ActiveSelf);
        stage.Seconds(0.3f);
        Assert.True(driver.Node.ActiveSelf);
        // The last screw finishes 0.1 s after completion and the controller waits 1.5 s more, so
        // about 1.6 s is expected.
        Assert.InRange(back - last, 1.55f, 1.7f);
    }
}
