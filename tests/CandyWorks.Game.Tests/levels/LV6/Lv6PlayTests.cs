/*
 * Plays level 6 from the egg to the Next button through Lv6Player and then checks what is left on
 * the table, in the preferences and in the log. A StationWatch is added before the first move, so
 * its counts cover the play from the start.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.levels;

public class Lv6PlayTests
{
    /// <summary>
    /// The play adds five candies: with no stored stock the count ends at 5, and with 3 it ends at
    /// 3 + 5 = 8.
    /// </summary>
    [Theory]
    [InlineData(null, 5)]
    [InlineData(3, 8)]
    public void The_pointer_alone_plays_level_6_from_the_egg_to_the_next_button(int? stock, int expected)
    {
        using var play = new Lv6Player();
        if (stock is { } s) play.Host.Prefs.SetInt("caihongtang", s);
        var m = play.Manager;
        var watch = new Node("watch").AddComponent<StationWatch>();
        watch.stations = [m.zhizuo!, m.pingpuchangjing!, m.kaoxiang!];
        watch.mask = m.mask;

        play.PlayToNext();
        Assert.Equal(5, m.mokaiNum);
        Assert.True(m.guang!.Get<ViewItemDisplay>().isShowing);
        Assert.False(m.kaoxiang!.ActiveSelf);
        // The baked candy stays on the table, grown, under the light.
        var baked = play.Find("wancheng").FindChild("tuopankao")!;
        Assert.True(baked.ActiveInHierarchy);
        Assert.Equal(TuopanwaiAnim.FinalScale, baked.LocalScale.X, 3);
        Assert.Equal(0, CanvasGroup.AlphaAt(m.mask!), 3);
        play.Host.Tap("nextBtn");
        // The second tap must change nothing: the candies are added once, dianji is heard once and
        // the button has no listener left.
        play.Host.Tap("nextBtn");
        play.Host.Step(5);

        Assert.Equal(expected, play.Host.Prefs.GetInt("caihongtang"));
        Assert.Equal(1, play.Host.Prefs.GetInt(Lv6Scene.SceneName));
        Assert.False(play.Host.Prefs.HasKey("map"));
        Assert.Equal("map", MySceneLoader.LastRequested);
        Assert.Equal(1, play.Audio.CountPlays("dianji"));
        Assert.Equal(0, m.nextBtn!.Get<Button>().OnClick.RuntimeListenerCount);
        Assert.Equal(3, watch.covers);
        Assert.Equal(0, watch.overlaps);
        Assert.DoesNotContain(play.Host.Log.Lines, l => l.Level is LogLevel.Error or LogLevel.Warning);
    }
}
