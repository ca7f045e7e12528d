/*
 * Checks controls that answer taps, presses and swipes, and a few objects that animate when told
 * to. Each test builds its nodes in the KitStage.Start callback, keeps them in captured variables
 * and then acts as the player through Down, Move and Up, or through touches sent to the Host.
 * Points are canvas units from the centre of the canvas, and a node reaches half its size each way
 * from its own centre. Results come from counters and journals fed by listeners, or from the state
 * of the nodes after time has moved.
 */
using System.Numerics;
using CandyWorks.Engine;
using CandyWorks.Game.Art;

namespace CandyWorks.Game.Tests.interaction;

public class TapControlTests
{
    /// <summary>
    /// Receives the message of a control that has finished. A MyMessage built from the node alone
    /// ends in a call of Play, so that method name must stay.
    /// </summary>
    sealed class Next : Component
    {
        public int plays;
        public void Play() => plays++;
    }

    [Fact]
    public void A_tap_beside_two_open_panels_closes_the_inner_then_the_outer_and_a_tap_on_a_panel_closes_none()
    {
        SpaceClick outer = null!, inner = null!;
        var journal = new List<string>();
        using var stage = KitStage.Start(s =>
        {
            // The inner panel comes first, so it hears the tap on its own before the outer one asks it.
            inner = s.Canvas.Child("inner", 500, 0, 300, 300).Image(Color.White).AddComponent<SpaceClick>();
            outer = s.Canvas.Child("outer", -200, 0, 600, 600).Image(Color.White).AddComponent<SpaceClick>();
            // While inner is open, a tap on it must not count as a tap beside outer, although it
            // lies outside outer's own rectangle.
            outer.blockers = [inner];
            outer.callback.AddListener(() => journal.Add("outer"));
            inner.callback.AddListener(() => journal.Add("inner"));
        });
        // Each says so once as it starts.
        Assert.Equal(2, journal.Count);
        // Drops the two entries from the start, so that the checks below see only taps.
        journal.Clear();

        // inner covers x from 350 to 650 and outer from -500 to 100. The first tap is beside outer
        // but on inner, the second beside inner but on outer, and neither may call a listener.
        stage.Down(500, 0).Up(500, 0).Down(-200, 100).Up(-200, 100);
        Assert.Empty(journal);

        stage.Down(-800, -450).Up(-800, -450);
        Assert.Equal(["inner", "outer"], journal);

        // A closed inner panel is no blocker; a press that ends on a panel is no tap beside it.
        inner.Node.SetActive(false);
        journal.Clear();
        // The press begins beside both panels and is lifted on outer, so where it ends decides.
        stage.Down(-800, -450).Move(-200, 0).Up(-200, 0);
        Assert.Empty(journal);
        // With inner switched off, only outer hears the tap, and it no longer waits for its
        // blocker.
        stage.Down(700, 400).Up(700, 400);
        Assert.Equal(["outer"], journal);
    }

    [Fact]
    public void A_finger_lifted_beside_the_panel_is_a_tap_there_wherever_the_mouse_was()
    {
        SpaceClick panel = null!;
        int taps = 0;
        using var stage = KitStage.Start(s =>
        {
            panel = s.Canvas.Child("panel", 0, 0, 400, 400).Image(Color.White).AddComponent<SpaceClick>();
            panel.callback.AddListener(() => taps++);
        });
        // The start has already raised the callback once, so the count begins again here.
        taps = 0;
        // Leaves the mouse over the panel. A control that read the mouse instead of the finger
        // would take the touch at x = 700 for one on the panel, which ends at x = 200.
        stage.Move(0, 0);
        stage.Host.TouchDown(3, KitStage.Screen(700, 0)).TouchUp(3, KitStage.Screen(700, 0));
        Assert.Equal(1, taps);
        stage.Host.TouchDown(3, KitStage.Screen(0, 0)).TouchUp(3, KitStage.Screen(0, 0));
        Assert.Equal(1, taps);
    }

