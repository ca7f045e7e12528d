using CandyWorks.Engine;
using CandyWorks.Game.Tests.levels;

namespace CandyWorks.Game.Tests.ui;

public sealed class VictoryPhotoTests
{
    // Waits until a tap on the object's centre would reach it, as a player sees it offered, then taps.
    static void Tap(HeadlessHost host, Node node)
    {
        host.Until(() => node.Get<Button>().Interactable && host.IsReachable(node), node.Name + " offered", 5f);
        host.Tap(host.ScreenPointOf(node));
    }

    // The shutter, the preview of the first picture, and its saving; returns the preview.
    static Node ShootAndSave(HeadlessHost host, CountingCapture capture)
    {
        Tap(host, host.Find("shutter"));
        var preview = host.Find("preview");
        host.Until(() => preview.Get<ViewItemDisplay>().isShowing, "the preview", 3f).RunSeconds(1f);
        Assert.Equal(1, capture.Count);
        Tap(host, preview.FindChild("saveBtn")!);
        Assert.True(File.Exists(Path.Combine(host.Runtime.Folders.PersistentData, "Photo.png")));
        host.RunSeconds(1f);
        return preview;
    }

    static bool Open(HeadlessHost host) => host.Find(ButtonPackage.ScreenShotPackagePath).Get<ViewDisplay>().isShowing;

    [Fact]
    public void The_camera_beside_next_photographs_the_finished_candy_while_the_controls_step_aside_and_come_back()
    {
        using var play = new Lv8Player();
        var host = play.Host;
        var capture = new CountingCapture();
        host.Runtime.SetService<IScreenCapture>(capture);
        play.PlayToNext();
        // Next pops in with the camera beside it.
        host.Until(() => !host.Find("nextBtn").IsTweening(), "Next to stand", 3f);
        var next = host.Find("nextBtn");
        var controls = host.Find("ControlsCanvas");

        Tap(host, host.Find(ScreenShotPackageParts.VictoryCameraName));
        host.Until(() => Open(host), "the photo corner", 3f).RunSeconds(1.5f);
        Assert.Contains("拍照", play.Audio.PlayedNames);
        // The Next button and the camera are not in the picture, and cannot be tapped through the corner.
        Assert.Equal(0f, controls.Get<CanvasGroup>().Alpha);
        Assert.False(host.IsReachable(next));

        var preview = ShootAndSave(host, capture);

        // A second picture, thrown away: the corner closes and the controls come back with Next to tap.
        Tap(host, host.Find("shutter"));
        host.Until(() => preview.Get<ViewItemDisplay>().isShowing, "a second preview", 3f).RunSeconds(1f);
        Assert.Equal(2, capture.Count);
        Tap(host, preview.FindChild("cancelBtn")!);
        host.Until(() => !Open(host), "the photo corner to close", 3f).RunSeconds(1f);
        Assert.Equal(1f, controls.Get<CanvasGroup>().Alpha);
        Tap(host, next);
        host.Step(5);
        Assert.Equal("map", MySceneLoader.LastRequested);
        Assert.DoesNotContain(host.Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void A_mini_game_s_victory_view_steps_aside_for_the_photo_of_the_finished_game_and_comes_back()
    {
        using var host = GameHost.Start();
        var capture = new CountingCapture();
        host.Runtime.SetService<IScreenCapture>(capture);
        host.Load(ChengJiDanShowScene.SceneName);
        var view = host.Find("VictoryView");
        host.Until(() => view.Get<ViewDisplay>() is { isShowing: true, isAnimPlaying: false }, "the victory view", 15f).RunSeconds(1f);

        Tap(host, view.FindChild("group_2_scale/" + ScreenShotPackageParts.VictoryCameraName)!);
        // The view leaves group by group, the camera with it.
        host.Until(() => Open(host) && view.Get<CanvasGroup>().Alpha == 0f, "the view to step aside for the photo corner", 5f);
        ShootAndSave(host, capture);

        Tap(host, host.Find(ButtonPackage.ScreenShotPackagePath).FindChild("group_bar_moveup/closeBtn")!);
        host.Until(() => view.Get<ViewDisplay>() is { isShowing: true, isAnimPlaying: false }, "the victory view back", 5f);
        Tap(host, view.FindChild("group_2_scale/nextBtn")!);
        Assert.Equal(SceneNames.GamesRoom, MySceneLoader.LastRequested);
        Assert.DoesNotContain(host.Log.Lines, l => l.Level == LogLevel.Error);
    }
}
