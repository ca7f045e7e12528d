/*
 * Plays the demo screen from the outside, by tapping its candies and buttons and letting frames
 * run. Open loads the scene and waits until the opening is over, so each test begins with the
 * candies at rest. Most checks look at a node in the middle of its motion and again after it, with
 * waits chosen for 30 frames a second. Sounds are read from a recording output and particle
 * effects from the components that remove them after a time.
 */
using CandyWorks.Engine;
using CandyWorks.Game.Art;

namespace CandyWorks.Game.Tests.scenes;

public sealed class CoreDemoSceneTests
{
    /// <summary>
    /// The recording output goes in before the load, otherwise the opening cheer and pop sounds
    /// would be missed. The caller has to dispose the host.
    /// </summary>
    static (HeadlessHost host, RecordingAudioOutput output) Open()
    {
        var host = GameHost.Start(frameDelta: 1f / 30f);
        var output = new RecordingAudioOutput(host.Runtime.Clock);
        host.Runtime.Audio = output;
        host.Load(CoreDemoScene.SceneName);
        host.RunSeconds(1.5f);     // the candies pop in and the opening party goes off
        return (host, output);
    }

    /// <summary>
    /// Counts live effects by their DestroyByTime component, so the number falls again as effects
    /// run out.
    /// </summary>
    static int Effects(HeadlessHost host) => host.Runtime.Scenes.FindAll<DestroyByTime>().Count;

    [Fact]
    public void The_demo_opens_with_its_candies_popped_in_music_playing_and_a_party()
    {
        var (host, output) = Open();
        using var _h = host;
        Assert.Equal(SoundCatalog.Music, host.Runtime.Music.Current?.Name);
        Assert.Contains("欢呼", output.PlayedNames);
        // One entrance sound for each of the six candies named below.
        Assert.Equal(6, output.CountPlays("物品入场"));
        Assert.True(Effects(host) >= 2);
        foreach (var name in new[] { "Fade", "Pop", "Spin", "Punch", "Slide", "Party" })
        {
            Assert.Equal(1f, host.Find(name).Get<CanvasGroup>().Alpha);
            Assert.Equal(1f, host.Find(name).LocalScale.X, 3);
        }
    }

    [Fact]
    public void Each_candy_does_its_trick_with_its_sound_when_tapped()
    {
        var (host, output) = Open();
        using var _h = host;

        var fade = host.Find("Fade");
        host.Tap("Fade").RunSeconds(0.5f);
        Assert.True(fade.Get<CanvasGroup>().Alpha < 0.2f);
        host.RunSeconds(1f);
        Assert.Equal(1f, fade.Get<CanvasGroup>().Alpha);

        // Effects from the opening may still be alive, so the tap is judged by the increase and
        // not by the total.
        int before = Effects(host);
        host.Tap("Pop").RunSeconds(0.2f);
        Assert.Contains("按钮弹出", output.PlayedNames);
        Assert.True(Effects(host) > before);

        var spin = host.Find("Spin");
        host.Tap("Spin").RunSeconds(0.6f);
        // After 0.6 s the candy is somewhere around half a turn; 0.8 s later the turn is complete.
        // The remainder by 360 accepts a full turn written as 0 or as 360.
        Assert.InRange(spin.LocalEulerAngles.Z, 90f, 270f);
        host.RunSeconds(0.8f);
        Assert.Equal(0f, spin.LocalEulerAngles.Z % 360f, 1);

        host.Tap("Punch").RunSeconds(0.1f);
        Assert.Contains("小成功", output.PlayedNames);

        var slide = host.Find("Slide");
        // Taken before the tap, since the candy must first rise by SlideHeight while fading out
        // and then return to exactly this place.
        var home = slide.Rect!.AnchoredPosition;
        host.Tap("Slide").RunSeconds(0.7f);
        Assert.Equal(home.Y + CoreDemoView.SlideHeight, slide.Rect.AnchoredPosition.Y, 1);
        Assert.Equal(0f, slide.Get<CanvasGroup>().Alpha);
        host.RunSeconds(1f);
        Assert.Equal(home, slide.Rect.AnchoredPosition);
        Assert.Equal(1f, slide.Get<CanvasGroup>().Alpha);

        // The opening has cheered already, so the tap must add exactly one.
        int cheers = output.CountPlays("欢呼");
        host.Tap("Party").RunSeconds(0.1f);
        Assert.Equal(cheers + 1, output.CountPlays("欢呼"));
        // Checked last, so that the log covers the sounds and particles of all the taps above.
        Assert.False(host.Log.Contains("don't have particle"));
        Assert.False(host.Log.Contains("no sound named"));
    }

