/*
 * Tests two controls: one that rolls dough pictures as arrow gestures are traced, and a pin held
 * by the pointer inside a rectangular track. For the first, Build makes the table and its control,
 * Gesture finds the arrow now on offer and Trace draws along it, and the tests repeat this once
 * per roll while watching pin, pictures and finish event. The held pin gets a stage of its own,
 * where mouse and touch input are mixed. Each stage is owned by the test that started it and is
 * disposed at its end.
 */
using System.Numerics;
using CandyWorks.Engine;
using CandyWorks.Game.Tests.interaction;

namespace CandyWorks.Game.Tests.levels;

/// <summary>The dough rolled by arrow gestures, and the rolling pin that keeps to its track.</summary>
public class DoughRollingTests
{
    /// <summary>
    /// What a rolling test needs to see after the build. Particles is null when the scene was built
    /// without them, and whoever receives the record must dispose its Stage.
    /// </summary>
    sealed record Rolling(KitStage Stage, GanMianCtrl Ctrl, Node Pin, Node Up, Node Bottom, Node[] Pictures, Node? Particles);

    static Rolling Build(int pictures, bool particles, bool hideWhenFinish = false)
    {
        GanMianCtrl ctrl = null!;
        Node pin = null!, up = null!, bottom = null!;
        Node? liZi = null;
        var dough = new Node[pictures];
        // The callback assigns the captured locals, so the record below can be made only after the
        // stage has started.
        var stage = KitStage.Start(s =>
        {
            var table = s.Canvas.Child("table", 0, 0, 800, 600);
            for (int i = 0; i < pictures; i++) dough[i] = table.Child("dough" + i, 0, 0, 600, 300).Image(Color.White);
            pin = table.Child("pin", 0, 250, 600, 80).Image(Color.White).Display(DisplayAnimType.Scale, hidden: false);
            up = table.Anchor("up", 0, 250);
            bottom = table.Anchor("bottom", 0, -250);
            var down = ArrowOrbitBtn.Create(new Vector3(-5, 0, 0), s.Canvas)!.Node;
            // The rolling test tells a downward arrow from an upward one by this prefix, so a
            // change of name here must be made there too.
            down.Name = "toBottom";
            down.LocalEulerAngles = new Vector3(0, 0, -90);
            // The arrow serves as a template for the control, which gets it as ToBottomBtnPrefab
            // below, so it is itself kept switched off.
            down.SetActive(false);
            var upward = ArrowOrbitBtn.Create(new Vector3(5, 0, 0), s.Canvas)!.Node;
            upward.Name = "toUp";
            upward.LocalEulerAngles = new Vector3(0, 0, 90);
            upward.SetActive(false);
            if (particles)
            {
                liZi = table.Child("liZi", 0, 0, 10, 10);
                liZi.AddComponent<ParticleEmitter>();
            }
            ctrl = table.AddComponent<GanMianCtrl>();
            ctrl.ganMianZhang = pin;
            ctrl.displayArray = dough;
            ctrl.UpPos = up;
            ctrl.BottomPos = bottom;
            ctrl.ToBottomBtnPrefab = down;
            ctrl.ToUpBtnPrefab = upward;
            ctrl.liZi = liZi;
            ctrl.IsGanMianZhangHideWhenFinish = hideWhenFinish;
            // The pin starts away from its upper place: the control puts it there.
            pin.LocalPosition = Vector3.Zero;
        });
        return new Rolling(stage, ctrl, pin, up, bottom, dough, liZi);
    }

    /// <summary>
    /// Looks only at direct children of the control's node and passes over inactive ones, so it
    /// gives null while no arrow is on offer. The templates hang on the canvas instead and are not
    /// found.
    /// </summary>
    static ArrowOrbitBtn? Gesture(Rolling r)
    {
        foreach (var child in r.Ctrl.Node.Children)
            if (child.ActiveInHierarchy && child.GetComponent<ArrowOrbitBtn>() is { } arrow) return arrow;
        return null;
    }