    [Fact]
    public void The_full_screen_relay_hears_every_press_and_code_added_listeners_hear_one()
    {
        using var stage = KitStage.Start(_ => { });
        // The stage is built empty, so the relay comes with the stage itself and is reached
        // through its shared instance.
        var relay = FullScreenNextBtn.Instance;
        int scene = 0, once = 0;
        relay.clickEvent.AddSceneListener(() => scene++);
        relay.clickEvent.AddListener(() => once++);
        stage.Down(0, 0).Up(0, 0).Down(300, 300).Up(300, 300);
        // Two clicks reach the scene listener twice. The one added with AddListener is dropped
        // after its first call and stays at 1.
        Assert.Equal((2, 1), (scene, once));
    }

    [Fact]
    public void The_hint_shows_only_while_nothing_is_pressed_until_stopped()
    {
        ShowWhenUnTouch show = null!;
        Node hint = null!;
        using var stage = KitStage.Start(s =>
        {
            hint = s.Canvas.Child("hint", 0, 300, 100, 100);
            hint.SetActive(false);
            show = s.Canvas.Child("show").AddComponent<ShowWhenUnTouch>();
            show.targetGO = hint;
        });
        // Nothing is pressed here, yet the hint stays hidden, because Play has not been called.
        stage.Step(2);
        Assert.False(hint.ActiveSelf);
        show.Play();
        stage.Step();
        Assert.True(hint.ActiveSelf);
        stage.Down(0, 0).Step();
        Assert.False(hint.ActiveSelf);
        stage.Up(0, 0).Step();
        Assert.True(hint.ActiveSelf);
        stage.Host.TouchDown(1, KitStage.Screen(0, 0));
        Assert.False(hint.ActiveSelf);
        stage.Host.TouchUp(1, KitStage.Screen(0, 0));
        Assert.True(hint.ActiveSelf);
        // Nothing is pressed from here on, so only the stop can keep the hint hidden.
        show.Stop();
        stage.Step(3);
        Assert.False(hint.ActiveSelf);
    }

    [Fact]
    public void Taps_on_the_clear_corners_of_a_picture_go_through_to_what_lies_under_it()
    {
        int under = 0, over = 0;
        using var stage = KitStage.Start(s =>
        {
            s.Canvas.Child("under", 0, 0, 440, 300).Image(Color.White).Button(() => under++);
            // Same place and size as the node below it, but added later, so it lies on top and
            // gets each tap first.
            s.Canvas.Child("over", 0, 0, 440, 300).Image(PictureCatalog.GetSprite("arrow")).Button(() => over++).With<TransparentAreaClick>();
        });
        // The pictures reach 220 units sideways and 150 up, so this point is 5 units inside the
        // top left corner, where the arrow picture is clear.
        stage.Down(-215, 145).Up(-215, 145);
        Assert.Equal((1, 0), (under, over));
        stage.Down(0, 0).Up(0, 0);
        Assert.Equal((1, 1), (under, over));
    }

