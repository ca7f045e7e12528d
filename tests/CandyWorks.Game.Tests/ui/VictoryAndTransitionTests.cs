/*
 * Checks what happens when a level ends: the victory view with its cheer and particles, its
 * hand-over to the screenshot view, the next button, and the fade through black between two
 * canvases. Apart from the transition made on demand, the objects are built in UiStage.Build
 * batches, so their fields are set before the components wake. Each test then calls the component,
 * runs a chosen number of 0.05 s frames and reads the state between steps. Scene changes are
 * observed as names kept by the static MySceneLoader.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.ui;

public sealed class VictoryAndTransitionTests
{
    /// <summary>
    /// Builds a victory view with two groups plus a sparkle and a ribbon, then steps one frame so
    /// that the starts have run. The recorder made here replaces the one the stage installed, so
    /// tests must read the returned audio and not stage.Sounds. The caller owns the stage and
    /// disposes it.
    /// </summary>
    static (UiStage stage, VictoryView victory, RecordingAudioOutput audio) Victory()
    {
        var stage = new UiStage();
        var audio = new RecordingAudioOutput(stage.Runtime.Clock);
        stage.Runtime.Audio = audio;
        var victory = stage.Build(() =>
        {
            var view = stage.Item("victory").Fill();
            view.Child("group_a").Child("panel", 0, 0, 800, 500).Image(Color.White);
            var next = view.Child("group_b").Child("next", 0, -300, 240, 240).Image(Color.White).Button();
            view.AddComponent<ViewDisplay>();
            view.AddComponent<DisplayWithSS>();
            var v = view.AddComponent<VictoryView>();
            var sparkle = stage.Item("sparkle");
            // With PlayOnEnable off, switching the node on does not start the emitter by itself,
            // so IsPlaying later shows that Victory() started it.
            sparkle.AddComponent<ParticleEmitter>().PlayOnEnable = false;
            // The null checks that starting and stopping the particles pass over an empty slot;
            // the ribbon has no emitter and can only be switched on and off.
            v.particles = [sparkle, null, stage.Item("ribbon")];
            v.nextBtn = next.Get<Button>();
            return v;
        });
        stage.Step();
        return (stage, victory, audio);
    }

    [Fact]
    public void Victory_shows_the_view_cheers_starts_its_particles_and_next_leads_to_the_map()
    {
        var (stage, victory, audio) = Victory();
        using var _ = stage;
        Assert.Same(victory, VictoryView.Instance);
        var sparkle = victory.particles[0]!;
        // The sparkle was built active, so the view itself has switched it off by the end of the
        // first frame.
        Assert.False(sparkle.ActiveSelf);
        Assert.False(victory.Node.Get<DisplayWithSS>().IsActive);

        victory.Victory();
        Assert.True(victory.Node.Get<DisplayWithSS>().IsActive);
        Assert.Equal(["成功通关"], audio.PlayedNames);
        Assert.True(sparkle.ActiveSelf);
        Assert.True(sparkle.Get<ParticleEmitter>().IsPlaying);
        Assert.True(victory.particles[2]!.ActiveSelf);
        stage.Run(1f);
        Assert.True(victory.Node.Get<ViewDisplay>().isShowing);
        stage.Host.Tap("next");
        Assert.Equal("Map", MySceneLoader.LastRequested);

        victory.Stop();
        Assert.False(sparkle.ActiveSelf);
        Assert.Equal(0, audio.CountPlaying("成功通关"));
    }

    [Fact]
    public void The_photo_victory_opens_the_screenshot_view_and_the_victory_view_makes_way_for_it()
    {
        var (stage, victory, _) = Victory();
        using var _s = stage;
        var shots = stage.Build(() =>
        {
            var view = stage.Item("shots").Fill();
            view.Child("group_a").Image(Color.White);
            view.AddComponent<ViewDisplay>();
            return view.AddComponent<ScreenShotManager>();
        });
        stage.Step();
        // The view has to be showing before the photo is asked for, or its leaving and its return
        // would prove nothing.
        victory.Node.Get<ViewDisplay>().Show();
        stage.Run(1f);
        victory.VictoryWithSrceenShotModel();
        Assert.True(shots.isOpen);
        stage.Run(1f);
        Assert.False(victory.Node.Get<ViewDisplay>().isShowing);
        shots.Hide();
        stage.Run(1f);
        Assert.True(victory.Node.Get<ViewDisplay>().isShowing);
        Assert.Null(VictoryViewCtrl.Instance);
    }

    [Fact]
    public void The_next_button_takes_one_tap_and_shows_itself_then_breathes()
    {
        using var stage = new UiStage();
        var next = stage.Build(() =>
        {
            var n = stage.Item("nextBtn", 0, 0, 240, 240).Image(Color.White).Button();
            n.AddComponent<ViewItemDisplay>();
            n.AddComponent<UIScaleAnim>().autoStart = false;
            var c = n.AddComponent<NextBtnClick>();
            c.nextScene = "map";
            return c;
        });
        stage.Step();
        Assert.Same(next.Node.Get<Button>(), next.button);
        next.ShowSelf();
        Assert.True(next.Node.Get<ViewItemDisplay>().isShowing);
        // Nine frames after ShowSelf the breathing has not begun; two frames later, at 0.55 s, it
        // has, so it waits until the button has had time to appear.
        stage.Run(0.45f);
        Assert.False(next.Node.Get<UIScaleAnim>().isPlaying);
        stage.Run(0.1f);
        Assert.True(next.Node.Get<UIScaleAnim>().isPlaying);
        stage.Host.Tap("nextBtn");
        // The second tap must ask for nothing: the whole list is compared, so a repeated "map"
        // would fail.
        stage.Host.Tap("nextBtn");
        Assert.Equal(["map"], MySceneLoader.Requested);
    }

    [Fact]
    public void The_fade_through_black_switches_the_canvases_when_the_screen_is_black()
    {
        using var stage = new UiStage();
        var (transition, oldCanvas, newCanvas, before, after) = stage.Build(() =>
        {
            var o = stage.Item("old").Fill();
            var sparkle = o.Child("sparkle");
            sparkle.AddComponent<ParticleEmitter>();
            var n = stage.Item("new").Fill();
            n.SetActive(false);
            var b = stage.Item("before").AddComponent<Receiver>();
            var a = stage.Item("after").AddComponent<Receiver>();
            // The transition sits on the old canvas, which it switches off halfway. Its end
            // callback and afterOpenMsg must still come, so the second half cannot depend on this
            // node being active.
            var t = o.AddComponent<BlackViewTransition>();
            t.canvasOld = o;
            t.canvasNew = n;
            t.beforeOpenMsg = new MyMessage(b.Node, "Show");
            t.afterOpenMsg = new MyMessage(a.Node, "Hide");
            return (t, o, n, b, a);
        });
        stage.Step();
        var times = new List<string>();
        // The callback notes the new canvas's state as it runs, so "centre True" means the canvas
        // was switched on before the callback was called.
        transition.Play(() => times.Add("centre " + newCanvas.ActiveSelf), () => times.Add("end"));
        var black = stage.Canvas.FindChild("blackGO")!;
        Assert.Equal(Color.Black, black.Get<Image>().Color);
        Assert.Equal(stage.Canvas.Rect!.Size, black.Rect!.Size);
        stage.Run(0.25f);
        Assert.InRange(UiStage.Alpha(black), 0.2f, 0.95f);
        Assert.True(oldCanvas.ActiveSelf);
        // At 0.55 s the swap is done and "Show" has been sent, while "Hide" waits for the end,
        // which has come by 1.05 s. The black object is gone by 1.25 s.
        stage.Run(0.3f);
        Assert.False(oldCanvas.ActiveSelf);
        Assert.False(oldCanvas.FindChild("sparkle")!.Get<ParticleEmitter>().IsEmitting);
        Assert.True(newCanvas.ActiveSelf);
        Assert.Equal(1f, UiStage.Alpha(newCanvas));
        Assert.Equal(["centre True"], times);
        Assert.Equal(["Show"], before.Got);
        Assert.Empty(after.Got);
        stage.Run(0.5f);
        Assert.Equal(["centre True", "end"], times);
        Assert.Equal(["Hide"], after.Got);
        stage.Run(0.2f);
        Assert.False(black.IsAlive());
    }

    [Fact]
    public void A_transition_made_on_demand_brings_its_own_black_canvas_and_clear_forgets_its_canvases()
    {
        using var stage = new UiStage();
        var transition = BlackViewTransition.GetActiveBlackView();
        Assert.Equal("BlackView", transition.Node.Name);
        Assert.Same(transition, BlackViewTransition.GetActiveBlackView());
        // canvasOld is left null, so Play has to work with only a canvas to open.
        transition.canvasNew = stage.Item("new");
        transition.Play();
        var black = stage.Host.Find("blackGO");
        Assert.Equal(BlackViewTransition.OwnCanvasOrder, black.Get<Canvas>().SortingOrder);
        stage.Run(0.55f);
        Assert.True(transition.canvasNew.ActiveSelf);
        stage.Run(0.6f);
        Assert.False(black.IsAlive());

        transition.Clear();
        // Clear empties the message's target but keeps the message object, which is why
        // afterOpenMsg can still be read.
        Assert.Null(transition.canvasOld);
        Assert.Null(transition.canvasNew);
        Assert.Null(transition.afterOpenMsg.TargetGO);
    }
}