    /// <summary>
    /// Presses on the arrow's first button, moves through the others in order and lets go at the
    /// last. Each stretch between two buttons is cut into six moves, so four buttons give 18 moves.
    /// The arrow must already have its buttons, or the first index fails.
    /// </summary>
    static void Trace(Rolling r, ArrowOrbitBtn arrow)
    {
        var host = r.Stage.Host;
        var first = host.ScreenPointOf(arrow.btns[0]);
        host.Runtime.Input.MouseMove(first);
        host.MouseDown(first);
        for (int i = 1; i < arrow.btns.Length; i++)
        {
            var from = host.ScreenPointOf(arrow.btns[i - 1]);
            var to = host.ScreenPointOf(arrow.btns[i]);
            for (int k = 1; k <= 6; k++) host.MouseMove(Vector2.Lerp(from, to, k / 6f));
        }
        // Releases where the pointer already is, so that letting go adds no further movement to
        // the trace.
        host.MouseUp(host.Runtime.Input.PointerPosition);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void Each_traced_arrow_rolls_the_pin_down_or_up_in_turn_and_brings_the_next_picture(int pictures, bool particles)
    {
        var r = Build(pictures, particles);
        using var _ = r.Stage;
        var host = r.Stage.Host;
        int fins = 0;
        r.Ctrl.finEvent.AddListener(() => fins++);
        host.Step();
        Assert.Equal(r.Up.Position, r.Pin.Position);
        // Before play only the first picture is visible; the others wait at alpha 0.
        for (int i = 0; i < pictures; i++) Assert.Equal(i == 0 ? 1f : 0f, CanvasGroup.AlphaAt(r.Pictures[i]));

        r.Ctrl.Play();
        var directions = new List<string>();
        // Every roll leads from one picture to the next, so four pictures take three rolls. With a
        // single picture the loop is skipped, and the finish must come from Play alone with no
        // success sound.
        for (int roll = 0; roll < pictures - 1; roll++)
        {
            // Tracing waits until the arrow has its buttons and has faded in; the buttons matter
            // because Trace reads the first one at once.
            host.RunUntil(() => Gesture(r) is { btns.Length: > 0 } g && CanvasGroup.AlphaAt(g.Node) > 0.99f, 3f);
            var arrow = Gesture(r)!;
            directions.Add(arrow.Node.Name.StartsWith("toBottom") ? "down" : "up");
            // Checked before each trace, so a finish raised ahead of the last roll is caught.
            Assert.Equal(0, fins);
            Trace(r, arrow);
            // Long enough for the roll and two fades, with 0.1 s to spare, so the checks below see
            // the state at rest.
            host.RunSeconds(GanMianCtrl.RollSeconds + 2 * GanMianCtrl.FadeSeconds + 0.1f);
            // The pin starts at the top, so rolls 0 and 2 end at the bottom and roll 1 ends at the
            // top.
            Assert.Equal(roll % 2 == 0 ? r.Bottom.Position : r.Up.Position, r.Pin.Position);
            Assert.Equal(1f, CanvasGroup.AlphaAt(r.Pictures[roll + 1]), 3);
            Assert.Equal(0f, CanvasGroup.AlphaAt(r.Pictures[roll]), 3);
            if (r.Particles is { } p) Assert.True(p.ActiveSelf);
        }

        string[] expected = [.. Enumerable.Range(0, pictures - 1).Select(i => i % 2 == 0 ? "down" : "up")];
        Assert.Equal(expected, directions);
        Assert.Equal(1, fins);
        Assert.Equal(pictures - 1, r.Stage.Plays("小成功"));
        Assert.Equal((pictures - 1) % 2 == 1 ? r.Bottom.Position : r.Up.Position, r.Pin.Position);
        // One more second shows that no further arrow appears and that the finish is not raised
        // again.
        host.RunSeconds(1f);
        Assert.Null(Gesture(r));
        Assert.Equal(1, fins);
    }

    [Fact]
    public void A_pin_hidden_at_the_end_hides_first_and_the_finish_comes_0_8_s_later()
    {
        var r = Build(1, false, hideWhenFinish: true);
        using var _ = r.Stage;
        var host = r.Stage.Host;
        var fins = new List<double>();
        r.Ctrl.finEvent.AddListener(() => fins.Add(host.Runtime.Clock.Time));
        host.Step();
        double play = host.Runtime.Clock.Time;
        r.Ctrl.Play();
        // No frame is run between Play and this check, so the hiding must begin inside the call
        // while the finish is still to come.
        Assert.False(r.Pin.Get<ViewItemDisplay>().isShowing);
        Assert.Empty(fins);
        host.RunSeconds(1f);
        Assert.Single(fins);
        // The finish can only fall on a frame, so the delay is checked within a small window,
        // wider on the late side.
        Assert.InRange(fins[0] - play, GanMianCtrl.HideFinishDelay - 0.02, GanMianCtrl.HideFinishDelay + 0.04);
    }

    // The track's corners, in UI units, either way round.
    [Theory]
    [InlineData(-100f, 200f, 100f, -200f)]
    [InlineData(100f, 200f, -100f, -200f)]
    [InlineData(100f, -200f, -100f, 200f)]
    public void The_held_pin_follows_the_mouse_inside_its_track_and_stands_still_while_a_second_finger_is_down(
        float leftX, float leftY, float rightX, float rightY)
    {
        ganmianzhangDrag pin = null!;
        using var stage = KitStage.Start(s =>
        {
            var node = s.Canvas.Child("pin", 0, 0, 300, 80).Image(Color.White);
            pin = node.AddComponent<ganmianzhangDrag>();
            // The rows swap the corners' sides, yet all span -100 to 100 across and -200 to 200
            // up. The same expected positions therefore hold only if the pin sorts the corners
            // itself.
            pin.leftTopPos = s.Canvas.Anchor("leftTop", leftX, leftY);
            pin.rightBottomPos = s.Canvas.Anchor("rightBottom", rightX, rightY);
            // With the return switched off the pin stays where it is let go, which the last check
            // relies on.
            pin.AutoBackWhenCancel = false;
        });
        pin.Play();
        stage.Step();

        // Picked up off its middle: no grip offset, the pin's middle goes to the mouse.
        stage.Down(40, 10).Move(50, 20).Step();
        // Pressed at (40, 10) and moved by (10, 10): a kept grip offset would leave the pin at
        // (10, 10), so (50, 20) shows that its middle jumps to the pointer.
        Assert.Equal(new Vector2(50, 20), KitStage.UiPos(pin.Node), new Vector2Comparer(0.5f));
        // Far out to the side and above: held at the track's edges.
        stage.MoveTo(new Vector2(50, 20), new Vector2(600, 500), 6);
        // The pointer is at (600, 500), so each axis is held at its own limit.
        Assert.Equal(new Vector2(100, 200), KitStage.UiPos(pin.Node), new Vector2Comparer(0.5f));
        stage.MoveTo(new Vector2(600, 500), new Vector2(-600, -500), 6);
        Assert.Equal(new Vector2(-100, -200), KitStage.UiPos(pin.Node), new Vector2Comparer(0.5f));

        // A second finger: nothing moves until it is lifted.
        var host = stage.Host;
        // The mouse button is still down here; the two touches come on top of it, and the mouse
        // move to the middle must then leave the pin in its corner.
        host.Runtime.Input.TouchDown(7, KitStage.Screen(300, 300));
        host.Runtime.Input.TouchDown(8, KitStage.Screen(310, 300));
        stage.Step();
        stage.Move(0, 0).Step(2);
        Assert.Equal(new Vector2(-100, -200), KitStage.UiPos(pin.Node), new Vector2Comparer(0.5f));
        host.Runtime.Input.TouchUp(7, KitStage.Screen(300, 300));
        host.Runtime.Input.TouchUp(8, KitStage.Screen(310, 300));
        stage.Step();
        // Following resumes without a new press, because the hold was never released.
        stage.Move(10, -30).Step();
        Assert.Equal(new Vector2(10, -30), KitStage.UiPos(pin.Node), new Vector2Comparer(0.5f));

        stage.Up(10, -30).Step();
        Assert.False(pin.isPickUp);
        Assert.Equal(new Vector2(10, -30), KitStage.UiPos(pin.Node), new Vector2Comparer(0.5f));
    }

    /// <summary>
    /// Measures the straight distance between the points, so the tolerance is a radius and not a
    /// limit per axis.
    /// </summary>
    sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
        /// <summary>
        /// Points that count as equal may differ slightly in their coordinates, so one constant
        /// hash keeps equal points from getting different hashes.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
