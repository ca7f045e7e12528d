/*
 * Checks the start screen that the game installs when no other scene is registered under its first
 * scene name. Two tests share a host with that scene loaded and stepped once: one reads the text
 * it draws, the other counts clicks on its button. The last builds a bare runtime instead, because
 * it has to register a scene before the game is installed.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.scenes;

public sealed class StartPlaceholderSceneTests
{
    static HeadlessHost Start()
    {
        var host = new HeadlessHost(setup: CandyGame.Install);
        host.Load(CandyGame.FirstScene).Step();
        return host;
    }

    [Fact]
    public void The_game_opens_on_a_start_screen_with_a_title_and_a_button()
    {
        using var host = Start();
        var list = new DrawList();
        host.Runtime.BuildDrawList(list);
        var texts = new List<string>();
        for (int i = 0; i < list.Count; i++)
            if (list[i].Kind == DrawKind.Text) texts.Add(list[i].Text!);
        Assert.Contains(StartPlaceholderView.Title, texts);
        Assert.Contains(StartPlaceholderView.ButtonLabel, texts);
        Assert.True(list.Count > 10);
    }

    [Fact]
    public void A_tap_on_the_button_clicks_it_and_a_press_that_slides_off_does_not()
    {
        using var host = Start();
        var view = host.Runtime.Scenes.FindFirst<StartPlaceholderView>()!;
        var button = host.ScreenPointOf(StartPlaceholderView.ButtonName);

        host.Tap(StartPlaceholderView.ButtonName);
        Assert.Equal(1, view.Clicks);

        host.Drag(button, button + new Vector2(0, 400));
        // The drag starts on the button and ends 400 units away, and this tap lands 600 units to
        // the side, so the count must stay at 1.
        host.Tap(button + new Vector2(600, 0));
        Assert.Equal(1, view.Clicks);

        // Down and up inside one frame still count.
        host.Runtime.Input.MouseDown(button);
        // Goes straight to the input with no step after the press, so a single frame sees both
        // events.
        host.Runtime.Input.MouseUp(button);
        host.Step();
        Assert.Equal(2, view.Clicks);
        Assert.Equal(2, host.Log.Count("start button clicked"));
    }

    [Fact]
    public void A_real_start_scene_replaces_the_placeholder()
    {
        using var runtime = new Runtime(new RuntimeOptions { Prefs = new PreferenceStore(), Folders = AppFolders.Under(Path.GetTempPath()) });
        bool built = false;
        // Must come before Install, which has to leave an existing registration alone for the flag
        // to be set.
        runtime.Scenes.Register(CandyGame.FirstScene, () => built = true);
        CandyGame.Install(runtime);
        runtime.Scenes.Load(CandyGame.FirstScene);
        Assert.True(built);
        Assert.Null(runtime.Scenes.FindFirst<StartPlaceholderView>());
    }
}
