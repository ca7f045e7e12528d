/*
 * Checks the mixing and cutting steps on small stages built in code: a whisk driven by circular
 * rubbing, a mixer that runs while held, and an orange that opens in two halves. Each test wires
 * the components in the KitStage callback, starts the step, then advances game time and samples
 * the state just before and after the moments that matter. The waits add up, so changing one
 * shifts the later checks.
 */
using System.Numerics;
using CandyWorks.Engine;
using CandyWorks.Game.Tests.interaction;

namespace CandyWorks.Game.Tests.levels;

public class MixingStepTests
{
    /// <summary>
    /// Receives the orange's finish message. The test itself does not call Play, so the count shows
    /// how often the message arrived.
    /// </summary>
    sealed class Next : Component
    {
        public int plays;
        public void Play() => plays++;
    }

    [Fact]
    public void Whisking_cross_fades_the_mixture_within_0_and_1_and_ends_half_a_second_after_the_control_completes()
    {
        JiaoBanCtrl whisk = null!;
        RotatingTouchControl control = null!;
        Node cream = null!, butter = null!, pivot = null!, upright = null!;
        using var stage = KitStage.Start(s =>
        {
            var bar = s.Canvas.Child("bar", 0, 450, 400, 40);
            bar.AddComponent<ProgressBar>().slider = bar.Slider("slider", 0, 0, 400, 40);
            cream = s.Canvas.Child("cream");
            butter = s.Canvas.Child("butter");
            pivot = s.Canvas.Child("pivot", 0, 0, 10, 10);
            upright = pivot.Child("upright", 0, 50, 10, 10);
            var view = pivot.AddComponent<BlenderAnim>();
            view.UnRotateSlot = upright;
            control = s.Canvas.Child("area", 0, 0, 400, 400).Image(Color.White).Group(0f, blocksRaycasts: false).AddComponent<RotatingTouchControl>();
            control.rotateItem = pivot;
            control.ItemRotateAngle = -40f;
            whisk = s.Canvas.Child("jiaoban").AddComponent<JiaoBanCtrl>();
            whisk.jiaoBanBangView = view;
            whisk.touchControl = control;
            whisk.displayImgArray = [cream];
            whisk.hideImgArray = [butter];
        });
        // The picture to be revealed starts hidden although the setup gave it no alpha; the whisk
        // does that itself.
        Assert.Equal(0f, CanvasGroup.AlphaAt(cream));
        float fin = -1f;
        // The start value of -1 makes the range check at the end fail if the event does not fire.
        whisk.finEvent.AddListener(() => fin = GameTime.Now);
        whisk.Play();
        // The rub area is still hidden at 0.7 s and fully shown at 1.4 s, so stirring has to wait
        // until then.
        stage.Seconds(0.7f);
        Assert.Equal(0f, CanvasGroup.AlphaAt(control.Node));
        stage.Seconds(0.7f);
        Assert.Equal(1f, CanvasGroup.AlphaAt(control.Node), 3);

        stage.Down(0, 0);
        // Circles of radius 40 at half a radian per move, about 12.6 moves a turn; the cap of 200
        // moves, some 16 turns, keeps a control that does not finish from looping forever.
        for (int i = 0; i < 200 && !control.isFinish; i++) stage.Move(40f * MathF.Cos(i * 0.5f), 40f * MathF.Sin(i * 0.5f));
        float done = GameTime.Now;
        stage.Seconds(0.2f);
        Assert.True(pivot.EulerAngles.Z is > 1f and < 359f);
        // The upright node is a child of the turning pivot, so a world angle of 0 means the view
        // turns it back by as much as the pivot has turned.
        Assert.Equal(0f, upright.EulerAngles.Z, 2);
        Assert.Equal((1f, 0f), (CanvasGroup.AlphaAt(cream), CanvasGroup.AlphaAt(butter)));
        // A value beyond 1 must leave both alphas at their ends.
        whisk.ValueChange(1.1f);
        stage.Seconds(0.5f);
        Assert.Equal((1f, 0f), (CanvasGroup.AlphaAt(cream), CanvasGroup.AlphaAt(butter)));
        Assert.InRange(fin - done, 0.45f, 0.55f);
    }

