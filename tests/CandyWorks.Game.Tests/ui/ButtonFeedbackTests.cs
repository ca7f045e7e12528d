/*
 * Taps buttons that carry the various feedback components and checks their sounds, scale, lock
 * time and messages. Make builds the usual case, a stage with one object, its feedback and a
 * recording audio output, and hands the stage to the test, which must dispose it. Time is the main
 * thing to watch: feedback starts listening shortly after its first frame, swallows a press that
 * follows too soon, and returns to its resting scale by itself. The checks therefore sit at chosen
 * moments between runs of the stage, and changing a run can move a check to the wrong side of a
 * limit.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.ui;

public sealed class ButtonFeedbackTests
{
    // A stage with recorded sounds and one 200 x 200 object "btn" at the centre carrying T (and a button unless told).
    static (UiStage stage, T feedback, RecordingAudioOutput audio) Make<T>(bool withButton = true, Action<Node, T>? setup = null) where T : Component
    {
        var stage = new UiStage();
        var audio = new RecordingAudioOutput(stage.Runtime.Clock);
        // Replaced before the object is built, so that every sound the feedback plays is recorded.
        stage.Runtime.Audio = audio;
        var c = stage.Build(() =>
        {
            var node = stage.Item("btn").Image(Color.White);
            // The button comes before the feedback, so it is already on the node when the feedback
            // is added.
            if (withButton) node.Button();
            var t = node.AddComponent<T>();
            setup?.Invoke(node, t);
            return t;
        });
        // The feedback starts listening 0.1 s after its first frame.
        stage.Run(0.2f);
        return (stage, c, audio);
    }

    [Fact]
    public void A_second_tap_within_half_a_second_is_swallowed_and_the_button_is_locked_a_moment_after_each_press()
    {
        var (stage, anim, audio) = Make<MyButtonClickAnim>();
        using var _ = stage;
        int clicks = 0;
        anim.onClick.AddListener(() => clicks++);
        var button = anim.Node.Get<Button>();

        stage.Host.Tap("btn");
        Assert.Equal(1, clicks);
        Assert.False(button.Interactable);
        Assert.Equal(["ok"], audio.PlayedNames);
        // After 0.2 s the scale is at its low point of 0.7 and the button is open again, so what
        // stops the next tap is the feedback's own waiting time and not the lock.
        stage.Run(0.2f);
        Assert.Equal(0.7f, anim.Node.LocalScale.X, 3);
        Assert.True(button.Interactable);

        stage.Host.Tap("btn");
        Assert.Equal(1, clicks);
        // A swallowed tap gives no click and no sound, yet it still locks the button.
        Assert.False(button.Interactable);
        stage.Run(0.2f);
        Assert.Equal(1f, anim.Node.LocalScale.X, 2);

        stage.Host.Tap("btn");
        Assert.Equal(2, clicks);
        // Three taps give two sounds, because the swallowed one is silent.
        Assert.Equal(["ok", "ok"], audio.PlayedNames);
    }

    [Fact]
    public void The_standard_feedback_sparkles_and_a_named_effect_comes_from_the_particle_manager()
    {
        var (stage, anim, _) = Make<MyButtonClickAnim>();
        using var _s = stage;
        int before = stage.Canvas.ChildCount;
        stage.Host.Tap("btn");
        Assert.Equal(before + 1, stage.Canvas.ChildCount);

        // With these settings a tap adds nothing to the canvas, leaves the scale at 1 and plays
        // the sound chosen here.
        var (other, plain, audio) = Make<MyButtonClickAnim>(setup: (_, a) => { a.particleName = ""; a.useScale = false; a.clickSoundName = "叮"; });
        using var _o = other;
        before = other.Canvas.ChildCount;
        other.Host.Tap("btn");
        other.Run(0.1f);
        Assert.Equal(before, other.Canvas.ChildCount);
        Assert.Equal(Vector3.One, plain.Node.LocalScale);
        Assert.Equal(["叮"], audio.PlayedNames);
    }

    [Fact]
    public void A_swell_feedback_on_an_object_without_a_button_answers_every_accepted_press_and_locks_nothing()
    {
        var (stage, anim, audio) = Make<MyButtonClickAnim2>(withButton: false);
        using var _ = stage;
        // The test added neither a button nor a PointerDown, so the feedback must have added the
        // listener itself.
        Assert.NotNull(anim.GetComponent<PointerDown>());
        var at = stage.Host.ScreenPointOf("btn");
        // The press is split into down and up so that the swelling can be seen while the pointer
        // is still held.
        stage.Host.MouseDown(at);
        stage.Run(0.15f);
        Assert.InRange(anim.Node.LocalScale.X, 1.15f, 1.3f);
        stage.Host.MouseUp(at);
        stage.Run(0.2f);
        Assert.Equal(1f, anim.Node.LocalScale.X, 2);
        // This tap comes about 0.35 s after the accepted press and is swallowed, so there is still
        // one sound. After another 0.5 s the next tap is accepted.
        stage.Host.Tap(at);
        Assert.Equal(["ok"], audio.PlayedNames);
        stage.Run(0.5f);
        stage.Host.Tap(at);
        Assert.Equal(["ok", "ok"], audio.PlayedNames);
    }

    /// <summary>
    /// The numbers are the resting scale, the peak and the lock time in seconds. The peak is
    /// relative to the resting scale: 0.8 x 1.3 = 1.04 in the third case.
    /// </summary>
    [Theory]
    [InlineData(typeof(MyButtonClickAnim2), 1f, 1.3f, 0.5f)]
    [InlineData(typeof(MyButtonClickAnimAD), 1f, 1.3f, 0.5f)]
    [InlineData(typeof(MyButtonClickAnim_AD), 0.8f, 1.04f, 0.5f)]
    [InlineData(typeof(MyButtonClickAnim), 1f, 0.7f, 0.2f)]
    public void Each_variant_bumps_to_its_own_scale_and_back_and_locks_its_button_its_own_time(Type type, float rest, float peak, float locked)
    {
        var stage = new UiStage();
        using var _ = stage;
        var node = stage.Build(() =>
        {
            var n = stage.Item("btn").Image(Color.White).Button();
            // Set before the feedback is added, so that the feedback starts from this scale and
            // returns to it, not to 1.
            n.LocalScale = new Vector3(rest);
            n.AddComponent(type);
            return n;
        });
        stage.Run(0.2f);
        stage.Host.Tap("btn");
        var button = node.Get<Button>();
        stage.Run(0.2f);
        Assert.Equal(peak, node.LocalScale.X, 3);
        // At 0.2 s a button locked for 0.5 s is still closed and one locked for 0.2 s is open
        // again; 0.3 merely separates the two groups.
        Assert.Equal(locked > 0.3f, !button.Interactable);
        stage.Run(0.2f);
        Assert.Equal(rest, node.LocalScale.X, 2);
        stage.Run(0.2f);
        // About 0.6 s after the tap even the longest lock, 0.5 s, is over.
        Assert.True(button.Interactable);
    }

    [Fact]
    public void The_button_sound_plays_on_clicks_and_on_presses()
    {
        // With a PointerDown on the object, one tap is both a press and a click, so the sound
        // plays twice.
        var (stage, sound, audio) = Make<MyButtonSound>(setup: (n, _) => n.AddComponent<PointerDown>());
        using var _ = stage;
        stage.Host.Tap("btn");
        Assert.Equal(["click_btn", "click_btn"], audio.PlayedNames);
        Assert.Equal("click_btn", sound.soundName);
    }

    [Fact]
    public void The_click_effect_springs_its_target_and_settles_back()
    {
        var (stage, effect, _) = Make<BtnClickEffect>();
        using var _s = stage;
        stage.Host.Tap("btn");
        // The test sets no target, so the effect has taken its own node.
        Assert.Same(effect.Node, effect.target);
        stage.Run(0.1f);
        Assert.NotEqual(1f, effect.Node.LocalScale.X, 3);
        stage.Run(0.5f);
        Assert.Equal(1f, effect.Node.LocalScale.X, 3);
    }

    [Fact]
    public void A_message_button_sends_its_record_and_a_close_button_hides_its_target()
    {
        Receiver target = null!;
        var (stage, sender, _) = Make<ButtonWithEvent>(withButton: false, setup: (n, b) =>
        {
            // The target is made inside the builder because the message needs its node, and it is
            // kept outside so that the test can read what arrived.
            target = n.Parent!.Child("target", 600, 0).AddComponent<Receiver>();
            b.clickMsg = new MyMessage(target.Node, "Show");
        });
        using var _s = stage;
        // The object was made without a button, so the sender has added one for itself.
        Assert.NotNull(sender.GetComponent<Button>());
        stage.Host.Tap("btn");
        Assert.Equal(["Show"], target.Got);

        var close = stage.Build(() =>
        {
            var n = stage.Item("close", -600, 0, 150, 150).Image(Color.White).Button();
            var c = n.AddComponent<CloseBtn>();
            c.targetGO = target.Node;
            return c;
        });
        stage.Step();
        stage.Host.Tap("close");
        // The close button works by sending "Hide" to its target; the receiver only records it,
        // which is why the target can be used again.
        Assert.Equal(["Show", "Hide"], target.Got);

        // A target with no receiver, or none at all: nothing happens and nothing is reported.
        close.targetGO = stage.Item("plain");
        // Click is called directly, so these two cases do not depend on the pointer or on the time
        // between taps.
        close.Click();
        close.targetGO = null;
        close.Click();
        Assert.Equal(0, stage.Host.Log.Lines.Count(l => l.Level == LogLevel.Error));
    }

    [Fact]
    public void Group_locks_register_their_objects_by_group_name()
    {
        using var stage = new UiStage();
        stage.Build(() =>
        {
            stage.Item("a").With<ButtonGroupLock>(l => l.groupName = "g");
            stage.Item("b").With<ButtonGroupLock>(l => l.groupName = "g");
            stage.Item("c").With<ButtonGroupLock>();
            return 0;
        });
        Assert.Equal(["a", "b"], ButtonGroupLock.BtnDic["g"].ConvertAll(n => n.Name));
        // The third lock has no group name and gets no entry, so "g" is the only group in the
        // dictionary.
        Assert.Single(ButtonGroupLock.BtnDic);
    }
}
