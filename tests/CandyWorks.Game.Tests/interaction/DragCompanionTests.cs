/*
 * Checks the small components that accompany a dragged tool: its sounds, arrow button, shadows,
 * movement limits, click detection, rubbing motion and marked points. A test builds its nodes
 * inside the callback given to KitStage.Start, then feeds pointer input and lets simulated time
 * pass before it reads the result. Waits are chosen to fall clearly before or after a component's
 * own delay, so changing such a delay means changing the waits too. The stage is disposed when the
 * test ends, and the class keeps no fields between tests.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.interaction;

public class DragCompanionTests
{
    [Theory]
    [InlineData(0.3f, 1)]
    [InlineData(0.6f, 2)]
    public void The_pick_up_sound_plays_at_most_every_half_second(float apart, int sounds)
    {
        DragItem tool = null!;
        using var stage = KitStage.Start(s =>
        {
            tool = s.Tool("spoon", 0, 0, s.Target("far", 800, 400));
            // With a return time of zero the tool is not still travelling home when the second
            // press comes, so only the sound's own interval can hold the second sound back.
            tool.backHomeTime = 0f;
            tool.Node.With<DragItemSound>(d => d.soundName = "嗖");
        });
        tool.Play();
        // Two frames of a sixtieth are taken off the wait to make room for the press and the
        // release, so that the argument measures press to press: 0.6 waits about 0.567 s.
        stage.Down(0, 0).Up(0, 0).Seconds(apart - 2f / 60f).Down(0, 0).Up(0, 0);
        Assert.Equal(sounds, stage.Plays("嗖"));
    }

    [Fact]
    public void The_arrow_button_shows_while_the_tool_is_pressed_even_unarmed_and_goes_at_home()
    {
        DragItemWithArrowBtn knife = null!;
        using var stage = KitStage.Start(s =>
        {
            var path = s.Canvas.Child("path", 300, 300, 300, 100);
            var arrow = path.AddComponent<ArrowOrbitBtn>();
            arrow.btnParent = path.Child("btns");
            arrow.btnParent.Child("a", -100, 0, 100, 100).Image(Color.White);
            arrow.btnParent.Child("b", 100, 0, 100, 100).Image(Color.White);
            knife = s.Canvas.Child("dao", 0, 0, 100, 100).Image(Color.White).AddComponent<DragItemWithArrowBtn>();
            knife.btn = arrow;
            knife.backHomeTime = 0.2f;
        });
        var btn = knife.btn!.Node;
        Assert.Equal(0f, CanvasGroup.AlphaAt(btn));
        stage.Down(0, 0).Seconds(0.3f);
        // Play has not been called, so the button's appearance here depends on the press alone and
        // not on a pick-up.
        Assert.False(knife.isActive);
        Assert.Equal(1f, CanvasGroup.AlphaAt(btn), 3);
        stage.Up(0, 0);
        // The unarmed tool was never picked up, so the test sends it home itself; the 0.3 s that
        // follow outlast the return time of 0.2 s set above.
        knife.BackHome();
        stage.Seconds(0.3f);
        Assert.Equal(0f, CanvasGroup.AlphaAt(btn), 3);
        // Being invisible is not enough: a faded button that still blocked raycasts would swallow
        // presses meant for whatever lies beneath it.
        Assert.False(btn.GetComponent<CanvasGroup>()!.BlocksRaycasts);

        // A new button while armed shows at once.
        var other = stage.Canvas.Child("other", -300, 300, 300, 100).AddComponent<ArrowOrbitBtn>();
        other.btns = [other.Node.Child("a", 0, 0, 100, 100).Image(Color.White)];
        stage.Step();
        knife.Play();
        knife.ChangeArrowBtn(other);
        stage.Seconds(0.3f);
        Assert.Equal(1f, CanvasGroup.AlphaAt(other.Node), 3);
    }

    [Fact]
    public void The_pots_shadow_stays_hidden_when_the_pot_is_picked_up_again_within_a_fifth_of_a_second()
    {
        DragItem pot = null!;
        Node shadow = null!;
        using var stage = KitStage.Start(s =>
        {
            shadow = s.Canvas.Child("guo_yz", 0, -60, 120, 30);
            pot = s.Tool("guo", 0, 0, s.Target("far", 800, 400));
            pot.backHomeTime = 0f;
            pot.Node.With<GuoDrag>(g => g.guo_yz = shadow);
        });
        pot.Play();
        stage.Down(0, 0).Move(50, 0).Step();
        Assert.False(shadow.ActiveSelf);
        // The second pick-up comes about 0.1 s after the release, before the shadow's 0.2 s are
        // over. The further 0.3 s run past that moment, so a pending reappearance that was not
        // called off would show up here.
        stage.Up(50, 0).Seconds(0.1f).Down(0, 0).Move(40, 0).Seconds(0.3f);
        Assert.False(shadow.ActiveSelf);
        stage.Up(40, 0).Seconds(0.3f);
        Assert.True(shadow.ActiveSelf);
    }

    [Fact]
    public void A_tools_own_shadow_comes_back_three_tenths_after_the_release_whatever_happens_then()
    {
        DragItem tool = null!;
        Node shadow = null!;
        using var stage = KitStage.Start(s =>
        {
            tool = s.Tool("chanzi", 0, 0, s.Target("far", 800, 400));
            tool.backHomeTime = 0f;
            shadow = tool.Node.Child("yz", 0, -60, 120, 30);
            tool.Node.AddComponent<Yingzichuli>();
        });
        tool.Play();
        stage.Down(0, 0).Move(50, 0).Step();
        Assert.False(shadow.ActiveSelf);
        // The tool is held again when the shadow returns: 0.1 s and 0.25 s make 0.35 s, past the
        // 0.3 s delay. Unlike the pot's shadow, a new pick-up does not call this one off.
        stage.Up(50, 0).Seconds(0.1f).Down(0, 0).Move(40, 0).Seconds(0.25f);
        Assert.True(shadow.ActiveSelf);
    }

    [Fact]
    public void An_object_outside_its_area_is_put_on_the_nearest_edge_in_the_same_frame()
    {
        Node puck = null!;
        using var stage = KitStage.Start(s =>
        {
            puck = s.Canvas.Child("puck", 0, 0, 50, 50);
            puck.With<DragItemRangeArea>(r =>
            {
                r.leftTop = s.Canvas.Child("lt", -200, 100, 1, 1);
                r.rightBottom = s.Canvas.Child("rb", 200, -100, 1, 1);
            });
        });
        // A world unit is a hundred canvas units, so this is (500, -300). Each axis is limited by
        // itself, which gives the corner (200, -100); the later point (-100, 50) lies inside and
        // is left alone.
        puck.Position = new Vector3(5f, -3f, 0f);
        stage.Step();
        Assert.Equal(new Vector2(200, -100), KitStage.UiPos(puck), new Vec2Near(0.01f));
        puck.Position = new Vector3(-1f, 0.5f, 0f);
        stage.Step();
        Assert.Equal(new Vector2(-100, 50), KitStage.UiPos(puck), new Vec2Near(0.01f));
    }

    [Theory]
    [InlineData(0f, 1)]
    [InlineData(8f, 1)]
    [InlineData(12f, 0)]
    public void A_press_and_release_with_less_than_ten_pixels_of_travel_is_a_click(float travel, int clicks)
    {
        DragItemClickCtrl ctrl = null!;
        using var stage = KitStage.Start(s => ctrl = s.Canvas.Child("lid", 0, 0, 200, 200).Image(Color.White).AddComponent<DragItemClickCtrl>());
        int got = 0;
        ctrl.clickEvent.AddListener(() => got++);
        // The pointer goes out and back, so the travel is the length of the path and not the
        // distance between press and release. For 12 it is 6 + 6, over the limit, although the
        // pointer never gets further than 6 from the press.
        stage.Down(0, 0).Move(travel / 2, 0).Move(0, 0).Up(0, 0);
        Assert.Equal(clicks, got);
    }

    [Fact]
    public void A_release_on_the_object_without_a_press_there_is_no_click()
    {
        DragItemClickCtrl ctrl = null!;
        using var stage = KitStage.Start(s => ctrl = s.Canvas.Child("lid", 0, 0, 200, 200).Image(Color.White).AddComponent<DragItemClickCtrl>());
        int got = 0;
        ctrl.clickEvent.AddListener(() => got++);
        // The lid reaches only 100 to either side of its centre, so the press at 500 misses it and
        // the pointer slides on before the release.
        stage.Down(500, 0).Move(0, 0).Up(0, 0);
        // Calling the handler directly, with no event data, shows that the missing press alone is
        // enough to rule out a click.
        ctrl.OnPointerUp(null!);
        Assert.Equal(0, got);
    }

    [Fact]
    public void A_rub_nudges_the_picture_twice_with_a_swish_each_time_in_four_tenths()
    {
        DragItemRub rub = null!;
        Node picture = null!;
        using var stage = KitStage.Start(s =>
        {
            picture = s.Canvas.Child("cloth", 0, 0, 100, 100);
            rub = s.Canvas.Child("rub").AddComponent<DragItemRub>();
            rub.displayTran = picture;
        });
        rub.AnimPlay();
        stage.Seconds(0.1f);
        Assert.Equal(new Vector2(20, 20), picture.Rect!.AnchoredPosition, new Vec2Near(0.5f));
        Assert.Equal(1, stage.Plays("shua"));
        // At 0.3 s the second nudge is under way and has made its sound; at 0.45 s the whole
        // movement of 0.4 s is over and the picture must be back where it began.
        stage.Seconds(0.2f);
        Assert.Equal(2, stage.Plays("shua"));
        stage.Seconds(0.15f);
        Assert.Equal(Vector2.Zero, picture.Rect.AnchoredPosition, new Vec2Near(0.5f));
    }

    [Fact]
    public void A_marked_point_can_move_itself_to_the_top_of_its_hierarchy_and_new_ones_are_made_by_name()
    {
        Node marker = null!, parent = null!;
        using var stage = KitStage.Start(s =>
        {
            parent = s.Canvas.Child("box", 100, 0, 100, 100);
            marker = new Node("mark", parent);
            marker.With<TargetPos>(t => t.Auto2Root = true);
        });
        // The marker was created under the box, so finding it directly under the canvas proves
        // that the component moved it.
        Assert.Same(stage.Canvas, marker.Parent);
        var made = TargetPos.CreateNewTran("slot", parent);
        Assert.Same(parent, made.Parent);
        Assert.NotNull(made.GetComponent<TargetPos>());
        Assert.Equal("targetPos", TargetPos.CreateTargetPosGO().Name);
    }
}
