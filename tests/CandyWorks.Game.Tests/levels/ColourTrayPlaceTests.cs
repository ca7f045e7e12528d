/*
 * Plays two tray-and-place animations through real pointer drags, first on a small scene built
 * here and then in the demo scene. Stage puts the place at the left and the tray at the right,
 * aimed at that place, and hands back the recording audio output so that sounds can be counted.
 * The theory splits its checks in two: what must be true as soon as the drag ends, and the finish
 * event, which must come only after the wait given for that kind. The demo test reads only the
 * label and the displays.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.levels;

/// <summary>The two colour-tray placings of the place family: a tray dropped on its place by the pointer.</summary>
public class ColourTrayPlaceTests
{
    static (HeadlessHost host, RecordingAudioOutput audio, DragItem tray, PlaceAnim place) Stage<T>() where T : PlaceAnim
    {
        var host = GameHost.Start();
        var audio = new RecordingAudioOutput(host.Runtime.Clock);
        host.Runtime.Audio = audio;
        DragItem tray = null!;
        PlaceAnim place = null!;
        host.LoadScene("LV99", () =>
        {
            var parts = LevelSceneKit.Build();
            var spot = parts.Canvas.Picture("sesupan", "panel", -300, 0, 300, 200).Display(DisplayAnimType.Scale);
            place = spot.AddComponent<T>();
            tray = parts.Canvas.Tool("tray", "panel", 400, 0, 300, 200, Vector2.Zero, spot);
            tray.AutoPlay = true;
        });
        // The build callback is what fills place and tray, so they may be returned only once it
        // has run.
        host.Step(2);
        return (host, audio, tray, place);
    }

    [Theory]
    [InlineData(typeof(SesupanAnim), "小成功", 1f)]
    [InlineData(typeof(SesupanAnim2), "欢呼", 2f)]
    public void A_tray_put_on_its_place_goes_home_unseen_the_place_shows_it_and_the_finish_follows_the_cheer(Type kind, string cheer, float wait)
    {
        var (host, audio, tray, place) = kind == typeof(SesupanAnim) ? Stage<SesupanAnim>() : Stage<SesupanAnim2>();
        using var _ = host;
        // NaN stands for no finish yet; the listener replaces it with the clock time of the
        // finish.
        double finished = double.NaN;
        place.finEvent.AddListener(() => finished = host.Runtime.Clock.Time);

        host.Drag(host.ScreenPointOf(tray.Node), host.ScreenPointOf(place.Node), holdFrames: 0);
        double dropped = host.Runtime.Clock.Time;
        Assert.False(tray.Node.ActiveSelf);
        Assert.Equal(1, audio.CountPlays("放置"));
        Assert.Equal(1, audio.CountPlays(cheer));
        // For the first kind the cheer is another sound, so this one must stay silent; for the
        // second it is the cheer itself, counted once.
        Assert.Equal(kind == typeof(SesupanAnim) ? 0 : 1, audio.CountPlays("欢呼"));
        Assert.True(place.Node.Get<ViewItemDisplay>().isShowing);

        // Brackets the finish: with a wait of 1 s the first check is at 0.9 s and the second at
        // 1.1 s after the drop.
        host.RunSeconds(wait - 0.1f);
        Assert.True(double.IsNaN(finished));
        host.RunSeconds(0.2f);
        Assert.InRange(finished - dropped, wait - 0.05, wait + 0.05);
        Assert.Equal(tray.defPos, tray.Node.LocalPosition);
    }

    [Fact]
    public void In_the_demo_fridge_both_trays_go_onto_their_shelves_by_the_pointer_and_the_line_counts_them()
    {
        using var host = GameHost.Start();
        host.Load(KitDemoColourTraysScene.SceneName).Step(2);
        var label = host.Find("label").Get<Text>();
        host.Drag(host.ScreenPointOf("tray"), host.ScreenPointOf("sesupan"), holdFrames: 0);
        host.RunSeconds(1.1f);
        Assert.Equal("1 / 2", label.Content);
        host.Drag(host.ScreenPointOf("tray2"), host.ScreenPointOf("sesupan2"), holdFrames: 0);
        host.RunSeconds(2.1f);
        Assert.Equal("2 / 2", label.Content);
        Assert.True(host.Find("sesupan").Get<ViewItemDisplay>().isShowing);
        Assert.True(host.Find("sesupan2").Get<ViewItemDisplay>().isShowing);
    }
}
