/*
 * Plays the whole of level 7 with the pointer and checks the finished candy, the stored values,
 * the scene asked for and the log. With no stored stock the result is 5 and with 3 it is 8, so a
 * finished play adds 5.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.levels;

public class Lv7PlayTests
{
    [Theory]
    [InlineData(null, 5)]
    [InlineData(3, 8)]
    public void The_pointer_alone_plays_level_7_from_the_water_to_the_next_button(int? stock, int expected)
    {
        using var play = new Lv7Player();
        if (stock is { } s) play.Host.Prefs.SetInt("qiaokelitang", s);
        var m = play.Manager;
        // Added before the play begins, so that it can follow the change from the stove to the
        // mould table under the mask.
        var watch = new Node("watch").AddComponent<StationWatch>();
        watch.stations = [m.zhuguo!, m.muju!];
        watch.mask = m.mask;

        play.PlayToNext();
        // The finished candy stays as made: four swirls and the line, under the light.
        foreach (var spot in play.Find("muju").Children)
            if (spot.GetComponent<Biaohuadai1Anim>() is { } swirl)
                Assert.Equal(System.Numerics.Vector3.One, swirl.jiang[Biaohuadai1Anim.SpotIndex(spot.Name)].LocalScale);
        Assert.True(play.Find("qiaokeli_xian").Get<ViewItemDisplay>().isShowing);
        Assert.True(m.guang!.Get<ViewItemDisplay>().isShowing);
        Assert.False(m.biaohuadai1!.ActiveSelf);
        Assert.False(m.biaohuadai2!.ActiveSelf);
        // The second tap must do nothing: one click sound, no listeners left on the button, and 5
        // added once, not twice.
        play.Host.Tap("nextBtn");
        play.Host.Tap("nextBtn");
        play.Host.Step(5);

        Assert.Equal(expected, play.Host.Prefs.GetInt("qiaokelitang"));
        Assert.Equal(1, play.Host.Prefs.GetInt(Lv7Scene.SceneName));
        Assert.False(play.Host.Prefs.HasKey("map"));
        Assert.Equal("map", MySceneLoader.LastRequested);
        Assert.Equal(1, play.Audio.CountPlays("dianji"));
        Assert.Equal(0, m.nextBtn!.Get<Button>().OnClick.RuntimeListenerCount);
        Assert.Equal(3, m.walianruNum);
        Assert.Equal(1, watch.covers);
        Assert.Equal(0, watch.overlaps);
        Assert.DoesNotContain(play.Host.Log.Lines, l => l.Level == LogLevel.Error);
    }
}