    [Fact]
    public void A_finger_sliding_over_the_bubble_pops_it_once_like_a_tap()
    {
        ClickBoom boom = null!;
        Next next = null!;
        Node effect = null!;
        using var stage = KitStage.Start(s =>
        {
            effect = s.Canvas.Child("effect", 0, 0, 50, 50);
            // The template is hidden; what shows is a copy of it, found below by its "(Clone)"
            // name.
            effect.SetActive(false);
            next = s.Canvas.Child("next").AddComponent<Next>();
            boom = s.Canvas.Child("bubble", 300, 0, 150, 150).Image(Color.White).AddComponent<ClickBoom>();
            boom.effectPrefab = effect;
            boom.soundName = "咔";
            boom.finMessage = new MyMessage(next.Node);
        });
        // The bubble covers x from 225 to 375. Each sweep takes five moves of 60 units, so it
        // touches the bubble at 240 and 300. It is entered twice in one press and tapped once
        // afterwards, and all of this must count as one pop.
        stage.Down(0, 0).MoveTo(Vector2.Zero, new Vector2(300, 0), 5).MoveTo(new Vector2(300, 0), new Vector2(0, 0), 5)
            .MoveTo(Vector2.Zero, new Vector2(300, 0), 5).Up(300, 0);
        stage.Down(300, 0).Up(300, 0);
        Assert.Equal(1, next.plays);
        Assert.Equal(1, stage.Plays("咔"));
        var copies = stage.Canvas.FindChilds("effect(Clone)");
        Assert.Single(copies);
        Assert.Equal(boom.Node.Position, copies[0].Position);
        stage.Seconds(0.6f);
        // The popped bubble stays in the scene, shrunk to a tenth and clear, which is why the
        // later entries and the tap still had a node to meet.
        Assert.Equal(0.1f, boom.Node.LocalScale.X, 3);
        Assert.Equal(0f, CanvasGroup.AlphaAt(boom.Node));
    }

    [Fact]
    public void The_panel_chain_hides_the_shown_one_shows_the_next_after_a_pause_starting_its_tutorial_and_stops_at_the_last()
    {
        UIButtonChange change = null!;
        ViewItemDisplay[] panels = null!;
        using var stage = KitStage.Start(s =>
        {
            panels = new ViewItemDisplay[3];
            for (int i = 0; i < 3; i++) panels[i] = s.Canvas.Child("panel" + i, 0, 0, 300, 300).Image(Color.White).AddComponent<ViewItemDisplay>();
            // The second panel is a tutorial of its own, which starts when the panel comes.
            var tutorial = panels[1].Node.AddComponent<UIInteractiveManager>();
            // The chain must wait for its panel; playing by itself it would run while the panel is
            // still hidden.
            tutorial.AutoPlayFirst = false;
            tutorial.ShakeWhenDisable2 = false;
            panels[1].Node.Child("step").AddComponent<ManualStep>();
            change = s.Canvas.Child("change").AddComponent<UIButtonChange>();
            change.viewItems = panels;
        });
        var chain = panels[1].Node.Get<UIInteractiveManager>();
        panels[0].Show();
        stage.Seconds(1f);
        change.Play();
        // At 0.7 s the old panel is gone and the next has not come; at 0.9 s it is there and its
        // chain runs. The pause ends between the two checks.
        stage.Seconds(0.7f);
        Assert.False(panels[0].isShowing);
        Assert.False(panels[1].isShowing);
        Assert.False(chain.isPlaying);
        stage.Seconds(0.2f);
        Assert.True(panels[1].isShowing);
        Assert.True(chain.isPlaying);
        change.Play();
        stage.Seconds(1f);
        Assert.True(panels[2].isShowing);
        // index already stands at 2, the last of three panels, so this call leaves both the index
        // and the panel as they are.
        change.Play();
        stage.Seconds(1f);
        Assert.Equal(2, change.index);
        Assert.True(panels[2].isShowing);
    }

    /// <summary>
    /// The larger of the two distances picks the picture: (3, 20) is up although it also goes
    /// right. Equal distances, (15, 15), go to the vertical one, and 8 units are too few to show
    /// anything.
    /// </summary>
    [Theory]
    [InlineData(20f, 0f, "right")]
    [InlineData(-20f, 5f, "left")]
    [InlineData(3f, 20f, "up")]
    [InlineData(0f, -20f, "down")]
    [InlineData(15f, 15f, "up")]
    [InlineData(-8f, 0f, null)]
    public void A_moving_object_shows_the_picture_of_the_way_it_goes(float dx, float dy, string? shown)
    {
        MoveItemAnim anim = null!;
        using var stage = KitStage.Start(s =>
        {
            var car = s.Canvas.Child("car", 0, 0, 100, 100);
            anim = car.AddComponent<MoveItemAnim>();
            anim.up = car.Child("up");
            anim.down = car.Child("down");
            anim.left = car.Child("left");
            anim.right = car.Child("right");
        });
        // All four start hidden, so the row without a picture expects four hidden nodes after its
        // move.
        anim.AllHide();
        stage.Step();
        // The rows are in canvas units and Position is a hundredth of that, so 20 becomes 0.2.
        anim.Node.Position += new Vector3(dx, dy, 0) * 0.01f;
        stage.Step();
        foreach (var name in new[] { "up", "down", "left", "right" })
            Assert.Equal(name == shown, anim.Node.FindChild(name)!.ActiveSelf);
    }

