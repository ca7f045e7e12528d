/*
 * Checks two small UI components on a simulated stage: ScaleController, which moves a node between
 * a normal and a zoomed layout, and GroupBtn, a radio button that shares its selection with its
 * group. The zoom tests get a ready controller from the Zoom helper, call one of its transitions
 * and, for the animated ones, run about a second before reading scale and position. The radio test
 * taps a button and follows the click through the displays, the sound and the event on the bus.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.ui;

public sealed class ZoomAndRadioTests
{
    /// <summary>
    /// Hands the stage over undisposed, so the caller owns it and has to dispose it, as the tests
    /// do with a using on the tuple's first part.
    /// </summary>
    static (UiStage stage, ScaleController zoom) Zoom(Vector3 zoomScale, Vector3 zoomPos)
    {
        var stage = new UiStage();
        var zoom = stage.Build(() =>
        {
            var z = stage.Item("map", 0, 0, 800, 600).AddComponent<ScaleController>();
            z.zoomScale = zoomScale;
            z.zoomPos = zoomPos;
            return z;
        });
        // Gives the controller a frame before the test uses it; its normal layout is then the
        // starting one, scale 1 at position zero.
        stage.Step();
        return (stage, zoom);
    }

    [Fact]
    public void Zoom_tweens_scale_and_position_over_its_duration_and_back()
    {
        var (stage, zoom) = Zoom(new Vector3(2f), new Vector3(-300, 100, 0));
        using var _ = stage;
        // No target was set, so the controller falls back to its own node.
        Assert.Same(zoom.Node, zoom.targetRect);
        zoom.ToZoom();
        stage.Run(0.5f);
        // The range is wide on purpose: it proves that the scale is under way between 1 and 2
        // without fixing the easing.
        Assert.InRange(zoom.Node.LocalScale.X, 1.1f, 1.99f);
        // Brings the total to 1.05 seconds, just past the end of the tween.
        stage.Run(0.55f);
        Assert.Equal(new Vector3(2f), zoom.Node.LocalScale);
        Assert.Equal(new Vector2(-300, 100), zoom.Node.Rect!.AnchoredPosition);
        zoom.ToNormal();
        stage.Run(1.05f);
        Assert.Equal(Vector3.One, zoom.Node.LocalScale);
        Assert.Equal(Vector2.Zero, zoom.Node.Rect.AnchoredPosition);
    }

    [Fact]
    public void Equal_scales_leave_the_scale_alone_and_only_the_position_moves()
    {
        var (stage, zoom) = Zoom(Vector3.One, new Vector3(-300, 100, 0));
        using var _ = stage;
        // Matches neither state, so a scale tween that ran by mistake would pull it back to 1 and
        // be noticed.
        zoom.Node.LocalScale = new Vector3(1.5f);
        zoom.ToZoom();
        stage.Run(1.05f);
        Assert.Equal(new Vector3(1.5f), zoom.Node.LocalScale);
        Assert.Equal(new Vector2(-300, 100), zoom.Node.Rect!.AnchoredPosition);
    }

    [Fact]
    public void The_states_can_be_set_at_once_and_taken_from_the_current_layout()
    {
        var (stage, zoom) = Zoom(new Vector3(2f), new Vector3(-300, 100, 0));
        using var _ = stage;
        zoom.ToZoomImmediate();
        Assert.Equal(new Vector3(2f), zoom.Node.LocalScale);
        // The depth of 7 is there to be dropped: the stored normal position below has 0 instead.
        zoom.Node.Rect!.AnchoredPosition3D = new Vector3(40, 50, 7);
        zoom.Node.LocalScale = new Vector3(3f);
        zoom.CurrentValue2Normal();
        Assert.Equal(new Vector3(40, 50, 0), zoom.normalPos);
        Assert.Equal(new Vector3(3f), zoom.normalScale);
        Assert.Equal(new Vector3(40, 50, 0), zoom.lastPos);
        // Goes away to the zoomed state first, so that the return proves the new normal values are
        // applied and not merely left in place.
        zoom.ToZoomImmediate();
        zoom.ToNormalImmediate();
        Assert.Equal(new Vector3(3f), zoom.Node.LocalScale);
        Assert.Equal(new Vector2(40, 50), zoom.Node.Rect.AnchoredPosition);
        // The node stands at the normal layout now, so taking the zoom state from it must make
        // both scales 3.
        zoom.CurrentValue2Zoom();
        Assert.Equal(zoom.normalScale, zoom.zoomScale);
    }

    [Fact]
    public void Of_three_radio_buttons_only_the_one_clicked_last_shows_selected()
    {
        using var stage = new UiStage();
        // Replaces the stage's audio before the buttons are built, so the click sound can be read
        // back by name.
        var audio = new RecordingAudioOutput(stage.Runtime.Clock);
        stage.Runtime.Audio = audio;
        var buttons = stage.Build(() =>
        {
            var list = new List<GroupBtn>();
            for (int i = 0; i < 3; i++)
            {
                var b = stage.Item("radio" + i, -400 + 400 * i, 0).Image(Color.White).AddComponent<GroupBtn>();
                b.selectedDisplay = b.Node.Child("on");
                b.unselectedDisplay = b.Node.Child("off");
                // The middle button starts selected, so the tap on the third has a selection to
                // take away.
                b.defSelected = i == 1;
                list.Add(b);
            }
            // Another group is not touched.
            var other = stage.Item("other", 0, 400).Image(Color.White).AddComponent<GroupBtn>();
            other.groupId = "Group2";
            other.selectedDisplay = other.Node.Child("on");
            other.defSelected = true;
            list.Add(other);
            return list;
        });
        var events = new List<GroupBtnEvent>();
        stage.Runtime.Bus.Subscribe<GroupBtnEvent>(events.Add);
        stage.Step();

        float[] Selected() => [.. buttons.ConvertAll(b => UiStage.Alpha(b.selectedDisplay!))];
        // Stops at the first three because the button of the other group has no unselected
        // display.
        float[] Unselected() => [.. buttons.GetRange(0, 3).ConvertAll(b => UiStage.Alpha(b.unselectedDisplay!))];
        Assert.Equal([0f, 1f, 0f, 1f], Selected());
        Assert.Equal([1f, 0f, 1f], Unselected());

        // Sounds played up to here are skipped below, leaving those the tap caused.
        int before = audio.Plays.Count;
        stage.Host.Tap("radio2");
        Assert.Equal([0f, 0f, 1f, 1f], Selected());
        Assert.Equal([1f, 1f, 0f], Unselected());
        Assert.Equal(["click_btn"], audio.PlayedNames.Skip(before));
        var last = events[^1];
        Assert.Equal(new GroupBtnEvent("ClickItem", "Group1", buttons[2].Node), last);
        // The last event also stays readable in a static field, which the trigger below draws on.
        Assert.Equal(last, GroupBtnEvent.e);

        // Another name with the last group and object changes no selection.
        GroupBtnEvent.Trigger("Other");
        Assert.Equal(new GroupBtnEvent("Other", "Group1", buttons[2].Node), events[^1]);
        Assert.Equal([0f, 0f, 1f, 1f], Selected());
    }
}