    [Fact]
    public void The_mixer_runs_while_held_and_its_motor_stops_at_once_on_release_and_starts_over_on_the_next_hold()
    {
        DragItem mixer = null!;
        UIFrameAnim frames = null!;
        ParticleEmitter spray = null!;
        using var stage = KitStage.Start(s =>
        {
            // The target lies far from the short drag to (30, 0), so the mixer stays in the hand
            // and is not taken.
            mixer = s.Tool("zhazhiji", 0, 0, s.Target("far", 800, 400));
            mixer.backHomeTime = 0f;
            frames = mixer.Node.Child("frames").AddComponent<UIFrameAnim>();
            frames.autoStart = false;
            spray = mixer.Node.Child("lizi").AddComponent<ParticleEmitter>();
            mixer.Node.With<JiaoBanJiAnimWithDragItem>(m => { m.dragItem = mixer; m.anim = frames; m.liZi = spray; });
        });
        Assert.False(spray.Node.ActiveSelf);
        mixer.Play();
        stage.Down(0, 0).Move(30, 0).Seconds(0.5f);
        Assert.True(frames.isPlaying);
        Assert.True(spray.Node.ActiveSelf);
        // CountPlays counts the starts so far, CountPlaying the sounds still running; together
        // they show one start that is still going after half a second.
        Assert.Equal(1, stage.Audio.CountPlays(JiaoBanJiAnimWithDragItem.MotorSound));
        Assert.Equal(1, stage.Audio.CountPlaying(JiaoBanJiAnimWithDragItem.MotorSound));
        stage.Up(30, 0);
        Assert.False(frames.isPlaying);
        Assert.Equal(0, stage.Audio.CountPlaying(JiaoBanJiAnimWithDragItem.MotorSound));
        // The second press is at (0, 0) again, which works because the released mixer has gone
        // back home.
        stage.Seconds(0.3f).Down(0, 0).Move(30, 0).Step();
        Assert.Equal(2, stage.Audio.CountPlays(JiaoBanJiAnimWithDragItem.MotorSound));
    }

    [Fact]
    public void The_orange_opens_a_second_and_a_half_after_its_trigger_fires_and_then_sends_its_message()
    {
        CutOpen open = null!;
        Next next = null!;
        Node left = null!, right = null!, cutLine = null!;
        using var stage = KitStage.Start(s =>
        {
            next = s.Canvas.Child("next").AddComponent<Next>();
            var orange = s.Canvas.Child("orange", 0, 0, 300, 260);
            left = orange.Child("left", -75, 0, 150, 260);
            right = orange.Child("right", 75, 0, 150, 260);
            cutLine = orange.Child("cut", 0, 0, 100, 260);
            cutLine.AddComponent<TriggerActivation>();
            TriggerActivation.AddBox(cutLine, new Vector2(100, 260));
            open = orange.AddComponent<CutOpen>();
            (open.left, open.right) = (left, right);
            open.finishMessage = new MyMessage(next.Node);
        });
        // The setup does not assign the trigger; the component finds the one on its child node.
        Assert.Same(cutLine.GetComponent<TriggerActivation>(), open.triggerActivation);
        cutLine.GetComponent<TriggerActivation>()!.Activation(Vector3.Zero, stage.Canvas);
        Assert.False(cutLine.GetComponent<BoxCollider2D>()!.Enabled);
        // Just short of the 1.5 s delay, so nothing has turned yet.
        stage.Seconds(1.4f);
        Assert.Equal(0f, left.EulerAngles.Z, 1);
        // Now 2.1 s after the trigger, 0.6 s into the opening. The halves turn opposite ways, and
        // -90 degrees reads as 270.
        stage.Seconds(0.7f);
        Assert.Equal(90f, left.EulerAngles.Z, 1);
        Assert.Equal(270f, right.EulerAngles.Z, 1);
        Assert.Equal(0, next.plays);
        // At 2.7 s the halves have faded out and the message has gone out once.
        stage.Seconds(0.6f);
        Assert.Equal((0f, 0f), (CanvasGroup.AlphaAt(left), CanvasGroup.AlphaAt(right)));
        Assert.Equal(1, next.plays);
    }

    [Fact]
    public void Without_a_trigger_below_it_the_orange_waits_for_a_call()
    {
        CutOpen open = null!;
        Node left = null!;
        using var stage = KitStage.Start(s =>
        {
            var orange = s.Canvas.Child("orange", 0, 0, 300, 260);
            left = orange.Child("left", -75, 0, 150, 260);
            open = orange.AddComponent<CutOpen>();
            (open.left, open.right) = (left, orange.Child("right", 75, 0, 150, 260));
        });
        Assert.Null(open.triggerActivation);
        // Longer than the 1.5 s delay of the triggered case, so a timer started by mistake would
        // show here.
        stage.Seconds(2f);
        Assert.Equal(0f, left.EulerAngles.Z, 1);
        open.AnimPlay();
        // A direct call opens the orange without that delay.
        stage.Seconds(0.6f);
        Assert.Equal(90f, left.EulerAngles.Z, 1);
    }
}