    [Fact]
    public void The_tweezers_close_and_open_and_closing_mid_open_starts_from_where_the_arms_are()
    {
        NieZiCtrl tweezers = null!;
        using var stage = KitStage.Start(s =>
        {
            var t = s.Canvas.Child("niezi", 0, 0, 100, 100);
            tweezers = t.AddComponent<NieZiCtrl>();
            tweezers.n0 = t.Child("n0");
            tweezers.n1 = t.Child("n1");
            tweezers.n0Angle = new Vector3(0, 0, 20);
            tweezers.n1Angle = new Vector3(0, 0, -20);
        });
        tweezers.Node.SendMessage("AnimPlay");
        stage.Seconds(0.2f);
        Assert.Equal(20f, tweezers.n0!.LocalEulerAngles.Z, 2);
        // Angles read back between 0 and 360, so -20 comes out as 340.
        Assert.Equal(340f, tweezers.n1!.LocalEulerAngles.Z, 2);
        tweezers.Node.SendMessage("AnimStop");
        // Three frames are too few for the arms to open fully, which leaves them between the two
        // poses.
        stage.Step(3);
        float mid = tweezers.n0.LocalEulerAngles.Z;
        Assert.InRange(mid, 1f, 19f);
        tweezers.AnimPlay();
        stage.Step();
        // One frame after the new close the angle must not be below mid. A close that began again
        // from the open pose would drop towards 0 first.
        Assert.InRange(tweezers.n0.LocalEulerAngles.Z, mid, 20f);
        stage.Seconds(0.2f);
        Assert.Equal(20f, tweezers.n0.LocalEulerAngles.Z, 2);
        Assert.True(stage.Host.Log.Contains("AnimStop"));
        tweezers.ShowAngle2();
        stage.Step();
        Assert.Equal(0f, tweezers.n1.LocalEulerAngles.Z, 2);
    }

    [Fact]
    public void The_needle_stabs_to_its_end_point_and_back_in_half_a_second()
    {
        ZhenCtrl needle = null!;
        Node start = null!, end = null!;
        using var stage = KitStage.Start(s =>
        {
            start = s.Canvas.Child("start", 0, 100, 10, 10);
            end = s.Canvas.Child("end", 0, -50, 10, 10);
            needle = s.Canvas.Child("zhenCtrl").AddComponent<ZhenCtrl>();
            needle.display = s.Canvas.Child("zhen", 300, 300, 20, 120);
            needle.startPos = start;
            needle.endPos = end;
        });
        // The needle was built at (300, 300); the start of the stage has moved it to startPos.
        Assert.Equal(start.Position, needle.display!.Position);
        needle.AnimPlay();
        // Half of the 0.5 s stroke, so the needle is at its end point. At 0.55 s it is back at the
        // start.
        stage.Seconds(0.25f);
        Assert.Equal(new Vector2(0, -50), KitStage.UiPos(needle.display), new Vec2Near(0.5f));
        stage.Seconds(0.3f);
        Assert.Equal(new Vector2(0, 100), KitStage.UiPos(needle.display), new Vec2Near(0.5f));
        Assert.Equal(1, stage.Plays("针缝"));
    }
}