    [Fact]
    public void The_music_button_mutes_the_demo()
    {
        var (host, output) = Open();
        using var _h = host;
        host.Tap("musicBtn");
        Assert.False(host.Runtime.Music.MusicOn);
        host.Tap("Pop");
        Assert.Equal(0f, output.Plays[^1].Volume);
    }

    [Fact]
    public void Steady_frames_with_effects_flying_allocate_nothing()
    {
        var (host, _) = Open();
        using var _h = host;
        // One second of frames to settle in. The count that follows makes sure effects are in
        // flight, because an idle scene would prove little; the measured run is 120 frames, or 4
        // s.
        host.Step(30);
        Assert.True(Effects(host) >= 2);
        SteadyFrames.AllocateNothing(() => host.Step(120));
    }

    static string VRLabel(HeadlessHost host) => host.Find("Canvas/vrSwitch/label").Get<Text>().Content;

    [Fact]
    public void The_loader_s_vr_switch_makes_a_load_fade_through_the_camera_and_the_plain_reload_goes_around_the_loader()
    {
        var (host, _) = Open();
        using var _h = host;
        Assert.Equal("VR mode: off", VRLabel(host));
        host.TapWhenReachable("vrSwitch");
        var loader = MySceneLoader.SceneLoaderInstance!;
        Assert.True(loader.VRMode);
        Assert.Equal("VR mode: on", VRLabel(host));
        host.RunSeconds(1.2f);

        host.TapWhenReachable("loadBtn");
        host.RunSeconds(0.6f);
        // Caught in the middle of the fade: the camera's own fade is partly opaque while the
        // loader's image stays hidden, which shows that VR mode took the other path.
        var fade = host.Runtime.Scenes.FindFirst<Camera>()!.GetComponent<ScreenFade>()!;
        Assert.True(fade.Enabled);
        Assert.InRange(fade.material!.color.A, 0.3f, 0.9f);
        Assert.False(loader.FadeImage!.Node.ActiveInHierarchy);
        host.Until(() => !loader.Loading, "the load through the loader", 15f).RunSeconds(1.2f);
        Assert.Equal(CoreDemoScene.SceneName, host.ActiveScene);
        // The scene has been rebuilt, yet the label still says on, so the mode outlives the scene
        // it was switched in.
        Assert.Equal("VR mode: on", VRLabel(host));
        // The camera is looked up again after the load, and its fade must be switched off once the
        // screen is clear.
        Assert.False(host.Runtime.Scenes.FindFirst<Camera>()!.GetComponent<ScreenFade>()!.Enabled);
        host.TapWhenReachable("vrSwitch");
        Assert.False(loader.VRMode);

        // The plain reload brings the screen back behind its own black cover, asking the loader nothing.
        int requested = MySceneLoader.Requested.Count;
        host.TapWhenReachable("reloadBtn").Step();
        // The transition object exists after a single frame, and its disappearance is the sign
        // that the reload has finished.
        Assert.NotNull(host.Runtime.Scenes.FindFirst<PlainSceneTransition>());
        host.Until(() => host.Runtime.Scenes.FindFirst<PlainSceneTransition>() is null, "the plain reload", 5f);
        Assert.Equal(CoreDemoScene.SceneName, host.ActiveScene);
        // An unchanged count shows that the reload made no request to the loader.
        Assert.Equal(requested, MySceneLoader.Requested.Count);
        Assert.DoesNotContain(host.Log.Lines, l => l.Level == LogLevel.Error);
    }
}
